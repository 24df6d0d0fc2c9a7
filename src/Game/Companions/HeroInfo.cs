using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Companions;

/// <summary>The profile's statistics: level, kills, play time, boss kills and the bonuses the level gives.</summary>
public sealed class HeroInfo
{
    /// <summary>The tuning rows of the per-level attack, health and defence bonus, in percent.</summary>
    public const int AttackRateRow = 190, HealthRateRow = 191, DefenseRateRow = 192;

    /// <summary>The boss-kill counter among the play counters.</summary>
    public const int BossKilledInfo = 3;

    public Label? txt_advLevel, txt_killNum, txt_playTime, txt_bossKilled;
    public Label? lb_levelRate_attack, lb_levelRate_health, lb_levelRate_defense;

    /// <summary>The fight power and total stat groups; the profile shows them when present.</summary>
    public Transform? attr_base, attr;

    public void RefreshUI()
    {
        var pd = GX.pd;
        var gd = GX.gd;
        int level = pd.GetHeroLevel();
        UIText.Set(txt_advLevel, string.Format(CultureInfo.InvariantCulture, "{0}", level));
        UIText.Set(txt_killNum, pd.MonsterKilledCount.ToString(CultureInfo.InvariantCulture));
        UIText.Set(txt_playTime, pd.GetPlayTime_ui_format());
        if (attr_base is not null)
        {
            gd.SetUIFightPower(attr_base, false);
        }

        if (attr is not null)
        {
            gd.SetUITotalStat(attr);
        }

        UIText.Set(txt_bossKilled, pd.gamePlayInfo[BossKilledInfo].ToString(CultureInfo.InvariantCulture));
        UIText.Set(lb_levelRate_attack, LevelRate(AttackRateRow, level));
        UIText.Set(lb_levelRate_health, LevelRate(HealthRateRow, level));
        UIText.Set(lb_levelRate_defense, LevelRate(DefenseRateRow, level));
    }

    /// <summary>"{0:F2}%" of the row's value times the level.</summary>
    public static string LevelRate(int row, int level) =>
        string.Format(CultureInfo.InvariantCulture, "{0:F2}%", GX.gd.GetGlobalFloat(row, 0f) * level);
}
