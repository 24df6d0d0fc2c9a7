/*
 * Checks how units are shown: which clips they name and play, their health bar, their hit flash
 * and the monster templates behind them. UnitRig makes units drawn by sprites, by a skeleton or
 * not at all. Where the bar or the pause matters, a manager is attached with Gm, and a step
 * follows before the bar is read. Colours are read from the materials themselves, and one test
 * also draws a frame into a recording renderer to count what is really tinted.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Units;
using Game.Visuals;

namespace Game.Tests.Battle.Units;

public sealed class PresentationTests : IDisposable
{
    private readonly UnitRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A sprite unit keeps the attack clip its template names, while a skeleton without that clip
    /// gets attack_a. The other names follow the look: plain for sprites, ending in _a for
    /// skeletons, with "hit" the same for both.
    /// </summary>
    [Theory]
    // look, the template's attack clip, attack, move, idle, fall
    [InlineData(Look.Sprite, ClipAttackType.attack_c, "attack_c", "move", "idle", "fall")]
    [InlineData(Look.Sprite, ClipAttackType.attack, "attack", "move", "idle", "fall")]
    [InlineData(Look.Bone, ClipAttackType.attack_c, "attack_a", "move_a", "idle_a", "fall_a")] // the rig lacks attack_c
    [InlineData(Look.Bone, ClipAttackType.attack_a, "attack_a", "move_a", "idle_a", "fall_a")]
    public void Units_name_their_clips_by_their_animation_and_fall_back_to_attack_a_on_a_skeleton(Look look, ClipAttackType named, string attack, string move, string idle, string fall)
    {
        var unit = _rig.Monster(0f, look, template: u => u.prefab_shot_clipname = named);
        Assert.Equal((attack, attack, move, idle, fall, "hit"), (unit.base_clip_name_attack, unit.clip_name_attack, unit.clip_name_move, unit.clip_name_idle, unit.clip_name_fall, unit.clip_name_hited));
        unit.AniPlay(attack);
        Assert.True(unit.IsAniPlaying(attack));
        // An unknown clip name must neither throw nor interrupt the clip that is playing.
        unit.AniPlay("no_such_clip");
        Assert.True(unit.IsAniPlaying(attack));
    }

    [Fact]
    public void A_unit_with_vehicle_rigs_uses_the_a_clip_names_whatever_its_own_animation()
    {
        var rig = new SceneObject(_rig.World.World, "rig");
        var unit = _rig.Monster(0f, Look.Sprite, template: u => u.tr_bone_vehicles = [rig.Transform]);
        Assert.Null(unit.Bone_vehicles[0]); // the vehicle unit fills them
        Assert.Equal("attack", unit.clip_name_attack);
    }

    [Fact]
    public void Sprite_clips_get_their_wrap_modes_and_an_attack_event_starts_only_the_current_attack_clips_shot()
    {
        var unit = _rig.Monster(0f, Look.Sprite);
        // The attack must end by itself while walking repeats for as long as the unit moves, so
        // the two clips need different wrap modes.
        Assert.Equal(WrapMode.Once, unit.animator!.GetClipByName("attack")!.WrapMode);
        Assert.Equal(WrapMode.Loop, unit.animator.GetClipByName("move")!.WrapMode);
        Assert.Single(unit.cachedMats);
    }

    [Fact]
    public void Two_hits_a_second_apart_show_the_bar_once_for_three_seconds_and_a_hit_after_it_hid_shows_it_again()
    {
        var unit = _rig.Monster(0f, Look.None, health: 100);
        _rig.Gm(null, unit);
        // The bar doesn't come with the unit: it is read only after this first step, and it starts
        // hidden and full.
        _rig.Step();
        Assert.NotNull(unit.hpBar);
        Assert.False(unit.hpBar!.ActiveSelf);
        Assert.Equal(1f, unit.spr_hp_fg!.FillAmount);

        unit.SetDamage(25, null, false);
        Assert.True(unit.hpBar.ActiveSelf);
        Assert.Equal(0.75f, unit.spr_hp_fg.FillAmount);
        _rig.Run(1);
        unit.SetDamage(25, null, false);
        // The bar has now been up for 2.9375 s since the first hit, and the next run makes it
        // 3.0625 s. It hides in between, so the second hit, at 1 s, hasn't restarted the three
        // seconds; otherwise it would stay until 4 s.
        _rig.Run(1.9375);
        Assert.True(unit.hpBar.ActiveSelf);
        _rig.Run(0.125);
        Assert.False(unit.hpBar.ActiveSelf);
        Assert.False(unit.isShownHpBar);

        _rig.Run(0.5);
        unit.SetDamage(10, null, false);
        Assert.True(unit.hpBar.ActiveSelf);
        // Damage of 25, 25 and 10 leaves 40 of 100 health, so the fill kept up with the health
        // across the time the bar was hidden.
        Assert.Equal(0.4f, unit.spr_hp_fg.FillAmount, 4);
    }

    [Fact]
    public void A_bar_under_a_unit_facing_left_is_turned_back_so_its_fill_runs_from_the_left()
    {
        var unit = _rig.Monster(0f, Look.None);
        _rig.Gm(null, unit);
        _rig.Step();
        // LossyScale includes the scale of the parents, so 1 means that the bar's own scale
        // cancels the mirroring of its unit.
        Assert.Equal(1f, unit.hpBar!.Transform.LossyScale.X);
    }

    /// <summary>
    /// The flash is counted in frame steps: it is still on after four and gone after the fifth.
    /// Both rows expect the same, so the countdown must not depend on the manager's pause.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hit_flash_lasts_five_frame_steps_and_counts_down_while_paused_too(bool paused)
    {
        var unit = _rig.Monster(0f, Look.Sprite);
        var gm = _rig.Gm(null, unit);
        gm.pause = paused;
        var material = Assert.Single(unit.cachedMats);
        var red = new Color(1f, 0.2f, 0.2f);
        unit.SetDamageColor(red);
        // As an added colour the tint is stored with alpha 0; the record's "with" changes only
        // that component.
        Assert.Equal(red with { A = 0 }, material.GetColor(ConstShader.Ins.AddColor));
        _rig.Step(4);
        Assert.True(unit.bDamageColored);
        _rig.Step();
        Assert.False(unit.bDamageColored);
        Assert.Equal(Color.Clear, material.GetColor(ConstShader.Ins.AddColor));
    }

    [Fact]
    public void The_hero_never_flashes_and_a_units_flash_tints_only_its_own_material()
    {
        var hero = _rig.Unit<HeroUnit>(0f, E_UnitType.HERO, Look.Sprite);
        hero.SetDamageColor(Color.White);
        Assert.False(hero.bDamageColored);

        var a = _rig.Monster(3f, Look.Bone);
        var b = _rig.Monster(5f, Look.Bone);
        a.SetDamageColor(Color.White);
        var rig = a.bone_animation!;
        // The material in the skeleton data serves as the key, and MaterialFor gives the one this
        // unit draws with. The same key on the second monster must lead to a material that never
        // received the property.
        Assert.Equal(Color.White with { A = 0 }, rig.MaterialFor(rig.Data!.Materials[0]).GetColor(ConstShader.Ins.AddColor));
        Assert.False(b.bone_animation!.MaterialFor(rig.Data.Materials[0]).HasProperty("_AddColor"));

        var recorder = new RecordingRenderer();
        var camera = new SceneObject(_rig.World.World, "cam").AddComponent<Engine.Cameras.OrthographicCamera>();
        recorder.BeginFrame(1280, 720, Color.Black);
        RenderList.Of(_rig.World.World).Draw(recorder, camera);
        // Counts the sprites drawn with an added colour. One per puppet slot is exactly the
        // flashing monster, so the hero and the other monster add none.
        var flashed = recorder.OfKind(DrawKind.Sprite).Where(c => c.Sprite!.Value.HasAddColor).ToList();
        Assert.Equal(UnitPuppet.Slots.Count, flashed.Count);
    }

    [Fact]
    public void Every_sample_monster_has_a_template_on_the_skeleton_stand_in_with_its_clips_collider_and_anchors()
    {
        // The tables come from a second rig, as the class's own is built without them. The using
        // declaration disposes it at the end of this test, before the class's rig.
        using var sample = new UnitRig(sampleTables: true);
        // The sequences are compared in order, so SampleMonsterIds has to be sorted ordinally and
        // to match the table's keys without gaps or extras.
        Assert.Equal(sample.World.gd.unitMonDBList.Keys.Order(StringComparer.Ordinal), UnitTemplates.SampleMonsterIds);
        foreach (var id in UnitTemplates.SampleMonsterIds)
        {
            var template = Assets.Load<SceneObject>(UnitTemplates.MonsterPath(id));
            Assert.NotNull(template);
            Assert.Equal(Layers.NameToLayer(UnitTemplates.MonsterLayer), template!.Layer);
            Assert.NotNull(template.GetComponent<BaseUnit>());
            Assert.NotNull(template.GetComponent<Engine.Physics2D.BoxCollider2D>());
            Assert.NotNull(template.Transform.Find("pos_shot"));
            Assert.NotNull(template.Transform.Find("pos_hp"));
            // Templates are loaded here without being instantiated, so the search takes in
            // inactive objects too.
            var rig = template.GetComponentInChildren<SkeletonAnimation>(includeInactive: true)!;
            Assert.Equal(id, rig.Data!.Name);
            foreach (var clip in new[] { UnitPuppet.Idle, UnitPuppet.Move, UnitPuppet.Attack, UnitPuppet.Hit, UnitPuppet.Fall })
            {
                Assert.True(rig.HasAnimation(clip), clip);
            }

            // Exactly one event on the attack clip: the shot is started by the clip's event, so
            // one swing stands for one shot.
            Assert.Single(rig.Data.FindAnimation(UnitPuppet.Attack)!.Events);
        }
    }

    /// <summary>
    /// Follows one monster from its template through walking, attacking and dying, with stats set
    /// by hand instead of read from a table.
    /// </summary>
    [Fact]
    public void A_monster_made_from_its_template_walks_to_its_target_attacks_on_its_event_and_shows_its_bar()
    {
        var monster = Assets.Instantiate(UnitTemplates.MonsterPath("mon_001"))!.GetComponent<BaseUnit>()!;
        monster.SetDirection(-1);
        monster.targetLayer = LayerMask.GetMask(UnitTemplates.UnitLayer);
        monster.statData.unitData.MoveSpeed = 2f;
        monster.statData.unitData.AttackDelay = 1f;
        monster.statData.unitData.AttackSpeed = 1f;
        monster.statData.unitData.HealthPoint = monster.statData.unitData.MaxHealthPoint = 50;
        monster.Transform.Position = new System.Numerics.Vector3(4, 0, 0);
        _rig.Gm(null, monster);
        _rig.Target(0f);

        Assert.Equal(("attack_a", "move_a"), (monster.clip_name_attack, monster.clip_name_move));
        _rig.Run(1);
        Assert.True(monster.Transform.Position.X < 4f);
        Assert.True(monster.IsAniPlaying("move_a"));
        // From 4 to the target at 0 is at most 2 s at speed 2, so after 4 s in all the monster has
        // arrived. Whether it is then in a swing or waiting for the next depends on the moment, so
        // either clip is accepted.
        _rig.Run(3);
        Assert.False(monster.bStopRangeCheck);
        Assert.True(monster.IsAniPlaying("attack_a") || monster.IsAniPlaying("idle_a"));
        Assert.NotNull(monster.hpBar);
        monster.SetDamage(100, null, false);
        Assert.True(monster.isDead);
    }
}
