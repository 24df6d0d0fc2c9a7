using Engine.Hosting;
using Engine.UI;
using Game.Equipment;
using LocalServer.Hosting;

namespace Bench;

/// <summary>A lobby signed in on an in-process peer, its guest holding as many pieces and avatars as asked, the equipment screen open.</summary>
internal sealed class EquipLobby : IDisposable
{
    public EquipLobby(string login, int pieces, int avatars)
    {
        Peer = InProcessServer.Open();
        Host = new HeadlessHost();
        (Root, _, Pop) = HeldEquipLobby.Open(Host, Peer, login, pieces, avatars);
        Host.RunFor(1.0);
    }

    public InProcessServer Peer { get; }

    public HeadlessHost Host { get; }

    public UIRoot Root { get; }

    public PopEquip Pop { get; }

    public NullRenderer Renderer { get; } = new();

    /// <summary>One frame stepped and drawn.</summary>
    public void Frame()
    {
        Host.Step(1f / 60f);
        Root.Render(Renderer);
    }

    public void Dispose()
    {
        Host.Dispose();
        Peer.Dispose();
    }
}
