using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Battle.View;

// The stage panel at the top left of the battle screen with its modifier row and the time limit, its
// buttons on the right (reservation, goblin counter, mode captions, the drop-grade filter) and the
// stage name's banner in the middle.
public sealed partial class GameStageUI
{
    internal static GameStageUI Build(Transform top, Transform right, Transform hud, UIManager um)
    {
        const int PanelDepth = UIManager.PanelDepth;
        var obj = UiKit.Object(top, nameof(GameStageUI), -470f, 0f);
        var stage = obj.AddComponent<GameStageUI>();
        var t = obj.Transform;
        stage.lb_stage_name = OnWorld(UIManager.HudLabel(t, "lb_stage_name", 0f, 338f, 320f, 22f, PanelDepth));

        var wave = UiKit.Object(t, "obj_wave", 0f, 305f);
        stage.obj_wave = wave;
        stage.slider_wave = Bar(wave.Transform, "slider_wave", 220f, 16f);
        stage.lb_waveCount = OnWorld(UIManager.HudLabel(wave.Transform, "lb_waveCount", 150f, 0f, 80f, 18f, PanelDepth + 2)); // stands on the world beside the bar
        var abyss = UiKit.Object(t, "obj_abyss_wave", 0f, 305f);
        stage.obj_abyss_wave = abyss;
        stage.slider_abyss_wave = Bar(abyss.Transform, "slider_abyss_wave", 220f, 16f);
        abyss.SetActive(false);

        // The time limit stands on a node of its own, so its two heights are those of the modifier row's presence.
        var timeHolder = UiKit.Object(top, "limitTimeHolder", -470f, 460f).Transform;
        um.obj_limitTime?.Transform.SetParent(timeHolder, worldPositionStays: false);
        if (um.obj_limitTime?.Transform is { } time)
        {
            time.LocalPosition = new Vector3(0f, LimitTimeY, 0f);
        }

        var cells = UiKit.Grid(top, "trf_BuffIconGrid", -470f - 63f, 460f + LimitTimeY, 42f, 42f, UIManager.ModifierCells);
        stage.trf_BuffIconGrid = cells.Transform;
        for (int i = 0; i < UIManager.ModifierCells; i++)
        {
            SlotZoneModiferIcon.Build(cells.Transform, "modifier_" + i.ToString(CultureInfo.InvariantCulture), 0f, 0f, PanelDepth, 38f).SceneObject.SetActive(false);
        }

        var reserve = UiKit.Button(right, "obj_mainReservation", "btn_toggle", 520f, 240f, 200f, 50f, PanelDepth, stage, nameof(OnClick_MainReservation));
        stage.obj_mainReservation = reserve.SceneObject;
        stage.obj_mainReservationOn = UiKit.Sprite(reserve.Transform, "obj_mainReservationOn", "icon_check", -76f, 0f, 30f, 30f, PanelDepth + 1, SpriteDrawMode.Simple).SceneObject;
        stage.lb_mainReservation = OnWorld(UIManager.HudLabel(reserve.Transform, "lb_mainReservation", 16f, 0f, 150f, 18f, PanelDepth + 1, HorizontalAlignment.Center)); // white reads on the toggle's light purple only with its outline

        var goblin = UiKit.Sprite(right, "obj_autoGoblin", "white", 330f, 300f, 110f, 44f, PanelDepth);
        goblin.Color = UIManager.s_hudBack;
        stage.obj_autoGoblin = goblin.SceneObject;
        stage.lb_autoGoblin = UIManager.HudLabel(goblin.Transform, "lb_autoGoblin", 0f, 0f, 100f, 20f, PanelDepth + 1, HorizontalAlignment.Center);
        goblin.SceneObject.SetActive(false);

        stage.lb_language_sleepMode = OnWorld(UIManager.HudLabel(right, "lb_language_sleepMode", 580f, 272f, 110f, 14f, PanelDepth, HorizontalAlignment.Center));
        stage.lb_aloneMode = OnWorld(UIManager.HudLabel(right, "lb_aloneMode", 580f, 336f, 110f, 14f, PanelDepth, HorizontalAlignment.Center));
        stage.cGradeEquipFilter = GradeEquipFilter.Build(right);

        var banner = UiKit.Object(hud, "obj_stageName", 0f, 160f);
        banner.AddComponent<Panel>().Depth = PanelDepth + 5;
        var fade = banner.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration, fade.Ease) = (0f, 1f, 0.6f, Ease.OutQuad);
        stage.lb_stage_fade = UiKit.Label(banner.Transform, "lb_stage_fade", 0f, 0f, 700f, 60f, 48f, 1, UIManager.s_hudText);
        stage.lb_stage_fade_sub = UiKit.Label(banner.Transform, "lb_stage_fade_sub", 0f, 48f, 500f, 34f, 26f, 1, UIManager.s_hudText);
        stage.tweenAlpha_stageName = fade;
        banner.SetActive(false);
        return stage;
    }

    // A caption standing on the world or a light face: pure white, since the world's mid tones leave
    // an off-white and its outline both short of a readable contrast.
    private static Label OnWorld(Label label)
    {
        UiKit.Outlined(label).Color = Color.White;
        return label;
    }

    private static Slider Bar(Transform parent, string name, float w, float h)
    {
        const int PanelDepth = UIManager.PanelDepth;
        var track = UiKit.Sprite(parent, name, "white", w / 2f, 0f, w, h, PanelDepth);
        track.Color = UIManager.s_hudBack;
        var fill = UiKit.Sprite(track.Transform, "Fill", "white", 0f, 0f, w - 4f, h - 4f, PanelDepth + 1, SpriteDrawMode.Filled);
        fill.Color = UIManager.s_expFill;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.Background = track;
        slider.Foreground = fill;
        slider.SetValue(0f, notify: false);
        return slider;
    }
}
