using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Battle.Flow;
using Game.Battle.View.CutIns;
using Game.UI;
using Game.UI.Widgets;
using Game.Visuals.Behaviours;
using Game.Visuals;

namespace Game.Battle.View;

public partial class UIManager
{
    /// <summary>The depth of the HUD's own panels, under the result screen and the popups.</summary>
    public const int PanelDepth = 20;

    /// <summary>The depth of the cut-ins, over the HUD.</summary>
    public const int CutInDepth = 35;

    /// <summary>
    /// The battle screen's HUD parts: the three sliding groups (the monster panel with its gauge and the
    /// time limit at the top), the hero, stage and monster panels, the skill buttons and controls, the
    /// stat sheet, the HUD fader, the stage-start and boss-warning cut-ins, the stage fade in the battle
    /// world, and the sleep and cine panels. The pause popup comes with its own screen.
    /// </summary>
    public static void BuildParts(UIManager um, GameManager gm)
    {
        um.gm = gm;
        var hud = um.Transform;
        um.ui_top = UiKit.Object(hud, "ui_top");
        um.ui_right = UiKit.Object(hud, "ui_right");
        um.ui_bottom = UiKit.Object(hud, "ui_bottom");
        var top = um.ui_top.Transform;

        um.monHp = UiKit.Object(top, "monHp", 0f, 300f);
        var panel = um.monHp.Transform;
        var gauge = panel.SceneObject.AddComponent<UIHpGage>();
        gauge.spr_bg = Bar(panel, "spr_bg", PanelDepth);
        gauge.spr_mg = Bar(panel, "spr_mg", PanelDepth + 1);
        gauge.spr_fg = Bar(panel, "spr_fg", PanelDepth + 2);
        // Beside and over the bar, over whatever sky a zone has: the count and the name are outlined so they read on a light one too.
        gauge.txt_num = UiKit.Outlined(UiKit.Label(panel, "txt_num", 250f, 0f, 80f, 30f, 22f, PanelDepth + 3, Color.White));
        gauge.ResetData();
        um.cHpGage = gauge;
        um.spr_mon_hp_fg = gauge.spr_fg;
        um.spr_mon_hp_mg = gauge.spr_mg;
        um.cGameMonUI = panel.SceneObject.AddComponent<GameMonUI>();
        um.cGameMonUI.lb_monName = UiKit.Outlined(UiKit.Label(panel, "lb_monName", 0f, 28f, 400f, 30f, 22f, PanelDepth + 3, Color.White));
        um.bufMgr_mon = BuffIconManager.BuildHud(panel, "bufMgr_mon", -180f, -36f, PanelDepth, timed: false, size: 30f);
        um.bufMgr_boss = BuffIconManager.BuildHud(panel, "bufMgr_boss", -180f, -36f, PanelDepth, timed: false, size: 30f);
        um.bufMgr_boss.SceneObject.SetActive(false);
        um.monHp.SetActive(false);

        um.obj_limitTime = UiKit.Object(top, "obj_limitTime", 0f, 250f);
        um.txt_limitTime = UiKit.Outlined(UiKit.Label(um.obj_limitTime.Transform, "txt_limitTime", 0f, 0f, 160f, 34f, 26f, PanelDepth, Color.White)); // stands on the world
        um.obj_limitTime.SetActive(false);

        BuildPanels(um, gm);
        BuildSideModes(um, gm);

        var fader = um.SceneObject.AddComponent<FadeAlpha>();
        fader.playEnable = false;
        fader.isUIWidget = true;
        fader.widgetList = [.. um.ui_top.GetComponentsInChildren<Widget>(true)];
        fader.FadeAlphaComplete = um.SceneObject;
        um.cInterfaceAlpha = fader;

        um.scene_start = StartCutIn(hud, gm);
        um.scene_warning = UiKit.Object(hud, "scene_warning", 0f, 120f);
        um.scene_warning.AddComponent<Scene_Warning>();
        um.scene_warning.AddComponent<Panel>().Depth = CutInDepth;
        var pulse = um.scene_warning.AddComponent<TweenAlpha>();
        (pulse.From, pulse.To, pulse.Duration, pulse.Style) = (0.6f, 1f, 0.35f, TweenStyle.PingPong);
        Banner(um.scene_warning.Transform, "spr_warning", s_warningBand, "icon_banner_warning", BossWarningKey, s_warningInk, 0);
        um.scene_warning.SetActive(false);
        um.scene_stageClear = StageFade(gm);
        BattleCutIns.Build(gm);
        um.scene_abyss_eff = AbyssEffect(hud);
        um.Fade_Animation = FadeRig.Build(hud, nameof(Fade_Animation), CurtainDepth);

        // A zone's HUD waits off screen for its start: the scene's first frames come before the start
        // parks it, and would show its empty panels over the black of the loading curtain.
        if (gm.sceneType == Data.E_SceneType.GAME_PLAY)
        {
            um.Park();
        }
    }

    public const int ModifierCells = 4;
    public const float SkillButtonSize = 84f;

    /// <summary>The depth of the side modes' own panel, over the HUD and its cut-ins.</summary>
    public const int SideModeDepth = 40;

    // The HUD panels' text and backing, shared by the panels' layouts.
    internal static readonly Color s_hudText = new(0.95f, 0.96f, 0.98f);
    internal static readonly Color s_hudBack = new(0.08f, 0.09f, 0.13f, 0.78f);
    internal static readonly Color s_expFill = new(0.35f, 0.65f, 1f);

    // The battle screen's panels and controls: the hero panel and its strip at the bottom left, the
    // skill buttons at the bottom middle, the guard, dash, back-step and attack buttons at the bottom
    // right, the stage panel at the top left, the fixed buff row, and the stat sheet sliding in from the left.
    internal static void BuildPanels(UIManager um, GameManager gm)
    {
        var hud = um.Transform;
        var bottom = um.ui_bottom!.Transform;
        var top = um.ui_top!.Transform;
        var right = um.ui_right!.Transform;
        um.cGameHeroUI = GameHeroUI.Build(bottom);
        um.bufMgr_hero = BuffIconManager.BuildHud(bottom, "bufMgr_hero", -600f, -230f, PanelDepth, timed: true);
        um.skillMgr = HeroSkillUIManager.Build(bottom, um);
        BuildControls(bottom, um);
        um.cGameStageUI = GameStageUI.Build(top, right, hud, um);
        BuildBuffRow(top, um);
        um.cGameHeroStatusInfo = GameHeroStatusInfo.Build(hud);
        um.camZoomSlider = BuildZoomSlider(right, um);
        BuildTopButtons(top, um);
    }

    // The HUD's side modes on their own panel: the idle overlay, the cinematic view, the anti-macro
    // challenge, the auto-play panel on the stage panel and the side-view button.
    public static void BuildSideModes(UIManager um, GameManager gm)
    {
        var hud = um.Transform;
        var layer = UiKit.Object(hud, "SideModes");
        layer.AddComponent<Panel>().Depth = SideModeDepth;
        um.cGameAloneMode = GameAloneMode.Build(layer.Transform, um);
        um.cGameCineMode = GameCineMode.Build(layer.Transform, um, gm);
        um.cGameMacroCheck = GameMacroCheck.Build(layer.Transform, gm);
        um.cOpenNoticeGame = Game.Account.OpenNoticeGame.Build(layer.Transform);
        if (um.ui_top is { } top)
        {
            UiKit.Button(top.Transform, "btn_aloneMode", "btn_alone_mode", 580f, 300f, 80f, 60f, PanelDepth, um, nameof(OnClick_AloneMode));
        }

        if (um.cGameStageUI is { } stage)
        {
            stage.cAutoPlayGame = AutoPlayGame.Build(um.ui_right?.Transform ?? hud);
        }
    }

    /// <summary>
    /// A slider on a track with its fill and a round thumb (the thumb forwards its presses to the track).
    /// </summary>
    internal static Slider ThumbSlider(Transform parent, string name, float x, float y, float w, float h, int depth)
    {
        var track = UiKit.Sprite(parent, name, "slider_bg", x, y, w, h, depth);
        var fill = UiKit.Sprite(track.Transform, "Fill", "slider_fg", 0f, 0f, w, h, depth + 1, SpriteDrawMode.Filled);
        var thumb = UiKit.Sprite(track.Transform, "Thumb", "slider_thumb", 0f, 0f, h * 1.4f, h * 1.4f, depth + 2, SpriteDrawMode.Simple);
        thumb.RaycastTarget = true;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.Background = track;
        slider.Foreground = fill;
        slider.Thumb = thumb.Transform;
        slider.SetValue(0f, notify: false);
        return slider;
    }

    // The camera zoom on the right, under the drop filter: a magnifier and the slider (0 the widest
    // view, 1 the closest). It stays hidden until the stage start's zoom has played.
    private static Slider BuildZoomSlider(Transform right, UIManager um)
    {
        var slider = ThumbSlider(right, "camZoomSlider", 540f, -115f, 160f, 24f, PanelDepth);
        UiKit.Sprite(slider.Transform, "spr_zoom", "icon_zoom", -108f, 0f, 36f, 36f, PanelDepth, SpriteDrawMode.Simple);
        slider.ValueChanged.Set(um, nameof(OnCamZoomValue));
        slider.SceneObject.SetActive(false);
        return slider;
    }

    // The help and pause buttons at the top right, beside the sleep button.
    private static void BuildTopButtons(Transform top, UIManager um)
    {
        UiKit.Button(top, "btn_help", "btn_battle_help", 420f, 300f, 64f, 64f, PanelDepth, um, nameof(OnClickTutorial));
        UiKit.Button(top, "btn_pause", "btn_pause", 500f, 300f, 64f, 64f, PanelDepth, um, nameof(OnClickPause));
    }

    internal static Label HudLabel(Transform parent, string name, float x, float y, float w, float size, int depth, HorizontalAlignment align = HorizontalAlignment.Left)
    {
        var label = UiKit.Label(parent, name, x, y, w, size * 1.4f, size, depth, s_hudText);
        label.Alignment = align;
        return label;
    }

    private static void BuildControls(Transform bottom, UIManager um)
    {
        var pad = UiKit.Object(bottom, "controls", 500f, -260f).Transform;
        um.spr_attack = ControlFace(pad, "spr_attack", "btn_attack", 60f, -30f, 130f, um, nameof(OnPressHeroAttack));
        um.spr_guard = ControlFace(pad, "spr_guard", "btn_guard", -70f, -50f, 90f, um, null);
        var press = um.spr_guard.SceneObject.AddComponent<ButtonPress>();
        press.SetAction_Press(down =>
        {
            if (down)
            {
                um.OnPressHeroGuard();
            }
            else
            {
                um.OnReleaseHeroGuard();
            }
        });
        um.spr_dash = ControlFace(pad, "spr_dash", "btn_dash", 60f, 80f, 80f, um, nameof(OnPressForward));
        um.spr_backstep = ControlFace(pad, "spr_backstep", "btn_backstep", -60f, 60f, 80f, um, nameof(OnPressBackward));
    }

    private static SpriteWidget ControlFace(Transform pad, string name, string sprite, float x, float y, float size, UIManager um, string? click)
    {
        var face = UiKit.Sprite(pad, name, sprite, x, y, size, size, PanelDepth, SpriteDrawMode.Filled);
        face.FillDirection = FillMethod.Radial360;
        face.RaycastTarget = true;
        if (click is not null)
        {
            UiKit.OnClick(face, um, click);
        }

        return face;
    }

    private static void BuildBuffRow(Transform top, UIManager um)
    {
        var grid = UiKit.Grid(top, "grid_buff_slot", -((BuffSlotCount - 1) * 44f) / 2f, 205f, 44f, 44f, BuffSlotCount);
        um.grid_buff_slot = grid;
        um.obj_buffSlotList = new SceneObject?[BuffSlotCount];
        for (int i = 0; i < BuffSlotCount; i++)
        {
            var slot = UiKit.Object(grid.Transform, "buff_slot_" + i.ToString(CultureInfo.InvariantCulture));
            UiKit.Sprite(slot.Transform, "spr_icon", string.Empty, 0f, 0f, 40f, 40f, PanelDepth, SpriteDrawMode.Simple);
            UiKit.Label(slot.Transform, "txt_time", 0f, -14f, 44f, 18f, 14f, PanelDepth + 1, Color.White);
            slot.SetActive(false);
            um.obj_buffSlotList[i] = slot;
        }

        // The guild's buff left of the row; in a run its icon stays after it ends, as the run keeps its stats.
        um.cGuildBuffView = Game.UI.Widgets.GuildBuffView.Build(top, "cGuildBuffView", grid.Transform.LocalPosition.X - 64f, 205f, PanelDepth, hideIcon: false);
    }

    /// <summary>The abyss's haze: under the HUD's own panels (drawn with the root's), over the battle field.</summary>
    public const int AbyssDepth = -10;

    /// <summary>The boss warning's text.</summary>
    public const string BossWarningKey = "TXT_BOSS_WARNING";

    /// <summary>The closing curtain's depth: over the result screen and the pause popup, under the loading overlay.</summary>
    public const int CurtainDepth = GameManager.HudDepth + 30;

    private static readonly Color s_warningBand = new(0.95f, 0.25f, 0.2f);
    private static readonly Color s_warningInk = new(1f, 0.86f, 0.8f);

    /// <summary>
    /// A band across the screen, <paramref name="band"/> tinting its dark skin, with its text in large
    /// letters between two icons. The band's own object is the banner: showing it shows the rest.
    /// </summary>
    internal static SceneObject Banner(Transform parent, string name, Color band, string icon, string key, Color ink, int depth, float y = 0f)
    {
        var back = UiKit.Sprite(parent, name, "banner", 0f, y, 900f, 130f, depth);
        back.Color = band;
        var t = back.Transform;
        var text = UiKit.Label(t, "lb_banner", 0f, 0f, 600f, 90f, 64f, depth + 2, ink);
        text.Overflow = LabelOverflow.ShrinkContent;
        UIText.SetKey(text, key);
        UiKit.Sprite(t, "spr_left", icon, -370f, 0f, 88f, 88f, depth + 1, SpriteDrawMode.Simple);
        UiKit.Sprite(t, "spr_right", icon, 370f, 0f, 88f, 88f, depth + 1, SpriteDrawMode.Simple);
        return back.SceneObject;
    }

    // The abyss's screen effect: a violet haze rising from the bottom edge and falling from the top,
    // breathing slowly, under the HUD. It never takes a touch.
    private static SceneObject AbyssEffect(Transform hud)
    {
        var obj = UiKit.Object(hud, "scene_abyss_eff");
        obj.AddComponent<Panel>().Depth = AbyssDepth;
        var breath = obj.AddComponent<TweenAlpha>();
        (breath.From, breath.To, breath.Duration, breath.Style, breath.Ease) = (0.7f, 1f, 2.5f, TweenStyle.PingPong, Ease.InOutSine);

        // The clear end keeps a trace of alpha: a picture whose first colour is wholly clear is not drawn.
        var clear = new Color(0.3f, 0.08f, 0.5f, 0.01f);
        var haze = new Color(0.3f, 0.08f, 0.5f, 0.75f);
        Haze(obj.Transform, "spr_top", 300f, 140f, haze, clear);
        Haze(obj.Transform, "spr_bottom", -290f, 180f, clear, haze);
        obj.SetActive(false);
        return obj;
    }

    private static void Haze(Transform parent, string name, float y, float h, Color top, Color bottom)
    {
        var band = UiKit.Sprite(parent, name, "white", 0f, y, UIRoot.DesignWidth * 2f, h, 0, SpriteDrawMode.Simple);
        band.Gradient = true;
        band.GradientTop = top;
        band.GradientBottom = bottom;
        band.RaycastTarget = false;
    }

    private static SpriteWidget Bar(Transform panel, string name, int depth)
    {
        var bar = UiKit.Sprite(panel, name, "white", 0f, 0f, 400f, 22f, depth, SpriteDrawMode.Filled);
        bar.FillDirection = FillMethod.Horizontal;
        return bar;
    }

    private static SceneObject StartCutIn(Transform hud, GameManager gm)
    {
        var obj = UiKit.Object(hud, "scene_start");
        obj.SetActive(false);
        var cut = obj.AddComponent<Scene_Start>();
        cut.gm = gm;
        var t = obj.Transform;
        cut.spr_bg = UiKit.Sprite(t, "spr_bg", "white", 0f, 0f, 1600f, 900f, CutInDepth);
        cut.spr_bg.Color = Color.Black;
        cut.spr_top = UiKit.Sprite(t, "spr_top", "white", 0f, Scene_Start.BarY, 1600f, 140f, CutInDepth + 1);
        cut.spr_top.Color = Color.Black;
        cut.spr_bottom = UiKit.Sprite(t, "spr_bottom", "white", 0f, -Scene_Start.BarY, 1600f, 140f, CutInDepth + 1);
        cut.spr_bottom.Color = Color.Black;
        return obj;
    }

    // The stage fade is drawn in the battle world, in front of the field.
    private static SceneObject StageFade(GameManager gm)
    {
        var obj = new SceneObject(gm.SceneObject.World, "scene_stageClear", gm.Transform);
        obj.SetActive(false);
        var cut = obj.AddComponent<Scene_StageClear>();
        cut.gm = gm;
        var bg = new SceneObject(obj.World, "spr_bg2", obj.Transform).AddComponent<SpriteRenderer2D>();
        bg.Texture = "Battle";
        bg.Sprite = "white";
        bg.Size = new Vector2(80f, 20f);
        bg.Color = Color.Black;
        bg.SortingOrder = 100;
        cut.spr_bg2 = bg;
        return obj;
    }
}
