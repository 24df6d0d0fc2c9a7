namespace Game.Data;

/// <summary>The language texts are shown in; <see cref="NONE"/> means none was chosen and is never shown in.</summary>
public enum E_LangType
{
    KOR = 0,
    CHIS = 1,
    CHIT = 2,
    JPN = 3,
    ENG = 4,
    NONE = 5,
}
