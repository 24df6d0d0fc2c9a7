/*
 * Builds the title badge as a template registered under TemplatePath. It only wires widgets into
 * the slot's fields; the name and the marks' state come later through TitleSlot.Init and
 * RefreshUI.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Items;

public sealed partial class TitleSlot
{
    /// <summary>The one badge every sample title names.</summary>
    public const string TemplatePath = GameData.TitleTemplateFolder + "title_badge";

    /// <summary>
    /// The label and marks are placed from these two, so a resized badge keeps its layout. With 220
    /// x 48 the name gets 164 of width, the equipped mark sits at x -88 and the new mark at (96,
    /// 14).
    /// </summary>
    public const float Width = 220f, Height = 48f;

    /// <summary>A badge: its plate to press, the name in the middle, the marks on its corners.</summary>
    [UITemplate(TemplatePath)]
    private static void BuildTemplate(SceneObject top)
    {
        var slot = top.AddComponent<TitleSlot>();
        var t = top.Transform;
        var plate = UiKit.Sprite(t, "spr_bg", "btn_yellow", 0f, 0f, Width, Height, 3);
        UiKit.OnClick(plate, slot, nameof(OnClick));
        slot.lb_title_name = UiKit.Outlined(UiKit.Label(t, "lb_title_name", 0f, 0f, Width - 56f, 30f, 19f, 5, Color.White));
        slot.obj_selected = UiKit.Sprite(t, "obj_selected", "slot_select", 0f, 0f, Width + 8f, Height + 8f, 6).SceneObject;
        slot.obj_lock = UiKit.Sprite(t, "obj_lock", "btn_grey", 0f, 0f, Width, Height, 4).SceneObject;
        slot.obj_equipped = UiKit.Sprite(t, "obj_equipped", "mark_on", -Width / 2f + 22f, 0f, 30f, 30f, 7, SpriteDrawMode.Simple).SceneObject;
        slot.obj_new = UiKit.Sprite(t, "obj_new", "mark_red_dot", Width / 2f - 14f, Height / 2f - 10f, 20f, 20f, 7, SpriteDrawMode.Simple).SceneObject;
        // All marks start off, so a badge that has not been through Init shows none.
        foreach (var mark in new[] { slot.obj_selected, slot.obj_lock, slot.obj_equipped, slot.obj_new })
        {
            mark.SetActive(false);
        }
    }
}
