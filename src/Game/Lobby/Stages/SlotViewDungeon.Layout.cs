/*
 * Builds one cell of the dungeon column in code and hands its widgets to the fields that SetData,
 * Select and the colour tween work on. The cell comes back inactive, with its texts and pictures
 * left for SetData to fill.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Lobby.Stages;

public sealed partial class SlotViewDungeon
{
    public const float Width = 250f, Height = 96f;

    /// <summary>A hidden cell of the column: its picture (the touch area), caption, entry state, icon, selection marker and the two type marks.</summary>
    internal static SlotViewDungeon Build(Transform parent, int index)
    {
        var obj = UiKit.Object(parent, "SlotViewDungeon" + index);
        obj.SetActive(false);
        var slot = obj.AddComponent<SlotViewDungeon>();
        // The cell's own picture takes the touches, so its press and click messages reach the cell.
        var bg = obj.AddComponent<TextureWidget>();
        bg.SetDimensions(Width, Height);
        bg.Depth = 2;
        bg.RaycastTarget = true;
        // Matches the unselected state, since isSelected starts false.
        bg.Color = Gray;
        slot.tx_bg = bg;
        // At 256 by 102 and one depth under the background, the marker shows as a 3-unit rim.
        var select = UiKit.Sprite(obj.Transform, "tx_select", "slot_select", 0f, 0f, Width + 6f, Height + 6f, 1);
        select.SceneObject.SetActive(false);
        slot.tx_select = select.SceneObject;
        slot.spr_icon = UiKit.Sprite(obj.Transform, "spr_icon", string.Empty, -Width / 2f + 40f, 0f, 60f, 60f, 3, SpriteDrawMode.Simple);
        // Centred at 30 and 160 wide, it spans -50 to 110, clearing the icon, which ends at -55.
        slot.lb_Dungeon_name = UiKit.Outlined(UiKit.Label(obj.Transform, "lb_Dungeon_name", 30f, 16f, Width - 90f, 32f, 22f, 4, Color.White));
        slot.lb_enter_State = UiKit.Outlined(UiKit.Label(obj.Transform, "lb_enter_State", 30f, -22f, Width - 90f, 28f, 18f, 4, Color.White));
        slot.obj_nomal = UiKit.Sprite(obj.Transform, "obj_nomal", "icon_goods_dungeon_freeticket", Width / 2f - 18f, Height / 2f - 18f, 24f, 24f, 4, SpriteDrawMode.Simple).SceneObject;
        slot.obj_special = UiKit.Object(obj.Transform, "obj_special");
        var special = UiKit.Object(slot.obj_special.Transform, "texture_special").AddComponent<TextureWidget>();
        special.SetDimensions(60f, 60f);
        special.Depth = 3;
        // Same spot and size as spr_icon; SetData shows the parent only for dungeon_type 2.
        special.SceneObject.Transform.LocalPosition = new System.Numerics.Vector3(-Width / 2f + 40f, 0f, 0f);
        slot.texture_special = special;
        return slot;
    }
}
