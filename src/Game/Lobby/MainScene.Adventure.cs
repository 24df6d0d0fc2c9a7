using Game.Startup;

namespace Game.Lobby;

// What the adventure popup asks of the lobby. The lobby's HUD frame, hero puppet, background world
// and menu guide answer here; the placeholder lobby has none of them yet, so those steps do nothing.
public sealed partial class MainScene : IAdventureLobby
{
    void IAdventureLobby.CloseAllInterface()
    {
    }

    void IAdventureLobby.OpenAllInterface()
    {
    }

    void IAdventureLobby.HeroDOScale(float scale, float duration, bool resetFlip)
    {
    }

    void IAdventureLobby.HeroPlayMove(int facing)
    {
    }

    void IAdventureLobby.HeroPlayIdle()
    {
    }

    void IAdventureLobby.SetCamBgViewZone(float duration)
    {
    }

    void IAdventureLobby.SetCamBgViewMain(float duration)
    {
    }

    void IAdventureLobby.MoveGround(float x, float z, Action? onComplete, float duration) => onComplete?.Invoke();

    void IAdventureLobby.SetGuideType(string type)
    {
    }

    void IAdventureLobby.LoadGameScene() => LoadGameScene();

    void IAdventureLobby.LoadPvpScene() => Invoke(nameof(LoadPvpSceneNow), LoadGameSceneDelay);

    /// <summary>"PVPScene" through the loading scene, after the closing fade.</summary>
    public void LoadPvpSceneNow()
    {
        Loading.jumpSceneName = GameScenes.PVP;
        SceneObject.World.Scenes.LoadScene(Loading.LoadingSceneName);
    }
}
