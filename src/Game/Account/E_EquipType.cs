namespace Game.Account;

/// <summary>The slot an equipment item or avatar is worn in; the values index the gear and avatar pages (position 9 has no member).</summary>
public enum E_EquipType
{
    WEAPON = 0,
    SUB = 1,
    HELM = 2,
    ARMOR = 3,
    BELT = 4,
    EARRING = 5,
    NECKLACE = 6,
    SHOES = 7,
    RING = 8,
    WING = 10,
}
