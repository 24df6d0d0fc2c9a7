/*
 * Fills a companion's stat card, either as the companion stands or with its waiting reforge roll
 * applied. Both entry points first have the game data compute finalData and then call SetData,
 * which writes the labels from the companion passed in and from finalData. The roll goes into a
 * scratch companion, so the real one keeps its own values and serves as the base for the colours.
 * OnclickClose hides the card and tells its owner.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Companions;

/// <summary>
/// A companion's stat card: its percentages within the range of its unit and rank, its final
/// attack, defence and health, its attack delay. Drawn as the companion is now, or as it would be
/// with its waiting reforge roll, the changes then coloured against the companion now.
/// </summary>
public sealed partial class ReforgeFriendView : Component
{
    /// <summary>The scratch companion the roll is drawn into; its final stats in <see cref="finalData"/>.</summary>
    public readonly FriendData unitFinalData = new();
    public readonly UnitData finalData = new();
    public FriendIcon icon = new();
    public Label? lb_friendName, lb_attack_or_heal_type, lb_attPercent, lb_att, lb_defPercent, lb_def, lb_hpPercent, lb_hp, lb_delayPercent;
    public SceneObject? obj_attacker, obj_healer, obj_role;
    public Transform? grid_stats;
    public Label? lb_language_defense, lb_language_health, lb_language_attDelay, lb_language_ok, lb_language_select;

    private static GameData gd => GX.gd;

    /// <summary>The companion as it is now.</summary>
    public void SetBeforeData(FriendData f)
    {
        // Must run before SetData, which takes the attack, defence and health totals from
        // finalData.
        gd.SetFriendDataToUnitData(f, finalData, GX.pd.heroData, gd.GetStatOptionValue);
        SetData(f, null);
    }

    /// <summary>The companion with its waiting roll ("attack:delay:defence:health" in ten-thousandths).</summary>
    public void SetAfterData(FriendData f)
    {
        var s = unitFinalData;
        (s.UnitId, s.Rank, s.Grade, s.unit_uid) = (f.UnitId, f.Rank, f.Grade, f.unit_uid);
        // A missing roll becomes an empty string, which splits into one empty part, so all four
        // values read as 0. With "2500:0:10000:5000" attack gets 2500, delay 0, defence 10000 and
        // health 5000; delay comes second here, though it is last on the card.
        string[] parts = (f.wait_reforge_value ?? string.Empty).Split(':');
        s.init_unit_attack = Part(parts, 0);
        s.init_unit_attack_delay = Part(parts, 1);
        s.init_unit_defense = Part(parts, 2);
        s.init_unit_health = Part(parts, 3);
        if (gd.GetUnitFriendDB(f.UnitId) is { } row)
        {
            // The rank factor scales attack, defence and health only; the delay is placed in its
            // range unscaled.
            float r = Factor(row, f.Rank);
            s.attPercent = r * GameData.GetRecaculatedPoint(s.init_unit_attack, row.attack_point_min, row.attack_point_max);
            s.defPercent = r * GameData.GetRecaculatedPoint(s.init_unit_defense, row.defense_point_min, row.defense_point_max);
            s.hpPercent = r * GameData.GetRecaculatedPoint(s.init_unit_health, row.health_point_min, row.health_point_max);
            s.AttackDelay = GameData.GetRecaculatedPoint(s.init_unit_attack_delay, row.attack_delay_min, row.attack_delay_max);
        }

        gd.SetFriendDataToUnitData(s, finalData, GX.pd.heroData, gd.GetStatOptionValue);
        SetData(s, f);
    }

    /// <summary>
    /// A part that is missing, empty or not a whole number counts as 0, so a short roll such as
    /// "300:20" leaves defence and health at 0.
    /// </summary>
    private static int Part(string[] parts, int i) =>
        i < parts.Length && int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;

    /// <summary>The rank's factor over 100; 0 for a rank the row has none for.</summary>
    public static float Factor(FriendDB row, int rank) => rank >= 1 && rank <= row.rank.Length ? row.rank[rank - 1] / 100f : 0f;

    /// <summary>
    /// Expects finalData to be filled for f already. A null before means there is nothing to
    /// compare with, and the percent lines turn white.
    /// </summary>
    public void SetData(FriendData f, FriendData? before)
    {
        UIText.SetKey(lb_language_defense, "TXT_DEF");
        UIText.SetKey(lb_language_health, "TXT_HP");
        UIText.SetKey(lb_language_attDelay, "#option_desc_021");
        UIText.SetKey(lb_language_ok, "TXT_OK");
        UIText.SetKey(lb_language_select, "#convert_name_241");
        // Without a table row there are no ranges to show, so only the fixed captions are set and
        // the rest of the card stays as it was.
        if (gd.GetUnitFriendDB(f.UnitId) is not { } row)
        {
            return;
        }

        // The bounds take the same rank factor that SetAfterData puts into the percentages: with a
        // factor of 1.5, a row range of 10 to 20 is shown as 15.0% ~ 30.0%.
        float r = Factor(row, f.Rank);
        icon.SetData(f);
        GameData.SetNameColorGrade(lb_friendName, row.unit_grade, row.unique_flag);
        UIText.Set(lb_friendName, gd.GetTxt(row.data_name));
        UIText.Set(lb_attPercent, PercentLine(f.attPercent, r * row.attack_point_min, r * row.attack_point_max));
        UIText.Set(lb_defPercent, PercentLine(f.defPercent, r * row.defense_point_min, r * row.defense_point_max));
        UIText.Set(lb_hpPercent, PercentLine(f.hpPercent, r * row.health_point_min, r * row.health_point_max));
        bool healer = GameData.IsFriendHealer(row);
        obj_attacker?.SetActive(!healer);
        obj_healer?.SetActive(healer);
        GameData.SetUIAttackerOrHealer(lb_attack_or_heal_type, row, obj_role, grid_stats);
        UIText.Set(lb_att, finalData.AttackPoint.ToString("n0", CultureInfo.InvariantCulture));
        UIText.Set(lb_def, finalData.DefensePoint.ToString("n0", CultureInfo.InvariantCulture));
        UIText.Set(lb_hp, finalData.MaxHealthPoint.ToString("n0", CultureInfo.InvariantCulture));
        float delay = GameData.GetRecaculatedPoint(f.init_unit_attack_delay, row.attack_delay_min, row.attack_delay_max);
        UIText.Set(lb_delayPercent, string.Format(CultureInfo.InvariantCulture, "{0:f1}sec  ({1:f1} ~ {2:f1})", delay, row.attack_delay_min, row.attack_delay_max));
        if (before is not null)
        {
            // Compares the raw rolls, not the percentages on show; delay alone passes true as the
            // last argument.
            GameData.SetReforgeValueColor(lb_attPercent, before.init_unit_attack, f.init_unit_attack, false);
            GameData.SetReforgeValueColor(lb_defPercent, before.init_unit_defense, f.init_unit_defense, false);
            GameData.SetReforgeValueColor(lb_hpPercent, before.init_unit_health, f.init_unit_health, false);
            GameData.SetReforgeValueColor(lb_delayPercent, before.init_unit_attack_delay, f.init_unit_attack_delay, true);
        }
        else
        {
            // The card may still carry the colours of a roll drawn earlier.
            foreach (var label in new[] { lb_attPercent, lb_defPercent, lb_hpPercent, lb_delayPercent })
            {
                if (label is not null)
                {
                    label.Color = Engine.Rendering.Color.White;
                }
            }
        }
    }

    public static string PercentLine(float value, float min, float max) =>
        string.Format(CultureInfo.InvariantCulture, "{0:f1}%  ({1:f1}% ~ {2:f1}%)", value, min, max);

    /// <summary>The stand-alone card's close.</summary>
    /// <summary>Called when the view's own OK closes it.</summary>
    public Action? action_closed;

    public void OnclickClose()
    {
        // Hidden first, so the callback finds the card already inactive.
        SceneObject.SetActive(false);
        action_closed?.Invoke();
    }
}
