using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Units;

namespace Game.Tests.Battle.Attacks;

/// <summary>The attack shot's summons: the PVP refusal, the monster cap and names, the companion cap oldest first, stats, lifetimes and the undead set skills.</summary>
public sealed class SummonTests : IDisposable
{
    private readonly SupportRig _rig = new();
    private readonly SceneObject _field;
    private readonly FriendUnit _owner;

    public SummonTests()
    {
        (_field, _owner) = _rig.OwnerOnField(1001, 300, 41);
        var data = _owner.statData.unitData;
        data.PiercePoint = 7;
        data.Debuff_Resist[2] = 35;
    }

    public void Dispose() => _rig.Dispose();

    private BaseUnit MonsterTemplate(string name) => _rig.Template<BaseUnit>(name, u => u.unitType = E_UnitType.MONSTER);

    private FriendUnit FriendTemplate(string name, string race = "human")
    {
        _rig.gd.dicUnitFriendDB[name] = new Game.Data.Tables.FriendDB { unit_id = name, use_race = race, attack_type = "fighter", data_name = name };
        return _rig.Template<FriendUnit>(name);
    }

    private void Fire(E_ShotType kind, Action<AttackShot> set)
    {
        var template = _rig.Template<AttackShot>("summon", s =>
        {
            s.shotType = kind;
            set(s);
        });
        _rig.Shot(_owner, template).Fire(_owner, null);
    }

    private List<SceneObject> OnField(string prefix) =>
        Enumerable.Range(0, _field.Transform.ChildCount).Select(i => _field.Transform.GetChild(i).SceneObject)
            .Where(o => o.IsAlive && o.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_monster_summon_in_a_PVP_fight_summons_nothing_and_ends()
    {
        _owner.gm = null;
        _owner.pvpType = E_PVPType.PVP;
        _owner.pvpgm = new SceneObject(_rig.World.World, "PVP").AddComponent<SupportRig.PvpManager>();
        var imp = MonsterTemplate("imp");
        var template = _rig.Template<AttackShot>("summon", s => (s.shotType, s.prefab_summonList) = (E_ShotType.ATTACK_SUMMON, [imp.SceneObject]));
        var shot = _rig.Shot(_owner, template);

        shot.Fire(_owner, null);

        Assert.Empty(OnField("imp"));
        Assert.False(shot.IsAlive);
    }

    [Fact]
    public void Monsters_summoned_from_a_list_are_named_after_their_templates_with_their_index()
    {
        var a = MonsterTemplate("impA");
        var b = MonsterTemplate("impB");
        Fire(E_ShotType.ATTACK_SUMMON, s => s.prefab_summonList = [a.SceneObject, b.SceneObject, null]);

        var units = OnField("imp").Select(o => o.GetComponent<BaseUnit>()!).ToList();
        Assert.Equal(["impA0", "impB1"], units.Select(u => u.Name));
        Assert.Equal(["impA", "impB"], units.Select(u => u.statData.UnitId));
        Assert.All(units, u => Assert.True(u.isSummonUnit && u.camp is null && u.direction == 1 && u.unitType == E_UnitType.FRIEND));
        Assert.Equal(2, _rig.Gm.summonMonCount);
    }

    [Theory]
    [InlineData(9, 3, 12)]
    [InlineData(10, 0, 10)]
    public void The_monster_cap_is_tested_once_before_the_list(int alive, int summoned, int count)
    {
        _rig.Gm.summonMonCount = alive;
        var list = new[] { "m1", "m2", "m3" }.Select(n => (SceneObject?)MonsterTemplate(n).SceneObject).ToArray();
        Fire(E_ShotType.ATTACK_SUMMON, s => (s.prefab_summonList, s.maxUnitNum) = (list, 10));

        Assert.Equal(summoned, OnField("m").Count);
        Assert.Equal(count, _rig.Gm.summonMonCount);
    }

    [Fact]
    public void A_summoned_monsters_death_lowers_the_count()
    {
        var imp = MonsterTemplate("imp");
        Fire(E_ShotType.ATTACK_SUMMON, s => s.prefab_summonList = [imp.SceneObject]);
        var summoned = Assert.Single(OnField("imp")).GetComponent<BaseUnit>()!;
        summoned.unitType = E_UnitType.MONSTER;

        summoned.Die();

        Assert.Equal(0, _rig.Gm.summonMonCount);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(5, 5)]
    public void At_the_cap_the_oldest_companions_of_the_template_make_room(int summonCount, int after)
    {
        var skeleton = FriendTemplate("skeleton");
        Fire(E_ShotType.ATTACK_SUMMON_FRIEND, s => (s.prefab_summon, s.maxUnitNum, s.summonCount) = (skeleton.SceneObject, 3, 3));
        var first = _rig.Gm.summons["skeleton"].ToList();

        Fire(E_ShotType.ATTACK_SUMMON_FRIEND, s => (s.prefab_summon, s.maxUnitNum, s.summonCount) = (skeleton.SceneObject, 3, summonCount));

        var group = _rig.Gm.summons["skeleton"];
        Assert.Equal(after, group.Count);
        Assert.Equal(after, OnField("skeleton").Count);
        int kept = Math.Max(0, 3 - summonCount);
        Assert.Equal(first.Skip(3 - kept), group.Take(kept)); // the oldest went first
    }

    [Fact]
    public void A_summoned_companion_takes_its_stats_from_the_owner()
    {
        var skeleton = FriendTemplate("skeleton");
        Fire(E_ShotType.ATTACK_SUMMON_FRIEND, s => (s.prefab_summon, s.isResistDebuf, s.attackDelay) = (skeleton.SceneObject, true, 1.5f));

        var summon = Assert.Single(OnField("skeleton")).GetComponent<FriendUnit>()!;
        var data = summon.statData.unitData;
        Assert.Equal(("Summon", 1), (data.Name, data.Level));
        Assert.Equal((500L, 500L), (summon.HealthPoint, summon.MaxHealthPoint)); // 1001 x 50 %, truncated
        Assert.Equal((150L, 20L, 7), (data.AttackPoint, data.DefensePoint, data.PiercePoint));
        Assert.Equal((1f, 1.5f), (data.AttackSpeed, data.AttackDelay));
        Assert.Equal(35, data.Debuff_Resist[2]);
        Assert.True(summon.isSummonUnit && summon.isResistDebuf && summon.camp is null);
        Assert.Equal(("skeleton", E_UnitType.FRIEND, 1), (summon.statData.UnitId, summon.unitType, summon.direction));
        Assert.Same(_rig.Gm, summon.gm);
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(2f, 1f)]
    public void A_summons_move_speed_is_half_the_shots_times_the_owners_unless_that_is_0(float ownerSpeed, float speed)
    {
        _owner.statData.unitData.MoveSpeed = ownerSpeed;
        var skeleton = FriendTemplate("skeleton");
        Fire(E_ShotType.ATTACK_SUMMON_FRIEND, s => s.prefab_summon = skeleton.SceneObject);

        Assert.Equal(speed, Assert.Single(OnField("skeleton")).GetComponent<FriendUnit>()!.statData.unitData.MoveSpeed);
    }

    [Theory]
    [InlineData("undead", true, 250L, 1)]
    [InlineData("human", true, 500L, 0)]
    [InlineData("undead", false, 500L, 0)]
    public void The_undead_set_skills_act_on_an_undead_summon(string race, bool held, long health, int necklaces)
    {
        if (held)
        {
            _rig.Gm.specials.UnionWith([Summons.DevilsNecklace, Summons.DemonBoneCloth]);
        }

        var skeleton = FriendTemplate("skeleton", race);
        Fire(E_ShotType.ATTACK_SUMMON_FRIEND, s => s.prefab_summon = skeleton.SceneObject);

        Assert.Equal(health, Assert.Single(OnField("skeleton")).GetComponent<FriendUnit>()!.HealthPoint);
        Assert.Equal(necklaces, _rig.Gm.activated.Count(a => a.Key == Summons.DevilsNecklace));
    }

    [Fact]
    public void A_summon_with_an_unlimited_time_stays_and_a_timed_one_leaves_its_group()
    {
        var forever = FriendTemplate("forever");
        var brief = FriendTemplate("brief");
        Fire(E_ShotType.ATTACK_SUMMON_FRIEND, s => (s.prefab_summon, s.disappearTime) = (forever.SceneObject, -999f));
        Fire(E_ShotType.ATTACK_SUMMON_FRIEND, s => (s.prefab_summon, s.disappearTime) = (brief.SceneObject, 2f));

        _rig.Run(1.5);
        Assert.Single(OnField("brief"));
        _rig.Run(1);

        Assert.Empty(OnField("brief"));
        Assert.Empty(_rig.Gm.summons["brief"]);
        _rig.Run(30);
        Assert.Single(OnField("forever"));
        Assert.Single(_rig.Gm.summons["forever"]);
    }

    [Fact]
    public void A_summon_kept_for_the_stage_leaves_when_the_camp_clears_them()
    {
        var skeleton = FriendTemplate("skeleton");
        Fire(E_ShotType.ATTACK_SUMMON_FRIEND, s => (s.prefab_summon, s.destroyOnNextStage, s.disappearTime) = (skeleton.SceneObject, true, 0f));

        _rig.Party.Camp.DestoySummonUnit();
        _rig.Step();

        Assert.Empty(OnField("skeleton"));
    }

    [Fact]
    public void A_duplicate_ego_is_a_copy_of_the_owners_companion_template_listed_under_the_summon_template()
    {
        _owner.statData.UnitId = "FR_001";
        var marker = FriendTemplate("ego_marker");
        Engine.Resources.ResourceStore.Of(_rig.World.World).RegisterTemplate("Prefabs/Unit/Friend/FR_001/FR_001", root => root.AddComponent<FriendUnit>());
        Fire(E_ShotType.ATTACK_SUMMON_FRIEND, s => (s.prefab_summon, s.duplicateEgo, s.summonCount) = (marker.SceneObject, true, 2));

        Assert.Equal(2, OnField("FR_001").Count);
        Assert.Empty(OnField("ego_marker"));
        Assert.Equal(2, _rig.Gm.summons["ego_marker"].Count);
    }

    [Fact]
    public void A_PVP_companion_summon_fills_its_sides_record_and_fights_for_the_PVP_fight()
    {
        var pvp = new SceneObject(_rig.World.World, "PVP").AddComponent<SupportRig.PvpManager>();
        _owner.gm = null;
        _owner.pvpType = E_PVPType.PVP;
        _owner.pvpgm = pvp;
        _owner.SetDirection(-1);
        var skeleton = FriendTemplate("skeleton");

        Fire(E_ShotType.ATTACK_SUMMON_FRIEND, s => s.prefab_summon = skeleton.SceneObject);

        var summon = Assert.Single(pvp.opponent["skeleton"]).GetComponent<FriendUnit>()!;
        Assert.Empty(pvp.player);
        Assert.Equal((E_PVPType.PVP, -1), (summon.pvpType, summon.direction));
        Assert.Same(pvp, summon.pvpgm);
        Assert.Equal(-1f, summon.Transform.LocalScale.X);
    }
}
