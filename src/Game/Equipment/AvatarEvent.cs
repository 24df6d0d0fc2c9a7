namespace Game.Equipment;

/// <summary>What the avatar panel's question does on Yes.</summary>
public enum AvatarEvent
{
    SET_MAGIC = 0,
    EXTRACT_MAGIC = 1,
    SELL_MAGIC = 2,
    REWRITE_MAGIC = 3,
}
