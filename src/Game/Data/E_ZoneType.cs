namespace Game.Data;

/// <summary>The kind of zone being played.</summary>
public enum E_ZoneType
{
    NORMAL = 0,
    NOMAL_DUNGEON = 1,
    SPECIAL_DUNGEON = 2,
    ABYSS = 3,
}
