using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Battle.Flow;
using Game.Battle.View;
using Game.Lobby;
using LocalServer.Hosting;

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
        using var w = new BattleWindow(_display, "hud-controls.png", "hud-window-guest");
        var host = w.Host;
        Assert.True(w.Run(() => BattleTrace.Gm is { cHero.isDead: false, um.bPlayingInterface: false, isFollowCamera: true }, 3000), "the hero on the field with the HUD in place");
        var gm = BattleTrace.Gm!;
        var um = gm.um!;
        var buttons = um.skillMgr!;
        var face = buttons.spr_skillList[0]!;
        var seconds = buttons.lb_skill_timeList[0]!;
        Assert.True(face.Transform.Parent!.SceneObject.ActiveInHierarchy, "the first skill's button");
        Assert.True(w.Run(() => !buttons.bCooldown_skill[0], 3000), "the first skill ready");

        // Clicked: the face greys and fills again from empty, the seconds counting down over it.
        w.Click(face, () => buttons.bCooldown_skill[0], "the click started the skill");
        var cooling = w.Frame("a third of the cool-down shown", () => buttons.bCooldown_skill[0] && face.FillAmount > 0.35f);
        var quarter = new Rect(face.ScreenRect.Center.X + 6, face.ScreenRect.Y + 6, (face.ScreenRect.Width / 2) - 12, (face.ScreenRect.Height / 2) - 12);
        int grey = CountGrey(cooling, quarter);
        Assert.True(grey > quarter.Width * quarter.Height * 0.6f, $"{grey} grey pixels of {quarter.Width * quarter.Height} in the filled quarter");
        Assert.True(cooling.Count(seconds.ScreenRect, (255, 255, 255), 40) > 10, $"the seconds \"{seconds.Text}\" inked at {seconds.ScreenRect}");

        var ready = w.Frame("the cool-down over", () => !buttons.bCooldown_skill[0]);
        Assert.True(ProgramWindow.ShowsIn(ready, quarter, face, (int)(quarter.Width * quarter.Height * 0.6f)), $"the face in its colours again: {ProgramWindow.CountIn(ready, quarter, face)} pixels");

        // The sheet's button slides it in; its panel stands where the tree puts it.
        var sheet = um.cGameHeroStatusInfo!;
        w.Click(sheet.trf_button!.SceneObject.GetComponent<SpriteWidget>()!, () => sheet.isShowing, "the sheet's button");
        var open = w.Frame("the sheet slid in", () => sheet.isShowing && !sheet.isPlayAnimation);
        var back = (SpriteWidget)sheet.widget!;
        var edge = new Rect(back.ScreenRect.X + 6, back.ScreenRect.Center.Y - 60, 10, 120);
        Assert.True(ProgramWindow.ShowsIn(open, edge, back, 600), $"the sheet's panel: {ProgramWindow.CountIn(open, edge, back)} pixels at {edge}");
        Assert.True(open.Count(sheet.lb_attack!.ScreenRect, (242, 245, 250), 50) > 10, "the attack line inked");

        // A burn on the hero: its icon on the hero's strip.
        um.bufMgr_hero!.AddBuffIcon("BURN", "icon_debuff_burn", 30f, "icon_debuff_burn", string.Empty);
        var slot = um.bufMgr_hero.Find("BURN")!;
        var burned = w.Frame("the icon laid out", () => slot.IsShown && slot.icon!.ScreenRect.Width > 0, 10);
        var icon = slot.icon!;
        var inner = new Rect(icon.ScreenRect.X + 4, icon.ScreenRect.Y + 4, icon.ScreenRect.Width - 8, icon.ScreenRect.Height - 8);
        Assert.True(ProgramWindow.ShowsIn(burned, inner, icon, (int)(inner.Width * inner.Height * 0.5f)), $"the burn icon: {ProgramWindow.CountIn(burned, inner, icon)} pixels at {inner}");
    }

    [WindowFact]
    public void The_sheet_is_headed_and_the_boss_warning_clear_and_defeat_banners_show_their_words_and_icons()
    {
        using var w = new BattleWindow(_display, "hud-banners.png", "banner-window-guest", Game.Data.E_LangType.ENG);
        Assert.True(w.Run(() => BattleTrace.Gm is { cHero.isDead: false, um.bPlayingInterface: false, isFollowCamera: true }, 3000), "the hero on the field with the HUD in place");
        var um = BattleTrace.Gm!.um!;

        // The HUD's buttons and the zoom slider, then the sheet with its header.
        var buttons = w.Frame("the zoom slider shown and the HUD slid in", () => um.camZoomSlider!.SceneObject.ActiveInHierarchy && um.isInitAnim && !um.bPlayingInterface && um.ui_top!.Transform.LocalPosition.Y == 0f, 600, "hud-buttons.png");
        foreach (var name in new[] { "ui_top/btn_pause", "ui_top/btn_help", "ui_right/camZoomSlider/spr_zoom" })
        {
            var sprite = um.Transform.Find(name)!.SceneObject.GetComponent<SpriteWidget>()!;
            var r = sprite.ScreenRect;
            var inner = new Rect(r.X + 6, r.Y + 6, r.Width - 12, r.Height - 12);
            Assert.True(ProgramWindow.ShowsIn(buttons, inner, sprite, (int)(inner.Width * inner.Height * 0.1f)), $"{name}: {ProgramWindow.CountIn(buttons, inner, sprite)} pixels at {inner}");
        }

        var sheet = um.cGameHeroStatusInfo!;
        sheet.OnClick_HeroStatus();
        var open = w.Frame("the sheet slid in", () => sheet.isShowing && !sheet.isPlayAnimation, 600, "stat-sheet.png");
        var header = sheet.captionLabels["lb_language_desc"];
        Assert.Equal("Hero status", header.Text);
        Assert.True(open.Count(header.ScreenRect, (242, 245, 250), 50) > 20, $"the header inked at {header.ScreenRect}");
        sheet.OnClick_HeroStatus();

        var (warning, clear, defeat) = (um.scene_warning!, um.scene_clear!, um.scene_defeat!);
        Assert.True(Banner(w, warning.Transform.Find("spr_warning")!.SceneObject, () => warning.ActiveSelf, "boss-warning.png"));
        w.Run(() => false, 30);
        foreach (var monster in BattleTrace.Monsters().Where(u => !u.isDead).ToList())
        {
            monster.SetHealthPoint(-monster.HealthPoint);
        }

        Assert.True(Banner(w, clear, () => clear.ActiveSelf, "clear-banner.png"));
        Assert.True(w.Run(() => BattleTrace.Gm is { cHero.isDead: false, bBossStage: false } gm && !clear.ActiveSelf && !gm.isPause && um.cPopZoneResult is { SceneObject.ActiveSelf: false }, 4000), "the next run");
        Assert.True(w.Run(() => BattleTrace.Monsters().Any() && um.scene_stageClear is { ActiveSelf: false } && um.cGameStageUI?.tweenAlpha_stageName?.SceneObject.ActiveSelf != true, 4000), "the next run's first wave, its stage fade and name gone");
        var hero = BattleTrace.Gm!.cHero!;
        hero.SetHealthPoint(-hero.HealthPoint);
        Assert.True(Banner(w, defeat, () => defeat.ActiveSelf, "defeat-banner.png"));
    }

    // The frame in which a banner shows: its light words on the dark band and its warm icons at both ends.
    // (The boss warning pulses, so its colours are judged by their kind rather than matched exactly.)
    private static bool Banner(BattleWindow w, SceneObject band, Func<bool> shown, string file)
    {
        w.Frame(file, shown, 4000, file);
        var frame = w.Frame(file, () => true, 30, file); // a few frames on, past the band's first fade
        var words = band.Transform.Find("lb_banner")!.SceneObject.GetComponent<Label>()!;
        int light = CountWhere(frame, words.ScreenRect, p => p.R > 140 && p.G > 110);
        Assert.True(light > 300, $"\"{words.Text}\" inked at {words.ScreenRect}: {light}");
        foreach (var side in new[] { "spr_left", "spr_right" })
        {
            var r = band.Transform.Find(side)!.SceneObject.GetComponent<SpriteWidget>()!.ScreenRect;
            int warm = CountWhere(frame, r, p => p.R > 140 && p.R > p.B + 40);
            Assert.True(warm > r.Width * r.Height * 0.1f, $"{file}: the icon {side} {warm} pixels at {r}");
        }

        return true;
    }

    private static int CountGrey(Capture frame, Rect area) =>
        CountWhere(frame, area, p => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) < 24);

    private static int CountWhere(Capture frame, Rect area, Func<(byte R, byte G, byte B), bool> like)
    {
        int n = 0;
        for (int y = (int)area.Y; y < (int)area.Bottom; y++)
        {
            for (int x = (int)area.X; x < (int)area.Right; x++)
            {
                if (like(frame.At(x + 0.5f, y + 0.5f)))
                {
                    n++;
                }
            }
        }

        return n;
    }

    /// <summary>
    /// A window on the game's scenes and built art, a guest signed in on a fresh peer with one active skill on
    /// every class and automatic skills off, in a battle entered by the lobby's "Battle"; frames captured on
    /// request into the capture folder.
    /// </summary>
    private sealed class BattleWindow : IDisposable
    {
        private readonly InProcessServer _peer = InProcessServer.Open();
        private readonly SteppedWindow _window;

        public BattleWindow(DisplayFixture display, string shot, string login, Game.Data.E_LangType? language = null)
        {
            _window = SteppedWindow.Open(display, Path.GetFileNameWithoutExtension(shot), stepsPerFrame: 12, width: Width, height: Height);
            InProcessLobby.Reach(Host.World, Host.Show, _peer, limit => Run(limit.Until, limit.Steps), login);
            if (language is { } lang)
            {
                Game.Data.LanguageManager.Instance.eLangType = lang;
            }

            var grid = GX.pd.equippedHeroSkills;
            (grid[0, 1], grid[1, 1], grid[2, 1]) = ("HS_102", "HS_202", "HS_302");
            GX.gd.SetSkillAuto(false);
            Assert.Null(LobbyRoad.Join(Host.World.Scenes.FindObjectOfType<MainScene>()!, (until, seconds) => Run(until, (int)(seconds * 60))));
        }

        public DesktopHost Host => _window.Host;

        public bool Run(Func<bool> until, int steps) => _window.Run(until, steps);

        /// <summary>The frame in which the condition first holds, captured (into <paramref name="file"/> when given).</summary>
        public Capture Frame(string what, Func<bool> until, int steps = 3000, string? file = null) => _window.Frame(what, until, steps, file);

        /// <summary>A click sent through the display at the widget's middle, again until it took.</summary>
        public void Click(Widget widget, Func<bool> done, string what) => _window.ClickUntil(
            () => widget.ScreenRect.Center,
            done,
            () => what + $": pointer {Host.Input.PointerPosition} at {widget.ScreenRect}, pause {BattleTrace.Gm?.IsPause()} {BattleTrace.Gm?.IsHeroPause()}");

        public void Dispose()
        {
            _window.Dispose();
            _peer.Dispose();
        }
    }
}
