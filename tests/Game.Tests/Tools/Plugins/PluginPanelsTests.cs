using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using Game.Data;
using Game.Platform;
using Game.Tools.Plugins;

namespace Game.Tests.Tools.Plugins;

/// <summary>The plug-in test scene headless: paging, and each panel driving its stand-in through clicks on the immediate layer.</summary>
public sealed class PluginPanelsTests : IDisposable
{
    private readonly UIBed _bed = new(sampleTables: true);
    private readonly LogCapture _log = new();
    private readonly ScriptedInputSource _input = new();
    private readonly BHTestPluginManager _manager;

    public PluginPanelsTests()
    {
        // Input source and renderer are both in place before the manager is built and stepped, so
        // the first frame already runs with them.
        InputState.Of(_bed.Host.World).Source = _input;
        _bed.Root.Renderer = _bed.Renderer;
        _manager = BHTestPluginManager.Build(_bed.Host.World, _bed.Root);
        _bed.Step();
    }

    public void Dispose()
    {
        _log.Dispose();
        _bed.Dispose();
    }

    private float Width => _bed.Root.ScreenSize.X;

    private void Click(float x, float y, int frames = 3)
    {
        _input.Click(new Vector2(x, y));
        _bed.Step(frames);
    }

    // The button in row r (column c) of a panel.
    private void OkTheDialog()
    {
        // The last press must have opened a dialog: the cast and the assert below stop the test
        // here instead of letting a later click fail for an unclear reason.
        var dialog = (Game.Shop.StorePayDialog)Game.Platform.PlatformServices.DesktopStore.Dialog!;
        Assert.True(dialog.IsOpen);
        dialog.OnClickOk();
        _bed.Step(1);
    }

    /// <summary>
    /// Buttons lie on a grid of 400 by 100 cells and the click lands in the middle of one: row 3,
    /// column 0 is (200, 350), and row 1, column 1 would be (600, 150).
    /// </summary>
    private void Press(int row, int column = 0) => Click((column * 400f) + 200f, (row * 100f) + 50f);

    /// <summary>
    /// The paging buttons hang on the right edge, so their position follows the root's width, read
    /// anew at each click.
    /// </summary>
    private void Next() => Click(Width - 100f, 150f);

    private void Prev() => Click(Width - 100f, 50f);

    /// <summary>
    /// Pages forward until the manager reports the number. The pages form a ring in which 10 is
    /// followed by 0, so 0 to 10 can be reached from any page; a number the scene never takes would
    /// keep the loop running for ever.
    /// </summary>
    private void Open(int status)
    {
        while (_manager.status != status)
        {
            Next();
        }
    }

    /// <summary>
    /// Empties the recorded commands and steps once, so the texts come from fresh drawing and in
    /// the recorded order. Without the clearing, texts of earlier frames would spoil the exact
    /// comparisons.
    /// </summary>
    private string[] Drawn()
    {
        _bed.Renderer.Commands.Clear();
        _bed.Step();
        return _bed.Renderer.OfKind(DrawKind.Text).Select(static c => c.Text!.Value.Text).ToArray();
    }

    [Fact]
    public void Opening_makes_a_live_second_store_build_on_panel_0_and_prev_wraps_to_10_and_next_back()
    {
        Assert.Equal((true, PlatformType.ONESTORE, 0), (GX.gd.isLive, GX.gd.platformType, _manager.status));
        Assert.Same(_manager.xBilling, _manager.Shown);

        Prev();
        Assert.Equal(10, _manager.status);
        Assert.Same(_manager.xPush, _manager.Shown);
        // Paging must also switch off the object of the panel it leaves, not just point Shown at
        // another one.
        Assert.False(_manager.xBilling!.SceneObject.ActiveSelf);

        Next();
        Assert.Equal(0, _manager.status);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void Numbers_3_4_and_6_show_no_panel_only_the_paging(int status)
    {
        Open(status);

        Assert.Null(_manager.Shown);
        Assert.Equal(["prev", "next"], Drawn());
    }

    [Theory]
    [InlineData(0, "payment init", "payment error off")]
    [InlineData(1, "old push (retired)", "old push (retired)")]
    [InlineData(2, "games activate", "leaderboard")]
    [InlineData(5, "rewarded ads", "show ads")]
    [InlineData(7, "one init", "one pur 5")]
    [InlineData(8, "ios init", "ios pur 2")]
    [InlineData(9, "GET_ACCOUNTS", "TOTAL_PERMISSION")]
    public void Each_panel_draws_its_controls_after_the_paging(int status, string first, string last)
    {
        Open(status);

        var drawn = Drawn();
        // The two paging buttons come first, so a panel's own first control has index 2. On panel
        // 1 that control is also the last, which is why its case names the same text twice.
        Assert.Equal(["prev", "next", first], drawn[..3]);
        Assert.Equal(last, drawn[^1]);
    }

    [Fact]
    public void A_store_panel_draws_its_buttons_at_font_size_30()
    {
        _bed.Renderer.Commands.Clear();
        _bed.Step();

        var drawn = _bed.Renderer.OfKind(DrawKind.Text).Select(static c => (c.Text!.Value.Text, c.Text.Value.Size)).ToArray();
        // Panel buttons and paging differ in size, so the pair of text and size is compared: 30
        // for the purchase, 20 for "next".
        Assert.Contains(("payment purchase 1", 30f), drawn);
        Assert.Contains(("next", 20f), drawn);
    }

    [Fact]
    public void With_the_error_switch_a_purchase_is_left_pending_with_the_store()
    {
        PlatformServices.DesktopStore.Mode = new StoreMode(StoreMode.E_Kind.Succeed);
        // Bought before row 0 has initialised the store: this press must only log the failure.
        Press(1);
        Assert.Equal(1, _log.Count(LogLevel.Info, "BuyProductID FAIL. Not initialized."));

        // Row 0 initialises, row 3 turns the error switch on and row 1 buys. The purchase is
        // logged but never confirmed, so the store still lists it.
        Press(0);
        Press(3);
        Press(1);
        _bed.Step(5);

        Assert.True(_manager.xBilling!.bErrorConsume);
        Assert.Equal(1, _log.Count(LogLevel.Info, "OnInitialized: PASS"));
        Assert.Equal(1, _log.Count(LogLevel.Info, "Purchasing product asychronously: 'frontier_1001'"));
        Assert.Equal(["frontier_1001"], PlatformServices.DesktopStore.Unconfirmed().Select(static u => u.Product));

        // Row 4 turns the switch off again and row 2 buys a second product. That one is confirmed,
        // so the list keeps the first product alone.
        Press(4);
        Press(2);
        _bed.Step(5);
        Assert.Equal(["frontier_1001"], PlatformServices.DesktopStore.Unconfirmed().Select(static u => u.Product)); // the second one completed
    }

    [Fact]
    public void The_second_store_pays_and_verifies_under_the_bridges_name()
    {
        PlatformServices.DesktopStore.Mode = new StoreMode(StoreMode.E_Kind.Succeed);
        Open(7);

        Press(0);
        Press(1);
        _bed.Step(5);

        Assert.Equal("AltStoreBilling", _manager.xAltStoreBilling!.SceneObject.Name);
        // The whole list is compared, so the order counts too: adapter, then payment, then
        // receipt, once each.
        Assert.Equal(["adapter AltStoreBilling", "requestPayment", "verifyReceipt"], PlatformServices.DesktopStore.Calls);
        Assert.Equal(1, _log.Count(LogLevel.Info, "ReceiptVerificationResponse {\"status\":0"));
    }

    [Fact]
    public void The_total_permission_walk_asks_each_missing_one_and_tells_of_a_refusal()
    {
        // With ask on, a request waits until the test answers it. The service must be current
        // before the panel's buttons are pressed.
        var service = new DesktopPermissionService(ask: true);
        DesktopPermissionService.Current = service;
        Open(9);

        // Row 3 starts the walk. Each answer settles one request and lets the next one come, so
        // the three answers fall on three permissions in turn and the second is refused.
        Press(3);
        service.Answer(PermissionAnswer.Allow);
        service.Answer(PermissionAnswer.Deny);
        service.Answer(PermissionAnswer.Allow);

        Assert.Equal(3, service.Requests);
        Assert.False(service.HasPendingRequest);
        // Keeps the answers and the closing summary and drops other log lines. The summary comes
        // last, after the walk has finished.
        Assert.Equal(["OnAllow", "OnDeny", "OnAllow", "승인 거절 있음"], _log.Lines.Select(static l => l.Message).Where(static m => m.StartsWith("On", StringComparison.Ordinal) || m.StartsWith("승인", StringComparison.Ordinal)));

        // Row 1 asks again for the refused permission alone. Once it is allowed, the second walk
        // finds nothing missing and logs full approval.
        Press(1);
        service.Answer(PermissionAnswer.Allow);
        Press(3);
        Assert.Equal(1, _log.Count(LogLevel.Info, "모두 승인"));
    }

    [Fact]
    public void The_push_panel_shows_the_token_it_received_without_logging_it()
    {
        Open(10);
        _bed.Step(3);

        // The expected token is read from the service itself; it must be on the screen and in no
        // captured log line.
        string token = ((DesktopPushService)PlatformServices.Push).Token();
        Assert.Contains("push token : " + token, Drawn());
        Assert.DoesNotContain(_log.Lines, l => l.Message.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public void The_ads_panel_reads_ready_and_shows_a_video()
    {
        var ads = (DesktopRewardedVideo)PlatformServices.RewardedVideo;
        ads.Mode = AdMode.Finish;
        Open(5);

        Assert.Contains("True", Drawn());
        Press(2);
        _bed.Step(3);
        // Matches the start of the call only, so the test does not depend on what follows "show ".
        Assert.Contains(ads.Calls, static c => c.StartsWith("show ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_games_panel_signs_in_only_after_activation_and_shows_its_screens_as_our_dialog()
    {
        Open(2);

        // Row 1 signs in and row 0 activates. The first sign-in comes too early and fails, the
        // second succeeds, which gives one log line of each kind.
        Press(1);
        Press(0);
        Press(1);
        Press(2);
        OkTheDialog(); // the panel waits under an open dialog, as the player does
        Press(3);

        Assert.Equal(1, _log.Count(LogLevel.Info, "Authenticate failed"));
        Assert.Equal(1, _log.Count(LogLevel.Info, "Authenticate success : desktop-player"));
        Assert.Equal([DesktopGamesService.AchievementsTitle, DesktopGamesService.LeaderboardTitle], ((DesktopGamesService)DesktopGamesService.Current).Screens);
    }
}
