/*
 * Runs the engine's HTTP service against a real loopback server and checks what a caller gets
 * back. Handle plays the server and picks its behaviour from the request path, so a test chooses a
 * well-behaved, broken, oversized, redirecting or silent reply by the address it asks for.
 * Requests start on the test thread and finish only while the headless host is pumped, which is
 * what Await does before it hands over the response. The host and the server are built anew for a
 * test and shared by its requests, so a pending count of zero speaks for that test alone.
 */
using System.Net;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Net;

namespace Engine.Tests.Net;

public sealed class HttpServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _server;
    /// <summary>
    /// Read while the test class is constructed, on the thread that later pumps the host, so it can
    /// be compared with the thread a callback ran on.
    /// </summary>
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    public HttpServiceTests()
    {
        _server = new LoopbackServer(Handle);
    }

    public void Dispose()
    {
        // The host goes first, so the engine side is shut down while the server its open requests
        // talk to still exists.
        _host.Dispose();
        _server.Dispose();
    }

    private static async Task Handle(HttpListenerContext context)
    {
        var request = context.Request;
        switch (request.Url!.AbsolutePath)
        {
            case "/info":
                context.Response.Headers["X-Server-State"] = "open";
                await LoopbackServer.Reply(context, 200, $"hello {request.QueryString["who"]} {request.Headers["X-Client"]}");
                break;
            case "/form":
                // Echoes the content type and the raw body with a bar between them, so one string
                // comparison covers both the header and the encoding of the fields.
                using (var reader = new StreamReader(request.InputStream))
                {
                    await LoopbackServer.Reply(context, 200, $"{request.ContentType}|{await reader.ReadToEndAsync()}");
                }

                break;
            case "/broken":
                await LoopbackServer.Reply(context, 500, "server trouble");
                break;
            case "/big":
                // Chunked sending announces no length, so a client can find out that these 4096
                // bytes exceed its cap only by counting them as they come.
                context.Response.SendChunked = true;
                await context.Response.OutputStream.WriteAsync(new byte[4096]);
                break;
            case "/claims":
                // Announces far more than it sends, then hangs up.
                context.Response.ContentLength64 = 200_000_000;
                await context.Response.OutputStream.WriteAsync(new byte[16]);
                context.Response.Abort();
                break;
            case "/redirect":
                // A hostile server: the target comes from the query as it stands.
                context.Response.StatusCode = 302;
                context.Response.Headers["Location"] = request.QueryString["to"];
                // An explicit zero length ends the reply at its headers; the redirect has no body
                // to wait for.
                context.Response.ContentLength64 = 0;
                break;
            case "/hop":
                // Each hop sends on to the next; "/hop?n=0" answers.
                int hops = int.Parse(request.QueryString["n"]!, System.Globalization.CultureInfo.InvariantCulture);
                // The count falls by one with each redirect, so "/hop?n=5" costs five redirects
                // and six requests before "arrived" comes back.
                if (hops == 0)
                {
                    await LoopbackServer.Reply(context, 200, "arrived");
                    break;
                }

                context.Response.StatusCode = 302;
                context.Response.Headers["Location"] = $"/hop?n={hops - 1}";
                context.Response.ContentLength64 = 0;
                break;
            case "/loop":
                // Points back at itself, so only a limit on the client's side can end the chain.
                context.Response.StatusCode = 301;
                context.Response.Headers["Location"] = "/loop";
                context.Response.ContentLength64 = 0;
                break;
            case "/sized":
                // A body of the asked size whose bytes tell their place, sent chunked: no length to trust.
                int size = int.Parse(request.QueryString["n"]!, System.Globalization.CultureInfo.InvariantCulture);
                context.Response.SendChunked = true;
                context.Response.ContentType = request.QueryString["type"] ?? "application/octet-stream";
                await context.Response.OutputStream.WriteAsync(Sized(size));
                break;
            case "/silent":
                // Holds the reply far longer than the half second the timeout test allows, so the
                // client has to give up first.
                await Task.Delay(TimeSpan.FromSeconds(20));
                break;
            default:
                await LoopbackServer.Reply(context, 404, "no such page");
                break;
        }
    }

    private HttpService Http => HttpService.Of(_host.World);

    /// <summary>
    /// The pattern repeats every 251 bytes, a length that does not divide the usual block sizes. A
    /// block lost, doubled or swapped therefore shows: byte 0 is 0, while byte 16384 is 16384 * 31
    /// % 251 = 131.
    /// </summary>
    private static byte[] Sized(int size) => Enumerable.Range(0, size).Select(i => (byte)(i * 31 % 251)).ToArray();

    /// <summary>
    /// The sizes cover an empty body, a single byte, both sides of a 16 KiB boundary and a body
    /// that takes many reads.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(16 * 1024)]
    [InlineData((16 * 1024) + 1)]
    [InlineData(300_000)]
    public void A_body_of_any_size_arrives_whole_and_exact(int size)
    {
        var response = Await(Http.Get(_server.Url($"sized?n={size}")));

        Assert.True(response.IsSuccess, response.ErrorMessage);
        Assert.Equal(Sized(size), response.Body);
    }

    [Fact]
    public void The_reply_charset_decodes_the_text_and_raw_headers_keep_their_values()
    {
        // A body of zero bytes leaves the content type as the only source for the encoding.
        var latin = Await(Http.Get(_server.Url("sized?n=0&type=text/plain;%20charset=iso-8859-1")));
        var none = Await(Http.Get(_server.Url("sized?n=0&type=text/plain")));

        Assert.Equal("iso-8859-1", latin.Encoding.WebName);
        // The server sets the name as Content-Type; asking in lower case shows that the lookup
        // ignores case.
        Assert.Equal("text/plain; charset=iso-8859-1", latin.GetHeader("content-type"));
        Assert.Equal(System.Text.Encoding.UTF8, none.Encoding);
    }

    private HttpResponse Await(HttpRequest request)
    {
        // Completion happens inside a frame, so the host must be pumped; blocking on the request
        // here would never let it finish. Once IsDone is true the response is set, for failures as
        // well as successes.
        Assert.True(_host.PumpUntil(() => request.IsDone), "the request did not complete");
        return request.Response!;
    }

    [Fact]
    public void Get_delivers_status_headers_and_text_on_the_main_thread_during_a_frame()
    {
        int? thread = null;
        long? frame = null;
        var request = Http.Get(_server.Url("info?who=tester"), r =>
        {
            thread = Environment.CurrentManagedThreadId;
            frame = _host.World.Clock.FrameCount;
        }, headers: new Dictionary<string, string> { ["X-Client"] = "client/1" });
        // No frame has run since the call, so the request must still be open even if the server
        // has already answered.
        Assert.False(request.IsDone);

        var response = Await(request);

        Assert.True(response.IsSuccess);
        Assert.Equal(200, response.StatusCode);
        Assert.Equal("hello tester client/1", response.Text);
        Assert.Equal("open", response.GetHeader("x-server-state"));
        Assert.StartsWith("text/plain", response.GetHeader("Content-Type"));
        Assert.Equal("HTTP/1.1 200 OK", response.GetHeader(HttpService.StatusHeader));
        Assert.Equal(_mainThread, thread);
        // Pumping stops once the request is done, so the clock still shows the frame in which the
        // callback ran.
        Assert.Equal(_host.World.Clock.FrameCount, frame);
        Assert.Equal(1f, request.Progress);
        Assert.Equal(0, Http.PendingCount);
    }

    [Fact]
    public void Form_post_sends_encoded_fields()
    {
        var response = Await(Http.PostForm(_server.Url("form"), new Dictionary<string, string> { ["bhsm"] = "a+b/c=", ["n"] = "1" }));

        Assert.True(response.IsSuccess);
        // Plus, slash and equals sign inside a value must be escaped as %2B, %2F and %3D, or the
        // server would read them as a space or as separators.
        Assert.Equal("application/x-www-form-urlencoded|bhsm=a%2Bb%2Fc%3D&n=1", response.Text);
    }

    [Theory]
    [InlineData("broken", HttpError.Status, 500, "server trouble")]
    [InlineData("missing", HttpError.Status, 404, "no such page")]
    public void A_bad_status_is_a_failure_that_keeps_the_reply(string path, HttpError error, int status, string body)
    {
        var response = Await(Http.Get(_server.Url(path)));

        Assert.False(response.IsSuccess);
        Assert.Equal((error, status, body), (response.Error, response.StatusCode, response.Text));
        Assert.Contains(status.ToString(System.Globalization.CultureInfo.InvariantCulture), response.ErrorMessage);
    }

    [Fact]
    public void A_silent_server_times_out_on_the_engine_clock()
    {
        HttpResponse? delivered = null;
        var request = Http.Get(_server.Url("silent"), r => delivered = r, timeoutSeconds: 0.5f);
        // Taken before the first pump. The wait is measured in engine time, and the range below
        // allows at most half a second of overshoot.
        double start = _host.World.Clock.UnscaledSeconds;

        var response = Await(request);

        Assert.Equal(HttpError.Timeout, response.Error);
        // A failure reaches the callback too, and as the same object the request keeps.
        Assert.Same(response, delivered);
        Assert.InRange(_host.World.Clock.UnscaledSeconds - start, 0.5, 1.0);
    }

    [Fact]
    public void A_refused_connection_an_invalid_address_and_a_cancel_are_failures_too()
    {
        using var log = new LogCapture();
        var refused = Http.Get($"http://127.0.0.1:{LoopbackServer.FreePort()}/x");
        var invalid = Http.PostForm("ftp://127.0.0.1/x", new Dictionary<string, string>());
        var cancelled = Http.Get(_server.Url("silent"));
        // Cancelled before any frame has run; the outcome must still arrive through the normal
        // completion path.
        cancelled.Cancel();

        Assert.Equal(HttpError.Connection, Await(refused).Error);
        Assert.Equal(HttpError.InvalidAddress, Await(invalid).Error);
        Assert.Equal(HttpError.Cancelled, Await(cancelled).Error);
        // These failures belong to the caller, who reads them from the response, so none may be
        // logged as an error.
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on()
    {
        using var log = new LogCapture();
        bool second = false;
        var first = Http.Get(_server.Url("info"), _ => throw new InvalidOperationException("handler broke"));
        var next = Http.Get(_server.Url("info"), _ => second = true);

        // The request counts as done although its callback threw; otherwise this wait would fail.
        Await(first);
        Await(next);

        Assert.True(second);
        Assert.Equal(1, log.Count(LogLevel.Error, "handler broke"));
    }

    /// <summary>
    /// The failure argument selects the outcome: text means TooLarge with that message, null means
    /// a broken stream, and an empty string means success. A cap of 4096 for 4096 bytes passes, so
    /// the limit is inclusive.
    /// </summary>
    [Theory]
    [InlineData("big", 1000L, "larger than 1000 bytes")]
    [InlineData("claims", 1000L, "the reply of 200000000 bytes is larger than 1000")]
    [InlineData("claims", null, null)]
    [InlineData("big", 4096L, "")]
    public void A_reply_is_capped_by_its_request_and_a_claimed_length_reserves_nothing(string path, long? cap, string? failure)
    {
        var response = Await(Http.Get(_server.Url(path), maxResponseBytes: cap));

        if (failure == "")
        {
            Assert.True(response.IsSuccess);
            Assert.Equal(4096, response.Body.Length);
        }
        else
        {
            // What the cap stopped says so; a claimed length the connection did not deliver is a broken stream.
            Assert.Equal(failure is null ? HttpError.Failed : HttpError.TooLarge, response.Error);
            if (failure is not null)
            {
                Assert.Contains(failure, response.ErrorMessage, StringComparison.Ordinal);
            }
        }
    }

    [Theory]
    [InlineData("redirect?to=file:///etc/passwd")]
    [InlineData("redirect?to=javascript:alert(1)")]
    [InlineData("redirect?to=data:text/plain,hello")]
    [InlineData("redirect?to=ftp://127.0.0.1/x")]
    [InlineData("redirect?to=http://[::1")]
    [InlineData("redirect?to=http://%")]
    [InlineData("redirect?to=")]
    [InlineData("redirect?to=https://127.0.0.1:1/x")]
    [InlineData("loop")]
    [InlineData("hop?n=6")]
    public void A_redirect_to_anything_but_a_few_http_hops_ends_the_request_as_a_failure(string path)
    {
        // Stops the rig, not the service: a hang is a failed test, never a stuck run.
        using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        var request = Http.Get(_server.Url(path), timeoutSeconds: 10f, cancellation: guard.Token);

        var response = Await(request);

        Assert.False(response.IsSuccess);
        // Cancelled would mean the guard token fired and Timeout that the ten seconds ran out.
        // Ruling out both proves that the service itself ended the request.
        Assert.NotEqual(HttpError.Cancelled, response.Error);
        Assert.NotEqual(HttpError.Timeout, response.Error);
        Assert.Equal(0, Http.PendingCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void A_few_redirects_within_http_are_followed(int hops)
    {
        // Five redirects pass here and six fail in the test above, which pins the limit from both
        // sides.
        var response = Await(Http.Get(_server.Url($"hop?n={hops}")));

        Assert.True(response.IsSuccess);
        Assert.Equal("arrived", response.Text);
    }
}
