/*
 * Shows one achievement of the mission list and holds the rows of its levels. SetData resolves the
 * current level and RefreshUI draws it, then refreshes the level rows below. The cell neither
 * claims nor unfolds by itself: its taps go to the action callbacks, whose owner adds rows with
 * AddSubSlot. SetClaimButton is static because the notice board's entries use it for the same
 * look.
 */
using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Pvp.Screens;

/// <summary>
/// One PVP achievement of the mission list: its current level's goal, progress, rewards and claim
/// button, and for an achievement of several levels the unfold and fold buttons over its level rows.
/// </summary>
public sealed partial class SlotAchievement : Component
{
    /// <summary>
    /// Top and bottom colours of the claim button: the On pair when a reward can be claimed, the
    /// Off pair otherwise.
    /// </summary>
    public const uint OffTop = 0x9E9E9EFF, OffBottom = 0x818181FF, OnTop = 0x7FBECEFF, OnBottom = 0x3FB0E8FF;

    public Label? lb_achievement_name, lb_achievement_desc;
    public ProgressBar? progressBar_achievement;
    public Label? lb_achievement_fg;
    public Transform? trf_reward;
    public SceneObject? obj_multiIndex, obj_multiOn, obj_multiOff;
    public Transform? trf_subSlot;
    public SpriteWidget? spr_completeBg;
    public Label? lb_completeName;
    public Action<SlotAchievement, AchievementDB?>? action_multiOn, action_multiOff;
    public Action<AchievementDB?>? action_complete;
    public string? achievement_id;
    public AchievementDB? cAchievementDB;

    public void SetData(string? achiv_id)
    {
        achievement_id = achiv_id;
        // The level is resolved only here. RefreshUI draws the held row again, so moving on to
        // another level after a claim takes a new SetData.
        cAchievementDB = achiv_id is null ? null : GX.pd.GetCurrentLevel_AchievementDB(achiv_id);
        if (cAchievementDB is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        trf_subSlot?.SceneObject.GetComponent<Grid>()?.Reposition();
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (cAchievementDB is not { } row)
        {
            return;
        }

        var gd = GX.gd;
        var pd = GX.pd;
        UIText.Set(lb_achievement_name, gd.GetUI_AchievementName(row));
        UIText.Set(lb_achievement_desc, gd.GetUI_AchievementDesc(row));
        long value = pd.GetCurrentAchievementValue(row.achv_id);
        int target = GameData.GetAchievement_TargetValue(row);
        // A target of 0 passes a full bar and avoids the division. The ratio is not limited here,
        // so 5 out of 4 passes 1.25.
        progressBar_achievement?.SetValue(target == 0 ? 1f : (float)value / target, notify: false);
        UIText.Set(lb_achievement_fg, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", value, target));
        bool multi = gd.IsAchievementMultiIndex(row);
        obj_multiIndex?.SetActive(multi);
        if (multi)
        {
            // The fold state is not stored but read from the children of trf_subSlot, so after
            // rows are added or removed the arrows change only at the next RefreshUI.
            bool unfolded = (trf_subSlot?.ChildCount ?? 0) > 0;
            obj_multiOn?.SetActive(!unfolded);
            obj_multiOff?.SetActive(unfolded);
        }

        if (trf_reward is not null)
        {
            // Stops at the shorter of rewards and cells: a third reward has no cell to go to. A
            // type without a matching value is shown with 0.
            for (int i = 0; i < row.reward_type.Length && i < trf_reward.ChildCount; i++)
            {
                trf_reward.GetChild(i).SceneObject.GetComponent<SlotReward>()?.SetData(row.reward_type[i], i < row.reward_value.Length ? row.reward_value[i] : 0);
            }

            trf_reward.SceneObject.GetComponent<Grid>()?.Reposition();
        }

        SetClaimButton(spr_completeBg, lb_completeName, row);
        // Level rows draw themselves, so one refresh of the cell brings them up to date as well.
        foreach (var level in SubSlots())
        {
            level.RefreshUI();
        }
    }

    /// <summary>The claim button's look for a row: all taken, claimable, or not yet.</summary>
    public static void SetClaimButton(SpriteWidget? background, Label? caption, AchievementDB row)
    {
        var pd = GX.pd;
        bool allTaken = pd.IsMaxLevelRewardedAchievement(row.achv_id);
        // Taken levels rule out a claim even if the goal still counts as reached. All taken and
        // not yet reached therefore share the Off colours, and only the caption tells them apart.
        bool claimable = !allTaken && pd.IsCompletedAchievement(row);
        GameData.SetUISpriteGradient(background, claimable ? OnTop : OffTop, claimable ? OnBottom : OffBottom);
        UIText.SetKey(caption, allTaken ? "#ui_guild_026" : claimable ? "#ui_post_005" : "#convert_name_172");
    }

    public IEnumerable<SubSlotAchievement> SubSlots() =>
        trf_subSlot is null ? [] : trf_subSlot.Children.Select(c => c.SceneObject.GetComponent<SubSlotAchievement>()).OfType<SubSlotAchievement>().ToArray();

    public void AddSubSlot(SubSlotAchievement level)
    {
        if (trf_subSlot is null)
        {
            return;
        }

        // The row keeps its local placement instead of its place on screen, and its scale is set
        // to 1. Neither the grid nor the fold buttons are updated here; SetData does both.
        level.Transform.SetParent(trf_subSlot, worldPositionStays: false);
        level.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The level rows under the cell, left where they are; none without a holder.</summary>
    public List<SubSlotAchievement>? RemoveSubSlot() => trf_subSlot is null ? null : [.. SubSlots()];

    public void ResetData()
    {
        foreach (var level in SubSlots())
        {
            // Hidden rows stay children of the holder, so SubSlots still returns them.
            level.SceneObject.SetActive(false);
        }
    }

    public void OnClick_MultiOn() => action_multiOn?.Invoke(this, cAchievementDB);

    public void OnClick_MultiOff() => action_multiOff?.Invoke(this, cAchievementDB);

    /// <summary>
    /// Hands over the level held since the last SetData, or null if none was found; whether it can
    /// be claimed is left to the handler.
    /// </summary>
    public void OnClick_Complete() => action_complete?.Invoke(cAchievementDB);
}
