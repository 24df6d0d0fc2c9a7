/*
 * Builds the view of a single collected piece, in two columns with the buttons below. The left
 * column stacks the grade frames, the icon group and the text lines around x = -170; the right
 * column groups the relic's widgets under one object at x = 160. Build only creates widgets and
 * stores them in the view's fields, and the texts and pictures are filled in afterwards.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Items.Collection;

public sealed partial class PopCollectEquipView
{
    /// <summary>
    /// The hidden piece view: the piece in its grade frame with its name, grade, pair type, type icon
    /// and main option on the left; the collection relic and its options on the right; the auto-lock
    /// button with its mark and OK below.
    /// </summary>
    internal static PopCollectEquipView Build(Transform parent, int depth)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopCollectEquipView)), depth);
        var view = top.AddComponent<PopCollectEquipView>();
        var frame = UiKit.PlainFrame(top.Transform, 660f, 440f);
        // The three grade frames share one rectangle and depth, so their active states decide what
        // is seen; only the hell frame is switched off here. The same box sprite serves all three,
        // told apart by tint.
        view.gradeCommon = UiKit.Sprite(frame, "gradeCommon", "box_dark", -170f, 0f, 300f, 380f, 2).SceneObject;
        var mythic = UiKit.Sprite(frame, "gradeSdivine", "box_dark", -170f, 0f, 300f, 380f, 2);
        mythic.Color = Color.FromBytes(120, 60, 150);
        view.gradeSdivine = mythic.SceneObject;
        var hell = UiKit.Sprite(frame, "gradeHell", "box_dark", -170f, 0f, 300f, 380f, 2);
        hell.Color = Color.FromBytes(150, 40, 40);
        view.gradeHell = hell.SceneObject;
        hell.SceneObject.SetActive(false);
        // Piece, badge and lock are children of this slot and move with it. Their depths 4, 5 and
        // 6 put the lock over the badge and the badge over the piece.
        var bg = UiKit.Sprite(frame, "icon_bg", "slot_account", -250f, 140f, 96f, 96f, 3);
        view.spr_icon = UiKit.Sprite(bg.Transform, "spr_icon", "icon_sword_01", 0f, 0f, 70f, 70f, 4, SpriteDrawMode.Simple);
        view.spr_icon_grade = UiKit.Sprite(bg.Transform, "spr_icon_grade", "GRADE_5", -32f, 32f, 28f, 28f, 5, SpriteDrawMode.Simple);
        view.obj_lock = UiKit.Sprite(bg.Transform, "obj_lock", "icon_lock", 0f, 0f, 40f, 40f, 6, SpriteDrawMode.Simple).SceneObject;
        view.Equip_Type = UiKit.Sprite(frame, "Equip_Type", "ava_icon_2", -90f, 165f, 40f, 40f, 4, SpriteDrawMode.Simple);
        // These lines share the frames' middle, x = -170, and their width of 280 leaves 10 on each
        // side of the 300-wide frame. A new line needs its own y, since nothing here arranges them
        // automatically.
        view.txt_name = Left(frame, "txt_name", -170f, 75f, 24f);
        view.txt_grade = Left(frame, "txt_grade", -170f, 48f, 18f);
        view.txt_pairType = Left(frame, "txt_pairType", -170f, 24f, 18f);
        view.txt_set = Left(frame, "txt_set", -170f, 2f, 16f);
        view.lb_stat_type = Left(frame, "lb_stat_type", -170f, -30f, 18f);
        view.lb_init_value = Left(frame, "lb_init_value", -170f, -55f, 20f);
        view.lb_init_scale = Left(frame, "lb_init_scale", -170f, -78f, 16f);
        view.lb_stat_value = Left(frame, "lb_stat_value", -170f, -100f, 16f);
        var lockButton = UiKit.Button(frame, "btn_autoLock", "btn_yellow", -170f, -150f, 220f, 50f, 3, view, nameof(OnClick_AutoLock));
        // Shifted right to clear the lock mark: the text covers -71 to 99, and the mark, 30 wide
        // at -88, covers -103 to -73. Both stay inside the button's -110 to 110.
        view.lb_btn_autoLock = UiKit.Label(lockButton.Transform, "Label", 14f, 0f, 170f, 36f, 18f, 5);
        view.obj_autoLockOn = UiKit.Sprite(lockButton.Transform, "obj_autoLockOn", "icon_lock", -88f, 0f, 30f, 30f, 6, SpriteDrawMode.Simple).SceneObject;

        // Deactivating this one object hides the heading, icon, name and option rows together.
        var relic = UiKit.Object(frame, "obj_relic", 160f, 60f);
        view.obj_relic = relic;
        UiKit.Sprite(relic.Transform, "bg", "column_bg", 0f, 0f, 300f, 260f, 2);
        view.lb_Relic_State = UiKit.Label(relic.Transform, "lb_Relic_State", 0f, 105f, 280f, 30f, 20f, 4, Color.White);
        view.relicIcon = UiKit.Sprite(relic.Transform, "relicIcon", "icon_goods_gold", -100f, 45f, 64f, 64f, 4, SpriteDrawMode.Simple);
        view.relicName = UiKit.Label(relic.Transform, "relicName", 40f, 45f, 190f, 30f, 18f, 4, Color.White);
        // The relicType and relicStatus arrays need at least RelicRows entries, or the assignments
        // below throw. Rows are 28 apart, so row 2 lies at -10 - 56 = -66 within the relic object.
        for (int i = 0; i < RelicRows; i++)
        {
            string n = i.ToString(CultureInfo.InvariantCulture);
            var name = UiKit.Label(relic.Transform, "relicType_" + n, -50f, -10f - (i * 28f), 180f, 26f, 16f, 4, Color.White);
            // Left alignment starts the option names at one edge, x = -140. They end at 40, before
            // the value column that begins at 60.
            name.Alignment = HorizontalAlignment.Left;
            view.relicType[i] = name;
            view.relicStatus[i] = UiKit.Label(relic.Transform, "relicStatus_" + n, 100f, -10f - (i * 28f), 80f, 26f, 16f, 4, Color.White);
        }

        // A child of the frame, not of obj_relic, so hiding the relic leaves this text as it is.
        // Long text shrinks to fit the 300 by 50 area.
        view.lb_Relic_Desc = UiKit.Label(frame, "lb_Relic_Desc", 160f, -110f, 300f, 50f, 15f, 4);
        view.lb_Relic_Desc.Overflow = LabelOverflow.ShrinkContent;
        view.lb_btn_ok_text = UiKit.TextButton(frame, "btn_ok", "btn_yes", 160f, -180f, 200f, view, nameof(OnClickClose));
        return view;
    }

    /// <summary>
    /// Makes an outlined white line whose text is centred on x, not left-aligned. The height
    /// follows the font, so a size of 24 gives a label 32 high.
    /// </summary>
    private static Label Left(Transform frame, string name, float x, float y, float size)
    {
        var label = UiKit.Outlined(UiKit.Label(frame, name, x, y, 280f, size + 8f, size, 4, Color.White));
        label.Alignment = HorizontalAlignment.Center;
        return label;
    }
}
