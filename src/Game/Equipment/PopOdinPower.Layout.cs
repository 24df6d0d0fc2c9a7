using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Equipment;

public sealed partial class PopOdinPower
{
    /// <summary>
    /// The hidden transfer panel over the equipped positions: the step's hint; the source slot, the
    /// arrow and the target slot with their captions and markers; the price; the description;
    /// Choose and Transfer.
    /// </summary>
    internal static PopOdinPower Build(Transform parent, PopEquip hub, int depth)
    {
        // Tall enough to reach over the PVP and stats buttons below the equipped positions.
        var (pop, frame) = PopEquip.InScreenPanel<PopOdinPower>(parent, depth, 600f, 480f, -325f, -105f);
        pop.cParent = hub;
        UiKit.IconButton(frame, "btn_close", "btn_close", 270f, 190f, 44f, pop, nameof(OnClickClose));
        pop.lb_title = UiKit.Outlined(PopEquipInfo.Text(frame, "lb_title", 0f, 190f, 360f, 36f, 26f));
        pop.txt_info = PopEquipInfo.Text(frame, "txt_info", 0f, 145f, 560f, 28f, 18f);

        pop.lb_before = PopEquipInfo.Text(frame, "lb_before", -150f, 105f, 160f, 26f, 19f);
        pop.lb_after = PopEquipInfo.Text(frame, "lb_after", 150f, 105f, 160f, 26f, 19f);
        var left = UiKit.Button(frame, "btn_slot1", "slot_account", -150f, 30f, 110f, 110f, 3, pop, nameof(OnClickEquip1));
        pop.obj_select1 = UiKit.Sprite(left.Transform, "obj_select1", "slot_select", 0f, 0f, 118f, 118f, 4).SceneObject;
        pop.t_iconSlot1 = Slot(left.Transform, pop, nameof(OnClickEquip1), out pop.cSlot1);
        UiKit.Sprite(frame, "spr_to", "btn_arrow_right", 0f, 30f, 44f, 44f, 4, SpriteDrawMode.Simple).Color = Color.FromBytes(255, 192, 0, 255);
        var right = UiKit.Button(frame, "btn_slot2", "slot_account", 150f, 30f, 110f, 110f, 3, pop, nameof(OnClickEquip2));
        pop.active_effect = UiKit.Sprite(right.Transform, "active_effect", "slot_select", 0f, 0f, 124f, 124f, 4).SceneObject;
        pop.obj_select2 = UiKit.Sprite(right.Transform, "obj_select2", "slot_select", 0f, 0f, 118f, 118f, 4).SceneObject;
        var question = UiKit.Outlined(PopEquipInfo.Text(right.Transform, "obj_question2", 0f, 0f, 60f, 60f, 44f));
        question.Text = "?";
        pop.obj_question2 = question.SceneObject;
        pop.t_iconSlot2 = Slot(right.Transform, pop, nameof(OnClickEquip2), out pop.cSlot2);

        pop.spr_cost = UiKit.Sprite(frame, "spr_cost", "icon_goods_gold", -45f, -65f, 32f, 32f, 4, SpriteDrawMode.Simple);
        pop.txt_cost = PopEquipInfo.Text(frame, "txt_cost", 35f, -65f, 140f, 30f, 22f);
        pop.lb_desc = PopEquipInfo.Text(frame, "lb_desc", 0f, -112f, 560f, 48f, 16f);
        pop.lb_desc.Overflow = LabelOverflow.ShrinkContent;
        pop.lb_btnselect = UiKit.TextButton(frame, "btn_select", "btn_grey", -130f, -180f, 200f, pop, nameof(OnClickSelected1));
        pop.lb_btnodinpower = UiKit.TextButton(frame, "btn_odinpower", "btn_yellow", 130f, -180f, 200f, pop, nameof(OnClickOk));
        return pop;
    }

    // A slot's piece: an equipment cell centred on the slot under a holder at its centre, so the fly-over can move it and put it back.
    private static Transform Slot(Transform slot, PopOdinPower pop, string method, out EquipItem? cell)
    {
        var holder = UiKit.Object(slot, "t_iconSlot").Transform;
        var at = UiKit.Object(holder, "cell", -EquipItem.Pitch / 2f, EquipItem.Pitch / 2f);
        var built = EquipItem.Build(at.Transform, 6);
        cell = built.GetComponent<EquipItem>();
        cell?.SetAction_OnClick(_ => pop.SendMessage(method));
        holder.SceneObject.SetActive(false);
        return holder;
    }
}
