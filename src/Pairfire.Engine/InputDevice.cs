namespace Pairfire.Engine;

/// <summary>The ways a player plays: the pointer (the finger, or the mouse standing in for it), the keyboard, a gamepad.</summary>
public enum InputDevice { Pointer, Keys, Pad }
