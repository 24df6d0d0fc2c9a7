namespace Desktop;

/// <summary>The program's name, shown as the window title and on the opening screen.</summary>
public static class ProgramInfo
{
    public const string Name = "Client";
}
