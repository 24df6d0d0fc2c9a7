using Engine.Timing;
using Engine.UI;
using Game;
using Game.Battle.Flow;
using Game.Bridges;
using Game.Lobby;
using Game.Platform;
using Game.Shop;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The battle's speed button in a real window with the game's scenes and the built art: in the first
/// zone, a click on the speed button with no pass and no ad seconds opens the speed offer; a click on
/// its video button opens our ad dialog, which is waited out; the battle then runs at the ad speed and
/// the button reads "X2.8" where the tree puts it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SpeedWindowTests
{
    private const string Login = "speed-window-guest";

    private readonly DisplayFixture _display;

    public SpeedWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void The_speed_button_opens_the_offer_and_a_waited_video_runs_the_battle_at_x2_8()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "speed-window", stepsPerFrame: 8);
        bool Run(Func<bool> until, int steps) => window.Run(until, steps);
        InProcessLobby.Reach(window.World, window.Host.Show, peer, limit => Run(limit.Until, limit.Steps), Login);
        GX.gd.isLive = true; // a live build shows the video; a test build would grant it at once
        RewardedAdsManager.Instance.Init();
        Assert.Equal(0, GX.pd.nGamespeed_ads_remain_time);

        Assert.Null(LobbyRoad.Join(window.World.Scenes.FindObjectOfType<MainScene>()!, (until, seconds) => Run(until, (int)(seconds * 60)), "ZN_001"));
        GameManager? gm = null;
        Assert.True(Run(() => (gm = BattleTrace.Gm) is { cHero: not null, um.cPartialUIAdsGamespeed.SceneObject.ActiveInHierarchy: true } && !GX.gd.IsConnecting(), 3000), "the battle with its speed button");
        var dialog = Assert.IsType<AdDialog>(((DesktopRewardedVideo)PlatformServices.RewardedVideo).Dialog); // the battle's own
        Assert.True(dialog.SceneObject.IsAlive);
        var speed = gm!.um!.cPartialUIAdsGamespeed!;
        var offer = gm.um.cPopAdsGamespeed!;
        var face = speed.Transform.Find("btn_speed")!.SceneObject.GetComponent<SpriteWidget>()!;
        Assert.Equal("X1", speed.lb_speed_time!.Text);

        window.ClickUntil(() => face.ScreenRect.Center, () => offer.SceneObject.ActiveInHierarchy, () => "the speed offer");
        Assert.True(gm.isPause);
        var watch = offer.lb_language_btnAds!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        var shown = window.Frame("the speed offer shown", () => true, 2, "speed-offer.png");
        Assert.True(ProgramWindow.Shows(shown, watch.ScreenRect.Center, watch), ProgramWindow.Describe(shown, watch.ScreenRect.Center, watch));

        window.ClickUntil(() => watch.ScreenRect.Center, () => dialog.IsOpen, () => "the ad dialog");
        Assert.False(offer.SceneObject.ActiveInHierarchy);
        window.Frame("the ad dialog over the battle", () => true, 2, "speed-ad-dialog.png");
        Assert.True(Run(() => !dialog.IsOpen, 4000), $"the video's countdown ended: {dialog.SecondsLeft} s left");

        Assert.True(Run(() => speed.lb_speed_time.Text == "X2.8", 120), $"the button reads {speed.lb_speed_time.Text}");
        int stock = GX.gd.GetGlobalInt(Game.Account.PersistData.GameSpeedAdSecondsRow, 0);
        Assert.InRange(GX.pd.nGamespeed_ads_remain_time, stock - 5, stock); // counting down on real time since
        Assert.Equal(2.8f, Time.TimeScale, 4);
        Assert.False(gm.isPause);
        var fast = window.Frame("the button at the ad speed", () => true, 2, "speed-x2_8.png");
        Assert.True(ProgramWindow.ShowsText(fast, speed.lb_speed_time, "X2.8"), $"\"X2.8\" at {speed.lb_speed_time.ScreenRect}");
    }
}
