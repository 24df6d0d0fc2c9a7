using Engine.UI;
using Game;
using Game.Guild;
using Game.UI;

namespace Desktop.Tests.Window;

/// <summary>
/// The guild aircraft in the real program (<c>--screen GUILD_AIRCRAFT_FACE</c>: the master of a guild
/// with guild coin and its first aircraft, no buff running), driven by real clicks: the aircraft
/// button, the guild tab, the first buff's start and yes, its stop button shown, then out through the
/// close button to the lobby, where the guild's buff badge shows. Each frame is checked where the
/// same screens, built headless on a local server of their own, put things.
/// </summary>
[Collection(ProgramCollections.Start)]
public sealed class GuildAircraftWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("guild-aircraft-window-").FullName;

    public GuildAircraftWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_guild_buff_started_from_the_aircraft_view_shows_on_the_lobbys_badge_by_clicks()
    {
        using var reference = HeadlessReference.Reach("guild-aircraft-window-guest", Width, Height);
        var (peer, host, root, lobby) = (reference.Peer, reference.Host, reference.Root, reference.Lobby);
        Game.Data.LanguageManager.Instance.eLangType = Game.Data.E_LangType.ENG; // the program's language
        Assert.Null(ScreenAlone.Open(new ScreenVisit(host.World, lobby, peer.State, (until, seconds) => host.RunUntil(until, seconds)), GuildAircraftScreens.Face));
        host.RunFor(1, 1 / 60f);
        Assert.False(lobby.objGuildBuffView!.SceneObject.ActiveSelf); // no buff runs yet
        var pop = root.SceneObject.GetComponentInChildren<PopGuild>(includeInactive: true)!;
        var guildName = pop.objGuildLobby!.label_guild_name!;
        string name = guildName.Text;
        var aircraftButton = Spot(pop.lb_btn_aircraft!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!);
        // The guild face's sheet fades in after the view has gone and its airship button is back.
        var sheet = (SpriteWidget)pop.objGuildLobby!.widget_body!;
        var onSheet = new System.Numerics.Vector2(sheet.ScreenRect.X + 30f, sheet.ScreenRect.Y + 30f);
        var face = new Spotted(onSheet, ProgramWindow.Expected(sheet, onSheet));
        var close = pop.Transform.Find("btn_close")!.SceneObject.GetComponent<SpriteWidget>()!.ScreenRect.Center;

        pop.OnClickAircraft();
        var view = pop.objGuildAircraft!;
        Assert.True(host.RunUntil(() => view.IsShown && !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10));
        host.RunFor(1, 1 / 60f);
        var guildTab = view.spr_tab_guild!.ScreenRect.Center;
        var slot = view.buffSlot_Active[0]!;
        var start = Spot(slot.obj_btnBuy!.GetComponent<SpriteWidget>()!);
        slot.OnClickBuyActiveBuff();
        var ask = pop.objGuildAsk!;
        Assert.True(host.RunUntil(() => ask.SceneObject.ActiveSelf && !PopAnimCtrl.isAnimLock, 5));
        host.RunFor(0.5, 1 / 60f);
        var yes = Spot(ask.label_yes!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!);
        ask.OnClickYes();
        Assert.True(host.RunUntil(() => !GX.gd.IsConnecting(), 10));
        host.RunFor(0.5, 1 / 60f);
        Assert.True(slot.obj_btnCancel!.ActiveSelf);
        var stop = Spot(slot.obj_btnCancel.GetComponent<SpriteWidget>()!);

        pop.OnClickClose(); // the view first, then the screen
        host.RunFor(1, 1 / 60f);
        pop.OnClickClose();
        Assert.True(host.RunUntil(() => !pop.SceneObject.ActiveSelf && !GX.gd.IsConnecting(), 10));
        host.RunFor(2, 1 / 60f);
        var badge = lobby.objGuildBuffView;
        Assert.True(badge.SceneObject.ActiveInHierarchy);
        var icon = Spot(badge.spr_icon!, inset: 0f);

        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), Width, Height, "--screen", GuildAircraftScreens.Face);
        window.WaitFor("the guild face's name", f => ProgramWindow.ShowsText(f, guildName, name), f => ProgramWindow.DescribeText(f, guildName, name));
        window.ClickUntil(aircraftButton.At, "the first buff's start", start.Shown, start.Describe);
        window.ClickUntil(guildTab, "the guild tab's start", start.Shown, start.Describe);
        window.ClickUntil(start.At, "the question's yes", yes.Shown, yes.Describe);
        window.ClickUntil(yes.At, "the running buff's stop button", stop.Shown, stop.Describe);
        // The view's close and the screen's are one button: a second click taken would close the screen too.
        window.ClickUntil(close, "the guild face again", f => aircraftButton.Shown(f) && face.Shown(f), f => aircraftButton.Describe(f) + "; " + face.Describe(f), landed: f => !stop.Shown(f));
        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        window.ClickUntil(close, "the lobby's guild buff badge", icon.Shown, icon.Describe, landed: f => !aircraftButton.Shown(f))
            .Write(Path.Combine(SteppedWindow.CaptureFolder, "guild-aircraft-badge.png"));
    }

    // A point of a button's face, inside its left edge clear of its caption, and the colour it has
    // there, taken while the headless screen shows it (its popup later closes).
    private static Spotted Spot(SpriteWidget widget, float inset = 14f)
    {
        var rect = widget.ScreenRect;
        var at = inset == 0f ? rect.Center : new System.Numerics.Vector2(rect.X + inset, rect.Center.Y);
        return new Spotted(at, ProgramWindow.Expected(widget, at));
    }

    private sealed record Spotted(System.Numerics.Vector2 At, (byte R, byte G, byte B) Colour)
    {
        public bool Shown(Capture frame) => ProgramWindow.Shows(frame, At, Colour);

        public string Describe(Capture? frame) => ProgramWindow.Describe(frame, At);
    }
}
