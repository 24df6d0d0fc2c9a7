/*
 * Checks how the refund list travels from the server's store to the popup's cells, and when the
 * client asks for it. Reach stores the rows and signs in, the lobby fetches the list on arrival,
 * and Open presses the refund button. GX.pd.refund_info is the switch: null makes the next opening
 * fetch, while a fetched list, even an empty one, is used again.
 */
using Engine.Hosting;
using Game.Lobby;
using Game.Shop;
using Game.UI;
using LocalServer.Hosting;
using LocalServer.Shop;
using LocalServer.Store;

namespace Game.Tests.Shop;

/// <summary>The goods conversion list from the lobby's refund button, on an in-process local server: one fetch a run, rows in server order, texts as sent, a failed fetch tried again.</summary>
public sealed class PopRefundTests : IDisposable
{
    private const string Login = "refund-guest";
    private const string Path = "BHAccount/MyRefundList";
    private readonly InProcessServer _peer = InProcessServer.Open();
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Filled by Reach and not by a constructor, because the rows differ by test and must be stored
    /// before sign-in. A test calls Reach first.
    /// </summary>
    private MainScene _lobby = null!;

    public void Dispose()
    {
        _host.Dispose();
        _peer.Dispose();
    }

    /// <summary>
    /// Counts from the server's start and so includes the lobby's own fetch; tests compare it with
    /// an earlier reading.
    /// </summary>
    private int Sent => _peer.Received().Count(r => r.Path == Path);

    private void Reach(params ServerRefund[] refunds)
    {
        // Stored before sign-in, since the lobby's fetch on arrival decides whether the refund
        // button shows.
        _peer.State.Store.Apply([.. refunds.Select(ServerStore.RefundAdded)]);
        InProcessLobby.Reach(_host.World, null, _peer, l => _host.RunUntil(l.Until, l.Steps / 60.0), Login);
        _lobby = _host.World.Scenes.FindObjectOfType<MainScene>()!;
    }

    private void Settle() => Assert.True(_host.RunUntil(() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10), "the request did not settle");

    private PopRefund Open()
    {
        _lobby.UIBtn_Interface!.OnClickRefund();
        Settle();
        return _lobby.RefundPopup;
    }

    private static ServerRefund Row(string content, string old) => new(content, "evcoin", old, "gold", "1,200", "2026-12-01 10:00:00");

    [Fact]
    public void Three_conversions_show_as_three_rows_in_server_order_with_their_texts_unchanged()
    {
        // Read as numbers, "0012" would become 12 and "1e3" would become 1000, so a match shows
        // that the texts were not parsed.
        Reach(Row("First", "0012"), Row("Second", "1e3"), Row("Third", "-5"));
        Assert.True(_lobby.obj_btn_refund!.ActiveSelf); // the lobby's fetch found rows
        int fetched = Sent;

        var pop = Open();

        Assert.Equal(fetched, Sent); // the lobby's list serves the popup
        Assert.Equal(3, pop.grid_refund!.MaxCellData);
        // Cells without data are skipped, and the rest keep their place in the list, so order is
        // checked as well as content.
        var shown = pop.cells.Where(c => c.refund_goods_data is not null).OrderBy(c => pop.cells.IndexOf(c)).Take(3).ToList();
        Assert.Equal(
            [("First", "evcoin", "0012", "gold", "1,200"), ("Second", "evcoin", "1e3", "gold", "1,200"), ("Third", "evcoin", "-5", "gold", "1,200")],
            shown.Select(c => (c.lb_contents!.Text, c.lb_target_goods!.Text, c.lb_old_goods_value!.Text, c.lb_refund_goods!.Text, c.lb_refund_value!.Text)));
        Assert.False(pop.obj_empty_refund!.ActiveSelf);
        Assert.Equal(UIText.Get("#ui_refund_001"), pop.lb_language_title!.Text);
    }

    [Fact]
    public void Without_a_list_the_first_opening_fetches_it_and_the_second_sends_nothing()
    {
        Reach();
        Assert.False(_lobby.obj_btn_refund!.ActiveSelf);
        GX.pd.refund_info = null; // as after a restart
        int before = Sent;

        var pop = Open();
        Assert.Equal(before + 1, Sent);
        Assert.True(pop.obj_empty_refund!.ActiveSelf);
        pop.OnClick_Close();
        // Reopening has to wait until the popup has really closed.
        Assert.True(_host.RunUntil(() => !pop.IsOpen, 5));

        Open();
        Assert.Equal(before + 1, Sent);
        Assert.True(pop.obj_empty_refund.ActiveSelf);
    }

    [Fact]
    public void A_failed_fetch_leaves_the_notice_hidden_and_the_next_opening_fetches_again()
    {
        Reach(Row("Only", "7"));
        // The working command is kept so that it can be put back for the second half.
        Assert.True(_peer.Commands.TryGet(Path, out var served));
        _peer.Commands.Set(new ServerCommand(Path, 1018, RequiresSession: true, _ => throw new CommandError(-10999999, 0, "the list is not there")));
        GX.pd.refund_info = null;

        var pop = Open();
        // Still null after the failure, which is what makes the next opening ask again.
        Assert.Null(GX.pd.refund_info);
        Assert.False(pop.obj_empty_refund!.ActiveSelf);
        Assert.Equal(0, pop.grid_refund!.MaxCellData);
        // Hides the reboot popup if the failed request raised one, so that the run can go on.
        _lobby.popReboot?.SceneObject.SetActive(false);
        pop.OnClick_Close();
        Assert.True(_host.RunUntil(() => !pop.IsOpen, 5));

        _peer.Commands.Set(served);
        int before = Sent;
        Open();
        Assert.Equal(before + 1, Sent);
        Assert.Equal(1, pop.grid_refund.MaxCellData);
    }
}
