/*
 * Builds one row of the round ladder in code: the round label at the left, then the winning and
 * losing reward cells. Both cells come from RewardItemSlot.Build, shrunk and without their names,
 * and are filled later by SetData.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Events;

public sealed partial class SlotEventRsp_Rewardlist
{
    public const int Width = 480, Height = 96;

    /// <summary>A ladder row hanging from its top-left corner: the round, the prize and the consolation.</summary>
    internal static SlotEventRsp_Rewardlist Build(int depth)
    {
        var top = new SceneObject(nameof(SlotEventRsp_Rewardlist));
        UiKit.ListRow(top, Width, Height);
        var slot = top.AddComponent<SlotEventRsp_Rewardlist>();
        UiKit.Sprite(top.Transform, "spr_bg", "slot_account", Width / 2f, -Height / 2f, Width - 8f, Height - 8f, depth);
        slot.lb_win_count = UiKit.Label(top.Transform, "lb_win_count", 80f, -Height / 2f, 140f, 30f, 22f, depth + 1, UiKit.Ink);
        slot.spr_win_reward_type = Cell(top.Transform, "spr_win_reward_type", 240f, depth + 1);
        slot.spr_lose_reward_type = Cell(top.Transform, "spr_lose_reward_type", 400f, depth + 1);
        return slot;
    }

    private static RewardItemSlot Cell(Transform t, string name, float x, int depth)
    {
        var cell = RewardItemSlot.Build(t, name, x, -Height / 2f, depth);
        // The 80-unit picture shrinks to 56 and its offset of 10 to 7, so it reaches from 21 below
        // to 35 above the row's middle, within the half height of 48.
        cell.Transform.LocalScale = new System.Numerics.Vector3(0.7f);
        UiKit.SetActive(cell.lb_name, false);
        return cell;
    }
}
