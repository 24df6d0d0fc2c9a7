using Engine.Hosting;
using Engine.UI;
using Game;
using Game.Lobby;
using Game.Equipment;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The equipment screen in the real program (<c>--screen POP_EQUIP</c>, a guest of a fresh local
/// server), driven by real clicks: a piece's info, Equip, the next preset page, the PVP set, the stat
/// panel, a locked page tab's extension question, its No and the screen's close. Each frame is checked where the same screen,
/// built headless on a local server of its own, puts things.
/// </summary>
[Collection(ProgramCollections.Start)]
public sealed class EquipWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("equip-window-").FullName;

    public EquipWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_piece_is_read_and_worn_and_the_pages_pvp_stats_and_extension_answer_clicks()
    {
        using var peer = InProcessServer.Open();
        using var host = new HeadlessHost();
        Func<(Func<bool> Until, int Steps), bool> run = limit => host.RunUntil(limit.Until, limit.Steps / 60.0);
        InProcessLobby.Reach(host.World, null, peer, run, "equip-window-guest");
        var root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        root.SetScreenSize(Width, Height);
        var lobby = root.SceneObject.GetComponentInChildren<MainScene>(includeInactive: true)!;
        Assert.Null(ScreenAlone.Open(new ScreenVisit(host.World, lobby, peer.State, (until, seconds) => host.RunUntil(until, seconds)), nameof(Game.UI.E_PopupState.POP_EQUIP)));
        var pop = root.SceneObject.GetComponentInChildren<PopEquip>(includeInactive: true)!;
        Assert.True(host.RunUntil(() => pop.SceneObject.ActiveInHierarchy && !GX.gd.IsConnecting(), 10));
        host.RunFor(1.5, 1 / 60f);
        var first = pop.grid_equip_inven!.SceneObject.GetComponentsInChildren<EquipItem>().OrderBy(c => c.Index).First();
        var piece = first.equipData!;
        var cell = first.Transform.Find("spr_bg")!.SceneObject.GetComponent<SpriteWidget>()!;
        var info = pop.cPopEquipInfo!;
        pop.OnClickSlot_EquipItem(piece);
        var infoValue = info.lb_stat_value!;
        string value = piece.nExpansionValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var equip = info.lb_btnEquip!.SceneObject.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        info.OnClickClose();
        var slot = pop.cEquippedSlot_equip[(int)piece.Type]!;
        pop.OnClickSlot_EquipItem(piece);
        info.OnClickEquip();
        Assert.True(host.RunUntil(() => slot.equipData == piece && !GX.gd.IsConnecting(), 10));
        var worn = slot.equipIcon.spr_icon!;
        pop.SetUnEquip(piece);
        Assert.True(host.RunUntil(() => slot.equipData is null && !GX.gd.IsConnecting(), 10));
        var next = pop.obj_equip_slot_page!.Transform.Find("btn_next")!.SceneObject.GetComponent<SpriteWidget>()!;
        var pvp = pop.obj_btn_pvp_on!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        var stat = pop.obj_btn_stat_on!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        var page = pop.txt_slotNum!;
        var statBack = pop.spr_status_bg!;
        var lockedTab = pop.button_equip_inven_tab[1]!.obj_button!.GetComponent<Widget>()!;
        var ask = lobby.pop!.cPopExtentInven!;
        var no = ask.lb_language_no!.Transform.Parent!.SceneObject.GetComponent<Widget>()!;
        var close = pop.Transform.Find("Frame/btn_close")!.SceneObject.GetComponent<Widget>()!;
        var lobbyEquip = lobby.Transform.Find("left/btn_equip")!.SceneObject.GetComponent<SpriteWidget>()!;

        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), Width, Height, "--screen", nameof(Game.UI.E_PopupState.POP_EQUIP));
        window.WaitFor("the first preset page", f => ProgramWindow.ShowsText(f, page, "1"), f => ProgramWindow.DescribeText(f, page, "1"));
        window.ClickUntil(cell.ScreenRect.Center, "the piece's info", f => ProgramWindow.ShowsText(f, infoValue, value), f => ProgramWindow.DescribeText(f, infoValue, value));
        // Equip, the PVP set and the stat panel switch back on a second click; Next pages on.
        window.ToggleUntil(equip.ScreenRect.Center, "the piece in its position", f => ProgramWindow.Shows(f, worn.ScreenRect.Center, worn), f => ProgramWindow.Describe(f, worn.ScreenRect.Center, worn));
        window.ClickUntil(next.ScreenRect.Center, "the second preset page", f => ProgramWindow.ShowsText(f, page, "2"), f => ProgramWindow.DescribeText(f, page, "2"), landed: f => !ProgramWindow.ShowsText(f, page, "1"));
        window.ToggleUntil(pvp.ScreenRect.Center, "the PVP set", f => ProgramWindow.ShowsText(f, page, "PVP"), f => ProgramWindow.DescribeText(f, page, "PVP"));
        pop.OnClick_Stat();
        host.RunFor(1.0, 1 / 60f);
        var statAt = new System.Numerics.Vector2(statBack.ScreenRect.Center.X, statBack.ScreenRect.Y + 20f); // only the unfolded panel reaches so high
        window.ToggleUntil(stat.ScreenRect.Center, "the stat panel", f => ProgramWindow.Shows(f, statAt, statBack), f => ProgramWindow.Describe(f, statAt, statBack));
        pop.OnClick_EquipInvenTab(1);
        var cost = ask.Transform.Find("Frame/spr_cost")!.SceneObject.GetComponent<SpriteWidget>()!;
        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        window.ClickUntil(lockedTab, "the extension question", cost.ScreenRect.Center, cost, landed: f => !ProgramWindow.Shows(f, statAt, statBack))
            .Write(Path.Combine(SteppedWindow.CaptureFolder, "equip-extension.png"));

        // No leaves the screen as it was; its close button brings the lobby's equipment button back.
        window.ClickUntil(no, "the question gone", statAt, statBack, landed: f => !ProgramWindow.Shows(f, cost.ScreenRect.Center, cost));
        // The lobby's side menus slide away while the screen is open: where its button lands is read
        // from the rig's lobby once the rig has closed the screen too.
        var closeAt = close.ScreenRect.Center;
        pop.OnClickClose();
        host.RunFor(1.0, 1 / 60f);
        // Read where the slide ends, not where it is: a busy window may show no frame of it midway.
        var equipAt = lobbyEquip.ScreenRect.Center;
        int still = 0;
        bool Stood()
        {
            var now = lobbyEquip.ScreenRect.Center;
            still = now == equipAt ? still + 1 : 0;
            equipAt = now;
            return still >= 30;
        }

        Assert.True(host.RunUntil(Stood, 10), "the lobby's side menu never stood");
        window.ClickUntil(closeAt, "the lobby again", f => ProgramWindow.Shows(f, equipAt, lobbyEquip), f => ProgramWindow.Describe(f, equipAt, lobbyEquip), landed: f => !ProgramWindow.Shows(f, statAt, statBack))
            .Write(Path.Combine(SteppedWindow.CaptureFolder, "equip-closed.png"));
    }
}
