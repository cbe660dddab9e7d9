/*
 * Pairs an Encode with a Decode method for each kind of saved value, so a change to one half must
 * be matched in the other or existing saves stop loading. Scalars are formatted and parsed
 * directly; lists are written as JSON through Write and come back through Parse and ArrayOf. The
 * decoders check the kind of each JSON element before reading it, because the JSON accessors throw
 * InvalidOperationException on a wrong kind and callers are promised FormatException. Item lists
 * are not symmetrical: whole Item objects go in, but only SavedItem records come out. No mutable
 * state is shared between calls.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pairfire.Records;

/// <summary>
/// Turns saved values into the text the save file holds and back. Numbers and dates use the
/// invariant culture, so a file written on a Spanish system reads the same on an English one.
/// Decoders throw <see cref="FormatException"/> on text they cannot read.
/// </summary>
internal static class SaveValueCodec
{
    /// <summary>
    /// Whole seconds with no offset or zone: 14:30:05.9 is stored as 14:30:05, and the fraction is
    /// lost.
    /// </summary>
    public const string DateTimeFormat = "yyyy-MM-ddTHH:mm:ss";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    // Keep accented letters readable in the file; the text never reaches a web page.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string EncodeInt(int value) => value.ToString(Invariant);

    /// <summary>
    /// Only digits with an optional sign pass: "-5" reads, while " 5", "1,000", "5.0" and anything
    /// outside the int range throw.
    /// </summary>
    public static int DecodeInt(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, Invariant, out int v) ? v : throw new FormatException($"\"{text}\" is not a whole number");

    // "R" on a float gives the shortest text that reads back to the same bits.
    public static string EncodeFloat(float value) => value.ToString("R", Invariant);

    /// <summary>
    /// The Float style also takes exponents and surrounding spaces, and the invariant names "NaN"
    /// and "Infinity" that EncodeFloat writes.
    /// </summary>
    public static float DecodeFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, Invariant, out float v) ? v : throw new FormatException($"\"{text}\" is not a number");

    public static string EncodeBool(bool value) => value ? "true" : "false";

    /// <summary>
    /// The match is exact and case-sensitive, so "True" or "1" is refused.
    /// </summary>
    public static bool DecodeBool(string text) => text switch
    {
        "true" => true,
        "false" => false,
        _ => throw new FormatException($"\"{text}\" is neither true nor false"),
    };

    /// <summary>
    /// The value's Kind is not written, so pass local times: a UTC 10:00 would come back as local
    /// 10:00.
    /// </summary>
    public static string EncodeDateTime(DateTime value) => value.ToString(DateTimeFormat, Invariant);

    /// <summary>
    /// Parsing yields an unspecified kind; SpecifyKind labels it local without shifting the clock
    /// reading.
    /// </summary>
    public static DateTime DecodeDateTime(string text) =>
        DateTime.TryParseExact(text, DateTimeFormat, Invariant, DateTimeStyles.None, out DateTime v)
            ? DateTime.SpecifyKind(v, DateTimeKind.Local)
            : throw new FormatException($"\"{text}\" is not a date-time of the form {DateTimeFormat}");

    /// <summary>
    /// Elements must not be null: one would be written as JSON null, which DecodeStrings refuses.
    /// </summary>
    public static string EncodeStrings(IReadOnlyList<string> values) => Write(w =>
    {
        w.WriteStartArray();
        foreach (string s in values) w.WriteStringValue(s);
        w.WriteEndArray();
    });

    public static string[] DecodeStrings(string text)
    {
        using JsonDocument doc = Parse(text);
        var result = new string[ArrayOf(doc.RootElement).GetArrayLength()];
        // The index is advanced before the right-hand side runs, so the message counts from 1: in
        // ["a", 5] the 5 is reported as element 2.
        int i = 0;
        foreach (JsonElement e in doc.RootElement.EnumerateArray())
            result[i++] = e.ValueKind == JsonValueKind.String ? e.GetString()! : throw new FormatException($"element {i} is not a string");
        return result;
    }

    public static string EncodeBools(IReadOnlyList<bool> values) => Write(w =>
    {
        w.WriteStartArray();
        foreach (bool b in values) w.WriteBooleanValue(b);
        w.WriteEndArray();
    });

    public static bool[] DecodeBools(string text)
    {
        using JsonDocument doc = Parse(text);
        var result = new bool[ArrayOf(doc.RootElement).GetArrayLength()];
        int i = 0;
        foreach (JsonElement e in doc.RootElement.EnumerateArray())
            result[i++] = e.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw new FormatException($"element {i} is not true or false"),
            };
        return result;
    }

    /// <summary>One saved entry of an item list: the item number and its two run-time fields.</summary>
    public readonly record struct SavedItem(int Number, bool Selected, float Bits);

    /// <summary>
    /// Lists are identified by position alone, and DecodeItemLists insists on one per category, so
    /// empty categories must still be passed. A list holding one item gives
    /// [{"n":3,"s":true,"u":0.5}].
    /// </summary>
    public static string EncodeItemLists(IReadOnlyList<IReadOnlyList<Item>> lists) => Write(w =>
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
                else w.WriteString("u", EncodeFloat(item.currentUnlockNumber));
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        w.WriteEndArray();
    });

    public static SavedItem[][] DecodeItemLists(string text)
    {
        using JsonDocument doc = Parse(text);
        int count = ArrayOf(doc.RootElement).GetArrayLength();
        if (count != ItemLists.CategoryCount)
            throw new FormatException($"it holds {count} lists, not one for each of the {ItemLists.CategoryCount} categories");
        var lists = new SavedItem[count][];
        // Both counters advance only after a successful read, so messages count from 0: a bad
        // second entry in the first list is "list 0 entry 1".
        int c = 0;
        foreach (JsonElement list in doc.RootElement.EnumerateArray())
        {
            var entries = new SavedItem[ArrayOf(list).GetArrayLength()];
            int i = 0;
            foreach (JsonElement e in list.EnumerateArray())
            {
                if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"list {c} entry {i} is not an object");
                // TryGetInt32 turns down fractions and values beyond the int range, such as 2.5 or
                // 3000000000.
                int number = e.TryGetProperty("n", out JsonElement n) && n.ValueKind == JsonValueKind.Number && n.TryGetInt32(out int nv)
                    ? nv : throw new FormatException($"list {c} entry {i} has no whole item number \"n\"");
                bool selected = e.TryGetProperty("s", out JsonElement s) && s.ValueKind is JsonValueKind.True or JsonValueKind.False
                    ? s.GetBoolean() : throw new FormatException($"list {c} entry {i} has no \"s\" of true or false");
                // Accepts both forms EncodeItemLists writes: a JSON number, or text such as "NaN"
                // for a non-finite value.
                float bits = e.TryGetProperty("u", out JsonElement u)
                    ? u.ValueKind switch
                    {
                        JsonValueKind.Number when u.TryGetSingle(out float uv) => uv,
                        JsonValueKind.String => DecodeFloat(u.GetString()!),
                        _ => throw new FormatException($"list {c} entry {i} has a \"u\" that is not a number"),
                    }
                    : throw new FormatException($"list {c} entry {i} has no \"u\"");
                entries[i++] = new SavedItem(number, selected, bits);
            }
            lists[c++] = entries;
        }
        return lists;
    }

    /// <summary>
    /// The writer must be disposed before the buffer is read, since disposal flushes its pending
    /// output. GetBuffer may return an array longer than the content, hence the explicit length.
    /// </summary>
    private static string Write(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions)) body(w);
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>
    /// The caller owns the document and must dispose it; its elements are unusable afterwards, so
    /// decoders copy values out first.
    /// </summary>
    private static JsonDocument Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new FormatException("it is not valid JSON: " + e.Message, e);
        }
    }

    /// <summary>
    /// Guards GetArrayLength and EnumerateArray, for the root and for each inner item list.
    /// </summary>
    private static JsonElement ArrayOf(JsonElement e) =>
        e.ValueKind == JsonValueKind.Array ? e : throw new FormatException($"expected a JSON array, found {e.ValueKind}");
}
