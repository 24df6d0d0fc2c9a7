using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Lobby;

/// <summary>What a developer may open alone in the lobby: the registry states that have a popup.</summary>
public static class LobbyScreens
{
    /// <summary>
    /// The states whose popup a lobby built now holds, in state order: the lobby's tree is built
    /// detached in <paramref name="world"/> (which needs its game context) and destroyed again.
    /// </summary>
    public static IReadOnlyList<E_PopupState> PopupStates(World world)
    {
        UITemplates.Register(world);
        var root = new SceneObject("UI Root").AddComponent<UIRoot>();
        try
        {
            return MainScene.Build(root.Transform, null).pop?.States ?? [];
        }
        finally
        {
            SceneObject.Destroy(root.SceneObject);
        }
    }
}
