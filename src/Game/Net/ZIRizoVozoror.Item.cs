using Game.Net.Records;

namespace Game.Net;

// The item commands: the account's equipment items by their uid. "item_uid" is a number in most
// of them but decimal text in the reforge confirmation, the rarity promotion and the grade
// evolution, as the server reads each.
public sealed partial class ZIRizoVozoror
{
    /// <summary>The "equip_slot_index" of the PVP set, whatever equipment page is current.</summary>
    public const int PvpEquipSlotIndex = 99;

    private static readonly WebKey ItemUid = WebKey.Long("item_uid");
    private static readonly WebKey ItemUidAsText = WebKey.LongAsText("item_uid");

    /// <summary>The reply goes on with the login chain through its own handler.</summary>
    public static readonly WebCommand<T_WEB_ITEM_GET_USER_ITEMLIST> ItemGetUserItemList = new(
        1201, "BHItem/GetUserItemList", WebKeys.SessionHead, "WebItemGetUserItemList", null);

    public static readonly WebCommand<T_WEB_ITEM_EQUIP_USER_ITEM> ItemEquipUserItem = new(
        1202, "BHItem/EquipUserItem", WebKeys.SessionHead, "WebItemEquipUserItem", static r => ref r.callback_item_equip_user_item,
        WebKey.LongList("equip_item_uid"), WebKey.Int("equip_slot_index"), WebKey.IntList("equip_position"));

    public static readonly WebCommand<T_WEB_ITEM_ENHANCE_USER_ITEM> ItemEnhanceUserItem = new(
        1204, "BHItem/EnhanceUserItem", WebKeys.SessionHead, "WebItemEnhanceUserItem", static r => ref r.callback_item_enhacne_user_item,
        ItemUid, WebKey.Int("enhance_count"));

    public static readonly WebCommand<T_WEB_ITEM_OPEN_JEWEL_SLOT> ItemOpenJewelSlot = new(
        1205, "BHItem/OpenJewelSlot", WebKeys.SessionHead, "WebItemOpenJewelSlot", static r => ref r.callback_item_open_jewel_slot,
        ItemUid, WebKey.Int("open_slot_index"));

    public static readonly WebCommand<T_WEB_ITEM_LOCK_ITEM> ItemLockItem = new(
        1206, "BHItem/LockItem", WebKeys.SessionHead, "WebItemLockItem", static r => ref r.callback_item_lock_item,
        ItemUid, WebKey.Int("lock_flag"));

    public static readonly WebCommand<T_WEB_ITEM_DISASSEMBLE_ITEM> ItemDisassembleItem = new(
        1207, "BHItem/DisassembleItem", WebKeys.SessionHead, "WebItemDisassembleItem", static r => ref r.callback_item_disassemble_item,
        WebKey.LongList("disassemble_item_uid_array"));

    public static readonly WebCommand<T_WEB_ITEM_REFORGE_ITEM> ItemReforgeItem = new(
        1208, "BHItem/ReforgeItem", WebKeys.SessionHead, "WebItemReforgeItem", static r => ref r.callback_item_reforge_item,
        ItemUid, WebKey.Int("limit_flag"));

    public static readonly WebCommand<T_WEB_ITEM_REFORGE_ITEM_APPLY> ItemReforgeItemApply = new(
        1209, "BHItem/ReforgeItemApply", WebKeys.SessionHead, "WebItemReforgeItemApply", static r => ref r.callback_item_reforge_item_apply,
        ItemUid, WebKey.Int("recover_flag"));

    public static readonly WebCommand<T_WEB_ITEM_EQUIP_JEWEL> ItemEquipJewel = new(
        1210, "BHItem/EquipJewel", WebKeys.SessionHead, "WebItemEquipJewel", static r => ref r.callback_item_equip_jewel,
        ItemUid, WebKey.Text("jewel_id"), WebKey.Int("jewel_slot_index"));

    public static readonly WebCommand<T_WEB_ITEM_UNEQUIP_JEWEL> ItemUnEquipJewel = new(
        1211, "BHItem/UnEquipJewel", WebKeys.SessionHead, "WebItemUnEquipJewel", static r => ref r.callback_item_unequip_jewel,
        ItemUid, WebKey.Int("jewel_slot_index"));

    public static readonly WebCommand<T_WEB_ITEM_RECOVERY_ITEM> ItemRecoveryItem = new(
        1212, "BHItem/RecoveryItem", WebKeys.SessionHead, "WebItemRecoveryItem", static r => ref r.callback_item_recovery_item,
        ItemUid, WebKey.Int("free_repair_flag"));

    public static readonly WebCommand<T_WEB_ITEM_SELL_JEWEL> ItemSellJewel = new(
        1213, "BHItem/SellJewel", WebKeys.SessionHead, "WebItemSellJewel", static r => ref r.callback_item_sell_jewel,
        WebKey.Text("jewel_id"), WebKey.Int("jewel_count"));

    /// <summary>Its request method <see cref="BHItemRetransUserItemLocks"/> takes the keys as sent; <see cref="BHItemRetransUserItem"/> takes the locks as an array.</summary>
    public static readonly WebCommand<T_WEB_ITEM_RETRANS_USER_ITEM> ItemRetransUserItemLocks = new(
        1214, "BHItem/RetransUserItem", WebKeys.SessionHead, "WebItemRetransUserItem", static r => ref r.callback_item_retrans_user_item,
        ItemUid, WebKey.Int("lock_1"), WebKey.Int("lock_2"), WebKey.Int("lock_3"), WebKey.Int("lock_4"), WebKey.Int("lock_5"));

    public static readonly WebCommand<T_WEB_ITEM_ENHANCE_USER_ITEM_LEVEL> ItemEnhanceUserItemLevel = new(
        1215, "BHItem/EnhanceUserItemLevel", WebKeys.SessionHead, "WebItemEnhanceUserItemLevel", static r => ref r.callback_item_enhacne_user_item_level,
        ItemUid, WebKey.Int("item_level"), WebKey.Int("max_count"));

    public static readonly WebCommand<T_WEB_ITEM_REBIRTH_USER_ITEM> ItemRebirthUserItem = new(
        1216, "BHItem/RebirthUserItem", WebKeys.SessionHead, "WebItemRebirthUserItem", static r => ref r.callback_item_rebirth_user_item,
        ItemUid, WebKey.Text("uid_list"));

    public static readonly WebCommand<T_WEB_ITEM_SET_REFORGE_USER_ITEM> ItemSetReforgeUserItem = new(
        1217, "BHItem/SetReforgeUserItem", WebKeys.SessionHead, "WebItemSetReforgeUserItem", static r => ref r.callback_item_set_reforge_user_item,
        ItemUid, WebKey.Int("item_reforge_target_index"));

    public static readonly WebCommand<T_WEB_ITEM_CONFIRM_REFORGE_USER_ITEM> ItemConfirmReforgeUserItem = new(
        1218, "BHItem/ConfirmReforgeUserItem", WebKeys.SessionHead, "WebItemConfirmReforgeUserItem", static r => ref r.callback_item_confirm_reforge_user_item,
        ItemUidAsText, WebKey.IntAsText("new_reforge_confirm_flag"));

    public static readonly WebCommand<T_WEB_ITEM_ADD_RARITY_EXP_USER_ITEM> ItemAddRarityExpUserItem = new(
        1219, "BHItem/AddRarityExpUserItem", WebKeys.SessionHead, "WebItemAddRarityExpUserItem", static r => ref r.callback_item_add_rarity_exp_user_item,
        ItemUidAsText, WebKey.LongList("material_item_uid_array"));

    public static readonly WebCommand<T_WEB_ITEM_GRADE_EVOLUTION_USER_ITEM> ItemGradeEvolutionUserItem = new(
        1220, "BHItem/GradeEvolutionUserItem", WebKeys.SessionHead, "WebItemGradeEvolutionUserItem", static r => ref r.callback_item_grade_evolution_item,
        ItemUidAsText);

    /// <summary>Its request method <see cref="BHItemEquipJewelAutoSlots"/> takes the keys as sent; <see cref="BHItemEquipJewelAuto"/> also takes the unsent jewel id.</summary>
    public static readonly WebCommand<T_WEB_ITEM_EQUIP_JEWEL_AUTO> ItemEquipJewelAutoSlots = new(
        1221, "BHItem/EquipJewelAuto", WebKeys.SessionHead, "WebItemEquipJewelAuto", static r => ref r.callback_item_equip_jewel_auto,
        ItemUid, WebKey.Text("item_jewel_slot_1"), WebKey.Text("item_jewel_slot_2"), WebKey.Text("item_jewel_slot_3"), WebKey.Text("item_jewel_slot_4"), WebKey.Text("item_jewel_slot_5"));

    public void BHItemGetUserItemList() => ItemGetUserItemList.Send(this);

    /// <param name="disassemble_item_uid_array">The items to equip or take off (named so by the callers).</param>
    /// <param name="equip_slot_index">The equipment page, 1-based, or <see cref="PvpEquipSlotIndex"/>.</param>
    /// <param name="equip_position">Per item its slot, or -1 to take it off.</param>
    public void BHItemEquipUserItem(List<long> disassemble_item_uid_array, int equip_slot_index, List<int> equip_position) =>
        ItemEquipUserItem.Send(this, disassemble_item_uid_array, equip_slot_index, equip_position);

    public void BHItemEnhanceUserItem(long equip_item_uid, int enhance_count) => ItemEnhanceUserItem.Send(this, equip_item_uid, enhance_count);

    public void BHItemOpenJewelSlot(long item_uid, int open_slot_index) => ItemOpenJewelSlot.Send(this, item_uid, open_slot_index);

    public void BHItemLockItem(long equip_item_uid, int lock_flag) => ItemLockItem.Send(this, equip_item_uid, lock_flag);

    public void BHItemDisassembleItem(List<long> disassemble_item_uid_array) => ItemDisassembleItem.Send(this, disassemble_item_uid_array);

    public void BHItemReforgeItem(long item_uid, int limit_flag) => ItemReforgeItem.Send(this, item_uid, limit_flag);

    public void BHItemReforgeItemApply(long item_uid, int recover_flag) => ItemReforgeItemApply.Send(this, item_uid, recover_flag);

    public void BHItemEquipJewel(long item_uid, string jewel_id, int jewel_slot_index) => ItemEquipJewel.Send(this, item_uid, jewel_id, jewel_slot_index);

    public void BHItemUnEquipJewel(long item_uid, int jewel_slot_index) => ItemUnEquipJewel.Send(this, item_uid, jewel_slot_index);

    public void BHItemRecoveryItem(long item_uid, int free_repair_flag) => ItemRecoveryItem.Send(this, item_uid, free_repair_flag);

    public void BHItemSellJewel(string jewel_id, int jewel_count) => ItemSellJewel.Send(this, jewel_id, jewel_count);

    /// <summary>Sends the first five locks; fewer than five is the caller's fault.</summary>
    public void BHItemRetransUserItem(long item_uid, int[] lock_value)
    {
        ArgumentNullException.ThrowIfNull(lock_value);
        if (lock_value.Length < 5)
        {
            throw new ArgumentException($"Five locks are sent, not {lock_value.Length}.", nameof(lock_value));
        }

        BHItemRetransUserItemLocks(item_uid, lock_value[0], lock_value[1], lock_value[2], lock_value[3], lock_value[4]);
    }

    public void BHItemRetransUserItemLocks(long item_uid, int lock_1, int lock_2, int lock_3, int lock_4, int lock_5) =>
        ItemRetransUserItemLocks.Send(this, item_uid, lock_1, lock_2, lock_3, lock_4, lock_5);

    public void BHItemEnhanceUserItemLevel(long equip_item_uid, int item_level, int max_count) =>
        ItemEnhanceUserItemLevel.Send(this, equip_item_uid, item_level, max_count);

    public void BHItemRebirthUserItem(long item_uid, string uid_list) => ItemRebirthUserItem.Send(this, item_uid, uid_list);

    public void BHItemSetReforgeUserItem(long item_uid, int item_reforge_target_index) => ItemSetReforgeUserItem.Send(this, item_uid, item_reforge_target_index);

    public void BHItemConfirmReforgeUserItem(long item_uid, int new_reforge_confirm_flag) =>
        ItemConfirmReforgeUserItem.Send(this, item_uid, new_reforge_confirm_flag);

    public void BHItemAddRarityExpUserItem(long item_uid, List<long> material_item_uid_array) =>
        ItemAddRarityExpUserItem.Send(this, item_uid, material_item_uid_array);

    public void BHItemGradeEvolutionUserItem(long item_uid) => ItemGradeEvolutionUserItem.Send(this, item_uid);

    /// <summary>The jewel id is not sent: the five slot texts say it all.</summary>
    public void BHItemEquipJewelAuto(long item_uid, string jewel_id, string item_jewel_slot_1, string item_jewel_slot_2, string item_jewel_slot_3, string item_jewel_slot_4, string item_jewel_slot_5)
    {
        _ = jewel_id;
        BHItemEquipJewelAutoSlots(item_uid, item_jewel_slot_1, item_jewel_slot_2, item_jewel_slot_3, item_jewel_slot_4, item_jewel_slot_5);
    }

    public void BHItemEquipJewelAutoSlots(long item_uid, string item_jewel_slot_1, string item_jewel_slot_2, string item_jewel_slot_3, string item_jewel_slot_4, string item_jewel_slot_5) =>
        ItemEquipJewelAutoSlots.Send(this, item_uid, item_jewel_slot_1, item_jewel_slot_2, item_jewel_slot_3, item_jewel_slot_4, item_jewel_slot_5);
}
