namespace Pairfire.Engine;

/// <summary>How a row of tabs looks: the chosen tab and the others, face and words each.</summary>
public sealed record TabStyle(ImageStyle current, ImageStyle other, TextStyle currentLabel, TextStyle otherLabel, Vector2 size);
