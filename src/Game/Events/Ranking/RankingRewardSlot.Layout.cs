using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Items;

namespace Game.Events.Ranking;

public sealed partial class RankingRewardSlot
{
    public const float Width = 640f, Height = 96f;

    /// <summary>A hidden reward row centred on its place: the range in its frame at the left, four item cells to the right.</summary>
    internal static RankingRewardSlot Build(Transform parent, string name, int depth, int cellsPanelDepth)
    {
        var bg = UiKit.Sprite(parent, name, "slot_account", 0f, 0f, Width - 6f, Height - 6f, depth);
        var slot = bg.SceneObject.AddComponent<RankingRewardSlot>();
        var edges = UiKit.Object(bg.Transform, "trf_edge", (-Width / 2f) + 80f, 0f).Transform;
        slot.trf_edge = edges;
        foreach (var (edge, tint) in RankingSlot.Edges)
        {
            var ring = UiKit.Sprite(edges, edge, "slot_select", 0f, 0f, 130f, 56f, depth + 1);
            ring.Color = tint;
            ring.SceneObject.SetActive(false);
        }

        slot.lb_ranking = UiKit.Outlined(UiKit.Label(bg.Transform, "lb_ranking", (-Width / 2f) + 80f, 0f, 120f, 34f, 24f, depth + 2, Engine.Rendering.Color.White));
        var rewards = UiKit.Object(bg.Transform, "trf_reward", 40f, 0f).Transform;
        slot.trf_reward = rewards;
        // The item cells' pictures lie low in their own depths: a panel of their own lays them over the card.
        rewards.SceneObject.AddComponent<Panel>().Depth = cellsPanelDepth;
        for (int i = 0; i < 4; i++)
        {
            GenericItemSlot.Build(rewards, "reward_" + i, (i - 1.5f) * 96f, 0f);
        }

        bg.SceneObject.SetActive(false);
        return slot;
    }
}
