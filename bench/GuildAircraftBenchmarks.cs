/*
 * Times the guild's aircraft view on a headless host, both opening and running. Setup fills GX.pd
 * before it initialises the view, the buff badge and the sky of flyers, then runs both benchmarks
 * 20 times as a warm-up. Frame does not open the view itself, so it relies on that warm-up having
 * opened it. Each benchmark advances the host by 1/60 s and then renders the root to a
 * NullRenderer.
 */
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Guild;
using Game.Net.Records;
using Game.Startup;
using Game.UI;
using Game.UI.Widgets;

namespace Bench;

/// <summary>
/// The aircraft view: its opening on the guild tab with its first frame, and one frame with both buff
/// timers counting, the personal timer, the buff badge and 100 flyers crossing the sky.
/// </summary>
[MemoryDiagnoser]
public class GuildAircraftBenchmarks
{
    private HeadlessHost _host = null!;
    private UIRoot _root = null!;
    private PopGuild _pop = null!;
    private GuildBuffView _badge = null!;
    private GuildMemberAircraftManager _sky = null!;
    private readonly NullRenderer _renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = SampleTables.Host();
        UITemplates.Register(_host.World);
        _root = new SceneObject(_host.World, "UI Root").AddComponent<UIRoot>();
        _pop = PopGuild.Build(_root.Transform, null);
        _pop.SceneObject.SetActive(true);
        var pd = GX.pd;
        long now = MgrTime.Instance.GetCurrentTime();
        pd.user_index = 1;
        pd.SetMyGuildMemberData(new T_WEB_GUILD_MEMBER { user_index = 1, user_grade = 5 });
        // The expiry lies well ahead of now, so the buff timer still has time to count down while
        // frames are measured.
        pd.SetMyGuildInfoData(new T_WEB_GUILD_INFO { guild_uid = 1, guild_coin = 50_000, guild_level = 5, aircraft_id = "ga001", activate_guild_buff_id = "AB_001", buff_expire_datetime = now + 36_000 });
        pd.SetMyGuildAircraftData([new T_WEB_GUILD_AIRCRAFT { aircraft_id = "ga001" }]);
        pd.SetMyUserAircraftData([new T_WEB_USER_AIRCRAFT { aircraft_id = "aircraftBase", aircraft_level = 1, is_activate = 1, start_reward_datetime = now - 100 }]);
        var view = _pop.objGuildAircraft!;
        view.SetDefaultUserAircraft();
        _badge = GuildBuffView.Build(_root.Transform, "badge", 0f, 0f, 3, hideIcon: true);
        _badge.ResetData();
        // Indexes 100 to 199 keep the flyers apart from the player's own index 1; even values of i
        // fly aircraftBase_1 and odd ones aircraftSwift_1, 50 of each.
        var members = Enumerable.Range(0, 100).Select(i => new T_WEB_GUILD_MEMBER_AIRCRAFT { user_index = 100 + i, hero_name = "Flyer" + i, activate_aircraft_id = i % 2 == 0 ? "aircraftBase_1" : "aircraftSwift_1" }).ToArray();
        pd.SetMyGuildMemberAircraftData(members);
        _sky = GuildMemberAircraftManager.Build(new SceneObject(_host.World, "background").Transform, "World");
        _sky.InitalizedGuildMemberAircraft();
        for (int i = 0; i < 20; i++)
        {
            OpenView();
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OpenView()
    {
        var view = _pop.objGuildAircraft!;
        view.InitAircraft();
        view.DisplayAnimation(0f);
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    [Benchmark]
    public void Frame()
    {
        _host.Step(1f / 60f);
        // Called directly after the step, so the reward refresh is part of every measured frame.
        _pop.objGuildAircraft!.RefreshUI_UserAircraft_Reward();
        _root.Render(_renderer);
    }
}
