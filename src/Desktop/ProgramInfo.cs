namespace Desktop;

/// <summary>The game's name, shown as the window title (the logo and title art write it from the art map's wordmark).</summary>
public static class ProgramInfo
{
    public const string Name = "Oathbright";

    /// <summary>The folder of the player's settings and local characters: kept from the first builds, so a renamed game finds them where they were.</summary>
    public const string DataFolderName = "Client";
}
