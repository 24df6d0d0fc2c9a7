using System.Globalization;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;

namespace Game.Data;

// PVP tiers: placing a player by ranking position and score, naming the tiers, and the tier icons
// and score changes of the PVP screens. Every walk goes in the table's file order.
public sealed partial class GameData
{
    /// <summary>The next-tier panel's caption; its icon and the name under it say which tier.</summary>
    public const string NextTierCaption = "TXT_PVP_NEXT_TIER";

    // Text keys of the tier grade names 1 to 8; grade 5 has a name of the conversion table.
    private static readonly string[] s_pvpTierGradeNames =
    [
        "#pvp_tier_001", "#pvp_tier_002", "#pvp_tier_003", "#pvp_tier_004",
        "#convert_name_28", "#pvp_tier_006", "#pvp_tier_007", "#pvp_tier_008",
    ];

    /// <summary>Raises <see cref="relative_maxRank"/> to the largest relative rank of the table, once one is known.</summary>
    public void CheckRelativeRank()
    {
        if (relative_maxRank > 0)
        {
            return;
        }

        foreach (var tier in dicPvpTierDB.Values)
        {
            if (tier.relative_rank > relative_maxRank)
            {
                relative_maxRank = tier.relative_rank;
            }
        }
    }

    /// <summary>
    /// The player's tier: ranked beyond the relative tiers, the first tier whose score band holds the
    /// score; within them, the first tier whose lowest score is reached and which is either not
    /// relative or reaches down to the rank. Null when no tier qualifies.
    /// </summary>
    public PvpTierDB? GetPvpTierDB(int rank, int score)
    {
        CheckRelativeRank();
        foreach (var tier in dicPvpTierDB.Values)
        {
            bool fits = rank > relative_maxRank
                ? tier.min_score <= score && score <= tier.max_score
                : tier.min_score <= score && (tier.relative_rank < 1 || tier.relative_rank >= rank);
            if (fits)
            {
                return tier;
            }
        }

        return null;
    }

    /// <summary>The tier id the tier lookups answer for no tier.</summary>
    public const int NoPvpTier = -1;

    /// <summary>The player's tier id, or <see cref="NoPvpTier"/>.</summary>
    public int GetPvpTierDBId(int rank, int score) => GetPvpTierDB(rank, score)?.tier_id ?? NoPvpTier;

    /// <summary>The next tier up: the one whose id is one less.</summary>
    public PvpTierDB? GetNextPvpTierDB(int tier_id)
    {
        foreach (var tier in dicPvpTierDB.Values)
        {
            if (tier.tier_id == tier_id - 1)
            {
                return tier;
            }
        }

        return null;
    }

    /// <summary>Some tier of the grade is given by ranking position.</summary>
    public bool IsRelativeRankPvpGrade(int grade)
    {
        foreach (var tier in dicPvpTierDB.Values)
        {
            if (tier.tier_grade == grade && tier.relative_rank > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The smallest tier id of the grade, or -1 when the grade has no tier.</summary>
    public int GetPvpTierGradeMinId(int tier_grade)
    {
        int min = -1;
        foreach (var tier in dicPvpTierDB.Values)
        {
            if (tier.tier_grade == tier_grade && (min < 0 || tier.tier_id < min))
            {
                min = tier.tier_id;
            }
        }

        return min;
    }

    /// <summary>The id of the grade's tier at a step from its smallest id, when that tier exists and is of the grade; else -1.</summary>
    public int GetPvpTierId(int idx_grade, int idx)
    {
        int min = GetPvpTierGradeMinId(idx_grade);
        if (min < 0)
        {
            return -1;
        }

        int id = min + idx;
        return dicPvpTierDB.TryGetValue(id, out var tier) && tier.tier_grade == idx_grade ? id : -1;
    }

    /// <summary>
    /// The rank line of a player card: the place among all for a grade ranked by place (or no tier),
    /// else the grade's name and the place within the grade.
    /// </summary>
    public string GetPvpRankText(PvpTierDB? tier, int ranking, int base_ranking) =>
        tier is null || IsRelativeRankPvpGrade(tier.tier_grade)
            ? FormatText(Txt("#convert_name_182"), ranking)
            : GetPvpTierGradeName(tier.tier_grade) + " " + FormatText(Txt("#convert_name_191"), ranking - base_ranking + 1);

    /// <summary>
    /// What is left to the next tier and the bar's fill: places to climb and a full bar once a grade
    /// ranked by place has the next tier's score, else the points missing and the share of the band
    /// covered. A band of no width fills the bar rather than dividing by zero.
    /// </summary>
    public (long Remain, float Fill) GetPvpNextTierProgress(int ranking, int score, PvpTierDB current, PvpTierDB next)
    {
        ArgumentNullException.ThrowIfNull(current);
        ArgumentNullException.ThrowIfNull(next);
        if (IsClimbingByPlace(score, current, next))
        {
            return ((long)ranking - next.relative_rank, 1f);
        }

        long band = (long)next.min_score - current.min_score;
        return ((long)next.min_score - score, band == 0 ? 1f : (float)(((double)score - current.min_score) / band));
    }

    /// <summary>
    /// The next-tier panel's count in words ("300 points to go", "40 places to climb"): the panel's
    /// icon already names the tier, so its caption says "Next tier" rather than the name again.
    /// </summary>
    public string GetPvpNextTierCount(int ranking, int score, PvpTierDB current, PvpTierDB next) =>
        FormatText(Txt(IsClimbingByPlace(score, current, next) ? "TXT_PVP_NEXT_PLACES" : "TXT_PVP_NEXT_POINTS"), GetPvpNextTierProgress(ranking, score, current, next).Remain);

    private bool IsClimbingByPlace(int score, PvpTierDB current, PvpTierDB next) =>
        IsRelativeRankPvpGrade(current.tier_grade) && score >= next.min_score;

    /// <summary>The resolved name of a tier grade 1 to 8; empty for any other.</summary>
    public string GetPvpTierGradeName(int grade) =>
        grade is >= 1 and <= 8 ? Txt(s_pvpTierGradeNames[grade - 1]) : string.Empty;

    /// <summary>"old -> new", with the difference in green for a rise or red for a fall.</summary>
    public static string GetChangeScore(int before_score, int after_score)
    {
        if (before_score == after_score)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0} -> {1}", before_score, before_score);
        }

        long difference = Math.Abs((long)after_score - before_score);
        string format = after_score > before_score ? "{0} -> {1} [3AFF5CFF](+{2})[-]" : "{0} -> {1} [FF4242FF](-{2})[-]";
        return string.Format(CultureInfo.InvariantCulture, format, before_score, after_score, difference);
    }

    /// <summary>Hides every child of <paramref name="trf"/> and shows the one named "Tier_" and the grade, when there is one.</summary>
    public static void SetUI_PvpTierGradeIcon(Transform trf, int tier_grade)
    {
        HideChildren(trf);
        trf.Find("Tier_" + Decimal(tier_grade))?.SceneObject.SetActive(true);
    }

    /// <summary>Hides every child of <paramref name="trf"/> and answers, still hidden, the icon of the tier's grade; null for an absent tier or icon.</summary>
    public SceneObject? GetPvpTierIcon(Transform trf, int tier_id)
    {
        HideChildren(trf);
        return FindTierIcon(trf, tier_id, out _);
    }

    /// <summary>Hides the icon's "light" child and answers its particle effect.</summary>
    public static ParticleEmitter? GetPvpTierIconParticle(SceneObject? obj_tier)
    {
        var light = obj_tier?.Transform.Find("light")?.SceneObject;
        if (light is null)
        {
            return null;
        }

        light.SetActive(false);
        return light.GetComponent<ParticleEmitter>();
    }

    /// <summary>For an existing tier: shows the icon of the tier's grade alone and writes the tier's step within its grade (1 for the smallest id) into its label "lb_name".</summary>
    public void SetPvpTierIcon(Transform trf, int tier_id)
    {
        ArgumentNullException.ThrowIfNull(trf);
        if (!dicPvpTierDB.ContainsKey(tier_id))
        {
            return;
        }

        HideChildren(trf);
        if (FindTierIcon(trf, tier_id, out var tier) is not { } icon)
        {
            return;
        }

        icon.SetActive(true);
        if (icon.Transform.Find("lb_name")?.SceneObject.GetComponent<Label>() is { } label)
        {
            label.Text = Decimal(tier!.tier_id - GetPvpTierGradeMinId(tier.tier_grade) + 1);
        }
    }

    private SceneObject? FindTierIcon(Transform trf, int tier_id, out PvpTierDB? tier)
    {
        tier = GetPvpTierDB(tier_id);
        return tier is null ? null : trf.Find("Pvp_Tier_Icon_" + Decimal(tier.tier_grade))?.SceneObject;
    }

    private static void HideChildren(Transform trf)
    {
        ArgumentNullException.ThrowIfNull(trf);
        foreach (var child in trf.Children)
        {
            child.SceneObject.SetActive(false);
        }
    }
}
