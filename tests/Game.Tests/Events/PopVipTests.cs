/*
 * Checks the VIP screen's header, gauges, rank browsing and benefit rows against a four-row table
 * with thresholds 10, 100, 150 and 300. The constructor puts that table into the shared GX.gd once
 * the lobby bed exists; a test then opens the screen through Open, which sets the account's points
 * and presses the lobby button. Table changes have to come before Open, because the asserts read
 * what the screen worked out while opening. Expected captions go through Text, so they follow the
 * loaded UI texts rather than fixed wording.
 */
using Game.Data.Tables;
using Game.Events.Vip;
using Game.Events;
using Game.Tests.Lobby;
using Game.UI;
using static Game.Events.Vip.PopVip;

namespace Game.Tests.Events;

/// <summary>The VIP screen from the lobby's VIP button, built headless on a small VIP table of the test's own.</summary>
public sealed class PopVipTests : IDisposable
{
    private readonly LobbyBed _bed = new();

    /// <summary>
    /// The bed's field initializer has already run here, so this assignment replaces the table the
    /// lobby came up with. xUnit builds a new instance for each test case, which brings back all
    /// four rows after a test that removes one.
    /// </summary>
    public PopVipTests()
    {
        // The world's own table: rank 1 from 10 points, an empty rank 2 with a bonus row, rank 3 last.
        GX.gd.dicVipRankDB = new OrderedDictionary<string, VipRankDB>
        {
            ["vip_001"] = Row("vip_001", "rank", 1, 10, r => (r.nAddEquipInven, r.add_offline_time, r.add_alchemy_slot) = (5, 3700, 2)),
            ["vip_002"] = Row("vip_002", "rank", 2, 100),
            ["vip_003"] = Row("vip_003", "bonus", 2, 150),
            ["vip_004"] = Row("vip_004", "rank", 3, 300, r => (r.nAddEquipInven, r.auto_disassemble, r.add_alchemy_slot, r.add_earn_honorcoin) = (10, 1, 4, 6)),
        };
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Columns that the callback does not set keep their defaults, so a row made without one, such
    /// as vip_002, has no positive benefit to list.
    /// </summary>
    private static VipRankDB Row(string id, string type, int rank, int amount, Action<VipRankDB>? set = null)
    {
        var row = new VipRankDB { vip_id = id, rank_type = type, vip_rank = rank, vip_amount = amount, strVipDesc = "~" };
        set?.Invoke(row);
        return row;
    }

    private PopVip Open(int points) => Open(_bed, points);

    /// <summary>The VIP screen from the lobby's button for an account of these points, settled.</summary>
    internal static PopVip Open(LobbyBed bed, int points)
    {
        GX.pd.vipPoint = points;
        bed.Lobby.UIBtn_Interface!.OnClickVip();
        var pop = (PopVip)bed.Lobby.pop!.cPopVip!;
        bed.Bed.Run(0.5);
        Assert.True(pop.SceneObject.ActiveSelf);
        return pop;
    }

    private static string Text(string key, params object[] values) => string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get(key), values);

    /// <summary>
    /// Worked for 200 points: the next rank row starts at 300, so 100 are needed and the main gauge
    /// reads 200 / 300, counted from zero. The gift gauge counts from the current row instead: (200
    /// - 150) / (300 - 150) = 1/3.
    /// </summary>
    [Theory]
    [InlineData(5, 1, "2", 95, 0.05f, 1f, 1)]     // below the first row: its rank; the gift gauge's two thresholds are that one row, so it reads full
    [InlineData(100, 2, "3", 200, 100 / 300f, 0f, 2)] // exactly at a threshold: that row
    [InlineData(200, 2, "3", 100, 200 / 300f, 1 / 3f, 3)] // a bonus row current: the gift gauge runs from it to the next row, whose gift the text names
    public void The_header_and_the_gift_gauge_follow_the_points(int points, int rank, string next, int needed, float fill, float giftFill, int giftRank)
    {
        var pop = Open(points);

        Assert.Equal($"VIP {rank} ", pop.lb_current_vip_rank_desc!.Text);
        Assert.Equal(rank.ToString(), pop.lb_current_vip_rank!.Text);
        Assert.Equal(next, pop.lb_next_vip_rank!.Text);
        Assert.Equal(Text("TXT_VIP_DESC", needed, rank + 1), pop.lb_next_vip_rank_desc!.Text);
        Assert.Equal(fill, pop.spr_gauge!.FillAmount, 3);
        Assert.Equal(rank, pop.selected_benefit_rank);
        Assert.True(pop.obj_special_gift_gauge!.ActiveSelf);
        Assert.Equal(Text("TXT_VIP_DESC_4", giftRank), pop.lb_special_gift_desc!.Text);
        Assert.Equal(giftFill, pop.spr_special_gift_gauge!.FillAmount, 3);
    }

    [Fact]
    public void At_the_last_row_everything_reads_max_and_browsing_stops_at_both_ends()
    {
        // 5000 lies past the last threshold of 300, so there is no next row to count towards.
        var pop = Open(5000);

        Assert.Equal("MAX", pop.lb_next_vip_rank!.Text);
        Assert.Equal("MAX", pop.lb_gauge!.Text);
        Assert.Equal(Text("TXT_VIP_MAX_GRADE", 3), pop.lb_next_vip_rank_desc!.Text);
        Assert.Equal(1f, pop.spr_gauge!.FillAmount);
        Assert.False(pop.obj_special_gift_gauge!.ActiveSelf);
        Assert.Equal(Text("TXT_VIP_DESC_3", 3), pop.lb_special_gift_desc!.Text);

        pop.OnClickBenefitRight();
        Assert.Equal(3, pop.selected_benefit_rank);
        // Two presses lead from rank 3 to rank 1; the other two must change nothing.
        for (int i = 0; i < 4; i++)
        {
            pop.OnClickBenefitLeft();
        }

        Assert.Equal(1, pop.selected_benefit_rank);
        Assert.Equal(Text("TXT_VIP_DESC_3", 1), pop.lb_special_gift_desc!.Text); // a rank below the current one
        Assert.Equal(Text("TXT_VIP_DESC_2", 1), pop.lb_selected_benefit_desc!.Text);
    }

    [Fact]
    public void Benefit_rows_list_the_positive_columns_in_their_fixed_order()
    {
        var pop = Open(5);

        Assert.Equal(3, pop.GetMaxSlotsCount());
        // Index 3 is one past the three benefits and answers NONE instead of throwing.
        Assert.Equal([E_VIP_BENEFIT.ADD_EQUIP_INVEN, E_VIP_BENEFIT.ADD_OFFLINE_TIME, E_VIP_BENEFIT.ADD_ALCHEMY_SLOT, E_VIP_BENEFIT.NONE],
            Enumerable.Range(0, 4).Select(pop.GetBenefitType));
        // Only whole minutes count: 3700 / 60 is 61.67 and shows as 61.
        Assert.Equal(Text("TXT_VIP_BENEFIT_ADD_OFFLINE_TIME", 61), pop.GetBenefitDesc(E_VIP_BENEFIT.ADD_OFFLINE_TIME)); // 3700 s
        // The text gives the column less 2: the 2 of rank 1 reads as 0 here, and the 4 of rank 3
        // reads as 2 below.
        Assert.Equal(Text("TXT_VIP_BENEFIT_ADD_ALCHEMY_SLOT", 0), pop.GetBenefitDesc(E_VIP_BENEFIT.ADD_ALCHEMY_SLOT));
        var shown = Cells(pop).Where(c => c.SceneObject.ActiveSelf).Select(c => c.lb_desc!.Text).ToList();
        Assert.Contains(Text("TXT_VIP_BENEFIT_ADD_EQUIP_INVEN", 5), shown);
        // Idle cells are searched as well, so Single fails if a second cell carries the same text.
        var first = Cells(pop).Single(c => c.lb_desc!.Text == Text("TXT_VIP_BENEFIT_ADD_EQUIP_INVEN", 5));
        Assert.Equal([0], Enumerable.Range(0, first.tr_icon_root!.ChildCount).Where(i => first.tr_icon_root.GetChild(i).SceneObject.ActiveSelf));

        pop.OnClickBenefitRight(); // rank 2: no positive column
        Assert.Equal(0, pop.GetMaxSlotsCount());
        Assert.Equal(0, pop.grid_benefit_slots!.MaxCellData);
        Assert.Equal(Text("TXT_VIP_DESC_4", 2), pop.lb_special_gift_desc!.Text); // a rank above the current one

        pop.OnClickBenefitRight();
        Assert.Equal(Text("TXT_VIP_BENEFIT_ADD_ALCHEMY_SLOT", 2), pop.GetBenefitDesc(E_VIP_BENEFIT.ADD_ALCHEMY_SLOT));
        Assert.Equal(Text("TXT_VIP_BENEFIT_AUTO_DISASSEMBLE"), pop.GetBenefitDesc(E_VIP_BENEFIT.AUTO_DISASSEMBLE));
    }

    [Fact]
    public void A_missing_next_rank_row_fills_the_gauge_instead_of_dividing_by_nothing()
    {
        // Rank 2 keeps only its bonus row, so at 50 points the screen finds no rank row to use as
        // the gauge's upper threshold.
        GX.gd.dicVipRankDB.Remove("vip_002");
        var pop = Open(50);

        Assert.Equal(1f, pop.spr_gauge!.FillAmount);
        Assert.Equal(1f, Fraction(300, 300, 300));
        Assert.Equal(0f, Fraction(5, 10, 100));
    }

    private static IEnumerable<PopVipBenefitSlot> Cells(PopVip pop) =>
        pop.grid_benefit_slots!.CellListData!.OfType<PopVipBenefitSlot>();
}
