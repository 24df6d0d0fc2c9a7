/*
 * Runs HttpHelper against a loopback server that records what it receives and answers "ok" plus
 * the request path. A request is started with GET or POST, and its result arrives through
 * OnHttpRequest while the test pumps the host, so each test waits with PumpUntil rather than
 * reading a return value.
 */
using System.Collections.Concurrent;
using System.Net;
using Engine.Net;
using Engine.Scene;
using Game.Tools.Sandbox;
using TestKit;

namespace Game.Tests.Tools.Sandbox;

public sealed class HttpHelperTests : IDisposable
{
    private readonly TestWorld _world = new();
    /// <summary>
    /// Filled by the server's handler while the test is pumping, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _bodies = new();
    private readonly LoopbackServer _server;
    private readonly HttpHelper _helper;

    public HttpHelperTests()
    {
        _server = new LoopbackServer(async context =>
        {
            using var reader = new StreamReader(context.Request.InputStream);
            string body = await reader.ReadToEndAsync();
            _bodies.Enqueue($"{context.Request.HttpMethod} {context.Request.ContentType} {body}");
            await LoopbackServer.Reply(context, 200, "ok " + context.Request.Url!.AbsolutePath);
        });
        _helper = new SceneObject(_world.World, "HttpHelper").AddComponent<HttpHelper>();
    }

    public void Dispose()
    {
        _world.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_request_without_listeners_finishes_with_no_effect()
    {
        _helper.GET(_server.Url("/alone"));
        // The request is over when the service has nothing pending and no routine is left. The
        // body count proves that it did reach the server, since the first two also hold when
        // nothing was sent.
        Assert.True(_world.Host.PumpUntil(() => HttpService.Of(_world.World).PendingCount == 0 && _world.World.Routines.Count == 0 && _bodies.Count == 1));
    }

    [Fact]
    public void Two_requests_in_flight_are_each_reported_once_to_every_listener_in_subscription_order()
    {
        var seen = new List<string>();
        _helper.OnHttpRequest += r => seen.Add("first " + r.Text);
        _helper.OnHttpRequest += r => seen.Add("second " + r.Text);
        _helper.GET(_server.Url("/a"));
        _helper.GET(_server.Url("/b"));
        Assert.True(_world.Host.PumpUntil(() => seen.Count == 4));
        // Four entries are already in; the extra time would let a duplicate report show up as a
        // fifth.
        _world.Host.RunFor(0.2);

        Assert.Equal(4, seen.Count);
        foreach (var path in new[] { "/a", "/b" })
        {
            // The two replies may arrive in either order, so each path is looked up. Its "second"
            // entry must come directly after its "first", which rules out interleaved listeners.
            int first = seen.IndexOf("first ok " + path);
            Assert.True(first >= 0 && seen[first + 1] == "second ok " + path, string.Join(" | ", seen));
        }
    }

    [Theory]
    [InlineData("text", "{\"hp\":10}")]
    [InlineData("map", "{\"name\":\"W_001\",\"level\":3}")]
    public void A_loopback_listener_sees_the_json_post_body(string kind, string expected)
    {
        HttpResponse? reply = null;
        _helper.OnHttpRequest += r => reply = r;
        if (kind == "text")
        {
            _helper.POST(_server.Url("/post"), expected);
        }
        else
        {
            // The map must serialise to the exact text in the InlineData, with the keys in this
            // order and level as a bare number.
            _helper.POST(_server.Url("/post"), new Dictionary<string, object?> { ["name"] = "W_001", ["level"] = 3 });
        }

        Assert.True(_world.Host.PumpUntil(() => reply is not null));
        Assert.True(_bodies.TryDequeue(out var seen));
        Assert.Equal("POST application/json " + expected, seen);
        Assert.Equal(200, reply!.StatusCode);
    }

    [Fact]
    public void A_refused_connection_reaches_the_listener_as_an_error_text()
    {
        HttpResponse? reply = null;
        _helper.OnHttpRequest += r => reply = r;
        // Nothing is expected to listen on this port, so the connection is refused without leaving
        // the machine.
        _helper.GET("http://127.0.0.1:1/nothing");
        Assert.True(_world.Host.PumpUntil(() => reply is not null));
        Assert.False(string.IsNullOrEmpty(reply!.ErrorMessage));
    }
}
