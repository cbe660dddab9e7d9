namespace Pairfire.Engine;

/// <summary>
/// Something the player is told once, outside any screen (a save that cannot be written, a
/// damaged file set aside): a text id and the values for its places. It is put into words when
/// it is shown, in the language shown then; a value may itself be a notice (the cause of a
/// failure), worded the same way.
/// </summary>
public sealed record Notice(string id, params object[] args)
{
    public override string ToString() => args.Length == 0 ? id : $"{id}({string.Join(", ", args)})";
}
