namespace Pairfire.Engine;

/// <summary>How a confirmation panel looks: the veil over the screen, the card, its message and its two buttons.</summary>
public sealed record ModalStyle(ImageStyle veil, ImageStyle card, TextStyle message, ButtonStyle confirm, ButtonStyle cancel, Vector2 size);
