/*
 * Exercises the lobby's background map, foreground effects and interface frame on a complete lobby
 * tree built by LobbyBed. Each test takes a manager from the lobby, starts a movement or fade,
 * runs the clock to either side of its expected end, and checks positions, locks and callbacks.
 * Two kinds of lock matter throughout: static flags such as isCamLock and isAnimLock, which mark a
 * running movement, and the input gate read through IsConnecting. A movement has to run out before
 * the next step of a test can rely on its result.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Game.Lobby;
using Game.Startup;
using Game.UI;
using Game.Visuals;
using Game.Tests.Lobby;

namespace Game.Tests.Visuals;

/// <summary>The lobby's world map, foreground fades and fly-ins, and interface frame, on the lobby's own tree built headless.</summary>
public sealed class LobbyWorldTests : IDisposable
{
    private readonly LobbyBed _bed = new();

    private MainScene Lobby => _bed.Lobby;

    private BackgroundManager Bg => Lobby.backgroundMgr!;

    public void Dispose() => _bed.Dispose();

    private void Run(double seconds) => _bed.Bed.Host.RunFor(seconds, 0.01f);

    /// <summary>
    /// The border itself still belongs to the first area: -8.485 gives 0 and -8.49 gives 1.
    /// </summary>
    [Theory]
    [InlineData(-8.485f, 0)]
    [InlineData(-8.49f, 1)]
    [InlineData(5f, 0)]
    [InlineData(-40f, 1)]
    public void A_spot_left_of_minus_8_485_belongs_to_the_second_area(float x, int area)
    {
        Bg.SceneObject.SetActive(true);
        // Starts on the opposite area, so the test passes only if MoveGround really switches.
        Bg.currGroundIndex = 1 - area;
        Bg.MoveGround(x, 3f, null, 1f);
        Assert.Equal(area, Bg.currGroundIndex);
        // The area objects swap within the call, while the ground needs the 1 s passed in to reach
        // its spot.
        Assert.True(Bg.backGroundSettings[area].obj_object!.ActiveSelf);
        Assert.False(Bg.backGroundSettings[1 - area].obj_object!.ActiveSelf);
        Run(1.1);
        Assert.Equal(new Vector3(x, 0, 3f), Bg.trBackGround!.LocalPosition);
    }

    [Fact]
    public void The_fall_lands_on_the_saved_zones_spot_and_calls_the_lobby_once_before_the_lock_clears()
    {
        // The saved zone chooses the landing spot: its id with POS_ in front is the key into the
        // world map table.
        GX.gd.save_zone_id_zone = "ZN_001";
        Bg.SceneObject.SetActive(true);
        int calls = 0;
        bool lockedAtCall = false;
        // Records the lock at the moment of the call, because by the time the test can look, the
        // lock is already cleared.
        Bg.onCompleteFallGround = () => (calls, lockedAtCall) = (calls + 1, BackgroundManager.isCamLock);
        Bg.InitializedViewMain();
        // The lock, the input gate, the start height and the top sky are all in place before the
        // first step.
        Assert.True(BackgroundManager.isCamLock);
        Assert.True(GX.gd.IsConnecting());
        Assert.Equal(BackgroundManager.FallStartHeight, Bg.camBg!.Transform.LocalPosition.Y);
        Assert.True(Bg.obj_topSky!.ActiveSelf);
        // Stops 0.05 s before the landing, where the callback must not have run; the next 0.1 s
        // carries the fall past its end.
        Run(BackgroundManager.FallSeconds - 0.05);
        Assert.Equal(0, calls);
        Run(0.1);
        Assert.Equal(1, calls);
        Assert.True(lockedAtCall);
        Assert.False(BackgroundManager.isCamLock);
        var spot = GX.gd.dicZoneWorldMapDB["POS_ZN_001"];
        Assert.Equal(new Vector3(spot.posX, 0, spot.posZ), Bg.trBackGround!.LocalPosition);
        Assert.Equal(1, Bg.currGroundIndex);
        Assert.Equal(Bg.defaultHorHeight, Bg.camBg.Transform.LocalPosition.Y, 3);
        // On landing the top sky gives way to the moving clouds.
        Assert.False(Bg.obj_topSky.ActiveSelf);
        Assert.True(Bg.obj_movingCloud!.ActiveSelf);
    }

    [Fact]
    public void A_second_height_change_drops_the_first_callback_and_clears_the_lock_when_it_ends()
    {
        Bg.SceneObject.SetActive(true);
        var done = new List<string>();
        Bg.MoveHeight(20f, () => done.Add("first"));
        Run(0.5);
        Bg.MoveHeight(46.85f, () => done.Add("second"));
        // The clock is now at 1.4 s. The first move would have ended near 1.0 s, so a lock that
        // still holds shows that the dropped move did not release it; the second ends near 1.5 s.
        Run(0.9);
        Assert.True(BackgroundManager.isCamLock);
        Run(0.2);
        Assert.Equal(["second"], done);
        Assert.False(BackgroundManager.isCamLock);
        Assert.Equal(46.85f, Bg.camBg!.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Closing_the_zone_view_mid_switch_snaps_the_field_of_view_to_65_and_starts_from_the_current_height()
    {
        Bg.SceneObject.SetActive(true);
        Bg.SetCamBgViewZone(1f);
        Run(0.5);
        // Half-way through the switch the height lies between the two views. The way back must
        // begin there, so the camera does not jump when the zone view is closed early.
        float height = Bg.camBg!.Transform.LocalPosition.Y;
        Bg.SetCamBgViewMain(1f);
        Assert.Equal(height, Bg.camBg.Transform.LocalPosition.Y, 3);
        Run(0.02);
        // A field of view above 55 after only 0.02 s means that it was set at once and not eased
        // back over the second.
        Assert.True(Bg.camBg.FieldOfView > 55f, Bg.camBg.FieldOfView.ToString(CultureInfo.InvariantCulture));
        Run(1.1);
        Assert.Equal(Bg.defaultHorHeight, Bg.camBg.Transform.LocalPosition.Y, 3);
        Assert.True(Bg.obj_movingCloud!.ActiveSelf);
    }

    [Fact]
    public void A_sky_opened_after_closing_returns_to_its_recorded_alpha()
    {
        Bg.SceneObject.SetActive(true);
        var setting = Bg.backGroundSettings[0];
        var sprites = setting.obj_sky!.Transform.Children.Select(c => c.SceneObject.GetComponent<WorldSprite>()!).ToArray();
        // Taken before the first opening, as these are the alphas that each opening must bring
        // back.
        float[] own = sprites.Select(s => s.Alpha).ToArray();
        setting.OpenSky();
        Assert.All(sprites, s => Assert.Equal(0f, s.Alpha));
        Run(3.1);
        Assert.Equal(own, sprites.Select(s => s.Alpha));
        setting.CloseSky();
        Run(3.1);
        Assert.All(sprites, s => Assert.Equal(0f, s.Alpha));
        // The close has left every sprite at 0. The second opening must still aim for the recorded
        // alphas and not for the values it finds.
        setting.OpenSky();
        Run(3.1);
        Assert.Equal(own, sprites.Select(s => s.Alpha));
    }

    [Fact]
    public void A_shake_holds_each_offset_at_least_0_03_seconds_and_a_second_call_is_dropped()
    {
        var fg = Lobby.foregroundMgr!;
        var camObj = new SceneObject("cam");
        var cam = camObj.AddComponent<Engine.Cameras.OrthographicCamera>();
        camObj.Transform.Position = new Vector3(1, 2, -10);
        fg.shakeCamera = cam;
        fg.ShakeCamera(4, 0.01f);
        // Dropped because a shake is running. If it replaced the first, the camera would still be
        // shaking when the loop ends after 40 × 0.005 = 0.2 s.
        fg.ShakeCamera(9, 0.5f);
        var moves = new List<double>();
        var last = camObj.Transform.Position;
        Assert.NotEqual(new Vector3(1, 2, -10), last); // the first offset at once
        double start = _bed.Bed.Host.World.Clock.Seconds;
        for (int i = 0; i < 40; i++)
        {
            _bed.Bed.Host.Step(0.005f);
            if (camObj.Transform.Position != last)
            {
                last = camObj.Transform.Position;
                moves.Add(_bed.Bed.Host.World.Clock.Seconds);
            }
        }

        Assert.False(fg.isShake);
        Assert.Equal(new Vector3(1, 2, -10), camObj.Transform.Position);
        // Each offset is held 0.03 s (not 0.01) before the next one, and the last before the way back.
        Assert.Equal(4, moves.Count);
        // The first offset was set before the loop, so its time is start. Four offsets then give
        // four gaps, the last one ending with the return to rest; the upper limit leaves room for
        // the frames in which a move can fall.
        var held = moves.Prepend(start).Zip(moves, (a, b) => b - a).ToList();
        Assert.All(held, d => Assert.InRange(d, 0.0299, 0.0401));
    }

    [Fact]
    public void The_in_and_out_fade_holds_the_input_gate_for_1_4_seconds()
    {
        var fg = Lobby.foregroundMgr!;
        fg.PlayFadeAnim();
        Assert.True(GX.gd.IsConnecting());
        Assert.True(fg.IsFadeShown);
        // The gate and the fade are both released at 1.4 s, between the checks at 1.35 s and 1.45
        // s.
        Run(1.35);
        Assert.True(GX.gd.IsConnecting());
        Run(0.1);
        Assert.False(GX.gd.IsConnecting());
        Assert.False(fg.IsFadeShown);
    }

    // The lobby's closing fade towards "GameScene", with a hidden loading screen and a stand-in loading scene.
    private (ForegroundManager Fade, Loading Loader) LeaveForGame()
    {
        var fg = Lobby.foregroundMgr!;
        // The loader's oper stays null until loading begins, so both closing tests use it to tell
        // when the fade hands over.
        var loader = new SceneObject("loader").AddComponent<Loading>();
        loader.SceneObject.SetActive(false);
        Lobby.cLoading = loader;
        _bed.Bed.Host.World.Scenes.Register(Loading.LoadingSceneName, _ => new SceneObject("loading"));
        fg.CloseFadeScene("GameScene");
        return (fg, loader);
    }

    [Fact]
    public void The_closing_fade_loads_the_scene_one_second_later_through_the_loading_scene()
    {
        var (fg, loader) = LeaveForGame();
        Assert.True(fg.obj_fade!.GetComponent<Engine.UI.Panel>()!.Depth > Game.UI.UITemplates.PopupDepth, "the closing shutters stay under the popups");
        // The load starts 1 s after the call: nothing at 0.95 s, under way at 1.05 s. The target's
        // name waits in the static jumpSceneName while the loading scene comes first.
        Run(0.95);
        Assert.Null(loader.oper);
        Run(0.1);
        Assert.NotNull(loader.oper);
        Assert.Equal("GameScene", Loading.jumpSceneName);
        Assert.True(fg.IsFadeShown); // the closing fade stays until the scene is replaced
    }

    [Fact]
    public void Once_shut_the_leaving_shutters_are_drawn_last_over_the_whole_screen_in_the_dark_until_the_scene_goes()
    {
        var (_, loader) = LeaveForGame();
        Run(0.85); // the shutters shut at 0.8 s

        var screen = new Rect(0, 0, _bed.Bed.Root.ScreenSize.X, _bed.Bed.Root.ScreenSize.Y);
        int frames = 0;
        // Checks each frame from the shut shutters up to the start of the load, so a single frame
        // that shows the lobby is enough to fail.
        while (loader.oper is null)
        {
            var drawn = _bed.Bed.Draw().Where(c => c.Kind is DrawKind.Sprite or DrawKind.Text or DrawKind.FillRect).ToList();
            // Later draws cover earlier ones, so the last two calls are what lies on top.
            var top = drawn.TakeLast(2).ToList();
            Assert.All(top, c => Assert.Equal(FadeRig.Picture, c.Sprite?.Sprite));
            Assert.True(top[0].Sprite!.Value.Destination.Union(top[1].Sprite!.Value.Destination).Holds(screen), "the shut shutters leave part of the lobby showing");
            Assert.All(top, c => Assert.Equal(FadeRig.Curtain, c.Sprite!.Value.Tint));
            _bed.Bed.Step();
            frames++;
        }

        // Keeps the test from passing on an empty loop if the load were to start as soon as the
        // shutters close.
        Assert.True(frames > 5, $"only {frames} frames were checked");
    }

    [Fact]
    public void Two_fly_ins_fly_independently_to_the_gold_counter_and_an_icon_the_pool_lacks_is_skipped()
    {
        var fg = Lobby.foregroundMgr!;
        // The gold icon must have a name, or the fly-ins below would be skipped and the counts
        // would mean nothing.
        string icon = GX.gd.GetConvertNameDB_sprite_name("gold");
        Assert.NotEqual(string.Empty, icon);
        fg.ShowRewardEffect("gold", Vector3.Zero, 3, blingEff: false, playSound: false);
        fg.ShowRewardEffect("oracle", Vector3.Zero, 2, blingEff: false, playSound: false);
        fg.ShowRewardEffect("no_such_goods", Vector3.Zero, 2, blingEff: true, playSound: true); // no icon: nothing at all
        var flying = Lobby.tr_rewardLayer!.Children.Select(c => c.SceneObject.GetComponent<MainRewardItem>()!).ToList();
        // 3 gold and 2 oracle make 5; the unknown goods add none.
        Assert.Equal(5, flying.Count);
        Assert.Equal(3, flying.Count(f => f.target == Lobby.txt_gold!.Transform.Position));
        Assert.Equal(2, flying.Count(f => f.target == Lobby.txt_oracle!.Transform.Position));
        Run(2);
        Assert.All(flying, f => Assert.False(f.SceneObject.ActiveSelf));

        // Takes the template out of the pool's cache and resets the pool, so no reward item can be
        // made. The two oracle icons are then counted as skipped and nothing is thrown.
        ObjectPool.Instance.dic_cachBase.Remove(ForegroundManager.RewardTemplate);
        ObjectPool.Instance.ResetPool();
        fg.ShowRewardEffect("oracle", Vector3.Zero, 2, blingEff: false, playSound: false);
        Assert.Equal(2, fg.skippedIcons);
    }

    /// <summary>
    /// A missing or unknown type falls back to the gold counter.
    /// </summary>
    [Theory]
    [InlineData("oracle", true)]
    [InlineData("gold", false)]
    [InlineData(null, false)]
    [InlineData("soul_stone", false)]
    public void Only_oracle_flies_to_its_own_counter(string? type, bool oracle)
    {
        var fg = Lobby.foregroundMgr!;
        var expected = (oracle ? Lobby.txt_oracle! : Lobby.txt_gold!).Transform.Position;
        Assert.Equal(expected, fg.GetMoneyPosition(type));
    }

    [Fact]
    public void A_folded_left_column_opens_to_its_folded_place_and_the_fold_outlives_a_restart()
    {
        var anim = Lobby.interfaceAnim!;
        anim.Init();
        anim.ResetInterface();
        anim.OpenAllInterface();
        // The opening has to finish first, because fold clicks are ignored while the frame is
        // moving.
        Run(anim.duration + 0.1);
        Assert.False(PopAnimCtrl.isAnimLock);
        anim.OnClickHideLeft();
        anim.OnClickHideRight();
        Run(anim.duration + 0.1);
        Assert.True(anim.bLeftHide);
        Assert.Equal(anim.leftHidePosX, anim.left!.LocalPosition.X, 3);
        Assert.All(anim.arr_right_hide_obj, o => Assert.False(o.ActiveSelf));
        // The arrow is mirrored by a negative X scale to show that the column is folded.
        Assert.Equal(-1f, anim.trRightArrow!.LocalScale.X, 3);

        // The next start restores both folds from the stored settings; the frame opens to them.
        using var again = new LobbyBed();
        var next = again.Lobby.interfaceAnim!;
        // The second lobby has settings of its own, so the stored folds are copied over. This must
        // come before Init, which reads them.
        again.Bed.Host.World.Settings!.SetInt(InterfaceAnim.HideLeftKey, _bed.Bed.Host.World.Settings!.GetInt(InterfaceAnim.HideLeftKey));
        again.Bed.Host.World.Settings!.SetInt(InterfaceAnim.HideRightKey, _bed.Bed.Host.World.Settings!.GetInt(InterfaceAnim.HideRightKey));
        next.Init();
        // Init alone restores the right fold, with its arrow and hidden objects, before any
        // animation has run.
        Assert.True(next.bRightHide);
        Assert.Equal(-1f, next.trRightArrow!.LocalScale.X);
        Assert.All(next.arr_right_hide_obj, o => Assert.False(o.ActiveSelf));
        next.ResetInterface();
        next.OpenAllInterface();
        again.Bed.Host.RunFor(next.duration + 0.1, 0.01f);
        // The opening ends at the folded positions and not at the fully open ones.
        Assert.Equal(next.leftHidePosX, next.left!.LocalPosition.X, 3);
        Assert.Equal(next.rightHidePosX, next.right!.LocalPosition.X, 3);
    }

    [Fact]
    public void A_popup_opened_and_closed_within_the_duration_leaves_every_group_on()
    {
        var anim = Lobby.interfaceAnim!;
        anim.OpenAllInterface();
        Run(anim.duration + 0.1);
        anim.CloseWithoutTop();
        // The closing is cut off half-way. Its ending must not still switch the groups off after
        // the reopening has brought them back.
        Run(anim.duration / 2);
        anim.OpenWithoutTop();
        Run(anim.duration + 0.1);
        Assert.True(anim.bAllOpened);
        Assert.False(PopAnimCtrl.isAnimLock);
        Assert.True(anim.left!.SceneObject.ActiveSelf && anim.bottom!.SceneObject.ActiveSelf && anim.heroInterface!.SceneObject.ActiveSelf);
        Assert.Equal(0f, anim.bottom.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_fold_click_during_a_frame_animation_does_nothing_and_stores_nothing()
    {
        var anim = Lobby.interfaceAnim!;
        anim.OpenAllInterface();
        // No time has passed since the opening started, so the frame is still locked. The click
        // must leave both the fold flag and the stored key untouched.
        anim.OnClickHideLeft();
        Assert.False(anim.bLeftHide);
        Assert.False(_bed.Bed.Host.World.Settings!.HasKey(InterfaceAnim.HideLeftKey));
    }

    [Fact]
    public void Unlock_flags_with_the_second_and_sixth_off_close_the_right_column_and_the_etc_group_only()
    {
        var anim = Lobby.interfaceAnim!;
        anim.OpenAllInterface();
        Run(anim.duration + 0.1);
        // One flag per group, split by slashes: the second stands for the right column and the
        // sixth for the etc group, and 0 closes.
        anim.CloseByUnlockFlags("1/0/1/1/1/0");
        Run(anim.duration + 0.1);
        // A closed column slides back to its start position, while the etc group is closed by
        // fading to alpha 0. The checks after these show the other groups still in their open
        // state.
        Assert.Equal(anim.rightStartPosX, anim.right!.LocalPosition.X, 3);
        Assert.Equal(0f, anim.etc!.Alpha, 3);
        Assert.Equal(0f, anim.top!.LocalPosition.Y, 3);
        Assert.Equal(0f, anim.left!.LocalPosition.X, 3);
        Assert.Equal(1f, anim.heroInterface!.Alpha, 3);
        Assert.True(anim.right.SceneObject.ActiveSelf); // a single close leaves its group active
    }
}
