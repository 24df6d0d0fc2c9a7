/*
 * Reads the game's source files as plain text and holds them to two rules with regular
 * expressions, without compiling anything. The first rule compares the namespace each file
 * declares with the one its path implies. The second finds the top folders a file's code names and
 * looks them up in the folder table of docs/ARCHITECTURE.md. Both walk the same list of files,
 * which leaves out build output. The two theories run the text and path helpers on small inputs,
 * so a wrong pattern shows up there and not as a puzzling breach.
 */
using System.Text.RegularExpressions;
using Game.Tests.UI;

namespace Game.Tests.Guards;

/// <summary>
/// The game's folders read as its architecture says: each file in the namespace of its folder, and
/// each subsystem folder using no other than the ones its row of the folder table lists, so a new
/// dependency between two subsystems (a fight reaching into start-up, say) is a change made on purpose.
/// </summary>
public sealed partial class GameLayoutTests
{
    private static string GameRoot => Path.Combine(WidgetCallScan.SourceRoot(), "src", "Game");

    [Fact]
    public void Every_game_file_is_in_the_namespace_of_its_folder()
    {
        var files = SourceFiles().Select(f => Path.GetRelativePath(GameRoot, f)).ToList();
        // Paths are kept relative to the game's root because the expected namespace is built from
        // the path itself; the root is joined on again only to read the text.
        var strays = files
            .Select(f => (File: f, Declared: DeclaredNamespace(File.ReadAllText(Path.Combine(GameRoot, f))), Expected: ExpectedNamespace(f, files)))
            .Where(f => f.Declared != f.Expected)
            .Select(f => $"{f.File}: {f.Declared ?? "no namespace"}, not {f.Expected}")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(strays.Count == 0, $"{strays.Count} files outside their folder's namespace:\n" + string.Join("\n", strays));
    }

    [Fact]
    public void Each_folder_uses_only_the_folders_its_row_of_the_table_lists()
    {
        var allowed = MayUse(File.ReadAllText(Path.Combine(WidgetCallScan.SourceRoot(), "docs", "ARCHITECTURE.md")));
        var folders = Folders();
        // The table must have exactly one row for each top folder that holds source. This check
        // comes first because the lookups below index the table by folder and would throw on a
        // missing row.
        Assert.Equal(folders.Where(f => SourceFiles().Any(s => TopFolder(s) == f)).Order(StringComparer.Ordinal), allowed.Keys.Order(StringComparer.Ordinal));

        // Files directly in the game's root have no top folder, hence no row, and are left out of
        // this rule.
        var breaches = SourceFiles()
            .Where(f => TopFolder(f) is not null)
            .SelectMany(f => Uses(File.ReadAllText(f), TopFolder(f)!, folders).Where(u => !allowed[TopFolder(f)!].Contains(u)).Select(u => $"{Path.GetRelativePath(GameRoot, f)} uses {u}/, which the {TopFolder(f)}/ row does not list"))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(breaches.Count == 0, string.Join("\n", breaches));
        // Guards the table itself: adding Startup to the Battle row would satisfy the check above
        // but still fails here.
        Assert.DoesNotContain("Startup", allowed["Battle"]);
    }

    [Theory]
    [InlineData("using Game.Startup;\nnamespace Game.Battle.Flow;", "Startup")]
    [InlineData("namespace Game.Battle;\nclass A { Game.UI.Loading? l; Startup.GameScenes? s; }", "Startup UI")]
    [InlineData("namespace Game.Battle;\nclass A { global::Game.Pvp.Scene.PvpSlot? p; }", "Pvp")]
    [InlineData("namespace Game.Battle;\n// Startup.MgrTime is named in a comment\nclass A { string s = \"Game.UI.X\"; Flow.Unit? u; x.Data.Y z; }", "")]
    public void A_use_is_a_namespace_named_in_code_not_in_comments_or_texts(string source, string expected)
    {
        Assert.Equal(expected, string.Join(" ", Uses(source, "Battle", ["Battle", "Data", "Pvp", "Startup", "UI"]).Order(StringComparer.Ordinal)));
    }

    [Theory]
    [InlineData("Pvp/Scene/PVPSlot.cs", "Game.Pvp.Scene")]
    [InlineData("GX.cs", "Game")]
    [InlineData("UI/GameData.Builders.cs", "Game.Data")]
    [InlineData("Battle/Flow/GameManager.Run.cs", "Game.Battle.Flow")]
    public void A_files_namespace_follows_its_folder_or_its_classs_main_file(string file, string expected)
    {
        // UI/GameData.Builders.cs has no UI/GameData.cs beside it, so Data/GameData.cs decides and
        // gives Game.Data. The other cases follow their own folder.
        string[] files = ["Data/GameData.cs", "Battle/Flow/GameManager.cs", file];
        Assert.Equal(expected, ExpectedNamespace(file.Replace('/', Path.DirectorySeparatorChar), [.. files.Select(f => f.Replace('/', Path.DirectorySeparatorChar))]));
    }

    // The folder table's "May use" column, by folder.
    private static Dictionary<string, HashSet<string>> MayUse(string architecture)
    {
        var rows = TableRow().Matches(architecture);
        Assert.NotEmpty(rows);
        // A folder listed in two rows throws here; a blank cell gives an empty set, so that folder
        // may use no other.
        return rows.ToDictionary(
            r => r.Groups[1].Value,
            r => r.Groups[2].Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).ToHashSet(StringComparer.Ordinal));
    }

    // The other subsystem folders a file's code names: a using, or a name qualified with the folder.
    private static IEnumerable<string> Uses(string source, string own, IReadOnlyCollection<string> folders)
    {
        // Line comments go first, then each text shrinks to an empty pair of quotes, so
        // "Game.UI.X" inside a string leaves no name to match.
        string code = Text().Replace(Comment().Replace(source, string.Empty), "\"\"");
        // Group 1 is the name after "Game.", group 2 a bare qualifier such as Startup in
        // Startup.GameScenes. Flow.Unit matches too but is dropped because Flow is no top folder.
        return Qualified().Matches(code).Select(static m => m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value)
            .Where(f => f != own && folders.Contains(f))
            .Distinct(StringComparer.Ordinal);
    }

    private static string[] Folders() =>
        [.. Directory.EnumerateDirectories(GameRoot).Select(Path.GetFileName).OfType<string>().Where(d => d is not ("bin" or "obj")).Order(StringComparer.Ordinal)];

    private static string? TopFolder(string file)
    {
        string relative = Path.GetRelativePath(GameRoot, file);
        int slash = relative.IndexOf(Path.DirectorySeparatorChar, StringComparison.Ordinal);
        // Pvp/Scene/PVPSlot.cs gives Pvp; GX.cs has no separator and gives null.
        return slash < 0 ? null : relative[..slash];
    }

    private static IEnumerable<string> SourceFiles() =>
        Directory.EnumerateFiles(GameRoot, "*.cs", SearchOption.AllDirectories).Where(f => !WidgetCallScan.IsBuildOutput(GameRoot, f));

    // A part "T.Concern.cs" of a class whose main file "T.cs" is in another folder keeps that class's namespace.
    private static string ExpectedNamespace(string file, IReadOnlyCollection<string> files)
    {
        string name = Path.GetFileName(file);
        int dot = name.IndexOf('.', StringComparison.Ordinal);
        string folder = Path.GetDirectoryName(file) ?? string.Empty;
        // The length test tells a part from a plain file: in GX.cs the first dot is at 2 and 5 - 3
        // is 2, so it is no part, while in GameData.Builders.cs 8 is less than 17. A main file in
        // the same folder wins over one elsewhere.
        if (dot > 0 && dot < name.Length - 3 && !files.Contains(Path.Combine(folder, name[..dot] + ".cs"))
            && files.FirstOrDefault(f => Path.GetFileName(f) == name[..dot] + ".cs") is { } main)
        {
            folder = Path.GetDirectoryName(main) ?? string.Empty;
        }

        return folder.Length == 0 ? "Game" : "Game." + folder.Replace(Path.DirectorySeparatorChar, '.');
    }

    private static string? DeclaredNamespace(string source) =>
        NamespaceLine().Match(source) is { Success: true } m ? m.Groups[1].Value : null;

    [GeneratedRegex(@"^namespace ([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// Captures the first and third cells and skips the second: a row "| `Battle/` | fights | Data,
    /// UI |" gives Battle and "Data, UI".
    /// </summary>
    [GeneratedRegex(@"^\| `(\w+)/` \|[^|]*\| ([^|]*) \|", RegexOptions.Multiline)]
    private static partial Regex TableRow();

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex Comment();

    /// <summary>
    /// A backslash is taken together with the character after it, so an escaped quote does not end
    /// the text early.
    /// </summary>
    [GeneratedRegex(@"@?""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex Text();

    // "Game.X" (a using, or a name qualified from outside), or "X.Name" from inside the game's namespace.
    [GeneratedRegex(@"\bGame\.([A-Z]\w*)|(?<![\w.:])([A-Z]\w*)\.[A-Z]")]
    private static partial Regex Qualified();
}
