namespace Game.Lobby;

/// <summary>The anchors the lobby's one hero figure moves between.</summary>
public enum E_HeroPosition
{
    MAIN = 0,
    EQUIP = 1,
    AVATAR = 2,
    COLLECTION_EQUIP = 3,
    COLLECTION_AVATAR = 4,
    AVATAR_SHOP = 5,
    RANK_INFO = 6,
    RANDOM_BOX = 7,
    EVENT = 8,
}
