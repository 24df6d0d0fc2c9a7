using Engine.UI;
using Game.Pvp.Loadout;
using Game.Pvp.Scene;
using Game;
using Game.Pvp;
using Game.UI;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The PVP set's equipment screen in a real window, by XTest: from the PVP main screen's equipment
/// button, a bow from the list worn by the detail's Equip, then the avatar tab, an avatar of every
/// class from its list and the avatar detail's Equip, then a wing given another wing's look; each
/// change reaching the local server, and the texts drawn where the layout puts them.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PvpLoadoutWindowTests
{
    private readonly DisplayFixture _display;

    public PvpLoadoutWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void The_equipment_button_leads_to_a_piece_and_an_avatar_worn_in_the_pvp_set()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "pvp-loadout-window", stepsPerFrame: 2);
        var (host, world) = (window.Host, window.World);
        var road = new PvpWindowRoad(_display, host);
        bool Run(Func<bool> until, int frames) => road.Run(until, frames);
        bool Settled() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock;

        var ui = road.Enter(world, peer, "pvp-loadout-guest");
        var character = peer.State.Accounts.All.Single();
        var screen = (PVPPopEquip)ui.GetPopupBase(E_PVP_POP.EQUIP)!;
        road.Click(PvpWindowRoad.At(ui.cMainUI!.cMainUI_PlayerInfo!, "PvpSetting/BtnEquip"), () => screen.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 120), "the screen's fade");
        XClick.AssertInk(XClick.Shot(host, "pvp-loadout.png"), screen.lb_inven_count!, "the count");

        var bow = GX.pd.equipItemList.First(e => e.EquipId == "EQ_bow_01");
        var info = screen.cPopEquipInfo!;
        road.Click(Face(screen.equipCells.First(c => ReferenceEquals(c.cEquipData, bow))), () => info.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 60), "the detail");
        XClick.AssertInk(XClick.Shot(host, "pvp-loadout-detail.png"), info.lb_name!, "the piece's name");
        road.Click(PvpWindowRoad.At(info, "Button/BtnEquip"), () => !info.SceneObject.ActiveSelf);
        Assert.True(Run(() => Settled() && character.Hero.Equip.Pvp[0] == bow.equip_uid, 120), "the bow in the server's PVP set");
        Assert.Same(bow, screen.cSlot_equipped_equip[0]!.cEquipData);

        road.Click(PvpWindowRoad.At(screen, "ViewTab/AVATAR"), () => screen.obj_avatar_view!.ActiveSelf);
        var avatar = GX.pd.avatarItemList.First(a => a.AvatarId == "AV_011");
        var detail = screen.cPopAvatarInfo!;
        road.Click(Face(screen.avatarCells.First(c => ReferenceEquals(c.cAvatarData, avatar))), () => detail.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 60), "the avatar detail");
        var shot = XClick.Shot(host, "pvp-loadout-avatar.png");
        XClick.AssertInk(shot, detail.lb_name!, "the avatar's name");
        XClick.AssertInk(shot, detail.lb_fixed_effect_name!, "the fixed effect");
        road.Click(PvpWindowRoad.At(detail, "Button/BtnEquip"), () => !detail.SceneObject.ActiveSelf);
        Assert.True(Run(() => Settled() && character.Hero.AvatarSets.Pvp[0] == "AV_011", 120), "the avatar in the server's PVP set");
        Assert.Same(avatar, screen.cSlot_equipped_avatar[0]!.cAvatarData);
        Assert.Same(screen.trf_hero, ui.ui_set_costume!.cHeroPlay!.Transform.Parent);

        // A wing's look: the look button, another wing picked from the list, the look button again.
        var wing = GX.pd.avatarItemList.First(a => a.AvatarId == "AV_004");
        var look = GX.pd.avatarItemList.First(a => a.AvatarId == "AV_006");
        road.Click(Face(screen.avatarCells.First(c => ReferenceEquals(c.cAvatarData, wing))), () => detail.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 60), "the wing's detail");
        road.Click(PvpWindowRoad.At(detail, "BtnShape"), detail.IsShapeMode);
        road.Click(Face(screen.avatarCells.First(c => ReferenceEquals(c.cAvatarData, look))), () => screen.cAvatarData_ShapeSelect == look);
        XClick.AssertInk(XClick.Shot(host, "pvp-loadout-look.png"), detail.lb_language_shapeOk!, "the look's OK");
        road.Click(PvpWindowRoad.At(detail, "BtnShape"), () => !detail.IsShapeMode());
        Assert.True(Run(() => Settled() && character.Hero.AvatarShapes.GetValueOrDefault("AV_004") == "AV_006", 120), "the look on the server");
        Assert.Equal("AV_006", wing.S_AvatarId);
        Assert.True(detail.SceneObject.ActiveSelf);
    }

    // A list cell's touch area.
    private static Widget Face(Engine.Scene.Component cell) =>
        cell.SceneObject.GetComponentsInChildren<Button>().First().SceneObject.GetComponent<Widget>()!;
}
