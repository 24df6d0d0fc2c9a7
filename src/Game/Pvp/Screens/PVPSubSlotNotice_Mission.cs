/*
 * Shows one achievement on the notice board and lets the player claim it. InitLink must find the
 * widgets before SetData can fill them. SetData keeps the id, and RefreshUI looks up the current
 * level and draws its texts, progress, rewards, button and mark. A tap on the button goes to
 * PvpAchievementClaim, which refreshes the whole screen through cUIManager once an answer arrives.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Pvp.Scene;
using Game.UI;

namespace Game.Pvp.Screens;

/// <summary>One achievement of a mission page: its goal, progress, first two rewards and claim button, with the all-done mark.</summary>
public sealed partial class PVPSubSlotNotice_Mission : PvpSceneChild
{
    public const int RewardCells = 2;

    public Label? lb_achievementName, lb_achievementDesc, lb_achievementCount, lb_completeName;
    public SpriteWidget? spr_achievement_fg, spr_completeBg;
    public Transform? trf_achievementReward;
    public SceneObject? obj_clear;
    public string? achievement_id;
    public AchievementDB? cAchievementDB;

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        // These paths repeat the object names given in Build, so a rename there has to be made
        // here too.
        gd.Set_Link(t, "Info/lb_name", out lb_achievementName);
        gd.Set_Link(t, "Desc/lb_desc", out lb_achievementDesc);
        gd.Set_Link(t, "Slider/spr_fg", out spr_achievement_fg);
        gd.Set_Link(t, "Slider/lb_continue", out lb_achievementCount);
        gd.Set_Link(t, "BtnComplete/spr_bg", out spr_completeBg);
        gd.Set_Link(t, "BtnComplete/lb_name", out lb_completeName);
        trf_achievementReward = t.Find("Reward");
        gd.Set_Link(t, "Clear", out obj_clear);
        gd.Set_OnClickEvent(this, "BtnComplete", nameof(OnClick_Completed));
    }

    public void SetData(string? achv_id)
    {
        achievement_id = achv_id;
        RefreshUI();
    }

    public void RefreshUI()
    {
        var gd = GX.gd;
        var pd = GX.pd;
        // Looked up on each refresh and not just in SetData, so a refresh after a claim shows
        // whichever level is then current.
        cAchievementDB = achievement_id is null ? null : pd.GetCurrentLevel_AchievementDB(achievement_id);
        if (cAchievementDB is not { } row)
        {
            // The id is kept while the entry is hidden, so a later RefreshUI brings it back if a
            // level is found.
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        UIText.Set(lb_achievementName, gd.GetUI_AchievementName(row));
        UIText.Set(lb_achievementDesc, gd.GetUI_AchievementDesc(row));
        long value = pd.GetCurrentAchievementValue(row.achv_id);
        int target = GameData.GetAchievement_TargetValue(row);
        if (spr_achievement_fg is not null)
        {
            // A target of 0 counts as done and avoids a division by zero. A value of 3 out of 4
            // fills 0.75; 5 out of 4 is held at 1, though the count below still reads "5 / 4".
            spr_achievement_fg.FillAmount = target == 0 ? 1f : Math.Clamp((float)value / target, 0f, 1f);
        }

        UIText.Set(lb_achievementCount, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", value, target));
        if (trf_achievementReward is not null)
        {
            for (int i = 0; i < trf_achievementReward.ChildCount; i++)
            {
                bool given = i < RewardCells && i < row.reward_type.Length;
                // Cells without a reward are set to NoReward explicitly, which clears what an
                // earlier achievement left in them.
                trf_achievementReward.GetChild(i).SceneObject.GetComponent<SlotReward>()?.SetData(given ? row.reward_type[i] : PVPSlot_Reward.NoReward, given ? row.reward_value[i] : 0);
            }

            trf_achievementReward.SceneObject.GetComponent<Grid>()?.Reposition();
        }

        SlotAchievement.SetClaimButton(spr_completeBg, lb_completeName, row);
        // Tied to the reward of the last level, so an achievement with a level still to claim
        // shows no mark.
        obj_clear?.SetActive(pd.IsMaxLevelRewardedAchievement(row.achv_id));
    }

    public void OnClick_Completed() =>
        PvpAchievementClaim.Claim(cUIManager, cAchievementDB, () => cUIManager?.RefreshUI(), null, attribution: true);
}
