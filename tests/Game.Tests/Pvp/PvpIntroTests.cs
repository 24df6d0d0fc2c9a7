using Game;
using Game.Net.Records;
using Game.Pvp;
using TestKit;
using Xunit;

namespace Game.Tests.Pvp;

/// <summary>The versus intro before each PVP fight, on the in-process peer.</summary>
public sealed class PvpIntroTests : IDisposable
{
    private readonly PvpRig _rig = new();
    private readonly PVPGameManager _gm;

    public PvpIntroTests()
    {
        _gm = _rig.Open();
        GX.pd.pvp_ticket = 5;
        GX.pd.pvp_ticket_time = GX.pd.GetCurrentTime();
        Assert.True(_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10));
    }

    public void Dispose() => _rig.Dispose();

    private PVPBattleLoadingUI Intro => _rig.Ui.cBattleLoadingUI!;

    private double Now => _rig.Harness.World.World.Clock.Seconds;

    // From the start reply's arrival: the seconds until the fight runs and until the intro is gone.
    private (double Cue, double Gone) Play()
    {
        Assert.True(_rig.Harness.RunUntil(() => Intro.SceneObject.ActiveSelf, 10));
        double start = Now;
        Assert.Equal((-700f, 700f, false, 1f, 0f), (Intro.trf_player!.LocalPosition.X, Intro.trf_opponent!.LocalPosition.X, Intro.obj_vs!.ActiveSelf, Intro.panel_this!.Alpha, Intro.widget_bg!.Alpha));
        Assert.True(_rig.Harness.RunUntil(() => _gm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.BATTLE, 10));
        double cue = Now - start;
        Assert.True(_rig.Harness.RunUntil(() => !Intro.SceneObject.ActiveSelf, 10));
        return (cue, Now - start);
    }

    [Fact]
    public void The_fight_starts_a_frame_after_2_7_s_and_the_intro_is_gone_at_3_1_s_each_fight_from_the_start_positions()
    {
        _rig.Ui.StartBattle(2);
        for (int fight = 0; fight < 2; fight++)
        {
            if (fight > 0)
            {
                _gm.PVPOver(E_PVPResultStatus.E_LOSE);
                Assert.True(_rig.RunToResult(5));
            }

            var (cue, gone) = Play();
            Assert.InRange(cue, 2.7, 2.7 + (3 * ZoneHarness.Frame));
            Assert.InRange(gone, 3.1 - ZoneHarness.Frame, 3.1 + (2 * ZoneHarness.Frame));
        }
    }

    [Fact]
    public void A_card_shows_tier_and_name_and_a_record_without_a_tier_keeps_it()
    {
        var card = Intro.cPlayer_userInfo!;
        var tier = GX.gd.GetPvpTierDB(999, 1500)!;
        card.SetData(new T_WEB_PVP_RANKING_LIST { pvp_ranking = 999, pvp_score = 1500, hero_name = "Runner" });
        Assert.Equal(("Runner", tier.icon_id), (card.lb_userName!.Text, card.spr_tierIcon!.SpriteName));
        card.SetData(new T_WEB_PVP_RANKING_LIST { pvp_ranking = 999, pvp_score = -5, hero_name = "Other" });
        Assert.Equal(("Runner", tier.icon_id), (card.lb_userName.Text, card.spr_tierIcon.SpriteName));
    }
}
