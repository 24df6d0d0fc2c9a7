using Engine.Scene;
using Game.Battle.Attacks;

namespace Game.Tests.Battle.Attacks;

public sealed class StepAddOnsTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    private AttackShot Shot(E_ShotType type)
    {
        var shot = new SceneObject(_world.World, "shot").AddComponent<AttackShot>();
        shot.shotType = type;
        return shot;
    }

    [Fact]
    public void A_flying_attack_takes_the_steps_counts_and_its_summons_time_and_an_unlimited_time_never_ends()
    {
        var step = new CShotData { hasEffect = true, max_hit_count = 2, max_unit_num = 3, summon_count = 4, time = 5f };
        var summon = Shot(E_ShotType.ATTACK_SUMMON_FRIEND);
        summon.ApplyStepAddOns(step);
        Assert.Equal((8, 13, 5, 15f), (summon.maxHitCount, summon.maxUnitNum, summon.summonCount, summon.disappearTime));

        var pad = Shot(E_ShotType.ATTACK_PAD);
        pad.ApplyStepAddOns(step);
        Assert.Equal((10f, 10f), (pad.padTime, pad.disappearTime));

        step.isUnlimitTime = true;
        var forever = Shot(E_ShotType.ATTACK_SUMMON_FRIEND);
        forever.ApplyStepAddOns(step);
        Assert.Equal(AttackShot.NeverDisappear, forever.disappearTime);
    }

    [Theory]
    // option, values, black hole (power, distance), summon rates, stay
    [InlineData(E_AdvanceOption.E_BLACK_HOLE, 3f, 2.5f, true, 3f, 2.5f, 50, 10f)]
    [InlineData(E_AdvanceOption.E_DUPLICATE_EGO, 70.9f, 6f, false, 2f, 1.5f, 70, 6f)]
    [InlineData(E_AdvanceOption.E_DEFENSE_WALL, 8f, 0f, false, 2f, 1.5f, 50, 8f)]
    [InlineData(E_AdvanceOption.NONE, 8f, 9f, false, 2f, 1.5f, 50, 10f)]
    public void The_advanced_option_sets_its_values(E_AdvanceOption option, float v1, float v2, bool hole, float power, float distance, int rates, float stay)
    {
        var shot = Shot(E_ShotType.ATTACK_LINE);
        shot.ApplyStepAddOns(new CShotData { hasEffect = true, adv_option = option, adv_value1 = v1, adv_value2 = v2 });
        Assert.Equal((hole, power, distance), (shot.isBlackHole, shot.holePower, shot.holeDistance));
        Assert.Equal((rates, rates, rates, stay), (shot.attackRate, shot.defenseRate, shot.healthRate, shot.disappearTime));
    }
}
