using System.Runtime.CompilerServices;
using Xunit.Sdk;

namespace Desktop.Tests.Window;

/// <summary>
/// A test that opens a real window: skipped outside CI when no display can be had; in CI it runs and
/// fails with the reason. It carries its group of <see cref="WindowGroups"/> as a trait, found from
/// where it stands (the compiler fills in the file and the method).
/// </summary>
[TraitDiscoverer("Desktop.Tests.Window.WindowGroupDiscoverer", "Desktop.Tests")]
public sealed class WindowFactAttribute : FactAttribute, ITraitAttribute
{
    public WindowFactAttribute([CallerFilePath] string file = "", [CallerMemberName] string method = "")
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
