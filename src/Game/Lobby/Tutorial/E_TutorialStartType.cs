namespace Game.Lobby.Tutorial;

/// <summary>The moments of play at which a tutorial may start; a table row names one by its member name.</summary>
public enum E_TutorialStartType
{
    MAIN = 0,
    MAINUNLOCK = 1,
    GAME = 2,
    GAMERESULT = 3,
}
