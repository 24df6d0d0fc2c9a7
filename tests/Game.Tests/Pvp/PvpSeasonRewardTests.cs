/*
 * Drives the season reward popup from the claim to its close, and the separate list that pays
 * rewards one by one. The first test moves the clocks of both peer and client past the season's
 * end and lets the in-process peer answer the claim. The tests that need odd replies call Claimed
 * first, which opens the popup while the peer refuses, and then hand their own reply to
 * CallbackPvpSeasonReward. Settle must follow each step that sends a request, because the popup
 * changes on the reply.
 */
using Game.Net.Records;
using Game.Pvp.Scene;
using Game.Pvp;
using Game.UI;

namespace Game.Tests.Pvp;

/// <summary>The season reward popup of the PVP scene: its claim on the in-process peer, its drawing and its close.</summary>
public sealed class PvpSeasonRewardTests : IDisposable
{
    private readonly PvpRig _rig = new();

    public PvpSeasonRewardTests()
    {
        _rig.Open();
        Assert.True(_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10), "the scene's opening");
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up anew at each use, and the cast fails if another popup is registered under this
    /// key.
    /// </summary>
    private PVPPopSeasonReward Pop => (PVPPopSeasonReward)_rig.Ui.GetPopupBase(E_PVP_POP.SEASONREWARD)!;

    private int Sent(string path) => _rig.Harness.Transport.Requests.Count(r => r.Path == path);

    /// <summary>
    /// One entry per reward cell in child order, true where the cell is shown, so a comparison
    /// checks both the number and the place of the filled ones.
    /// </summary>
    private bool[] Cells() => [.. Pop.trf_reward!.Children.Select(c => c.SceneObject.ActiveSelf)];

    private void Settle() => Assert.True(_rig.Harness.RunUntil(() => !GX.gd.IsConnecting(), 5));

    [Fact]
    public void A_season_ended_after_a_fight_is_claimed_from_the_stand_by_check_drawn_from_the_reply_and_closed_after_fresh_data()
    {
        // The season ends 30 seconds ahead so that the fight still counts towards it. Afterwards
        // the peer's clock is set to 60 seconds ahead, 30 past the end.
        var peer = _rig.Harness.Peer.State;
        long now = peer.Now().ToUnixTimeSeconds();
        peer.PvpSeasonEnd = now + 30;
        Assert.True(_rig.Start());
        _rig.Gm.PVPOver(E_PVPResultStatus.E_WIN);
        Assert.True(_rig.RunToResult(10));
        Assert.True(_rig.FinishResult());
        Settle();
        peer.Now = () => DateTimeOffset.FromUnixTimeSeconds(now + 60);
        // The client keeps its own end time, so it is moved into the past as well; otherwise the
        // stand-by check would still see a running season.
        GX.pd.pvp_season_end_time = GX.pd.GetCurrentTime() - 1;

        _rig.Ui.cMainUI!.ShowStandByPopup();
        Settle();
        Assert.True(Pop.SceneObject.ActiveSelf);
        Assert.Equal((0, 1), (GX.pd.pvp_season_reward_flag, Sent("BHPvp/SeasonReward")));
        var row = Pop.user_rankingInfo!;
        // The row carries the score after the one win above, and the tier expected below is looked
        // up from that row's ranking and score together.
        Assert.Equal(1020, row.pvp_score);
        var tier = GX.gd.GetPvpTierDB(row.pvp_ranking, row.pvp_score)!;
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("#convert_name_191"), row.pvp_ranking), Pop.lb_ranking!.Text);
        Assert.Equal(UIText.Get(tier.tier_name) + "  1020", Pop.lb_tier_name_and_score!.Text);
        Assert.True(Pop.trf_tier_icon!.Find("Tier_" + tier.tier_grade)!.SceneObject.ActiveSelf);
        // Rewards fill the cells from the front, so a tier with two entries other than "~" shows
        // cells 0 and 1 and hides the rest.
        int paid = tier.season_reward_type.Count(t => t != "~");
        Assert.Equal([.. Enumerable.Range(0, PVPPopSeasonReward.RewardCells).Select(i => i < paid)], Cells());

        Pop.OnClick_Close();
        Assert.True(Pop.SceneObject.ActiveSelf); // open until the PVP data are in
        Settle();
        Assert.False(Pop.SceneObject.ActiveSelf);
        // The data fetched on closing belong to a new season: time is left again and the score is
        // back at the peer's start score.
        Assert.True(GX.pd.GetPvpSeasonRemainTime() > 0);
        Assert.Equal(PvpCommands_StartScore(), GX.pd.pvpRankingInfo!.pvp_score);
        Pop.OpenUI(); // the flag is down: nothing
        Assert.False(Pop.SceneObject.ActiveSelf);
    }

    private int PvpCommands_StartScore() => LocalServer.Pvp.PvpCommands.StartScore(_rig.Harness.Peer.State);

    /// <summary>
    /// Brings the popup to the state of having asked for its reward, without a reply that draws it.
    /// The season end is put an hour ahead so the peer turns the claim down, and the failures noted
    /// up to then are cleared because this refusal is expected.
    /// </summary>
    private void Claimed()
    {
        GX.pd.pvp_season_reward_flag = 1;
        _rig.Harness.Peer.State.PvpSeasonEnd = _rig.Harness.Peer.State.Now().ToUnixTimeSeconds() + 3600; // the claim itself is refused: these replies are the test's
        Pop.OpenUI();
        Settle();
        _rig.Harness.Failures.Clear();
    }

    /// <summary>
    /// Each entry belongs to the cell with its own index. The unknown third one leaves cell 2
    /// hidden and gold stays in cell 3, so nothing moves up to close the gap. A null list hides all
    /// six.
    /// </summary>
    [Theory]
    [InlineData(new[] { "oracle:~:400", "pvp_medal:~:800", "no_such_goods:~:5", "gold:~:1000" }, new[] { true, true, false, true, false, false })]
    [InlineData(null, new[] { false, false, false, false, false, false })]
    public void The_goods_of_the_reply_fill_their_cells_and_hide_the_rest(string[]? goods, bool[] shown)
    {
        Claimed();
        var row = new T_WEB_PVP_RANKING_LIST { pvp_ranking = 30, pvp_score = 1200 };
        Pop.CallbackPvpSeasonReward(new T_WEB_PVP_SEASON_REWARD { tbl_pvp_ranking_list = [row], goods_data = new T_WEB_GOODS_DATA { client_goods_data = new T_WEB_CLIENT_GOODS_DATA { add_goods = goods } } });
        Assert.Equal(shown, Cells());
    }

    /// <summary>
    /// The first reply has no list and the second an empty one, and both count as having no row.
    /// Only the first leads to a new request, so a server that keeps answering this way is not
    /// asked forever.
    /// </summary>
    [Fact]
    public void A_claim_reply_without_a_ranking_row_asks_once_more_then_shows_the_popup_empty_and_ok_still_closes_it()
    {
        Claimed();
        // Counted after Claimed, so the claim sent there is not taken for the repeated one.
        int claims = Sent("BHPvp/SeasonReward");
        Pop.CallbackPvpSeasonReward(new T_WEB_PVP_SEASON_REWARD());
        Settle();
        Pop.CallbackPvpSeasonReward(new T_WEB_PVP_SEASON_REWARD { tbl_pvp_ranking_list = [] });
        Settle();
        Assert.Equal(claims + 1, Sent("BHPvp/SeasonReward"));
        Assert.Equal((string.Empty, string.Empty), (Pop.lb_ranking!.Text, Pop.lb_tier_name_and_score!.Text));
        Assert.DoesNotContain(true, Cells());
        Pop.OnClick_Close();
        Settle();
        Assert.False(Pop.SceneObject.ActiveSelf);
        Assert.False(PVPPopStack.IsNotEmpty());
    }

    /// <summary>
    /// An empty list does not open the popup at all. With three rewards, the first OK moves from
    /// oracle to gold, the second to pvp_medal, and the third closes the popup and empties the
    /// stack.
    /// </summary>
    [Fact]
    public void The_reward_list_needs_an_ok_per_reward_and_the_back_key_leaves_it_open()
    {
        var pop = _rig.Ui.cPopupManager!.Transform.Find("PVPPopReward")!.SceneObject.GetComponent<PVPPopReward>()!;
        pop.Init(_rig.Ui);
        pop.OpenUI([]);
        Assert.False(pop.SceneObject.ActiveSelf);
        pop.OpenUI([new("oracle", "~", 50), new("gold", "~", 1000), new("pvp_medal", "~", 7)]);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("#convert_name_199"), GX.gd.GetConvertNameDB_name("oracle"), 50), pop.lb_desc!.Text);
        Assert.Equal(GX.gd.GetConvertNameDB_sprite_name("oracle"), pop.spr_icon_money!.SpriteName);
        PVPPopStack.Close(); // the back key's step
        Assert.True(pop.SceneObject.ActiveSelf);
        pop.OnClick_Ok();
        Assert.Equal(GX.gd.GetConvertNameDB_sprite_name("gold"), pop.spr_icon_money.SpriteName);
        pop.OnClick_Ok();
        Assert.True(pop.SceneObject.ActiveSelf);
        pop.OnClick_Ok();
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.False(PVPPopStack.IsNotEmpty());
    }
}
