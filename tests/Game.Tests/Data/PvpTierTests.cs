using Engine.Animation;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;

namespace Game.Tests.Data;

/// <summary>Placing a player in a PVP tier by rank and score, naming tiers, and the tier icons and score changes.</summary>
public sealed class PvpTierTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // Two relative tiers (the top 10, then down to rank 100) above three tiers by score alone.
    private static GameData Tiers()
    {
        var gd = new GameData();
        Add(gd, 1, 8, 2000, 99999, 10);
        Add(gd, 2, 8, 1800, 99999, 100);
        Add(gd, 3, 7, 1500, 1999, 0);
        Add(gd, 4, 7, 1200, 1499, 0);
        Add(gd, 5, 6, 0, 1199, 0);
        return gd;
    }

    private static void Add(GameData gd, int id, int grade, int min, int max, int relative) =>
        gd.dicPvpTierDB.Add(id, new PvpTierDB { tier_id = id, tier_grade = grade, min_score = min, max_score = max, relative_rank = relative });

    [Theory]
    [InlineData(5, 2100, 1)]
    [InlineData(10, 2000, 1)]
    [InlineData(11, 2100, 2)] // beyond the top 10, within the top 100
    [InlineData(50, 1800, 2)]
    [InlineData(100, 1900, 2)]
    [InlineData(50, 1300, 4)] // below every relative tier's lowest score: the first tier by score alone that is reached
    [InlineData(50, 100, 5)]
    [InlineData(101, 1700, 3)] // ranked beyond the relative tiers: by score band alone
    [InlineData(101, 1900, 2)]
    [InlineData(150, 1300, 4)]
    [InlineData(150, 2100, 1)] // the band of the first tier holds the score, whatever the rank
    [InlineData(150, -5, -1)]
    public void Tiers_are_placed_relative_to_rank_100(int rank, int score, int tier)
    {
        var gd = Tiers();
        Assert.Equal(tier, gd.GetPvpTierDBId(rank, score));
        Assert.Equal(100, gd.relative_maxRank);
    }

    [Fact]
    public void The_largest_relative_rank_is_looked_for_until_one_is_found_and_then_kept()
    {
        var gd = new GameData();
        Add(gd, 3, 7, 1500, 1999, 0);
        Assert.Equal(-1, gd.GetPvpTierDBId(1, 2500));

        // Rank 1 is now within the relative tiers: the relative tier first in file order takes it when its lowest score is reached.
        gd.dicPvpTierDB.Insert(0, 1, new PvpTierDB { tier_id = 1, tier_grade = 8, min_score = 2000, max_score = 2999, relative_rank = 10 });
        Assert.Equal(1, gd.GetPvpTierDBId(1, 2500));
        Assert.Equal(3, gd.GetPvpTierDBId(1, 1600));
        Assert.Equal(1, gd.GetPvpTierDBId(1, 5000)); // within the relative ranks the highest score is not tested
        Assert.Equal(10, gd.relative_maxRank);

        Add(gd, 0, 9, 3000, 9999, 50);
        gd.CheckRelativeRank();
        Assert.Equal(10, gd.relative_maxRank);
    }

    [Fact]
    public void Grades_neighbours_and_steps_walk_the_table()
    {
        var gd = Tiers();
        Assert.Equal(1, gd.GetPvpTierGradeMinId(8));
        Assert.Equal(3, gd.GetPvpTierGradeMinId(7));
        Assert.Equal(-1, gd.GetPvpTierGradeMinId(1));
        Assert.Equal(4, gd.GetPvpTierId(7, 1));
        Assert.Equal(-1, gd.GetPvpTierId(7, 2)); // tier 5 exists but is of grade 6
        Assert.Equal(-1, gd.GetPvpTierId(1, 0));
        Assert.Equal(2, gd.GetNextPvpTierDB(3)!.tier_id);
        Assert.Null(gd.GetNextPvpTierDB(1));
        Assert.True(gd.IsRelativeRankPvpGrade(8));
        Assert.False(gd.IsRelativeRankPvpGrade(7));
    }

    [Theory]
    [InlineData(1200, 1180, "1200 -> 1180 [FF4242FF](-20)[-]")]
    [InlineData(1180, 1200, "1180 -> 1200 [3AFF5CFF](+20)[-]")]
    [InlineData(-10, 5, "-10 -> 5 [3AFF5CFF](+15)[-]")]
    [InlineData(900, 900, "900 -> 900")]
    public void Score_changes_show_the_difference_in_its_colour(int before, int after, string text) =>
        Assert.Equal(text, GameData.GetChangeScore(before, after));

    [Fact]
    public void Grade_names_resolve_and_grade_five_takes_its_name_from_the_conversion_key()
    {
        var gd = TextSheets.Load(TextSheets.Language("#pvp_tier_001", "#pvp_tier_005", "#convert_name_28", "#pvp_tier_008"));
        LanguageManager.Instance.Data = gd;
        LanguageManager.Instance.eLangType = E_LangType.ENG;

        Assert.Equal("eng:#pvp_tier_001", gd.GetPvpTierGradeName(1));
        Assert.Equal("eng:#convert_name_28", gd.GetPvpTierGradeName(5));
        Assert.Equal("eng:#pvp_tier_008", gd.GetPvpTierGradeName(8));
        Assert.Equal("#pvp_tier_003", gd.GetPvpTierGradeName(3));
        Assert.Equal(string.Empty, gd.GetPvpTierGradeName(0));
        Assert.Equal(string.Empty, gd.GetPvpTierGradeName(9));
    }

    private static Transform IconHolder()
    {
        var holder = new SceneObject("tiers").Transform;
        foreach (string name in new[] { "Pvp_Tier_Icon_7", "Pvp_Tier_Icon_8", "Tier_7", "Tier_8" })
        {
            var icon = new SceneObject(name, holder);
            if (name.StartsWith("Pvp", StringComparison.Ordinal))
            {
                new SceneObject("lb_name", icon.Transform).AddComponent<Label>();
                new SceneObject("light", icon.Transform).AddComponent<ParticleEmitter>();
            }
        }

        return holder;
    }

    private static string[] Shown(Transform holder) =>
        holder.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name).ToArray();

    [Fact]
    public void Tier_icons_show_the_grade_alone_with_the_step_within_it()
    {
        var gd = Tiers();
        var holder = IconHolder();

        gd.SetPvpTierIcon(holder, 4);
        Assert.Equal(["Pvp_Tier_Icon_7"], Shown(holder));
        Assert.Equal("2", holder.Find("Pvp_Tier_Icon_7/lb_name")!.SceneObject.GetComponent<Label>()!.Text);

        gd.SetPvpTierIcon(holder, 99); // no such tier: nothing changes
        Assert.Equal(["Pvp_Tier_Icon_7"], Shown(holder));

        var icon = gd.GetPvpTierIcon(holder, 1);
        Assert.Equal("Pvp_Tier_Icon_8", icon!.Name);
        Assert.Empty(Shown(holder));
        Assert.NotNull(GameData.GetPvpTierIconParticle(icon));
        Assert.False(icon.Transform.Find("light")!.SceneObject.ActiveSelf);
        Assert.Null(gd.GetPvpTierIcon(holder, 5)); // grade 6 has no icon
        Assert.Null(GameData.GetPvpTierIconParticle(null));

        GameData.SetUI_PvpTierGradeIcon(holder, 8);
        Assert.Equal(["Tier_8"], Shown(holder));
        GameData.SetUI_PvpTierGradeIcon(holder, 3);
        Assert.Empty(Shown(holder));
    }
}
