namespace Game.Equipment;

/// <summary>What an inventory click of the equipment screen does; every equipment sub-popup reads and writes it.</summary>
public enum E_EquipState
{
    MAIN = 0,
    ENHANCE = 1,
    DISASSEMBLE = 2,
    DISASSEMBLE_RESULT = 3,
    REFORGE = 4,
    PRODUCTION = 5,
    AVATAR = 6,
    POWER = 7,
    JEWEL = 8,
    JEWEL_WITH_HOLE = 9,
    PROMOTION = 10,
    EVOLUTION = 11,
}

/// <summary>The equipment inventory's part tabs.</summary>
public enum E_UI_Tab_Equip
{
    WEAPON = 0,
    SUB = 1,
    HELM = 2,
    ARMOR = 3,
    RING = 4,
    SHOES = 5,
    ALL = 6,
    ENUMMAX = 7,
}
