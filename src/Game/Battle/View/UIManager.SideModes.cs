/*
 * Builds the overlay widgets of the battle HUD in code and stores each finished component in its
 * field on the UIManager. BuildSideModes is the entry point: it puts one panel layer under the
 * HUD, lets a private builder fill it for each of three overlays, then hangs the auto-play panel
 * on the stage panel. The builders create the sprites and labels, assign them to the component's
 * fields and bind clicks by method name. The three overlays are left inactive, while the auto-play
 * panel is not switched off here. InitPanels later reads the alone-mode and macro-check fields,
 * and skips a null one with a warning, so building has to come first.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Battle.View;

// The HUD's side modes as the battle screen builds them: the idle overlay, the cinematic view, the
// anti-macro challenge, the auto-play panel on the stage panel and the side-view button.
public partial class UIManager
{
    /// <summary>The depth of the side modes' own panel, over the HUD and its cut-ins.</summary>
    public const int SideModeDepth = 40;

    private static readonly Color s_night = new(0.02f, 0.02f, 0.04f);
    private static readonly Color s_card = new(0.1f, 0.11f, 0.16f, 0.9f);
    private static readonly Color s_text = new(0.85f, 0.87f, 0.92f);

    /// <summary>
    /// The HUD groups ui_top, ui_right and ui_bottom and the stage panel must already be assigned
    /// on um, because they are read once during this call. A group set afterwards is missing from
    /// the overlays' hide lists.
    /// </summary>
    public static void BuildSideModes(UIManager um, GameManager gm)
    {
        var hud = um.Transform;
        var layer = UiKit.Object(hud, "SideModes");
        layer.AddComponent<Panel>().Depth = SideModeDepth;
        um.cGameAloneMode = BuildAloneMode(layer.Transform, um);
        um.cGameCineMode = BuildCineMode(layer.Transform, um, gm);
        um.cGameMacroCheck = BuildMacroCheck(layer.Transform, gm);
        // Without a top group only the button is dropped; the idle overlay built above still
        // exists.
        if (um.ui_top is { } top)
        {
            UiKit.Button(top.Transform, "btn_aloneMode", "btn_alone_mode", 580f, 300f, 80f, 60f, PanelDepth, um, nameof(OnClick_AloneMode));
        }

        if (um.cGameStageUI is { } stage)
        {
            // The panel goes under the right group when there is one, so it moves with that group;
            // otherwise it hangs directly on the HUD root.
            stage.cAutoPlayGame = BuildAutoPlay(um.ui_right?.Transform ?? hud);
        }
    }

    private static GameAloneMode BuildAloneMode(Transform layer, UIManager um)
    {
        var obj = UiKit.Object(layer, nameof(GameAloneMode));
        var alone = obj.AddComponent<GameAloneMode>();
        var t = obj.Transform;
        // The backdrop lies at depth 0, under the card at 1 and its contents from 2 up, and its
        // clicks go to the overlay component.
        var night = UiKit.Backdrop(t, "bg", "white", 0);
        night.Color = s_night;
        UiKit.OnClick(night, alone, nameof(GameAloneMode.OnClick_BackGround));

        var info = UiKit.Sprite(t, "Info", "alone_info", 0f, 0f, 640f, 420f, 1);
        info.Color = s_card;
        alone.widget_info = info;
        var i = info.Transform;
        alone.lb_stageName = UiKit.Label(i, "lb_stageName", 0f, 160f, 600f, 44f, 34f, 2, s_text);
        alone.spr_betteryPercent = UiKit.Sprite(i, "spr_betteryPercent", "icon_battery_4", -250f, 90f, 48f, 28f, 2, SpriteDrawMode.Simple);
        alone.lb_betteryPercent = UiKit.Label(i, "lb_betteryPercent", -150f, 90f, 140f, 32f, 24f, 2, s_text);
        UiKit.Sprite(i, "spr_box", "icon_box_normal", 90f, 90f, 36f, 36f, 2, SpriteDrawMode.Simple);
        alone.lb_boxPercent = UiKit.Label(i, "lb_boxPercent", 190f, 90f, 140f, 32f, 24f, 2, s_text);
        alone.lb_systemTime = UiKit.Label(i, "lb_systemTime", 0f, 10f, 400f, 80f, 64f, 2, s_text);
        alone.lb_blackRemainTime = UiKit.Label(i, "lb_blackRemainTime", 0f, -70f, 600f, 32f, 22f, 2, s_text);

        var slider = ThumbSlider(i, "Slider", 0f, -140f, 480f, 40f, 2);
        // The slider must come back with a thumb: the null-forgiving mark checks nothing, and a
        // missing thumb would throw here.
        slider.Thumb!.SceneObject.AddComponent<ButtonPress>();
        alone.slider_black = slider;
        alone.lb_language_sliderDesc = UiKit.Label(slider.Transform, "lb_language_sliderDesc", 0f, 0f, 440f, 30f, 20f, 5, s_text);

        // The array copies the references as they are now, and a group the HUD lacks stays in it
        // as a null entry.
        alone.array_obj_aloneHide = [um.ui_top, um.ui_right, um.ui_bottom];
        obj.SetActive(false);
        return alone;
    }

    private static GameCineMode BuildCineMode(Transform layer, UIManager um, GameManager gm)
    {
        var obj = UiKit.Object(layer, nameof(GameCineMode));
        var cine = obj.AddComponent<GameCineMode>();
        cine.gm = gm;
        var block = UiKit.Backdrop(obj.Transform, "obj_blockBtn", "white", 0);
        // Zero alpha keeps the blocker invisible; it exists for its click handler, not for its
        // looks.
        block.Color = new Color(0f, 0f, 0f, 0f);
        UiKit.OnClick(block, cine, nameof(GameCineMode.OnClickAnyWhere));
        cine.obj_blockBtn = block.SceneObject;
        // The blocker has its own switch, so activating the cinematic object alone does not bring
        // it up.
        cine.obj_blockBtn.SetActive(false);
        cine.arr_objs_cineHide = [um.ui_top, um.ui_right, um.ui_bottom];
        obj.SetActive(false);
        return cine;
    }

    private static GameMacroCheck BuildMacroCheck(Transform layer, GameManager gm)
    {
        var obj = UiKit.Object(layer, nameof(GameMacroCheck));
        var check = obj.AddComponent<GameMacroCheck>();
        check.gm = gm;
        var t = obj.Transform;
        UiKit.Backdrop(t, "Dim", "white", 0).Color = UiKit.Dim;
        var card = UiKit.Sprite(t, "Frame", "popup_frame", 0f, 0f, 620f, 560f, 1);
        card.Color = UiKit.Paper;
        var c = card.Transform;
        check.lb_title = UiKit.Label(c, "lb_title", 0f, 245f, 580f, 40f, 30f, 2);
        check.lb_desc = UiKit.Label(c, "lb_desc", 0f, 200f, 580f, 32f, 20f, 2);
        check.lb_warning = UiKit.Label(c, "lb_warning", 0f, 165f, 580f, 28f, 18f, 2);
        check.lb_remainCount = UiKit.Label(c, "lb_remainCount", 0f, 130f, 580f, 28f, 20f, 2);
        check.lb_passNum = UiKit.Label(c, "lb_passNum", -140f, 80f, 240f, 48f, 36f, 2);
        check.lb_userNum = UiKit.Label(c, "lb_userNum", 140f, 80f, 240f, 48f, 36f, 2);
        var slots = UiKit.Object(c, "trf_slot", 0f, -40f);
        check.trf_slot = slots.Transform;
        for (int n = 0; n < GameMacroCheck.SlotCount; n++)
        {
            // Five keys to a row: n % 5 gives the column and the integer division n / 5 the row,
            // both in steps of 110. Slot 7 is column 2, row 1, so x = -220 + 220 = 0 and y = 50 -
            // 110 = -60. An eleventh slot would open a third row at y = -170, which is -210 on the
            // card and runs into the buttons at -235.
            var key = UiKit.Sprite(slots.Transform, "slot_" + n, "btn_key", -220f + (n % 5 * 110f), 50f - (n / 5 * 110f), 96f, 96f, 2);
            var slot = key.SceneObject.AddComponent<MacroSlot>();
            slot.lb_num = UiKit.Label(key.Transform, "lb_num", 0f, 0f, 80f, 60f, 40f, 3);
            // Each key reports to its own MacroSlot, not to the check component.
            UiKit.OnClick(key, slot, nameof(MacroSlot.OnClick));
        }

        check.lb_reset = UiKit.TextButton(c, "btn_reset", "btn_grey", -140f, -235f, 220f, check, nameof(GameMacroCheck.OnClick_ResetNum));
        check.lb_ok = UiKit.TextButton(c, "btn_ok", "btn_yellow", 140f, -235f, 220f, check, nameof(GameMacroCheck.OnClick_Ok));
        check.obj_macroLock = UiKit.Sprite(c, "obj_macroLock", "icon_lock", 270f, 245f, 40f, 40f, 3, SpriteDrawMode.Simple).SceneObject;
        // It has to start inactive, since UIManager.Update pauses the battle whenever it finds
        // this object active.
        obj.SetActive(false);
        return check;
    }

    /// <summary>
    /// This panel sits outside the side-mode layer, so its depths count up from PanelDepth: button
    /// and box, then their contents, then the cancel label at +2.
    /// </summary>
    private static AutoPlayGame BuildAutoPlay(Transform parent)
    {
        var obj = UiKit.Object(parent, nameof(AutoPlayGame), 520f, 140f);
        var auto = obj.AddComponent<AutoPlayGame>();
        var chapter = UiKit.Button(obj.Transform, "obj_currentChapter", "btn_toggle", 0f, 0f, 200f, 56f, PanelDepth, auto, nameof(AutoPlayGame.OnClick_CurrentChapter));
        auto.obj_currentChapter = chapter.SceneObject;
        auto.lb_currentChapter = UiKit.Label(chapter.Transform, "lb_currentChapter", 16f, 0f, 150f, 40f, 20f, PanelDepth + 1, Color.White);
        auto.obj_currentChapterOn = UiKit.Sprite(chapter.Transform, "obj_currentChapterOn", "icon_check", -76f, 0f, 32f, 32f, PanelDepth + 1, SpriteDrawMode.Simple).SceneObject;

        var box = UiKit.Sprite(obj.Transform, "obj_continueEnter", "box_dark", 0f, -80f, 220f, 110f, PanelDepth).SceneObject;
        auto.obj_continueEnter = box;
        auto.lb_language_continue_0 = UiKit.Label(box.Transform, "lb_language_continue_0", 0f, 38f, 200f, 26f, 18f, PanelDepth + 1, Color.White);
        auto.lb_language_continueEnter = UiKit.Label(box.Transform, "lb_language_continueEnter", 0f, 12f, 200f, 26f, 18f, PanelDepth + 1, Color.White);
        auto.lb_continueEnterCount = UiKit.Label(box.Transform, "lb_continueEnterCount", 0f, -12f, 200f, 26f, 18f, PanelDepth + 1, Color.White);
        var cancel = UiKit.Button(box.Transform, "btn_cancel", "btn_grey", 0f, -40f, 160f, 30f, PanelDepth + 1, auto, nameof(AutoPlayGame.OnClick_ContinueEnterCancel));
        auto.lb_language_continueCancel = UiKit.Label(cancel.Transform, "lb_language_continueCancel", 0f, 0f, 150f, 26f, 16f, PanelDepth + 2, Color.White);
        return auto;
    }
}
