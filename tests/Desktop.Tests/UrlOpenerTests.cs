/*
 * Drives DesktopUrlOpener with a recording delegate in place of the process start, so no browser
 * runs and the tool and argument can be compared exactly. Refused addresses must leave that record
 * empty and write one warning to the captured log. The last test checks instead which opener
 * PlatformServices holds, before and after Program.UseDesktopServices and inside a nested world.
 */
using Engine.Diagnostics;
using Game.Platform;

namespace Desktop.Tests;

/// <summary>Links open in the system browser: web pages only, as one argument; anything else is refused and logged without the address.</summary>
public sealed class UrlOpenerTests
{
    /// <summary>
    /// The argument is the normalised address, not the typed text: a space becomes %20, and scheme
    /// and host turn lower case with a closing slash.
    /// </summary>
    [Theory]
    [InlineData("https://community.example.test/board?id=7", "https://community.example.test/board?id=7")]
    [InlineData("http://store.example.test/app name", "http://store.example.test/app%20name")]
    [InlineData("HTTPS://Example.test", "https://example.test/")]
    public void Web_pages_go_to_xdg_open_as_one_argument(string url, string argument)
    {
        var started = new List<(string, string)>();
        new DesktopUrlOpener((tool, arg) => started.Add((tool, arg))).Open(url);
        Assert.Equal([("xdg-open", argument)], started);
    }

    [Theory]
    [InlineData("mailto:help@example.test?body=UserID%20:%20secret-login", "mailto")]
    [InlineData("file:///etc/passwd", "file")]
    [InlineData("javascript:alert(1)", "javascript")]
    [InlineData("--help", "none")]
    [InlineData("", "none")]
    public void Other_addresses_are_refused_and_logged_by_their_scheme_only(string url, string scheme)
    {
        var started = new List<(string, string)>();
        using var log = new LogCapture();
        new DesktopUrlOpener((tool, arg) => started.Add((tool, arg))).Open(url);

        Assert.Empty(started);
        // Single fails on a second line as well as on none, so nothing else may be logged for a
        // refusal.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains($"scheme '{scheme}' was not opened", line.Message, StringComparison.Ordinal);
        // Bites in the mailto case, whose body carries the word; the other inputs do not contain
        // it.
        Assert.DoesNotContain("secret", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_program_sets_the_desktop_opener_in_its_worlds_context()
    {
        using var world = new TestWorld();
        // Checked before the call, so the type found afterwards can only come from
        // UseDesktopServices.
        Assert.IsNotType<DesktopUrlOpener>(PlatformServices.Urls);
        Program.UseDesktopServices();
        Assert.IsType<DesktopUrlOpener>(PlatformServices.Urls);
        using (new TestWorld())
        {
            Assert.IsNotType<DesktopUrlOpener>(PlatformServices.Urls); // another world's context is its own
        }
    }
}
