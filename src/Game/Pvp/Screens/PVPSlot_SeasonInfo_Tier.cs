using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Pvp.Scene;
using Game.UI;

namespace Game.Pvp.Screens;

/// <summary>
/// One tier of a grade row: its name, its threshold (and the rank it also needs), its reward for
/// reaching it with a mark spanning the cells once earned, and its reward for ending the season in it.
/// Portrait rewards come first in both lists.
/// </summary>
public sealed partial class PVPSlot_SeasonInfo_Tier : Component
{
    public const string PortraitReward = "portrate";
    public const float MarkScalePerCell = 0.4f;
    public const string TierRewardReceived = "TXT_PVP_TIER_REWARD_RECEIVED", TierRewardOnReach = "TXT_PVP_TIER_REWARD_ON_REACH", SeasonRewardAtEnd = "TXT_PVP_SEASON_REWARD_AT_END";

    public Label? lb_tier_name, lb_tier_min_score, lb_get_tier_reward;
    public Transform? trf_tier_reward, trf_season_reward;
    public SceneObject? obj_get_tier_reward;
    public SpriteWidget? spr_get_tier_reward;
    public PvpTierDB? cPvpTierDB;

    public void SetData(int idx_tier_id)
    {
        cPvpTierDB = GX.gd.GetPvpTierDB(idx_tier_id);
        if (cPvpTierDB is not { } tier)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        UIText.SetKey(lb_tier_name, tier.tier_name);
        UIText.Set(lb_tier_min_score, tier.relative_rank > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}, {1}", tier.min_score, GameData.FormatText(UIText.Get("#convert_name_182"), tier.relative_rank))
            : tier.min_score.ToString(CultureInfo.InvariantCulture));
        UIText.SetKey(lb_get_tier_reward, "#convert_name_183");
        RefreshUI_TierReward();
        RefreshUI_SeasonReward();
    }

    public void RefreshUI_TierReward()
    {
        if (trf_tier_reward is null || cPvpTierDB is not { } tier)
        {
            return;
        }

        var values = tier.tier_reward_value.Select(v => v.ToString(CultureInfo.InvariantCulture)).ToArray();
        int n = Fill(trf_tier_reward, tier.tier_reward_type, values);
        int best = GX.pd.pvp_high_tier_id;
        bool earned = n > 0 && best != 0 && tier.tier_id >= best;
        obj_get_tier_reward?.SetActive(earned);
        if (earned && spr_get_tier_reward is not null)
        {
            var scale = spr_get_tier_reward.Transform.LocalScale;
            spr_get_tier_reward.Transform.LocalScale = new Vector3(n * MarkScalePerCell, scale.Y, scale.Z);
        }
    }

    /// <summary>What a tier reward is: received once the tier was reached (the mark shows), else given on first reaching it.</summary>
    public void OnClick_TierReward() => Say(obj_get_tier_reward is { ActiveSelf: true } ? TierRewardReceived : TierRewardOnReach);

    /// <summary>A season reward is paid when the season ends, to those who finish in the tier.</summary>
    public void OnClick_SeasonReward() => Say(SeasonRewardAtEnd);

    /// <summary>Seconds a reward's line stays: a sentence, read at leisure.</summary>
    public const float SaySeconds = 2.5f;

    private static void Say(string key) => GX.gd.GetLineMsg()?.SetMsg(UIText.Get(key), SaySeconds, 0f);

    public void RefreshUI_SeasonReward()
    {
        if (trf_season_reward is not null && cPvpTierDB is { } tier)
        {
            Fill(trf_season_reward, tier.season_reward_type, tier.season_reward_value);
        }
    }

    // Portraits first, then every other reward but "~", into the cells in order; the rest hidden. Answers the cells filled.
    private static int Fill(Transform cells, string[] types, string?[] values)
    {
        int n = 0;
        foreach (bool portraits in new[] { true, false })
        {
            for (int i = 0; i < types.Length && n < cells.ChildCount; i++)
            {
                string type = types[i];
                if ((type == PortraitReward) != portraits || type == PVPSlot_Reward.NoReward)
                {
                    continue;
                }

                if (cells.GetChild(n).SceneObject.GetComponent<PVPSlot_Reward>() is { } cell)
                {
                    cell.SetData(type, i < values.Length ? values[i] : null);
                    n++;
                }
            }
        }

        for (int i = n; i < cells.ChildCount; i++)
        {
            cells.GetChild(i).SceneObject.GetComponent<PVPSlot_Reward>()?.SetData(null, null);
        }

        cells.SceneObject.GetComponent<Grid>()?.Reposition();
        return n;
    }
}
