namespace Pairfire.Engine;

/// <summary>How the warning line looks: its words and the band behind them.</summary>
public sealed record WarningStyle(TextStyle text, ImageStyle band);
