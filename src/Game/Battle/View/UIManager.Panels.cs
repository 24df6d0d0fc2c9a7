/*
 * Builds the battle screen's panels and controls in code and stores the widgets on the UIManager
 * and on the panel components that update them. BuildPanels is the way in: BuildParts calls it
 * once the three sliding groups and the time limit object exist, because the builders attach to
 * the groups and the stage panel takes the time limit over. What hangs under a group slides with
 * it, while the stage name banner and the stat sheet hang on the HUD root and stay put. Clicks are
 * bound by method name, to the UIManager or to the panel's own component. Depths are offsets from
 * PanelDepth, and parts that wait for an event are built inactive.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Battle.Flow;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Battle.View;

// The battle screen's panels and controls as the scene builds them: the hero panel and its strip at
// the bottom left, the skill buttons at the bottom middle, the guard, dash, back-step and attack
// buttons at the bottom right, the stage panel at the top left with its modifier row and the time
// limit, its buttons on the right, the fixed buff row, and the stat sheet sliding in from the left.
public partial class UIManager
{
    /// <summary>
    /// Sizes both the modifier grid and the loop that fills it. The grid's x offset in
    /// BuildStagePanel is worked out for four cells and has to follow a change here.
    /// </summary>
    public const int ModifierCells = 4;
    public const float SkillButtonSize = 84f;

    private static readonly Color s_hudText = new(0.95f, 0.96f, 0.98f);
    /// <summary>
    /// The alpha of 0.78 lets the battle show faintly through the backings.
    /// </summary>
    private static readonly Color s_hudBack = new(0.08f, 0.09f, 0.13f, 0.78f);
    private static readonly Color s_hpFill = new(0.86f, 0.2f, 0.2f);
    /// <summary>
    /// Fills the hero's experience bar and also the wave bars made by Bar.
    /// </summary>
    private static readonly Color s_expFill = new(0.35f, 0.65f, 1f);

    internal static void BuildPanels(UIManager um, GameManager gm)
    {
        var hud = um.Transform;
        // The groups must already be set; a missing one throws here rather than leaving half a
        // HUD.
        var bottom = um.ui_bottom!.Transform;
        var top = um.ui_top!.Transform;
        var right = um.ui_right!.Transform;
        um.cGameHeroUI = BuildHeroPanel(bottom);
        um.bufMgr_hero = BuffIconManager.BuildHud(bottom, "bufMgr_hero", -600f, -230f, PanelDepth, timed: true);
        um.skillMgr = BuildSkillButtons(bottom, um);
        BuildControls(bottom, um);
        // The stage panel spreads over three parents: its texts and bars on the top group, its
        // buttons on the right one, and the stage name on the HUD root. It gets the UIManager to
        // reach the time limit object.
        um.cGameStageUI = BuildStagePanel(top, right, hud, um);
        BuildBuffRow(top, um);
        um.cGameHeroStatusInfo = BuildStatusSheet(hud);
        um.camZoomSlider = BuildZoomSlider(right, um);
        BuildTopButtons(top, um);
    }

    /// <summary>
    /// A slider on a track with its fill and a round thumb (the thumb forwards its presses to the track).
    /// </summary>
    private static Slider ThumbSlider(Transform parent, string name, float x, float y, float w, float h, int depth)
    {
        // The track is the root of the whole control, so hiding the slider's object hides the
        // fill, the thumb and anything else placed under it.
        var track = UiKit.Sprite(parent, name, "slider_bg", x, y, w, h, depth);
        var fill = UiKit.Sprite(track.Transform, "Fill", "slider_fg", 0f, 0f, w, h, depth + 1, SpriteDrawMode.Filled);
        // The thumb is 1.4 times the track's height, so a 24 high track gets a 33.6 thumb that
        // stands out above and below.
        var thumb = UiKit.Sprite(track.Transform, "Thumb", "slider_thumb", 0f, 0f, h * 1.4f, h * 1.4f, depth + 2, SpriteDrawMode.Simple);
        thumb.RaycastTarget = true;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.Background = track;
        slider.Foreground = fill;
        slider.Thumb = thumb.Transform;
        // Set silently, so building a slider does not call a handler.
        slider.SetValue(0f, notify: false);
        return slider;
    }

    // The camera zoom on the right, under the drop filter: a magnifier and the slider (0 the widest
    // view, 1 the closest). It stays hidden until the stage start's zoom has played.
    private static Slider BuildZoomSlider(Transform right, UIManager um)
    {
        var slider = ThumbSlider(right, "camZoomSlider", 540f, -115f, 160f, 24f, PanelDepth);
        // The magnifier is a child of the slider and so hides with it. The track reaches 80 to the
        // left and the icon's right edge is at -90, which leaves a gap of 10.
        UiKit.Sprite(slider.Transform, "spr_zoom", "icon_zoom", -108f, 0f, 36f, 36f, PanelDepth, SpriteDrawMode.Simple);
        // Bound after ThumbSlider has set its starting 0, so the camera is first moved by
        // InitCamZoom or by the player.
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

    private static Label HudLabel(Transform parent, string name, float x, float y, float w, float size, int depth, HorizontalAlignment align = HorizontalAlignment.Left)
    {
        // The box is 1.4 times the letter size, so 22 point text gets a height of 30.8.
        var label = UiKit.Label(parent, name, x, y, w, size * 1.4f, size, depth, s_hudText);
        label.Alignment = align;
        return label;
    }

    /// <summary>
    /// Lays a backing at the given depth and the bar one above it, inset by 2 on each side: 300 by
    /// 26 holds a fill of 296 by 22. Only the fill is returned, since its fill amount is what
    /// changes; the backing stays as built.
    /// </summary>
    private static SpriteWidget FillBar(Transform parent, string name, float x, float y, float w, float h, Color fill, int depth)
    {
        UiKit.Sprite(parent, name + "_bg", "white", x, y, w, h, depth).Color = s_hudBack;
        var bar = UiKit.Sprite(parent, name, "white", x, y, w - 4f, h - 4f, depth + 1, SpriteDrawMode.Filled);
        bar.FillDirection = FillMethod.Horizontal;
        bar.Color = fill;
        return bar;
    }

    private static GameHeroUI BuildHeroPanel(Transform bottom)
    {
        var obj = UiKit.Object(bottom, nameof(GameHeroUI), -470f, -300f);
        var hero = obj.AddComponent<GameHeroUI>();
        var t = obj.Transform;
        // One depth below the panel's other parts, so the texts and bars draw over it.
        UiKit.Sprite(t, "bg", "white", 0f, 0f, 320f, 110f, PanelDepth - 1).Color = s_hudBack;
        hero.lb_heroLevel = HudLabel(t, "lb_heroLevel", -110f, 30f, 80f, 22f, PanelDepth);
        hero.lb_heroName = HudLabel(t, "lb_heroName", 20f, 30f, 220f, 22f, PanelDepth);
        hero.spr_heroHp_fg = FillBar(t, "spr_heroHp_fg", 0f, -6f, 300f, 26f, s_hpFill, PanelDepth);
        // The health count lies on the bar, whose fill is already at PanelDepth + 1, so it needs a
        // higher depth to be read.
        hero.lb_heroHp = HudLabel(t, "lb_heroHp", 0f, -6f, 280f, 18f, PanelDepth + 3, HorizontalAlignment.Center);
        hero.spr_heroExp_fg = FillBar(t, "spr_heroExp_fg", 0f, -34f, 300f, 12f, s_expFill, PanelDepth);
        // The click goes to the hero panel's own component, not to the UIManager.
        var auto = UiKit.Button(t, "btn_autoSkill", "btn_toggle", 200f, 0f, 64f, 64f, PanelDepth, hero, nameof(GameHeroUI.OnClick_HeroAutoSKill));
        HudLabel(auto.Transform, "lb_auto", 0f, -22f, 64f, 14f, PanelDepth + 1, HorizontalAlignment.Center).Text = "AUTO";
        // The check mark is kept as an object of its own, so it can be switched without touching
        // the button.
        hero.obj_heroAutoSkill = UiKit.Sprite(auto.Transform, "obj_heroAutoSkill", "icon_check", 0f, 6f, 34f, 34f, PanelDepth + 1, SpriteDrawMode.Simple).SceneObject;
        var box = UiKit.Sprite(t, "obj_box_msg", "white", 0f, 80f, 320f, 34f, PanelDepth);
        box.Color = new Color(0.6f, 0.1f, 0.1f, 0.85f);
        hero.lb_language_boxMsg = HudLabel(box.Transform, "lb_language_boxMsg", 0f, 0f, 300f, 18f, PanelDepth + 1, HorizontalAlignment.Center);
        hero.obj_box_msg = box.SceneObject;
        // The message is a child of the box, so one switch on the box shows or hides both.
        box.SceneObject.SetActive(false);
        return hero;
    }

    private static HeroSkillUIManager BuildSkillButtons(Transform bottom, UIManager um)
    {
        var row = UiKit.Object(bottom, "grid_skill", 0f, -300f);
        var skills = new HeroSkillUIManager { grid_skill = row.AddComponent<GridCustom>() };
        // One handler name for each button, in button order. Raising ButtonCount above five
        // without adding names here makes clicks[i] throw.
        string[] clicks = [nameof(OnClickSkill_0), nameof(OnClickSkill_1), nameof(OnClickSkill_2), nameof(OnClickSkill_3), nameof(OnClickSkill_4)];
        for (int i = 0; i < HeroSkillUIManager.ButtonCount; i++)
        {
            // The step is 84 + 12 = 96 and index 2 is the middle, so the buttons stand at -192,
            // -96, 0, 96 and 192. The 2 is fixed for five buttons.
            var button = UiKit.Object(row.Transform, "btn_skill_" + i.ToString(CultureInfo.InvariantCulture), (i - 2) * (SkillButtonSize + 12f), 0f);
            var back = UiKit.Sprite(button.Transform, "bg", "white", 0f, 0f, SkillButtonSize + 6f, SkillButtonSize + 6f, PanelDepth);
            back.Color = s_hudBack;
            // The backing takes the click rather than the face. At 90 wide it reaches 3 past the
            // face on each side, so presses on the rim count too.
            UiKit.OnClick(back, um, clicks[i]);
            var face = UiKit.Sprite(button.Transform, "spr_skill", string.Empty, 0f, 0f, SkillButtonSize, SkillButtonSize, PanelDepth + 1, SpriteDrawMode.Filled);
            // The radial fill lets the face be swept round like a clock by its fill amount.
            face.FillDirection = FillMethod.Radial360;
            // The face, time label and particles of one button share the same index in the three
            // arrays, and that index matches the handler's number.
            skills.spr_skillList[i] = face;
            var time = UiKit.Label(button.Transform, "lb_skill_time", 0f, 0f, SkillButtonSize, 40f, 34f, PanelDepth + 2, Color.White);
            time.SceneObject.SetActive(false);
            skills.lb_skill_timeList[i] = time;
            skills.array_particle[i] = Sparkle(button.Transform, PanelDepth + 3);
            // Each button starts hidden, with its time label hidden apart from it, so showing a
            // button does not bring up the label.
            button.SetActive(false);
        }

        // Called after the loop, when the row already holds its buttons.
        skills.grid_skill.InitPos();
        return skills;
    }

    /// <summary>
    /// A one-shot burst for a skill button. It neither plays when enabled nor loops, and its steady
    /// rate is 0, so nothing is seen until something plays it.
    /// </summary>
    private static ParticleEmitter Sparkle(Transform parent, int depth)
    {
        var obj = UiKit.Object(parent, "particle");
        var area = obj.AddComponent<ParticleWidget>();
        // At a speed of 120 for a lifetime of 0.45 a particle travels about 54, well inside the
        // 120 from the centre to the edge of this area.
        area.SetDimensions(240f, 240f);
        area.Depth = depth;
        var e = obj.AddComponent<ParticleEmitter>();
        (e.PlayOnEnable, e.Looping, e.Rate, e.Duration, e.Lifetime) = (false, false, 0f, 0.1f, 0.45f);
        (e.Speed, e.StartSize, e.Spread, e.Seed) = (120f, 9f, 180f, 13);
        // With the rate at 0 these 20 particles at time 0 are the whole effect.
        e.Bursts.Add(new ParticleBurst(0f, 20));
        // The end colour has no alpha, so the particles fade out instead of vanishing at once.
        e.EndColor = new Color(1f, 0.95f, 0.6f, 0f);
        return e;
    }

    private static void BuildControls(Transform bottom, UIManager um)
    {
        // The faces are placed relative to this pad, so moving it moves the cluster: the attack
        // button at (60, -30) ends up at (560, -290) in the bottom group.
        var pad = UiKit.Object(bottom, "controls", 500f, -260f).Transform;
        um.spr_attack = ControlFace(pad, "spr_attack", "btn_attack", 60f, -30f, 130f, um, nameof(OnPressHeroAttack));
        // Guard is held, not clicked, so it gets no click handler; the press component below
        // reports both the press and the release.
        um.spr_guard = ControlFace(pad, "spr_guard", "btn_guard", -70f, -50f, 90f, um, null);
        var press = um.spr_guard.SceneObject.AddComponent<ButtonPress>();
        // Both directions must be forwarded: without the release call the hero would not be told
        // that the guard button was let go.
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

    /// <summary>
    /// Makes a round control whose face can be swept by its fill amount. With a null click it still
    /// takes touches but leaves the wiring to the caller, as the guard button needs.
    /// </summary>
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
        // Starts half the row's length to the left so the row is centred: 5 slots would run from
        // -88 to 88 in steps of 44.
        var grid = UiKit.Grid(top, "grid_buff_slot", -((BuffSlotCount - 1) * 44f) / 2f, 205f, 44f, 44f, BuffSlotCount);
        um.grid_buff_slot = grid;
        // Sized by the same count as the grid and the loop, so a slot's index is also its place in
        // the row.
        um.obj_buffSlotList = new SceneObject?[BuffSlotCount];
        for (int i = 0; i < BuffSlotCount; i++)
        {
            var slot = UiKit.Object(grid.Transform, "buff_slot_" + i.ToString(CultureInfo.InvariantCulture));
            // Only the slot object is stored, so the icon and the time label are reached through
            // it; keep their names when changing the layout.
            UiKit.Sprite(slot.Transform, "spr_icon", string.Empty, 0f, 0f, 40f, 40f, PanelDepth, SpriteDrawMode.Simple);
            UiKit.Label(slot.Transform, "txt_time", 0f, -14f, 44f, 18f, 14f, PanelDepth + 1, Color.White);
            slot.SetActive(false);
            um.obj_buffSlotList[i] = slot;
        }
    }

    private static GameStageUI BuildStagePanel(Transform top, Transform right, Transform hud, UIManager um)
    {
        // The panel's origin is at x -470 in the top group, and positions under t count from
        // there, while parts attached to top, right or hud use those parents' coordinates.
        var obj = UiKit.Object(top, nameof(GameStageUI), -470f, 0f);
        var stage = obj.AddComponent<GameStageUI>();
        var t = obj.Transform;
        stage.lb_stage_name = HudLabel(t, "lb_stage_name", 0f, 338f, 320f, 22f, PanelDepth);

        var wave = UiKit.Object(t, "obj_wave", 0f, 305f);
        stage.obj_wave = wave;
        stage.slider_wave = Bar(wave.Transform, "slider_wave", 220f, 16f);
        stage.lb_waveCount = HudLabel(wave.Transform, "lb_waveCount", 150f, 0f, 80f, 18f, PanelDepth + 2);
        // The abyss bar takes the same place as the wave bar, so only one of the two should be
        // active at a time; the wave bar is the one shown at first.
        var abyss = UiKit.Object(t, "obj_abyss_wave", 0f, 305f);
        stage.obj_abyss_wave = abyss;
        stage.slider_abyss_wave = Bar(abyss.Transform, "slider_abyss_wave", 220f, 16f);
        abyss.SetActive(false);

        // The time limit stands on a node of its own, so its two heights are those of the modifier row's presence.
        var timeHolder = UiKit.Object(top, "limitTimeHolder", -470f, 460f).Transform;
        // The object was built under the top group, and moving it without keeping its world
        // position lets the holder decide where it stands. Its old local offset is then replaced
        // below.
        um.obj_limitTime?.Transform.SetParent(timeHolder, worldPositionStays: false);
        if (um.obj_limitTime?.Transform is { } time)
        {
            time.LocalPosition = new Vector3(0f, GameStageUI.LimitTimeY, 0f);
        }

        // Four cells of 42 span 3 * 42 = 126 between the first and last centres, so starting 63 to
        // the left centres them on x -470. The height is the time limit's own: the holder's 460
        // plus LimitTimeY.
        var cells = UiKit.Grid(top, "trf_BuffIconGrid", -470f - 63f, 460f + GameStageUI.LimitTimeY, 42f, 42f, ModifierCells);
        stage.trf_BuffIconGrid = cells.Transform;
        for (int i = 0; i < ModifierCells; i++)
        {
            // The cells are 38 in a 42 grid, which leaves a gap of 4, and they stay hidden until
            // there is a modifier to show.
            SlotZoneModiferIcon.Build(cells.Transform, "modifier_" + i.ToString(CultureInfo.InvariantCulture), 0f, 0f, PanelDepth, 38f).SceneObject.SetActive(false);
        }

        // The button slides with the right group although its handler is on the stage component,
        // which sits under the top group.
        var reserve = UiKit.Button(right, "obj_mainReservation", "btn_toggle", 520f, 240f, 200f, 50f, PanelDepth, stage, nameof(GameStageUI.OnClick_MainReservation));
        stage.obj_mainReservation = reserve.SceneObject;
        stage.obj_mainReservationOn = UiKit.Sprite(reserve.Transform, "obj_mainReservationOn", "icon_check", -76f, 0f, 30f, 30f, PanelDepth + 1, SpriteDrawMode.Simple).SceneObject;
        stage.lb_mainReservation = HudLabel(reserve.Transform, "lb_mainReservation", 16f, 0f, 150f, 18f, PanelDepth + 1, HorizontalAlignment.Center);

        var goblin = UiKit.Sprite(right, "obj_autoGoblin", "white", 330f, 300f, 110f, 44f, PanelDepth);
        goblin.Color = s_hudBack;
        stage.obj_autoGoblin = goblin.SceneObject;
        stage.lb_autoGoblin = HudLabel(goblin.Transform, "lb_autoGoblin", 0f, 0f, 100f, 20f, PanelDepth + 1, HorizontalAlignment.Center);
        goblin.SceneObject.SetActive(false);

        // These two labels stand under and over the sleep button at (580, 300). That button
        // belongs to the top group and the labels to the right one, so they line up only when both
        // groups are slid in.
        stage.lb_language_sleepMode = HudLabel(right, "lb_language_sleepMode", 580f, 262f, 110f, 14f, PanelDepth, HorizontalAlignment.Center);
        stage.lb_aloneMode = HudLabel(right, "lb_aloneMode", 580f, 336f, 110f, 14f, PanelDepth, HorizontalAlignment.Center);
        stage.cGradeEquipFilter = BuildFilter(right);

        var banner = UiKit.Object(hud, "obj_stageName", 0f, 160f);
        // The banner has a panel of its own, so the depth of 1 on its labels counts inside it and
        // the whole banner draws over the HUD's panels.
        banner.AddComponent<Panel>().Depth = PanelDepth + 5;
        var fade = banner.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration, fade.Ease) = (0f, 1f, 0.6f, Ease.OutQuad);
        stage.lb_stage_fade = UiKit.Label(banner.Transform, "lb_stage_fade", 0f, 0f, 700f, 60f, 48f, 1, s_hudText);
        stage.lb_stage_fade_sub = UiKit.Label(banner.Transform, "lb_stage_fade_sub", 0f, 48f, 500f, 34f, 26f, 1, s_hudText);
        stage.tweenAlpha_stageName = fade;
        // Switched off last, once the fade and both labels are in place.
        banner.SetActive(false);
        return stage;
    }

    /// <summary>
    /// A progress bar without a thumb. Its centre is set at half its width, so its left edge starts
    /// at the parent's origin: a width of 220 runs from 0 to 220. The fill is inset by 2 on each
    /// side.
    /// </summary>
    private static Slider Bar(Transform parent, string name, float w, float h)
    {
        var track = UiKit.Sprite(parent, name, "white", w / 2f, 0f, w, h, PanelDepth);
        track.Color = s_hudBack;
        var fill = UiKit.Sprite(track.Transform, "Fill", "white", 0f, 0f, w - 4f, h - 4f, PanelDepth + 1, SpriteDrawMode.Filled);
        fill.Color = s_expFill;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.Background = track;
        slider.Foreground = fill;
        slider.SetValue(0f, notify: false);
        return slider;
    }

    private static GradeEquipFilter BuildFilter(Transform right)
    {
        var button = UiKit.Sprite(right, "GradeEquipFilter", "btn_toggle", 520f, -50f, 200f, 56f, PanelDepth);
        // The component sits on the button's own object and handles its click. obj_body is that
        // same object, so switching it off takes the whole filter away, its component included.
        var filter = button.SceneObject.AddComponent<GradeEquipFilter>();
        UiKit.OnClick(button, filter, nameof(GradeEquipFilter.OnClick));
        filter.obj_body = button.SceneObject;
        filter.spr_box_icon = UiKit.Sprite(button.Transform, "spr_box_icon", "icon_box_normal", -70f, 0f, 40f, 40f, PanelDepth + 1, SpriteDrawMode.Simple);
        // The small grade mark overlaps the lower right corner of the box icon, so it has to be
        // one depth higher.
        filter.spr_box_grade = UiKit.Sprite(button.Transform, "spr_box_grade", string.Empty, -56f, -14f, 20f, 20f, PanelDepth + 2, SpriteDrawMode.Simple);
        filter.lb_filter = HudLabel(button.Transform, "lb_filter", 20f, 0f, 140f, 18f, PanelDepth + 1, HorizontalAlignment.Center);
        filter.obj_x = UiKit.Sprite(button.Transform, "obj_x", "icon_check", 80f, 0f, 26f, 26f, PanelDepth + 1, SpriteDrawMode.Simple).SceneObject;
        return filter;
    }

    private static GameHeroStatusInfo BuildStatusSheet(Transform hud)
    {
        // The holder stays where it is and the sheet moves inside it, so ClosedX is measured from
        // the holder and not from the HUD's centre.
        var holder = UiKit.Object(hud, "statusHolder", -180f, 20f);
        var sheet = UiKit.Object(holder.Transform, nameof(GameHeroStatusInfo), GameHeroStatusInfo.ClosedX, 0f);
        var info = sheet.AddComponent<GameHeroStatusInfo>();
        // The panel's own object carries its picture (the widget that fades) and the panel over its lines.
        var back = UiKit.Sprite(sheet.Transform, "obj_panel", "pop_frame", 0f, 0f, 460f, 560f, 0);
        back.Color = new Color(0.1f, 0.11f, 0.16f);
        // The backing takes touches, so a press on the open sheet lands on it.
        back.RaycastTarget = true;
        var panelObj = back.SceneObject;
        var panel = panelObj.AddComponent<Panel>();
        // One above the stage name banner at PanelDepth + 5, so the sheet covers it. The lines use
        // depth 1 inside this panel, over the backing's 0.
        panel.Depth = PanelDepth + 6;
        // Starts fully transparent to match its closed position.
        panel.Alpha = 0f;
        info.obj_panel = panelObj;
        info.widget = back;

        var p = panelObj.Transform;
        // The height of the next row, shared with Line and lowered after each row, so the order of
        // the calls below is the order on the sheet.
        float y = 250f;
        // Adds one row: the caption on the left, its value on the right at the same height, then a
        // step of 17 down. The value label goes to the given field, and the caption is filed under
        // its own name in captionLabels so its text can be set by that key.
        void Line(string caption, string value, ref Label? field)
        {
            var c = HudLabel(p, caption, -110f, y, 200f, 15f, 1);
            info.captionLabels[caption] = c;
            field = HudLabel(p, value, 110f, y, 200f, 15f, 1, HorizontalAlignment.Right);
            y -= 17f;
        }

        // The title stands above the first row, at 250 + 18 = 268, still under the sheet's top
        // edge at 280.
        info.captionLabels["lb_language_desc"] = HudLabel(p, "lb_language_desc", 0f, y + 18f, 420f, 16f, 1, HorizontalAlignment.Center);
        // Takes the value labels of the two heading rows, which have a caption but nothing to show
        // beside it.
        Label? none = null;
        info.lb_gold = HudLabel(p, "lb_gold", -110f, y, 200f, 15f, 1);
        info.lb_oracle = HudLabel(p, "lb_oracle", 110f, y, 200f, 15f, 1, HorizontalAlignment.Right);
        y -= 18f;
        info.lb_abyss_stone = HudLabel(p, "lb_abyss_stone", -110f, y, 200f, 15f, 1);
        info.lb_box = HudLabel(p, "lb_box", 110f, y, 200f, 15f, 1, HorizontalAlignment.Right);
        y -= 18f;
        info.lb_heroExp = HudLabel(p, "lb_heroExp", 0f, y - 8f, 420f, 15f, 1, HorizontalAlignment.Center);
        // The two rows above brought y from 250 to 214 and the experience line sits at 206; this
        // larger step starts the captioned rows at 178 and leaves room under it.
        y -= 36f;
        // The 27 rows from here run from 178 down to -264, and the sheet ends at -280. Another row
        // would be centred at -281, so adding one means a smaller step or a taller sheet.
        Line("lb_language_heroLevel", "lb_heroLevel", ref info.lb_heroLevel);
        Line("lb_language_addAttack", "lb_addAttack", ref info.lb_addAttack);
        Line("lb_language_addHealth", "lb_addHealth", ref info.lb_addHealth);
        Line("lb_language_addDefense", "lb_addDefense", ref info.lb_addDefense);
        Line("lb_language_playInfo", "lb_playInfo_none", ref none);
        Line("lb_language_playTime", "lb_playTime", ref info.lb_playTime);
        Line("lb_language_monKill", "lb_monKill", ref info.lb_monKill);
        Line("lb_language_bossKill", "lb_bossKill", ref info.lb_bossKill);
        Line("lb_language_optionInfo", "lb_optionInfo_none", ref none);
        Line("lb_language_attack", "lb_attack", ref info.lb_attack);
        Line("lb_language_defense", "lb_defense", ref info.lb_defense);
        Line("lb_language_health", "lb_health", ref info.lb_health);
        Line("lb_language_attSpeed", "lb_attSpeed", ref info.lb_attSpeed);
        Line("lb_language_criRate", "lb_criRate", ref info.lb_criRate);
        Line("lb_language_criPoint", "lb_criPoint", ref info.lb_criPoint);
        Line("lb_language_addBossDmg", "lb_addBossDmg", ref info.lb_addBossDmg);
        Line("lb_language_avoid", "lb_avoid", ref info.lb_avoid);
        Line("lb_language_moveSpeed", "lb_moveSpeed", ref info.lb_moveSpeed);
        Line("lb_language_pierce", "lb_pierce", ref info.lb_pierce);
        Line("lb_language_coolDown", "lb_coolDown", ref info.lb_coolDown);
        Line("lb_language_nomalDmg", "lb_nomalAttackPoint", ref info.lb_nomalAttackPoint);
        Line("lb_language_skillDmg", "lb_skillDmg", ref info.lb_skillDmg);
        Line("lb_language_addGold", "lb_addGold", ref info.lb_addGold);
        Line("lb_language_addExp", "lb_addExp", ref info.lb_addExp);
        Line("lb_language_addBox", "lb_addBox", ref info.lb_addBox);
        Line("lb_language_recoveryWave", "lb_recoveryWave", ref info.lb_recoveryWave);
        Line("lb_language_recoveryAtt", "lb_recoveryAtt", ref info.lb_recoveryAtt);

        // The handle hangs on the sheet and not on its panel, so it moves with the sheet but stays
        // visible while the panel's alpha is 0. The panel reaches 230 to the right and the handle
        // starts at 238, just outside it.
        var button = UiKit.Button(sheet.Transform, "trf_button", "btn_arrow_right", 260f, 0f, 44f, 88f, PanelDepth, info, nameof(GameHeroStatusInfo.OnClick_HeroStatus));
        // Both fields point at the same transform, so moving one moves the other.
        info.trf_button = button.Transform;
        info.trf_buttonPos = button.Transform;
        // The arrow has its own transform, so it can be changed without moving the button under
        // it.
        info.trf_buttonArrow = UiKit.Sprite(button.Transform, "arrow", "btn_arrow_right", 0f, 0f, 30f, 30f, PanelDepth + 1, SpriteDrawMode.Simple).Transform;
        return info;
    }
}
