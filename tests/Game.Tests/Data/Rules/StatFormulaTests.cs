/*
 * Checks the arithmetic that turns gathered stat codes into final hero and companion numbers. The
 * hero formulas take a function from code to value, so Reader can feed them chosen values without
 * an account or a rebuild. Constants such as base speeds and caps come from numbered global rows,
 * which StatFixture.Tables fills. The companion test runs in two steps: the stored rolls become
 * percentages first, and these are then applied to the hero's stats.
 */
using Engine.Randomness;
using Game.Account;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Data;
using Game.Data.Rules;

namespace Game.Tests.Data.Rules;

/// <summary>The stat formulas: tenths rounding, double-precision factors, caps and the companion percentages.</summary>
public sealed class StatFormulaTests
{
    /// <summary>
    /// A code that is not listed finds the default pair and so reads as 0; when a code is listed
    /// twice, the first value wins.
    /// </summary>
    private static Func<E_StatOption, float> Reader(params (E_StatOption Code, float Value)[] values) =>
        code => values.FirstOrDefault(v => v.Code == code).Value;

    /// <summary>
    /// The base is multiplied by (100 + percent) / 100 and then by (100 + multiply) / 100, and the
    /// fraction is dropped at the end. Products that land just under a whole number therefore lose
    /// one: 12.25 gives 1121 and not 1122.
    /// </summary>
    [Theory]
    // Percentages count to tenths with halves to the even tenth.
    [InlineData(1000f, 12.25f, 0f, 1121)] // 12.2 (a hair under), truncated
    [InlineData(1000f, 12.35f, 0f, 1124)] // 12.4
    [InlineData(1000f, 12.45f, 0f, 1124)] // 12.4
    [InlineData(1000f, 12.34f, 0f, 1123)] // 12.3
    [InlineData(1000f, 0.05f, 0f, 1000)] // 0
    [InlineData(1000f, 50f, 20f, 1800)] // 1500, then x 1.2
    [InlineData(1000.9f, 0f, 0f, 1000)] // the base truncated first
    [InlineData(1000f, -12.35f, 0f, 875)] // -12.4 (the float a hair beyond): rounds like +12.35 with the sign kept
    [InlineData(3_000_000_000f, 100f, 100f, 12_000_000_000)] // beyond 32 bits
    public void Formula_A_rounds_the_percentage_to_tenths_and_truncates(float baseValue, float percent, float multiply, long expected) =>
        Assert.Equal(expected, GameData.GetCalcFormulaA(baseValue, percent, multiply));

    [Fact]
    public void The_hero_formulas_read_their_codes()
    {
        // Row 117 is the base attack speed, row 176 its cap and row 116 the attack delay.
        var gd = StatFixture.Tables((117, "2"), (176, "3"), (116, "0.7"));
        var f = Reader(
            (E_StatOption.ATTACK_BASE_POINT, 1000), (E_StatOption.ATTACK_POINT, 12.35f),
            (E_StatOption.DEFENSE_BASE_POINT, 1000), (E_StatOption.DEFENSE_POINT, 10), (E_StatOption.DEFENSE_POINT_DOWN, 22.35f),
            (E_StatOption.HEALTH_BASE_POINT, 1000), (E_StatOption.HEALTH_POINT_MULTIPLY, 20),
            (E_StatOption.CRITICAL_POINT, 150), (E_StatOption.CRITICAL_POINT_MULTIPLY, 10),
            (E_StatOption.MOVE_SPEED_UP, 30), (E_StatOption.ALL_MOVE_SPEED_UP, 20), (E_StatOption.MOVE_SPEED_DOWN, 10),
            (E_StatOption.PIERCE_POINT, 7.9f), (E_StatOption.HEALTH_RECOVERY_ATT, 50), (E_StatOption.IMMUNE_RATE_BURN, 4.6f));

        Assert.Equal(1124, gd.GetStat_AttackPoint(f));
        // The reduction is subtracted before rounding: 10 - 22.35 = -12.35, which rounds to -12.4
        // and gives the same 875 as the negative case of formula A.
        Assert.Equal(875, gd.GetStat_DefensePoint(f));
        Assert.Equal(1200, gd.GetStat_HealthPoint(f));
        // The multiplier is a percentage on top: 150 x 1.1 = 165.
        Assert.Equal(165f, gd.GetStat_CriticalPoint(f));
        // Both increases add up and the decrease comes off, (30 + 20 - 10) / 100 = 0.4.
        Assert.Equal(0.4f, gd.GetStat_MoveSpeed(f), 6);
        // Pierce drops its fraction instead of rounding, as the burn resistance below does with
        // 4.6.
        Assert.Equal(7, gd.GetStat_PiercePoint(f));
        Assert.Equal(0.5f, gd.GetStat_HealthRecoveryAtt(f));
        Assert.Equal(0.7f, gd.GetStat_AttackDelay());
        Assert.Equal(4, gd.GetStat_DebuffResist((int)E_Debuff.BURN, 1, f));
        Assert.Equal(0, gd.GetStat_DebuffResist(9, 1, f));
        Assert.Equal("ELECTRIC_SHOCK", GameData.GetDebuffToString(8));
        Assert.Equal(2f, gd.GetStat_AttackSpeed(Reader()));
        // 2 x (100 + 100) / 100 = 4 is above the cap of 3.
        Assert.Equal(3f, gd.GetStat_AttackSpeed(Reader((E_StatOption.ATTACK_SPEED, 100))));
        // Goes back from a speed to the percentage that yields it: 3 is 1.5 times the base of 2,
        // hence 50.
        Assert.Equal(50f, gd.GetStatOptionValueAttackSpeed(3f));
    }

    /// <summary>
    /// The reduction is cut to the maximum before it is applied: 70 becomes 50, so 10 falls to 5,
    /// while 30 stays and leaves 7.
    /// </summary>
    [Theory]
    [InlineData(10f, 70f, 50f, 5f)]
    [InlineData(10f, 30f, 50f, 7f)]
    [InlineData(10f, 0f, 50f, 10f)]
    public void Skill_cooldown_reduction_is_capped(float org, float stat, float max, float expected) =>
        Assert.Equal(expected, GameData.GetCalcStatOption_SkillCooldown(org, stat, max), 5);

    [Fact]
    public void A_chance_of_zero_never_passes_and_one_above_100_always_does()
    {
        // A fixed seed repeats the same draws on every run. The range checked at the end lies more
        // than four standard deviations either side of the expected 1000, so it tests the rate and
        // not one exact sequence.
        var random = new SeededRandom(7);
        int half = 0;
        for (int i = 0; i < 2000; i++)
        {
            Assert.False(GameData.IsOnRate(0f, random));
            Assert.False(GameData.IsOnRate(-5f, random));
            Assert.True(GameData.IsOnRate(100.01f, random));
            half += GameData.IsOnRate(50f, random) ? 1 : 0;
        }

        Assert.InRange(half, 900, 1100);
    }

    [Fact]
    public void A_companion_takes_a_share_of_the_hero_and_its_own_rates_capped()
    {
        // Rows 36 and 38 hold the limits at which the companion's critical rate and pierce end up
        // below.
        var gd = StatFixture.Tables((36, "4"), (38, "5"));
        gd.dicUnitFriendDB.Add("F_1", Game.Tests.Account.AccountFixture.Companion("F_1"));
        var low = new FriendData { UnitId = "F_1", Rank = 3, init_unit_attack = 0, init_unit_defense = 10000 };
        // Must come before SetFriendDataToUnitData, which reads the percentages filled in here.
        gd.SetFriendDBToFriendData(low);
        // Roll 0 is the table minimum, roll 10000 the maximum, times the rank factor (100 %).
        Assert.Equal((10f, 100f), (low.attPercent, low.defPercent));

        var hero = new UnitData { AttackPoint = 1001, DefensePoint = 500, HealthPoint = 2000 };
        var unit = new UnitData();
        gd.SetFriendDataToUnitData(low, unit, hero, Reader((E_StatOption.FRIEND_ATTACK_POINT, 5), (E_StatOption.ALL_MOVE_SPEED_UP, 50), (E_StatOption.MOVE_SPEED_UP, 90)));

        // The hero's companion attack code adds to the companion's own share, 10 + 5 = 15 percent,
        // before the hero's attack is multiplied.
        Assert.Equal(150, unit.AttackPoint); // 1001 x 15 x 0.01 = 150.15
        Assert.Equal(500, unit.DefensePoint);
        Assert.Equal((1000, 1000), (unit.HealthPoint, unit.MaxHealthPoint));
        Assert.Equal(3f, unit.MoveSpeed); // 2.5 + 0.5; the hero's own move code does not count
        Assert.Equal((4f, 5), (unit.CriticalRate, unit.PiercePoint));

        // Without a hero there is nothing to take a share of, so the unit keeps the values it had.
        var untouched = new UnitData { AttackPoint = 9 };
        gd.SetFriendDataToUnitData(low, untouched, null, Reader());
        Assert.Equal(9, untouched.AttackPoint);
    }
}
