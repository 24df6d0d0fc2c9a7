namespace Engine.Hosting;

/// <summary>The names the engine gives the platforms it runs on; the game reports its platform to its server by these.</summary>
public static class EnginePlatform
{
    /// <summary>A desktop window (the Raylib backend), whatever the operating system.</summary>
    public const string Desktop = "Desktop";
}
