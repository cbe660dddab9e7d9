using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pairfire.Engine;

/// <summary>
/// Turns saved values into the text the save file holds and back. Numbers and dates use the
/// invariant culture, so a file written on a Spanish system reads the same on an English one.
/// Decoders throw <see cref="FormatException"/> on text they cannot read.
/// </summary>
public static class SaveValueCodec
{
    public const string DateTimeFormat = "yyyy-MM-ddTHH:mm:ss";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    // Keep accented letters readable in the file; the text never reaches a web page.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Whether an exception thrown while decoding means the text cannot be read. Besides their own
    /// <see cref="FormatException"/>, the JSON reader throws <see cref="InvalidOperationException"/>
    /// on an escaped lone surrogate ("\ud800") and <see cref="JsonException"/> on bad or too deep
    /// text; number and text conversions throw <see cref="ArgumentException"/> (invalid code points)
    /// and <see cref="OverflowException"/>. Any of them is a value written by something else.
    /// </summary>
    public static bool IsUnreadable(Exception e) =>
        e is FormatException or InvalidOperationException or JsonException or ArgumentException or OverflowException;

    /// <summary>A JSON string element's text; a lone surrogate escape cannot be turned into text.</summary>
    public static string StringOf(JsonElement e)
    {
        try
        {
            return e.GetString()!;
        }
        catch (InvalidOperationException x)
        {
            throw new FormatException("it holds text that is not valid Unicode (a lone surrogate)", x);
        }
    }

    public static string EncodeInt(int value) => value.ToString(Invariant);

    public static int DecodeInt(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, Invariant, out int v) ? v : throw new FormatException($"\"{text}\" is not a whole number");

    // "R" on a float gives the shortest text that reads back to the same bits.
    public static string EncodeFloat(float value) => value.ToString("R", Invariant);

    public static float DecodeFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, Invariant, out float v) ? v : throw new FormatException($"\"{text}\" is not a number");

    public static string EncodeBool(bool value) => value ? "true" : "false";

    public static bool DecodeBool(string text) => text switch
    {
        "true" => true,
        "false" => false,
        _ => throw new FormatException($"\"{text}\" is neither true nor false"),
    };

    public static string EncodeDateTime(DateTime value) => value.ToString(DateTimeFormat, Invariant);

    public static DateTime DecodeDateTime(string text) =>
        DateTime.TryParseExact(text, DateTimeFormat, Invariant, DateTimeStyles.None, out DateTime v)
            ? DateTime.SpecifyKind(v, DateTimeKind.Local)
            : throw new FormatException($"\"{text}\" is not a date-time of the form {DateTimeFormat}");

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
        int i = 0;
        foreach (JsonElement e in doc.RootElement.EnumerateArray())
            result[i++] = e.ValueKind == JsonValueKind.String ? StringOf(e) : throw new FormatException($"element {i} is not a string");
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

    public static string Write(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions)) body(w);
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    public static JsonDocument Parse(string text)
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

    public static JsonElement ArrayOf(JsonElement e) =>
        e.ValueKind == JsonValueKind.Array ? e : throw new FormatException($"expected a JSON array, found {e.ValueKind}");
}
