/*
 * Covers the sandbox's damage meters and the wave tester that uses them. A DPSTool is handed units
 * by SetTimer and, frame by frame, totals the health they have lost; StopTimer puts a
 * tab-separated row on the clipboard, to which the second meter adds its total. WaveTester is
 * switched on and off by OnClickWaveTester, spawns a wave with OnClickSpawn and ends the run once
 * the wave's units are gone. Meter tests use loose units from Monster, wave tests the real spawn.
 */
using Engine.Scene;
using Game.Battle.Units;
using Game.Tools.Sandbox;

namespace Game.Tests.Tools.Sandbox;

public sealed class WaveMeterTests : IDisposable
{
    private readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private WaveTester Tester => _rig.Scene.waveTester!;

    /// <summary>
    /// Makes a bare unit with equal maximum and current health, so any later drop is exactly the
    /// damage the meter should see.
    /// </summary>
    private BaseUnit Monster(long hp)
    {
        var unit = new SceneObject(_rig.World.World, "monster").AddComponent<BaseUnit>();
        unit.statData.SetOwner(unit);
        (unit.statData.MaxHealthPoint, unit.statData.HealthPoint) = (hp, hp);
        return unit;
    }

    /// <summary>
    /// 3725.5 seconds are 1 hour, 2 minutes and 5.5 seconds. Fractions are cut, not rounded, so
    /// 59.99 still reads 59.
    /// </summary>
    [Theory]
    [InlineData(0f, "00 : 00 : 00")]
    [InlineData(3725.5f, "01 : 02 : 05")]
    [InlineData(59.99f, "00 : 00 : 59")]
    public void The_timer_reads_hours_minutes_and_seconds(float seconds, string text) => Assert.Equal(text, DPSTool.Clock(seconds));

    [Fact]
    public void A_kill_removed_before_the_next_frame_counts_its_whole_starting_hp_and_a_heal_lowers_the_total()
    {
        var meter = Tester.dpsTool!;
        var (a, b) = (Monster(1000), Monster(500));
        meter.SetTimer([a, b]);
        a.statData.HealthPoint = 700;
        // Destroyed with its health still full, so its 500 can come just from the meter treating a
        // vanished unit as killed. With the 300 lost by the other the total is 800.
        SceneObject.Destroy(b.SceneObject);
        _rig.Step();
        Assert.Equal(800, meter.totalDmg);
        Assert.Equal("누적 데미지 : 800", meter.lb_totalDmg!.Text);

        // The total is worked out anew from current health: 1000 - 900 plus the 500 of the
        // destroyed unit gives 600.
        a.statData.HealthPoint = 900;
        _rig.Step();
        Assert.Equal(600, meter.totalDmg);
    }

    [Fact]
    public void With_time_scale_two_game_time_runs_twice_as_fast_and_the_rate_is_per_game_second()
    {
        var meter = Tester.dpsTool!;
        var unit = Monster(10_000);
        _rig.World.World.Clock.TimeScale = 2f;
        meter.SetTimer([unit]);
        // With no time elapsed the rate is zero rather than a division by zero.
        Assert.Equal("0.000", DPSTool.Rate(0, 0f));
        unit.statData.HealthPoint = 9_000;
        // Sixty frames are about one real second, hence about two game seconds at scale 2. The
        // 1000 damage then reads near 500 a second; the bounds below allow for a few frames either
        // way.
        for (int i = 0; i < 60; i++)
        {
            _rig.Step();
        }

        Assert.InRange(meter.currTime, 1.9f, 2.1f);
        float rate = float.Parse(meter.lb_dps!.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(rate, 1000f / 2.1f, 1000f / 1.9f);
    }

    [Fact]
    public void The_row_has_no_comma_and_the_taken_meter_appends_its_total()
    {
        var dealt = Tester.dpsTool!;
        var taken = Tester.tpsTool!;
        var unit = Monster(2_000_000);
        dealt.SetTimer([unit]);
        taken.OnClickTimer();
        unit.statData.HealthPoint = 500_000;
        _rig.Step();
        // The dealt meter stops first because it writes the row; the taken meter then appends to
        // what is on the clipboard.
        dealt.StopTimer("mon,201", dps: true, tps: false);
        taken.StopTimer("mon,201" + WaveTester.TakenSuffix, dps: false, tps: true);

        var fields = _rig.Clipboard.Text.Split('\t');
        Assert.DoesNotContain(",", fields[0] + fields[1] + fields[2] + fields[3]);
        // The comma is dropped from the name, the damage is 2,000,000 - 500,000 without
        // separators, and the fifth field is the taken total.
        Assert.Equal(("mon201", "1500000", 5), (fields[0], fields[2], fields.Length));
        Assert.False(dealt.isStarted);
    }

    [Fact]
    public void The_tester_switch_gives_real_cooldowns_and_automatic_skills_and_hides_the_dummy()
    {
        // The tester starts switched off, so the first press turns it on and the second restores
        // the sandbox's own settings.
        Tester.OnClickWaveTester();
        Assert.True(Tester.SceneObject.ActiveSelf);
        Assert.False(_rig.Scene.zeroSkillCoolTime);
        Assert.True(_rig.World.gd.IsSkillAuto());
        Assert.False(_rig.Scene.woodDummy!.SceneObject.ActiveSelf);

        Tester.OnClickWaveTester();
        Assert.True(_rig.Scene.zeroSkillCoolTime);
        Assert.False(_rig.World.gd.IsSkillAuto());
        Assert.True(_rig.Scene.woodDummy.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_weight_that_does_not_parse_clears_the_last_run_and_spawns_nothing()
    {
        Tester.OnClickWaveTester();
        Tester.input_hp!.Value = "lots";
        // The weight is parsed before anything is spawned, so unparsable text leaves no wave and
        // an empty list.
        Tester.OnClickSpawn();
        Assert.False(Tester.isSpawned);
        Assert.Empty(Tester.listUnit);
    }

    [Fact]
    public void A_spawned_wave_is_measured_and_its_end_leaves_the_row_on_the_clipboard()
    {
        Tester.OnClickWaveTester();
        Tester.OnClickSpawn();
        Assert.True(Tester.isSpawned);
        Assert.NotEmpty(Tester.listUnit);
        // The practice dummy must stay out of the list, since the wave ends when the listed units
        // are gone.
        Assert.DoesNotContain(_rig.Scene.woodDummy, Tester.listUnit);
        Assert.Equal(WaveTester.HeroTestHealth, _rig.Scene.cHero!.statData.HealthPoint);
        Assert.All(Tester.listUnit, u => Assert.Equal(0f, u!.statData.AttackDelay));

        // Destroying the units stands in for killing them.
        foreach (var unit in Tester.listUnit)
        {
            SceneObject.Destroy(unit!.SceneObject);
        }

        // One frame may go by before the units are removed, and the tester needs an update after
        // that to notice.
        _rig.Step(2);
        Assert.False(Tester.isSpawned);
        Assert.StartsWith("mon_201\t", _rig.Clipboard.Text, StringComparison.Ordinal);
        Assert.Equal(5, _rig.Clipboard.Text.Split('\t').Length);
    }

    [Fact]
    public void Turning_the_tester_off_mid_wave_leaves_the_wave_running_and_its_end_unnoticed_until_on_again()
    {
        Tester.OnClickWaveTester();
        Tester.OnClickSpawn();
        // Switching off deactivates the tester's object, so it gets no updates: the units vanish,
        // yet isSpawned and the meter stay on.
        Tester.OnClickWaveTester();
        foreach (var unit in Tester.listUnit)
        {
            SceneObject.Destroy(unit!.SceneObject);
        }

        _rig.Step(2);
        Assert.True(Tester.isSpawned);
        Assert.True(Tester.dpsTool!.isStarted);
        // Switched on again, the tester updates, finds the wave gone and writes the row late.
        Tester.OnClickWaveTester();
        _rig.Step(2);
        Assert.False(Tester.isSpawned);
        Assert.StartsWith("mon_201\t", _rig.Clipboard.Text, StringComparison.Ordinal);
    }
}
