using Game;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Game.Net;
using LocalServer.Hosting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Bench;

/// <summary>
/// One request of the game protocol, a command of the game's own table (an item's lock, its reply
/// the item rows the screens read back). <see cref="RoundTrip"/> sends it to a local peer in the same
/// process over loopback HTTP and steps frames until the reply has been dispatched (build, encipher,
/// post, serve, decipher, parse, dispatch): wall time and allocation, server and network included.
/// Its floor, <see cref="PlainHttpPost"/>, is a plain HttpClient post of the same bytes to a bare
/// Kestrel endpoint on loopback that reads the form and answers a reply of the same size;
/// <see cref="EngineHttpPost"/> is the engine's HTTP service on that floor, its reply handed to the
/// main thread; <see cref="ServerHttpPost"/> is the plain post to the local peer, the floor with the
/// server's side. <see cref="ClientWork"/> is the client's own share of it, without the network: building and
/// enciphering the request, then verifying, deciphering, reading and dispatching a reply of the
/// same size, answered in place. The command answers one reply made once (kept as a parsed
/// document), so what is measured is the protocol and the transport, not the building of a reply.
/// </summary>
[MemoryDiagnoser]
public class ProtocolBenchmarks
{
    private const int Pid = 1206;
    private const string Path = "BHItem/LockItem";

    private HeadlessHost _host = null!;
    private LocalGameServer _peer = null!;
    private ZIRizoVozoror _send = null!;
    private ImmediateTransport _immediate = null!;
    private IWebTransport _http = null!;
    private int _handled;
    private HttpClient _plain = null!;
    private string _plainBody = null!;
    private string _bhsm = null!;
    private JsonDocument _payload = null!;
    private WebApplication _bare = null!;
    private string _bareUrl = null!;
    private string _peerUrl = null!;

    [GlobalSetup]
    public void Setup()
    {
        _payload = JsonDocument.Parse(Payload().ToJsonString());
        _peer = LocalGameServer.Start();
        _peer.Commands.Set(new ServerCommand(Path, Pid, RequiresSession: false, _ => new ServerReply(JsonObject.Create(_payload.RootElement))));
        _host = new HeadlessHost(); // the world first: the protocol's settings are the world's
        ProtocolSettings.Current = ProtocolSettings.Current.WithServer(_peer.BaseAddress, _peer.ProbeUrl);
        GX.pd.m_tServerInformation.server_url = _peer.BaseAddress;
        GX.pd.strRefreshSession = "0123456789abcdef0123456789abcdef";
        NetServices.ClientVersion = static () => "1.0.0";
        _send = ZIRizoVozoror.Instance;
        _http = _send.Transport;
        BHRecvManager.Instance.callback_item_lock_item = reply =>
        {
            _handled += reply.tbl_user_item_list!.Length;
        };
        string envelope = new JsonObject { ["PID"] = Pid, ["RCODE"] = 0, ["RDATA"] = Payload() }.ToJsonString();
        _immediate = new ImmediateTransport(BHDEFINE.AESEncrypt256(envelope, 1));

        // The same request written once, for a plain HttpClient post of the same bytes to a bare endpoint.
        _send.Transport = _immediate;
        Send();
        _immediate.Answer();
        _bhsm = _immediate.Sent!;
        byte[] reply = System.Text.Encoding.ASCII.GetBytes(_peer.Protocol.Handle(Path, _bhsm));
        _bare = BareEndpoint(reply);
        _bareUrl = _bare.Urls.First().TrimEnd('/') + "/" + Path;
        _peerUrl = _peer.BaseAddress + Path;
        _plain = new HttpClient();
        _plainBody = "bhsm=" + Uri.EscapeDataString(_bhsm);
        Console.WriteLine($"// request {BHDEFINE.Decrypt256(_bhsm, 1).Length} chars of JSON, reply {envelope.Length}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _plain.Dispose();
        _bare.StopAsync().GetAwaiter().GetResult();
        _bare.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _payload.Dispose();
        _host.Dispose();
        _peer.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int RoundTrip()
    {
        _send.Transport = _http;
        int before = _handled;
        var started = Stopwatch.StartNew();
        Send();

        // Frames are cheap and the manual clock would race ahead of the network: wait on real time,
        // woken by the reply's post to the main thread as a blocked caller is by its task.
        while (_handled == before)
        {
            _host.Step(0.0001f);
            if (_handled == before)
            {
                _host.World.MainThread.WaitForWork(TimeSpan.FromMilliseconds(50));
            }

            if (started.Elapsed.TotalSeconds > 10)
            {
                throw new InvalidOperationException("no reply from the local peer");
            }
        }

        return _handled;
    }

    /// <summary>The floor: a plain HttpClient form post of the same bytes to a bare endpoint, its reply read as text.</summary>
    [Benchmark]
    public int PlainHttpPost()
    {
        using var content = new StringContent(_plainBody, System.Text.Encoding.ASCII, "application/x-www-form-urlencoded");
        using var reply = _plain.PostAsync(_bareUrl, content).GetAwaiter().GetResult();
        return reply.Content.ReadAsStringAsync().GetAwaiter().GetResult().Length;
    }

    /// <summary>
    /// The same plain post to the local peer instead of the bare endpoint: the floor and the server's
    /// side of the round trip (its HTTP handling and <see cref="ServerWork"/>), no client protocol.
    /// </summary>
    [Benchmark]
    public int ServerHttpPost()
    {
        using var content = new StringContent(_plainBody, System.Text.Encoding.ASCII, "application/x-www-form-urlencoded");
        using var reply = _plain.PostAsync(_peerUrl, content).GetAwaiter().GetResult();
        return reply.Content.ReadAsStringAsync().GetAwaiter().GetResult().Length;
    }

    // Kestrel on loopback and nothing else: the form read, the same reply bytes written.
    private static WebApplication BareEndpoint(byte[] reply)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(o => o.Listen(System.Net.IPAddress.Loopback, 0));
        var app = builder.Build();
        app.Run(async context =>
        {
            _ = (await context.Request.ReadFormAsync(context.RequestAborted))["bhsm"];
            context.Response.ContentType = "text/plain; charset=utf-8";
            context.Response.ContentLength = reply.Length;
            await context.Response.Body.WriteAsync(reply, context.RequestAborted);
        });
        app.StartAsync().GetAwaiter().GetResult();
        return app;
    }

    /// <summary>
    /// The engine's own transport on the same floor: its HTTP service posting the same field to the
    /// bare endpoint, the reply handed to the main thread, which waits for it as the round trip does.
    /// </summary>
    [Benchmark]
    public int EngineHttpPost()
    {
        bool done = false;
        Engine.Net.HttpService.Of(_host.World).PostForm(_bareUrl, [new KeyValuePair<string, string>("bhsm", _bhsm)], _ => done = true);
        while (!done)
        {
            _host.Step(0.0001f);
            if (!done)
            {
                _host.World.MainThread.WaitForWork(TimeSpan.FromMilliseconds(50));
            }
        }

        return 1;
    }

    /// <summary>The server's own share: the enciphered form field deciphered, parsed, answered and the reply enciphered.</summary>
    [Benchmark]
    public int ServerWork() => _peer.Protocol.Handle(Path, _bhsm).Length;

    [Benchmark]
    public int ClientWork()
    {
        _send.Transport = _immediate;
        Send();
        _immediate.Answer();
        return _handled;
    }

    private void Send() => _send.BHItemLockItem(100_001, 1);

    // A reply of about the size of an item change: twenty item rows of ten fields.
    private static JsonObject Payload()
    {
        var rows = new JsonArray();
        for (int i = 0; i < 20; i++)
        {
            rows.Add(new JsonObject
            {
                ["user_index"] = 1, ["item_uid"] = 100000 + i, ["item_id"] = "EQ_" + i, ["item_grade"] = 3, ["item_level"] = i,
                ["item_islock"] = 1, ["item_default_option_list"] = "ATK:12", ["item_unique_option_list"] = "DEF:4", ["item_state"] = 0, ["item_rarity_exp"] = i * 1000L,
            });
        }

        return new JsonObject { ["request_lock_flag"] = 1, ["item_uid"] = 100001, ["tbl_user_item_list"] = rows };
    }

    private sealed class ImmediateTransport(string body) : IWebTransport
    {
        private static readonly Dictionary<string, string> s_headers = new(StringComparer.OrdinalIgnoreCase) { ["STATUS"] = "HTTP/1.1 200 OK" };

        private WebExchange? _exchange;
        private Action<WebExchange>? _onDone;

        /// <summary>The last form field posted.</summary>
        public string? Sent { get; private set; }

        public WebExchange PostForm(string url, string field, string value, float timeoutSeconds, Action<WebExchange> onDone)
        {
            Sent = value;
            _exchange = new WebExchange(url);
            _onDone = onDone;
            return _exchange;
        }

        public WebExchange Get(string url, float timeoutSeconds, Action<WebExchange> onDone) => throw new NotSupportedException();

        public void Answer()
        {
            _exchange!.Complete(null, s_headers, body);
            _onDone!(_exchange);
        }
    }
}
