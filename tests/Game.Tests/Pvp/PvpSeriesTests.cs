using Game.Pvp;
using Game.UI;

namespace Game.Tests.Pvp;

/// <summary>The series count the battle button opens, the series summary and its per-fight detail, in the PVP scene on the in-process peer.</summary>
public sealed class PvpSeriesTests : IDisposable
{
    private readonly PvpRig _rig = new();

    public PvpSeriesTests()
    {
        _rig.Open();
        Assert.True(_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10), "the scene's opening");
    }

    public void Dispose() => _rig.Dispose();

    private PVPPopContinueBattle Count => (PVPPopContinueBattle)_rig.Ui.GetPopupBase(E_PVP_POP.CONTINUEBATTLE)!;

    private int Sent(string path) => _rig.Harness.Transport.Requests.Count(r => r.Path == path);

    private PVPPopContinueBattle OpenCount(int tickets)
    {
        GX.pd.pvp_ticket = tickets;
        GX.pd.pvp_ticket_time = GX.pd.GetCurrentTime();
        _rig.Ui.cMainUI!.OnClick_Battle();
        Assert.True(_rig.Harness.RunUntil(() => !GX.gd.IsConnecting(), 5));
        Assert.True(Count.SceneObject.ActiveSelf);
        return Count;
    }

    [Fact]
    public void Five_tickets_open_at_one_plus_stops_at_five_and_a_count_of_0_greys_the_fight_button_which_then_does_nothing()
    {
        var pop = OpenCount(5);
        Assert.Equal((UIText.Get("#convert_name_171") + " x 1", "1 / 5", UIText.Get("#convert_name_170")), (pop.lb_name!.Text, pop.lb_sliderValue!.Text, pop.lb_btn_BattleName!.Text));
        Assert.Equal(0.2f, pop.slider_continue!.Value, 5);
        Assert.Equal(0.2f, pop.slider_empty!.Value, 5);
        for (int i = 0; i < 5; i++)
        {
            pop.OnClick_Plus();
        }

        Assert.Equal(("5 / 5", 1f), (pop.lb_sliderValue.Text, pop.slider_continue.Value));
        for (int i = 0; i < 5; i++)
        {
            pop.OnClick_Minus();
        }

        pop.OnClick_Minus();
        Assert.Equal(0, pop.continue_count);
        Assert.Equal(Game.Data.GameData.ToColor(PVPPopContinueBattle.OffTop), pop.spr_btn_battleBg!.GradientTop);
        Assert.Equal(PVPPopContinueBattle.OffCaption, pop.lb_btn_BattleName.Color);
        pop.OnClick_Battle();
        Assert.True(pop.SceneObject.ActiveSelf);
        Assert.Equal(0, Sent("BHPvp/StartPvp"));

        pop.OnClick_Plus();
        Assert.Equal(Game.Data.GameData.ToColor(PVPPopContinueBattle.OnTop), pop.spr_btn_battleBg.GradientTop);
        pop.OnClick_Close();
        Assert.True(_rig.Harness.RunUntil(() => !pop.SceneObject.ActiveSelf, 1));
        Assert.False(PVPPopStack.IsNotEmpty());
    }

    [Theory]
    [InlineData(4, 0.375f, 2)] // 1.5 fights: halves go to the even count
    [InlineData(4, 0.625f, 2)] // 2.5
    [InlineData(4, 0.875f, 4)] // 3.5
    [InlineData(4, 0.3f, 1)]
    [InlineData(1, 0.4f, 0)]
    [InlineData(1, 0.6f, 1)]
    public void Dragging_picks_the_nearest_count_and_the_release_snaps_both_sliders_to_it(int tickets, float dragged, int count)
    {
        var pop = OpenCount(tickets);
        pop.slider_empty!.Value = dragged;
        Assert.Equal(count, pop.continue_count);
        Assert.Equal(count == 1 ? dragged : (float)count / tickets, pop.slider_empty.Value, 5); // a new count snaps at once
        pop.OnPressSliderIcon(true);
        pop.OnPressSliderIcon(false);
        float snapped = (float)count / tickets;
        Assert.Equal(snapped, pop.slider_empty.Value, 5);
        Assert.Equal(snapped, pop.slider_continue!.Value, 5);
        Assert.Equal($"{count} / {tickets}", pop.lb_sliderValue!.Text);
    }

    [Fact]
    public void The_fight_button_closes_the_count_at_once_and_starts_the_chosen_series()
    {
        var pop = OpenCount(5);
        pop.OnClick_Plus();
        pop.OnClick_Plus();
        pop.OnClick_Battle();
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.False(PVPPopStack.IsNotEmpty());
        Assert.Equal((3, true), (GX.gd.pvp_maxTarget_battleCount, GX.gd.pvp_isUse_continueBattle));
        Assert.True(_rig.Harness.RunUntil(() => _rig.Gm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.BATTLE, 10));
        Assert.Equal(1, Sent("BHPvp/StartPvp"));
    }
}
