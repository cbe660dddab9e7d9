using CsCheck;
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Robustness;

/// <summary>
/// Whatever text another tool leaves under a key, loading it either gives a value or throws the
/// store's own <see cref="SaveStoreException"/>: the start-up check only knows that one, so any
/// other exception would stop the game at every start instead of setting the value aside.
/// </summary>
public sealed class DecoderFuzzTests
{
    // Pieces of the file's own encodings, and the odd things that break JSON readers.
    private static readonly string[] Tokens =
    [
        "[", "]", "{", "}", ",", ":", "\"n\"", "\"s\"", "\"u\"", "true", "false", "null",
        "0", "-1", "14", "28", "51", "1.5", "1e40", "-0", "2147483648", "NaN",
        "\"\\ud800\"", "\"\\udc00x\"", "\"\\u0000\"", "\"Cañón\"", "\"NaN\"", "\"Infinity\"", "\"\\\"", " ",
        "2026-03-15T00:00:00", "9999-12-31T23:59:59", "0001-01-01T00:00:00", "\ud800", "\uffff",
    ];

    private static readonly Gen<string> TokenText =
        Gen.Int[0, Tokens.Length - 1].Array[0, 40].Select(picks => string.Concat(picks.Select(i => Tokens[i])));

    private static readonly Gen<string> AnyText = Gen.Char.Array[0, 60].Select(chars => new string(chars));

    // Well-formed item lists with values anywhere in their ranges, and some beyond them.
    private static readonly Gen<string> ItemListText =
        Gen.Select(Gen.Int[-5, 60], Gen.Bool, Gen.Float, Gen.Int[0, 4])
            .Select(e => $"{{\"n\":{e.Item1},\"s\":{(e.Item2 ? "true" : "false")},\"u\":{(float.IsFinite(e.Item3) ? e.Item3.ToString("R", System.Globalization.CultureInfo.InvariantCulture) : "\"" + e.Item3.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\"")}}}")
            .Array[0, 4]
            .Array[0, 4]
            .Select(lists => "[" + string.Join(",", lists.Select(l => "[" + string.Join(",", l) + "]")) + "]");

    public static TheoryData<string> Types() => new(Profile.All.Select(k => k.Type).Distinct());

    [Theory]
    [MemberData(nameof(Types))]
    public void No_saved_text_makes_a_decoder_throw_anything_but_the_stores_refusal(string type)
    {
        Gen.OneOf(TokenText, AnyText, ItemListText).Sample(text =>
        {
            var store = new MemorySaveStore(ItemCatalogue.Shared); // samples run on several threads
            store.SaveEncoded("fuzzed", type, text);
            try
            {
                RecordTypes.Load(store, "fuzzed", type);
            }
            catch (SaveStoreException e)
            {
                Assert.Equal("fuzzed", e.Key);
            }
        }, iter: 4000);
    }
}
