/*
 * Tests the battle scene's skill buttons through a HudBattle rig, which xUnit builds anew for each
 * case and Dispose takes down. A test writes the hero's opened flags and cool-down times, usually
 * has InitHeroSkill set the buttons up, then runs the rig so the display routine can copy those
 * times to the fill, the label and bCooldown_skill. Presses go in through the UIManager click
 * methods, and their outcome is read from the message ticker or the macro counter. The order
 * matters: a press is judged by what the display last saw, so time must run between a change to
 * the hero and the press.
 */
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;

namespace Game.Tests.Battle.Hud;

/// <summary>The skill buttons on the battle scene: the cool-down display, refused presses, the vehicle's button and the PVP icons.</summary>
public sealed class SkillButtonTests : IDisposable
{
    private readonly HudBattle _rig = new();

    public void Dispose() => _rig.Dispose();

    private HeroSkillUIManager Buttons => _rig.Um.skillMgr!;

    private HeroUnit Hero => _rig.Gm.cHero!;

    /// <summary>
    /// Writes the hero's side alone; the buttons learn of it from a later InitHeroSkill.
    /// </summary>
    private void Open(int index, float cool, float elapsed)
    {
        Hero.bOpened_skill[index] = true;
        (Hero.skill_cool_time[index], Hero.elapsed_skill_cool_time[index]) = (cool, elapsed);
    }

    /// <summary>
    /// Seconds are the time left with the fraction cut off: 20 - 7.3 = 12.7 shows "12". The fill is
    /// elapsed over cool-down: 7.3 / 20 = 0.365. With 0.05 s left the label still shows "0" and the
    /// button stays grey.
    /// </summary>
    [Theory]
    // cool-down, elapsed, seconds shown (null: hidden), fill, grey
    [InlineData(20f, 7.3f, "12", 0.365f, true)]
    [InlineData(10f, 9.95f, "0", 0.995f, true)]
    [InlineData(10f, 10f, null, 1f, false)]
    [InlineData(0f, 0f, null, 1f, false)] // a skill without a cool-down is always ready
    public void A_button_shows_its_cool_down_as_a_grey_fill_and_whole_seconds_a_tenth_after_set_up(float cool, float elapsed, string? seconds, float fill, bool grey)
    {
        Open(0, cool, elapsed);
        Buttons.InitHeroSkill(Hero);
        Assert.True(Buttons.spr_skillList[0]!.Transform.Parent!.SceneObject.ActiveSelf);
        Hero.elapsed_skill_cool_time[0] = elapsed; // the hero's own step moves it; the display reads what it finds
        _rig.RunFor(0.12);
        // The run above moved the elapsed time on, so it is put back and the display called
        // directly; otherwise the fill would not match the row's exact figure.
        Hero.elapsed_skill_cool_time[0] = elapsed;
        Buttons.SetHeroSkillUI();

        var face = Buttons.spr_skillList[0]!;
        var label = Buttons.lb_skill_timeList[0]!;
        Assert.Equal((fill, grey), (face.FillAmount, face.Grey), new FillComparer());
        Assert.Equal(seconds is not null, label.SceneObject.ActiveSelf);
        if (seconds is not null)
        {
            Assert.Equal(seconds, label.Text);
        }

        Assert.Equal(seconds is not null, Buttons.bCooldown_skill[0]);
    }

    [Fact]
    public void From_the_battles_start_the_buttons_follow_the_heros_cool_downs_without_a_new_set_up()
    {
        Assert.Same(Hero, Buttons.cHero);
        int slot = Array.FindIndex(Hero.bOpened_skill, o => o);
        Assert.Equal(-1, slot); // a new character holds no skills: every button hidden
        Assert.All(Buttons.spr_skillList, f => Assert.False(f!.Transform.Parent!.SceneObject.ActiveSelf));
        // The flag is set on the hero and on the buttons, because no InitHeroSkill call follows
        // here.
        Hero.bOpened_skill[0] = Buttons.bOpened_skill[0] = true;
        (Hero.skill_cool_time[0], Hero.elapsed_skill_cool_time[0]) = (30f, 0f);
        _rig.RunFor(0.2);
        Assert.True(Buttons.bCooldown_skill[0]);
        Assert.True(Buttons.lb_skill_timeList[0]!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_press_while_the_display_shows_the_cool_down_is_refused_even_just_after_it_ended()
    {
        Open(1, 5f, 1f);
        Buttons.InitHeroSkill(Hero);
        _rig.RunFor(0.12);
        Assert.True(Buttons.bCooldown_skill[1]);

        // The hero's times now say ready while bCooldown_skill[1] is still true from the last
        // display pass; the press below is refused on that flag.
        Hero.elapsed_skill_cool_time[1] = 5f; // ready, but the display has not looked yet
        var ticker = _rig.Um.cLineMsg!;
        ticker.txt_msg!.Text = string.Empty;
        _rig.Um.OnClickSkill_1();
        Assert.Equal("This skill is cooling down.", ticker.txt_msg.Text); // its own words, not the shop's
        Assert.Equal(HeroSkillUIManager.CoolingMsgY, ticker.startY);

        _rig.RunFor(0.12);
        Assert.False(Buttons.bCooldown_skill[1]);
        // Emptied first, so that a text still empty after the press proves no refusal was written.
        ticker.txt_msg.Text = string.Empty;
        _rig.Um.OnClickSkill_1();
        Assert.Equal(string.Empty, ticker.txt_msg.Text); // handed to the hero, not refused
    }

    [Fact]
    public void A_closed_button_is_hidden_and_ignores_presses_and_every_set_up_starts_one_more_display_routine()
    {
        Array.Fill(Hero.bOpened_skill, false);
        Open(2, 5f, 0f);
        int before = _rig.Run.World.World.Routines.Count;
        Buttons.InitHeroSkill(Hero);
        Buttons.InitHeroSkill(Hero);
        // A second set-up does not replace the routine of the first: two calls add two.
        Assert.Equal(before + 2, _rig.Run.World.World.Routines.Count);
        Assert.False(Buttons.spr_skillList[0]!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.True(Buttons.spr_skillList[2]!.Transform.Parent!.SceneObject.ActiveSelf);
        _rig.Um.OnClickSkill_0();
        // Fails only if the ticker is showing and its text is the cooling message; a hidden ticker
        // or another message passes.
        Assert.False(_rig.Um.cLineMsg!.IsShowing() && _rig.Um.cLineMsg.txt_msg!.Text == LanguageManager.Instance.GetLanguage(HeroSkillUIManager.CoolingKey));
    }

    [Fact]
    public void The_vehicle_button_shows_the_equipped_vehicles_skill_and_the_sparkle_plays_only_for_0_to_4()
    {
        var pd = GX.pd;
        pd.vehicleInvenData["VH_001"] = new Game.Account.VehicleData { vehicle_id = "VH_001" };
        pd.VehicleEquipSlot = "VH_001";
        Open(HeroSkillUIManager.VehicleButton, 8f, 8f);
        Buttons.InitHeroSkill(Hero);
        // The expected icon is looked up from the vehicle's row through its active skill to that
        // skill's effect row.
        string icon = GX.gd.GetSkillEffectDB(GX.gd.GetVehicleDB("VH_001")!.active_skill_id)!.icon_id;
        Assert.Equal(icon, Buttons.spr_skillList[HeroSkillUIManager.VehicleButton]!.SpriteName);

        // Indexes just outside 0 to 4 must neither throw nor start a particle.
        Buttons.ShowSkillIconParticle(5);
        Buttons.ShowSkillIconParticle(-1);
        Assert.All(Buttons.array_particle, p => Assert.False(p!.IsPlaying));
        Buttons.ShowSkillIconParticle(4);
        Assert.True(Buttons.array_particle[4]!.IsPlaying);
    }

    [Fact]
    public void A_skill_press_never_counts_for_the_challenge_while_the_attack_and_guard_do()
    {
        var check = _rig.Um.cGameMacroCheck!;
        // Far above the few presses made here, so the count cannot reach its target during the
        // test.
        check.targetMacroCount = 1000;
        int start = check.currentMacroCount;
        Open(0, 1f, 1f);
        Buttons.InitHeroSkill(Hero);
        for (int i = 0; i < 5; i++)
        {
            // The handlers are found by name, OnClickSkill_0 to OnClickSkill_4; renaming one
            // compiles but makes this line throw.
            typeof(UIManager).GetMethod("OnClickSkill_" + i)!.Invoke(_rig.Um, null);
        }

        Assert.Equal(start, check.currentMacroCount);
        _rig.Um.OnPressHeroAttack();
        _rig.Um.OnPressHeroGuard();
        _rig.Um.OnReleaseHeroGuard();
        // The attack press, the guard press and the guard release add one each.
        Assert.Equal(start + 3, check.currentMacroCount);
    }

    /// <summary>
    /// Compares the fill within 0.001 and the grey flag exactly. The hash leaves the fill out,
    /// since two fills that count as equal, such as 0.365 and 0.3651, must hash alike.
    /// </summary>
    private sealed class FillComparer : IEqualityComparer<(float, bool)>
    {
        public bool Equals((float, bool) a, (float, bool) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && a.Item2 == b.Item2;

        public int GetHashCode((float, bool) v) => v.Item2.GetHashCode();
    }
}
