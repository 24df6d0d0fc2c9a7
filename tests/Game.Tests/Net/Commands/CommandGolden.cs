using Game.Net;

namespace Game.Tests.Net.Commands;

/// <summary>
/// Sends one command through the real send routine and reads back what left: the address, the
/// deciphered JSON text and whether it holds the input gate. Head keys come from <see cref="NetRig"/>.
/// </summary>
public sealed class CommandGolden : IDisposable
{
    public const string Head = "{\"version\":\"1.0.0\",\"session_id\":\"session-0001\"";

    private readonly RecordingTransport _transport = new();

    public CommandGolden()
    {
        Rig = new NetRig(_transport);
    }

    public NetRig Rig { get; }

    /// <summary>The request's own keys as JSON, written with ' for ", after the head.</summary>
    public static string Expected(string ownKeys) => Head + (ownKeys.Length == 0 ? string.Empty : "," + ownKeys.Replace('\'', '"')) + "}";

    public (string Url, string Json, bool Overlay) Send(Action<ZIRizoVozoror> send)
    {
        int before = _transport.Exchanges.Count;
        send(Rig.Send);
        var post = Assert.Single(_transport.Posts.Skip(before));
        string json = BHDEFINE.Decrypt256(post.Value!, 1);
        return (post.Url, json, Rig.Send.m_listWWW[^1].bBlockTouch);
    }

    /// <summary>Answers the last request with <paramref name="rdata"/> as the payload of <paramref name="pid"/>.</summary>
    public void Reply(int pid, string rdata) =>
        _transport.Posts.Last().ReplyEnvelope($"{{\"PID\":{pid},\"RCODE\":0,\"RDATA\":{rdata}}}");

    /// <summary>Sends <paramref name="command"/>'s request, answers it with <paramref name="rdata"/> and returns what its callback got.</summary>
    public T Roundtrip<T>(WebCommand<T> command, Action<ZIRizoVozoror> send, string rdata)
        where T : class, new()
    {
        T? got = null;
        command.Callback(Rig.Recv) = r => got = r;
        send(Rig.Send);
        Reply(command.Pid, rdata.Replace('\'', '"'));
        return got ?? throw new Xunit.Sdk.XunitException($"{command} called no callback.");
    }

    public void AssertSends(Action<ZIRizoVozoror> send, string path, string ownKeys, bool overlay = true)
    {
        var (url, json, blocks) = Send(send);
        Assert.Equal(NetRig.Server + path, url);
        Assert.Equal(Expected(ownKeys), json);
        Assert.Equal(overlay, blocks);
    }

    public void Dispose() => Rig.Dispose();
}
