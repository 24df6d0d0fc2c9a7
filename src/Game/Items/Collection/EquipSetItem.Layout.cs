/*
 * Builds one cell of the set grid, with its parts scaled from the size argument. Visibility is
 * nested: obj_info holds the piece, its badge and the reward, and obj_reward holds the reward
 * alone. SetData switches these two, and the pressable frame stays outside both, so an empty cell
 * still shows its frame.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Items.Collection;

public sealed partial class EquipSetItem
{
    /// <summary>One cell hanging from its top-left corner, a pitch wide: its frame to press, the piece, its grade badge and the reward mark.</summary>
    internal static EquipSetItem Build(Transform parent, string name, float size, float pitch)
    {
        var top = UiKit.Object(parent, name);
        var item = top.AddComponent<EquipSetItem>();
        // The cell hangs from its corner, so a pitch of 100 puts the middle at (50, -50).
        float c = pitch / 2f;
        item.spr_bg = UiKit.Sprite(top.Transform, "bg", "slot_account", c, -c, size, size, 3);
        // An empty cell can still be pressed; OnClick then passes a null collection, which the
        // receiver has to accept.
        UiKit.OnClick(item.spr_bg, item, nameof(OnClick));
        item.spr_bg.SceneObject.AddComponent<UIReuseDragScrollView>();
        item.obj_info = UiKit.Object(top.Transform, "info", c, -c);
        item.spr_icon = UiKit.Sprite(item.obj_info.Transform, "spr_icon", "icon_sword_01", 0f, 0f, size * 0.7f, size * 0.7f, 4, SpriteDrawMode.Simple);
        // For a size of 100 the badge is 30 wide and sits at (-32, 32), over the upper left of the
        // 70-wide icon.
        item.spr_icon_grade = UiKit.Sprite(item.obj_info.Transform, "spr_icon_grade", "GRADE_5", -size * 0.32f, size * 0.32f, size * 0.3f, size * 0.3f, 5, SpriteDrawMode.Simple);
        item.obj_reward = UiKit.Object(item.obj_info.Transform, "obj_reward", 0f, 0f);
        item.spr_reward = UiKit.Sprite(item.obj_reward.Transform, "spr_reward", "icon_goods_gold", size * 0.28f, size * 0.28f, size * 0.36f, size * 0.36f, 6, SpriteDrawMode.Simple);
        item.lb_reward = UiKit.Outlined(UiKit.Label(item.obj_reward.Transform, "lb_reward", 0f, -size * 0.34f, size - 6f, 22f, 16f, 7, Color.White));
        item.obj_reward.SetActive(false);
        // SetData never activates the cell itself, only its inner objects, so the owner has to
        // turn it on.
        top.SetActive(false);
        return item;
    }
}
