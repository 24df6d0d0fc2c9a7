/*
 * Drives the battle HUD's manager through HudRig, which builds the scene from bare objects, starts
 * it and steps it in frames of 0.05 s of game time. The first class uses a started play scene and
 * checks timing, panels, the opening notice, the back key, sleep mode and zoom by calling the
 * manager and reading what is active. The second builds a rig per case, because the scene kind and
 * the missing parts have to be in place before start-up. Times count from the rig's start, which
 * has already run one frame.
 */
using Engine.Input;
using Engine.Scene;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;
using Game.UI;
using TestKit;

namespace Game.Tests.Battle.View;

/// <summary>The battle HUD's manager on a stepped clock: start-up, stage start, panels, warnings, back key, sleep and zoom.</summary>
public sealed class UIManagerTests : IDisposable
{
    private HudRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_stage_start_parks_the_hud_and_slides_it_in_when_the_cut_in_ends_at_3s()
    {
        // With the frame run at start the checks fall at about 2.95 s, 3.1 s and 3.65 s: the
        // cut-in still up, the groups sliding in, and the slide over. The camera follows the hero
        // only after that.
        var um = _rig.Um;
        Assert.True(um.isInitAnim);
        Assert.True(um.scene_start!.ActiveSelf);
        Assert.Equal(UIManager.if_top_y, um.ui_top!.Transform.LocalPosition.Y);
        Assert.False(_rig.Gm.isFollowCamera);
        _rig.Run(2.9f);
        Assert.True(um.scene_start.ActiveSelf);
        _rig.Run(0.15f);
        Assert.False(um.scene_start.ActiveSelf);
        Assert.True(um.bPlayingInterface);
        _rig.Run(0.55f);
        Assert.False(um.bPlayingInterface);
        Assert.Equal((0f, 0f, 0f), (um.ui_top.Transform.LocalPosition.Y, um.ui_right!.Transform.LocalPosition.X, um.ui_bottom!.Transform.LocalPosition.Y));
        Assert.True(_rig.Gm.isFollowCamera);
    }

    /// <summary>
    /// The stage panel's captions stand on the world, whose ground is any colour: with its outline each
    /// reads at 4.5 : 1 on every grey. Off-white, the wave count read 4.36 on a field's green.
    /// </summary>
    [Fact]
    public void The_stage_captions_on_the_world_read_on_any_ground()
    {
        var stage = _rig.Um.cGameStageUI!;
        Engine.UI.Label[] captions = [stage.lb_stage_name!, stage.lb_waveCount!, stage.lb_mainReservation!, stage.lb_language_sleepMode!, stage.lb_aloneMode!];
        // Keeps the name and the ratio of each failing caption, so that the failed assertion tells
        // which one to change.
        var unreadable = captions
            .Select(l => (l.SceneObject.Name, Least: Wcag.LeastOnAnyGrey(l)))
            .Where(static c => c.Least < 4.5);
        Assert.Empty(unreadable);
    }

    [Fact]
    public void What_opens_in_a_fight_shows_on_the_battle_screens_notice_one_at_a_time_until_closed()
    {
        var gd = _rig.World.gd;
        gd.curScene = E_SceneType.GAME_PLAY;
        var notice = Assert.IsType<Game.Account.OpenNoticeGame>(gd.GetGameManagerComponent()?.cOpenNoticeGame);
        Assert.False(notice.SceneObject.ActiveSelf);

        // A content opened by the fight's progress, then a skill its level-up opened.
        gd.ShowOpenNoticeGame(Game.Lobby.Stages.ViewDungeon.OpenIndex);
        // The skill is marked as obtained while the first notice is still open, so it has to wait
        // its turn.
        gd.skillObtainedDic_Game["HS_102"] = true;
        gd.ShowPopUnLock();

        Assert.True(notice.SceneObject.ActiveInHierarchy);
        // The content's notice lights exactly the icon at index 2 and no other.
        Assert.Equal([2], notice.obj_icon.Select((o, i) => (o, i)).Where(p => p.o!.ActiveSelf).Select(p => p.i));
        Assert.Equal(UIText.Get(gd.dicOpenContentsDB[Game.Lobby.Stages.ViewDungeon.OpenIndex].desc_name), notice.lb_desc!.Text);

        // Closing the first notice brings up the waiting one without another call: the object
        // stays active, but the skill's sprite replaces the content icons. The second close finds
        // nothing waiting and hides it.
        notice.OnClickClose();
        Assert.True(notice.SceneObject.ActiveSelf);
        Assert.True(notice.spr_icon!.SceneObject.ActiveInHierarchy);
        Assert.Equal("icon_HS_102", notice.spr_icon.SpriteName);
        Assert.DoesNotContain(notice.obj_icon, o => o!.ActiveSelf);

        notice.OnClickClose();
        Assert.False(notice.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Five languages times six openings, 30 rows. A number is the index of an opened content,
    /// anything else the key of a hero skill; the test tells them apart by parsing.
    /// </summary>
    public static TheoryData<E_LangType, string> Openings()
    {
        var data = new TheoryData<E_LangType, string>();
        foreach (var lang in new[] { E_LangType.KOR, E_LangType.CHIS, E_LangType.CHIT, E_LangType.JPN, E_LangType.ENG })
        {
            foreach (var what in new[] { "13", "14", "15", "16", "18", "HS_102" })
            {
                data.Add(lang, what);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_battle_notice_names_what_opened_and_covers_neither_the_boss_warning_nor_the_results_captions(E_LangType lang, string what)
    {
        // Set before the notice is filled and the result is built, so that their texts, and the
        // sizes that follow from them, are in this language.
        LanguageManager.Instance.eLangType = lang;
        var gd = _rig.World.gd;
        gd.curScene = E_SceneType.GAME_PLAY;
        var notice = Assert.IsType<Game.Account.OpenNoticeGame>(gd.GetGameManagerComponent()?.cOpenNoticeGame);
        string name;
        if (int.TryParse(what, out int index))
        {
            gd.ShowOpenNoticeGame(index);
            name = UIText.Get(gd.dicOpenContentsDB[index].title_name);
        }
        else
        {
            gd.skillObtainedDic_Game[what] = true;
            gd.ShowPopUnLock();
            name = UIText.Get(gd.GetHeroSkillDB(what)!.skill_name);
        }

        Assert.True(notice.SceneObject.ActiveInHierarchy);
        // Any text contains an empty name, so a blank one has to fail here or the next check would
        // pass for nothing.
        Assert.False(string.IsNullOrWhiteSpace(name));
        Assert.Contains(name, notice.lb_desc!.Text, StringComparison.Ordinal);

        // The card's rectangle is taken once the text is in, then compared with each piece of the
        // two screens that can appear in the same fight.
        var card = notice.SceneObject.GetComponent<Engine.UI.Widget>()!.ScreenRect;
        _rig.Um.scene_warning!.SetActive(true);
        // Inactive widgets are included, so a band that is hidden at this moment is checked too.
        foreach (var band in _rig.Um.scene_warning.GetComponentsInChildren<Engine.UI.Widget>(true))
        {
            Assert.True(card.Intersect(band.ScreenRect).IsEmpty, $"the notice {card} covers the boss warning's {band.SceneObject.Name} {band.ScreenRect}");
        }

        // The result as the battle screen builds it, with every caption it can show.
        var result = Game.Lobby.PopZoneResult.Build(_rig.Um.Transform, _rig.Gm);
        var ask = result.cPopAskConfirm?.SceneObject;
        // Only the captions have to stay clear here; the notice may lie over the result's other
        // widgets.
        foreach (var label in result.SceneObject.GetComponentsInChildren<Engine.UI.Label>(true))
        {
            if (ask is not null && label.Transform.IsChildOf(ask.Transform))
            {
                continue; // the leave question is a dialog of its own, over everything
            }

            Assert.True(card.Intersect(label.ScreenRect).IsEmpty, $"the notice {card} covers the result's {label.SceneObject.Name} {label.ScreenRect}");
        }
    }

    /// <summary>
    /// Makes a bare monster for the panel calls. The health is what is left after the hit: 48,500
    /// of 50,000 goes with a hit of -1,500. It has no buff strip unless a test gives it one.
    /// </summary>
    private BaseUnit Unit(long health, long max, string name = "slime", bool trueBoss = false)
    {
        var unit = new SceneObject(_rig.World.World, name).AddComponent<BaseUnit>();
        unit.unitType = E_UnitType.MONSTER;
        unit.statData.SetOwner(unit);
        unit.statData.unitData.HealthPoint = health;
        unit.statData.unitData.MaxHealthPoint = max;
        unit.statData.unitData.Name = name;
        unit.bTrueBoss = trueBoss;
        return unit;
    }

    [Fact]
    public void The_monster_panel_hides_3s_after_its_first_showing_and_shows_again_at_the_next_hit()
    {
        var um = _rig.Um;
        var slime = Unit(48_500, 50_000);
        // The hits fall at 0, 0.95 and 1.9 s and the loop ends at 2.85 s. At 3.05 s the panel is
        // gone although the last hit was 1.15 s ago, so a hit on a shown panel does not extend its
        // 3 s.
        for (int s = 0; s < 3; s++)
        {
            um.CalcMonHpGage(slime, -1_500);
            Assert.True(um.monHp!.ActiveSelf);
            _rig.Run(0.95f);
        }

        _rig.Run(0.2f);
        Assert.False(um.monHp!.ActiveSelf);
        um.CalcMonHpGage(slime, -1_500);
        Assert.True(um.monHp.ActiveSelf);
        // 48,500 is four bars of 10,000 and a part of the fifth, hence x5.
        Assert.Equal(("slime", "x5"), (um.cGameMonUI!.lb_monName!.Text, um.cHpGage!.txt_num!.Text));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_monster_hit_in_cine_or_sleep_mode_changes_nothing_while_a_boss_hit_shows_the_panel(int mode)
    {
        var um = _rig.Um;
        // The mode gate holds back hits on ordinary monsters only; the boss call passes it in both
        // modes.
        _rig.pd.aloneMode = mode;
        um.CalcMonHpGage(Unit(10, 100), -5);
        Assert.False(um.monHp!.ActiveSelf);
        um.CalcBossHpGage(Unit(90_000, 100_000, "king"), -10_000);
        Assert.True(um.monHp.ActiveSelf);
        // 90,000 of 100,000 in ten bars is index 9 with no remainder, which the label shows as
        // x10.
        Assert.Equal("x10", um.cHpGage!.txt_num!.Text);
        // Longer than the 3 s after which a monster's panel hides: a boss panel does not time out
        // this way.
        _rig.Run(3.5f);
        Assert.True(um.monHp.ActiveSelf);
    }

    [Fact]
    public void A_true_boss_without_a_strip_takes_the_boss_strip_and_other_strips_are_copied_until_then()
    {
        var um = _rig.Um;
        var slime = Unit(10, 100);
        // The slime brings a strip of its own, so the HUD copies its icons into the monster strip
        // and leaves the slime's manager where it is.
        slime.buffMgr = new SceneObject(_rig.World.World, "own").AddComponent<BuffIconManager>();
        slime.buffMgr.AddBuffIcon("poison", "icon_poison", "2");
        um.CalcMonHpGage(slime, -1);
        Assert.Equal(["icon_poison"], um.bufMgr_mon!.ShownSlots().Select(i => i.GetSprite()));
        Assert.True(um.bufMgr_mon.SceneObject.ActiveSelf);

        var boss = Unit(1_000, 2_000, "boss", trueBoss: true);
        um.CalcBossHpGage(boss, -1);
        // The boss had no strip, so it is handed the HUD's boss strip itself, not a copy: icons
        // added to the boss go straight to the HUD.
        Assert.Same(um.bufMgr_boss, boss.buffMgr);
        Assert.True(um.buf_boss && um.bufMgr_boss!.SceneObject.ActiveSelf && !um.bufMgr_mon.SceneObject.ActiveSelf);
        // While buf_boss is set a hit on the slime copies nothing, so the new icon stays out of
        // the monster strip. ResetData clears the flag.
        slime.buffMgr.AddBuffIcon("burn", "icon_burn", "1");
        um.CalcMonHpGage(slime, -1);
        Assert.Equal(["icon_poison"], um.bufMgr_mon.ShownSlots().Select(i => i.GetSprite())); // a boss owns the HUD strip
        um.ResetData();
        Assert.False(um.buf_boss);
    }

    [Fact]
    public void A_boss_wave_warns_1s_after_a_later_wave_but_not_on_the_first_nor_in_cine_or_sleep()
    {
        var um = _rig.Um;
        // True marks the first wave, which stays without a warning even past the 1 s delay.
        um.PlayBoss(true);
        _rig.Run(1.1f);
        Assert.False(um.scene_warning!.ActiveSelf);
        // The warning is still off at 0.95 s and on at 1.05 s; at 2.55 s its 1.5 s are over.
        um.PlayBoss(false);
        _rig.Run(0.95f);
        Assert.False(um.scene_warning.ActiveSelf);
        _rig.Run(0.1f);
        Assert.True(um.scene_warning.ActiveSelf);
        _rig.Run(1.5f);
        Assert.False(um.scene_warning.ActiveSelf); // it stays its 1.5 s

        _rig.pd.aloneMode = 1;
        um.PlayBoss(false);
        _rig.Run(1.1f);
        Assert.False(um.scene_warning.ActiveSelf);
    }

    /// <summary>
    /// The text shows the limit less the time passed. In the second row 59.96 s are left: the
    /// minutes are cut to 00 while the seconds are rounded by themselves to 60.0. In the third, 60
    /// less 30.5 gives 29.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 65.34f, "01:05.3")]
    [InlineData(0.04f, 60f, "00:60.0")]
    [InlineData(30.5f, 60f, "00:29.5")]
    [InlineData(0f, 600f, "10:00.0")]
    public void The_time_limit_formats_minutes_and_seconds_apart(float time, float max, string text)
    {
        _rig.Um.SetStageLimitTime(time, max);
        Assert.Equal(text, _rig.Um.txt_limitTime!.Text);
    }

    /// <summary>
    /// Installs an input source holding one back press and runs a single frame, in which the HUD
    /// reads it.
    /// </summary>
    private void Back()
    {
        var input = new ScriptedInputSource();
        input.Back();
        InputState.Of(_rig.World.World).Source = input;
        _rig.Step();
    }

    /// <summary>
    /// A bare hero is enough for the back key's gates, which ask for one that is present and not
    /// dead.
    /// </summary>
    private HeroUnit Hero()
    {
        var hero = new SceneObject(_rig.World.World, "hero").AddComponent<HeroUnit>();
        _rig.Gm.SetHero(hero);
        return hero;
    }

    [Theory]
    [InlineData("none", true)]
    [InlineData("slide", false)]
    [InlineData("dead", false)]
    [InlineData("no hero", false)]
    [InlineData("sleep", false)]
    [InlineData("pause open", false)]
    [InlineData("result open", false)]
    [InlineData("tutorial", false)]
    public void The_back_key_opens_the_pause_popup_only_past_its_gates(string gate, bool opens)
    {
        var um = _rig.Um;
        _rig.Run(3.6f); // the stage start and the slide are over
        var hero = Hero();
        // The overlay starts out active and shows how far the key press got: with a dead hero no
        // popup opens, yet the overlay closes, while a tutorial leaves both as they were.
        um.obj_tutorial = new SceneObject(_rig.World.World, "help");
        switch (gate)
        {
            case "slide": um.bPlayingInterface = true; break;
            case "dead": hero.isDead = true; break;
            case "no hero": _rig.Gm.SetHero(null); break;
            case "sleep": _rig.pd.aloneMode = 2; break;
            case "pause open": um.cPopPause!.SceneObject.SetActive(true); break; // the same press continues it
            case "result open": um.cPopZoneResult!.SceneObject.SetActive(true); break;
            case "tutorial": _rig.World.gd.isTutor = true; break;
        }

        Back();
        Assert.Equal(opens, um.cPopPause!.IsOpened());
        // The battle's pause goes along with the popup. In the "pause open" case the press closes
        // the popup, so both end up false.
        Assert.Equal(opens, _rig.Gm.IsPause());
        // A shown help overlay closes unless the key was ignored altogether.
        Assert.Equal(gate is "result open" or "tutorial", um.obj_tutorial.ActiveSelf);
    }

    [Fact]
    public void The_anti_macro_challenge_holds_the_battle_paused_so_the_back_key_does_nothing()
    {
        var um = _rig.Um;
        Hero();
        um.cGameMacroCheck!.SceneObject.SetActive(true);
        _rig.Step();
        Assert.True(_rig.Gm.IsPause());
        // The pause is lifted by hand, and one frame later it is back: the challenge sets it again
        // for as long as it is active, so nothing else can resume the battle.
        _rig.Gm.SetPause(false);
        _rig.Step();
        Assert.True(_rig.Gm.IsPause());
        Back();
        Assert.False(um.cPopPause!.IsOpened());
    }

    [Fact]
    public void Sleep_toggles_from_normal_to_sleep_and_back()
    {
        var um = _rig.Um;
        // The mode goes from 0 to 2, skipping the cine mode's 1, and the next click returns it to
        // 0.
        um.OnClick_AloneMode();
        Assert.Equal(2, _rig.pd.aloneMode);
        Assert.True(um.cGameAloneMode!.SceneObject.ActiveSelf);
        Assert.False(um.cGameCineMode!.SceneObject.ActiveSelf);
        um.OnClick_AloneMode();
        Assert.Equal(0, _rig.pd.aloneMode);
        um.OnClick_AloneMode();
        // Closing the sleep panel itself has to reset the stored mode as the button does, or the
        // next click would start from the wrong state. The button's caption is "ON" again in
        // normal mode.
        um.cGameAloneMode.CloseUI();
        Assert.Equal(0, _rig.pd.aloneMode);
        Assert.Equal("ON", um.cGameStageUI!.lb_aloneMode!.Text);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1.7f, 0.7f)]
    public void The_zoom_slider_starts_at_the_zoom_less_one_and_stores_its_value_on_drag_end(float zoom, float value)
    {
        var um = _rig.Um;
        var obj = new SceneObject(_rig.World.World, "slider", um.Transform);
        um.camZoomSlider = obj.AddComponent<Engine.UI.Slider>();
        // The slider holds the zoom above 1: 1.7 gives 0.7, and 0.5 would give -0.5 but stops at
        // 0.
        um.InitCamZoom(zoom);
        Assert.Equal(value, um.camZoomSlider.Value, 4);
        Assert.False(obj.ActiveSelf);
        um.camZoomSlider.Value = 0.25f;
        // The end of the drag sends 1 + 0.25 to the camera, while the setting keeps the slider's
        // own 0.25. Whoever reads that key has to add the 1 back.
        um.camZoomSlider.DragFinished.Invoke();
        Assert.Equal(1.25f, _rig.Gm.cBattleMgrCamera!.zoomValue);
        Assert.Equal(0.25f, _rig.World.World.Settings!.GetFloat(UIManager.CamZoomKey));
    }
}

/// <summary>The scene kinds the HUD treats apart.</summary>
public sealed class UIManagerSceneKindTests
{
    [Fact]
    public void In_an_intro_scene_the_hud_sets_up_no_panel_and_does_nothing_per_frame()
    {
        // Capture starts before the rig is built, because the rig's constructor already runs the
        // HUD's start-up.
        using var log = new LogCapture();
        using var rig = new HudRig(E_SceneType.INTRO);
        // An active challenge pauses the battle in the HUD's frame, so the missing pause shows
        // that no frame work is done.
        rig.Um.cGameMacroCheck!.SceneObject.SetActive(true);
        rig.Step(3);
        Assert.False(rig.Gm.IsPause());
        Assert.False(rig.Um.cGameHeroUI!.isInit);
        Assert.Equal(0, log.Count(Engine.Diagnostics.LogLevel.Warning, "UIManager GameHeroStatusInfo is null"));
    }

    [Fact]
    public void In_a_test_scene_the_panels_are_skipped_but_the_frame_runs_and_the_back_key_is_ignored()
    {
        using var log = new LogCapture();
        using var rig = new HudRig(E_SceneType.TEST);
        Assert.Same(rig.Gm, rig.Um.cPopPause!.gm);
        Assert.False(rig.Um.cGameHeroUI!.isInit);
        // With a hero present the scene kind is what keeps the back key from opening the popup.
        rig.Gm.SetHero(new SceneObject(rig.World.World, "hero").AddComponent<HeroUnit>());
        var input = new ScriptedInputSource();
        input.Back();
        InputState.Of(rig.World.World).Source = input;
        rig.Step();
        Assert.False(rig.Um.cPopPause.IsOpened());
        // The same challenge that does nothing in an intro scene pauses here, which proves that
        // the HUD's frame runs.
        rig.Um.cGameMacroCheck!.SceneObject.SetActive(true);
        rig.Step();
        Assert.True(rig.Gm.IsPause());
    }

    [Fact]
    public void Missing_panels_are_reported_at_start_and_skipped()
    {
        using var log = new LogCapture();
        // The callback runs after the parts are built and before the start, so start-up already
        // finds them missing.
        using var rig = new HudRig(before: r => (r.Um.cPopPause, r.Um.cGameMonUI, r.Um.monHp) = (null, null, null));
        Assert.Equal(1, log.Count(Engine.Diagnostics.LogLevel.Warning, "UIManager PopPause is null"));
        Assert.Equal(1, log.Count(Engine.Diagnostics.LogLevel.Warning, "UIManager GameMonUI is null"));
        // Nothing is asserted after these two calls; they pass by not throwing on the absent panel
        // and popup.
        rig.Um.CalcMonHpGage(new SceneObject(rig.World.World, "m").AddComponent<BaseUnit>(), -1);
        rig.Um.OnClickPause();
    }
}
