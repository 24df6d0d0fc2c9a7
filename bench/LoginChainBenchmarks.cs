using Game;
using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Game.Startup;
using Game.Data;
using Game.Data.Format;
using Game.Net;
using LocalServer.Account;
using LocalServer.Hosting;

namespace Bench;

/// <summary>
/// The whole login chain after the character choice, against a local peer in the same process over
/// loopback HTTP: the server notice, the login and the 25 requests after it, each sent when the
/// previous reply has been handled, until the account is complete. The sample tables are loaded
/// first, as the title loads them before the login, so the replies fill a real account. Wall time,
/// server and network included; goal under 300 ms.
/// </summary>
[MemoryDiagnoser]
public class LoginChainBenchmarks
{
    private const string LoginId = "bench-chain";

    private HeadlessHost _host = null!;
    private LocalGameServer _peer = null!;
    private RequestFailure? _failure;

    [GlobalSetup]
    public void Setup()
    {
        // The world first: the tables and the protocol's settings are the world's.
        _host = new HeadlessHost();
        SampleTables.LoadIntoCurrentWorld();
        _peer = LocalGameServer.Start();
        ProtocolSettings.Current = ProtocolSettings.Current.WithServer(_peer.BaseAddress, _peer.ProbeUrl);
        string otp, session;
        int userIndex;
        lock (_peer.State.Gate)
        {
            (otp, var characters) = _peer.State.Accounts.IssueOtp(LoginId);
            userIndex = _peer.State.Accounts.Create((List<ServerCharacter>)characters, "Bench", "M").UserIndex;
            session = _peer.State.Sessions.Open(LoginId);
        }

        GX.pd.m_tServerInformation.server_url = _peer.BaseAddress;
        GX.pd.strRefreshSession = session;
        GX.pd.account_otp = otp;
        GX.pd.ChoiceCharacters = new Game.Net.Records.T_WEB_ACCOUNT_DATA { user_index = userIndex };
        NetServices.ClientVersion = static () => "1.0.0";
        ZIRizoVozoror.Instance.Init();
        ZIRizoVozoror.Instance.RequestFailed += failure => _failure = failure;
        Console.WriteLine($"// one chain fills {Chain()} equipment items");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _peer.Dispose();
    }

    /// <summary>From the first request after the character choice to the account marked complete.</summary>
    [Benchmark]
    public int Chain()
    {
        var recv = BHRecvManager.Instance;
        GX.gd.bReceivedAllInfo = false;
        var started = Stopwatch.StartNew();
        ZIRizoVozoror.Instance.BHServerGetServerNotice();

        // Frames are cheap and the manual clock would race ahead of the network: wait on real time.
        while (!recv.bnextScene)
        {
            _host.Step(0.0001f);
            if (_host.World.MainThread.IsEmpty)
            {
                Thread.Yield();
            }

            if (_failure is { } failure)
            {
                throw new InvalidOperationException($"the chain failed: {failure.Kind}");
            }

            if (started.Elapsed.TotalSeconds > 30)
            {
                throw new InvalidOperationException("the login chain did not finish");
            }
        }

        if (!GX.gd.bReceivedAllInfo)
        {
            throw new InvalidOperationException("the chain ended without a complete account");
        }

        return GX.pd.equipItemList.Count;
    }
}
