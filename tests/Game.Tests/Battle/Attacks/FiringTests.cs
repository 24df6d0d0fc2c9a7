/*
 * Covers how a unit finds a target, starts an attack and releases its shots. AttackShot runs as a
 * routine that may wait between shots, while AttackShotNonDelay fires a template straight away;
 * the TestShot template collects what its copies did in fired and shots, which the tests read.
 * AttackPlay comes earlier in an attack: it starts the animation, the slide and the dimming, and
 * keeps the step or template to release. Time moves only through Run or a single Host.Step, so
 * anything seen before that was done by the call itself. Tests that need normal play create the
 * game manager with the rig's Gm before they attack.
 */
using System.Numerics;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Tests.Battle.Units;
using Game.Visuals;

namespace Game.Tests.Battle.Attacks;

public sealed class FiringTests : IDisposable
{
    // Short frames: a wait resumes at the first frame after its time, so each wait ends within one.
    private const float Tick = 0.001f;

    private readonly UnitRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // A companion at x 0 facing right (its shot point 0.9 ahead, 0.6 up), which never acts by itself.
    private BaseUnit Attacker(float x = 0f, E_UnitType type = E_UnitType.FRIEND)
    {
        // A hero has to be a real HeroUnit, because the test of the listeners casts it to hand it
        // to the game manager.
        var a = type == E_UnitType.HERO
            ? _rig.Unit<HeroUnit>(x, E_UnitType.HERO, Look.Sprite, name: "attacker")
            : _rig.Unit<BaseUnit>(x, type, Look.Sprite, name: "attacker");
        a.unable = true;
        return a;
    }

    private BaseUnit Enemy(float x, string name)
    {
        var m = _rig.Unit<BaseUnit>(x, E_UnitType.MONSTER, Look.None, name: name);
        m.unable = true;
        return m;
    }

    /// <summary>
    /// Returns the component and not its object, since the tests read the record of fired shots
    /// from the template.
    /// </summary>
    private TestShot Template(E_ShotType type, int count = 1, float delay = 0f, float range = 5f) =>
        _rig.ShotTemplate(s =>
        {
            s.shotType = type;
            s.count = count;
            s.delay = delay;
            s.shotRange = range;
        }).GetComponent<TestShot>()!;

    /// <summary>
    /// The extra count comes on top of the template's own. The range is copied when the step is
    /// made, so a later change to the template does not reach it.
    /// </summary>
    private static CShotData Step(TestShot template, int extra = 0) => new() { shot_base = template, shot_count = extra, shot_range = template.shotRange };

    private void Run(float seconds)
    {
        // The division can come out just under a whole number in floating point; rounding keeps
        // the cast from dropping a frame.
        for (int i = 0; i < (int)MathF.Round(seconds / Tick); i++)
        {
            _rig.World.Host.Step(Tick);
        }
    }

    /// <summary>
    /// With one shot added, 3 + 1 = 4 shots leave 0.15 s apart, at 0, 0.15, 0.3 and 0.45 s. With
    /// none added, the template's 0.05 s stands.
    /// </summary>
    [Theory]
    // shots the step adds, shots fired, seconds between them
    [InlineData(1, 4, 0.15f)]
    [InlineData(0, 3, 0.05f)]
    public void A_step_fires_the_templates_count_plus_its_own_and_an_added_shot_lengthens_a_short_delay(int extra, int shots, float apart)
    {
        var a = Attacker();
        Enemy(3f, "enemy");
        var template = Template(E_ShotType.ATTACK_LINE, count: 3, delay: 0.05f);
        float start = Engine.Timing.Time.Seconds;
        a.StartRoutine(a.AttackShot(Step(template, extra)));
        Run(1f);

        Assert.Equal(shots, template.fired.Count);
        for (int i = 0; i < shots; i++)
        {
            // A wait may end up to one frame of 0.001 s late and three waits can add up, so the
            // tolerance of 0.005 covers the drift.
            Assert.Equal(start + (i * apart), template.fired[i].Time, 0.005f);
            Assert.Equal("enemy", template.fired[i].Target);
        }
    }

    /// <summary>
    /// The shot must be out before any frame has run, and a single frame must end the routine. A
    /// wait after the last shot would keep it running for the 5 s of the delay.
    /// </summary>
    [Fact]
    public void A_firing_of_one_shot_fires_at_once_and_never_waits()
    {
        var a = Attacker();
        var template = Template(E_ShotType.ATTACK_LINE, delay: 5f);
        var routine = a.StartRoutine(a.AttackShot(Step(template)));
        Assert.Single(template.fired);
        _rig.World.Host.Step(Tick);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_strike_stops_at_the_first_shot_without_a_target_and_a_line_shot_fires_anyway()
    {
        var a = Attacker();
        var enemy = Enemy(3f, "enemy");
        var strike = Template(E_ShotType.ATTACK_INSTANT, count: 3, delay: 0.1f);
        a.StartRoutine(a.AttackShot(Step(strike)));
        // Without its collider the enemy is no longer found, though its object stays in the scene.
        // The first shot has already left, so only the later searches come up empty.
        enemy.coll2d!.Enabled = false; // gone before the second shot
        Run(1f);
        Assert.Single(strike.fired);

        var line = Template(E_ShotType.ATTACK_LINE, count: 2, delay: 0.1f);
        a.StartRoutine(a.AttackShot(Step(line)));
        Run(1f);
        // Two entries with a null target: the line shot searched, found nothing and fired both
        // times.
        Assert.Equal([null, null], line.fired.Select(f => f.Target));
    }

    [Fact]
    public void A_heal_targets_its_attacker_even_with_enemies_in_front()
    {
        var a = Attacker();
        Enemy(2f, "enemy");
        var heal = Template(E_ShotType.RECOVERY_INSTANT);
        a.StartRoutine(a.AttackShot(Step(heal)));
        // The same rule has to hold for the overload that takes a template as for the one that
        // takes a step.
        a.StartRoutine(a.AttackShot(heal.SceneObject));
        Assert.Equal(["attacker", "attacker"], heal.fired.Select(f => f.Target));
    }

    /// <summary>
    /// The unit behind is found only once the flag is set, and loses to one ahead even though it is
    /// nearer to the attacker, at 2 against 3.
    /// </summary>
    [Fact]
    public void A_unit_that_attacks_backwards_looks_behind_only_when_nothing_is_ahead()
    {
        var a = Attacker();
        var at = a.GetShotPos();
        Enemy(-2f, "behind");
        Assert.Null(a.CheckCollisionOne(at, 5f, false));
        a.useBackwardAttack = true;
        Assert.Equal("behind", a.CheckCollisionOne(at, 5f, false)?.Name);
        Enemy(3f, "ahead");
        Assert.Equal("ahead", a.CheckCollisionOne(at, 5f, false)?.Name);
    }

    /// <summary>
    /// With 200 picks among three units, missing one by chance is practically impossible if the
    /// picks are even. An index past the hits, or a null result, would add another entry to the set
    /// or throw.
    /// </summary>
    [Fact]
    public void A_random_pick_takes_any_hit_in_reach_and_never_one_past_them()
    {
        var a = Attacker();
        Enemy(1.5f, "near");
        Enemy(2.5f, "middle");
        Enemy(3.5f, "far");
        var picked = new HashSet<string?>();
        for (int i = 0; i < 200; i++)
        {
            picked.Add(a.CheckCollisionOne(a.GetShotPos(), 5f, true)?.Name);
        }

        Assert.Equal(["far", "middle", "near"], picked.Order());
        // Without the random flag the nearest unit is taken.
        Assert.Equal("near", a.CheckCollisionOne(a.GetShotPos(), 5f, false)?.Name);
    }

    /// <summary>
    /// From the shot point at 0.9 a range of 5 reaches 5.9, so all four units are in reach; the
    /// plain one at 4.5 shows that the farthest aggressive unit wins, not the farthest unit. A
    /// range of 0.9 ends at 1.8, short of the first aggressive one, and the search falls back to
    /// the plain unit.
    /// </summary>
    [Fact]
    public void With_two_aggressive_units_in_reach_the_farther_is_the_target()
    {
        var a = Attacker();
        Enemy(1.5f, "plain");
        Enemy(2.5f, "near aggressive").aggressiveToMe = true;
        Enemy(3.5f, "far aggressive").aggressiveToMe = true;
        Enemy(4.5f, "beyond");
        Assert.Equal("far aggressive", a.CheckCollisionOneWithAggressive(a.GetShotPos(), 5f, false)?.Name);
        Assert.Equal("plain", a.CheckCollisionOneWithAggressive(a.GetShotPos(), 0.9f, false)?.Name); // none in reach is aggressive
    }

    /// <summary>
    /// The point passed in is 9 up, far above the enemy, which is still found: the given height
    /// does not count.
    /// </summary>
    [Fact]
    public void The_search_runs_at_the_attackers_own_height_whatever_the_shot_points()
    {
        var a = Attacker();
        Enemy(2f, "enemy");
        Assert.Equal("enemy", a.CheckCollisionOne(new Vector3(0.9f, 9f, 0), 5f, false)?.Name);
    }

    /// <summary>
    /// The same template is fired twice and only the manager's flag changes in between. While it is
    /// false the nearest unit is hit, even though an aggressive one stands in reach.
    /// </summary>
    [Fact]
    public void Template_firing_in_normal_play_searches_for_aggressive_units_while_the_monster_camp_has_one()
    {
        var a = Attacker();
        var gm = _rig.Gm(null, a);
        Enemy(1.5f, "plain");
        Enemy(2.5f, "aggressive").aggressiveToMe = true;
        var template = Template(E_ShotType.ATTACK_LINE);
        a.AttackShotNonDelay(template.SceneObject);
        gm.aggressive = true;
        a.AttackShotNonDelay(template.SceneObject);
        Assert.Equal(["plain", "aggressive"], template.fired.Select(f => f.Target));
    }

    /// <summary>
    /// No game manager is created here, so this way of firing gets no target despite the enemy at
    /// 2, and a strike needs one to fire.
    /// </summary>
    [Fact]
    public void Template_firing_outside_a_fight_finds_no_target_so_a_strike_fires_nothing()
    {
        var a = Attacker();
        Enemy(2f, "enemy");
        var strike = Template(E_ShotType.ATTACK_INSTANT, count: 2);
        a.AttackShotNonDelay(strike.SceneObject);
        Assert.Empty(strike.fired);
    }

    /// <summary>
    /// Timed options of the attacker go onto each shot, while the step's own values count only with
    /// hasEffect. Then the attack rate and the hit range are added (0.5 + 0.25 = 0.75), and the
    /// shot range and the hit type replace those of the template.
    /// </summary>
    [Fact]
    public void A_steps_shots_take_the_attackers_timed_hit_options_and_the_steps_add_ons_only_when_it_has_them()
    {
        var a = Attacker();
        a.buffHitOption.buffHitOptionList.Add(new BuffHitOption { e_hitOption = E_HitOption.BURN, option_level = 2 });
        var template = Template(E_ShotType.ATTACK_LINE);
        template.hitType = E_HitType.EXPLOSION;
        var record = new HitOptionData(E_HitOption.STUN);
        var step = Step(template);
        (step.attack_rate, step.hit_range, step.shot_range, step.hit_type) = (30f, 0.25f, 7f, E_ChangeHitType.SINGLE);
        step.list_hitOptions.Add(record);

        a.StartRoutine(a.AttackShot(step));
        var plain = template.shots[0];
        Assert.Equal((0f, 0.5f, 5f, E_HitType.EXPLOSION), (plain.addAttackRate, plain.hitRange, plain.shotRange, plain.hitType));
        Assert.Equal([E_HitOption.BURN], plain.list_hitOptionDatas.Select(r => r.e_hitOption));

        step.hasEffect = true;
        a.StartRoutine(a.AttackShot(step));
        a.StartRoutine(a.AttackShot(step));
        var added = template.shots[1];
        Assert.Equal((30f, 0.75f, 7f, E_HitType.SINGLE), (added.addAttackRate, added.hitRange, added.shotRange, added.hitType));
        Assert.Equal([E_HitOption.BURN, E_HitOption.STUN], added.list_hitOptionDatas.Select(r => r.e_hitOption));
        // The shots carry the step's own record and not a copy, so a change to that record would
        // be seen by each shot holding it.
        Assert.Same(record, template.shots[2].list_hitOptionDatas[1]);

        // NONE leaves the hit type of the template in place, although the step's other add-ons
        // still apply.
        step.hit_type = E_ChangeHitType.NONE;
        a.StartRoutine(a.AttackShot(step));
        Assert.Equal(E_HitType.EXPLOSION, template.shots[3].hitType);
    }

    /// <summary>
    /// One shot with a target must be reported exactly once, with the unit it was aimed at.
    /// </summary>
    [Fact]
    public void A_heros_shot_with_a_target_tells_the_listeners_of_normal_play()
    {
        var a = Attacker(type: E_UnitType.HERO);
        _rig.Gm((HeroUnit)a);
        Enemy(2f, "enemy");
        var heard = new List<string?>();
        a.OnPVEAttackSetSkill(u => heard.Add(u?.Name));
        a.StartRoutine(a.AttackShot(Step(Template(E_ShotType.ATTACK_LINE))));
        Assert.Equal(["enemy"], heard);
    }

    [Fact]
    public void A_shot_leaves_from_the_shot_point_for_a_normal_attack_and_with_the_attackers_style()
    {
        var a = Attacker();
        var template = Template(E_ShotType.ATTACK_LINE);
        a.StartRoutine(a.AttackShot(Step(template)));
        Assert.Equal(new Vector3(0.9f, 0.6f, 0), template.shots[0].Transform.Position);
        // The style is read from the unit when the shot leaves: it is copied to the shot and also
        // decides where the shot starts.
        a.attackStyle = E_AttackStyle.ATTACK_SPECIAL;
        a.StartRoutine(a.AttackShot(Step(template)));
        Assert.Equal(E_AttackStyle.ATTACK_SPECIAL, template.shots[1].attackStyle);
        Assert.Equal(a.Transform.Position, template.shots[1].Transform.Position); // no body centre: the unit's own place
    }

    /// <summary>
    /// The slide is an extra component on the shot template: 0.5 units over 0.2 s, which the slide
    /// test waits out with 0.3 s.
    /// </summary>
    private SceneObject SlideTemplate(float distance = 0.5f) =>
        _rig.ShotTemplate(s =>
        {
            var slide = s.SceneObject.AddComponent<ShotOptionSlide>();
            slide.distance = distance;
            slide.time = 0.2f;
        });

    /// <summary>
    /// On the open map a step left from -2.8 would end at -3.3, past -3, and is refused. On a
    /// blocked map the leading edge counts: 0.9 fits within 1.0 but not within 0.8. A refused slide
    /// does not stop the attack animation.
    /// </summary>
    [Theory]
    // the case, whether the attacker slides
    [InlineData("open map", true)]
    [InlineData("open map, would end left of -3", false)]
    [InlineData("blocked map, edge within the bound", true)]
    [InlineData("blocked map, edge beyond the bound", false)]
    [InlineData("knocked down", false)]
    [InlineData("PVP", false)]
    public void An_attack_slides_its_attacker_unless_refused_and_still_plays(string situation, bool slides)
    {
        // The name of the case sets the start: the one that mentions -3 begins at -2.8, the others
        // at 0.
        var a = Attacker(situation.Contains("-3", StringComparison.Ordinal) ? -2.8f : 0f);
        var gm = _rig.Gm(null, a);
        switch (situation)
        {
            case "open map, would end left of -3":
                a.SetDirection(-1);
                break;
            case "blocked map, edge within the bound":
                (gm.mapBlocked, gm.blockMax) = (true, 1.0f); // edge 0 + 0.4 + 0.5
                break;
            case "blocked map, edge beyond the bound":
                (gm.mapBlocked, gm.blockMax) = (true, 0.8f);
                break;
            case "knocked down":
                TestDebuff.On(a, E_Debuff.KNOCK_DOWN);
                break;
            case "PVP":
                a.pvpType = E_PVPType.PVP;
                break;
        }

        float x = a.Transform.Position.X;
        a.AttackPlay(SlideTemplate());
        // Checked before any frame runs, so the slide must have started inside AttackPlay.
        Assert.Equal(slides, a.tweenSlide is not null);
        Assert.True(a.IsAniPlaying(a.clip_name_attack));
        Run(0.3f);
        // The slide goes the way the attacker faces, and a refused one leaves the position
        // unchanged.
        Assert.Equal(slides ? x + (0.5f * a.direction) : x, a.Transform.Position.X, 4);
        Assert.Null(a.tweenSlide);
    }

    /// <summary>
    /// Two starts give two dims, and the release that follows adds none. A step and a template are
    /// kept in separate fields, and starting with one clears the other, so the release has a single
    /// source.
    /// </summary>
    [Fact]
    public void Starting_an_attack_dims_the_background_when_the_shot_asks_at_the_start_and_keeps_the_attack_to_release()
    {
        var a = Attacker();
        var gm = _rig.Gm(null, a);
        gm.bg = new SceneObject(_rig.World.World, "bg").AddComponent<BackgroundEffectMgr>();
        var template = Template(E_ShotType.ATTACK_LINE);
        template.bgEffectType = E_BGEffectType.ON_ATTACK;
        template.bgColor = new Engine.Rendering.Color(0f, 0f, 0f, 0.5f);
        var step = Step(template);

        a.AttackPlay(step);
        Assert.Same(step, a.curCshot);
        Assert.Null(a.prefab_curShot);
        a.AttackPlay(template.SceneObject);
        Assert.Same(template.SceneObject, a.prefab_curShot);
        Assert.Null(a.curCshot);
        a.StartRoutine(a.AttackShot(step)); // the dim of the start does not play again when the shots leave

        Assert.Equal(["OneShotEffect(0, 0, 0, 0.5, 0.2, 1, 1)", "OneShotEffect(0, 0, 0, 0.5, 0.2, 1, 1)"], gm.bg.record.Calls);
    }

    [Fact]
    public void Without_a_template_an_attack_does_nothing()
    {
        var a = Attacker();
        a.prefab_shot = null;
        a.AttackPlayStyle(E_AttackStyle.ATTACK_NORMAL);
        // The cast picks the overload for steps; a bare null would fit the one for templates as
        // well and not compile.
        a.AttackPlay((CShotData?)null);
        Assert.False(a.IsAniPlaying(a.clip_name_attack));
    }

    /// <summary>
    /// The copy goes under the manager's shot layer and its transform is reset: the template's
    /// scale of 2 must not carry over. A null template gives null and no exception.
    /// </summary>
    [Fact]
    public void A_shot_is_a_new_copy_under_the_shot_layer_at_the_origin()
    {
        var a = Attacker();
        var gm = _rig.Gm(null, a);
        var layer = new SceneObject(_rig.World.World, "shots").Transform;
        gm.shots = layer;
        var template = Template(E_ShotType.ATTACK_LINE);
        template.Transform.LocalScale = new Vector3(2, 2, 2);
        var copy = a.CreateShot(template.SceneObject)!;
        Assert.NotSame(template.SceneObject, copy);
        Assert.Same(layer, copy.Transform.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One), (copy.Transform.Position, copy.Transform.LocalScale));
        Assert.Null(a.CreateShot(null));
    }
}
