namespace Pairfire.Engine;

/// <summary>How a slider looks: its track, the bar that shows the value and the knob.</summary>
public sealed record SliderStyle(ImageStyle track, ImageStyle fill, ImageStyle handle, float handleSize);
