using System.Reflection;
using NetArchTest.Rules;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Tests.Architecture;

/// <summary>
/// The arrows between the game's parts: Desktop -> game -> Engine, and inside the game
/// content -> rules -> records -> Engine. The engine being its own assembly already stops it
/// from naming the game; these rules keep the folders of the one game assembly apart.
/// </summary>
public sealed class ArchitectureTests
{
    private const string Raylib = "Raylib_cs";
    private const string Desktop = "Pairfire.Desktop";
    private const string Content = "Pairfire.Content";

    private static readonly string[] RuleFolders =
        ["Pairfire.Run", "Pairfire.Enemies", "Pairfire.Weapons", "Pairfire.Overlays", "Pairfire.Menus"];

    private static readonly Assembly GameAssembly = typeof(GameManager).Assembly;
    private static readonly Assembly EngineAssembly = typeof(Scene).Assembly;
    private static readonly Assembly DesktopAssembly = typeof(Pairfire.Desktop.DesktopApp).Assembly;

    public static TheoryData<string, string[]> Forbidden()
    {
        var data = new TheoryData<string, string[]>();
        foreach (string folder in RuleFolders)
            data.Add(folder, [Raylib, Desktop, Content]);
        // Records stand on the engine alone: nothing of the rules, the content or the window.
        data.Add("Pairfire.Records", [Raylib, Desktop, Content, .. RuleFolders]);
        data.Add(Content, [Raylib, Desktop]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void A_folder_of_the_game_uses_only_what_its_arrows_allow(string folder, string[] forbidden)
    {
        Assert.NotEmpty(Types.InAssembly(GameAssembly).That().ResideInNamespace(folder).GetTypes());
        TestResult result = Types.InAssembly(GameAssembly)
            .That().ResideInNamespace(folder)
            .ShouldNot().HaveDependencyOnAny(forbidden)
            .GetResult();
        Assert.True(result.IsSuccessful, Offenders(folder, result));
    }

    [Fact]
    public void The_engine_names_nothing_of_the_game_or_the_window()
    {
        TestResult result = Types.InAssembly(EngineAssembly)
            .ShouldNot().HaveDependencyOnAny([Raylib, Desktop, Content, "Pairfire.Records", .. RuleFolders])
            .GetResult();
        Assert.True(result.IsSuccessful, Offenders("Pairfire.Engine", result));
    }

    /// <summary>
    /// The window builds the game's screens and starts it on one; no rule is its business. (The
    /// screen numbers are constants, copied into the program where used, so it is the records'
    /// place for them, not this check, that keeps the desktop from reaching into the menus.)
    /// </summary>
    [Fact]
    public void The_desktop_program_names_no_folder_of_the_rules()
    {
        TestResult result = Types.InAssembly(DesktopAssembly)
            .ShouldNot().HaveDependencyOnAny(RuleFolders)
            .GetResult();
        Assert.True(result.IsSuccessful, Offenders(Desktop, result));
    }

    [Theory]
    [InlineData("Pairfire.Engine", false)]
    [InlineData("Pairfire", false)]
    [InlineData("Pairfire.Bot", false)]
    [InlineData("SaveHammer", false)]
    [InlineData("Pairfire.Desktop", true)]
    public void Only_the_desktop_program_references_raylib(string assembly, bool references)
    {
        Assembly loaded = Assembly.Load(assembly);
        bool found = loaded.GetReferencedAssemblies().Any(a => a.Name == "Raylib-cs");
        Assert.Equal(references, found);
    }

    /// <summary>A rule that passes because it looks at nothing proves nothing: the same check,
    /// pointed at code that does break it, must fail and name the offender.</summary>
    [Fact]
    public void The_rules_catch_a_type_that_breaks_them()
    {
        TestResult raylib = Types.InAssembly(DesktopAssembly)
            .That().ResideInNamespace(Desktop)
            .ShouldNot().HaveDependencyOnAny(Raylib)
            .GetResult();
        Assert.False(raylib.IsSuccessful);
        Assert.Contains(raylib.FailingTypeNames, n => n == typeof(Pairfire.Desktop.DesktopApp).FullName);

        // Content builds the rules' objects, so asking content not to use the rules must fail too.
        TestResult content = Types.InAssembly(GameAssembly)
            .That().ResideInNamespace(Content)
            .ShouldNot().HaveDependencyOnAny(RuleFolders)
            .GetResult();
        Assert.False(content.IsSuccessful);
    }

    /// <summary>
    /// The namespace rules stand for folders only while every file's namespace is its folder's,
    /// all the way down: content/screens/menu is Pairfire.Content.Screens.Menu. The string tables
    /// alone keep the content's own namespace, which every folder under content sees without a using.
    /// </summary>
    [Fact]
    public void Every_game_file_declares_the_namespace_of_its_folder()
    {
        DirectoryInfo? root = new(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Pairfire.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        string game = Path.Combine(root.FullName, "src", "Pairfire");
        var wrong = new List<string>();
        foreach (string file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(game, file);
            if (relative.StartsWith("obj", StringComparison.Ordinal) || relative.StartsWith("bin", StringComparison.Ordinal)) continue;
            string[] parts = relative.Split(Path.DirectorySeparatorChar);
            if (parts.Length < 2) continue; // the project's own global usings
            string[] folders = parts[..^1];
            string expected = "Pairfire" + string.Concat(folders.Select(f => "." + char.ToUpperInvariant(f[0]) + f[1..]));
            if (folders is ["content", "text"]) expected = "Pairfire.Content";
            string? declared = File.ReadLines(file)
                .Select(l => l.Trim())
                .FirstOrDefault(l => l.StartsWith("namespace ", StringComparison.Ordinal))?["namespace ".Length..].TrimEnd(';', ' ');
            if (declared != expected)
                wrong.Add($"{relative}: {declared ?? "no namespace"} (expected {expected})");
        }
        Assert.Empty(wrong);
    }

    private static string Offenders(string folder, TestResult result) =>
        $"{folder} breaks its arrows in: {string.Join(", ", result.FailingTypeNames ?? [])}";
}
