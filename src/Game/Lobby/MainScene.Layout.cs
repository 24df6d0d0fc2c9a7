using Engine.Scene;
using Game.UI;

namespace Game.Lobby;

public sealed partial class MainScene
{
    /// <summary>The hidden lobby placeholder over the whole root: hero name, level, gold and zone; <paramref name="title"/> is what it hides when shown.</summary>
    internal static MainScene Build(Transform root, SceneObject? title)
    {
        var lobbyObj = new SceneObject(root.SceneObject.World, nameof(MainScene), root);
        lobbyObj.SetActive(false);
        var lobby = lobbyObj.AddComponent<MainScene>();
        lobby.title = title;
        UiKit.Backdrop(lobbyObj.Transform, "bg", "lobby_bg", 0);
        lobby.lb_heroName = UiKit.Label(lobbyObj.Transform, "lb_heroName", 0, 120, 600, 50, 36, 1);
        lobby.lb_level = UiKit.Label(lobbyObj.Transform, "lb_level", 0, 60, 400, 40, 28, 1);
        lobby.lb_gold = UiKit.Label(lobbyObj.Transform, "lb_gold", 0, 10, 400, 40, 28, 1);
        lobby.lb_zone = UiKit.Label(lobbyObj.Transform, "lb_zone", 0, -40, 600, 40, 28, 1);
        lobby.BuildBattleButton(lobbyObj.Transform);
        return lobby;
    }
}
