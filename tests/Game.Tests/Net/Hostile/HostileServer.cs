using System.Net;
using Game.Net;
using LocalServer.Hosting;

namespace Game.Tests.Net.Hostile;

/// <summary>
/// A game server on 127.0.0.1 that answers as the local peer would, except at one path: there it
/// answers as <see cref="Kind"/> says (garbage, wrong types, another command's id, a reply too
/// large, a length it does not keep, or nothing at all). GET "/generate_204" is the probe.
/// </summary>
public sealed class HostileServer : IDisposable
{
    private readonly LocalGameServer _peer;
    private readonly CancellationTokenSource _stop = new();
    private readonly LoopbackServer _server;
    private int _targetSeen;

    private int _lagged;

    public HostileServer(LocalGameServer peer, string target, string kind, TimeSpan firstReplyLag = default)
    {
        _peer = peer;
        Target = target;
        Kind = kind;
        FirstReplyLag = firstReplyLag;
        _server = new LoopbackServer(Serve);
    }

    /// <summary>How long the first good reply is held back in real time, as a machine under load may hold it.</summary>
    public TimeSpan FirstReplyLag { get; }

    public string Target { get; }

    public string Kind { get; }

    public string BaseAddress => _server.Url("/");

    public string ProbeUrl => _server.Url(LocalGameServer.ProbePath);

    /// <summary>Whether the target's request has arrived.</summary>
    public bool TargetSeen => Volatile.Read(ref _targetSeen) != 0;

    private async Task Serve(HttpListenerContext context)
    {
        string path = context.Request.Url!.AbsolutePath.TrimStart('/');
        if (path == LocalGameServer.ProbePath)
        {
            context.Response.StatusCode = 204;
            return;
        }

        string form;
        using (var reader = new StreamReader(context.Request.InputStream))
        {
            form = await reader.ReadToEndAsync();
        }

        string? bhsm = form.StartsWith(BHSendCommand.FormField + "=", StringComparison.Ordinal) ? WebUtility.UrlDecode(form[(BHSendCommand.FormField.Length + 1)..]) : null;
        string reply = _peer.Protocol.Handle(path, bhsm);
        if (path != Target)
        {
            if (FirstReplyLag > TimeSpan.Zero && Interlocked.Exchange(ref _lagged, 1) == 0)
            {
                await Task.Delay(FirstReplyLag, _stop.Token);
            }

            await LoopbackServer.Reply(context, 200, reply);
            return;
        }

        Volatile.Write(ref _targetSeen, 1);
        var response = context.Response;
        switch (Kind)
        {
            case "huge":
                response.SendChunked = true;
                var block = new byte[1 << 20];
                Array.Fill(block, (byte)'A');
                for (long sent = 0; sent <= ZIRizoVozoror.MaxReplyChars; sent += block.Length)
                {
                    await response.OutputStream.WriteAsync(block, _stop.Token);
                }

                break;
            case "a length it does not keep":
                response.ContentLength64 = ZIRizoVozoror.MaxReplyChars - 1;
                await response.OutputStream.WriteAsync("AAAA"u8.ToArray(), _stop.Token);
                response.Abort();
                break;
            case "a length over the limit":
                response.ContentLength64 = 4L * 1024 * 1024 * 1024;
                await response.OutputStream.WriteAsync("AAAA"u8.ToArray(), _stop.Token);
                response.Abort();
                break;
            case "slow":
                // Headers and a first byte, then nothing until the client gives up.
                response.SendChunked = true;
                await response.OutputStream.WriteAsync("A"u8.ToArray(), _stop.Token);
                await response.OutputStream.FlushAsync(_stop.Token);
                await Task.Delay(Timeout.Infinite, _stop.Token);
                break;
            default:
                await LoopbackServer.Reply(context, 200, ChainReplyTests.Spoil(Kind, reply));
                break;
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _server.Dispose();
        _stop.Dispose();
    }
}
