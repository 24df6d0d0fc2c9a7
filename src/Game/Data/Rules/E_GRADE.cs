namespace Game.Data.Rules;

/// <summary>Equipment and set grades; <see cref="GameData.GetGrade"/> maps a table grade to one.</summary>
public enum E_GRADE
{
    NORMAL = 0,
    LEGEND = 1,
    DIVINE = 2,
    HELL = 3,
    IMMORTAL = 4,
    MYTHIC = 5,
}
