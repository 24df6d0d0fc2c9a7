using Game.Net;

namespace Game.Tests.Net;

/// <summary>A login chain cut off after installing its next callback, then started again, runs each remaining step once.</summary>
public sealed class LoginChainRestartTests : IDisposable
{
    private readonly RecordingTransport _transport = new();
    private readonly NetRig _rig;

    public LoginChainRestartTests()
    {
        _rig = new NetRig(_transport);
    }

    public void Dispose() => _rig.Dispose();

    private int Sent(string path) => _transport.Posts.Count(p => p.Url == NetRig.Server + path);

    [Fact]
    public void A_chain_step_installed_twice_fires_once()
    {
        // The first chain reached the vehicle list and installed its lobby callback; the lobby reply
        // never came (a server error). A new login runs the chain to the same step again.
        Assert.True(_rig.Recv.RecvDataProcess(2901, """{"PID":2901,"RCODE":0,"RDATA":{}}"""));
        Assert.True(_rig.Recv.RecvDataProcess(2901, """{"PID":2901,"RCODE":0,"RDATA":{}}"""));
        Assert.Equal(2, Sent("BHAccount/InitLobbyData"));

        Assert.True(_rig.Recv.RecvDataProcess(1012, """{"PID":1012,"RCODE":0,"RDATA":{}}"""));

        Assert.Equal(1, Sent("BHGuild/GuildLobby"));
    }
}
