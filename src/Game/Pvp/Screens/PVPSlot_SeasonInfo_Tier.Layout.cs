/*
 * Creates the widgets of one tier cell and stores them for the refreshing half of the class. Build
 * places the name, the threshold and the earned mark, then calls Rewards twice, for the tier
 * rewards and the season rewards. Rewards makes a grid of shrunken reward cells, wires their taps
 * to the tier, and enlarges their amounts to make up for the shrinking.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Pvp.Scene;
using Game.UI;

namespace Game.Pvp.Screens;

// A tier cell: name and threshold, the tier rewards over the earned mark, the season rewards below.
public sealed partial class PVPSlot_SeasonInfo_Tier
{
    public const float Width = 330f, NameY = 90f, ScoreY = 55f, TierRewardY = 0f, SeasonRewardY = -75f;
    /// <summary>
    /// MarkWidth is 78 / 0.4 = 195. RefreshUI_TierReward scales the band by 0.4 per filled cell, so
    /// one reward gives a width of 78 and two give 156, exactly one pitch for each.
    /// </summary>
    public const float CellScale = 0.75f, CellPitch = 78f, MarkWidth = CellPitch / MarkScalePerCell;
    public const int TierRewardCells = 2, SeasonRewardCells = 4;
    public const float AmountSize = 20f, AmountOutline = 1.5f;

    internal static PVPSlot_SeasonInfo_Tier Build(Transform parent, string name)
    {
        var obj = UiKit.Object(parent, name);
        var tier = obj.AddComponent<PVPSlot_SeasonInfo_Tier>();
        var t = obj.Transform;
        tier.lb_tier_name = UiKit.Label(t, "lb_tier_name", 0f, NameY, Width - 20f, 32f, 24f, 3, UiKit.Ink);
        tier.lb_tier_min_score = UiKit.Label(t, "lb_tier_min_score", 0f, ScoreY, Width - 20f, 30f, 20f, 3, UiKit.Ink);
        // This is -165 + 20 = -145, where the mark begins; the first reward is centred half a
        // pitch further, at -106, so the band starts at that cell's left side.
        float left = -Width / 2f + 20f;
        var mark = UiKit.Object(t, "GetTierReward", left, TierRewardY);
        tier.obj_get_tier_reward = mark;
        var band = UiKit.Sprite(mark.Transform, "spr_bg", "slot_account", 0f, 0f, MarkWidth, CellPitch + 8f, 3);
        // With the pivot at the left, a change of the horizontal scale moves only the right end,
        // and the band keeps starting at the first cell.
        band.Pivot = WidgetPivot.Left;
        band.Color = new Color(0.55f, 0.85f, 0.55f);
        band.RaycastTarget = false;
        tier.spr_get_tier_reward = band;
        // Hangs from the mark, not from the band, so it is hidden with the mark but not stretched
        // by the band's scale. It stands past both cells however many are filled.
        tier.lb_get_tier_reward = UiKit.Label(mark.Transform, "lb_get_tier_reward", (CellPitch * TierRewardCells) + 60f, 0f, 110f, 30f, 20f, 6, UiKit.Ink);
        tier.trf_tier_reward = Rewards(t, "TierReward", left + (CellPitch / 2f), TierRewardY, TierRewardCells, tier, nameof(OnClick_TierReward));
        tier.trf_season_reward = Rewards(t, "SeasonReward", left + (CellPitch / 2f), SeasonRewardY, SeasonRewardCells, tier, nameof(OnClick_SeasonReward));
        return tier;
    }

    private static Transform Rewards(Transform parent, string name, float x, float y, int count, PVPSlot_SeasonInfo_Tier tier, string method)
    {
        var grid = UiKit.Grid(parent, name, x, y, CellPitch, CellPitch, 0);
        for (int i = 0; i < count; i++)
        {
            var cell = PVPSlot_Reward.Build(grid.Transform, "Slot_" + i.ToString(CultureInfo.InvariantCulture), 5);
            cell.Transform.LocalScale = new System.Numerics.Vector3(CellScale);

            // A tap on a reward says when it is paid.
            if (cell.Transform.Find("bg")?.SceneObject.GetComponent<SpriteWidget>() is { } face)
            {
                face.RaycastTarget = true;
                // The handler is looked up by name on the tier, not on the reward cell, so method
                // must name a method of PVPSlot_SeasonInfo_Tier.
                UiKit.OnClick(face, tier, method);
            }

            // The cell is drawn small here: its amount grows back to the card's text size, with an outline
            // thick enough to stand out of the cream card.
            if (cell.lb_value is { } amount)
            {
                // Dividing by the scale cancels it: 20 / 0.75 is about 26.7, drawn at 20 again.
                // The outline likewise becomes 1.5 / 0.75 = 2.
                amount.FontSize = AmountSize / CellScale;
                amount.Height = (AmountSize + 6f) / CellScale;
                amount.EffectDistance = new System.Numerics.Vector2(AmountOutline / CellScale);
            }
        }

        return grid.Transform;
    }
}
