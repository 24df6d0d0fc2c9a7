using Engine.Timing;
using Game.Battle.Flow;
using Game.Net;
using Game.Net.Records;
using Game.Startup;
using Game.Tests.Net;

namespace Game.Tests.Battle.Run;

/// <summary>
/// The real "GameScene" on the sample tables with no hero (so no wave is made) and a recording
/// transport, for the battle manager's own rules: the strategies, pauses, time scale, layers and drops.
/// </summary>
internal sealed class BattleSceneRig : IDisposable
{
    public BattleSceneRig(string zone_id = "ZN_001", T_WEB_USER_ZONE_DATA? run = null)
    {
        World = new TestWorld(sampleTables: true);
        GameScenes.Register(World.World);
        ObjectPool.Instance.Init();
        var send = ZIRizoVozoror.Instance;
        send.Init();
        send.Transport = Transport;
        GX.pd.m_tServerInformation.server_url = NetRig.Server;
        Enter(zone_id, run);
        World.World.Scenes.LoadScene(GameScenes.Game);
        World.Host.Step(); // loads the scene
        World.Host.Step(); // starts it: the first run's reset
        Gm = (GameManager)GX.gd.GetGameManagerComponent()!;
    }

    public TestWorld World { get; }

    public RecordingTransport Transport { get; } = new();

    public GameManager Gm { get; }

    public Game.Battle.View.UIManager Um => Gm.um!;

    public void Dispose() => World.Dispose();

    /// <summary>The account holds the zone as entered, with the run's data, as an enter reply leaves it.</summary>
    public static void Enter(string zone_id, T_WEB_USER_ZONE_DATA? run = null)
    {
        var pd = GX.pd;
        pd.current_zone_id = zone_id;
        pd.e_ZonePlay = Game.Account.E_ZonePlay.PLAY_ZONE;
        var row = new T_WEB_USER_ZONE { zone_id = zone_id, user_status = 1, zone_data = run ?? new T_WEB_USER_ZONE_DATA { wave_preset_id = GX.gd.GetZoneDB(zone_id)?.wave_pack } };
        pd.SetHeroZone([row]);
        pd.enterZoneData.InitEnterZone([row]);
    }

    /// <summary>Frames of <paramref name="dt"/> real seconds.</summary>
    public void Step(int frames = 1, float dt = 0.25f)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Host.Step(dt);
        }
    }

    public void TimeScale(float scale) => Time.TimeScale = scale;

    /// <summary>The paths of the requests sent since the last look.</summary>
    public List<string> Sent()
    {
        var paths = Transport.Posts.Select(p => p.Url[NetRig.Server.Length..]).ToList();
        Transport.Exchanges.Clear();
        return paths;
    }
}
