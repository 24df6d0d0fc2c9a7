/*
 * Checks that a level gained by a clear brings its skills in the same reply, by placing the hero
 * just below level 3 and clearing ZN_001.
 */
using System.Text.Json;

namespace Game.Tests.Server.Zones;

public sealed partial class ServerZoneTests
{
    [Theory]
    [InlineData(1, true)] // the clear's experience reaches level 3
    [InlineData(200, false)] // one level short
    public void A_clear_that_reaches_a_skills_level_opens_it_in_the_same_reply(long expShort, bool opened)
    {
        // The clear pays 132 experience, so 1 short crosses into level 3 while 200 short stays at
        // level 2.
        Give(h => (h.Level, h.Exp) = (2, TestWorld.Sample.dicHeroLevelDB[3].hero_exp - expShort));
        Data(Enter("BHZone/EnterZone", "ZN_001"));

        var envelope = Clear("BHZone/ClearZone", "ZN_001", 1, 1);

        Data(envelope);
        Assert.Equal(opened ? 3 : 2, _hero.Hero.Level);
        // A reply without the list counts as no skills opened.
        var skills = envelope.TryGetProperty("REFRESH_HERO_SKILL", out var rows) ? rows.EnumerateArray().Select(r => (r.GetProperty("skill_id").GetString(), r.GetProperty("skill_level").GetInt32())).ToList() : [];
        Assert.Equal(opened ? [("HS_102", 1), ("HS_202", 1), ("HS_302", 1)] : [], skills);
    }
}
