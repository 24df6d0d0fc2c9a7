using System.Net;
using System.Numerics;
using Engine.Settings;
using Engine.UI;
using Game.Startup;

namespace Desktop.Tests.Window;

/// <summary>
/// The real program pointed at a server that answers every request with a redirect it must not
/// follow: the first request of the title ends at once and the server-error popup opens, long
/// before the request's own time-out, instead of the title waiting for ever.
/// </summary>
[Collection(ProgramCollections.Title)]
public sealed class HostileServerWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private readonly ProgramDisplayFixture _display;
    private readonly TempFolder _folder = new();

    public HostileServerWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => _folder.Dispose();

    [WindowTheory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/again")] // round and round
    public void A_server_that_redirects_every_request_opens_the_server_error_popup(string target)
    {
        using var server = new LoopbackServer(context =>
        {
            context.Response.StatusCode = (int)HttpStatusCode.Found;
            context.Response.Headers["Location"] = target;
            context.Response.ContentLength64 = 0;
            return Task.CompletedTask;
        });

        // Past the intro film and the language choice, so the title's first step is its server request.
        string data = _folder.Folder("data");
        var seen = new KeyValueStore(Path.Combine(data, "settings.json"));
        seen.SetInt(Game.Data.GameData.IntroCheckKey, 1);
        seen.SetString(PopChoiceLanguage.ChosenKey, PopChoiceLanguage.ChosenKey);
        seen.Save();

        using var host = HeadlessLayout.Load(GameScenes.Main, Width, Height, out var root);
        var reboot = root.SceneObject.GetComponentInChildren<PopReboot>(includeInactive: true)!;
        var panel = reboot.Transform.Find("Back")!.SceneObject.GetComponent<SpriteWidget>()!;
        var onPanel = new Vector2(panel.ScreenRect.X + 40, panel.ScreenRect.Center.Y);

        using var window = ProgramWindow.Open(_display, data, Width, Height, "--server", server.Url("/"));
        window.WaitFor("the server-error popup", onPanel, panel);

        Assert.False(window.Program.HasExited, "the program ended early");
    }
}
