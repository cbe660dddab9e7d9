namespace Pairfire.Engine;

/// <summary>A text of the string tables: the text under an id, or, with a place, that place of the list under it.</summary>
public readonly record struct TextRef(string id, int place = -1)
{
    public static implicit operator TextRef(string id) => new(id);
}
