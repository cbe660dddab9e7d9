/*
 * Guards the declared keys by reading the repository itself: one test compares Profile.All with
 * the table in the README, the other scans source files for key names written as string literals.
 * Both start from Root, so they have to run from a build that lies inside the source tree.
 */
using System.Text.RegularExpressions;
using Pairfire.Records;

namespace Pairfire.Tests.Records;

public partial class ProfileTests
{
    private static DirectoryInfo Root()
    {
        // Climbs from the test's output folder until a parent holds Pairfire.slnx; running out of
        // parents leaves null, which the assertion reports.
        DirectoryInfo? root = new(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Pairfire.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        return root;
    }

    /// <summary>
    /// Takes the first two cells of a row, a name in backticks and then its type. The |--- line has
    /// no backticks and so does not match.
    /// </summary>
    [GeneratedRegex(@"\| `(\w+)` \| (\w+)")]
    private static partial Regex KeyCell();

    /// <summary>The README's table of keys is the file's contract with other tools: it must be the
    /// declared keys, each with the type it is saved as.</summary>
    [Fact]
    public void The_declared_keys_are_the_keys_the_readme_gives_with_their_types()
    {
        string readme = File.ReadAllText(Path.Combine(Root().FullName, "README.md"));
        int table = readme.IndexOf("The keys and the type each holds", StringComparison.Ordinal);
        Assert.True(table >= 0, "the README has no table of keys");
        // Cuts from the heading to the first blank line after the |--- line. The search for the
        // end starts at that line, because a blank line may stand between the heading and the
        // table.
        string rows = readme[table..readme.IndexOf("\n\n", readme.IndexOf("|---", table, StringComparison.Ordinal), StringComparison.Ordinal)];
        // Both sides are sorted by name, so the README may list the keys in an order of its own.
        var documented = KeyCell().Matches(rows).Select(m => (m.Groups[1].Value, m.Groups[2].Value)).OrderBy(k => k.Item1, StringComparer.Ordinal);
        var declared = Profile.All.Select(k => (k.Name, k.Type)).OrderBy(k => k.Name, StringComparer.Ordinal);

        Assert.Equal(declared, documented);
        Assert.Equal(Profile.All.Count, Profile.All.Select(k => k.Name).Distinct().Count());
    }

    /// <summary>Outside records/ the game reaches a saved key only through its declaration: a key
    /// written as a string would escape its type and its default.</summary>
    [Fact]
    public void No_saved_key_is_named_by_a_string_outside_the_records()
    {
        DirectoryInfo root = Root();
        string[] places = ["src/Pairfire", "src/Pairfire.Desktop", "tools", "bench"];
        // The trailing separator limits the exemption to this folder; a sibling whose name merely
        // begins with records is still scanned.
        string records = Path.Combine(root.FullName, "src", "Pairfire", "records") + Path.DirectorySeparatorChar;
        var found = new List<string>();
        foreach (string place in places)
        {
            foreach (string file in Directory.EnumerateFiles(Path.Combine(root.FullName, place), "*.cs", SearchOption.AllDirectories))
            {
                if (file.StartsWith(records, StringComparison.Ordinal) || file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
                string[] lines = File.ReadAllLines(file);
                // The quotes are part of the match, so a key's name inside a longer string does
                // not count.
                for (int i = 0; i < lines.Length; i++)
                    foreach (SavedKey key in Profile.All)
                        if (lines[i].Contains($"\"{key.Name}\"", StringComparison.Ordinal))
                            found.Add($"{Path.GetRelativePath(root.FullName, file)}:{i + 1} \"{key.Name}\"");
            }
        }
        Assert.Empty(found);
    }
}
