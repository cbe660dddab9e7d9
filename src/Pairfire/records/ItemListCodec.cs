/*
 * Turns the player's item lists into JSON text for the save and back again. Only an item's number
 * and its two run-time fields are written, because RecordTypes.LoadItemLists takes the rest from
 * the catalogue by number. A list's position in the outer array is its category, so the order of
 * the three lists is part of the format. Decoding checks the shape of the text but not whether a
 * number exists or sits in the right category; LoadItemLists drops such entries afterwards.
 */
using System.Text.Json;

namespace Pairfire.Records;

/// <summary>The save file's text for the player's item lists: a JSON array of three arrays of
/// <c>{"n":item number,"s":equipped,"u":bits collected}</c>. Decoders throw <see cref="FormatException"/>.</summary>
internal static class ItemListCodec
{
    /// <summary>One saved entry of an item list: the item number and its two run-time fields.</summary>
    public readonly record struct SavedItem(int Number, bool Selected, float Bits);

    /// <summary>
    /// Does not check the number of lists itself; SaveItemLists does so before calling. A single
    /// equipped gun 14 without bits gives [[],[{"n":14,"s":true,"u":0}],[]].
    /// </summary>
    public static string EncodeItemLists(IReadOnlyList<IReadOnlyList<Item>> lists) => SaveValueCodec.Write(w =>
    {
        w.WriteStartArray();
        foreach (IReadOnlyList<Item> list in lists)
        {
            w.WriteStartArray();
            foreach (Item item in list)
            {
                w.WriteStartObject();
                w.WriteNumber("n", item.aminoNumber);
                w.WriteBoolean("s", item.selected);
                // JSON has no NaN or infinity; keep such a value as its text rather than fail the save.
                if (float.IsFinite(item.currentUnlockNumber)) w.WriteNumber("u", item.currentUnlockNumber);
                else w.WriteString("u", SaveValueCodec.EncodeFloat(item.currentUnlockNumber));
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        w.WriteEndArray();
    });

    /// <summary>
    /// The result is indexed by category, then by saved position. One bad entry fails the whole
    /// decode, so no partial lists come back.
    /// </summary>
    public static SavedItem[][] DecodeItemLists(string text)
    {
        using JsonDocument doc = SaveValueCodec.Parse(text);
        int count = SaveValueCodec.ArrayOf(doc.RootElement).GetArrayLength();
        if (count != ItemLists.CategoryCount)
            throw new FormatException($"it holds {count} lists, not one for each of the {ItemLists.CategoryCount} categories");
        var lists = new SavedItem[count][];
        int c = 0;
        foreach (JsonElement list in doc.RootElement.EnumerateArray())
        {
            var entries = new SavedItem[SaveValueCodec.ArrayOf(list).GetArrayLength()];
            int i = 0;
            foreach (JsonElement e in list.EnumerateArray())
            {
                if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"list {c} entry {i} is not an object");
                // A fraction such as 14.5, or a number outside the int range, is rejected here
                // rather than rounded.
                int number = e.TryGetProperty("n", out JsonElement n) && n.ValueKind == JsonValueKind.Number && n.TryGetInt32(out int nv)
                    ? nv : throw new FormatException($"list {c} entry {i} has no whole item number \"n\"");
                bool selected = e.TryGetProperty("s", out JsonElement s) && s.ValueKind is JsonValueKind.True or JsonValueKind.False
                    ? s.GetBoolean() : throw new FormatException($"list {c} entry {i} has no \"s\" of true or false");
                // Text is accepted besides numbers because the encoder writes NaN and infinities
                // that way.
                float bits = e.TryGetProperty("u", out JsonElement u)
                    ? u.ValueKind switch
                    {
                        JsonValueKind.Number when u.TryGetSingle(out float uv) => uv,
                        JsonValueKind.String => SaveValueCodec.DecodeFloat(SaveValueCodec.StringOf(u)),
                        _ => throw new FormatException($"list {c} entry {i} has a \"u\" that is not a number"),
                    }
                    : throw new FormatException($"list {c} entry {i} has no \"u\"");
                // The index moves on only after the entry is stored, so the messages above give
                // its zero-based position.
                entries[i++] = new SavedItem(number, selected, bits);
            }
            lists[c++] = entries;
        }
        return lists;
    }

}
