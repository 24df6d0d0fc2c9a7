/*
 * Sets battle or account data, calls the panel's refresh or click handler and reads the widgets
 * that result. The tests build their own rig, since the zone differs between them, and dispose it
 * through a using declaration. The account data in the static GX.pd is written only after the rig
 * exists, and before the refresh that reads it. Where a panel animates, the rig's clock is run for
 * a set time to reach the state before or after the animation's end.
 */
using System.Numerics;
using Game.Battle.View;
using Game.Data;
using Game.Shop;
using Game.UI.Widgets;

namespace Game.Tests.Battle.Hud;

/// <summary>The hero and stage panels and the drop-grade filter on a headless battle of each kind.</summary>
public sealed class PanelTests
{
    /// <summary>
    /// Clears the stored boxes before filling, so the count is exact whatever the account started
    /// with; the keys run from 0 to count - 1.
    /// </summary>
    private static void FillBoxes(int count, int space)
    {
        var pd = GX.pd;
        pd.openBoxInvenNum = space;
        pd.dicServerBoxList.Clear();
        for (int i = 0; i < count; i++)
        {
            pd.dicServerBoxList[i] = new BoxData();
        }
    }

    [Fact]
    public void Unforced_health_updates_are_dropped_during_the_tween_and_a_forced_one_restarts_it()
    {
        using var rig = new HudBattle();
        var panel = rig.Um.cGameHeroUI!;
        var hero = rig.Hero;
        hero.statData.MaxHealthPoint = 3000;
        hero.statData.unitData.HealthPoint = 1520;
        // Lets a tween left from the battle's start run out, so the forced refresh below begins
        // from rest.
        rig.RunFor(0.5);
        // Set again because the battle went on for half a second and may have changed the hero's
        // health.
        hero.statData.unitData.HealthPoint = 1520;
        panel.RefreshUI_HeroHpGage(true);
        Assert.Equal("1520/3000", panel.lb_heroHp!.Text);

        hero.statData.unitData.HealthPoint = 900;
        panel.RefreshUI_HeroHpGage(false); // the tween of the last one still runs
        Assert.Equal("1520/3000", panel.lb_heroHp.Text);

        // Health below zero is shown as 0, and the forced call gets through although the earlier
        // tween has not been given time to end.
        hero.statData.unitData.HealthPoint = -40;
        panel.RefreshUI_HeroHpGage(true);
        Assert.Equal("0/3000", panel.lb_heroHp.Text);
        rig.RunFor(0.3);
        Assert.Equal(0f, panel.spr_heroHp_fg!.FillAmount, 3);
    }

    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(9, 10, false)]
    [InlineData(0, 0, false)] // no account's box storage (the sandbox's fight): nothing to warn of
    public void The_box_warning_shows_when_the_box_inventory_is_full_and_the_sheet_counts_it_in_red(int count, int space, bool full)
    {
        using var rig = new HudBattle();
        FillBoxes(count, space);
        rig.Um.SetUI_GoodsData();
        // Full needs storage to exist: 10 of 10 warns and 9 of 10 does not, but 0 of 0 does not
        // either, though the count equals the space.
        Assert.Equal(full, rig.Um.cGameHeroUI!.obj_box_msg!.ActiveSelf);
        var box = rig.Um.cGameHeroStatusInfo!.lb_box!;
        Assert.Equal(count + "/" + space, box.Text);
        Assert.Equal(full ? 1f : 1f, box.Color.R);
        // The red channel is 1 in both cases, so a green channel below a half is what tells the
        // warning colour from the normal one.
        Assert.Equal(full, box.Color.G < 0.5f);
    }

    [Theory]
    // zone, reservation shown, wave counter shown, filter shown, goblin counter shown, abyss bar shown
    [InlineData("ZN_001", true, true, true, true, false)]
    [InlineData("ZD_001", false, false, false, false, false)]
    [InlineData("ZA_001", true, false, true, false, true)]
    public void The_stage_panel_shows_what_each_kind_of_run_has(string zone, bool reservation, bool wave, bool filter, bool goblins, bool abyss)
    {
        using var rig = new HudBattle(zone);
        GX.pd.potionTime[0] = 3; // three goblin hunts left
        var stage = rig.Um.cGameStageUI!;
        // The panel has to be refreshed after the hunts are set, as the goblin counter would
        // otherwise still show the earlier state.
        stage.RefreshUI();

        Assert.Equal(reservation, stage.obj_mainReservation!.ActiveSelf);
        Assert.Equal(wave, stage.obj_wave!.ActiveSelf);
        Assert.Equal(filter, stage.cGradeEquipFilter!.obj_body!.ActiveSelf);
        Assert.Equal(goblins, stage.obj_autoGoblin!.ActiveSelf);
        Assert.Equal(abyss, stage.obj_abyss_wave!.ActiveSelf);
        Assert.Equal(GX.gd.GetUI_ZoneNameOneLine(zone), stage.lb_stage_name!.Text);
        if (wave)
        {
            // The total comes from the entered zone's preset and not from a fixed number, so a
            // change to the sample table does not break the test.
            Assert.Equal("0/" + GX.pd.enterZoneData.cWavePresetDB!.boss_wave_count, stage.lb_waveCount!.Text);
        }

        if (goblins)
        {
            Assert.Equal("3", stage.lb_autoGoblin!.Text);
        }
    }

    [Fact]
    public void The_reservation_flips_with_its_ticker_and_the_banner_hides_after_a_second_and_a_half()
    {
        using var rig = new HudBattle();
        var stage = rig.Um.cGameStageUI!;
        stage.OnClick_MainReservation();
        // The flag is read from the panel and through the UI manager, which must agree.
        Assert.True(stage.IsMainReservation() && rig.Um.IsMainReservation());
        Assert.True(stage.obj_mainReservationOn!.ActiveSelf);
        Assert.Equal(GX.gd.GetTxt(GameStageUI.ReserveOnKey), rig.Um.cLineMsg!.txt_msg!.Text);
        stage.OnClick_MainReservation();
        Assert.Equal(GX.gd.GetTxt(GameStageUI.ReserveOffKey), rig.Um.cLineMsg.txt_msg.Text);

        stage.RefreshUI_StageName();
        Assert.True(stage.tweenAlpha_stageName!.SceneObject.ActiveSelf);
        float scale = Engine.Timing.Time.TimeScale; // the banner keeps game time, at the battle's speed
        // Dividing by the time scale turns game seconds into the rig's seconds: at a scale of 2,
        // running 0.7 seconds passes 1.4 of the banner's. The second run brings the total to 1.6,
        // just past the 1.5 at which it hides.
        rig.RunFor(1.4 / scale);
        Assert.True(stage.tweenAlpha_stageName.SceneObject.ActiveSelf);
        rig.RunFor(0.2 / scale);
        Assert.False(stage.tweenAlpha_stageName.SceneObject.ActiveSelf);
    }

    [Theory]
    // the filter before the press, after it, the box grade pictured, the on-mark
    [InlineData(0, 1, 1, true)]
    [InlineData(3, 4, 4, true)]
    [InlineData(4, 0, 1, false)]
    public void A_filter_press_steps_the_grade_modulo_five(int before, int after, int pictured, bool mark)
    {
        using var rig = new HudBattle();
        GX.pd.GradeEquipFilter = before;
        var filter = rig.Um.cGameStageUI!.cGradeEquipFilter!;
        filter.OnClick();
        // The next grade is (before + 1) % 5, so 3 gives 4 and 4 wraps to 0. Grade 0 means the
        // filter is off: the mark goes, and the picture falls back to box grade 1.
        Assert.Equal(after, GX.pd.GradeEquipFilter);
        Assert.Equal(GX.gd.GetTxt(GradeEquipFilter.CaptionKey + after), filter.lb_filter!.Text);
        Assert.Equal(GameData.GetUISpriteName_box(pictured), filter.spr_box_icon!.SpriteName);
        Assert.Equal(mark, filter.obj_x!.ActiveSelf);
    }

    [Theory]
    // modifiers of the run, icons shown, the time limit's height
    [InlineData(new string[0], 0, GameStageUI.LimitTimeY)]
    [InlineData(new[] { "MOD_001" }, 1, GameStageUI.LimitTimeWithModifiersY)]
    [InlineData(new[] { "MOD_001", "MOD_002", "MOD_003", "MOD_004", "MOD_001" }, 4, GameStageUI.LimitTimeWithModifiersY)]
    public void The_modifier_row_fills_its_cells_in_order_and_moves_the_time_limit(string[] modifiers, int shown, float y)
    {
        using var rig = new HudBattle();
        rig.Gm.cZoneModifierManager!.SetData(modifiers);
        // SetData alone only changes the manager; the reset makes the interface read the new
        // modifiers before the cells are looked at.
        rig.Um.ResetData();
        var cells = rig.Um.cGameStageUI!.trf_BuffIconGrid!;
        // Cells are taken in child order and the hidden ones dropped, so the comparison below also
        // proves the order in which they are filled.
        var icons = Enumerable.Range(0, cells.ChildCount).Select(i => cells.GetChild(i).SceneObject).Where(o => o.ActiveSelf).ToList();
        Assert.Equal(shown, icons.Count);
        // Repeated modifiers get one icon: the last case passes five ids, with MOD_001 twice, and
        // expects four cells.
        Assert.Equal(modifiers.Distinct().Take(shown), icons.Select(o => o.GetComponent<SlotZoneModiferIcon>()!.cZoneModiferDB!.modifier_id));
        // The height has just two values, one for no modifiers and one for any number of them, so
        // one icon moves the limit as far as four.
        Assert.Equal(y, rig.Um.obj_limitTime!.Transform.LocalPosition.Y);
    }
}
