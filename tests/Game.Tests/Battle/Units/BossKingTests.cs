/*
 * Covers the king boss: choice of attack, removal delay, entrance, death and idling. The first
 * tests call static helpers with plain numbers and need no unit. The others build a king through
 * King, which assembles a skeleton from the puppet's clips, then step the rig's clock and read the
 * playing clip, the saturation or the pool. Real time and game time differ in the death test, so
 * its frame counts depend on the time scale set there.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Units;

namespace Game.Tests.Battle.Units;

public sealed class BossKingTests : IDisposable
{
    private readonly UnitRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Makes one attack entry per rate, with the other fields at their defaults.
    /// </summary>
    private static RateShotSet[] Rates(params int[] rates) => rates.Select(r => new RateShotSet { rate = r }).ToArray();

    /// <summary>
    /// Rates are laid end to end: 0 to 49 picks entry 0 and 50 to 79 picks entry 1. They sum to 80,
    /// so a draw of 80 falls outside both and keeps the previous choice.
    /// </summary>
    [Theory]
    // draw, previous choice, chosen
    [InlineData(0, 0, 0)]
    [InlineData(49, 0, 0)]
    [InlineData(50, 0, 1)]
    [InlineData(79, 0, 1)]
    [InlineData(80, 0, 0)]
    [InlineData(99, 1, 1)]
    public void Rates_of_50_and_30_leave_draws_from_80_on_to_the_previous_choice(int r, int previous, int chosen) =>
        Assert.Equal(chosen, RateShotSet.ChooseByRate(Rates(50, 30), r, previous));

    /// <summary>
    /// Entries 0 and 2 have waited long enough and entry 1 has not. A search starting at 1
    /// therefore passes over it and finds 2, while a start on a ready entry returns that entry.
    /// </summary>
    [Fact]
    public void Ready_cool_down_attacks_are_taken_from_the_random_start_on()
    {
        var list = Rates(5, 5, 5);
        list[0].coolDownFlew = 9;
        list[2].coolDownFlew = 9;
        Assert.Equal(0, RateShotSet.FirstReadyFrom(list, 0));
        Assert.Equal(2, RateShotSet.FirstReadyFrom(list, 1));
        Assert.Equal(2, RateShotSet.FirstReadyFrom(list, 2));
    }

    /// <summary>
    /// The delay is 3 s plus 0.5 s per drop beyond five: 9 drops give 3 + 4 x 0.5 = 5. With five
    /// drops, or for a boss that isn't the last, the 3 s stand alone.
    /// </summary>
    [Theory]
    // last boss, reward drops, seconds to the removal
    [InlineData(true, 9, 5f)]
    [InlineData(true, 6, 3.5f)]
    [InlineData(true, 5, 3f)]
    [InlineData(false, 9, 3f)]
    public void The_removal_waits_half_a_second_for_each_reward_drop_past_five_of_a_last_boss(bool last, int drops, float seconds) =>
        Assert.Equal(seconds, BossKingUnit.RemovalDelay(last, drops));

    /// <summary>
    /// Builds a king at x = 2 with its own skeleton, hence no look from the rig. Without the
    /// entrance clip it goes to idle directly, which the tests that aren't about the entrance rely
    /// on. The set callback runs last and can override anything.
    /// </summary>
    private BossKingUnit King(bool entrance = true, Action<BossKingUnit>? set = null)
    {
        var king = _rig.Unit<BossKingUnit>(2f, look: Look.None, template: u =>
        {
            var rig = new SceneObject(u.SceneObject.World, "bone_unit", u.Transform).AddComponent<SkeletonAnimation>();
            // The puppet's idle and fall clips are renamed to the names the king plays; durations
            // and events are kept.
            var clips = UnitPuppet.Clips().Select(c => new SkeletonClip(c.Name == UnitPuppet.Idle ? "idle" : c.Name == UnitPuppet.Fall ? "fall" : c.Name, c.Duration, c.Events)).ToList();
            if (entrance)
            {
                clips.Add(new SkeletonClip(BossKingUnit.ClipEntrance, 3.4f));
            }

            rig.Data = new SkeletonData("king", clips, UnitPuppet.Slots, [new Material("king")]);
            rig.PlayAutomatically = false;
            set?.Invoke(u);
        });
        return king;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_old_death_effect_takes_a_parked_bomb_pack_by_name_for_three_seconds_and_shows_nothing_without_one(bool parked)
    {
        var pool = Game.ObjectPool.Instance;
        var template = pool.dic_cachBase["BombPack"];
        if (parked)
        {
            // Asking by name with nothing parked gives null, which is why the second case below
            // shows no effect.
            Assert.Null(pool.PopObjectPool(Game.ObjectPool.E_ObjectPool.GAMEOBJECT, "BombPack")); // never a new copy by name
            var copy = SceneObject.Instantiate(template);
            // The king looks the pack up by name, so the copy has to carry the template's name
            // exactly before it is parked.
            copy.Name = template.Name;
            pool.PushObjectPool(Game.ObjectPool.E_ObjectPool.GAMEOBJECT, template, copy);
        }

        var king = King(entrance: false, set: u => u.useOldBombEffect = true);
        // Moved away from where it was built, so the position check proves the pack was placed at
        // the king.
        king.Transform.Position = new System.Numerics.Vector3(3f, 0.5f, 0f);
        king.BossDieEffect();

        var shown = _rig.World.World.Scenes.FindObjectsOfType<Game.Battle.Attacks.BombPack>().Select(b => b.SceneObject).ToList();
        Assert.Equal(parked ? 1 : 0, shown.Count);
        if (parked)
        {
            Assert.Equal(king.Transform.Position, shown[0].Transform.Position);
            Assert.Equal(3f, shown[0].GetComponent<Game.Battle.Attacks.BombPack>()!.time);
        }
    }

    [Fact]
    public void The_entrance_plays_then_idle_after_three_and_four_tenths_seconds()
    {
        var king = King();
        _rig.Step();
        Assert.True(king.IsAniPlaying(BossKingUnit.ClipEntrance));
        Assert.Equal(E_UnitType2.BOSS_KING, king.unitType2);
        Assert.Equal(E_MonType.BOSS, king.monType);
        // One frame and 3.25 s make 3.3125 s, just short of the clip's 3.4 s; another 0.25 s goes
        // past it.
        _rig.Run(3.25);
        Assert.True(king.IsAniPlaying(BossKingUnit.ClipEntrance));
        _rig.Run(0.25);
        Assert.True(king.IsAniPlaying("idle"));
    }

    [Fact]
    public void A_dead_king_turns_grey_over_four_seconds_of_real_time_and_its_camp_hears_after_three()
    {
        var king = King();
        var camp = new SceneObject(_rig.World.World, "camp").AddComponent<UnitRig.CountingCamp>();
        king.camp = camp;
        _rig.Step();
        // Half speed separates the two clocks: the fade must follow real time and the camp's
        // notice game time.
        _rig.World.World.Clock.TimeScale = 0.5f;
        king.SetHealthPoint(-1000);
        Assert.True(king.isDead);
        Assert.Empty(camp.dead);
        _rig.Step(32); // 2 s of real time, 1 s of game time
        // 2 of 4 real seconds leave 1 - 2 / 4 = 0.5. On game time it would still be 0.75.
        Assert.Equal(0.5f, king.currSaturation, 2);
        // The same value must reach the material property block, or the fade would not be drawn.
        Assert.Equal(0.5f, king.mpb![0].GetFloat("_Sat"), 2);
        Assert.Empty(camp.dead);
        // 97 frames in all are 6.06 s of real time and 3.03 s of game time, so the fade is long
        // over and the camp has just been told.
        _rig.Step(65); // past 3 s of game time
        Assert.Equal(0f, king.currSaturation);
        Assert.Equal(["monster"], camp.dead);
    }

    [Fact]
    public void A_king_without_attacks_makes_none_in_random_mode_but_its_timers_reset()
    {
        // An empty list, not null: the attack choice has to cope with having nothing to choose
        // from.
        var king = King(entrance: false, set: u => u.attackList = []);
        _rig.Target(1.15f);
        _rig.Run(3);
        Assert.Null(king.prefab_curShot);
        // After three seconds a value under 1.1 is possible only if the timer was reset on the
        // way.
        Assert.True(king.attackElapsedTime < 1.1f);
        Assert.True(king.IsAniPlaying("idle"));
    }

    [Fact]
    public void A_king_without_move_boss_stays_where_it_was_placed()
    {
        var king = King(entrance: false);
        _rig.Run(2);
        Assert.Equal(2f, king.Transform.Position.X);
        Assert.True(king.IsAniPlaying("idle"));
    }
}
