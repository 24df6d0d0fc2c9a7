/*
 * Plays the damage test scene through its own handlers and through scripted keys: the starting
 * battle, stat inputs, damage total, movable dummy, sliding menu, hidden interface and vehicle
 * swap. Each test gets a new SandboxRig and reaches the scene through Dts. Inputs work in two
 * moves, first the field's Value and then the handler that reads it. Slides, jumps and delays need
 * frames, so tests step the rig before they look at the final state.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Game.Battle.Units;
using Game.Data;
using Game.Tools.Sandbox;

namespace Game.Tests.Tools.Sandbox;

public sealed class DamageTestSceneTests : IDisposable
{
    private readonly SandboxRig _rig = new();

    private DamageTestScene Dts => _rig.Scene;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_sandbox_is_a_test_battle_with_its_hero_dummy_map_and_first_attack()
    {
        Assert.Equal(E_SceneType.TEST, _rig.World.gd.curScene);
        Assert.Equal(E_SceneType.TEST, Dts.gm!.sceneType);
        Assert.True(Dts.isPlay);
        // The scene and the battle manager each keep a reference to the hero, and both must name
        // the same object. The vehicle swap has to keep this true.
        Assert.Same(Dts.cHero, Dts.gm.cHero);
        Assert.NotNull(Dts.woodDummy);
        Assert.Equal(DamageTestScene.SandboxMap, Dts.gm.cBattleMgrMap!.curMap?.Name);
        Assert.Equal("1", Dts.lvlInput!.Value);
        Assert.Equal("0.3", Dts.atkDelayInput!.Value);
        Assert.Equal("50", Dts.criDmgInput!.Value);
    }

    [Fact]
    public void Every_shown_box_of_the_battle_interface_reads_a_text()
    {
        _rig.Step(60);
        // Gathers the visible labels by the sprite box that holds them and reports a box only if
        // all its labels are blank. A box with one empty label and one reading "3" passes.
        var empty = Dts.um!.SceneObject.GetComponentsInChildren<Engine.UI.Label>()
            .Where(static l => l.SceneObject.ActiveInHierarchy && l.Transform.Parent?.SceneObject is { } box
                && box.GetComponent<Engine.UI.SpriteWidget>() is not null && box.GetComponent<Engine.UI.TextInput>() is null) // an empty field waits for typing
            .GroupBy(static l => l.Transform.Parent!.SceneObject)
            .Where(static box => box.All(static l => string.IsNullOrWhiteSpace(l.Text)))
            .Select(static box => box.Key.Name).ToList();
        // Names the boxes in the failure message, since a bare count would not tell where to look.
        Assert.True(empty.Count == 0, "boxes without a text: " + string.Join(", ", empty));
    }

    [Fact]
    public void The_hero_walks_to_the_dummy_and_its_typed_attack_shows_in_the_total()
    {
        Dts.attInput!.Value = "5000";
        Dts.SetAtt();
        // Leaves time for the walk as well as for the hits.
        _rig.Step(300);
        Assert.True(Dts.totalDmg >= 1000, $"total {Dts.totalDmg}");
        // The total must equal the health the dummy has lost, so a hit counted twice or missed
        // shows up here.
        Assert.Equal(Dts.totalDmg, DamageTestScene.DummyHealth - Dts.woodDummy!.statData.HealthPoint);
    }

    /// <summary>
    /// The same "1.5" is refused as a level and taken as an attack speed, so each input has its own
    /// idea of a valid number.
    /// </summary>
    [Theory]
    [InlineData("hp", "10", true)]
    [InlineData("level", "1.5", false)]
    [InlineData("attackSpeed", "1.5", true)]
    [InlineData("attack", "x", false)]
    public void A_stat_input_writes_its_stat_or_is_refused_on_the_ticker(string stat, string text, bool taken)
    {
        var hero = Dts.cHero!;
        long maxBefore = hero.statData.MaxHealthPoint;
        var before = (hero.statData.HealthPoint, hero.statData.Level, hero.statData.AttackSpeed, hero.statData.AttackPoint);
        // Pairs the field with the handler that reads it. The cast in the first arm gives the
        // method groups a delegate type.
        var (input, set) = stat switch
        {
            "hp" => (Dts.hpInput!, (Action)Dts.SetHp),
            "level" => (Dts.lvlInput!, Dts.SetLvl),
            "attackSpeed" => (Dts.atkSpdInput!, Dts.SetAttSpd),
            _ => (Dts.attInput!, Dts.SetAtt),
        };
        input.Value = text;
        set();

        var after = (hero.statData.HealthPoint, hero.statData.Level, hero.statData.AttackSpeed, hero.statData.AttackPoint);
        // All four stats are compared together, so a refused text must leave each of them alone. A
        // taken value has to differ from the current one, or the test would see no change.
        Assert.Equal(taken, after != before);
        // The ticker must be visible with the refusal text exactly when the value was refused.
        Assert.Equal(!taken, Dts.lineMsg!.SceneObject.ActiveSelf && Dts.lineMsg.txt_msg!.Text == DamageTestScene.BadValueText);
        // Typing health changes the current health only; the maximum stays, even with 10 typed.
        Assert.Equal(maxBefore, hero.statData.MaxHealthPoint);
        if (stat == "hp")
        {
            Assert.Equal(10, hero.statData.HealthPoint);
        }
    }

    [Fact]
    public void The_empty_handlers_do_nothing_for_any_input()
    {
        // Text that a stat input would refuse: the ticker staying hidden shows that this handler
        // does not even read it as a number.
        Dts.skillCoolInput!.Value = "zzz";
        Dts.SetSkillCool();
        Dts.SetEliteBossDmg();
        Dts.PlayGame();
        Assert.False(Dts.lineMsg!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A change is subtracted from the total: -300 and -200 give 500, while -100 and then 250 give
    /// 100 - 250 = -150.
    /// </summary>
    [Theory]
    [InlineData(new long[] { -300, -200 }, 500)]
    [InlineData(new long[] { -100, 250 }, -150)]
    public void The_total_adds_damage_and_takes_healing_even_below_zero(long[] changes, long total)
    {
        foreach (var change in changes)
        {
            Dts.OnAttackDummy(change);
        }

        Assert.Equal(total, Dts.totalDmg);
        Assert.Equal(total.ToString(System.Globalization.CultureInfo.InvariantCulture), Dts.dmgTxt!.Text);
    }

    [Fact]
    public void Two_hits_within_the_jump_cut_the_first_back_and_the_label_ends_at_its_own_size()
    {
        var label = Dts.dmgTxt!.Transform;
        Dts.OnAttackDummy(-10);
        // Few enough frames that the first jump is still running when the second hit arrives.
        _rig.Step(3);
        var first = Dts.currTweener;
        Dts.OnAttackDummy(-10);
        Assert.NotSame(first, Dts.currTweener);
        Assert.False(first!.IsActive);
        _rig.Step(30);
        // Cutting a jump short must not leave the label enlarged: after the second one has ended,
        // its scale is one again.
        Assert.Equal(Vector3.One, label.LocalScale);
    }

    /// <summary>
    /// Both positions lie far off the screen, so the results are the limits. With the factor of
    /// three, 9 comes from a clamped distance of 3 and -7.2 from one of -2.4, so the two sides have
    /// different limits.
    /// </summary>
    [Theory]
    [InlineData(100_000f, 9f)]
    [InlineData(-100_000f, -7.2f)]
    public void The_dummy_control_clamps_the_pointer_and_spreads_it_three_times_from_the_camera(float screenX, float offset)
    {
        var dummy = Dts.woodDummy!;
        float y = dummy.Transform.Position.Y;
        // Replaces the source of the pointer position, so no real mouse is needed.
        Dts.pointer = () => new Vector2(screenX, 360f);
        Dts.SliderWoodDummyTarget();
        float camX = Dts.gm!.cBattleMgrCamera!.Transform.Position.X;
        Assert.Equal(camX + offset, dummy.Transform.Position.X, 3);
        // Only X follows the pointer; the height must stay exactly as it was.
        Assert.Equal(y, dummy.Transform.Position.Y);
    }

    [Fact]
    public void The_dummy_control_does_nothing_before_the_tables()
    {
        // Puts the scene back into its state before play; the pointer is far off, so any movement
        // would show.
        Dts.isPlay = false;
        var before = Dts.woodDummy!.Transform.Position;
        Dts.pointer = () => new Vector2(100_000f, 0f);
        Dts.SliderWoodDummyTarget();
        Assert.Equal(before, Dts.woodDummy.Transform.Position);
    }

    /// <summary>
    /// The closed case matters as much as the open one: Escape must not work as a toggle and open
    /// the menu.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_closes_the_open_menu_and_always_leaves_it_closed(bool open)
    {
        if (open)
        {
            Dts.OnClickLeftBtn();
            _rig.Step(30);
            // Confirms that the menu really reached its open position, so that the closing below
            // has something to undo.
            Assert.Equal(DamageTestScene.MenuOpenX, Dts.leftMenuTr!.LocalPosition.X, 1);
        }

        _rig.Input.PressKey(Key.Escape);
        _rig.Step(30);
        Assert.Equal(0, Dts.currMenu);
        Assert.Equal(DamageTestScene.MenuClosedX, Dts.leftMenuTr!.LocalPosition.X, 1);
    }

    // The tester's panel stays on the field with the menu closed; the menu's arrow must stay free to bring the menu back.
    [Fact]
    public void The_wave_testers_panel_leaves_the_closed_menus_arrow_free()
    {
        var root = _rig.World.World.Scenes.FindObjectOfType<Engine.UI.UIRoot>()!;
        // Fixes the screen size, because the rectangles compared below depend on it.
        root.SetScreenSize(1280, 720);
        _rig.ShowPage(4);
        Dts.waveTester!.OnClickWaveTester();
        _rig.Step(30);
        // The menu has moved during the steps; laying out now brings the widget rectangles up to
        // date before they are read.
        root.LayoutNow();
        Assert.Equal(DamageTestScene.MenuClosedX, Dts.leftMenuTr!.LocalPosition.X, 1);
        var arrow = Dts.leftMenuBtnTr!.SceneObject.GetComponent<Engine.UI.Widget>()!.ScreenRect;
        var panel = Dts.waveTester.Transform.Find("Bg")!.SceneObject.GetComponent<Engine.UI.Widget>()!.ScreenRect;
        // A hidden panel would cover nothing and the overlap check would mean little, so the panel
        // must be showing.
        Assert.True(Dts.waveTester.SceneObject.ActiveInHierarchy);
        Assert.True(arrow.Intersect(panel).IsEmpty, $"the arrow {arrow} under the tester's panel {panel}");
        Assert.True(new Rect(0f, 0f, 1280f, 720f).Holds(panel), $"the panel {panel} leaves the screen");
    }

    [Fact]
    public void The_arrow_slides_the_menu_open_turning_half_round_and_a_second_press_slides_it_back()
    {
        var arrow = Dts.leftMenuBtnTr!;
        float start = arrow.LocalEulerAngles.Z;
        Dts.OnClickLeftBtn();
        _rig.Step(30);
        Assert.Equal((1, DamageTestScene.MenuOpenX), (Dts.currMenu, MathF.Round(Dts.leftMenuTr!.LocalPosition.X, 1)));
        // Turned gives 180 for a half turn in either direction, so the test does not fix which way
        // the arrow goes.
        Assert.Equal(180f, Turned(start, arrow.LocalEulerAngles.Z), 1);

        Dts.OnClickLeftBtn();
        _rig.Step(30);
        Assert.Equal((0, DamageTestScene.MenuClosedX), (Dts.currMenu, MathF.Round(Dts.leftMenuTr.LocalPosition.X, 1)));
        Assert.Equal(0f, Turned(start, arrow.LocalEulerAngles.Z), 1);

        // Brings the difference into 0 to 360 degrees, then folds a nearly full turn back to about
        // zero: an arrow 0.08 short of its start gives 359.92 and then 0.02. A half turn is left
        // as it is.
        static float Turned(float from, float to) => ((to - from) % 360f + 360f) % 360f % 359.9f;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(0)]
    public void A_menu_tab_shows_its_own_page_and_hides_the_others(int tab)
    {
        // Chooses a neighbouring tab first, so that the tested tab really changes from off to on
        // even if it was on at the start. The remainder takes the last tab round to the first.
        Dts.left_toggleGroups[(tab + 1) % DamageTestScene.MenuPages.Count]!.Value = true;
        Dts.left_toggleGroups[tab]!.Value = true;
        for (int i = 0; i < DamageTestScene.MenuPages.Count; i++)
        {
            Assert.Equal(i == tab, Dts.left_toggleObjects[i]!.ActiveSelf);
        }
    }

    [Fact]
    public void Interface_off_after_a_second_leaves_hero_and_backdrop_and_space_brings_every_element_back()
    {
        var gm = Dts.gm!;
        var dummy = Dts.woodDummy!;
        _rig.Input.PressKey(Key.Space);
        _rig.Step(2);
        Assert.True(Dts.um!.SceneObject.ActiveSelf); // Space with the interface shown does nothing

        Dts.OnClickUIOff();
        // The interface is still there after 30 frames and gone after 70, so the delay must end
        // between the two.
        _rig.Step(30);
        Assert.True(Dts.um.SceneObject.ActiveSelf);
        _rig.Step(40);
        var off = Elements();
        // In the order of Elements: interface, label layer, dummy figure, shadow scale, knock
        // resistance, health bar renderers, map, and the backdrop, which is on only while the rest
        // is hidden. A missing shadow also reads as zero here, but would fail the check after
        // Space, which expects one.
        Assert.Equal((false, false, false, Vector3.Zero, true, false, false, true), off);
        Assert.True(Dts.cHero!.SceneObject.ActiveInHierarchy);

        _rig.Input.PressKey(Key.Space);
        _rig.Step(2);
        // Every entry must be the reverse of the hidden state, so an element added to the hiding
        // must be restored here too.
        Assert.Equal((true, true, true, Vector3.One, false, true, true, false), Elements());

        (bool, bool, bool, Vector3, bool, bool, bool, bool) Elements() => (
            Dts.um!.SceneObject.ActiveSelf,
            gm.trLabelLayer!.SceneObject.ActiveSelf,
            DamageTestScene.DummyFigure(dummy)!.ActiveSelf,
            dummy.shadow?.Transform.LocalScale ?? Vector3.Zero,
            dummy.resistKnocked,
            dummy.hpBar!.GetComponentsInChildren<Renderer2D>(includeInactive: true).All(r => r.Enabled),
            gm.cBattleMgrMap!.SceneObject.ActiveSelf,
            gm.thirdaryBg!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_vehicle_swap_keeps_the_typed_stats_and_runs_the_set_up_again_for_the_new_hero()
    {
        var old = Dts.cHero!;
        // Typed before the swap, so that finding 777 on the new hero shows the value was carried
        // over.
        Dts.attInput!.Value = "777";
        Dts.SetAtt();
        var map = Dts.gm!.cBattleMgrMap!.curMap;
        Dts.vehicleInput!.Value = Game.Battle.Units.HeroLookTemplates.SampleVehicleIds[0];
        Dts.SetVehicle();
        _rig.Step(3);

        var hero = Dts.cHero!;
        Assert.NotSame(old, hero);
        // The replaced hero must be dead, not merely unreferenced, or two heroes would stand on
        // the field.
        Assert.False(old.IsAlive);
        Assert.Equal((E_HeroType.VEHICLE, 777L), (hero.heroType, hero.statData.AttackPoint));
        Assert.Same(hero, Dts.gm.cHero);
        // Camera and battle manager hold their own references to the hero, so a swap has to move
        // both over.
        Assert.Same(hero.Transform, Dts.gm.cBattleMgrCamera!.trf_camUnit);
        Assert.Same(map, Dts.gm.cBattleMgrMap.curMap); // "Map1" already loaded stays
        Assert.Equal(Dts.vehicleInput.Value, _rig.World.pd.VehicleEquipSlot);
    }

    [Fact]
    public void An_unknown_vehicle_logs_the_failure_and_keeps_the_hero()
    {
        using var log = new TestKit.LogCapture();
        var hero = Dts.cHero;
        Dts.vehicleInput!.Value = "no_such_vehicle";
        Dts.SetVehicle();
        _rig.Step(2);
        // The same object must remain and be alive: a failed swap may not remove the old hero
        // before the new one is there.
        Assert.Same(hero, Dts.cHero);
        Assert.True(hero!.IsAlive);
        Assert.Equal(1, log.Count(Engine.Diagnostics.LogLevel.Warning, DamageTestScene.SwapFailedText));
    }

    [Fact]
    public void The_super_dummy_button_flips_the_dummy_between_fixed_and_ordinary()
    {
        Assert.Equal(E_UnitType2.FIXED_UNIT, Dts.woodDummy!.unitType2);
        Dts.OnClickDummySuper();
        // The button's "on" mark must change together with the unit type, so both are compared as
        // a pair.
        Assert.Equal((E_UnitType2.NONE, false), (Dts.woodDummy.unitType2, Dts.obj_dummySuperOn!.ActiveSelf));
        Dts.OnClickDummySuper();
        Assert.Equal((E_UnitType2.FIXED_UNIT, true), (Dts.woodDummy.unitType2, Dts.obj_dummySuperOn.ActiveSelf));
    }

    [Fact]
    public void Cooldowns_go_to_zero_only_while_picks_are_free()
    {
        var hero = Dts.cHero!;
        Array.Fill(hero.skill_cool_time, 5f);
        // With the flag off the call must leave the fives alone; with it on, the same call clears
        // every slot.
        Dts.zeroSkillCoolTime = false;
        Dts.HeroSkillCoolTimeZero();
        Assert.All(hero.skill_cool_time, c => Assert.Equal(5f, c));
        Dts.zeroSkillCoolTime = true;
        Dts.HeroSkillCoolTimeZero();
        Assert.All(hero.skill_cool_time, c => Assert.Equal(0f, c));
    }
}
