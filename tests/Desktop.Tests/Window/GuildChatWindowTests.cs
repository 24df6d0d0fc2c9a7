using Engine.Hosting;
using Engine.UI;
using Game;
using Game.Guild;
using Game.Lobby;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The guild chat and the day's attendance in the real program (<c>--screen GUILD_FACE</c>, a guest
/// of a fresh local server who founded a guild), driven by real clicks and keys: out to the lobby,
/// its chat button, a line typed and sent that shows in the chat's first row, then back through the
/// lobby's guild button to the attendance in the management group, whose reward shows. Each frame is checked where the same
/// screens, built headless on a local server of their own, put things.
/// </summary>
[Collection(ProgramCollections.Start)]
public sealed class GuildChatWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private const string Typed = "hithere";
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("guild-chat-window-").FullName;

    public GuildChatWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_line_sent_from_the_lobbys_chat_shows_and_the_attendance_pays_by_clicks()
    {
        using var peer = InProcessServer.Open();
        using var host = new HeadlessHost();
        Func<(Func<bool> Until, int Steps), bool> run = limit => host.RunUntil(limit.Until, limit.Steps / 60.0);
        InProcessLobby.Reach(host.World, null, peer, run, "guild-chat-guest");
        var root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        root.SetScreenSize(Width, Height);
        var lobby = root.SceneObject.GetComponentInChildren<MainScene>(includeInactive: true)!;
        // The headless reference sends its line within the founding second: its peer's clock steps
        // on, as the program's clicks take that long, so the line comes after the join.
        var clock = DateTimeOffset.UtcNow;
        peer.State.Now = () => clock;
        Assert.Null(ScreenAlone.Open(new ScreenVisit(host.World, lobby, peer.State, (until, seconds) => host.RunUntil(until, seconds)), GuildScreens.Face));
        clock = clock.AddMinutes(1);
        host.RunFor(1.5, 1 / 60f);
        var pop = root.SceneObject.GetComponentInChildren<PopGuild>(includeInactive: true)!;
        var fold = pop.lb_btn_1!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        pop.OnClickFoldButton();
        host.RunFor(1, 1 / 60f);
        var close = pop.Transform.Find("btn_close")!.SceneObject.GetComponent<SpriteWidget>()!;
        var attend = pop.labelAttend!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        var guildName = pop.objGuildLobby!.label_guild_name!;
        var reward = pop.objGuildAttendReward!.labelGoodsValue[0]!;

        pop.CloseCallBack();
        host.RunFor(1.5, 1 / 60f);
        var chatButton = lobby.noti_chat!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        var guildButton = lobby.UIBtn_Interface!.lb_Btn_Guild!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        // The etc group (the event button, the hot-time badge) fades back in as one after the guild
        // screen closes: its button at full colour tells the lobby's frame has come back.
        var events = lobby.interfaceAnim!.etc!.Transform.Find("btn_event")!.SceneObject.GetComponent<SpriteWidget>()!;
        lobby.UIBtn_Interface!.OnClickGuildChat();
        var chat = lobby.pop!.cPopGuildChat!;
        Assert.True(host.RunUntil(() => chat.SceneObject.ActiveSelf && !GX.gd.IsConnecting(), 10));
        host.RunFor(1, 1 / 60f);
        var input = chat.o_inputChat!.SceneObject.GetComponent<SpriteWidget>()!;
        var typed = chat.o_inputChat.Label!;
        var send = chat.lb_language_input_button!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        var chatClose = chat.Transform.Find("Frame/btn_close")!.SceneObject.GetComponent<SpriteWidget>()!;
        chat.o_inputChat.Value = Typed;
        chat.OnChatSubMit();
        Assert.True(host.RunUntil(() => !GX.gd.IsConnecting(), 10));
        host.RunFor(0.5, 1 / 60f);
        var firstLine = chat.slots[0].o_labelChatValue!;
        Assert.Equal(Typed, firstLine.Text);

        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), Width, Height, "--screen", GuildScreens.Face);
        // The bottom row rises in after the name shows: the screen is looked at once it stands.
        var foldTop = new System.Numerics.Vector2(fold.ScreenRect.X + 20f, fold.ScreenRect.Y + 3f);
        window.WaitFor("the guild face's name", f => ProgramWindow.ShowsText(f, guildName, GuildScreens.SampleGuild) && ProgramWindow.Shows(f, foldTop, fold), f => ProgramWindow.DescribeText(f, guildName, GuildScreens.SampleGuild) + "; " + ProgramWindow.Describe(f, foldTop, fold));
        // The lobby is looked at once its frame stands again, not while it still fades in over the sky;
        // the guild screen gone is the click taken.
        Func<Capture, bool> guildGone = f => !ProgramWindow.ShowsText(f, guildName, GuildScreens.SampleGuild);
        window.ClickUntil(close.ScreenRect.Center, "the guild screen gone and the lobby's frame back", f => guildGone(f) && ProgramWindow.Shows(f, events.ScreenRect.Center, events), f => ProgramWindow.DescribeText(f, guildName, GuildScreens.SampleGuild) + "; " + ProgramWindow.Describe(f, events.ScreenRect.Center, events), guildGone);
        window.ClickUntil(chatButton.ScreenRect.Center, "the chat's send button", f => ProgramWindow.Shows(f, send.ScreenRect.Center, send), f => ProgramWindow.Describe(f, send.ScreenRect.Center, send));
        window.ClickUntil(input.ScreenRect.Center, "the caret in the chat's field", f => ProgramWindow.ShowsText(f, typed, TextInput.Caret), f => ProgramWindow.DescribeText(f, typed, TextInput.Caret));
        window.Type(Typed);
        window.WaitFor("the typed line", f => ProgramWindow.ShowsText(f, typed, Typed + TextInput.Caret), f => ProgramWindow.DescribeText(f, typed, Typed + TextInput.Caret));
        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        window.ClickUntil(send.ScreenRect.Center, "the sent line in the first row", f => ProgramWindow.ShowsText(f, firstLine, Typed), f => ProgramWindow.DescribeText(f, firstLine, Typed))
            .Write(Path.Combine(SteppedWindow.CaptureFolder, "guild-chat-sent.png"));

        window.ClickUntil(chatClose.ScreenRect.Center, "the chat gone", f => !ProgramWindow.Shows(f, send.ScreenRect.Center, send), f => ProgramWindow.Describe(f, send.ScreenRect.Center, send));
        window.ClickUntil(guildButton.ScreenRect.Center, "the guild face's name", f => ProgramWindow.ShowsText(f, guildName, GuildScreens.SampleGuild) && ProgramWindow.Shows(f, foldTop, fold), f => ProgramWindow.DescribeText(f, guildName, GuildScreens.SampleGuild) + "; " + ProgramWindow.Describe(f, foldTop, fold));
        var beside = attend.ScreenRect.Center - new System.Numerics.Vector2(70f, 0f); // the face beside the caption
        window.ToggleUntil(fold.ScreenRect.Center, "the attendance button in the management group", f => ProgramWindow.Shows(f, beside, attend), f => ProgramWindow.Describe(f, beside, attend));
        window.ClickUntil(attend.ScreenRect.Center, "the attendance's guild coins", f => ProgramWindow.ShowsText(f, reward, "200"), f => ProgramWindow.DescribeText(f, reward, "200"))
            .Write(Path.Combine(SteppedWindow.CaptureFolder, "guild-attendance.png"));
    }
}
