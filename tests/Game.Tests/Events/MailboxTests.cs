/*
 * Runs the client's mailbox against the server's own state, so a test can check both sides of a
 * claim. The constructor brings "mail-guest" to the lobby; a test may then add or remove mail in
 * the server's state, calls Open, claims through a row or the claim-all button, and waits with
 * Settle. Mail that the popup should list has to be sent before Open, which waits for the list to
 * arrive. Server mail is read and changed under State.Gate, while GX.pd holds the client's copy.
 */
using Engine.Hosting;
using Game.Account;
using Game.Events;
using Game.Lobby;
using Game.Net;
using Game.UI;
using Game.Visuals;
using LocalServer.Account;
using LocalServer.Events;
using LocalServer.Hosting;
using LocalServer.Lobby;

namespace Game.Tests.Events;

/// <summary>The mailbox over the lobby of a guest signed in on an in-process local server, whose database holds the mail.</summary>
public sealed class MailboxTests : IDisposable
{
    private readonly InProcessServer _peer = InProcessServer.Open();
    private readonly HeadlessHost _host = new();
    private readonly MainScene _lobby;

    public MailboxTests()
    {
        // Turns each wait's step budget into seconds at 60 steps a second.
        InProcessLobby.Reach(_host.World, null, _peer, l => _host.RunUntil(l.Until, l.Steps / 60.0), "mail-guest");
        _lobby = _host.World.Scenes.FindObjectOfType<MainScene>()!;
    }

    public void Dispose()
    {
        _host.Dispose();
        _peer.Dispose();
    }

    /// <summary>
    /// Looked up anew at each use, so it gives the character the server holds at that moment.
    /// </summary>
    private ServerCharacter Character => _peer.State.Accounts.Chosen("mail-guest")!;

    /// <summary>
    /// Takes the server's gate, since requests may be changing the same mail. Callers may already
    /// hold it: a C# lock can be entered again by the thread that owns it.
    /// </summary>
    private IReadOnlyList<ServerMail> ServerMail()
    {
        lock (_peer.State.Gate)
        {
            return _peer.State.Mail.Of(Character, _peer.State.Now());
        }
    }

    private PopPost Open()
    {
        _lobby.OpenPopup(E_PopupState.POP_POST);
        var pop = (PopPost)_lobby.pop!.cPopPost!;
        // The list root stays off until the reply has been shown, so its being on means that
        // pop.mails can be read.
        Assert.True(_host.RunUntil(() => pop.obj_sview_root!.ActiveSelf && !GX.gd.IsConnecting(), 10), "the mail list did not come");
        return pop;
    }

    /// <summary>
    /// A condition alone is not enough: a request still under way could change the state after the
    /// check. Returns false when the time runs out, so callers assert the result.
    /// </summary>
    private bool Settle(Func<bool> until, double seconds = 20) => _host.RunUntil(() => until() && !GX.gd.IsConnecting(), seconds);

    // The mail is gone on the server behind the client; the claim the action sends is refused and a second passes.
    private void RefusedAfter(MailData gone, Action claim)
    {
        lock (_peer.State.Gate)
        {
            _peer.State.Mail.Forget(Character, ServerMail().First(m => m.Uid == gone.mail_uid));
        }

        var failures = new List<RequestFailure>();
        // Subscribed before the claim is sent, so the refusal cannot be missed.
        ZIRizoVozoror.Instance.RequestFailed += failures.Add;
        claim();
        Assert.True(Settle(() => failures.Count > 0, 30), "the refused claim");
        // Gives the rows and the claim chain time to react to the refusal before the caller looks
        // at them.
        _host.RunFor(1, 1 / 60f);
    }

    /// <summary>
    /// Only rows drawn at the moment are searched, and First throws if there is none. A mail
    /// outside the visible part of the list is therefore not found, even when pop.mails has it.
    /// </summary>
    private MailSlot CellOf(PopPost pop, Func<MailData, bool> mail) => pop.cells.First(c => c.SceneObject.ActiveSelf && c.mailData is { } m && mail(m));

    /// <summary>Reopened after its mail went, the mailbox shows no count of the last showing while its list is still on the way.</summary>
    [Fact]
    public void Reopened_the_mailbox_shows_no_old_count_before_its_list_comes()
    {
        var pop = Open();
        Assert.EndsWith(" x" + ServerMailbox.Welcome.Count, pop.lb_total_count!.Text);
        pop.OnClickClose();
        // Also waits for the animation lock, so that the reopening below does not meet a close
        // still being animated.
        Assert.True(Settle(() => !pop.SceneObject.ActiveSelf && !PopAnimCtrl.isAnimLock), "the mailbox did not close");
        lock (_peer.State.Gate)
        {
            // Forget changes the mail being walked through, so the loop runs over a copy.
            foreach (var mail in ServerMail().ToList())
            {
                _peer.State.Mail.Forget(Character, mail);
            }
        }

        _lobby.OpenPopup(E_PopupState.POP_POST);
        // No frame runs between OpenPopup and these two checks, so they see the popup as it is
        // before the new list is shown.
        Assert.False(pop.obj_sview_root!.ActiveSelf);
        Assert.DoesNotContain(" x", pop.lb_total_count.Text, StringComparison.Ordinal);
        Assert.True(Settle(() => pop.obj_sview_root.ActiveSelf), "the mail list did not come");
        Assert.Equal(UIText.Get("#ui_post_002") + " x0", pop.lb_total_count.Text);
        Assert.True(pop.obj_empty!.ActiveSelf);
    }

    [Fact]
    public void A_new_character_finds_the_welcome_set_with_the_bundles_that_never_expire_last_and_the_badge_on()
    {
        // Read before Open: the badge's count does not depend on the mailbox having been opened.
        Assert.Equal(ServerMailbox.Welcome.Count, GX.pd.nNewMailCount);
        var pop = Open();
        Assert.Equal(ServerMailbox.Welcome.Count, pop.mails.Count);
        Assert.Equal(UIText.Get("#ui_post_002") + " x" + ServerMailbox.Welcome.Count, pop.lb_total_count!.Text);
        Assert.False(pop.obj_empty!.ActiveSelf);
        Assert.All(pop.mails.TakeLast(2), m => Assert.Equal(PopPost.NoExpiry, m.date));
        Assert.Equal(UIText.Get("TXT_UNLIMIT"), CellOf(pop, m => m.date == PopPost.NoExpiry).txt_date!.Text);
    }

    [Fact]
    public void One_claim_collapses_the_row_flies_owned_avatar_pieces_and_the_server_grants_them()
    {
        var pop = Open();
        var cell = CellOf(pop, m => m.itemType == "avatar:AV_001");
        // The claim pays out pieces only because the avatar is already owned, so this is checked
        // first.
        Assert.True(cell.IsAvatarOverlap); // a starting avatar
        cell.OnClick();
        // The flag is set within the click itself; no frame has run since.
        Assert.True(pop.IsOnClickSlotAni);
        // The reward layer may also hold icons that are not in use, so only those being shown are
        // counted.
        var flying = _lobby.tr_rewardLayer!.Children.Select(c => c.SceneObject.GetComponent<MainRewardItem>()).Where(i => i is { isShowing: true }).ToList();
        Assert.Equal(MailSlot.MaxFlyingIcons, flying.Count);
        Assert.All(flying, i => Assert.Equal(GX.gd.GetConvertNameDB_sprite_name(MailSlot.AvatarPiece), i!.spr_reward!.SpriteName));
        Assert.True(Settle(() => pop.mails.Count == ServerMailbox.Welcome.Count - 1));
        Assert.Equal(UIText.Get("TXT_TAKE_REWARD"), _lobby.cLineMsg!.txt_msg!.Text);
        Assert.NotEqual(UIText.Get("#ui_post_005"), _lobby.cLineMsg.txt_msg.Text); // it says what happened, not the claim button's word
        // Equality, not a difference: the hero held no avatar pieces before the claim.
        Assert.Equal(MailCommands.OwnedAvatarPieces, Character.Hero.GoodsOf(MailCommands.AvatarPiece));
        Assert.Equal(ServerMailbox.Welcome.Count - 1, ServerMail().Count);
        Assert.Equal(ServerMailbox.Welcome.Count - 1, GX.pd.nNewMailCount);
    }

    [Fact]
    public void A_piece_from_mail_comes_at_its_table_grade_and_rarity()
    {
        lock (_peer.State.Gate)
        {
            _peer.State.Mail.Send(Character, "equip:EQ_belt_06", 1, _peer.State.Now());
        }

        var pop = Open();
        CellOf(pop, m => m.itemType == "equip:EQ_belt_06").OnClick();

        Assert.True(Settle(() => GX.pd.equipItemList.Any(e => e.EquipId == "EQ_belt_06")), "the belt did not come");
        // Single throws if the claim added the belt twice.
        var belt = GX.pd.equipItemList.Single(e => e.EquipId == "EQ_belt_06");
        var row = GX.gd.GetEquipDB("EQ_belt_06")!;
        // The mail names only the item, so grade and rarity have to come from its table row.
        Assert.Equal((row.common_grade, row.rarity), (belt.Grade, belt.item_rarity));
    }

    [Fact]
    public void Jewels_from_mail_are_in_the_stock_the_moment_the_claim_is_answered()
    {
        int held = GX.pd.jewelDic.GetValueOrDefault("JW_ruby_1");
        lock (_peer.State.Gate)
        {
            _peer.State.Mail.Send(Character, "JW_ruby_1", 10, _peer.State.Now());
        }

        var pop = Open();
        CellOf(pop, m => m.itemType == "JW_ruby_1").OnClick();

        // Waits for the server to lose the mail, not for the client's stock to change. The stock
        // is then read without another frame, so an update that came later would fail the test.
        Assert.True(Settle(() => !ServerMail().Any(m => m.Item == "JW_ruby_1")), "the jewel mail was not taken");
        Assert.Equal(held + 10, GX.pd.jewelDic["JW_ruby_1"]);
    }

    /// <summary>
    /// The two mails sent here and the welcome set's bow make three pieces for two free places.
    /// Claim-all is refused as a whole instead of taking the two that would fit.
    /// </summary>
    [Fact]
    public void Claim_all_with_three_equipment_mails_and_two_free_slots_claims_nothing()
    {
        lock (_peer.State.Gate)
        {
            _peer.State.Mail.Send(Character, "equip:EQ_sword_01", 1, _peer.State.Now());
            _peer.State.Mail.Send(Character, "equip:EQ_staff_01", 1, _peer.State.Now());
        }

        var pop = Open();
        var pd = GX.pd;
        // Only the client's bag is filled; the server's hero is untouched. The refusal therefore
        // has to come from the client's own check.
        while (pd.equipItemList.Count < PersistData.EquipmentSpaceFloor - 2)
        {
            pd.equipItemList.Add(new EquipData());
        }

        // Counted before the click and again after a second of frames, so a request sent late
        // would be noticed too.
        int sent = _peer.Received().Count;
        pop.OnClickReceiveAll();
        Assert.False(pop.MailAllAni);
        Assert.Equal(UIText.Get("TXT_LACK_EQUIP_INVEN"), _lobby.cLineMsg!.txt_msg!.Text);
        _host.RunFor(1, 1 / 60f);
        Assert.Equal(sent, _peer.Received().Count);
        Assert.Equal(ServerMailbox.Welcome.Count + 2, ServerMail().Count);
    }

    [Fact]
    public void A_claim_refused_for_lack_of_room_leaves_the_row_and_every_claim_button_answering()
    {
        lock (_peer.State.Gate)
        {
            // A visible row is needed, because CellOf finds only drawn cells and the tap below
            // needs a place on the screen.
            _peer.State.Mail.Send(Character, "equip:EQ_sword_01", 1, _peer.State.Now().AddDays(1)); // the latest expiry: the top row
        }

        var pop = Open();
        var pd = GX.pd;
        // Copied so that the blank fillers can be taken out again later.
        var kept = pd.equipItemList.ToList();
        while (pd.IsEnoughEquipmentSpace(1))
        {
            pd.equipItemList.Add(new EquipData());
        }

        int sent = _peer.Received().Count;
        var sword = CellOf(pop, m => m.itemType == "equip:EQ_sword_01");
        var root = pop.SceneObject.GetComponentInParent<Engine.UI.UIRoot>()!;
        // The label itself is not what a tap meets; the sprite above it in the tree is the button.
        var claim = sword.lb_Get!.SceneObject.GetComponentInParent<Engine.UI.SpriteWidget>()!;
        Assert.True(Settle(() => root.HitTest(claim.ScreenRect.Center) == claim), "the row's claim button is not under a tap"); // the list laid out, no request holding the gate
        // Goes through the UI root's pointer handling instead of calling OnClick, so the test also
        // covers whether the button can be hit and is wired to the claim.
        root.HandlePointer(Engine.UI.PointerEvent.Down(claim.ScreenRect.Center, 0));
        root.HandlePointer(Engine.UI.PointerEvent.Up(claim.ScreenRect.Center, 0));
        Assert.Equal(UIText.Get("TXT_LACK_EQUIP_INVEN"), _lobby.cLineMsg!.txt_msg!.Text);
        _host.RunFor(1, 1 / 60f);
        Assert.Equal(System.Numerics.Vector3.One, sword.spr_bg!.Transform.LocalScale); // the row did not collapse
        Assert.DoesNotContain(_lobby.tr_rewardLayer!.Children, c => c.SceneObject.GetComponent<MainRewardItem>() is { isShowing: true }); // nothing flew
        Assert.False(pop.IsOnClickSlotAni);
        Assert.Equal(sent, _peer.Received().Count);

        // With room again, another row's claim answers at once.
        pd.equipItemList.Clear();
        pd.equipItemList.AddRange(kept);
        CellOf(pop, m => m.itemType == "avatar:AV_001").OnClick();
        // The welcome set plus the sword, less the avatar mail, is the welcome count again. The
        // sword's mail is still there.
        Assert.True(Settle(() => pop.mails.Count == ServerMailbox.Welcome.Count));
    }

    [Fact]
    public void A_claim_the_server_refuses_gives_the_row_back_and_every_claim_answers_again()
    {
        var pop = Open();
        var cell = pop.cells.First(c => c.SceneObject.ActiveSelf && c.mailData is not null);
        // Kept apart from the cell, which may show another mail once the list is redrawn. The row
        // is found again by its uid.
        var gone = cell.mailData!;
        RefusedAfter(gone, cell.OnClick);
        Assert.False(pop.IsOnClickSlotAni);
        var again = CellOf(pop, m => m.mail_uid == gone.mail_uid);
        Assert.Equal(System.Numerics.Vector3.One, again.spr_bg!.Transform.LocalScale); // the row is whole again
        CellOf(pop, m => m.mail_uid != gone.mail_uid).OnClick();
        // Had the refusal left the flag on, this click would do nothing and the other rows would
        // stay dead.
        Assert.True(pop.IsOnClickSlotAni); // another claim answers
    }

    [Fact]
    public void Claim_all_chains_single_claims_to_an_empty_box_and_the_server_grants_each()
    {
        // Taken before the claims, so the 20,000 below is what the mail added.
        long gold = Character.Hero.Gold;
        var pop = Open();
        pop.OnClickReceiveAll();
        Assert.True(pop.MailAllAni);
        // Given a minute, because each mail is its own request and waits for the one before.
        Assert.True(Settle(() => !pop.MailAllAni, 60), "the chain did not end");
        Assert.Empty(pop.mails);
        Assert.True(pop.obj_empty!.ActiveSelf);
        Assert.EndsWith(" x0", pop.lb_total_count!.Text);
        Assert.Empty(ServerMail());
        Assert.Equal(gold + 20000, Character.Hero.Gold);
        // The uid is above the number of starting items, which tells the mailed bow from one the
        // hero began with.
        Assert.Contains(Character.Hero.Items, i => i.ItemId == "EQ_bow_01" && i.Uid > ServerHero.StartingItems.Count);
        Assert.Equal(0, GX.pd.nNewMailCount);
        Assert.True(pop.SceneObject.ActiveSelf); // a chain that ran out stays open
    }

    [Fact]
    public void A_refusal_mid_chain_stalls_it_and_closing_claims_the_rest_at_once_and_closes()
    {
        var pop = Open();
        // The second mail is the missing one, so the chain gets under way before it meets the
        // refusal.
        RefusedAfter(pop.mails[1], pop.OnClickReceiveAll);
        Assert.True(pop.MailAllAni); // stalled
        int left = ServerMail().Count;
        Assert.True(left > 0);
        pop.OnClickClose();
        // With a chain stalled, closing first sends one request for all remaining mail; the popup
        // goes away once that is answered.
        Assert.True(pop.SceneObject.ActiveSelf); // the claim-all request is on its way
        Assert.True(Settle(() => !pop.SceneObject.ActiveSelf, 10), "the mailbox did not close");
        Assert.False(pop.MailAllAni);
        Assert.Empty(ServerMail());
        // The server's box and the client's copy must both be empty, or the badge and the next
        // opening would disagree.
        Assert.Empty(GX.pd.dicServerMailList);
        Assert.Equal(UIText.Get("TXT_ALL_MAIL_GET"), _lobby.cLineMsg!.txt_msg!.Text);
    }

    [Fact]
    public void Equipment_from_mail_adds_a_server_message_that_the_next_lobby_refresh_carries()
    {
        var pop = TakeTheBow();
        // The claim's own reply does not deliver the message; it comes with a lobby refresh.
        _lobby.RefreshLobby();
        Assert.True(Settle(() => GX.pd.arrayServerMessage[0] is not null, 10), "no message came");
        var message = GX.pd.arrayServerMessage[0]!;
        Assert.Equal(ServerServerMessages.Obtained, message.message_id);
        Assert.EndsWith("/equip/EQ_bow_01", message.message_param, StringComparison.Ordinal);
        // One claim makes one message, so the second slot stays empty.
        Assert.Null(GX.pd.arrayServerMessage[1]);
    }

    // The lobby's message line tells what the player did ("obtained", not "forged", for mail), and a
    // sign-in does not bring back an earlier session's news.
    [Fact]
    public void The_message_line_says_what_was_obtained_in_this_session_only()
    {
        var pop = TakeTheBow();
        Refresh();
        var message = Assert.Single(GX.pd.arrayServerMessage, m => m is not null)!;
        string line = GX.pd.GetServerMessage(message, UIText.Get);
        // The expected line is put together from the text table, with the hero's name first and
        // the item's name second.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("#message_001"), GX.pd.heroName, UIText.Get(GX.gd.GetEquipDB("EQ_bow_01")!.data_name)), line);
        Assert.DoesNotContain("forged", line, StringComparison.Ordinal);

        lock (_peer.State.Gate)
        {
            _peer.State.Messages.Restart(Character); // a sign-in after the claim
        }

        // The client's slots are emptied as well, so the check below sees only what the new
        // refresh brings and not the message already held.
        GX.pd.arrayServerMessage = new Game.Net.Records.T_WEB_SERVER_MESSAGE?[PersistData.ServerMessageSlots];
        Refresh();
        Assert.All(GX.pd.arrayServerMessage, Assert.Null);
    }

    /// <summary>The greeting line shows this session's news; signed in again, the lobby greets without the last session's.</summary>
    [Fact]
    public void After_a_new_sign_in_the_greeting_does_not_show_the_last_sessions_news_again()
    {
        var pop = TakeTheBow();
        pop.OnClickClose();
        Assert.True(Settle(() => !pop.SceneObject.ActiveSelf, 10));
        // The message arrives only with a refresh, so without this the greeting would have no news
        // to show.
        Refresh();
        var hello = _lobby.UIBtn_Interface!.lb_main_hello!;
        Assert.Equal(GX.pd.GetServerMessage(GX.pd.arrayServerMessage[0]!, UIText.Get), hello.Text);

        // The restart the title offers: the run's state reset, the first scene, a new sign-in on the same server.
        GX.gd.ResetData();
        var signIn = new Game.Startup.GuestSignIn();
        // The same guest name on the same server, so the account still has the claim behind it and
        // only the session is new.
        signIn.Start("mail-guest");
        Assert.True(_host.RunUntil(() => signIn.Done || signIn.Failed is not null, 10) && signIn.Failed is null, "the second sign-in");
        _host.World.Scenes.LoadScene(Game.Startup.GameScenes.Main);
        // The first lobby may still be found while the scene loads, so the wait asks for a
        // different, started one.
        Assert.True(Settle(() => _host.World.Scenes.FindObjectOfType<MainScene>() is { IsStarted: true } lobby && lobby != _lobby, 15), "the second lobby");
        var again = _host.World.Scenes.FindObjectOfType<MainScene>()!;
        Assert.True(Settle(() => again.UIBtn_Interface?.lb_main_hello?.Text is { Length: > 0 }, 5));
        // With no news in the new session, the greeting falls back to this standing text.
        Assert.Equal(UIText.Get("#shop_banner_title_001"), again.UIBtn_Interface!.lb_main_hello!.Text);
    }

    // The welcome mail's bow taken from the open mailbox: the grant that makes a server message.
    private PopPost TakeTheBow()
    {
        var pop = Open();
        CellOf(pop, m => m.itemType == "equip:EQ_bow_01").OnClick();
        // The row leaves the list once the claim has been answered, so callers can rely on the
        // grant being made.
        Assert.True(Settle(() => pop.mails.Count == ServerMailbox.Welcome.Count - 1));
        return pop;
    }

    private void Refresh()
    {
        bool came = false;
        // Set before the request goes out, and it still hands the reply to the lobby, which would
        // otherwise not take in the messages. came is set last, so the wait ends only after the
        // lobby has processed the reply.
        BHRecvManager.Instance.callback_account_refresh_lobby = r =>
        {
            _lobby.CallbackRefreshLobby(r);
            came = true;
        };
        ZIRizoVozoror.Instance.BHAccountRefreshLobby();
        Assert.True(Settle(() => came, 10), "no refresh came");
    }
}
