namespace Game.Battle.Attacks;

/// <summary>A shot's special behaviour.</summary>
public enum E_AdvanceOption
{
    NONE = 0,
    E_BLACK_HOLE = 1,
    E_DUPLICATE_EGO = 2,
    E_DEFENSE_WALL = 3,
}
