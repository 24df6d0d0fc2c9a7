namespace Game.Battle.Flow.Drops;

/// <summary>The kind of currency a coin template stands for.</summary>
public enum E_DropType
{
    GOLD = 0,
    BOX = 1,
    ORACLE = 2,
    SOUL_STONE = 3,
    IMMORTAL_COIN = 4,
    EVENT_COIN = 5,
    ABYSS_STONE = 6,
    RUNE_RED = 7,
    RUNE_BLUE = 8,
    RUNE_YELLOW = 9,
    RUNE_GREEN = 10,
    IMMORTAL_PIECE = 11,
    EQUIP_PIECE = 12,
}
