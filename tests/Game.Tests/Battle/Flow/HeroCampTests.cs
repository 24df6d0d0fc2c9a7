/*
 * Follows the hero's side through its life: built from the account when a run starts, then placed,
 * killed, revived, healed, levelled up and sent away. The constructor only prepares an account
 * hero with 1,000 health. Tests fill party slots, vehicles or positions first and then call Start,
 * which binds the rig and plays the first run; a further PlayGame stands for the next run.
 * Companions are tracked by party slot in two lists, the living in friendUnitList and the fallen
 * in the dead list, and most tests check how slots move between them.
 */
using System.Numerics;
using Game.Account;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data.Tables;

namespace Game.Tests.Battle.Flow;

/// <summary>The hero camp: the hero and the party made from the account, reset, revived, healed and placed.</summary>
public sealed class HeroCampTests : IDisposable
{
    private readonly WaveRig _rig = new();

    /// <summary>
    /// Binding is left to Start, so that each test can still change the account before the camp
    /// reads it.
    /// </summary>
    public HeroCampTests() => _rig.AccountHero(health: 1000);

    public void Dispose() => _rig.Dispose();

    private UnitCamp Camp => _rig.Heroes;

    /// <summary>
    /// Slots count from 0 and companion ids from 1, so slot 2 holds FR_003.
    /// </summary>
    private void Party(params int[] slots)
    {
        foreach (int slot in slots)
        {
            _rig.Party(slot, "FR_00" + (slot + 1));
        }
    }

    /// <summary>
    /// The rig has to be bound before the run starts, and party slots have to be filled before this
    /// call to appear in the first run.
    /// </summary>
    private void Start()
    {
        _rig.Bind();
        Camp.PlayGame();
    }

    /// <summary>
    /// The order is that of the living list, which also decides the formation place, so it can
    /// differ from slot order.
    /// </summary>
    private List<int> Slots() => Camp.friendUnitList.Select(f => f.partyIndex).ToList();

    /// <summary>
    /// The place's second coordinate is depth: (1.5, 0.2) becomes x 1.5 and z 0.2, with y at 0. The
    /// manager and the camera must point at the very hero the camp made.
    /// </summary>
    [Fact]
    public void The_first_run_makes_the_hero_from_the_account_at_its_place()
    {
        Camp.pos_hero = new Vector2(1.5f, 0.2f);
        Start();

        var hero = Assert.IsType<HeroUnit>(Camp.cHero);
        Assert.Equal("Knight", hero.Name);
        Assert.Same(hero, _rig.Gm.hero);
        Assert.Same(hero.Transform, _rig.Camera.trf_camUnit);
        Assert.Same(Camp.Transform, hero.Transform.Parent);
        Assert.Equal(new Vector3(1.5f, 0f, 0.2f), hero.Transform.LocalPosition);
        var data = hero.statData.unitData;
        Assert.Equal(("Aria", 1, 40L), (data.Name, data.Level, data.Exp));
        Assert.Equal(1000L, Camp.orgHeroData.HealthPoint);
        Assert.Equal((1000L, 1000L), (hero.HealthPoint, hero.MaxHealthPoint));
        Assert.Equal((E_UnitType.HERO, 1, false), (hero.unitType, hero.direction, hero.isDead));
    }

    /// <summary>
    /// Three stat holders are involved: the account, the camp's origin copy and the live hero. If
    /// two shared one debuff array, a change made in battle would leak into the other.
    /// </summary>
    [Fact]
    public void The_origin_stats_and_the_live_hero_never_share_the_debuff_arrays()
    {
        _rig.pd.heroData.Level = 1;
        _rig.Bind();
        _rig.pd.heroData.Debuff_Resist[4] = 12;
        _rig.pd.heroData.HealthPoint = 700;
        // This maximum must be ignored: the origin stats take 700 as both health and maximum.
        _rig.pd.heroData.MaxHealthPoint = 9999;

        Camp.SetOriginHeroStat(_rig.pd.heroData);

        Assert.Equal((700L, 700L, 12), (Camp.orgHeroData.HealthPoint, Camp.orgHeroData.MaxHealthPoint, Camp.orgHeroData.Debuff_Resist[4]));
        Assert.NotSame(_rig.pd.heroData.Debuff_Resist, Camp.orgHeroData.Debuff_Resist);
        Camp.PlayGame();
        Assert.NotSame(Camp.orgHeroData.Debuff_Resist, Camp.cHero!.statData.unitData.Debuff_Resist);
    }

    /// <summary>
    /// The template is looked up by the vehicle row's res_id, not by the vehicle id. Without such a
    /// template the hero falls back to the Knight, so the run still starts.
    /// </summary>
    [Theory]
    [InlineData(true, "VR_T")]
    [InlineData(false, "Knight")]
    public void The_hero_rides_the_equipped_vehicle_and_is_the_knight_when_its_rig_is_missing(bool rigExists, string made)
    {
        _rig.pd.VehicleEquipSlot = "VH_T";
        _rig.pd.vehicleInvenData["VH_T"] = new VehicleData { vehicle_id = "VH_T" };
        _rig.gd.vehicleDBDic["VH_T"] = new VehicleDB { vehicle_id = "VH_T", res_id = "VR_T" };
        if (rigExists)
        {
            _rig.HeroTemplate($"{UnitCamp.VehicleFolder}/VR_T/VR_T");
        }

        Start();

        Assert.Equal(made, Camp.cHero!.Name);
    }

    /// <summary>
    /// Formation places go by position in the living list, not by slot number: slots 0, 2, 3 and 5
    /// fill places 0 to 3.
    /// </summary>
    [Fact]
    public void Party_slots_take_formation_places_in_slot_order_and_a_dead_one_comes_back_last()
    {
        Party(0, 2, 3, 5);
        Start();

        Assert.Equal([0, 2, 3, 5], Slots());
        float heroX = Camp.cHero!.Transform.Position.X;
        for (int i = 0; i < 4; i++)
        {
            // A place is an offset from the hero along x, while its Y is used directly as depth.
            Assert.Equal(new Vector3(Camp.pos_friends[i].X + heroX, 0f, Camp.pos_friends[i].Y), Camp.friendUnitList[i].Transform.LocalPosition);
        }

        // Index 1 is the companion of slot 2. Its death takes it out of the living list at once
        // and puts its slot on the dead list.
        WaveRig.Kill(Camp.friendUnitList[1]);
        Assert.Equal([2], Camp.GetDeadFriendList());
        Assert.Equal([0, 3, 5], Slots());

        Camp.PlayGame();

        // The next run appends the revived slot 2 at the end, so it now stands at place 3 instead
        // of place 1.
        Assert.Equal([0, 3, 5, 2], Slots());
        Assert.Empty(Camp.GetDeadFriendList());
        Assert.Equal(Camp.pos_friends[3].X + heroX, Camp.friendUnitList[3].Transform.LocalPosition.X);
    }

    /// <summary>
    /// Companions sent away count as dead slots, which is how the next zone that allows them brings
    /// all six back.
    /// </summary>
    [Fact]
    public void A_zone_that_forbids_companions_sends_them_away_until_one_allows_them()
    {
        Party(0, 1, 2, 3, 4, 5);
        Start();
        var first = Camp.friendUnitList.ToList();

        _rig.Account.CurrentRunZone = new ZoneDB { zone_id = "ZN_ALONE", use_friend = false };
        Camp.PlayGame();
        Assert.Empty(Camp.friendUnitList);
        Assert.Equal([0, 1, 2, 3, 4, 5], Camp.GetDeadFriendList());
        // Neither revival call may get round the zone's ban while it lasts.
        Camp.RevivalFriendUnit(0, 1f);
        Camp.RevivalAllFriendUnit(1f);
        Assert.Empty(Camp.friendUnitList);
        // The old objects are checked after a step, once their removal has taken effect.
        _rig.Step();
        Assert.All(first, f => Assert.False(f.IsAlive));

        _rig.Account.CurrentRunZone = new ZoneDB { zone_id = "ZN_002", use_friend = true };
        Camp.PlayGame();
        Assert.Equal([0, 1, 2, 3, 4, 5], Slots());
        Assert.Empty(Camp.GetDeadFriendList());
    }

    [Fact]
    public void A_companion_revived_at_a_share_of_its_health_keeps_its_maximum()
    {
        Party(0, 1);
        Start();
        WaveRig.Kill(Camp.friendUnitList[0]);
        // The first kill shortened the list, so index 0 is now the companion of slot 1.
        WaveRig.Kill(Camp.friendUnitList[0]);
        Assert.Equal([0, 1], Camp.GetDeadFriendList());

        // A share of 0.3 of 1,000 gives 300 health, and the maximum stays 1,000. Only the revived
        // slot leaves the dead list.
        Camp.RevivalFriendUnit(0, 0.3f);

        var revived = Camp.friendUnitList.Single();
        Assert.Equal((0, 300L, 1000L), (revived.partyIndex, revived.HealthPoint, revived.MaxHealthPoint));
        Assert.Equal([1], Camp.GetDeadFriendList());

        // Only slot 1 is still dead, so it alone comes back, appended at index 1 with half its
        // health.
        Camp.RevivalAllFriendUnit(0.5f);
        Assert.Equal((1, 500L), (Camp.friendUnitList[1].partyIndex, Camp.friendUnitList[1].HealthPoint));
        Assert.Empty(Camp.GetDeadFriendList());
    }

    /// <summary>
    /// The recovery is a share of the maximum, not of the health left: 5 % of 1,000 adds 50 to the
    /// hero and to the living companion alike.
    /// </summary>
    [Fact]
    public void A_cleared_wave_heals_the_hero_and_the_living_companions_by_the_wave_option()
    {
        _rig.Battle.Global(199, "500"); // the hero's wave recovery: 5 %
        Party(0, 1);
        Start();
        var hero = Camp.cHero!;
        hero.statData.unitData.HealthPoint = 400;
        var living = Camp.friendUnitList[0];
        living.statData.unitData.HealthPoint = 100;
        // The reference is kept because the kill takes the companion out of the living list; its
        // health must stay 0, as healing does not revive.
        var fallen = Camp.friendUnitList[1];
        WaveRig.Kill(fallen);

        Camp.HealthRecoveryWave();

        Assert.Equal((450L, 150L, 0L), (hero.HealthPoint, living.HealthPoint, fallen.HealthPoint));
        Assert.Contains("SetUIHeroHpGage(true)", _rig.Gm.hud!.record.Calls);
    }

    /// <summary>
    /// While isRevived is set, both reductions are ignored and the cool-down stays at 10. After the
    /// next run starts they work again: 50 % of 10 leaves 5, and one second less gives 4.
    /// </summary>
    [Fact]
    public void After_a_revival_the_initial_cool_down_reductions_wait_for_the_next_run()
    {
        Start();
        var hero = Camp.cHero!;
        hero.bOpened_skill[0] = true;
        hero.array_orgSkillCooldown[0] = 10f;

        Camp.Revive();
        Assert.True(Camp.isRevived);
        Assert.Equal(10f, hero.skill_cool_time[0]);
        hero.SetAllSkillCooltimeDecPercentInit(50f);
        hero.SetSkillCooltimeDecInit(0, 1f);
        Assert.Equal(10f, hero.skill_cool_time[0]);

        Camp.PlayGame();
        Assert.False(Camp.isRevived);
        hero.SetAllSkillCooltimeDecPercentInit(50f);
        hero.SetSkillCooltimeDecInit(0, 1f);
        Assert.Equal(4f, hero.skill_cool_time[0]);
    }

    /// <summary>
    /// Revival reuses the hero object and clears the flags that a death in the middle of a dash or
    /// skill leaves set, along with the defeat flag. Otherwise the hero would stand up still marked
    /// as dead or busy.
    /// </summary>
    [Fact]
    public void A_revival_stands_the_fallen_side_up_with_a_moment_of_divine_guard()
    {
        Party(0);
        Start();
        var hero = Camp.cHero!;
        hero.isDead = true;
        hero.isDash = true;
        hero.isSkillActive = true;
        hero.statData.unitData.HealthPoint = 0;
        WaveRig.Kill(Camp.friendUnitList[0]);
        _rig.gd.isDefeat = true;

        Camp.Revive();

        Assert.Same(hero, Camp.cHero);
        Assert.Equal((false, false, false, false), (hero.isDead, hero.isDash, hero.isSkillActive, _rig.gd.isDefeat));
        Assert.Equal(1000L, hero.HealthPoint);
        Assert.Equal(UnitCamp.ReviveGuardPercent, hero.divineGuardAttackerPer);
        var friend = Camp.friendUnitList.Single();
        Assert.Equal(Camp.pos_friends[0].X + hero.Transform.Position.X, friend.Transform.LocalPosition.X);
        // Five steps make 1.25 s, by which time the guard has run out.
        _rig.Step(5);
        Assert.Null(hero.cDivineGuard);
    }

    /// <summary>
    /// The changed global row doubles the maximum health from 1,000 to 2,000. The wounded
    /// companion, with 10 left, and the fallen one must both end at the new maximum, not at their
    /// old health.
    /// </summary>
    [Fact]
    public void A_level_up_takes_the_new_stats_and_brings_the_whole_party_back_at_full_health()
    {
        Party(0, 1);
        Start();
        Camp.friendUnitList[0].statData.unitData.HealthPoint = 10;
        WaveRig.Kill(Camp.friendUnitList[1]);
        _rig.Battle.Global(188, "2000");

        Camp.HeroLevelUp();

        Assert.Equal(2000L, Camp.cHero!.MaxHealthPoint);
        Assert.Equal([0, 1], Slots());
        Assert.All(Camp.friendUnitList, f => Assert.Equal((2000L, 2000L), (f.HealthPoint, f.MaxHealthPoint)));
    }

    /// <summary>
    /// Hero and companion both start at x -8, each at its own depth, and are unable to act until
    /// they arrive. After a wait of 1 s they walk to their usual places: the hero to 2, the
    /// companion to its offset from there.
    /// </summary>
    [Fact]
    public void On_a_blocked_map_the_side_walks_in_from_the_maps_start()
    {
        Party(0);
        _rig.Gm.blocked = true;
        _rig.Gm.heroStartPos = -8f;
        Camp.pos_hero = new Vector2(2f, 0.1f);
        Start();
        var hero = Camp.cHero!;
        var friend = Camp.friendUnitList[0];

        Assert.Equal(new Vector3(-8f, 0f, 0.1f), hero.Transform.LocalPosition);
        Assert.Equal(new Vector3(-8f, 0f, Camp.pos_friends[0].Y), friend.Transform.LocalPosition);
        Assert.True(hero.unable && friend.unable);
        _rig.Step(4); // 1 s: still waiting to start
        Assert.Equal(-8f, hero.Transform.LocalPosition.X);
        _rig.Step(8); // 2 s more: arrived
        Assert.Equal(2f, hero.Transform.LocalPosition.X, 4);
        Assert.Equal(2f + Camp.pos_friends[0].X, friend.Transform.LocalPosition.X, 4);
        Assert.False(hero.unable || friend.unable);
    }

    [Fact]
    public void Summoned_companions_are_listed_once_and_leave_at_the_next_run()
    {
        Start();
        var summon = _rig.Unit<FriendUnit>("summon", 0f, E_UnitType.FRIEND, 100, null);
        var gone = _rig.Unit<FriendUnit>("gone", 0f, E_UnitType.FRIEND, 100, null);
        // This one is listed while alive and dies afterwards, so the next addition has to clear it
        // from the list.
        Camp.AddDestoryUnitOnNextStage(gone);
        gone.isDead = true;

        // Adding the same unit twice leaves one entry, and null is ignored.
        Camp.AddDestoryUnitOnNextStage(summon);
        Camp.AddDestoryUnitOnNextStage(summon);
        Camp.AddDestoryUnitOnNextStage(null);

        Assert.Equal([summon], Camp.destroyUnitOnNextStageList);
        Camp.PlayGame();
        Assert.Empty(Camp.destroyUnitOnNextStageList);
        // The list empties as soon as the run starts, but the object is checked only after a step.
        _rig.Step();
        Assert.False(summon.IsAlive);
    }

    /// <summary>
    /// Summons made by attacks are held by the manager under their resource path, apart from the
    /// camp's units. The stop must empty that list and remove the objects as well as freeze the
    /// hero and companions.
    /// </summary>
    [Fact]
    public void A_clear_freezes_the_side_and_sends_the_attacks_summons_away()
    {
        Party(0);
        Start();
        var summoned = new Engine.Scene.SceneObject(_rig.World.World, "skeleton");
        _rig.Gm.summons["Summon/Skeleton"] = [summoned];

        Camp.StopUnit();

        Assert.True(Camp.cHero!.unable && Camp.friendUnitList[0].unable);
        Assert.Empty(_rig.Gm.summons["Summon/Skeleton"]);
        _rig.Step();
        Assert.False(summoned.IsAlive);
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 812.9 becomes 812 and 55.5 becomes 55. The attack type
    /// text maps to the number 2, and the health of 1 the unit was made with is replaced.
    /// </summary>
    [Fact]
    public void A_summoned_companion_takes_its_rows_maximum_values_at_level_1()
    {
        _rig.gd.dicUnitFriendDB["FR_S"] = new FriendDB
        {
            unit_id = "FR_S", data_name = "FR_S", unit_grade = 4, health_point_max = 812.9f, attack_point_max = 55.5f, defense_point_max = 20.2f,
            attack_delay_max = 1.2f, move_speed = 2.2f, critical_rate = 5f, avoid_rate = 3f, pierce_point = 2, attack_type = "fire_attack_point",
        };
        var summon = _rig.Unit<FriendUnit>("summon", 0f, E_UnitType.FRIEND, 1, Camp.Transform);
        summon.statData.UnitId = "FR_S";

        var d = Camp.MakeUnitData(summon)!;

        Assert.Equal((1, 4, 812L, 812L, 55L, 20L), (d.Level, d.Grade, d.HealthPoint, d.MaxHealthPoint, d.AttackPoint, d.DefensePoint));
        Assert.Equal((1f, 1.2f, 2.2f, 2), (d.AttackSpeed, d.AttackDelay, d.MoveSpeed, d.AttackType));
        // An id without a row gives null instead of default stats.
        summon.statData.UnitId = "FR_NONE";
        Assert.Null(Camp.MakeUnitData(summon));
    }

    /// <summary>
    /// A companion on the evolution list gets its id with _Evo as its look and no change of id.
    /// Bahamut is the exception, as both its look and its id become Kelahan. Without a listing both
    /// answers are null.
    /// </summary>
    [Theory]
    [InlineData("FR_X", true, "FR_X_Evo", null)]
    [InlineData(UnitCamp.Bahamut, true, UnitCamp.Kelahan, UnitCamp.Kelahan)]
    [InlineData(UnitCamp.Bahamut, false, null, null)]
    public void An_evolved_companion_has_its_own_look(string id, bool listed, string? look, string? change)
    {
        _rig.Bind();
        if (listed)
        {
            _rig.gd.listFriendEvolution.Add(id);
        }

        Assert.Equal((look, change), (Camp.GetFriendEvolutionId(id), Camp.GetFriendChangeId(id)));
    }
}
