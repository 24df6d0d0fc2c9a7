/*
 * Accepts HTTP requests on a free loopback port and runs the given handler for each one on its own
 * task. The constructor binds the port and only then starts Serve, which takes contexts in a loop
 * until the listener stops. A handler writes its answer itself, often through Reply, and the
 * response is closed for it afterwards. Dispose stops the listener, which makes the pending accept
 * throw and so ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace TestKit;

/// <summary>A small HTTP server on 127.0.0.1 for tests; each request is answered by the handler.</summary>
public sealed class LoopbackServer : IDisposable
{
    private HttpListener _listener = new();
    private readonly Func<HttpListenerContext, Task> _handler;
    private readonly Task _loop;

    public LoopbackServer(Func<HttpListenerContext, Task> handler)
    {
        _handler = handler;

        // Another test may take the freed port between the probe and the bind: try a few.
        for (int attempt = 0; ; attempt++)
        {
            Port = FreePort();
            _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            try
            {
                _listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                // Failures at attempts 0 to 4 are retried, and the sixth leaves the constructor. A
                // new listener starts without the failed port's prefix.
                _listener.Close();
                _listener = new HttpListener();
            }
        }

        _loop = Task.Run(Serve);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path.TrimStart('/')}";

    /// <summary>A port nothing listens on (just freed), for refused connections.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system pick a free port, known only after Start.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            // Not awaited, so a slow handler does not hold up the next accept.
            _ = Task.Run(async () =>
            {
                try
                {
                    await _handler(context);
                }
                catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or IOException)
                {
                    // The client went away (a time-out or a cancel).
                }
                finally
                {
                    try
                    {
                        context.Response.Close();
                    }
                    catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                    {
                    }
                }
            });
        }
    }

    public static async Task Reply(HttpListenerContext context, int status, string body, string contentType = "text/plain; charset=utf-8")
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = contentType;
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
        // The length counts bytes, not characters: "é" is one character but two bytes in UTF-8. It
        // must be set before the body is written.
        context.Response.ContentLength64 = bytes.Length;
        await context.Response.OutputStream.WriteAsync(bytes);
    }

    public void Dispose()
    {
        // Closing must not fail a test that is done with the server.
        try
        {
            _listener.Stop();
            _listener.Close();
        }
        catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException)
        {
        }

        // Waits at most five seconds for the accept loop; handlers still running are not waited
        // for.
        _loop.Wait(TimeSpan.FromSeconds(5));
    }
}
