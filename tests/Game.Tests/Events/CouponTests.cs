/*
 * Types coupon codes into the options' coupon popup against an in-process server, then checks what
 * was sent, what the ticker says and what mail the character gets. Those tests go through Enter,
 * which opens the popup, confirms a code and waits for the reply; Codes and Ticker then read the
 * two ends. The command-line gifts are checked by calling the server's parser directly, and mail
 * and accounts are read under the state's Gate. The last class counts the rows of the message box
 * on a headless lobby without that server.
 */
using Engine.Hosting;
using Game.Events;
using Game.Lobby;
using Game.Net.Records;
using Game.Startup;
using Game.Tests.Lobby;
using Game.UI;
using LocalServer;
using LocalServer.Events;
using LocalServer.Hosting;

namespace Game.Tests.Events;

/// <summary>The coupon entry of the options over the lobby of a guest on an in-process local server, whose database holds the codes.</summary>
public sealed class CouponTests : IDisposable
{
    private readonly InProcessServer _peer = InProcessServer.Open();
    private readonly HeadlessHost _host = new();
    private readonly MainScene _lobby;

    public CouponTests()
    {
        InProcessLobby.Reach(_host.World, null, _peer, l => _host.RunUntil(l.Until, l.Steps / 60.0), "coupon-guest");
        _lobby = _host.World.Scenes.FindObjectOfType<MainScene>()!;
    }

    public void Dispose()
    {
        _host.Dispose();
        _peer.Dispose();
    }

    private string Ticker => _lobby.cLineMsg!.txt_msg!.Text;

    /// <summary>
    /// Picks the coupon requests out of all that the server received and reads the code from each
    /// body. A body without coupon_uid throws, so a renamed field fails the test and does not pass
    /// as an empty list.
    /// </summary>
    private List<string> Codes() => [.. _peer.Received().Where(r => r.Path == "BHCoupon/CouponReward").Select(r => System.Text.Json.JsonDocument.Parse(r.Json).RootElement.GetProperty("coupon_uid").GetString()!)];

    /// <summary>
    /// One full entry, from opening the options to the reply. The popup is returned so that the
    /// caller can look at what its field holds afterwards.
    /// </summary>
    private PopCoupon Enter(string code)
    {
        _lobby.OpenPopup(E_PopupState.POP_OPTION);
        Assert.True(_host.RunUntil(() => !GX.gd.IsConnecting(), 10));
        // Inactive children are searched too, since this view need not be the one on show when the
        // options open.
        var etc = _lobby.pop!.cPopOption!.SceneObject.GetComponentInChildren<ViewEtc>(includeInactive: true)!;
        etc.OnClickCoupon();
        var pop = etc.cPopCoupon!;
        Assert.True(pop.SceneObject.ActiveSelf);
        // Confirming leaves the trimmed code in the field, so on a second entry this shows that
        // opening clears it.
        Assert.Equal(string.Empty, pop.inputField!.Value);
        pop.inputField.Value = code;
        pop.OnClickOk();
        Assert.False(pop.SceneObject.ActiveSelf); // closed before the reply
        _host.RunUntil(() => !GX.gd.IsConnecting(), 10);
        // A few more frames let the outcome reach the ticker before a test reads it.
        _host.RunFor(0.1, 1 / 60f);
        return pop;
    }

    [Theory]
    [InlineData("  WELCOME2027  ", "WELCOME2027", "TXT_COUPON_MAIL_DESC", "WELCOME2027")] // trimmed, accepted
    [InlineData("   ", "", "TXT_NOT_EXIST_COUPON", "")] // blanks go as an empty code
    [InlineData("NO-SUCH", "NO-SUCH", "TXT_NOT_EXIST_COUPON", "NO-SUCH")]
    public void A_code_is_sent_trimmed_and_the_ticker_tells_the_outcome(string typed, string sent, string ticker, string shown)
    {
        var pop = Enter(typed);
        // Exactly one request has to arrive. Three blanks still send one, with an empty code,
        // while a field left empty sends none: the check for an empty field looks at the text
        // before it is trimmed.
        Assert.Equal([sent], Codes());
        Assert.Equal(UIText.Get(ticker), Ticker);
        Assert.Equal(shown, pop.inputField!.Value);
    }

    /// <summary>
    /// A null problem stands for accepted goods. Goods are joined by "/", and one bad part refuses
    /// the whole option: in gold:5/oracle:-1 the good gold:5 adds no mail either.
    /// </summary>
    [Theory]
    [InlineData("--mail", "EQ_sword_03", "--mail: 'EQ_sword_03' is no kind of goods (a piece of equipment is equip:EQ_sword_03).")]
    [InlineData("--mail", "gold:-5", "--mail: 'gold:-5' gives -5: an amount is 1 or more.")]
    [InlineData("--mail", "gold:0", "--mail: 'gold:0' gives 0: an amount is 1 or more.")]
    [InlineData("--mail", "sparkles:3", "--mail: 'sparkles:3' is no kind of goods.")]
    [InlineData("--mail", "equip:EQ_nowhere", "--mail: 'equip:EQ_nowhere' names no equip the tables have ('EQ_nowhere').")]
    [InlineData("--mail", "gold:5/oracle:-1", "--mail: 'oracle:-1' gives -1: an amount is 1 or more.")]
    [InlineData("--coupon", "GIFT=sparkles", "--coupon GIFT: 'sparkles' is no kind of goods.")]
    [InlineData("--mail", "equip:EQ_sword_03", null)]
    [InlineData("--mail", "gold:5/oracle:2", null)]
    public void A_gift_named_wrong_on_the_command_line_is_refused_with_a_line_naming_it(string option, string goods, string? problem)
    {
        Assert.Equal(problem, LocalServer.Program.Gifts(_peer.State, [option, goods]));
        lock (_peer.State.Gate)
        {
            // One --mail option makes one entry however many goods it names, so gold:5/oracle:2
            // counts as 1.
            Assert.Equal(problem is null && option == "--mail" ? 1 : 0, _peer.State.Mail.Extra.Count);
        }
    }

    [Fact]
    public void The_command_line_adds_codes_and_mail_and_refuses_a_code_without_goods()
    {
        Assert.Equal("--coupon takes CODE=GOODS, not 'BAD'.", LocalServer.Program.Gifts(_peer.State, ["--coupon", "BAD"]));
        // Two options in one call, with amounts unlike each other, so that the mails below can be
        // told apart: 777 gold comes from entering the code, 5 soul stones from --mail without any
        // code.
        Assert.Null(LocalServer.Program.Gifts(_peer.State, ["--coupon", "GIFT=gold:777", "--mail", "soul_stone:5"]));
        Enter("GIFT");
        Assert.Equal(UIText.Get("TXT_COUPON_MAIL_DESC"), Ticker);
        lock (_peer.State.Gate)
        {
            var mail = _peer.State.Mail.Of(_peer.State.Accounts.Chosen("coupon-guest")!, _peer.State.Now());
            Assert.Contains(mail, m => m.Item == "gold" && m.Amount == 777);
            Assert.Contains(mail, m => m.Item == "soul_stone" && m.Amount == 5);
        }
    }

    [Fact]
    public void An_empty_code_sends_nothing()
    {
        Enter(string.Empty);
        Assert.Empty(Codes());
        Assert.Equal(UIText.Get("TXT_NOT_EXIST_COUPON"), Ticker);
    }

    [Fact]
    public void A_code_pays_once_a_character_by_mail()
    {
        Enter("WELCOME2027");
        // A code already used gets the same line as one that does not exist.
        Enter("WELCOME2027");
        Assert.Equal(UIText.Get("TXT_NOT_EXIST_COUPON"), Ticker);
        lock (_peer.State.Gate)
        {
            var c = _peer.State.Accounts.Chosen("coupon-guest")!;
            // Single fails on none as well as on two, so it covers both a first entry that paid
            // nothing and a second that paid again.
            Assert.Single(_peer.State.Mail.Of(c, _peer.State.Now()), m => m.Item == "oracle" && m.Amount == 200 && m.Title == CouponCommands.Title);
        }
    }
}

/// <summary>The server-message box on the lobby built headless.</summary>
public sealed class MessageBoxTests : IDisposable
{
    private readonly LobbyBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(31, 30)]
    public void The_box_shows_a_row_per_message_kept_up_to_thirty(int messages, int rows)
    {
        // The messages have to be there before the box opens. For 0 the range is empty and an
        // empty list is added; for 31 one message more than the box keeps goes in.
        GX.pd.AddServerMessage([.. Enumerable.Range(1, messages).Select(i => new T_WEB_SERVER_MESSAGE { message_index = i, message_id = 1, message_param = "Aria/0/equip/EQ_sword_01", regdate = "2026-12-29" })]);
        _bed.Lobby.OpenPopup(E_PopupState.POP_MESSAGEBOX);
        var box = (PopMessageBox)_bed.Lobby.pop!.cPopMessageBox!;
        Assert.True(box.SceneObject.ActiveSelf);
        Assert.Equal(UIText.Get("#ui_MessageBox_001"), box.lb_title!.Text);
        // Inactive children of the grid are no rows on show and are left out of the count.
        var shown = box.objScrollGrid!.Transform.Children.Where(c => c.SceneObject.ActiveSelf).ToList();
        Assert.Equal(rows, shown.Count);
        // With no messages there is no first row to index.
        if (rows > 0)
        {
            Assert.Contains("Aria", shown[0].SceneObject.GetComponent<ServerMessageSlot>()!.labelMessage!.Text, StringComparison.Ordinal);
        }
    }
}
