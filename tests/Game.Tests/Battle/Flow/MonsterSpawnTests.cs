/*
 * Drives the wave spawner in a battle scene that each test builds afresh. The constructor adds
 * three monster rows, binds the managers and puts a hero at x = 1. A typical test then registers a
 * wave entry, loads it with ResetEntry and calls SpawnMonster. What was made is read back from the
 * children of the monster camp's transform, so the checks see real units and not just the returned
 * count. An entry has to be registered before ResetEntry names it, and reset before it is spawned.
 */
using Engine.Physics2D;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data.Tables;
using static Game.Battle.Flow.MonsterSpawnMgr;

namespace Game.Tests.Battle.Flow;

/// <summary>The wave spawner: entries read once, one monster per point ahead of the hero, table stats scaled by the wave's weights.</summary>
public sealed class MonsterSpawnTests : IDisposable
{
    /// <summary>
    /// Factors of 1 leave the row's numbers as they are, so a test that passes no weight can
    /// compare a unit directly with its row.
    /// </summary>
    private static readonly MonsterWeight Plain = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// The third factor is the health one. At 4 it differs from the plain 1, so a maximum health of
    /// four times the row shows that this set was applied.
    /// </summary>
    private static readonly MonsterWeight BossKing = new(2f, 3f, 4f, 0.5f);

    private readonly WaveRig _rig = new();

    public MonsterSpawnTests()
    {
        _rig.MonsterRow("m_a", health: 100, attack: 10, defence: 5);
        _rig.MonsterRow("m_b", health: 200, attack: 20, defence: 8);
        _rig.MonsterRow("m_boss", monType: 2, health: 1000, attack: 50, defence: 20, attackDelay: 2f);
        _rig.Bind();
        _rig.Monsters.SetWeight();
        // Every expected x in these tests is measured from this place: a point at x = 0 lands near
        // 7.
        _rig.Hero(x: 1f);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Loads the entry and spawns it at once with no held start (the last argument is 0). Without a
    /// weight the wave uses Plain; BossKing is handed over each time, so a test sees it only when a
    /// monster qualifies for it. Returns the spawner's count.
    /// </summary>
    private int Spawn(string entry, bool bossStage, out bool trueBoss, MonsterWeight? weight = null)
    {
        _rig.Spawner.ResetEntry(entry, weight ?? Plain, BossKing);
        return _rig.Spawner.SpawnMonster(out trueBoss, bossStage, 0f);
    }

    /// <summary>
    /// Takes a snapshot in child order, which the tests match to the order of the entry's points. A
    /// child without a BaseUnit would come out as null and fail where it is used.
    /// </summary>
    private List<BaseUnit> Spawned() => _rig.Monsters.Transform.Children.Select(t => t.SceneObject.GetComponent<BaseUnit>()!).ToList();

    [Fact]
    public void An_entry_without_points_makes_nothing()
    {
        _rig.Entry("empty");

        // The boss stage is on, so the false flag below shows that the stage alone does not report
        // a true boss.
        Assert.Equal(0, Spawn("empty", bossStage: true, out bool trueBoss));
        Assert.False(trueBoss);
        Assert.Empty(Spawned());
    }

    [Fact]
    public void A_point_whose_monster_has_no_template_is_not_counted_nor_numbered()
    {
        // The id "nobody" gets neither a row nor a template. The number after a name counts
        // monsters made, not points, so m_b from the third point ends in 1.
        _rig.Entry("gap", ("m_a", 0f, 0f, false, false), ("nobody", 1f, 0f, false, false), ("m_b", 2f, 0f, false, false));

        Assert.Equal(2, Spawn("gap", bossStage: false, out _));
        Assert.Equal(["m_a0", "m_b1"], Spawned().Select(u => u.Name));
    }

    [Fact]
    public void Monsters_stand_ahead_of_the_hero_facing_left_on_the_monster_side()
    {
        _rig.Entry("row", ("m_a", 0f, 0.1f, false, false), ("m_b", 2f, -0.1f, false, true));

        Spawn("row", bossStage: false, out _);

        var units = Spawned();
        Assert.Equal(2, units.Count);
        for (int i = 0; i < 2; i++)
        {
            var unit = units[i];
            var p = unit.Transform.Position;
            // Hero at 1, a lead of 6, then the point's own x (0 or 2), with 0.1 of play: 6.9 to
            // 7.1 for the first monster, 8.9 to 9.1 for the second.
            Assert.InRange(p.X, 1f + 6f + (2f * i) - 0.1f, 1f + 6f + (2f * i) + 0.1f);
            Assert.Equal(0f, p.Y);
            // A negative x scale mirrors the unit to face left. The size varies between 1 and 1.1,
            // and the next check makes the height follow the same draw.
            Assert.InRange(unit.Transform.LocalScale.X, -1.1f, -1f);
            Assert.Equal(-unit.Transform.LocalScale.X, unit.Transform.LocalScale.Y);
            Assert.Equal(Layers.NameToLayer(UnitTemplates.MonsterLayer), unit.SceneObject.Layer);
            Assert.Same(_rig.Monsters, unit.camp);
            Assert.Equal((E_UnitType.MONSTER, -1), (unit.unitType, unit.direction));
            Assert.Equal(LayerMask.GetMask(UnitTemplates.UnitLayer), unit.targetLayer);
        }

        // The entry's depth of 0.1, give or take 0.05.
        Assert.InRange(units[0].Transform.Position.Z, 0.05f, 0.15f);
        Assert.False(units[0].bWaitingState);
        Assert.True(units[1].bWaitingState);
        Assert.Equal(MonsterSpawnMgr.WaitingRange, units[1].fWaitingRange);
    }

    [Fact]
    public void A_depth_outside_the_map_band_is_drawn_again_inside_it()
    {
        (_rig.Map.fMapMinSpawnWidth, _rig.Map.fMapMaxSpawnWidth) = (-0.3f, 0.3f);
        // The band is -0.3 to 0.3: depth 2 lies far outside, -0.35 just past the edge and 0.2
        // within. The first two may land anywhere in the band, while the third must stay near its
        // own depth.
        _rig.Entry("deep", ("m_a", 0f, 2f, false, false), ("m_a", 1f, -0.35f, false, false), ("m_a", 2f, 0.2f, false, false));

        Spawn("deep", bossStage: false, out _);

        var depths = Spawned().Select(u => u.Transform.Position.Z).ToList();
        Assert.All(depths, z => Assert.InRange(z, -0.3f, 0.3f));
        Assert.InRange(depths[2], 0.15f, 0.25f); // inside the band, only jittered
    }

    [Theory]
    // Two bosses and a plain monster. The entry flags the second boss: only it is a true boss; otherwise a
    // boss stage makes every boss-rank monster one.
    [InlineData(true, true, new[] { false, true, false })]
    [InlineData(false, true, new[] { true, true, false })]
    [InlineData(false, false, new[] { false, false, false })]
    public void True_bosses_come_from_the_entry_or_from_the_boss_rank_on_a_boss_stage(bool flagged, bool bossStage, bool[] expected)
    {
        _rig.Entry("boss", ("m_boss", 0f, 0f, false, false), ("m_boss", 1f, 0f, flagged, false), ("m_a", 2f, 0f, false, false));

        Spawn("boss", bossStage, out bool trueBoss);

        // The out value follows the entry's flag, not the units: in the second case two units are
        // true bosses and it is still false.
        Assert.Equal(flagged, trueBoss);
        var units = Spawned();
        Assert.Equal(expected, units.Select(u => u.bTrueBoss));
        // Every true boss has the boss-king weights (health 4 x 1000), the others the wave's.
        Assert.Equal([expected[0] ? 4000L : 1000L, expected[1] ? 4000L : 1000L, 100L], units.Select(u => u.statData.unitData.MaxHealthPoint));
    }

    [Theory]
    [InlineData(0, E_MonType.NORMAL)]
    [InlineData(1, E_MonType.ELITE)]
    [InlineData(2, E_MonType.BOSS)]
    [InlineData(3, E_MonType.NORMAL)]
    [InlineData(9, E_MonType.NORMAL)]
    public void The_rank_comes_from_the_row_and_3_or_more_reads_as_normal(int monType, E_MonType expected)
    {
        // MonsterRow also registers a template for the id, so one unit is made whatever the rank
        // and only monType differs between cases.
        _rig.MonsterRow("m_rank", monType: monType);
        _rig.Entry("rank", ("m_rank", 0f, 0f, false, false));

        Spawn("rank", bossStage: false, out _);

        Assert.Equal(expected, Spawned().Single().monType);
    }

    [Fact]
    public void Stats_are_the_row_times_the_weights_in_single_precision_truncated()
    {
        // The returned row is the same object the table holds, so the fields set below still reach
        // the spawner.
        var row = _rig.MonsterRow("m_w", health: 101, attack: 33, defence: 7, attackDelay: 2f, moveSpeed: 3f);
        row.pierce_point = 4;
        row.avoid_rate = 2.5f;
        row.attack_type = 3;
        row.resist[2] = 30;
        _rig.Entry("w", ("m_w", 0f, 0f, false, false));

        Spawn("w", bossStage: false, out _, new MonsterWeight(atkWeight: 1.1f, defWeight: 0.5f, hpWeight: 1.5f, attDelayWeight: 0.75f));

        var d = Spawned().Single().statData.unitData;
        // 101 x 1.5 = 151.5 becomes 151. Below, 33 x 1.1 = 36.3 becomes 36 and 7 x 0.5 = 3.5
        // becomes 3; rounding would give 4 there.
        Assert.Equal((151L, 151L), (d.MaxHealthPoint, d.HealthPoint));
        Assert.Equal((36L, 3L), (d.AttackPoint, d.DefensePoint));
        // Only the delay is weighted (2 x 0.75 = 1.5); the move speed stays at the row's 3.
        Assert.Equal((1f, 1.5f, 3f), (d.AttackSpeed, d.AttackDelay, d.MoveSpeed));
        Assert.Equal((4, 2.5f, 3, 30), (d.PiercePoint, d.AvoidRate, d.AttackType, d.Debuff_Resist[2]));
        Assert.Equal(1, d.Level);
        Assert.Equal("m_w", d.Name);
    }

    [Fact]
    public void A_boss_king_takes_the_boss_king_weights_from_any_place()
    {
        var template = ResourceStore.Of(_rig.World.World);
        template.RegisterTemplate(UnitTemplates.MonsterPath("m_king"), root =>
        {
            UnitTemplates.BuildMonster(root, "m_king");
            // The rank is set on the template itself. Neither the entry's flag nor the boss stage
            // is on, so the 4 x 10 = 40 health below can come only from this.
            root.GetComponent<BaseUnit>()!.unitType2 = E_UnitType2.BOSS_KING;
        });
        _rig.gd.unitMonDBList["m_king"] = new MonDB { unit_id = "m_king", data_name = "m_king", mon_type = 2, health_point = 10 };
        _rig.Entry("king", ("m_king", 0f, 0f, false, false));

        Spawn("king", bossStage: false, out _);

        Assert.Equal(40L, Spawned().Single().statData.unitData.MaxHealthPoint);
    }

    [Fact]
    public void An_unknown_entry_keeps_the_current_one_and_a_known_one_is_read_once()
    {
        int builds = 0;
        ResourceStore.Of(_rig.World.World).RegisterTemplate(ZoneEntryTemplates.Folder + "/counted", root =>
        {
            builds++;
            root.AddComponent<WaveMonType>();
            new SceneObject(root.World, "p", root.Transform).AddComponent<MonsterSpawnPoint>().spawnUid = "m_a";
            var off = new SceneObject(root.World, "off", root.Transform);
            off.AddComponent<MonsterSpawnPoint>().spawnUid = "m_b";
            // A point on an inactive object is left out of the entry, which is why m_b is missing
            // from the list at the end.
            off.SetActive(false);
        });

        _rig.Spawner.ResetEntry("counted", Plain, BossKing);
        // No template has this name, so "counted" stays current and the next reset finds it
        // already read; a second read would raise builds to 2.
        _rig.Spawner.ResetEntry("nowhere", Plain, BossKing);
        _rig.Spawner.ResetEntry("counted", Plain, BossKing);

        Assert.Equal(1, builds);
        Assert.Equal(["m_a"], _rig.Spawner.spawnEntry!.Select(p => p.ReturnMonsterUID()));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_run_reset_loads_the_presets_monsters_ahead_unless_the_chapter_repeats(bool autoPlay, int loads)
    {
        int builds = 0;
        ResourceStore.Of(_rig.World.World).RegisterTemplate(UnitTemplates.MonsterPath("m_load"), root =>
        {
            builds++;
            UnitTemplates.BuildMonster(root, "m_load");
        });
        _rig.Entry("e_load", ("m_load", 0f, 0f, false, false));
        // "e_load" stands in two waves and "e_missing" has no template: the monster must still be
        // built just once, and the missing entry must not stop the loading.
        var preset = new WavePresetDB { wave_preset_id = "WP_T", normal_wave = ["e_load", "e_missing"], elite_wave = [], boss_wave = ["e_load"] };
        _rig.gd.dicWavePresetDB[preset.wave_preset_id] = preset;
        _rig.Account.CurrentRunWavePreset = preset;
        // With auto play on, nothing is loaded ahead and the build count stays 0.
        _rig.pd.AutoPlayZone = autoPlay;

        _rig.Spawner.ResetGame();

        Assert.Equal(loads, builds);
        Assert.Equal(0, _rig.Monsters.Transform.ChildCount); // loading makes no monster
    }

    [Fact]
    public void A_held_start_stops_each_monster_until_it_lets_go()
    {
        _rig.Entry("held", ("m_a", 0f, 0f, false, false));
        _rig.Spawner.ResetEntry("held", Plain, BossKing);

        _rig.Spawner.SpawnMonster(out _, false, 1f);

        var unit = Spawned().Single();
        Assert.True(unit.forceStop);
        // Five frames of 0.25 s make 1.25 s, just past the 1 s hold given to SpawnMonster.
        _rig.Step(5);
        Assert.False(unit.forceStop);
    }

    [Fact]
    public void A_monster_whose_template_stages_an_entrance_enters_through_it_far_from_the_hero()
    {
        ResourceStore.Of(_rig.World.World).RegisterTemplate(UnitTemplates.MonsterPath("m_drop"), root =>
        {
            UnitTemplates.BuildMonster(root, "m_drop");
            root.AddComponent<DropApear>();
        });
        // Comes after the template above: MonsterRow registers the plain monster only when the
        // path is free, so the one with DropApear is kept.
        _rig.MonsterRow("m_drop");
        _rig.Entry("drop", ("m_drop", 0f, 0f, false, false));

        Spawn("drop", bossStage: false, out _);
        var unit = Spawned().Single();
        // One frame lets the entrance begin; together with the 19 below it makes 20 frames of 0.25
        // s, the 5 s wait.
        _rig.Step();

        var body = unit.GetAnimation()!.SceneObject;
        Assert.False(body.ActiveSelf); // waits unseen: no enemy within reach
        _rig.Step(19); // 5 s after it was made the entrance starts anyway
        Assert.True(body.ActiveSelf);
        Assert.True(unit.isApear);
        // The entrance is over within two more frames, and the unit no longer counts as appearing.
        _rig.Step(2);
        Assert.False(unit.isApear);
    }
}
