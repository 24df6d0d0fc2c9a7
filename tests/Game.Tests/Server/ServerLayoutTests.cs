/*
 * Checks the local server's source tree on disk: the namespace each file declares against the one
 * its path calls for, and the number of files in a folder. Both checks list the files through the
 * same helper, which leaves out build output. The two theories try the path rule and the namespace
 * reader on fixed inputs, since a mistake in either would make the check of the real tree mean
 * little.
 */
using System.Text.RegularExpressions;
using Game.Tests.UI;

namespace Game.Tests.Server;

/// <summary>
/// The local server reads as the client does: a folder per subsystem under src/LocalServer, each
/// file in the namespace of its folder (a part of the store in the store's, since one class has one
/// namespace), and no folder so full that its names stop telling what is where.
/// </summary>
public sealed partial class ServerLayoutTests
{
    /// <summary>
    /// A folder may hold exactly this many; one more fails the test.
    /// </summary>
    private const int MostFilesInAFolder = 25;

    [Fact]
    public void EveryServerFileIsInTheNamespaceOfItsFolder()
    {
        string server = ServerRoot();
        var strays = SourceFiles(server)
            .Select(f => Path.GetRelativePath(server, f))
            .Select(f => (File: f, Declared: DeclaredNamespace(File.ReadAllText(Path.Combine(server, f))), Expected: ExpectedNamespace(f)))
            .Where(f => f.Declared != f.Expected)
            .Select(f => $"{f.File}: {f.Declared ?? "no namespace"}, not {f.Expected}")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(strays.Count == 0, $"{strays.Count} files outside their folder's namespace:\n" + string.Join("\n", strays));
    }

    [Fact]
    public void TheServerHasAFolderPerSubsystemAndNoneOverfull()
    {
        string server = ServerRoot();
        // Files count for the folder directly holding them, not for its parents; those at the root
        // are grouped under ".".
        var folders = SourceFiles(server)
            .GroupBy(f => Path.GetRelativePath(server, Path.GetDirectoryName(f)!))
            .ToDictionary(g => g.Key, g => g.Count());

        var full = folders.Where(f => f.Value > MostFilesInAFolder).Select(f => $"{f.Key}: {f.Value} files").ToList();
        Assert.True(full.Count == 0, string.Join("\n", full));
        // Assert.Subset takes the larger set first: the listed folders must hold source files, and
        // others may exist beside them.
        Assert.Subset(folders.Keys.ToHashSet(), new HashSet<string> { "Account", "Guild", "Pvp", "Shop", "Zones", "Store", "Hosting" });
    }

    [Theory]
    [InlineData("Program.cs", "LocalServer")]
    [InlineData("Guild/GuildCommands.cs", "LocalServer.Guild")]
    [InlineData("Pvp/PvpCommands.Rivals.cs", "LocalServer.Pvp")]
    [InlineData("Store/ServerStore.cs", "LocalServer.Store")]
    [InlineData("Guild/ServerStore.Guilds.cs", "LocalServer.Store")]
    [InlineData("Store/ServerStoreException.cs", "LocalServer.Store")]
    public void AFilesNamespaceFollowsItsFolder(string file, string expected)
    {
        // The cases are written with "/", while the rule splits on the platform's own separator.
        Assert.Equal(expected, ExpectedNamespace(file.Replace('/', Path.DirectorySeparatorChar)));
    }

    [Theory]
    [InlineData("using Game.Data;\n\nnamespace LocalServer.Zones;\n\npublic sealed class A { }", "LocalServer.Zones")]
    [InlineData("namespace LocalServer.Zones\n{\n    public sealed class A { }\n}", "LocalServer.Zones")]
    [InlineData("// namespace LocalServer.Zones;\npublic sealed class A { }", null)]
    public void TheDeclaredNamespaceIsRead(string source, string? expected)
    {
        Assert.Equal(expected, DeclaredNamespace(source));
    }

    private static string ServerRoot() => Path.Combine(WidgetCallScan.SourceRoot(), "src", "LocalServer");

    private static IEnumerable<string> SourceFiles(string server) =>
        Directory.EnumerateFiles(server, "*.cs", SearchOption.AllDirectories).Where(f => !WidgetCallScan.IsBuildOutput(server, f));

    // The store is one class in parts: each part sits with the subsystem whose rows it keeps.
    private static string ExpectedNamespace(string file)
    {
        // The dot in the prefix matters: ServerStore.Guilds.cs is a part of the store, but
        // ServerStoreException.cs is not and goes by its folder.
        if (Path.GetFileName(file).StartsWith("ServerStore.", StringComparison.Ordinal))
        {
            return "LocalServer.Store";
        }

        // A file at the root has an empty folder and gets plain "LocalServer"; deeper folders are
        // joined with dots.
        string folder = Path.GetDirectoryName(file) ?? string.Empty;
        return folder.Length == 0 ? "LocalServer" : "LocalServer." + folder.Replace(Path.DirectorySeparatorChar, '.');
    }

    private static string? DeclaredNamespace(string source) =>
        NamespaceLine().Match(source) is { Success: true } m ? m.Groups[1].Value : null;

    /// <summary>
    /// Multiline lets ^ match at any line's start, so using lines may come first, while a
    /// commented-out or indented namespace is passed over. The name ends at a semicolon, space or
    /// line break, which covers both ways of declaring it.
    /// </summary>
    [GeneratedRegex(@"^namespace ([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}
