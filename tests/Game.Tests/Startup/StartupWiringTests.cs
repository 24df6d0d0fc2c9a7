using Engine.Diagnostics;
using Game.Data.Tables;
using Game.Net;
using Game.Startup;

namespace Game.Tests.Startup;

/// <summary>The hooks the program's own scene registration sets: what the game's reset and the saved zones reach.</summary>
public sealed class StartupWiringTests : IDisposable
{
    private readonly TestWorld _world = new();

    public StartupWiringTests() => GameScenes.Register(_world.World);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Every_start_of_the_first_scene_empties_the_in_flight_list_so_a_restart_opens_the_input_gate()
    {
        var send = ZIRizoVozoror.Instance;
        send.Init(); // the program's first start
        var failed = new BHSendCommand { bBlockTouch = true };
        send.AddWWWProcessList(failed);
        Assert.True(GX.gd.IsConnecting());

        // The reset's own step and the first scene's second start each empty it.
        GX.gd.ResetData();
        Assert.False(GX.gd.IsConnecting());
        send.AddWWWProcessList(failed);
        send.Init();
        Assert.Empty(send.m_listWWW);
    }

    [Fact]
    public void The_reset_drops_the_accounts_ranking_information()
    {
        GX.pd.pvpRankingInfo = new();
        GX.gd.ResetData();

        Assert.Null(GX.pd.pvpRankingInfo);
    }

    [Fact]
    public void The_saved_zones_read_the_signed_in_account_without_an_error()
    {
        using var log = new LogCapture();
        GX.gd.dicZoneDB["ZN_001"] = new ZoneDB { zone_id = "ZN_001", zone_type = 0, chapter = "1" };
        GX.pd.user_index = 4;

        GX.gd.SetSavePlayingZone_Zone("ZN_001");

        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Equal("ZN_001", GX.gd.save_zone_id_zone);
        Assert.Equal(4, GX.gd.Hooks.Account!.UserIndex);
        Assert.Equal(MgrTime.Instance.GetDateTimeDays(), GX.gd.Hooks.Today!());
    }
}
