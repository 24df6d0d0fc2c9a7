namespace Game.Data;

/// <summary>The kind of the running scene.</summary>
public enum E_SceneType
{
    INTRO = 0,
    MAIN = 1,
    GAME_PLAY = 2,
    GAME_PVP = 3,
    ENDING = 4,
    TEST = 5,
}
