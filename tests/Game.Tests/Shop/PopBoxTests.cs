/*
 * Checks the box inventory from both ends: the popup in a headless lobby and the account held by
 * an in-process server. Tests prepare client state in GX.pd, server state under the server's gate,
 * or both, then open the popup through Open. Clicks send requests, and Settle runs the host until
 * the connection and the animations are idle, so assertions come only after it. Results are read
 * from the grid, the ticker text, the sounds played and the requests the server received.
 */
using Engine.Audio;
using Engine.Hosting;
using Game.Account;
using Game.Lobby;
using Game.Shop;
using Game.UI;
using LocalServer.Account;
using LocalServer.Hosting;

namespace Game.Tests.Shop;

/// <summary>The box inventory over a signed-in lobby on an in-process local server: its grid, opening one box and all, the extension offer, disassembly and the server's refusals.</summary>
public sealed class PopBoxTests : IDisposable
{
    private const string Login = "box-guest";
    private readonly InProcessServer _peer = InProcessServer.Open();
    private readonly HeadlessHost _host = new();
    private readonly MainScene _lobby;

    public PopBoxTests()
    {
        InProcessLobby.Reach(_host.World, null, _peer, l => _host.RunUntil(l.Until, l.Steps / 60.0), Login);
        _lobby = _host.World.Scenes.FindObjectOfType<MainScene>()!;
    }

    public void Dispose()
    {
        _host.Dispose();
        _peer.Dispose();
    }

    private PopBox Box => (PopBox)_lobby.pop!.cPopBox!;

    /// <summary>
    /// The server's own record of the player. Single holds because each test has its own server
    /// with one signed-in account.
    /// </summary>
    private ServerCharacter Hero => _peer.State.Accounts.All.Single();

    private string Ticker => _lobby.cLineMsg!.txt_msg!.Text;

    /// <summary>
    /// Counts the requests on exactly this path since the server was opened, including those made
    /// while signing in.
    /// </summary>
    private int Sent(string path) => _peer.Received().Count(r => r.Path == path);

    private int Played(string clip) => ((NullAudioDevice)AudioSystem.Of(_host.World).Device).Played.Count(p => p.Clip == clip);

    /// <summary>
    /// Both conditions matter: a reply can arrive while an animation still locks input, and the
    /// reverse. A timeout fails the test here and not at some later assertion.
    /// </summary>
    private void Settle() => Assert.True(_host.RunUntil(() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10), "the request did not settle");

    private PopBox Open()
    {
        _lobby.UIBtn_Interface!.OnClickBox();
        // The popup must be seen active before settling, because the idle condition may already
        // hold before the opening has begun.
        Assert.True(_host.RunUntil(() => Box.SceneObject.ActiveSelf, 10), "the box inventory did not open");
        Settle();
        return Box;
    }

    /// <summary>
    /// Cells are the opened slots plus the VIP bonus plus one locked row of six: 18 + 0 + 6 = 24,
    /// and 18 + 6 + 6 = 30 at rank 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 6)] // one locked row and nothing else
    [InlineData(18, 0, 24)]
    [InlineData(18, 500, 30)] // VIP rank 2 adds 6
    public void The_grid_holds_the_capacity_and_one_locked_row(int opened, int vipPoint, int cells)
    {
        GX.pd.openBoxInvenNum = opened;
        GX.pd.vipPoint = vipPoint;
        var pop = Open();

        Assert.Equal(cells, pop.grid!.MaxCellData);
        Assert.Equal(cells - 6, pop.box_space);
        // The grid reuses a limited set of slot objects, so the last cell has to be scrolled into
        // view and given a moment to bind before it can be inspected.
        pop.grid.SetPostion(cells - 1);
        _host.RunFor(0.05);
        // The modulo finds the slot object that shows a cell: with 12 slot objects, for example,
        // cell 23 would sit in slot 11.
        Assert.True(pop.slots[(cells - 1) % pop.slots.Count].bIsLocked);
        // The three numbers are boxes held, capacity and VIP bonus. For 18 opened slots at rank 2
        // the last two are 24 and 30 - 6 - 18 = 6.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, PopBox.CountFormat, GX.pd.GetBoxListCount(), cells - 6, cells - 6 - opened), pop.txt_total!.Text);
    }

    [Theory]
    [InlineData(179, 0, null)] // the cost of row 28
    [InlineData(18, 0, null)]
    [InlineData(180, 0, "TXT_WAREHOUSE_NEED_VIP")]
    [InlineData(3, 0, "TXT_DONT_EXTEND_SLOT")] // no price row below one row
    public void A_locked_cell_offers_the_next_row_at_its_price_or_says_why_not(int opened, int vipPoint, string? refusal)
    {
        GX.pd.openBoxInvenNum = opened;
        GX.pd.vipPoint = vipPoint;
        var pop = Open();
        pop.grid!.SetPostion(pop.grid.MaxCellData - 1);
        _host.RunFor(0.05);
        // Slots that are not in use are skipped, so the click lands on a locked cell that is
        // really on show.
        var locked = pop.slots.First(s => s.bIsLocked && s.SceneObject.ActiveSelf);
        var ask = _lobby.pop!.cPopExtentInven!;

        locked.OnClick();

        if (refusal is null)
        {
            Assert.True(ask.SceneObject.ActiveSelf);
            // Integer division turns slots into rows, and the price list starts at the second row:
            // 18 / 6 - 1 = 2 and 179 / 6 - 1 = 28. With 3 slots the index would be -1, which is
            // the refusal case.
            Assert.Equal(GX.gd.boxLockDBList[(opened / 6) - 1].Cost.ToString(System.Globalization.CultureInfo.InvariantCulture), ask.txt_cost!.Text);
            Assert.Equal(UIText.Get("#ui_box_002"), ask.txt_desc!.Text);
        }
        else
        {
            Assert.False(ask.SceneObject.ActiveSelf);
            Assert.Equal(GX.gd.GetTxt(refusal), Ticker);
        }
    }

    [Fact]
    public void A_row_bought_with_oracle_grows_the_grid_by_six()
    {
        // The server's state is changed only while holding its gate, since the server may be
        // working on it at the same time.
        lock (_peer.State.Gate)
        {
            _peer.State.Accounts.UpdateProgress(Hero, h => h.AddGoods("oracle", 1000));
        }

        // The client is not refreshed after the server's change, so its balance is set to the same
        // 1000 by hand.
        GX.pd.oracle = 1000;
        var pop = Open();
        int before = pop.grid!.MaxCellData;
        pop.slots.First(s => s.bIsLocked).OnClick();
        _lobby.pop!.cPopExtentInven!.OnClickYes();
        Settle();

        Assert.Equal(before + 6, pop.grid.MaxCellData);
        Assert.Equal(ServerHero.StartingBoxSlots + 6, GX.pd.openBoxInvenNum);
        // The price is looked up for the slot count before the purchase, because that is the row
        // that was paid for.
        Assert.Equal(1000 - (PopBox.GetCostExtendSlotAt(ServerHero.StartingBoxSlots) ?? 0), GX.pd.oracle);
        Assert.Equal(1, Played("snd_box_extend"));
    }

    [Fact]
    public void Opening_all_with_no_box_plays_the_sound_and_sends_nothing()
    {
        // Empties only the client's list, and the client alone decides that there is nothing to
        // request.
        GX.pd.dicServerBoxList.Clear();
        var pop = Open();

        pop.OnClickOnce();

        Assert.Equal(1, Played("snd_box_open"));
        Assert.Equal(0, Sent("BHBox/AllBoxReward"));
    }

    [Fact]
    public void An_opened_box_shows_what_it_gave_and_a_second_tap_shows_equipment_or_nothing()
    {
        var pop = Open();
        int held = GX.pd.GetBoxListCount();
        bool sawEquipment = false;
        // Each box is tapped twice: the first tap opens it through the server, the second only
        // looks at what came out.
        for (int row = 0; row < held; row++)
        {
            var cell = pop.slots[row];
            var box = cell.boxData!;
            Assert.False(box.isOpened);
            Assert.True(cell.spr_money_box!.SceneObject.ActiveSelf); // the closed box's picture
            Assert.NotEmpty(cell.spr_money_box.SpriteName ?? string.Empty);
            cell.OnClick();
            Settle();

            Assert.True(box.isOpened);
            // The reply fills in the box object the cell already holds; the cell does not move on
            // to another box.
            Assert.Same(box, cell.boxData);
            // An opened box stops counting at once although it stays in the grid: with 3 held, the
            // first tap leaves 2.
            Assert.Equal(held - row - 1, GX.pd.GetBoxListCount());
            Assert.StartsWith(GX.pd.GetBoxListCount() + "/", pop.txt_total!.Text, StringComparison.Ordinal);
            Assert.True(cell.spr_equip_avatar!.SceneObject.ActiveSelf || cell.spr_friend!.SceneObject.ActiveSelf || cell.spr_money_box!.SceneObject.ActiveSelf || cell.spr_vehicle_jewel!.SceneObject.ActiveSelf, $"box {row} draws nothing");

            var view = _lobby.pop!.cPopEquipView!;
            // Hidden beforehand, so that if it is active afterwards the second tap must have shown
            // it.
            view.SceneObject.SetActive(false);
            cell.OnClick();
            bool equipment = box.RewardType == E_RewardType.EQUIP;
            sawEquipment |= equipment;
            Assert.Equal(equipment, view.SceneObject.ActiveSelf);
            Assert.Equal(equipment, box.Data is not null);
        }

        // Without this the equipment branch could go untested if the boxes held none.
        Assert.True(sawEquipment, "no box gave equipment");
        Assert.Equal(held, Sent("BHBox/BoxReward")); // a tap on an opened box sends nothing

        // The next showing leaves the opened boxes out.
        pop.Close();
        // Gives the closing time to finish before the popup is opened again.
        _host.RunFor(1);
        Open();
        Assert.Empty(pop.listBoxData);
    }

    [Fact]
    public void Opening_all_opens_what_the_reply_lists_and_leaves_a_box_it_does_not_list_closed()
    {
        lock (_peer.State.Gate)
        {
            // The box set is copied, changed and put back as a whole while the gate is held.
            var next = Hero.Hero.Boxes.Copy();
            next.Add(1, "RW_GONE", 1, 1); // gives nothing: the server leaves it out
            Hero.Hero.Boxes = next;
        }

        _lobby.RefreshLobby();
        Settle();
        // The uid is read back from the server's newest box, so the client's entry and the
        // server's are the same box.
        GX.pd.SetUserBoxList([new Game.Net.Records.T_WEB_USER_BOX { box_uid = Hero.Hero.Boxes.Boxes[^1].Uid, reward_id = "RW_GONE", reward_type = 1, box_type = 1 }]);
        var pop = Open();

        pop.OnClickOnce();
        Settle();

        Assert.Equal(UIText.Get("TXT_OPEN_BOX_ALL"), Ticker);
        Assert.All(pop.listBoxData.SkipLast(1), b => Assert.True(b.isOpened));
        Assert.False(pop.listBoxData[^1].isOpened);
        Assert.Equal(1, GX.pd.GetBoxListCount());

        // A tap on it: the server finds it empty; the ticker says so and the cell waits for the next open.
        var last = pop.slots[pop.listBoxData.Count - 1];
        last.OnClick();
        Settle();
        // Opening all uses a different path, so this one request comes from the tap alone.
        Assert.Equal(1, Sent("BHBox/BoxReward"));
        Assert.Equal(UIText.Get("TXT_CAN_NOT_OPEN_BOX"), Ticker);
        Assert.Same(last, pop.selectedSlot);
    }

    [Fact]
    public void A_box_another_device_opened_is_refused_as_a_duplicate_and_the_grid_follows_the_account()
    {
        var pop = Open();
        // The popup is already open, so the client still lists the box the server loses here, and
        // the tap below asks for a uid the account no longer has.
        lock (_peer.State.Gate)
        {
            var next = Hero.Hero.Boxes.Copy();
            next.Boxes.RemoveAt(0);
            Hero.Hero.Boxes = next;
        }

        pop.slots[0].OnClick();
        Settle();

        Assert.Equal(UIText.Get("TXT_DUPLICATED_BOX"), Ticker);
        Assert.False(pop.listBoxData[0].isOpened);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "TXT_IMPOSSIBLE_DISASSEMBLE_EQUIP")] // every piece of the grade locked
    public void Equipment_that_came_out_is_disassembled_by_grade_after_the_warning(bool locked, string? refusal)
    {
        var pop = Open();
        pop.OnClickOnce();
        Settle();
        var pieces = pop.listBoxData.Where(b => b.Data is not null).ToList();
        Assert.NotEmpty(pieces);
        int grade = pieces[0].Data!.Grade;
        // Every piece gets the same lock state, whatever its grade, so in the locked case the
        // chosen grade has nothing left to disassemble.
        foreach (var box in pieces)
        {
            box.Data!.IsLock = locked;
        }

        var warning = pop.cPopHighGrade!;
        ClickGrade(pop, grade);

        if (refusal is not null)
        {
            Assert.Equal(GX.gd.GetTxt(refusal), Ticker);
            Assert.False(warning.SceneObject.ActiveSelf);
            return;
        }

        Assert.True(warning.SceneObject.ActiveSelf);
        // The uids are collected before confirming, because the pieces leave the list once they
        // are disassembled.
        var ofGrade = pieces.Where(b => b.Data!.Grade == grade).Select(b => b.Data!.equip_uid).ToList();
        warning.OnClickYes();
        Settle();

        Assert.DoesNotContain(pop.listBoxData, b => b.Data is { } e && ofGrade.Contains(e.equip_uid));
        // The pieces must be gone from the account data as well as from the grid.
        Assert.All(ofGrade, uid => Assert.Null(GX.pd.GetEquipData(uid)));
        Assert.Empty(pop.deckList);
        Assert.True(_lobby.cPopGetReward is Game.Events.PopGetReward { IsOpen: true });
    }

    /// <summary>
    /// Maps a grade to its button; any grade other than 1, 2 or 3 goes to the last one.
    /// </summary>
    private static void ClickGrade(PopBox pop, int grade)
    {
        switch (grade)
        {
            case 1: pop.OnClickDelEquipNormal(); break;
            case 2: pop.OnClickDelEquipLegend(); break;
            case 3: pop.OnClickDelEquipSDivine(); break;
            default: pop.OnClickDelEquipHell(); break;
        }
    }

    [Fact]
    public void A_vip_rank_that_adds_slots_is_announced_once_and_the_grid_grows_by_the_difference()
    {
        var pop = Open();
        int before = pop.grid!.MaxCellData;
        pop.Close();
        _host.RunFor(1);

        GX.pd.vipPoint = 500; // rank 2: six more
        // Has to follow the change of points: it compares the rank and raises the flag that the
        // next opening announces.
        GX.gd.CheckVipRank_inven();
        Open();

        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, GX.gd.GetTxt("TXT_EXPANSION_BOX"), 6), Ticker);
        Assert.Equal(before + 6, pop.grid.MaxCellData);
        // The opening clears the flag, which keeps the announcement from being repeated the next
        // time.
        Assert.False(GX.gd.bVipRank_boxInven);
    }
}
