using System.Net;
using System.Numerics;
using Engine.Settings;
using Engine.UI;
using Game.Startup;
using Game.UI;

namespace Desktop.Tests.Window;

/// <summary>
/// The real program pointed at a server that answers every request with a redirect it must not
/// follow: the first request of the title ends at once and the server-error popup opens, long
/// before the request's own time-out, instead of the title waiting for ever. Pointed at one that
/// refuses every request, the popup tells the player what the error is.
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

        string data = SeenData();
        using var host = HeadlessLayout.Load(GameScenes.Main, Width, Height, out var root);
        var (_, panel, onPanel) = Popup(root);

        using var window = ProgramWindow.Open(_display, data, Width, Height, "--server", server.Url("/"));
        window.WaitFor("the server-error popup", onPanel, panel);

        Assert.False(window.Program.HasExited, "the program ended early");
    }

    // Past the intro film and the language choice, so the title's first step is its server request.
    private string SeenData()
    {
        string data = _folder.Folder("data");
        var seen = new KeyValueStore(Path.Combine(data, "settings.json"));
        seen.SetInt(Game.Data.GameData.IntroCheckKey, 1);
        seen.SetString(PopChoiceLanguage.ChosenKey, PopChoiceLanguage.ChosenKey);
        seen.Save();
        return data;
    }

    // The server-error popup as laid out, its panel, and a point on the panel clear of its texts.
    private static (PopReboot Reboot, SpriteWidget Panel, Vector2 OnPanel) Popup(UIRoot root)
    {
        var reboot = root.SceneObject.GetComponentInChildren<PopReboot>(includeInactive: true)!;
        var panel = reboot.Transform.Find("Back")!.SceneObject.GetComponent<SpriteWidget>()!;
        return (reboot, panel, new Vector2(panel.ScreenRect.X + 40, panel.ScreenRect.Center.Y));
    }

    /// <summary>
    /// A server that refuses every request with an error: the popup shows one heading, the error's text
    /// (or, for a number without one, the general words) with its number beside it, and what its button
    /// does just above the button.
    /// </summary>
    [WindowTheory]
    [InlineData(-99000005)] // a key of the wrong type
    [InlineData(-10120406)] // an evolution refused: a command's own refusal
    [InlineData(-4242)] // a number the server-error table does not know: the general words stand for its text
    public void A_server_error_shows_one_heading_and_the_errors_text_with_its_number(int index)
    {
        var settings = Game.Net.ProtocolSettings.From(ClientSettings.LoadDefault());
        string refusal = Game.Net.BHDEFINE.AESEncrypt256(
            $$$"""{"PID":-1,"RCODE":1,"ERROR":{"error_index":{{{index}}},"error_level":2,"error_message_en":"refused"}}""", 1, settings);
        using var server = new LoopbackServer(async context =>
        {
            byte[] body = System.Text.Encoding.ASCII.GetBytes(refusal);
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        });

        string data = SeenData();
        using var host = HeadlessLayout.Load(GameScenes.Main, Width, Height, out var root);
        var (reboot, panel, onPanel) = Popup(root);

        using var window = ProgramWindow.Open(_display, data, Width, Height, "--server", server.Url("/"));

        // The text (wrapped to the box if need be) is far wider than the number alone.
        var content = reboot.o_labelContent!;
        float number = ProgramWindow.TextWidth(content, index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var frame = window.WaitFor("the popup with the error's text", f => ProgramWindow.Shows(f, onPanel, panel) && ProgramWindow.InkWidth(f, content) > 3 * number,
            f => $"text ink {ProgramWindow.InkWidth(f, content)} px wide, the number alone {number:0} px");

        Assert.True(ProgramWindow.ShowsText(frame, reboot.o_labelTitle!, "Notice"), ProgramWindow.DescribeText(frame, reboot.o_labelTitle!, "Notice"));
        Assert.True(ProgramWindow.ShowsText(frame, reboot.o_labelSubTitle!, "Restart"), ProgramWindow.DescribeText(frame, reboot.o_labelSubTitle!, "Restart"));
    }
}
