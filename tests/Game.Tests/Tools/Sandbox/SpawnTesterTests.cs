/*
 * Exercises the sandbox's spawn page, opened as page 6 by the constructor. MonsterSpawnTester has
 * two ways of placing units: browsing, which keeps the placed unit in cUnit or cFriendUnit and
 * replaces the one before, and typing an id, which adds a unit without keeping it. The tests check
 * both, the stats given to monsters and companions, and the skill tester that sits beside the
 * scene component. Replaced units leave at the end of the frame, so a step is needed before
 * counting what stands at a spawn point.
 */
using Engine.Input;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Units;
using Game.Data.Tables;
using Game.Tools.Sandbox;

namespace Game.Tests.Tools.Sandbox;

public sealed class SpawnTesterTests : IDisposable
{
    private readonly SandboxRig _rig = new();

    public SpawnTesterTests()
    {
        _rig.ShowPage(6);
    }

    public void Dispose() => _rig.Dispose();

    private MonsterSpawnTester Tester => _rig.Scene.spawnTester!;

    /// <summary>
    /// Reads the units from the children of the spawn point, so one marked for destruction still
    /// counts until the frame ends.
    /// </summary>
    private List<BaseUnit> AtPoint() => Tester.point!.Children.Select(c => c.SceneObject.GetComponent<BaseUnit>()!).ToList();

    /// <summary>
    /// Before the first browse the index holds NotBrowsed rather than a position, so even a
    /// backward step lands on 0 instead of wrapping to the end.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    public void The_first_browse_step_either_way_places_the_first_id(int step, int index)
    {
        Assert.NotEmpty(Tester.listMonDB);
        Action browse = step switch { 1 => Tester.OnClickNextMonster, -1 => Tester.OnClickPrevMonster, _ => Tester.OnClickThisMonster };
        browse();
        Assert.Equal(index, Tester.nIndex1By1);
        Assert.Equal(Tester.listMonDB[index], Tester.lbl_1by1!.Text);
        Assert.Equal(Tester.listMonDB[index], Tester.cUnit!.statData.UnitId);
    }

    [Fact]
    public void Back_from_the_first_places_the_last_and_forward_from_the_last_the_first()
    {
        Tester.OnClickNextMonster();
        // From 0 one step back wraps to the last id, and the forward step below wraps to 0 again.
        Tester.OnClickPrevMonster();
        Assert.Equal(Tester.listMonDB[^1], Tester.lbl_1by1!.Text);
        Tester.OnClickNextMonster();
        Assert.Equal(0, Tester.nIndex1By1);
    }

    [Fact]
    public void Typed_monsters_accumulate_and_a_browse_step_replaces_them_all_with_one()
    {
        Tester.moninput!.Value = Tester.listMonDB[0];
        Tester.SpawnMonster();
        Tester.SpawnMonster();
        Assert.Equal(2, AtPoint().Count);
        // Typed monsters are not kept, which is why the second left the first standing.
        Assert.Null(Tester.cUnit);

        Tester.OnClickNextMonster();
        _rig.Step(); // destroyed at the end of the frame
        Assert.Equal([Tester.cUnit!], AtPoint());
        Assert.Equal(-1, Tester.cUnit!.direction);
    }

    /// <summary>
    /// Kind 2 stays BOSS, while 3 and 7, past the known kinds, fall back to NORMAL.
    /// </summary>
    [Theory]
    [InlineData(0, E_MonType.NORMAL)]
    [InlineData(2, E_MonType.BOSS)]
    [InlineData(3, E_MonType.NORMAL)]
    [InlineData(7, E_MonType.NORMAL)]
    public void A_monster_takes_its_row_doubled_and_a_kind_of_three_or_more_is_normal(int monType, E_MonType kind)
    {
        // Browsing serves here to get a live unit; its stats are then overwritten from the
        // hand-made row.
        Tester.OnClickNextMonster();
        var unit = Tester.cUnit!;
        var row = new MonDB { unit_id = "x", data_name = "x", mon_type = monType, health_point = 100, attack_point = 30, defense_point = 7, attack_delay = 0.8f, move_speed = 1.5f, pierce_point = 4 };
        row.resist[8] = 55;
        MonsterSpawnTester.MakeUnitData(unit, row);
        var s = unit.statData;
        // Health, attack and defence are doubled: 100 becomes 200 for both maximum and current
        // health, 30 becomes 60 and 7 becomes 14. Attack delay, pierce and resistance below are
        // taken over as they stand, and the level is 1.
        Assert.Equal((1, 200L, 200L, 60L, 14L), (s.Level, s.unitData.MaxHealthPoint, s.HealthPoint, s.unitData.AttackPoint, s.unitData.DefensePoint));
        Assert.Equal((1f, 0.8f, 4, 55), (s.unitData.AttackSpeed, s.unitData.AttackDelay, s.unitData.PiercePoint, s.unitData.Debuff_Resist[8]));
        Assert.Equal(kind, unit.monType);
    }

    [Fact]
    public void A_companion_without_a_row_is_level_500_with_ones()
    {
        // A null row is valid input: it yields level 500 with ones in the numeric stats, except an
        // attack delay of 0.
        var data = MonsterSpawnTester.FriendData(null);
        Assert.Equal((500, 1L, 1L, 1L, 1L), (data.Level, data.AttackPoint, data.MaxHealthPoint, data.HealthPoint, data.DefensePoint));
        Assert.Equal((1f, 1f, 1f, 1f, 1, 1f, 0f), (data.CriticalPoint, data.CriticalRate, data.AvoidRate, data.MoveSpeed, data.PiercePoint, data.AttackSpeed, data.AttackDelay));
    }

    [Fact]
    public void With_the_fast_toggle_on_a_placed_companion_gets_fast_skills_after_a_fifth_of_a_second_and_the_toggle_later_changes_only_the_kept_one()
    {
        Assert.NotEmpty(Tester.listFriendDB);
        // Set without notifying, so the toggle's handler does not run and the value is just there
        // to be read when the companion is placed.
        Tester.toggle_friendActiveSkill!.Set(true, notify: false);
        Tester.OnClickNextFriend();
        _rig.Step(); // the companion starts with no timed skills of its own here
        var kept = Tester.cFriendUnit!;
        Assert.Contains(kept, Tester.unitcamp!.GetFriendList());
        Assert.Equal((500, 0f), (kept.statData.Level, kept.statData.unitData.AttackDelay));
        // The skills are added after placing yet before the delay runs out, so the delayed change
        // finds them.
        kept.friendTimerSkillList.AddRange([new FriendTimerSKill { activeTime = 30f }, new FriendTimerSKill { activeTime = 40f }]);
        _rig.World.Host.RunFor(0.1, 1 / 60f);
        // At 0.1 seconds the times are untouched; after 0.2 more, 0.3 in total, the delay of 0.2
        // has passed and both are 1.
        Assert.Equal(30f, kept.friendTimerSkillList[0].activeTime);
        _rig.World.Host.RunFor(0.2, 1 / 60f);
        Assert.All(kept.friendTimerSkillList, s => Assert.Equal(1f, s.activeTime));

        Tester.friendinput!.Value = Tester.listFriendDB[0];
        Tester.SpawnFriend();
        // The typed companion stands beside the kept one, and cFriendUnit still refers to the
        // browsed one.
        var typed = Tester.friendpoint!.Children.Select(c => c.SceneObject.GetComponent<FriendUnit>()!).Single(f => f != kept);
        typed.friendTimerSkillList.Add(new FriendTimerSKill { activeTime = 30f });
        // Assigning Value does notify, unlike Set above. The handler writes 99 to the kept
        // companion's skills and leaves the typed one's at 30.
        Tester.toggle_friendActiveSkill.Value = false;
        Assert.All(kept.friendTimerSkillList, s => Assert.Equal(99f, s.activeTime));
        Assert.Equal(30f, typed.friendTimerSkillList[0].activeTime);
    }

    [Fact]
    public void Kill_knocks_the_kept_monster_down_and_does_nothing_without_one()
    {
        // With no kept monster this call must simply return; an exception would fail the test.
        Tester.OnClickKillMonster();
        Tester.OnClickNextMonster();
        Tester.OnClickKillMonster();
        Assert.True(Tester.cUnit!.isDieKnockdown);
    }

    [Fact]
    public void The_browse_panels_show_one_at_a_time_and_the_arrows_step_the_shown_one()
    {
        Tester.OnClickShowOneByOne();
        // Opening the companion panel closes the monster panel, so the arrow key below steps the
        // companion index from NotBrowsed to 0 and leaves the monster index alone.
        Tester.OnClickShowFriendOneByOne();
        Assert.Equal((false, true), (Tester.obj_1by1!.ActiveSelf, Tester.obj_1by1_friend!.ActiveSelf));
        _rig.Input.PressKey(Key.Right);
        _rig.Step();
        Assert.Equal((Game.Tools.Sandbox.MonsterSpawnTester.NotBrowsed, 0), (Tester.nIndex1By1, Tester.nFriendIndex1By1));
    }

    [Fact]
    public void The_skill_tester_fires_timed_skills_in_turn_wrapping_after_the_last_and_f2_holds_the_time_scale_at_zero()
    {
        Tester.OnClickNextFriend();
        var friend = Tester.cFriendUnit!;
        var fired = new List<int>();
        // The companion's own skills are swapped for two recording ones, so the firing order can
        // be read from the list.
        friend.friendTimerSkillList.Clear();
        friend.friendTimerSkillList.AddRange([new Counted(fired, 0), new Counted(fired, 1)]);
        var skills = _rig.Scene.SceneObject.GetComponent<FriendSkillTeseter>()!;
        using (var log = new TestKit.LogCapture())
        {
            // Logs one line naming the companion and one for each timed skill, the latter starting
            // with the skill's type name.
            skills.FindAndShowCoolDownSkills();
            Assert.Equal(1, log.Count(Engine.Diagnostics.LogLevel.Info, FriendSkillTeseter.NameLine + friend.statData.UnitId));
            Assert.Equal(2, log.Count(Engine.Diagnostics.LogLevel.Info, nameof(Counted) + " : "));
        }

        // Three calls over two skills fire 0, 1 and then 0 again.
        skills.TestSkill();
        skills.TestSkill();
        skills.TestSkill();
        Assert.Equal([0, 1, 0], fired);

        _rig.World.World.Clock.TimeScale = 1f;
        // F3 raises the scale from 1 to 2; F2 lowers it by one each time, to 1 and 0, and a
        // further press stays at 0 instead of going negative.
        foreach (var (key, scale) in new[] { (Key.F3, 2f), (Key.F2, 1f), (Key.F2, 0f), (Key.F2, 0f) })
        {
            _rig.Input.PressKey(key);
            _rig.Step(2); // pressed, then let go
            Assert.Equal(scale, _rig.World.World.Clock.TimeScale);
        }
    }

    /// <summary>
    /// Records its id instead of acting, and its type name is what the log check above looks for.
    /// </summary>
    private sealed class Counted(List<int> fired, int id) : FriendTimerSKill
    {
        public override void Active(BaseUnit unit) => fired.Add(id);
    }
}
