using Engine.Scene;

namespace Game.Lobby;

/// <summary>The start moments of the tutorials.</summary>
public enum E_TutorialStartType
{
    MAIN = 0,
    MAINUNLOCK = 1,
    GAME = 2,
    GAMERESULT = 3,
}

/// <summary>
/// The tutorial engine as the other screens call it. Until the tutorials are in the game there is
/// none to resume or start, so asking does nothing.
/// </summary>
public sealed class TutorialManager : Singleton<TutorialManager>
{
    /// <summary>Resumes or starts a tutorial of the start moment under <paramref name="uiParent"/> after <paramref name="delayTime"/> seconds.</summary>
    public void CheckStartTutorial(Transform? uiParent, E_TutorialStartType type, float delayTime)
    {
        _ = (uiParent, type, delayTime);
    }

    protected override void InitData()
    {
    }
}
