/*
 * Numbers the popups from 0 to 22 without gaps, with -1 for no popup.
 */
namespace Game.UI;

/// <summary>The lobby's main popups by state.</summary>
public enum E_PopupState
{
    /// <summary>
    /// A field left unset holds 0, which is POP_EQUIP, so NONE has to be assigned explicitly.
    /// </summary>
    NONE = -1,
    POP_EQUIP = 0,
    POP_FRIEND = 1,
    POP_SKILL = 2,
    POP_COLLECTION = 3,
    POP_BOX = 4,
    POP_SHOP = 5,
    POP_RELIC = 6,
    POP_OPTION = 7,
    POP_DUNGEON = 8,
    POP_POST = 9,
    POP_MATERIAL = 10,
    POP_CREATE = 11,
    POP_PUB = 12,
    POP_RANDOMBOX = 13,
    POP_MONTH = 14,
    POP_ACHIEVE = 15,
    POP_VIP = 16,
    POP_ADVANCE = 17,
    POP_GUILD = 18,
    POP_VEHICLE = 19,
    POP_MESSAGEBOX = 20,
    POP_RANKING = 21,
    POP_ADVENTURE = 22,
}
