/*
 * Fills the stat panel from two sources: the final values come from UnitData, while the rolled
 * percentages, the attack delay and their ranges come from FriendData and the companion's table
 * row. SetStatView does it all in one pass and can be called again for another companion. Numbers
 * are formatted with the invariant culture, so separators do not change with the device's
 * language.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Data;
using Game.UI;

namespace Game.Companions;

/// <summary>
/// The detailed stat panel of a companion: its final attack, defence and health, its rolled
/// percentages against the range its unit and rank allow, its rolled attack delay, and its
/// critical, pierce, avoid and speed values. The caller shows or hides it.
/// </summary>
public sealed partial class FriendDetailedStatView : Component
{
    public Label? lb_role, lb_attack, lb_defence, lb_health;
    public SceneObject? obj_role;
    public Transform? grid_role;
    public Label? lb_attPercent, lb_attRange, lb_defPercent, lb_defRange, lb_hpPercent, lb_hpRange;
    public Label? lb_attackDelay, lb_attackDelayRange, lb_criticalRate, lb_criticalPoint, lb_pierce, lb_avoid, lb_moveSpeed;
    public Label? lb_caption_def, lb_caption_hp, lb_caption_attackSpeed, lb_caption_criticalRate, lb_caption_criticalPoint, lb_caption_pierce, lb_caption_avoid, lb_caption_moveSpeed;

    public void SetStatView(UnitData unitFinalData, FriendData friendData)
    {
        // The lookup can give null; the percentage and delay blocks below are then skipped, while
        // the final values are still written.
        var row = GX.gd.GetUnitFriendDB(friendData.UnitId);
        GameData.SetUIAttackerOrHealer(lb_role, row, obj_role, grid_role);
        UIText.Set(lb_attack, unitFinalData.AttackPoint.ToString("n0", CultureInfo.InvariantCulture));
        UIText.Set(lb_defence, unitFinalData.DefensePoint.ToString("n0", CultureInfo.InvariantCulture));
        UIText.Set(lb_health, unitFinalData.HealthPoint.ToString("n0", CultureInfo.InvariantCulture));
        // Rank counts from 1 and the array from 0, so rank 1 reads rank[0]. A rank outside the
        // array would throw on the read; here it leaves these six labels untouched.
        if (row is not null && friendData.Rank >= 1 && friendData.Rank <= row.rank.Length)
        {
            // The rank entry is a percentage that scales both ends of the range: an entry of 150
            // gives r = 1.5, so a minimum of 80 and a maximum of 120 show as (120% ~ 180%).
            float r = row.rank[friendData.Rank - 1] / 100f;
            UIText.Set(lb_attPercent, Percent(friendData.attPercent));
            UIText.Set(lb_attRange, Range(r * row.attack_point_min, r * row.attack_point_max));
            UIText.Set(lb_defPercent, Percent(friendData.defPercent));
            UIText.Set(lb_defRange, Range(r * row.defense_point_min, r * row.defense_point_max));
            UIText.Set(lb_hpPercent, Percent(friendData.hpPercent));
            UIText.Set(lb_hpRange, Range(r * row.health_point_min, r * row.health_point_max));
        }

        if (row is not null)
        {
            // The stored roll is in ten-thousandths of the way from minimum to maximum: with 1 and
            // 3 as the ends, a roll of 2500 gives 1 + 2500 * 2 / 10000 = 1.5.
            float delay = row.attack_delay_min + (friendData.init_unit_attack_delay * (row.attack_delay_max - row.attack_delay_min) / 10000f);
            UIText.Set(lb_attackDelay, delay.ToString("f1", CultureInfo.InvariantCulture));
            // The ends are printed as the table holds them, without the rounding to one decimal
            // that the delay gets.
            UIText.Set(lb_attackDelayRange, string.Format(CultureInfo.InvariantCulture, "({0} ~ {1})", row.attack_delay_min, row.attack_delay_max));
        }

        UIText.Set(lb_criticalRate, string.Format(CultureInfo.InvariantCulture, "{0:f1} %", unitFinalData.CriticalRate));
        UIText.Set(lb_criticalPoint, string.Format(CultureInfo.InvariantCulture, "{0:f1} %", unitFinalData.CriticalPoint));
        UIText.Set(lb_pierce, Percent(unitFinalData.PiercePoint));
        UIText.Set(lb_avoid, Percent(unitFinalData.AvoidRate));
        UIText.Set(lb_moveSpeed, unitFinalData.MoveSpeed.ToString("f1", CultureInfo.InvariantCulture));
        // The captions are set by key on each call; the role caption is missing here because
        // SetUIAttackerOrHealer is given its label above.
        UIText.SetKey(lb_caption_def, "TXT_DEF");
        UIText.SetKey(lb_caption_hp, "TXT_HP");
        UIText.SetKey(lb_caption_attackSpeed, "#option_desc_021");
        UIText.SetKey(lb_caption_criticalRate, "#option_desc_002");
        UIText.SetKey(lb_caption_criticalPoint, "#option_desc_004");
        UIText.SetKey(lb_caption_pierce, "TXT_PIERCE_POINT");
        UIText.SetKey(lb_caption_avoid, "TXT_AVOID");
        UIText.SetKey(lb_caption_moveSpeed, "#option_desc_078");
    }

    private static string Percent(float value) => string.Format(CultureInfo.InvariantCulture, "{0:f1}%", value);

    private static string Range(float min, float max) => string.Format(CultureInfo.InvariantCulture, "({0:f0}% ~ {1:f0}%)", min, max);
}
