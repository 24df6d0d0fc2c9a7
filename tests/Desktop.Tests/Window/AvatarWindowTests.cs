using Engine.Raylib;
using Engine.UI;
using Game;
using Game.Data;
using Game.Lobby;
using Game.Equipment;
using Game.Data.Rules;
using Game.Visuals;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The costume tab in a real window, the game's scenes in the test process, a guest on an
/// in-process peer, every step an XTest click: the lobby's equipment button, the sword's cell and
/// Equip, the costume tab, the sword costume's cell and its Equip; the hero the screen shows wears
/// the costume's weapon afterwards, and its custom idle and move motions are each drawn in a pose of
/// their own. Frames are checked where the widgets lie.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AvatarWindowTests
{
    private readonly DisplayFixture _display;

    public AvatarWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void A_costume_chosen_on_the_costume_tab_and_equipped_redresses_the_hero()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "avatar-window", stepsPerFrame: 8, width: 1280, height: 720);
        var (host, world) = (window.Host, window.World);
        bool Run(Func<bool> until, int frames)
        {
            for (int i = 0; i < frames && !until(); i++)
            {
                host.RunFrame();
            }

            return until();
        }

        InProcessLobby.Reach(world, host.Show, peer, limit => Run(limit.Until, limit.Steps), "avatar-guest");
        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the lobby's opening");
        void Click(Widget w, Func<bool> done) => XClick.Until(_display, host, w, done);
        bool Settled() => !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock;

        var pop = (PopEquip)lobby.pop!.cPopEquip!;
        var button = lobby.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.SceneObject.Name == "btn_equip");
        Click(button.SceneObject.GetComponent<Widget>()!, () => pop.SceneObject.ActiveInHierarchy);
        Assert.True(Run(Settled, 600), "the equipment screen's opening");

        var sword = GX.pd.equipItemList.First(e => e.EquipId == "EQ_sword_01");
        var swordCell = pop.grid_equip_inven!.SceneObject.GetComponentsInChildren<EquipItem>().First(c => c.equipData == sword);
        Click(swordCell.Transform.Find("spr_bg")!.SceneObject.GetComponent<Widget>()!, () => pop.cPopEquipInfo!.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 300), "the piece's info");
        Click(pop.cPopEquipInfo!.lb_btnEquip!.Transform.Parent!.SceneObject.GetComponent<Widget>()!, () => GX.pd.GetEquippedEquip_current_page(0) == sword);
        Assert.True(Run(Settled, 600), "the sword worn");

        var tab = pop.trf_pop_stat_tab!.GetChild((int)PopEquip.E_UI_PopEquip_Stat_Tab.AVATAR).SceneObject.GetComponent<Widget>()!;
        Click(tab, () => pop.eEquipState == E_EquipState.AVATAR);
        Assert.True(Run(Settled, 300), "the costume tab");
        var skin = GX.pd.avatarItemList.First(a => a.AvatarId == "AV_003");
        var skinCell = pop.grid_avatar_inven!.SceneObject.GetComponentsInChildren<AvatarItem>().First(c => c.avatarData == skin);
        var info = pop.AvatarInfo!;
        Click(skinCell.Transform.Find("spr_bg")!.SceneObject.GetComponent<Widget>()!, () => info.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 300), "the costume's info");
        var frame = XClick.Shot(host, "avatar-info.png");
        XClick.AssertInk(frame, info.txt_name!, "the costume's name");

        Click(info.btnEquip!.GetComponent<Widget>()!, () => GX.pd.GetEquippedAvatar_current_page(0) == skin);
        Assert.True(Run(Settled, 600), "the costume worn");
        Run(() => false, 30);

        var dresser = lobby.cSetCostume!;
        Assert.Equal(GameData.EquipTextureFolder + "Weapon/tex_av_003", dresser.Material(E_SM_TextureType.WEAPON)?.Texture);
        Assert.Same(skin, pop.cEquippedSlot_avatar[0]!.avatarData);
        XClick.Shot(host, "avatar-worn.png");
        Assert.Empty(host.Renderer.LastStandIns);

        // The sword costume's custom motions: each press plays the warrior's own stance, then its march,
        // drawn on the hero far apart from the default idle's own breathing.
        var hero = dresser.cHeroPlay!.bone_animation!;
        var area = hero.SceneObject.GetComponent<SkeletonWidget>()!.ScreenRect;
        var rest = XClick.Shot(host, "avatar-motion-default.png");
        Run(() => false, 9);
        int breathing = Changed(rest, XClick.Shot(host, "avatar-motion-default.png"), area);
        Click(pop.lb_IdleMotionChange!.Transform.Parent!.SceneObject.GetComponent<Widget>()!, () => hero.Current?.Name == "idle_warrior_01");
        Run(() => false, 9);
        int stance = Changed(rest, XClick.Shot(host, "avatar-motion-idle.png"), area);
        Click(pop.lb_MoveMotionChange!.Transform.Parent!.SceneObject.GetComponent<Widget>()!, () => hero.Current?.Name == "move_warrior_01");
        Run(() => false, 3);
        int march = Changed(rest, XClick.Shot(host, "avatar-motion-move.png"), area);
        Assert.True(stance > (3 * breathing) + 200 && march > (3 * breathing) + 200, $"pixels changed: breathing {breathing}, stance {stance}, march {march} in {area}");
        Assert.Equal(("idle_warrior_01", "move_warrior_01"), (GX.pd.GetCurrentIdleClip(), GX.pd.GetCurrentMoveClip()));
    }

    // How many pixels of an area differ clearly between two frames.
    private static int Changed(Capture a, Capture b, Engine.Rendering.Rect area)
    {
        int n = 0;
        for (float y = area.Y; y < area.Bottom; y++)
        {
            for (float x = area.X; x < area.Right; x++)
            {
                var (p, q) = (a.At(x, y), b.At(x, y));
                n += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 90 ? 1 : 0;
            }
        }

        return n;
    }
}
