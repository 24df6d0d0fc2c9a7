/*
 * Feeds reply ids and JSON bodies straight into the rig's receiver and checks what they do to the
 * shared state in GX: the play state, the run record and the two continued-entry counters. The
 * constructor gives that state known values before each case, so an expected number can be traced
 * back to it. The clear test hooks a callback only to see what the state already is when a screen
 * would be told.
 */
using Game.Account;
using Game.Battle.Flow;
using Game.Startup;
using Game.Net;

namespace Game.Tests.Net;

/// <summary>The enter, revive and clear replies start and close the zone run even when no screen waits for them.</summary>
public sealed class ZoneRunHandlerTests : IDisposable
{
    /// <summary>
    /// Two rows, so a test can tell that the row is picked by zone id: with ZN_001 current,
    /// clear_gold must become 500 and not the 1 of the first row.
    /// </summary>
    private const string Rows = "{\"RDATA\":{\"tbl_user_zone_list\":[" +
        "{\"zone_id\":\"ZN_00\",\"zone_data\":{\"clear_gold\":1}}," +
        "{\"zone_id\":\"ZN_001\",\"zone_data\":{\"clear_gold\":500,\"wave_end_index\":5}}]}}";

    private readonly NetRig _rig = new(new RecordingTransport());
    private readonly EnterZoneData _run;

    public ZoneRunHandlerTests()
    {
        // Held by reference: the asserts see a reply's values only while the handlers fill this
        // object in place.
        _run = GX.pd.enterZoneData;
        (_run.play_time, _run.kill_count, _run.boss_clear_time) = (90, 40, 12.5f);
        GX.pd.current_zone_id = "ZN_001";
        GX.pd.e_ZonePlay = E_ZonePlay.SEND_ENTER;
        GX.gd.zoneContinueEnteringCount_Abyss = 3;
        GX.gd.zoneContinueEnteringCount_Dungeon = 3;
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Both counters start at 3. 3602 spends neither, 3604 takes one from the abyss, 3606 and 3612
    /// take one from the dungeon.
    /// </summary>
    [Theory]
    [InlineData(3602, 3, 3)]
    [InlineData(3604, 2, 3)]
    [InlineData(3606, 3, 2)]
    [InlineData(3612, 3, 2)]
    public void An_enter_reply_starts_the_run_of_the_current_zone_and_spends_one_continued_entry(int pid, int abyssLeft, int dungeonLeft)
    {
        Assert.True(_rig.Recv.RecvDataProcess(pid, Rows));

        Assert.Equal(E_ZonePlay.PLAY_ZONE, GX.pd.e_ZonePlay);
        Assert.Equal((500L, 5), (_run.clear_gold, _run.wave_end_index));
        Assert.Equal((abyssLeft, dungeonLeft), (GX.gd.zoneContinueEnteringCount_Abyss, GX.gd.zoneContinueEnteringCount_Dungeon));
    }

    [Fact]
    public void A_revive_ends_the_dungeon_streak_in_the_same_play_state_and_an_unmatched_reply_changes_nothing()
    {
        // A state no enter reply would leave behind, so it shows that the revive reply keeps it
        // while still filling the run and dropping the dungeon counter from 3 to 0.
        GX.pd.e_ZonePlay = E_ZonePlay.SEND_CLEAR;
        _rig.Recv.RecvDataProcess(3608, Rows);
        Assert.Equal((0, E_ZonePlay.SEND_CLEAR, 500L), (GX.gd.zoneContinueEnteringCount_Dungeon, GX.pd.e_ZonePlay, _run.clear_gold));

        // Differs from the row's id only in case, so the row does not match and clear_gold stays
        // 500 instead of 7.
        GX.pd.current_zone_id = "zn_001";
        _rig.Recv.RecvDataProcess(3602, "{\"RDATA\":{\"tbl_user_zone_list\":[{\"zone_id\":\"ZN_001\",\"zone_data\":{\"clear_gold\":7}}]}}");
        _rig.Recv.RecvDataProcess(3602, "{\"RDATA\":{}}");
        Assert.Equal(500L, _run.clear_gold);
    }

    [Theory]
    [InlineData(3603)]
    [InlineData(3605)]
    [InlineData(3607)]
    [InlineData(3613)]
    public void A_clear_reply_closes_the_run_before_the_screen_sees_it(int pid)
    {
        (E_ZonePlay, long)? inCallback = null;
        // The lambda reads the state at the moment it is called. inCallback stays null if the
        // reply never reaches its callback, so the comparison below also proves the call.
        switch (pid)
        {
            case 3603: _rig.Recv.callback_zone_clear_zone = _ => inCallback = (GX.pd.e_ZonePlay, _run.play_time); break;
            case 3605: _rig.Recv.callback_zone_clear_abyss = _ => inCallback = (GX.pd.e_ZonePlay, _run.play_time); break;
            case 3607: _rig.Recv.callback_zone_clear_dungeon = _ => inCallback = (GX.pd.e_ZonePlay, _run.play_time); break;
            default: _rig.Recv.callback_zone_clear_ranking_dungeon = _ => inCallback = (GX.pd.e_ZonePlay, _run.play_time); break;
        }

        Assert.True(_rig.Recv.RecvDataProcess(pid, "{\"RDATA\":{}}"));

        Assert.Equal((E_ZonePlay.RECV_CLEAR, 0L), inCallback);
        Assert.Equal((0L, 0L, 0f), (_run.play_time, _run.kill_count, _run.boss_clear_time));
    }
}
