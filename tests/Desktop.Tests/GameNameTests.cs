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
    public void The_settings_stay_in_the_folder_of_the_first_builds()
    {
        Assert.EndsWith(Path.DirectorySeparatorChar + ProgramInfo.DataFolderName, ProgramOptions.DefaultDataFolder(), StringComparison.Ordinal);
        Assert.Equal("Client", ProgramInfo.DataFolderName);
    }
}
