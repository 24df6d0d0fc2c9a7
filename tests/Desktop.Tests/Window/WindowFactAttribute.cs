namespace Desktop.Tests.Window;

/// <summary>A test that opens a real window: skipped outside CI when no display can be had; in CI it runs and fails with the reason.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!Display.CanShowWindows && !Display.InCi)
        {
            Skip = Display.Missing;
        }
    }
}
