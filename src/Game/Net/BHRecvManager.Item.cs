/*
 * Exposes the nullable delegates that carry item replies to their callers as typed records. Each
 * field is a single slot: a plain assignment replaces the previous method, and the field keeps its
 * method after a reply unless someone clears it. A screen that closes should therefore release
 * what it assigned, or a later reply can still reach it.
 */
using Game.Net.Records;

namespace Game.Net;

// Callback fields of the item commands (the item list's reply goes on with the login chain instead).
public sealed partial class BHRecvManager
{
    public Action<T_WEB_ITEM_EQUIP_USER_ITEM>? callback_item_equip_user_item;
    public Action<T_WEB_ITEM_ENHANCE_USER_ITEM>? callback_item_enhacne_user_item;
    public Action<T_WEB_ITEM_OPEN_JEWEL_SLOT>? callback_item_open_jewel_slot;
    public Action<T_WEB_ITEM_LOCK_ITEM>? callback_item_lock_item;
    public Action<T_WEB_ITEM_DISASSEMBLE_ITEM>? callback_item_disassemble_item;
    /// <summary>
    /// This and callback_item_reforge_item_apply take different record types, as do the set and
    /// confirm pair below, so a caller that sends both commands of a pair has to assign both
    /// fields.
    /// </summary>
    public Action<T_WEB_ITEM_REFORGE_ITEM>? callback_item_reforge_item;
    public Action<T_WEB_ITEM_REFORGE_ITEM_APPLY>? callback_item_reforge_item_apply;
    public Action<T_WEB_ITEM_EQUIP_JEWEL>? callback_item_equip_jewel;
    public Action<T_WEB_ITEM_UNEQUIP_JEWEL>? callback_item_unequip_jewel;
    public Action<T_WEB_ITEM_RECOVERY_ITEM>? callback_item_recovery_item;
    public Action<T_WEB_ITEM_SELL_JEWEL>? callback_item_sell_jewel;
    public Action<T_WEB_ITEM_RETRANS_USER_ITEM>? callback_item_retrans_user_item;
    public Action<T_WEB_ITEM_ENHANCE_USER_ITEM_LEVEL>? callback_item_enhacne_user_item_level;
    public Action<T_WEB_ITEM_REBIRTH_USER_ITEM>? callback_item_rebirth_user_item;
    public Action<T_WEB_ITEM_SET_REFORGE_USER_ITEM>? callback_item_set_reforge_user_item;
    public Action<T_WEB_ITEM_CONFIRM_REFORGE_USER_ITEM>? callback_item_confirm_reforge_user_item;
    public Action<T_WEB_ITEM_ADD_RARITY_EXP_USER_ITEM>? callback_item_add_rarity_exp_user_item;
    public Action<T_WEB_ITEM_GRADE_EVOLUTION_USER_ITEM>? callback_item_grade_evolution_item;
    public Action<T_WEB_ITEM_EQUIP_JEWEL_AUTO>? callback_item_equip_jewel_auto;
}
