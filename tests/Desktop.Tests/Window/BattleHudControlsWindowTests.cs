using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;
using Game;
using Game.Battle.Flow;
using Game.Battle.View;
using Game.Lobby;
using LocalPeer;

namespace Desktop.Tests.Window;

/// <summary>
/// The battle HUD's controls in a real window with the game's scenes and the built art: during ZN_001 a
/// skill button pressed by a click sent through the display shows its grey fill and seconds, then its
/// face white again; the stat sheet slides in on its button's click; a debuff icon shows on the hero's
/// strip. Each frame is checked where the widget tree puts the parts.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BattleHudControlsWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly DisplayFixture _display;

    public BattleHudControlsWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void A_clicked_skill_cools_grey_with_its_seconds_the_sheet_slides_in_and_a_debuff_shows_on_the_heros_strip()
    {
        using var peer = InProcessPeer.Open();
        using var window = SteppedWindow.Open(_display, "hud-controls", stepRate: 4f, width: Width, height: Height);
        var (host, world) = (window.Host, window.World);
        bool Run(Func<bool> until, int steps) => window.Run(until, steps);
        Capture Frame(string what, Func<bool> until, int steps = 3000) => window.Frame(what, until, steps);
        void Click(Widget widget, Func<bool> done, string what) => window.ClickUntil(
            () => widget.ScreenRect.Center,
            done,
            () => what + $": pointer {host.Input.PointerPosition} at {widget.ScreenRect} elapsed {BattleTrace.Gm?.cHero?.elapsed_skill_cool_time[0]} of {BattleTrace.Gm?.cHero?.skill_cool_time[0]}, opened {BattleTrace.Gm?.um?.skillMgr?.bOpened_skill[0]}, pause {BattleTrace.Gm?.IsPause()} {BattleTrace.Gm?.IsHeroPause()}, hero {BattleTrace.Gm?.cHero?.isGuard} {BattleTrace.Gm?.cHero?.isDash} {BattleTrace.Gm?.cHero?.isSkillActive} {BattleTrace.Gm?.cHero?.unable}");

        Enter(world, host.Show, peer, limit => Run(limit.Until, limit.Steps));
        Assert.True(Run(() => BattleTrace.Gm is { cHero.isDead: false, um.bPlayingInterface: false, isFollowCamera: true }, 3000), "the hero on the field with the HUD in place");
        var gm = BattleTrace.Gm!;
        var um = gm.um!;
        var buttons = um.skillMgr!;
        var face = buttons.spr_skillList[0]!;
        var seconds = buttons.lb_skill_timeList[0]!;
        Assert.True(face.Transform.Parent!.SceneObject.ActiveInHierarchy, "the first skill's button");
        Assert.True(Run(() => !buttons.bCooldown_skill[0], 3000), "the first skill ready");

        // Clicked: the face greys and fills again from empty, the seconds counting down over it.
        Click(face, () => buttons.bCooldown_skill[0], "the click started the skill");
        var cooling = Frame("a third of the cool-down shown", () => buttons.bCooldown_skill[0] && face.FillAmount > 0.35f);
        var quarter = new Rect(face.ScreenRect.Center.X + 6, face.ScreenRect.Y + 6, (face.ScreenRect.Width / 2) - 12, (face.ScreenRect.Height / 2) - 12);
        int grey = CountGrey(cooling, quarter);
        Assert.True(grey > quarter.Width * quarter.Height * 0.6f, $"{grey} grey pixels of {quarter.Width * quarter.Height} in the filled quarter");
        Assert.True(cooling.Count(seconds.ScreenRect, (255, 255, 255), 40) > 10, $"the seconds \"{seconds.Text}\" inked at {seconds.ScreenRect}");

        var ready = Frame("the cool-down over", () => !buttons.bCooldown_skill[0]);
        Assert.True(ProgramWindow.ShowsIn(ready, quarter, face, (int)(quarter.Width * quarter.Height * 0.6f)), $"the face in its colours again: {ProgramWindow.CountIn(ready, quarter, face)} pixels");

        // The sheet's button slides it in; its panel stands where the tree puts it.
        var sheet = um.cGameHeroStatusInfo!;
        Click(sheet.trf_button!.SceneObject.GetComponent<SpriteWidget>()!, () => sheet.isShowing, "the sheet's button");
        var open = Frame("the sheet slid in", () => sheet.isShowing && !sheet.isPlayAnimation);
        var back = (SpriteWidget)sheet.widget!;
        var edge = new Rect(back.ScreenRect.X + 6, back.ScreenRect.Center.Y - 60, 10, 120);
        Assert.True(ProgramWindow.ShowsIn(open, edge, back, 600), $"the sheet's panel: {ProgramWindow.CountIn(open, edge, back)} pixels at {edge}");
        Assert.True(open.Count(sheet.lb_attack!.ScreenRect, (242, 245, 250), 50) > 10, "the attack line inked");

        // A burn on the hero: its icon on the hero's strip.
        um.bufMgr_hero!.AddBuffIcon("BURN", "icon_debuff_burn", 30f, "icon_debuff_burn", string.Empty);
        var slot = um.bufMgr_hero.Find("BURN")!;
        var burned = Frame("the icon laid out", () => slot.IsShown && slot.icon!.ScreenRect.Width > 0, 10);
        var icon = slot.icon!;
        var inner = new Rect(icon.ScreenRect.X + 4, icon.ScreenRect.Y + 4, icon.ScreenRect.Width - 8, icon.ScreenRect.Height - 8);
        Assert.True(ProgramWindow.ShowsIn(burned, inner, icon, (int)(inner.Width * inner.Height * 0.5f)), $"the burn icon: {ProgramWindow.CountIn(burned, inner, icon)} pixels at {inner}");
    }

    private static int CountGrey(Capture frame, Rect area)
    {
        int n = 0;
        for (int y = (int)area.Y; y < (int)area.Bottom; y++)
        {
            for (int x = (int)area.X; x < (int)area.Right; x++)
            {
                var (r, g, b) = frame.At(x + 0.5f, y + 0.5f);
                if (Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) < 24)
                {
                    n++;
                }
            }
        }

        return n;
    }

    // The game's scenes on the world, a guest signed in on the peer with one active skill on every class and automatic skills off, and the lobby's "Battle".
    private static void Enter(Engine.Hosting.World world, Action<UIRoot>? show, InProcessPeer peer, Func<(Func<bool> Until, int Steps), bool> run)
    {
        InProcessLobby.Reach(world, show, peer, run, "hud-window-guest");
        var grid = GX.pd.equippedHeroSkills;
        (grid[0, 1], grid[1, 1], grid[2, 1]) = ("HS_102", "HS_202", "HS_302");
        GX.gd.SetSkillAuto(false);
        world.Scenes.FindObjectOfType<MainScene>()!.OnClickBattle();
    }
}
