using System.Runtime.CompilerServices;
using Xunit.Sdk;

namespace Desktop.Tests.Window;

/// <summary>A table of cases that open a real window, skipped, run and grouped as <see cref="WindowFactAttribute"/> is.</summary>
[TraitDiscoverer("Desktop.Tests.Window.WindowGroupDiscoverer", "Desktop.Tests")]
public sealed class WindowTheoryAttribute : TheoryAttribute, ITraitAttribute
{
    public WindowTheoryAttribute([CallerFilePath] string file = "", [CallerMemberName] string method = "")
    {
        (_file, _method) = (file, method);
        if (!Display.CanShowWindows && !Display.InCi)
        {
            Skip = Display.Missing;
        }
    }

    private readonly string _file, _method;

    /// <summary>The test's group, as its trait gives it.</summary>
    public string Group => WindowGroups.Name(_file, _method);
}
