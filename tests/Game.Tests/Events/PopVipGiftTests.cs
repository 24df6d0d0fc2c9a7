using System.Globalization;
using Engine.UI;
using Game.Data.Tables;
using Game.Events.Vip;
using Game.Events;
using Game.Tests.Lobby;
using Game.UI;

namespace Game.Tests.Events;

/// <summary>The VIP screen's gift strip, its gift contents and its gift list, headless on VIP tables of the test's own.</summary>
public sealed class PopVipGiftTests : IDisposable
{
    private const float W = PopVipGiftSlot.Width, V = PopVip.GiftStripWidth;

    private readonly LobbyBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private static VipRankDB Row(string id, string type, int rank, int amount, params (string Item, long Count)[] gifts)
    {
        var row = new VipRankDB { vip_id = id, rank_type = type, vip_rank = rank, vip_amount = amount, strVipDesc = "~" };
        Array.Fill(row.strRewardItem, "~");
        for (int i = 0; i < gifts.Length; i++)
        {
            (row.strRewardItem[i], row.n64RewardCount[i]) = gifts[i];
        }

        return row;
    }

    // Four thresholds: rank 1 from 10, rank 2 from 100 with no gift, a bonus at 150 with every kind, rank 3 at 300.
    private void UseShortTable() => GX.gd.dicVipRankDB = new OrderedDictionary<string, VipRankDB>
    {
        ["vip_001"] = Row("vip_001", "rank", 1, 10, ("gold", 100)),
        ["vip_002"] = Row("vip_002", "rank", 2, 100),
        ["vip_003"] = Row("vip_003", "bonus", 2, 150, ("equip:EQ_bow_01", 1), ("friend:FR_002", 1), ("avatar:AV_001", 1), ("JW_ruby_1", 3), ("gold", 5000)),
        ["vip_004"] = Row("vip_004", "rank", 3, 300, ("oracle", 50)),
    };

    // Twelve thresholds 100 apart, longer than the strip's view; the bonus row's id sorts after every
    // other, so its place in the file (3) is not its place in the strip (11).
    private void UseLongTable()
    {
        var rows = new OrderedDictionary<string, VipRankDB>();
        for (int i = 0, rank = 1; i < 12; i++)
        {
            var row = i == 3 ? Row("vip_bonus", "bonus", rank - 1, 310, ("gold", 1)) : Row("vip_" + (rank++).ToString("000", CultureInfo.InvariantCulture), "rank", rank - 1, 10 + (i * 100), ("gold", 1));
            rows[row.vip_id] = row;
        }

        GX.gd.dicVipRankDB = rows;
    }

    private PopVip Open(int points) => PopVipTests.Open(_bed, points);

    private static float Offset(PopVip pop) => -pop.scrollview_gift!.Transform.LocalPosition.X;

    private static PopVipGiftSlot Cell(PopVip pop, string id) =>
        pop.grid_gift!.CellListData!.OfType<PopVipGiftSlot>().Single(c => c.SceneObject.ActiveSelf && c.cVipRankDB?.vip_id == id);

    [Theory]
    [InlineData(5, new[] { 0f, 0f, 0f, 0f }, 0, -0.5f)]              // below the first row: nothing reached, the marker before the first cell
    [InlineData(100, new[] { 1f, 0.5f, 0f, 0f }, 2, 1.5f)]           // exactly at a threshold: reached, the fill at its centre
    [InlineData(140, new[] { 1f, 1f, 0.3f, 0f }, 2, 2.3f)]           // 80 % of the way to the bonus row: past the next cell's edge
    [InlineData(5000, new[] { 1f, 1f, 1f, 0.5f }, 4, 3.5f)]          // the last row: its cell half filled, the marker at its centre
    public void The_fill_runs_through_the_cell_centres_up_to_the_marker(int points, float[] fills, int reached, float markerCells)
    {
        UseShortTable();
        var pop = Open(points);

        string[] ids = ["vip_001", "vip_002", "vip_003", "vip_004"];
        Assert.Equal(fills, ids.Select(id => (float)Math.Round(Cell(pop, id).texture_fill!.FillAmount, 3)));
        Assert.Equal(reached, ids.Count(id => Cell(pop, id).obj_isRewarded!.ActiveSelf));
        Assert.Equal(markerCells * W, pop.GetMyVipPointPos(), 2);
        Assert.Equal((markerCells * W) - (V / 2f), pop.obj_myVip!.Transform.LocalPosition.X, 2);
        Assert.Equal(points.ToString("n0", CultureInfo.InvariantCulture), pop.lb_myVip!.Text);
        Assert.Equal(0f, Offset(pop)); // a strip shorter than its view stays at its start
    }

    [Fact]
    public void A_cell_tells_its_rank_its_points_and_whether_it_has_a_gift_and_only_a_gift_opens_the_contents()
    {
        UseShortTable();
        var pop = Open(120);
        var bonus = Cell(pop, "vip_003");
        var empty = Cell(pop, "vip_002");

        Assert.Equal(("VIP 2", "100", true, false), (empty.lb_type_rank!.Text, empty.lb_vipPoint!.Text, empty.obj_type_rank!.ActiveSelf, empty.obj_icon!.ActiveSelf));
        Assert.Equal(("150", false, true), (bonus.lb_vipPoint!.Text, bonus.obj_type_rank!.ActiveSelf, bonus.obj_icon!.ActiveSelf));

        empty.OnClick_GiftIcon(); // seven "~": nothing opens
        _bed.Bed.Run(0.5);
        Assert.False(pop.cPopVipGiftInfo!.IsOpen);

        bonus.OnClick_GiftIcon();
        _bed.Bed.Run(0.5);
        var info = pop.cPopVipGiftInfo!;
        Assert.True(info.IsOpen);
        Assert.Same(info, PopStack.Peek());
        var cells = Enumerable.Range(0, info.trf_contents!.ChildCount).Select(i => info.trf_contents.GetChild(i).SceneObject.GetComponent<BenefitVipSlot>()!).ToList();
        Assert.Equal(5, cells.Count(c => c.SceneObject.ActiveSelf));
        var gd = GX.gd;
        Assert.Equal(gd.GetEquipDB("EQ_bow_01")!.icon_id, Shown(cells[0]).SpriteName);
        Assert.Equal(Text("[AFC756FF]{0}[-] : [FFBC45FF]{1}[-] *{2}", UIText.Get("#convert_name_80"), UIText.Get(gd.GetEquipDB("EQ_bow_01")!.data_name), 1), cells[0].lb_desc!.Text);
        Assert.Equal(("FR_002", "avatar", "JW_ruby_1"), (Shown(cells[1]).SpriteName, Shown(cells[2]) == cells[2].spr_avatar ? "avatar" : "?", Shown(cells[3]).SpriteName));
        Assert.Equal(Text("[AFC756FF]{0}[-] : [FFBC45FF]{1}[-] *{2}", UIText.Get("#convert_name_81"), UIText.Get(gd.GetAvatarDB("AV_001")!.data_name), 1), cells[2].lb_desc!.Text);
        Assert.Equal(Text("[FFBC45FF]{0}[-] *{1}", UIText.Get(gd.GetJewelDB("JW_ruby_1")!.Name), 3), cells[3].lb_desc!.Text);
        Assert.Equal(Text("[FFBC45FF]{0}[-] * {1}", gd.GetConvertNameDB_name("gold"), 5000), cells[4].lb_desc!.Text);
        Assert.Same(cells[4].spr_money, Shown(cells[4]));

        info.OnClick_Close();
        _bed.Bed.Run(0.5);
        Assert.False(info.IsOpen);
        Assert.Same(pop, PopStack.Peek());
    }

    [Theory]
    [InlineData(-50f, 0f)]
    [InlineData(200f, 200f)]
    [InlineData(9999f, (12 * W) - V)]
    public void A_scroll_target_is_kept_between_the_ends_of_the_strip(float target, float offset)
    {
        UseLongTable();
        var pop = Open(10);

        pop.SetScrollPositionAndOffset(target);

        Assert.Equal(offset, Offset(pop));
        Assert.Equal(offset, pop.scrollview_gift!.Panel.ClipOffset.X);
    }

    [Fact]
    public void The_move_button_stands_on_the_side_the_marker_went_off_and_brings_it_back()
    {
        UseLongTable();
        var pop = Open(1050); // rank 10's row (1010) reached: the marker near the strip's end
        Assert.Equal((12 * W) - V, Offset(pop)); // centred on the marker, as far as the strip goes
        Assert.False(pop.obj_btn_moveMyVip!.ActiveSelf);

        pop.SetScrollPositionAndOffset(0f);
        _bed.Bed.Step();
        Assert.True(pop.obj_btn_moveMyVip.ActiveSelf);
        Assert.Equal((PopVip.MoveButtonX, false, true), (pop.obj_btn_moveMyVip.Transform.LocalPosition.X, pop.obj_myVip_arrowLeft!.ActiveSelf, pop.obj_myVip_arrowRight!.ActiveSelf));

        for (int i = 0; i < 3; i++)
        {
            pop.OnClickBenefitLeft(); // browsing centres on the browsed rank's row: rank 7, the seventh cell
        }

        Assert.Equal((6.5f * W) - (V / 2f), Offset(pop), 2);

        GX.pd.vipPoint = 10; // the marker now at the first cell, the strip scrolled away from it
        pop.SetScrollPositionAndOffset(400f);
        _bed.Bed.Step();
        Assert.Equal((-PopVip.MoveButtonX, true, false), (pop.obj_btn_moveMyVip.Transform.LocalPosition.X, pop.obj_myVip_arrowLeft.ActiveSelf, pop.obj_myVip_arrowRight.ActiveSelf));

        pop.OnClick_MyVip();
        _bed.Bed.Step();
        Assert.Equal(0f, Offset(pop));
        Assert.False(pop.obj_btn_moveMyVip.ActiveSelf);
        Assert.Equal(1, pop.selected_benefit_rank);
    }

    [Fact]
    public void The_help_button_lists_every_row_in_file_order_from_the_current_rows_place_in_the_file()
    {
        UseLongTable();
        var pop = Open(350); // the bonus row (310) is current: third in the file, last by id

        pop.OnClickHelp();
        _bed.Bed.Run(0.2);
        var list = pop.cPopVipSpecialGift!;
        Assert.True(list.IsOpen);
        Assert.Equal(3, list.starting_cell_index);
        Assert.Equal(3 * PopVipSpecialGiftSlot.Height, list.sview_special_gift_slots!.Transform.LocalPosition.Y);
        var shown = list.grid_special_gift_slots!.CellListData!.OfType<PopVipSpecialGiftSlot>().Where(c => c.SceneObject.ActiveSelf)
            .OrderByDescending(c => c.Transform.LocalPosition.Y).ToList();
        Assert.Equal(("VIP 3", "[00ff00]" + UIText.Get("TXT_BONUS") + "[-]", "(310)"), (shown[0].lb_rank!.Text, shown[0].lb_type!.Text, shown[0].lb_amount!.Text));
        Assert.Equal(("[ff00ff]" + UIText.Get("#guild_key_002") + "[-]", "(410)"), (shown[1].lb_type!.Text, shown[1].lb_amount!.Text));
        Assert.Equal(1, Enumerable.Range(0, shown[0].tr_special_gift!.ChildCount).Count(i => shown[0].tr_special_gift!.GetChild(i).SceneObject.ActiveSelf));

        list.OnClickClose();
        Assert.False(list.IsOpen);
        Assert.Same(pop, PopStack.Peek());
    }

    private static SpriteWidget Shown(BenefitVipSlot cell) =>
        new[] { cell.spr_equip, cell.spr_friend, cell.spr_avatar, cell.spr_money, cell.spr_jewel, cell.spr_boxIcon }.Single(s => s!.SceneObject.ActiveSelf)!;

    private static string Text(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
