using Desktop.Tests.Art;

namespace Desktop.Tests;

/// <summary>The game carries one name of its own: in the window title, on the logo and title art, atop the credits and the README.</summary>
public sealed class GameNameTests
{
    [Fact]
    public void The_window_the_art_the_credits_and_the_readme_carry_the_games_own_name()
    {
        string name = ProgramInfo.Name;
        Assert.NotEqual("Client", name, StringComparer.OrdinalIgnoreCase); // the working title of the project, no game's name
        Assert.Equal(name, ArtBuilder.ArtMap.Load(ArtCensus.MapPath).Wordmark);
        string credits = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "CREDITS.txt"));
        Assert.StartsWith(name + " credits\n", credits, StringComparison.Ordinal);
        string readme = Path.Combine(Path.GetDirectoryName(ArtCensus.MapPath)!, "..", "README.md");
        Assert.Equal("# " + name, File.ReadLines(readme).First());
    }

    [Fact]
    public void The_settings_live_in_a_folder_of_the_games_name()
    {
        Assert.EndsWith(Path.DirectorySeparatorChar + ProgramInfo.Name, ProgramOptions.DefaultDataFolder(), StringComparison.Ordinal);
    }

    /// <summary>The first builds' folder moves over once, whole; a new folder already there keeps both as they are.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_first_builds_folder_moves_over_once_and_nothing_is_lost(bool newThere, bool moves)
    {
        using var root = new TempFolder();
        string old = Path.Combine(root.Path, ProgramInfo.FirstBuildsFolderName), folder = Path.Combine(root.Path, ProgramInfo.DataFolderName);
        Directory.CreateDirectory(Path.Combine(old, "bundles"));
        File.WriteAllText(Path.Combine(old, "settings.json"), "{\"a\":1}");
        if (newThere)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "settings.json"), "{\"b\":2}");
        }

        Assert.Equal(moves, ProgramOptions.MoveFirstBuildsFolder(folder));
        Assert.Equal(newThere ? "{\"b\":2}" : "{\"a\":1}", File.ReadAllText(Path.Combine(folder, "settings.json")));
        Assert.Equal(moves, !Directory.Exists(old));
        Assert.Equal(moves, Directory.Exists(Path.Combine(folder, "bundles")));
        Assert.False(ProgramOptions.MoveFirstBuildsFolder(folder)); // once
    }
}
