using Engine.Hosting;
using Game.Account;
using Game.Net;

namespace Game.Tests.Net;

/// <summary>
/// A headless world of its own (with its game context) with the send and reply managers, the account and screen stand-ins and a
/// transport: the recording one unless the test talks to a real server.
/// </summary>
public sealed class NetRig : IDisposable
{
    public const string Server = "http://127.0.0.1:9/";

    public NetRig(IWebTransport? transport = null, Func<ProtocolSettings, ProtocolSettings>? settings = null, bool sampleTables = false)
    {
        World = new TestWorld(sampleTables);
        if (settings is not null)
        {
            ProtocolSettings.Current = settings(ProtocolSettings.Current);
        }

        NetServices.Ui = Ui;
        NetServices.GetLanguage = static key => "text:" + key;
        NetServices.ClientVersion = static () => "1.0.0";
        Account.m_tServerInformation.server_url = Server;
        Account.strRefreshSession = "session-0001";
        Send.Init();
        if (transport is not null)
        {
            Send.Transport = transport;
        }

        Send.RequestFailed += Failures.Add;
    }

    public TestWorld World { get; }

    public HeadlessHost Host => World.Host;

    public RecordingNetUi Ui { get; } = new();

    /// <summary>The world's own account copy: the protocol reads and writes it.</summary>
    public PersistData Account => GX.pd;

    public List<RequestFailure> Failures { get; } = new();

    public ZIRizoVozoror Send => ZIRizoVozoror.Instance;

    public BHRecvManager Recv => BHRecvManager.Instance;

    /// <summary>A request with the head keys and its own.</summary>
    public BHSendCommand Command(string path, params (string Key, object? Value)[] keys)
    {
        var command = new BHSendCommand();
        command.SetProtocol(path);
        command.AddField("version", NetServices.ClientVersion());
        command.AddField("session_id", Account.strRefreshSession);
        foreach (var (key, value) in keys)
        {
            command.AddField(key, value);
        }

        return command;
    }

    public void Dispose() => World.Dispose();
}
