using System.Globalization;
using System.Text.Json;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game;
using Game.Account;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.Startup;
using LocalServer;
using LocalServer.Account;
using LocalServer.Hosting;

namespace TestKit;

/// <summary>
/// A whole battle run headless: the game's scenes on a world of its own with the sample tables, a
/// local peer in the same process answering every request by the next frame, a character signed in
/// through the real login chain, and frames of a fixed 1/60 s. It enters zones as the lobby's
/// adventure views do and keeps a readable trace of the run: requests, scenes, waves, deaths by
/// frame, banners, ticker texts, result screens and the account's totals.
/// </summary>
public sealed class ZoneHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>The peer's address as the client knows it; nothing listens there, the transport answers in process.</summary>
    public const string Server = "http://127.0.0.1:9/";

    public const string Login = "harness";

    private int _requestsTraced;
    private long _stepsRun;

    /// <param name="tutorials">Whether the tutorials are switched on as in the sample; off, a run or a lobby meets none.</param>
    /// <param name="sex">The new character's sex as the creation popup sends it: "m" or "f".</param>
    public ZoneHarness(int battleSeed = BattleRandom.DefaultSeed, int rewardSeed = ServerState.DefaultRewardSeed, Action<ServerHero>? hero = null, bool tutorials = false, string sex = "m")
    {
        Peer = InProcessServer.Open();
        Peer.State.Tables.Use(TestWorld.Sample);
        Peer.State.RewardSeed = rewardSeed;
        World = new TestWorld(sampleTables: true);
        if (!tutorials)
        {
            TutorialSwitch.Off(World.Context.gd);
        }

        var world = World.World;
        Tracer = new BattleTrace(world);
        GameScenes.Register(world);
        ObjectPool.Instance.Init();
        MgrTime.Instance.Init();
        LogoManagers.AttachUnlocks(); // as the program's start-up does: what the account has not reached stays closed
        World.Context.battleRandom.Seed = battleSeed;
        NetServices.ClientVersion = static () => "1.0.0";
        Transport = new InProcessTransport(world, Peer.Protocol, Server, TestKeys.Protocol);
        var send = ZIRizoVozoror.Instance;
        send.Init();
        send.Transport = Transport;
        send.RequestFailed += f => Failures.Add(f);
        GX.pd.m_tServerInformation.server_url = Server;
        SignIn(hero, sex);
    }

    public InProcessServer Peer { get; }

    public TestWorld World { get; }

    public HeadlessHost Host => World.Host;

    public InProcessTransport Transport { get; }

    public ServerCharacter Character { get; private set; } = null!;

    public List<RequestFailure> Failures { get; } = new();

    /// <summary>The run's trace, one line per event, each led by its frame.</summary>
    public List<string> Trace => Tracer.Lines;

    public BattleTrace Tracer { get; }

    public long FrameCount => World.World.Clock.FrameCount;

    /// <summary>The battle manager of the loaded battle scene; null elsewhere.</summary>
    public GameManager? Gm => BattleTrace.Gm;

    public PopZoneResult? Result => Gm?.um?.cPopZoneResult;

    public string ActiveScene => World.World.Scenes.ActiveScene.Name;

    public void Dispose()
    {
        World.Dispose();
        Peer.Dispose();
    }

    /// <summary>Enters a zone as the adventure views do: it becomes the current zone, the enter request of its type goes, and the reply loads the battle scene.</summary>
    public void Enter(string zone_id, int continueCount = 0)
    {
        var pd = GX.pd;
        var gd = GX.gd;
        pd.current_zone_id = zone_id;
        var recv = BHRecvManager.Instance;
        var send = ZIRizoVozoror.Instance;
        void Load(T_WEB_USER_ZONE[]? zones, T_WEB_GOODS_DATA? goods)
        {
            pd.SetHeroZone(zones);
            pd.SetUserGoodsData(goods);
            World.World.Scenes.LoadScene(GameScenes.Game);
        }

        switch (gd.GetZoneDB(zone_id)?.zone_type)
        {
            case 4:
                gd.zoneContinueEnteringCount_Abyss = continueCount;
                recv.callback_zone_enter_abyss = r => Load(r.tbl_user_zone_list, r.goods_data);
                send.BHZoneEnterAbyss(zone_id);
                break;
            case 5:
                gd.zoneContinueEnteringCount_Dungeon = continueCount;
                recv.callback_zone_enter_dungeon = r => Load(r.tbl_user_zone_list, r.goods_data);
                send.BHZoneEnterDungeon(zone_id);
                break;
            case 6:
                gd.zoneContinueEnteringCount_Dungeon = continueCount;
                recv.callback_zone_enter_ranking_dungeon = r => Load(r.tbl_user_zone_list, r.goods_data);
                send.BHZoneEnterRankingDungeon(zone_id, 0);
                break;
            default:
                recv.callback_zone_enter_zone = r => Load(r.tbl_user_zone_list, null);
                send.BHZoneEnterZone(zone_id);
                break;
        }
    }

    /// <summary>Changes the character on the peer (goods, zones) as if earlier play had.</summary>
    public void GivePeer(Action<ServerHero> change)
    {
        lock (Peer.State.Gate)
        {
            Peer.State.Accounts.UpdateProgress(Character, change);
        }
    }

    /// <summary>
    /// Steps per drawn frame, as the window runs a battle speed: only the last step of each group is
    /// drawn, into <see cref="Renderer"/>. Unset, every step runs its draw stage with no renderer.
    /// </summary>
    public int? DrawEvery { get; set; }

    /// <summary>What the drawn frames drew when <see cref="DrawEvery"/> is set; it keeps the last frame only.</summary>
    public RecordingRenderer Renderer { get; } = new();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (DrawEvery is not { } every)
            {
                Host.Step(Frame);
            }
            else if (++_stepsRun % every != 0)
            {
                Host.Step(Frame, draw: false);
            }
            else
            {
                Renderer.BeginFrame(1280, 720, Color.Black);
                foreach (var root in World.World.Scenes.FindObjectsOfType<UIRoot>())
                {
                    root.Renderer ??= Renderer;
                }

                Host.Step(Frame);
                Renderer.EndFrame();
            }

            Observe();
        }
    }

    /// <summary>Steps until the condition holds; false when <paramref name="seconds"/> of frames pass first.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 120)
    {
        long frames = (long)(seconds / Frame);
        for (long i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    public void RunFor(double seconds) => Step((int)Math.Round(seconds / Frame));

    /// <summary>The application goes to the background for <paramref name="seconds"/> of real time and comes back.</summary>
    public void Absent(double seconds)
    {
        World.World.SetApplicationPaused(true);
        Host.TimeSource.Advance(seconds);
        World.World.SetApplicationPaused(false);
        Note("back after " + seconds.ToString(CultureInfo.InvariantCulture) + " s");
        Step();
    }

    /// <summary>Every monster on the field takes a blow of all its health, as the hero's would.</summary>
    public void KillWave()
    {
        foreach (var unit in Monsters().Where(u => !u.isDead).ToList())
        {
            unit.SetHealthPoint(-unit.HealthPoint);
        }
    }

    /// <summary>The hero takes a blow of all its health.</summary>
    public void KillHero()
    {
        if (Gm?.cHero is { isDead: false } hero)
        {
            hero.SetHealthPoint(-hero.HealthPoint);
        }
    }

    /// <summary>The living and dying monsters under the monster camp.</summary>
    public IEnumerable<BaseUnit> Monsters() => BattleTrace.Monsters();

    /// <summary>Adds a line of the test's own to the trace.</summary>
    public void Note(string text) => Tracer.Note(text);

    /// <summary>The account's totals as the trace writes them.</summary>
    public string Totals() => BattleTrace.Totals();

    public void NoteTotals() => Tracer.NoteTotals();

    private void SignIn(Action<ServerHero>? hero, string sex)
    {
        string otp;
        lock (Peer.State.Gate)
        {
            (otp, var characters) = Peer.State.Accounts.IssueOtp(Login);
            Character = Peer.State.Accounts.Create((List<ServerCharacter>)characters, "Runner", sex);
            GX.pd.strRefreshSession = Peer.State.Sessions.Open(Login);
            if (hero is not null)
            {
                Peer.State.Accounts.UpdateProgress(Character, hero);
            }
        }

        var pd = GX.pd;
        pd.account_otp = otp;
        pd.ChoiceCharacters = new T_WEB_ACCOUNT_DATA { user_index = Character.UserIndex };
        GX.gd.bReceivedAllInfo = false;
        BHRecvManager.Instance.index = 0;
        ZIRizoVozoror.Instance.BHServerGetServerNotice();
        if (!RunUntil(() => BHRecvManager.Instance.bnextScene || Failures.Count > 0, 30) || Failures.Count > 0)
        {
            throw new InvalidOperationException("The login chain did not finish: " + string.Join("; ", Failures.Select(f => f.Kind + " " + f.Error?.error_index)));
        }

        _requestsTraced = Transport.Requests.Count; // the chain itself is not the run's
        NoteTotals();
    }

    // What changed in the last frame, in a fixed order.
    private void Observe()
    {
        for (; _requestsTraced < Transport.Requests.Count; _requestsTraced++)
        {
            var (frame, path, json) = Transport.Requests[_requestsTraced];
            Tracer.Request(frame, path, json);
        }

        Tracer.Observe();
    }
}
