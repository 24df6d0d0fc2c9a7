/*
 * Checks the fight manager's rules on a real fight that the test rig starts against its in-process
 * peer. Fight opens the scene, starts the battle and hands back the rig and the manager; the test
 * then owns the rig and disposes it through its using line. Most tests set the manager's fields or
 * the static GX data directly and call one update method, so that the result does not depend on
 * how the fight goes. Others step the harness to let time, deaths or an absence take effect.
 */
using Engine.Audio;
using Engine.Timing;
using Game.Battle.Flow.Status;
using Game;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data.Tables;
using Game.Pvp;
using TestKit;
using Xunit;

namespace Game.Tests.Pvp;

/// <summary>The fight manager's rules on a running fight: anti-stall, camera, sound limit, revivals by side, absence, equipment-level factor.</summary>
public sealed class PvpManagerTests
{
    /// <summary>
    /// Open must come before Start, since it builds the scene and returns its manager. The caller
    /// has to dispose the returned rig.
    /// </summary>
    private static (PvpRig Rig, PVPGameManager Gm) Fight()
    {
        var rig = new PvpRig();
        var gm = rig.Open();
        Assert.True(rig.Start());
        return (rig, gm);
    }

    /// <summary>
    /// The level is the whole part of the elapsed time minus 60, held between 0 and 5: 60.5 gives
    /// 0, 64.5 gives 4, and 90 would give 30 but stops at 5.
    /// </summary>
    [Theory]
    [InlineData(60f, 0)]
    [InlineData(60.5f, 0)]
    [InlineData(61f, 1)]
    [InlineData(64.5f, 4)]
    [InlineData(65f, 5)]
    [InlineData(90f, 5)]
    public void The_anti_stall_level_counts_whole_seconds_past_the_check_value_up_to_the_stack(float elapsed, int level)
    {
        var (rig, gm) = Fight();
        using var _ = rig;
        Assert.Equal(60f, gm.checkValue_pvpBuff);
        Assert.Equal(5, gm.maxStack_pvpBuff);
        // The field counts down the time left, so the elapsed time is turned round by subtracting
        // it from the full limit.
        gm.limit_time_pvp = gm.PVP_LIMIT_PLAY_TIME - elapsed;
        gm.Update_PvpBuff();

        Assert.Equal(level, gm.pvp_buff_value);
        foreach (var unit in PvpRig.Units(gm.cPlayerCamp!).Concat(PvpRig.Units(gm.cOpponentCamp!)))
        {
            // The stat must exist on the units of both camps even at level 0, where its stack is
            // 0.
            Assert.Equal(level, unit.statData.FindStat("pvp_fury")!.stack);
        }
    }

    [Fact]
    public void Paused_the_time_the_anti_stall_and_the_camera_stand_still()
    {
        var (rig, gm) = Fight();
        using var _ = rig;
        gm.SetPause(true);
        gm.SetTimeScale(0f);
        var cam = gm.t_cam!.Position;
        float left = gm.limit_time_pvp;
        rig.Harness.Step(30);
        Assert.Equal(left, gm.limit_time_pvp);
        Assert.Equal(cam, gm.t_cam.Position);
        gm.SetPause(false);
        // Ending the pause is followed by a fresh calculation of the time scale, which replaces
        // the 0 set by hand above and brings it back to 1.
        gm.CalcTimeScale();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(10f, 2.7f)]
    [InlineData(-10f, -2.7f)]
    [InlineData(0.5f, 0.5f)]
    public void The_camera_steps_at_most_0_04_a_frame_within_its_limits_and_zooms_out_towards_them(float target, float rest)
    {
        var (rig, gm) = Fight();
        using var _ = rig;
        foreach (var unit in PvpRig.Units(gm.cPlayerCamp!).Concat(PvpRig.Units(gm.cOpponentCamp!)))
        {
            // With all the units on one X the camera's goal is that X, however it weighs the
            // single units.
            unit.Transform.Position = unit.Transform.Position with { X = target };
        }

        gm.SetPause(true); // the units stand; the camera is stepped by hand
        // Only the flag is cleared, so that Updata_Camera runs while the units stay halted by the
        // pause.
        gm.isPause = false;
        float x = gm.t_cam!.Position.X;
        // 200 steps of 0.04 cover 8 units, more than the 5.4 between the two limits, so the camera
        // has come to rest by the end.
        for (int i = 0; i < 200; i++)
        {
            gm.Updata_Camera();
            float next = gm.t_cam.Position.X;
            Assert.True(MathF.Abs(next - x) <= 0.04f + 1e-5f);
            Assert.InRange(next, -2.7f, 2.7f);
            x = next;
        }

        Assert.Equal(rest, x, 3);
        // The zoom runs from 0.9 in the middle to 1.0 at either limit; at rest on 0.5 it is 0.9 +
        // 0.5 / 2.7 * 0.1, about 0.9185.
        Assert.Equal(0.9f + (MathF.Abs(rest) / 2.7f * 0.1f), gm.sceneCamera!.Zoom, 4);
    }

    [Fact]
    public void The_sixth_hero_sound_and_the_fourth_of_other_units_within_a_second_are_dropped()
    {
        var (rig, gm) = Fight();
        using var _ = rig;
        // The pause keeps the fight's own hits from adding to the counters.
        gm.SetPause(true);
        var clip = new AudioClip("hit", 0.1f);
        var hero = gm.cPlayerCamp!.cHero!;
        var otherHero = gm.cOpponentCamp!.cHero!;
        var friend = gm.cPlayerCamp.list_friend_unit[0];
        // Three rounds for two heroes make six calls against a limit of five, and the four calls
        // below meet a limit of three. The two counters do not affect each other.
        for (int i = 0; i < 3; i++)
        {
            gm.PlayHitSfx(hero, clip);
            gm.PlayHitSfx(otherHero, clip); // both heroes share the hero limit
        }

        for (int i = 0; i < 4; i++)
        {
            gm.PlayHitSfx(friend, clip);
        }

        Assert.Equal(5, gm.sfxCountByHero);
        Assert.Equal(3, gm.sfxCountByOther);
        // Just over one second clears both counters, and it does so although the fight is paused.
        rig.Harness.RunFor(1.05);
        Assert.Equal(0, gm.sfxCountByHero);
        Assert.Equal(0, gm.sfxCountByOther);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(-1, false, true)]
    [InlineData(0, false, false)]
    [InlineData(2, false, false)]
    public void Reviving_every_companion_names_its_side_by_plus_or_minus_one_only(int direction, bool player, bool opponent)
    {
        var (rig, gm) = Fight();
        using var _ = rig;
        var p = gm.cPlayerCamp!.list_friend_unit[0];
        var o = gm.cOpponentCamp!.list_friend_unit[0];
        PvpRig.Kill(p);
        PvpRig.Kill(o);
        // Lets the deaths be handled before the counts are read, so that a later change comes from
        // the revival alone.
        rig.Harness.Step(2);
        (int pc, int oc) = (gm.cPlayerCamp.idx_total_unit_count, gm.cOpponentCamp.idx_total_unit_count);

        // The second argument is the share of full health that the revived unit gets. A direction
        // other than 1 or -1 must change neither camp.
        gm.RevivalAllFriend(direction, 0.5f);

        Assert.Equal(pc + (player ? 1 : 0), gm.cPlayerCamp.idx_total_unit_count);
        Assert.Equal(oc + (opponent ? 1 : 0), gm.cOpponentCamp.idx_total_unit_count);
        if (player)
        {
            // A revived companion joins at the end of the list and takes a new number from the
            // camp's running count, so its old place is not reused.
            var revived = gm.cPlayerCamp.list_friend_unit[^1];
            Assert.Equal(revived.MaxHealthPoint / 2, revived.HealthPoint);
            Assert.DoesNotContain(0, gm.GetDeadFriendUnitIndex(1));
        }
    }

    /// <summary>
    /// The limit is inclusive: 1800 seconds away freezes the fight, and 1799 lets it go on.
    /// </summary>
    [Theory]
    [InlineData(1799, false)]
    [InlineData(1800, true)]
    public void Back_after_the_tuned_absence_the_fight_freezes_and_only_the_title_remains(double seconds, bool frozen)
    {
        var (rig, gm) = Fight();
        using var _ = rig;
        rig.Harness.Absent(seconds);
        Assert.Equal(frozen, gm.isPause);
        Assert.Equal(frozen, rig.Ui.cPopReboot!.SceneObject.ActiveInHierarchy);
        if (frozen)
        {
            Assert.Equal(0f, Time.TimeScale);
        }
    }

    [Theory]
    [InlineData("1", 20f, 5f, true)]
    [InlineData("1", 5f, 20f, true)]
    [InlineData("0", 20f, 5f, false)]
    [InlineData("", 20f, 5f, false)]
    public void The_equipment_level_factor_comes_from_the_larger_level_and_row_205_switches_it(string row205, float player, float opponent, bool on)
    {
        var (rig, gm) = Fight();
        using var _ = rig;
        var gd = GX.gd;
        // A changed copy takes the table's place, so the dictionary that was loaded is not altered
        // itself.
        gd.specGlobalData = new OrderedDictionary<int, SPEC_GLOBALDATA>(gd.specGlobalData) { [205] = new SPEC_GLOBALDATA { nGlobalIndex = 205, GlobalValue = row205 } };
        GX.pd.pvp_playerInfo!.statInfo!.average_equip_level = player;
        GX.pd.pvp_opponentInfo!.statInfo!.average_equip_level = opponent;
        // Clears what the fight's start may have left, so that 0 in the switched-off cases shows
        // that nothing was calculated.
        gm.fEquipLevelCalcValue = 0;
        gm.SetEquipLevelCalcStat();

        Assert.Equal(on, gm.isUseEquipLevelCalcStat);
        // The larger level, 20, gives 1.1 to the power of 20 / 10, about 1.21. That becomes a
        // percentage rounded up, is added to 100 and divided by 200, which ends near 1.1. The same
        // float steps are used as rounding up is sensitive to tiny errors.
        double expected = (100 + (int)MathF.Ceiling(100f * MathF.Pow(1.1f, 20f / 10f))) / 200f; // rows 201 to 204 and 206 of the sample
        Assert.Equal(on ? expected : 0, gm.fEquipLevelCalcValue, 6);

        var data = new UnitData { AttackPoint = 1000, DefensePoint = 300, HealthPoint = 50 };
        data.Debuff_Resist[1] = 3;
        gm.SetEquipLevelPvpCalcStatValue(data);
        // Attack and defence are multiplied and cut to whole numbers. The resistance goes from 3
        // to 6, more than the factor alone would give, and health is left as it was.
        Assert.Equal(on ? (long)(1000 * expected) : 1000, data.AttackPoint);
        Assert.Equal(on ? (long)(300 * expected) : 300, data.DefensePoint);
        Assert.Equal(on ? 6 : 3, data.Debuff_Resist[1]);
        Assert.Equal(50, data.HealthPoint);
    }

    [Fact]
    public void A_side_without_its_stored_party_counts_as_equipment_level_0()
    {
        var (rig, gm) = Fight();
        using var _ = rig;
        GX.pd.pvp_playerInfo!.statInfo!.average_equip_level = 0f;
        GX.pd.pvp_opponentInfo = null;
        gm.SetEquipLevelCalcStat();
        // A missing opponent counts as 0 and the player is set to 0, so the power is 1 and the
        // factor comes out as exactly 1.
        Assert.Equal((100 + 100) / 200.0, gm.fEquipLevelCalcValue, 6);
    }
}
