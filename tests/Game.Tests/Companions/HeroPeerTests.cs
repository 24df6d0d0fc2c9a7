/*
 * Sends hero skill commands through the client's network singleton to the local peer and reads
 * what the peer then holds. Each test settles the stage after sending, because the answer must
 * arrive before the profile, goods, failures or account state are compared.
 */
using Game.Net;

namespace Game.Tests.Companions;

/// <summary>The local peer's hero skill commands as the client sends them.</summary>
public sealed class HeroPeerTests
{
    [Fact]
    public void A_list_sent_empty_stays_as_it_was_and_inactive_skills_are_stored_as_none()
    {
        using var rig = new SkillRig();
        string hero = rig.ServerProfile.HeroSkillList;

        ZIRizoVozoror.Instance.BHUserOptionSetUserSkill(string.Empty, "HS_201/HS_202/HS_001/");
        rig.Stage.Settle();

        Assert.Equal(hero, rig.ServerProfile.HeroSkillList);
        // The hero has only the first of the three ids active, so the other two are stored as "~",
        // like the empty places that fill up the rest of the list.
        Assert.Equal("HS_201/~/~/~/~/~/~/~/~/~/~/~/~/~/~/", rig.ServerProfile.PvpSkillList);
    }

    /// <summary>
    /// The price is 150. At 149 the peer reports a failure and the whole 149 remains; at 150
    /// nothing is left.
    /// </summary>
    [Theory]
    [InlineData(149, false)]
    [InlineData(150, true)]
    public void An_instant_open_is_charged_or_refused_when_the_price_is_short(long oracle, bool opened)
    {
        using var rig = new SkillRig(level: 1, oracle: oracle);

        ZIRizoVozoror.Instance.BHHeroSkillBuyHeroSkill("HS_102", 1);
        rig.Stage.Settle();

        Assert.Equal(opened, rig.ServerProfile.Skills.ContainsKey("HS_102"));
        Assert.Equal(opened ? 0 : oracle, rig.Stage.H.Character.Hero.GoodsOf("oracle"));
        Assert.Equal(opened, rig.Stage.H.Failures.Count == 0);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_hero_at_the_level_condition_has_the_skill_open_without_the_price(int level, bool opened)
    {
        // With no oracle at all, the only way to have the skill is the level condition of 3. The
        // purchase sent at level 2 fails, and at level 3 it goes through without a charge.
        using var rig = new SkillRig(level: level, oracle: 0);
        Assert.Equal(opened, rig.pd.IsActivatedSkill("HS_102"));

        ZIRizoVozoror.Instance.BHHeroSkillBuyHeroSkill("HS_102", 1);
        rig.Stage.Settle();

        Assert.Equal(opened, rig.pd.IsActivatedSkill("HS_102"));
        Assert.Equal(opened, rig.Stage.H.Failures.Count == 0);
        Assert.Equal(0, rig.Stage.H.Character.Hero.GoodsOf("oracle"));
    }
}
