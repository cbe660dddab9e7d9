using System.Globalization;
using System.Text;
using Pairfire.Records;

namespace Pairfire.Tools.SaveHammer;

/// <summary>
/// Saves into a save file as fast as it can, telling stdout about each save: "saving" and the
/// save before it starts, "saved" and the same save once the store has returned. A test kills it at
/// a random moment and checks that every save reported as saved is in the file. With
/// <c>--batch</c> every save is one multi-key batch (<see cref="HammerBatch"/>) and the line is its counter;
/// with <c>--shop</c> every save is an opening or a purchase of the game's own (<see cref="HammerShop"/>).
/// <code>SaveHammer [--batch | --shop] &lt;save file&gt; &lt;run number&gt; [most saves, default 100000]</code>
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        bool batch = args.Length > 0 && args[0] == "--batch";
        bool shop = args.Length > 0 && args[0] == "--shop";
        if (batch || shop) args = args[1..];
        if (args.Length is < 2 or > 3
            || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int run)
            || !long.TryParse(args.Length == 3 ? args[2] : "100000", NumberStyles.None, CultureInfo.InvariantCulture, out long most))
        {
            Console.Error.WriteLine("usage: SaveHammer [--batch | --shop] <save file> <run number> [most saves]");
            return 2;
        }

        // One write per line: a line is either wholly in the pipe or not at all.
        using var output = new StreamWriter(Console.OpenStandardOutput(), new UTF8Encoding(false), 1 << 16) { AutoFlush = false };
        if (shop)
        {
            using SqliteSaveStore shopFile = SqliteSaveStore.Open(args[0], Pairfire.Content.Catalogue.ItemCatalogue.Shared);
            new HammerShop(shopFile, run).Run(most, (kind, line) =>
            {
                output.Write(kind + "\t" + line + "\n");
                output.Flush();
            });
            return 0;
        }
        using SqliteSaveStore store = SqliteSaveStore.Open(args[0], HammerCatalogue.Instance);
        for (long n = 0; n < most; n++)
        {
            string line;
            Action saveIt;
            if (batch)
            {
                int counter = HammerBatch.Counter(run, n);
                line = counter.ToString(CultureInfo.InvariantCulture);
                saveIt = () => HammerBatch.Save(store, counter);
            }
            else
            {
                HammerSave save = HammerSave.For(run, n);
                line = save.Line;
                saveIt = () => save.SaveTo(store);
            }
            output.Write("saving\t" + line + "\n");
            output.Flush();
            saveIt();
            output.Write("saved\t" + line + "\n");
            output.Flush();
        }
        return 0;
    }
}
