/*
 * Builds the extraction popup's widgets and cells once; Redraw later only fills and toggles them.
 * The set list and the piece list take up the same area on the right, so just one of them is meant
 * to be active at a time. Buttons and the confirmation are tied to handlers through nameof
 * strings. Depths rise from the popup through its confirmation to its result, so each one covers
 * what opened it.
 */
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Items;

public sealed partial class PopAlchemyExtraction
{
    /// <summary>
    /// These are also display limits: Redraw stops filling when the cells run out, so a ninth
    /// matching set or a thirteenth matching piece is not shown.
    /// </summary>
    public const int SetCells = 8, EquipCells = 12;

    private const float Cell = 104f;

    /// <summary>
    /// The clip is centred on its position, so it spans y = -140 ± 80, from -60 down to -220. The
    /// 36 high price icon at -250 reaches up to -232, which leaves 12 units under the clip;
    /// changing one of these values means checking the others.
    /// </summary>
    private const float SetStatY = -140f, SetStatHeight = 160f, SetStatRow = 72f, CostY = -250f;

    /// <summary>
    /// The hidden extraction: the sub-slot (picture, name, set, option, price) on the left; the set
    /// list or the piece list on the right over the five places; the extract button with its dot;
    /// the confirmation and the result above.
    /// </summary>
    internal static PopAlchemyExtraction Build(Transform parent, PopAlchemy alchemy, int depth)
    {
        var top = UiKit.Object(parent, nameof(PopAlchemyExtraction));
        UiKit.Popup(top, depth);
        var pop = top.AddComponent<PopAlchemyExtraction>();
        pop.cPopAlchemy = alchemy;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, 1120f, 640f);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 520f, 290f, 56f, pop, nameof(OnClickClose));

        var left = UiKit.Object(frame, "sub_slot", -360f, 0f).Transform;
        UiKit.Sprite(left, "bg", "column_bg", 0f, -20f, 340f, 540f, 2);
        pop.spr_icon = UiKit.Sprite(left, "spr_icon", "icon_alchemy_1", 0f, 170f, 100f, 100f, 3, SpriteDrawMode.Simple);
        pop.lb_name = UiKit.Outlined(UiKit.Label(left, "lb_name", 0f, 95f, 310f, 34f, 24f, 3, Color.White));
        pop.lb_set_name = UiKit.Label(left, "lb_set_name", 0f, 60f, 310f, 30f, 20f, 3, Color.White);
        pop.lb_set_number = UiKit.Label(left, "lb_set_number", 0f, 20f, 310f, 30f, 20f, 3, Color.White);
        pop.lb_desc = UiKit.Label(left, "lb_desc", 0f, -25f, 310f, 60f, 18f, 3, Color.White);
        // The chosen set's bonuses, scrolled under a clip between the option and the price, which
        // stands a line below the clip's lower edge so no bonus text runs into it.
        var bonuses = UiKit.Object(left, "sview_set_stat", 0f, SetStatY);
        var clip = bonuses.AddComponent<Panel>();
        // One above the popup's own depth, so the clipped rows draw over the column background.
        clip.Depth = depth + 1;
        clip.Clipping = PanelClipping.SoftClip;
        clip.ClipRegion = new System.Numerics.Vector4(0f, 0f, 310f, SetStatHeight);
        pop.sview_set_stat = bonuses.AddComponent<ScrollView>();
        // The first row's centre is at 80 - 36 = 44, which puts the row's top edge on the clip's
        // top edge at 80.
        pop.trf_set_stat = Equipment.PopEquipInfo.SetRows(bonuses.Transform, -150f, (SetStatHeight / 2f) - (SetStatRow / 2f), 1, 300f, SetStatRow).Transform;
        pop.spr_cost = UiKit.Sprite(left, "spr_cost", "icon_goods_gold", -60f, CostY, 36f, 36f, 3, SpriteDrawMode.Simple);
        pop.lb_cost = UiKit.Label(left, "lb_cost", 40f, CostY, 160f, 30f, 22f, 3, Color.White);

        var right = UiKit.Object(frame, "lists", 170f, 0f).Transform;
        UiKit.Sprite(right, "bg", "column_bg", 0f, 80f, 680f, 300f, 2);
        pop.obj_contents_set = UiKit.Object(right, "obj_contents_set", 0f, 80f);
        for (int i = 0; i < SetCells; i++)
        {
            // Four cells to a row: i = 5 gives column 1 and row 1, so x = -270 + 180 = -90 and y =
            // 60 - 140 = -80.
            var cell = AlchemyIconCell.Build<AlchemySlot_set>(pop.obj_contents_set.Transform, "set" + i, -270f + ((i % 4) * 180f), 60f - ((i / 4) * 140f), Cell, nameof(AlchemySlot_set.OnClickSelect));
            cell.lb_name = UiKit.Label(cell.Transform, "lb_name", 0f, -64f, 170f, 24f, 16f, 7, Color.White);
            cell.obj_ready = UiKit.Sprite(cell.Transform, "obj_ready", "mark_on", -Cell / 2 + 14f, Cell / 2 - 14f, 26f, 26f, 7, SpriteDrawMode.Simple).SceneObject;
            pop.setSlots.Add(cell);
        }

        pop.obj_contents_equip = UiKit.Object(right, "obj_contents_equip", 0f, 80f);
        for (int i = 0; i < EquipCells; i++)
        {
            // Six cells to a row: i = 7 gives column 1 and row 1, so x = -275 + 110 = -165 and y =
            // 70 - 115 = -45.
            pop.equipSlots.Add(AlchemyIconCell.Build<AlchemySlot_equip>(pop.obj_contents_equip.Transform, "equip" + i, -275f + ((i % 6) * 110f), 70f - ((i / 6) * 115f), Cell - 8f, nameof(AlchemySlot_equip.OnClickSlot)));
        }

        pop.lb_return = UiKit.TextButton(pop.obj_contents_equip.Transform, "btn_return", "btn_no", 240f, -125f, 160f, pop, nameof(OnClickReturnSet));
        // Starts with the set list showing, which matches a state where no place has been pressed.
        pop.obj_contents_equip.SetActive(false);

        var places = UiKit.Object(right, "trf_contents_source", 0f, -140f).Transform;
        for (int i = 0; i < Places; i++)
        {
            // The list index is the place number used by equipData and PlaceId. Centres run from
            // -250 to 250 in steps of 125.
            var cell = AlchemyIconCell.Build<AlchemySlot_source>(places, "source" + i, (i - 2) * 125f, 0f, Cell, nameof(AlchemySlot_source.OnClickSlot));
            cell.obj_arrow = UiKit.Sprite(cell.Transform, "obj_arrow", "btn_arrow_right", 0f, Cell / 2 + 8f, 28f, 28f, 7, SpriteDrawMode.Simple).SceneObject;
            pop.sourceSlots.Add(cell);
        }

        pop.lb_extract = UiKit.TextButton(right, "btn_extract", "btn_yellow", 0f, -250f, 220f, pop, nameof(OnClickExtract));
        // Hung on the label's parent rather than on the label, so the dot's offset is measured
        // from the button.
        pop.Obj_Noti = UiKit.Sprite(pop.lb_extract.Transform.Parent!, "Obj_Noti", "mark_red_dot", 100f, 24f, 22f, 22f, 8, SpriteDrawMode.Simple).SceneObject;
        pop.Obj_Noti.SetActive(false);

        // The confirmation comes from a shared template, and the code relies on it carrying both a
        // PopSubFunc and a Panel; without either, building the screen fails here.
        var question = ResourceStore.Of(top.World).Instantiate(PopSubFunc.TemplatePath, top.Transform)!.GetComponent<PopSubFunc>()!;
        question.SceneObject.GetComponent<Panel>()!.Depth = depth + 10; // over the extraction, under its result
        question.parent = top;
        // The confirmation holds its target as an object and a method name, so Extract must stay a
        // method of a component on this top object.
        question.resultFuncName = nameof(Extract);
        pop.cPopSubFunc = question;
        pop.cPopAlchemyExtractionResult = PopAlchemyExtractionResult.Build(top.Transform, depth + 20);
        return pop;
    }
}
