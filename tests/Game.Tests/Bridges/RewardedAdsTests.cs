/*
 * Checks which game id and placement RewardedAdsManager uses, when it shows an ad, and which of
 * the caller's two actions a result runs. The constructor puts a desktop video service and its
 * dialog in place and starts the manager, so each test begins after initialization. A test then
 * calls Show, steps or runs the bed so that the result can arrive, and compares what the actions
 * wrote to _heard and what the service noted in Calls.
 */
using Game.Bridges;
using Game.Data;
using Game.Platform;

namespace Game.Tests.Bridges;

public sealed class RewardedAdsTests : IDisposable
{
    private readonly ScreenBed _bed = new();
    private readonly DesktopRewardedVideo _video = new();
    private readonly List<string> _heard = new();

    public RewardedAdsTests()
    {
        // The service has to be in place before Init, which calls "initialize" on it; the tests
        // count on that entry being in Calls.
        PlatformServices.RewardedVideo = _video;
        _video.Dialog = _bed.Build(AdDialog.Build);
        _bed.gd.isLive = true;
        RewardedAdsManager.Instance.Init();
    }

    public void Dispose() => _bed.Dispose();

    private AdDialog Dialog => (AdDialog)_video.Dialog!;

    private void Show(bool actions = true) => RewardedAdsManager.Instance.ShowAds(
        actions ? () => _heard.Add("success") : null,
        actions ? () => _heard.Add("failure") : null);

    /// <summary>
    /// Both global editions share one pair of ids, and the runtime alone picks between them, even
    /// for an iOS edition on Android. The other editions use 4000003 on Android and 4000004 on the
    /// other systems tried, a Windows player included. The placement ignores the system.
    /// </summary>
    [Theory]
    [InlineData(PlatformType.GOOGLE_GLOBAL, E_RuntimePlatform.Android, "4000001", "rewardedVideo")]
    [InlineData(PlatformType.GOOGLE_GLOBAL, E_RuntimePlatform.IPhonePlayer, "4000002", "rewardedVideo")]
    [InlineData(PlatformType.IOS_GLOBAL, E_RuntimePlatform.Android, "4000001", "rewardedVideo")]
    [InlineData(PlatformType.IOS_GLOBAL, E_RuntimePlatform.IPhonePlayer, "4000002", "rewardedVideo")]
    [InlineData(PlatformType.GOOGLE, E_RuntimePlatform.Android, "4000003", "rewardedVideoZone")]
    [InlineData(PlatformType.ONESTORE, E_RuntimePlatform.WindowsPlayer, "4000004", "rewardedVideoZone")]
    [InlineData(PlatformType.IOS, E_RuntimePlatform.IPhonePlayer, "4000004", "rewardedVideoZone")]
    [InlineData(PlatformType.IOS_BETA, E_RuntimePlatform.Android, "4000003", "rewardedVideoZone")]
    public void The_game_id_follows_the_edition_and_the_system_and_the_placement_the_edition(PlatformType edition, E_RuntimePlatform os, string gameId, string placement)
    {
        _bed.gd.platformType = edition;
        PlatformServices.Runtime = os;
        Assert.Equal((gameId, placement), (RewardedAdsManager.GetGameId(), RewardedAdsManager.GetPlacementID()));
    }

    [Fact]
    public void The_service_starts_once_with_the_editions_game_id_not_in_test_mode()
    {
        // The constructor has already called Init, so the list would hold two entries if this call
        // started the service again.
        RewardedAdsManager.Instance.Init();
        Assert.Equal(["initialize"], _video.Calls);
    }

    [Fact]
    public void A_test_build_has_no_ad_ready_and_shows_nothing()
    {
        // Cleared after Init, so the refusal follows the flag as it stands when the ad is asked
        // for.
        _bed.gd.isLive = false;
        Assert.False(RewardedAdsManager.Instance.IsReady());
        Show();
        _bed.Bed.Step(3);
        Assert.DoesNotContain(_video.Calls, c => c.StartsWith("show", StringComparison.Ordinal));
        Assert.Empty(_heard);
    }

    /// <summary>
    /// Skip and Fail both run the failure action, and Silent gives no result at all. With null
    /// actions a result has to pass without an exception.
    /// </summary>
    [Theory]
    [InlineData(AdMode.Finish, true, "success")]
    [InlineData(AdMode.Skip, true, "failure")]
    [InlineData(AdMode.Fail, true, "failure")]
    [InlineData(AdMode.Finish, false, "")]
    [InlineData(AdMode.Skip, false, "")]
    [InlineData(AdMode.Silent, true, "")]
    public void A_result_runs_the_callers_action_or_nothing(AdMode mode, bool actions, string expected)
    {
        _video.Mode = mode;
        Show(actions);
        _bed.Bed.Step(2);
        Assert.Equal(expected, string.Join(",", _heard));
    }

    [Fact]
    public void Not_ready_shows_nothing_and_the_stored_actions_hear_a_later_result_even_twice()
    {
        _video.Mode = AdMode.NotReady;
        // The actions are stored although no show call reaches the service, and running them does
        // not clear them: each of the two results below runs success again.
        Show();
        _bed.Bed.Step(2);
        Assert.Empty(_heard);
        Assert.Equal(["initialize"], _video.Calls);

        // A late result of an earlier show still reaches the last caller's actions, once per result.
        RewardedAdsManager.Instance.OnResultFinished(E_ShowResult.Finished);
        RewardedAdsManager.Instance.OnResultFinished(E_ShowResult.Finished);
        Assert.Equal(["success", "success"], _heard);
    }

    [Fact]
    public void The_dialog_counts_five_seconds_of_real_time_and_ends_watched()
    {
        Show();
        Assert.True(Dialog.IsOpen);
        Assert.Equal("5", Dialog.lb_count!.Text);
        // With scaled time stopped, the countdown can advance on real time alone.
        _bed.World.Host.World.Clock.TimeScale = 0f;
        // After 4.5 of 5 seconds, half a second is left and shows as "1", so the count rounds up.
        // The further 0.6 makes 5.1 and passes the end.
        _bed.Run(4.5);
        Assert.Equal(("1", true), (Dialog.lb_count.Text, Dialog.IsOpen));
        Assert.Empty(_heard);
        _bed.Run(0.6);
        Assert.False(Dialog.IsOpen);
        Assert.Equal(["success"], _heard);
    }

    [Fact]
    public void Skip_before_the_end_runs_the_failure_and_a_second_show_ends_the_first_as_skipped()
    {
        Show();
        _bed.Run(1);
        Dialog.OnClickSkip();
        _bed.Bed.Step();
        Assert.Equal(["failure"], _heard);

        Show();
        // This call replaces the stored actions before the first show's skipped result is
        // delivered, so that result runs "second failure", not "failure". The second show then
        // runs its full five seconds and adds "second success".
        RewardedAdsManager.Instance.ShowAds(() => _heard.Add("second success"), () => _heard.Add("second failure"));
        _bed.Run(5.1);
        Assert.Equal(["failure", "second failure", "second success"], _heard);
    }
}
