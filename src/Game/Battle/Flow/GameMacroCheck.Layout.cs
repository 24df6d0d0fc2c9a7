/*
 * Assembles the challenge once and leaves it hidden: a dim backdrop, then a card whose labels and
 * lock icon are stored in the component's fields. The pad keys are reached through trf_slot, where
 * the component looks up each MacroSlot by child order. Texts and digits are filled in when the
 * challenge opens.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Battle.View;
using Game.UI;

namespace Game.Battle.Flow;

// The anti-macro challenge over the battle screen: its card with the codes and the ten keys.
public sealed partial class GameMacroCheck
{
    internal static GameMacroCheck Build(Transform layer, GameManager gm)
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
        // Holds nothing but keys, because CheckInitError logs an error unless its child count
        // equals SlotCount.
        var slots = UiKit.Object(c, "trf_slot", 0f, -40f);
        check.trf_slot = slots.Transform;
        for (int n = 0; n < SlotCount; n++)
        {
            // Five keys to a row, 110 apart: n = 7 is column 2 of row 1, at x = -220 + 220 = 0 and
            // y = 50 - 110 = -60.
            var key = UiKit.Sprite(slots.Transform, "slot_" + n, "btn_key", -220f + (n % 5 * 110f), 50f - (n / 5 * 110f), 96f, 96f, 2);
            var slot = key.SceneObject.AddComponent<MacroSlot>();
            slot.lb_num = UiKit.Label(key.Transform, "lb_num", 0f, 0f, 80f, 60f, 40f, 3);
            UiKit.OnClick(key, slot, nameof(MacroSlot.OnClick));
        }

        check.lb_reset = UiKit.TextButton(c, "btn_reset", "btn_grey", -140f, -235f, 220f, check, nameof(OnClick_ResetNum));
        check.lb_ok = UiKit.TextButton(c, "btn_ok", "btn_yellow", 140f, -235f, 220f, check, nameof(OnClick_Ok));
        check.obj_macroLock = UiKit.Sprite(c, "obj_macroLock", "icon_lock", 270f, 245f, 40f, 40f, 3, SpriteDrawMode.Simple).SceneObject;
        // AddMacroCount opens the challenge only while this object is inactive, so it starts
        // switched off.
        obj.SetActive(false);
        return check;
    }
}
