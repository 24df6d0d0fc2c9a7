namespace Desktop;

/// <summary>The game's name, shown as the window title (the logo and title art write it from the art map's wordmark).</summary>
public static class ProgramInfo
{
    public const string Name = "Oathbright";

    /// <summary>The folder of the player's settings and local characters, named after the game.</summary>
    public const string DataFolderName = Name;

    /// <summary>The folder the first builds kept them in, moved over to <see cref="DataFolderName"/> once.</summary>
    public const string FirstBuildsFolderName = "Client";
}
