using Engine.Scene;
using Game.Lobby;

namespace Bench;

/// <summary>
/// The lobby built under a root and shown, as the title's hand-over shows it: a popup under a
/// hidden lobby never opens, and a benchmark over it would time nothing.
/// </summary>
internal static class ShownLobby
{
    public static MainScene Build(Transform parent)
    {
        var lobby = MainScene.Build(parent, null);
        lobby.SceneObject.SetActive(true);
        return lobby;
    }
}
