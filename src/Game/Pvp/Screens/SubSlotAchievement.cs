/*
 * Shows one achievement level in a row widget. SetData stores the table row and calls RefreshUI,
 * which reads the stored row again, so a later refresh needs no argument.
 */
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Pvp.Screens;

/// <summary>One level of an unfolded achievement: its goal and whether its reward is taken.</summary>
public sealed partial class SubSlotAchievement : Engine.Scene.Component
{
    public const uint TakenTop = 0x7F9DCEFF, TakenBottom = 0x3F86E8FF, TakenEffect = 0x000000FF;
    public const uint OpenTop = 0xFFE578FF, OpenBottom = 0xFFAD54FF, OpenEffect = 0x4F0E0EFF;

    public Label? lb_desc, lb_complete;
    public AchievementDB? cAchievementDB;

    public void SetData(AchievementDB? row)
    {
        // A null row is stored, but it neither hides the object nor clears the labels; a caller
        // that wants the line gone deactivates it.
        cAchievementDB = row;
        if (row is not null)
        {
            SceneObject.SetActive(true);
        }

        RefreshUI();
    }

    public void RefreshUI()
    {
        if (cAchievementDB is not { } row)
        {
            return;
        }

        UIText.Set(lb_desc, GX.gd.GetUI_AchievementDesc(row));
        // Asked anew on each refresh; this one flag picks the text and the three colours, so they
        // stay in step.
        bool taken = GX.pd.IsCurrentLevelRewardedAchievement(row);
        UIText.SetKey(lb_complete, taken ? "#ui_guild_026" : "#convert_name_172");
        if (lb_complete is not null)
        {
            lb_complete.Gradient = true;
            lb_complete.GradientTop = GameData.ToColor(taken ? TakenTop : OpenTop);
            lb_complete.GradientBottom = GameData.ToColor(taken ? TakenBottom : OpenBottom);
            lb_complete.EffectColor = GameData.ToColor(taken ? TakenEffect : OpenEffect);
        }
    }
}
