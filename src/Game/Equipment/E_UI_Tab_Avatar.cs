namespace Game.Equipment;

/// <summary>The avatar inventory's part tabs.</summary>
public enum E_UI_Tab_Avatar
{
    WEAPON = 0,
    SUB = 1,
    HELM = 2,
    ARMOR = 3,
    WING = 4,
    ALL = 5,
    ENUMMAX = 6,
}
