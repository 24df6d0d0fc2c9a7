namespace Desktop.Tests.Window;

/// <summary>A table of cases that open a real window, skipped and run as <see cref="WindowFactAttribute"/> is.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!Display.CanShowWindows && !Display.InCi)
        {
            Skip = Display.Missing;
        }
    }
}
