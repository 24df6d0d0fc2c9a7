/*
 * Builds the reforge popup's object tree in code and stores the parts in PopReforge's fields.
 * Build makes two sibling views in one frame: obj_Reforge for choosing, and obj_Result, which
 * BuildResult lays over it and leaves hidden. Both result cards come from Panel, so they share one
 * layout. Rows are created up front in fixed numbers and hidden, and the draw order rests on the
 * panel depths: the possible options at depth + 2, the result at depth + 3.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Equipment;

public sealed partial class PopReforge
{
    /// <summary>
    /// OptionRows sizes the option list, its choice buttons and the rows of both result cards
    /// together, so a change affects them all.
    /// </summary>
    public const int OptionRows = 7, ExampleRows = 10;

    /// <summary>
    /// The hidden reforge popup over the equipment screen's left half: the piece, its option rows
    /// with a choice button each, the cost and the button on the left, the possible options sliding
    /// on the right; the result view with the before and after panels and the two choices over it.
    /// </summary>
    internal static PopReforge Build(Transform parent, int depth)
    {
        var top = GrowthLayout.SidePopup(parent, nameof(PopReforge), depth, out var frame);
        var pop = top.AddComponent<PopReforge>();
        pop.lb_title = GrowthLayout.Title(frame);
        UiKit.IconButton(frame, "btn_close", "btn_close", 265f, 300f, 52f, pop, nameof(OnClickClose));

        // Holds everything of the choosing view, so it can be shown or hidden apart from the
        // result, which hangs directly on the frame.
        var roll = UiKit.Object(frame, "obj_Reforge");
        pop.obj_Reforge = roll;
        var t = roll.Transform;
        pop.lb_subtitle = GrowthLayout.Text(t, "lb_subtitle", 0f, 258f, 540f, 20f);
        var icon = UiKit.Object(t, "icon", -220f, 180f);
        pop.icon = EquipItem.IconBlock(icon, 3, 100f);
        pop.lb_name = GrowthLayout.Left(t, "lb_name", -140f, 205f, 400f);
        pop.lb_warning = GrowthLayout.Left(t, "lb_warning", -140f, 165f, 400f);
        pop.lb_warning.Overflow = LabelOverflow.ShrinkContent;

        var rows = UiKit.Grid(t, "tr_StatOption", -240f, 105f, 240f, 34f, 1);
        pop.tr_StatOption = rows.Transform;
        var choices = UiKit.Object(t, "tr_Choice_option_slot", -268f, 105f);
        pop.tr_Choice_option_slot = choices.Transform;
        // Row and choice button are made in the same pass, so entry i of obj_option_selected
        // belongs to option_i.
        for (int i = 0; i < OptionRows; i++)
        {
            var row = UiKit.Object(rows.Transform, "option_" + i);
            var desc = GrowthLayout.Left(row.Transform, "lb_desc", 0f, 0f, 200f);
            desc.Overflow = LabelOverflow.ShrinkContent;
            UiKit.Sprite(row.Transform, "spr_lock", "icon_lock", 222f, 0f, 22f, 22f, 5, SpriteDrawMode.Simple).SceneObject.SetActive(false);
            row.SetActive(false);
            // The step of 34 equals the grid's row height, which keeps each button beside its row:
            // the first sits at 105 and the seventh at 105 - 204 = -99. Change both values
            // together.
            var choice = UiKit.Sprite(choices.Transform, "choice_" + i, "slot_account", 0f, -34f * i, 30f, 30f, 4);
            // The sprite has to be a raycast target for the button on it to receive taps.
            choice.RaycastTarget = true;
            choice.SceneObject.AddComponent<Button>();
            var mark = UiKit.Sprite(choice.Transform, "obj_option_selected", "mark_on", 0f, 0f, 22f, 22f, 5, SpriteDrawMode.Simple);
            mark.SceneObject.SetActive(false);
            pop.obj_option_selected.Add(mark.SceneObject);
        }

        pop.lb_desc = GrowthLayout.Left(t, "lb_desc", -285f, -150f, 260f);
        pop.lb_desc.Overflow = LabelOverflow.ShrinkContent;
        pop.spr_CostType = UiKit.Sprite(t, "spr_CostType", "icon_goods_gold", -265f, -205f, 34f, 34f, 4, SpriteDrawMode.Simple);
        pop.lb_CostValue = GrowthLayout.Left(t, "lb_CostValue", -240f, -205f, 200f);
        pop.lb_btn = UiKit.TextButton(t, "btn_reforge", "btn_yellow", -150f, -270f, 220f, pop, nameof(OnClickReforge));

        var toggle = UiKit.Button(t, "tr_exampleOptionBtn", "btn_arrow_left", -8f, -60f, 36f, 44f, 4, pop, nameof(OpenExample));
        pop.tr_exampleOptionBtn = toggle.Transform;
        // Mirrors the left-arrow sprite so that it points right at first.
        toggle.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        // Inside the frame's right half with a margin, clear of its edge and of the arrow that slides it.
        var clip = UiKit.Object(t, "example_clip", 152f, -60f);
        var area = clip.AddComponent<Panel>();
        (area.Depth, area.Clipping, area.ClipRegion) = (depth + 2, PanelClipping.HardClip, new Vector4(0f, 0f, 256f, 380f));
        var example = UiKit.Object(clip.Transform, "tr_exampleOption");
        pop.tr_exampleOption = example.Transform;
        UiKit.Sprite(example.Transform, "spr_bg", "popup_panel", 0f, 0f, 252f, 376f, 1).Color = UiKit.Ink;
        // Ten rows of 34 starting at 165 put the last one at 165 - 306 = -141, inside the
        // background, which reaches down to -188.
        var grid = UiKit.Grid(example.Transform, "tr_exampleStatGrid", -116f, 165f, 232f, 34f, 1);
        pop.tr_exampleStatGrid = grid.Transform;
        for (int i = 0; i < ExampleRows; i++)
        {
            var row = UiKit.Object(grid.Transform, "example_" + i);
            var desc = GrowthLayout.Left(row.Transform, "lb_desc", 0f, 0f, 200f);
            desc.Overflow = LabelOverflow.ShrinkContent;
            UiKit.Sprite(row.Transform, "spr_star", "icon_star", 218f, 0f, 18f, 18f, 3, SpriteDrawMode.Simple);
            row.SetActive(false);
        }

        // The result gets a depth one above the clip panel's.
        BuildResult(pop, frame, depth + 3);
        return pop;
    }

    // Its own panel above the possible options' clip, which would otherwise be drawn over the "After" card.
    private static void BuildResult(PopReforge pop, Transform frame, int depth)
    {
        var result = UiKit.Object(frame, "obj_Result");
        result.AddComponent<Panel>().Depth = depth;
        pop.obj_Result = result;
        // Widget depths inside this panel rise from the cover at 6 through the card background at
        // 7 and row highlight at 8 to the texts at 9, with the buttons on top at 11 and 12.
        var cover = UiKit.Sprite(result.Transform, "spr_cover", "popup_panel", 0f, -55f, 596f, 570f, 6); // under the title and its line
        cover.Color = PopEquipInfo.Night;
        // Lets the cover take the taps between the cards, so they do not reach the choosing view's
        // controls beneath it.
        cover.RaycastTarget = true;
        (pop.Obj_Before, pop.cBefore, pop.lb_before_title) = Panel(result.Transform, "Obj_Before", -148f);
        (pop.Obj_After, pop.cAfter, pop.lb_after_title) = Panel(result.Transform, "Obj_After", 148f);
        // TextButton returns the caption, not the button, which is why the button object is
        // reached through the caption's parent further down.
        pop.lb_choice_keep = UiKit.TextButton(result.Transform, "btn_keep", "btn_grey", -148f, -312f, 220f, pop, nameof(CloseSelect0));
        pop.lb_choice_take = UiKit.TextButton(result.Transform, "btn_take", "btn_yellow", 148f, -312f, 220f, pop, nameof(CloseSelect1));
        Raise(pop.lb_choice_keep);
        Raise(pop.lb_choice_take);
        // The whole button objects are listed, not the captions, so hiding an entry removes
        // background and text together.
        pop.hide_on_selelect.Add(pop.lb_choice_keep.Transform.Parent!.SceneObject);
        pop.hide_on_selelect.Add(pop.lb_choice_take.Transform.Parent!.SceneObject);
        pop.particles = GrowthLayout.Burst(result.Transform, "particles", 0f, -99f, 280f, 14, 29, ReforgeView.Reforged);
        // The burst starts inactive, so it does not play merely because the result is shown.
        pop.particles.SceneObject.SetActive(false);
        result.SetActive(false);
    }

    // Over the result's cover.
    private static void Raise(Label caption)
    {
        // The caption goes one above its button's background; at an equal depth the order of the
        // two would not be settled. Expects a caption whose parent carries the button's
        // SpriteWidget, as the null-forgiving accesses show.
        caption.Depth = 12;
        caption.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!.Depth = 11;
    }

    /// <summary>
    /// Makes one card and returns its holder, view and title in the order the callers unpack them.
    /// At x of -148 and 148 with a width of 284 the cards span -290 to -6 and 6 to 290, which
    /// leaves a gap of 12. The method shares its name with the Panel component, but a type argument
    /// such as AddComponent&lt;Panel&gt; still means the type.
    /// </summary>
    private static (SceneObject, ReforgeView, Label) Panel(Transform t, string name, float x)
    {
        var holder = UiKit.Object(t, name, x, PanelRestY);
        var view = holder.AddComponent<ReforgeView>();
        var h = holder.Transform;
        UiKit.Sprite(h, "spr_bg", "popup_panel", 0f, 0f, 284f, 360f, 7).Color = UiKit.Ink;
        var title = UiKit.Outlined(UiKit.Label(h, "lb_title", 0f, 155f, 260f, 32f, 22f, 9, Color.White));
        var icon = UiKit.Object(h, "icon", 0f, 95f);
        view.icon = EquipItem.IconBlock(icon, 8, 76f);
        view.lb_equipname = UiKit.Label(h, "lb_equipname", 0f, 42f, 264f, 26f, 18f, 9, Color.White);
        view.lb_equipname.Overflow = LabelOverflow.ShrinkContent;
        view.lb_InitType = UiKit.Label(h, "lb_InitType", -70f, 12f, 130f, 26f, 18f, 9, Color.White);
        view.lb_InitValue = UiKit.Label(h, "lb_InitValue", 70f, 12f, 130f, 26f, 20f, 9, Color.White);
        view.lb_InitMinMaxValue = UiKit.Label(h, "lb_InitMinMaxValue", -70f, -16f, 130f, 22f, 15f, 9, Color.White);
        view.lb_ExpansionValue = UiKit.Label(h, "lb_ExpansionValue", 70f, -16f, 130f, 22f, 15f, 9, Color.White);
        var list = UiKit.Grid(h, "tr_default_option_list", -130f, -50f, 260f, 28f, 1);
        view.tr_default_option_list = list.Transform;
        for (int i = 0; i < OptionRows; i++)
        {
            var row = UiKit.Object(list.Transform, "row_" + i);
            // Centred at 130 with a width of 262, the highlight covers the 260 wide row with 1 to
            // spare on each side, and it lies under the icons and text.
            UiKit.Sprite(row.Transform, "obj_effect", "slot_select", 130f, 0f, 262f, 26f, 8).SceneObject.SetActive(false);
            UiKit.Sprite(row.Transform, "Lock", "icon_lock", 10f, 0f, 18f, 18f, 9, SpriteDrawMode.Simple).SceneObject.SetActive(false);
            // Lock and Default take the same spot and both start hidden; showing both in one row
            // would draw them over each other.
            UiKit.Sprite(row.Transform, "Default", "mark_on", 10f, 0f, 18f, 18f, 9, SpriteDrawMode.Simple).SceneObject.SetActive(false);
            // A width of 230 centred on 140 starts the text at 25, clear of the icon, which ends
            // at 19.
            var desc = UiKit.Label(row.Transform, "lb_desc", 140f, 0f, 230f, 24f, 15f, 9, Color.White);
            desc.Alignment = HorizontalAlignment.Left;
            desc.Overflow = LabelOverflow.ShrinkContent;
            row.SetActive(false);
        }

        // The icon, labels and option list are reached through the view; only the title is handed
        // back separately, because the two cards' titles are kept in fields of the popup.
        return (holder, view, title);
    }
}
