using Game.Startup;
using Game.UI;

namespace Game.Lobby;

// The way from the lobby into a fight once a zone view's enter reply has come: the closing fade,
// then the battle scene through the loading scene.
public sealed partial class MainScene
{
    /// <summary>How long the closing fade runs before the battle scene loads.</summary>
    public const float LoadGameSceneDelay = 1f;

    /// <summary>The closing fade, then "GameScene" through the loading scene; without the fade object, the same wait without it.</summary>
    public void LoadGameScene()
    {
        if (foregroundMgr is { } fade)
        {
            fade.CloseFadeScene(GameScenes.Game);
        }
        else
        {
            Invoke(nameof(LoadGameSceneNow), LoadGameSceneDelay);
        }
    }

    /// <summary>The way to the battle scene has started.</summary>
    public bool IsLeavingForBattle => IsInvoking(nameof(LoadGameSceneNow)) || foregroundMgr?.IsFadeShown == true;

    public void LoadGameSceneNow()
    {
        Loading.jumpSceneName = GameScenes.Game;
        SceneObject.World.Scenes.LoadScene(Loading.LoadingSceneName);
    }
}
