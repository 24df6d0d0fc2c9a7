using System.Net;
using Game.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using LocalServer.Store;

namespace LocalServer.Hosting;

/// <summary>
/// A real HTTP server on 127.0.0.1 that speaks the game's protocol: information server, game
/// server, patch server and connectivity probe in one. It binds only to the loopback address, on the given port
/// or (0) one the system picks, and keeps its accounts and characters in a SQLite database (by
/// default one in memory, which ends with the peer).
/// </summary>
public sealed class LocalGameServer : IAsyncDisposable, IDisposable
{
    /// <summary>Path of the connectivity probe, which answers 204.</summary>
    public const string ProbePath = "generate_204";

    // No request of the game is near this; larger bodies are refused with an error envelope.
    private const long MaxRequestBytes = 1024 * 1024;

    // How much of a too-large body is read only to be dropped; beyond it the connection is cut.
    private const long DrainBytes = 16 * 1024 * 1024;

    private readonly WebApplication _app;

    private LocalGameServer(WebApplication app, ServerState state, CommandTable commands)
    {
        _app = app;
        State = state;
        Commands = commands;
        Protocol = new ServerProtocol(commands, state);
    }

    public ServerState State { get; }

    public CommandTable Commands { get; }

    public ServerProtocol Protocol { get; }

    /// <summary>The base address, "http://127.0.0.1:PORT/".</summary>
    public string BaseAddress => State.BaseAddress;

    public string ProbeUrl => BaseAddress + ProbePath;

    /// <summary>Starts a peer on the port with its data in the database file (or <see cref="ServerStore.InMemory"/>).</summary>
    /// <exception cref="ServerStoreException">The database cannot be used.</exception>
    public static LocalGameServer Start(int port = 0, string database = ServerStore.InMemory) => StartAsync(port, database).GetAwaiter().GetResult();

    public static async Task<LocalGameServer> StartAsync(int port = 0, string database = ServerStore.InMemory, CancellationToken cancellation = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(port);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(port, IPEndPoint.MaxPort);
        var store = ServerStore.Open(database);
        try
        {
            return await StartAsync(port, store, cancellation).ConfigureAwait(false);
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    private static async Task<LocalGameServer> StartAsync(int port, ServerStore store, CancellationToken cancellation)
    {

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());

        // A request still running when the peer stops gets a moment, not the default half minute:
        // the program quits within a second.
        builder.Services.Configure<HostOptions>(static o => o.ShutdownTimeout = TimeSpan.FromSeconds(0.5));
        builder.WebHost.UseKestrelCore().ConfigureKestrel(options =>
        {
            options.Listen(IPAddress.Loopback, port);
            options.Limits.MaxRequestBodySize = MaxRequestBytes;
            options.AddServerHeader = false;
        });
        var app = builder.Build();
        var state = new ServerState(store);
        var commands = CommandTable.Discover(state);
        var server = new LocalGameServer(app, state, commands);
        app.Run(server.Serve);
        await app.StartAsync(cancellation).ConfigureAwait(false);

        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        state.BaseAddress = address.TrimEnd('/') + "/";
        return server;
    }

    /// <summary>The last client logs received (a bounded record).</summary>
    public IReadOnlyList<ClientLogEntry> ClientLogs()
    {
        lock (State.Gate)
        {
            return State.ClientLogs.ToArray();
        }
    }

    /// <summary>The last well-formed requests received, deciphered (a bounded record).</summary>
    public IReadOnlyList<ReceivedRequest> Received()
    {
        lock (State.Gate)
        {
            return State.Received.ToArray();
        }
    }

    private async Task Serve(HttpContext context)
    {
        var request = context.Request;
        string path = request.Path.Value?.TrimStart('/') ?? string.Empty;
        if (HttpMethods.IsGet(request.Method) && path == ProbePath)
        {
            context.Response.StatusCode = StatusCodes.Status204NoContent;
            return;
        }

        if (HttpMethods.IsGet(request.Method) && path.StartsWith(ServerPatch.UrlPath, StringComparison.Ordinal))
        {
            await ServePatchFile(context, path[ServerPatch.UrlPath.Length..]).ConfigureAwait(false);
            return;
        }

        if (!HttpMethods.IsPost(request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        string? bhsm = null;
        try
        {
            // A body announced as too large is read and dropped, up to a bound, so the client hears
            // the error envelope instead of losing the connection in the middle of its upload.
            if (request.ContentLength > MaxRequestBytes)
            {
                if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
                {
                    limit.MaxRequestBodySize = DrainBytes;
                }

                await request.Body.CopyToAsync(Stream.Null, context.RequestAborted).ConfigureAwait(false);
            }
            else if (request.HasFormContentType)
            {
                var form = await request.ReadFormAsync(context.RequestAborted).ConfigureAwait(false);
                bhsm = form["bhsm"].FirstOrDefault();
            }
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or BadHttpRequestException)
        {
            // A body that does not read is a malformed request like any other.
            bhsm = null;
        }

        using var body = new PooledBufferWriter();
        Protocol.Handle(path, bhsm, body);
        context.Response.StatusCode = StatusCodes.Status200OK;
        context.Response.ContentType = "text/plain; charset=utf-8";
        context.Response.ContentLength = body.WrittenSpan.Length;
        await context.Response.Body.WriteAsync(body.WrittenMemory, context.RequestAborted).ConfigureAwait(false);
    }

    private async Task ServePatchFile(HttpContext context, string relativePath)
    {
        if (State.Patch?.FileFor(relativePath) is not { } file)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        byte[] bytes = await File.ReadAllBytesAsync(file, context.RequestAborted).ConfigureAwait(false);
        context.Response.StatusCode = StatusCodes.Status200OK;
        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = bytes.Length;
        await context.Response.Body.WriteAsync(bytes, context.RequestAborted).ConfigureAwait(false);
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
        lock (State.Gate)
        {
            State.Store.Dispose();
        }
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
