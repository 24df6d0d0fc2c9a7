/*
 * Drives the pause popup, the revive offer, the result card and the camera zoom on a real battle
 * scene that the rig builds for zone ZN_003. The rig is built anew for every test case and
 * disposed after it, so account values set through GX must be written before the popup that reads
 * them is opened. Time moves only when a test calls the rig's Step, a quarter of a real second per
 * frame unless told otherwise, so the waits are exact frame counts. The popups themselves are
 * reached through the HUD, and their effect is read from the battle manager and the global time
 * scale.
 */
using Engine.Input;
using Engine.Timing;
using Game.Account;
using Game.Battle.Flow;
using Game.Lobby;

namespace Game.Tests.Battle.Run;

/// <summary>The pause popup, the revive offer and the result card as the battle scene builds them.</summary>
public sealed class BattlePopupTests : IDisposable
{
    private readonly BattleSceneRig _rig = new("ZN_003");

    public void Dispose() => _rig.Dispose();

    private PopPause Pause => _rig.Um.cPopPause!;

    /// <summary>
    /// Builds the expected countdown line from the same text entry the game holds, so a changed
    /// wording does not break the tests; the invariant culture keeps the digits the same on every
    /// machine.
    /// </summary>
    private static string Closes(int seconds) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Game.UI.UIText.Get("TXT_AFTER_0SEC_CLOSE_NUM"), seconds);

    /// <summary>
    /// Replaces the world's input source with one scripted back press. Nothing reacts until the
    /// next Step, so call this right before the frame that should see the key.
    /// </summary>
    private void Back()
    {
        var input = new ScriptedInputSource();
        input.Back();
        InputState.Of(_rig.World.World).Source = input;
    }

    [Fact]
    public void The_pause_freezes_the_battle_after_half_a_second_and_continues_by_itself_after_thirty_seconds_of_real_time()
    {
        _rig.TimeScale(1.3f);
        Pause.OpenUI();
        Assert.True(_rig.Gm.IsPause());
        Assert.False(Pause.contents!.ActiveSelf);
        _rig.Step(1); // 0.25 s of game time
        Assert.Equal(1.3f, Time.TimeScale, 3);
        _rig.Step(1);
        Assert.Equal((0f, true), (Time.TimeScale, Pause.contents.ActiveSelf));
        Assert.Equal(Closes(30), Pause.lb_countdown!.Text);

        // Two frames have already run, so 117 × 0.25 = 29.25 s have passed and the 0.75 s left is
        // shown as 1. Three more frames reach 30 s. The time scale is 0 here, so a countdown on
        // scaled time would stand still.
        _rig.Step(115); // 29.25 s in all
        Assert.Equal((Closes(1), true), (Pause.lb_countdown.Text, Pause.IsOpened()));
        _rig.Step(3);

        Assert.False(Pause.IsOpened());
        Assert.False(_rig.Gm.IsPause());
        Assert.Equal(GX.pd.GetTimeScaleByGameSpeed(), Time.TimeScale); // the game-speed scale
    }

    [Fact]
    public void A_back_key_within_the_first_half_second_continues_at_once_and_the_battle_never_freezes()
    {
        _rig.TimeScale(1.3f);
        Pause.OpenUI();
        _rig.Step(1);
        Back();
        _rig.Step(1);

        Assert.False(Pause.IsOpened());
        Assert.False(_rig.Gm.IsPause());
        // Four more frames go well past the half second at which an untouched pause freezes, so a
        // freeze left pending by the early close would show up here.
        _rig.Step(4);
        Assert.NotEqual(0f, Time.TimeScale);
    }

    [Fact]
    public void The_back_key_press_that_opens_the_pause_does_not_also_close_it()
    {
        // The rig's scene has no hero, so one is supplied, and the interface flag is cleared,
        // before the key is pressed.
        _rig.Gm.SetHero(new Engine.Scene.SceneObject(_rig.World.World, "hero").AddComponent<Game.Battle.Units.HeroUnit>());
        _rig.Um.bPlayingInterface = false;
        Back();
        _rig.Step(1); // the HUD opens the popup on the key
        Assert.True(Pause.IsOpened());
        // A second frame without a new press: the popup, now open, must not take the key that
        // opened it as its own.
        _rig.Step(1);
        Assert.True(Pause.IsOpened());
    }

    [Fact]
    public void The_box_line_shows_the_boxes_held_over_the_slots_and_leaving_goes_to_the_lobby()
    {
        var pd = GX.pd;
        for (int i = 0; i < 12; i++)
        {
            pd.dicServerBoxList[i] = new Game.Shop.BoxData();
        }

        // The limit shown is the opened places plus the bonus of the VIP rank. Taking the bonus
        // off first makes the sum 40 for any rank: a bonus of 5 would give 35 + 5. No rank counts
        // as 0.
        pd.openBoxInvenNum = 40 - (GX.gd.GetCurrentVipRankDB(pd.vipPoint)?.nAddBoxInven ?? 0);
        Pause.OpenUI();
        Assert.Equal("12/40", Pause.txt_box!.Text);
        Assert.Equal(Game.UI.UIText.Get("#convert_name_225"), Pause.lb_language_addBox!.Text);
        // Any entry of the loading texts is accepted, so the test does not depend on which one is
        // picked.
        Assert.Contains(Pause.lb_msg!.Text, GX.gd.LoadingTextDBList.Select(Game.UI.UIText.Get));

        Pause.OnClickGoMain();
        Assert.False(Pause.IsOpened());
        Assert.True(_rig.Gm.isGoMainCorRunning);
        Assert.Equal(1.3f, Time.TimeScale, 3);
    }

    [Fact]
    public void The_revive_offer_pauses_the_battle_shows_its_price_and_no_ends_the_battle_lost()
    {
        // The popup is looked up by its class name among the HUD's children, so the scene object
        // has to keep that name.
        var offer = _rig.Um.Transform.Find(nameof(PopContinue))!.SceneObject.GetComponent<PopContinue>()!;
        // 50 is below the price of 100, which turns the cost red and makes the yes button refuse.
        GX.pd.oracle = 50;
        offer.OpenUI();
        Assert.Equal((true, 0f), (_rig.Gm.isPause, Time.TimeScale));
        Assert.Equal(("oracle", 100), (offer.moneyName, offer.cost));
        Assert.Equal(Engine.Rendering.Color.Red, offer.txt_cost!.Color);

        offer.OnClickYes(); // not held: the ticker says so and nothing is sent
        Assert.Equal(Game.UI.UIText.Get("TXT_LACK_MONEY"), _rig.Um.cLineMsg!.txt_msg!.Text);
        Assert.DoesNotContain("BHZone/DungeonRevive", _rig.Sent());

        offer.OnClickNo();
        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.True(GX.gd.isDefeat);
        // Refusing lifts the zero time scale but leaves the battle paused. The defeat animation is
        // checked as scheduled, not run.
        Assert.True(_rig.Gm.isPause);
        Assert.Equal(1.3f, Time.TimeScale, 3);
        Assert.True(_rig.Gm.IsInvoking(nameof(GameManager.DefeatAnim)));
    }

    [Fact]
    public void The_revive_offer_pays_through_the_dungeon_revive_and_its_reply_stands_the_party_up()
    {
        var offer = _rig.Um.Transform.Find(nameof(PopContinue))!.SceneObject.GetComponent<PopContinue>()!;
        GX.pd.oracle = 150;
        offer.OpenUI();
        offer.OnClickYes();
        Assert.Equal(["BHZone/DungeonRevive"], _rig.Sent());

        // The test hands over an empty reply itself; it is this callback that hides the offer and
        // lifts the pause.
        offer.CallbackZoneDungeonRevive(new Game.Net.Records.T_WEB_ZONE_DUNGEON_REVIVE());
        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.False(_rig.Gm.isPause);
        Assert.NotEqual(0f, Time.TimeScale);
    }

    [Fact]
    public void The_result_card_opens_only_with_something_to_show_and_shows_the_one_it_is_given()
    {
        var card = _rig.Um.Transform.Find(nameof(PopResult))!.SceneObject.GetComponent<PopResult>()!;
        card.OpenUI(null, null);
        Assert.False(card.SceneObject.ActiveSelf);

        card.OpenUI(null, new FriendData { UnitId = "UF_001", unit_rebirth_level = 1, Grade = 2 });
        Assert.True(card.SceneObject.ActiveSelf);
        Assert.Equal((true, true, false, false), (card.friendicon!.SceneObject.ActiveSelf, card.friendicon_grade!.SceneObject.ActiveSelf, card.equipIcon.obj_info!.ActiveSelf, card.Btn_Complete!.ActiveSelf));

        // The same card is opened again without closing it, so the friend's icon from the previous
        // call has to be switched off.
        card.OpenUI(new EquipData { EquipId = "EQ_sword_1", Grade = 2 }, null);
        Assert.Equal((false, true), (card.friendicon.SceneObject.ActiveSelf, card.equipIcon.obj_info.ActiveSelf));
        card.SetStar();
        Assert.DoesNotContain(Enumerable.Range(0, card.tStar!.ChildCount), i => card.tStar.GetChild(i).SceneObject.ActiveSelf);
        // Called directly instead of waiting for the animation; the complete button was still
        // hidden when the card opened.
        card.CompleteAnimation();
        Assert.True(card.Btn_Complete.ActiveSelf);
        card.CloseUI();
        Assert.False(card.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 1.5f)]
    [InlineData(true, 1.2f)]
    public void The_battle_camera_takes_the_sliders_zoom_through_the_hud_unless_a_scripted_move_plays(bool playing, float zoom)
    {
        var cam = _rig.Gm.cBattleMgrCamera!;
        Assert.Same(_rig.Um, cam.zoomHud);
        _rig.Um.camZoomSlider = new Engine.Scene.SceneObject(_rig.World.World, "slider", _rig.Um.Transform).AddComponent<Engine.UI.Slider>();
        // A running tween on the camera could overwrite the zoom set on the next line.
        Engine.Tweens.Tweening.Kill(cam);
        cam.SetCameraZoomValue(0.2f);
        cam.isPlayingCam = playing;

        // With notify off, the value reaches the camera only through the explicit HUD call below.
        // A slider value of 0.5 gives zoom 1.5; during a scripted move the zoom stays at the 1.2
        // that 0.2 gave.
        _rig.Um.camZoomSlider.SetValue(0.5f, notify: false);
        _rig.Um.OnCamZoomValue();

        Assert.Equal(zoom, cam.tkCamera!.Zoom, 4);
        cam.isPlayingCam = false;
        // Once the scripted move is over, ending the drag applies the slider's 0.5, so both the
        // camera and its stored value become 1.5.
        _rig.Um.OnDragFinishCamZoomSlider();
        Assert.Equal((1.5f, 1.5f), (cam.tkCamera.Zoom, cam.zoomValue));
    }

    [Fact]
    public void Every_sample_zone_has_its_reward_row()
    {
        var gd = GX.gd;
        Assert.All(gd.dicZoneDB.Keys, id => Assert.NotNull(gd.GetZoneRewardDB(id)));
    }
}
