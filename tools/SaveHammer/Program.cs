using System.Globalization;
using System.Text;
using Pairfire.Records;

namespace Pairfire.Tools.SaveHammer;

/// <summary>
/// Saves into a save file as fast as it can, telling stdout about each save: "saving" and the
/// save before it starts, "saved" and the same save once the store has returned. A test kills it at
/// a random moment and checks that every save reported as saved is in the file.
/// <code>SaveHammer &lt;save file&gt; &lt;run number&gt; [most saves, default 100000]</code>
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Length is < 2 or > 3
            || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int run)
            || !long.TryParse(args.Length == 3 ? args[2] : "100000", NumberStyles.None, CultureInfo.InvariantCulture, out long most))
        {
            Console.Error.WriteLine("usage: SaveHammer <save file> <run number> [most saves]");
            return 2;
        }

        using SqliteSaveStore store = SqliteSaveStore.Open(args[0], HammerCatalogue.Instance);
        // One write per line: a line is either wholly in the pipe or not at all.
        using var output = new StreamWriter(Console.OpenStandardOutput(), new UTF8Encoding(false), 1 << 16) { AutoFlush = false };
        for (long n = 0; n < most; n++)
        {
            HammerSave save = HammerSave.For(run, n);
            string line = save.Line;
            output.Write("saving\t" + line + "\n");
            output.Flush();
            save.SaveTo(store);
            output.Write("saved\t" + line + "\n");
            output.Flush();
        }
        return 0;
    }
}
