using Engine.Scene;
using Game.Battle.View;
using Game.UI;

namespace Game.Lobby.Tutorial;

// The callers' side of the moments that the lobby and the result screen ask at.
public sealed partial class TutorialManager
{
    /// <summary>The delay of the first step at the lobby's two moments and the result's.</summary>
    public const float LobbyDelay = 1f, ResultDelay = 1f;

    /// <summary>The first step in battle waits for the start banner.</summary>
    public const float BattleDelay = 3.6f;

    /// <summary>
    /// The lobby's moments: <see cref="E_TutorialStartType.MAIN"/> when its opening animation ends,
    /// <see cref="E_TutorialStartType.MAINUNLOCK"/> when its popup queue has nothing left to show. Asks
    /// only while no popup is up and no tutorial runs; answers whether it asked.
    /// </summary>
    public bool CheckLobbyTutorial(Transform? tr_topPanel, E_TutorialStartType type)
    {
        if (GX.gd.isTutor || PopStack.popList.Count > 0)
        {
            return false;
        }

        CheckStartTutorial(tr_topPanel, type, LobbyDelay);
        return true;
    }

    /// <summary>The result screen's moment, at the end of its opening while its animation still runs.</summary>
    public void CheckResultTutorial(UIManager? um) =>
        CheckStartTutorial(um?.tr_uiPanel_order10, E_TutorialStartType.GAMERESULT, ResultDelay);
}
