/*
 * Turns actions on equipment and jewels into server requests: equipping, enhancing, reforging,
 * repairing, locking and dismantling. Each partial method is described by its attribute, whose
 * keys follow the parameters' order and give every value its wire type. Two requests, the one with
 * five locks and the automatic jewel fitting, also have a hand-written method that reshapes the
 * callers' arguments and then calls the partial one. Both ways end in the same request, but only
 * the hand-written lock method checks its input.
 */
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
    [WebCommand(1201, "BHItem/GetUserItemList", "WebItemGetUserItemList", typeof(T_WEB_ITEM_GET_USER_ITEMLIST))]
    public partial void BHItemGetUserItemList();

    /// <param name="disassemble_item_uid_array">The items to equip or take off (named so by the callers).</param>
    /// <param name="equip_slot_index">The equipment page, 1-based, or <see cref="PvpEquipSlotIndex"/>.</param>
    /// <param name="equip_position">Per item its slot, or -1 to take it off.</param>
    [WebCommand(1202, "BHItem/EquipUserItem", "WebItemEquipUserItem", typeof(T_WEB_ITEM_EQUIP_USER_ITEM),
        Callback = "callback_item_equip_user_item", Keys = "equip_item_uid:LongList equip_slot_index:Int equip_position:IntList")]
    public partial void BHItemEquipUserItem(List<long> disassemble_item_uid_array, int equip_slot_index, List<int> equip_position);

    /// <summary>
    /// The parameter equip_item_uid goes out as "item_uid". The callback text is spelled "enhacne",
    /// here and in the level variant; it is a name to be matched, so changing it on one side only
    /// would break the link.
    /// </summary>
    [WebCommand(1204, "BHItem/EnhanceUserItem", "WebItemEnhanceUserItem", typeof(T_WEB_ITEM_ENHANCE_USER_ITEM),
        Callback = "callback_item_enhacne_user_item", Keys = "item_uid:Long enhance_count:Int")]
    public partial void BHItemEnhanceUserItem(long equip_item_uid, int enhance_count);

    [WebCommand(1205, "BHItem/OpenJewelSlot", "WebItemOpenJewelSlot", typeof(T_WEB_ITEM_OPEN_JEWEL_SLOT),
        Callback = "callback_item_open_jewel_slot", Keys = "item_uid:Long open_slot_index:Int")]
    public partial void BHItemOpenJewelSlot(long item_uid, int open_slot_index);

    [WebCommand(1206, "BHItem/LockItem", "WebItemLockItem", typeof(T_WEB_ITEM_LOCK_ITEM),
        Callback = "callback_item_lock_item", Keys = "item_uid:Long lock_flag:Int")]
    public partial void BHItemLockItem(long equip_item_uid, int lock_flag);

    /// <summary>
    /// Here the list really holds items to dismantle; BHItemEquipUserItem has a parameter of the
    /// same name for items to equip, so check which method is called.
    /// </summary>
    [WebCommand(1207, "BHItem/DisassembleItem", "WebItemDisassembleItem", typeof(T_WEB_ITEM_DISASSEMBLE_ITEM),
        Callback = "callback_item_disassemble_item", Keys = "disassemble_item_uid_array:LongList")]
    public partial void BHItemDisassembleItem(List<long> disassemble_item_uid_array);

    [WebCommand(1208, "BHItem/ReforgeItem", "WebItemReforgeItem", typeof(T_WEB_ITEM_REFORGE_ITEM),
        Callback = "callback_item_reforge_item", Keys = "item_uid:Long limit_flag:Int")]
    public partial void BHItemReforgeItem(long item_uid, int limit_flag);

    [WebCommand(1209, "BHItem/ReforgeItemApply", "WebItemReforgeItemApply", typeof(T_WEB_ITEM_REFORGE_ITEM_APPLY),
        Callback = "callback_item_reforge_item_apply", Keys = "item_uid:Long recover_flag:Int")]
    public partial void BHItemReforgeItemApply(long item_uid, int recover_flag);

    /// <summary>
    /// Needs the jewel's id as well as the slot, since the slot alone does not say what to put in.
    /// </summary>
    [WebCommand(1210, "BHItem/EquipJewel", "WebItemEquipJewel", typeof(T_WEB_ITEM_EQUIP_JEWEL),
        Callback = "callback_item_equip_jewel", Keys = "item_uid:Long jewel_id:Text jewel_slot_index:Int")]
    public partial void BHItemEquipJewel(long item_uid, string jewel_id, int jewel_slot_index);

    /// <summary>
    /// The item and the slot are enough to name the jewel, so no jewel id is sent.
    /// </summary>
    [WebCommand(1211, "BHItem/UnEquipJewel", "WebItemUnEquipJewel", typeof(T_WEB_ITEM_UNEQUIP_JEWEL),
        Callback = "callback_item_unequip_jewel", Keys = "item_uid:Long jewel_slot_index:Int")]
    public partial void BHItemUnEquipJewel(long item_uid, int jewel_slot_index);

    [WebCommand(1212, "BHItem/RecoveryItem", "WebItemRecoveryItem", typeof(T_WEB_ITEM_RECOVERY_ITEM),
        Callback = "callback_item_recovery_item", Keys = "item_uid:Long free_repair_flag:Int")]
    public partial void BHItemRecoveryItem(long item_uid, int free_repair_flag);

    /// <summary>
    /// Works on jewels by id and count, so unlike its neighbours it carries no item uid.
    /// </summary>
    [WebCommand(1213, "BHItem/SellJewel", "WebItemSellJewel", typeof(T_WEB_ITEM_SELL_JEWEL),
        Callback = "callback_item_sell_jewel", Keys = "jewel_id:Text jewel_count:Int")]
    public partial void BHItemSellJewel(string jewel_id, int jewel_count);

    /// <summary>Sends the first five locks; fewer than five is the caller's fault.</summary>
    public void BHItemRetransUserItem(long item_uid, int[] lock_value)
    {
        // Must come before the length check, which would otherwise fail on null with a less
        // telling exception.
        ArgumentNullException.ThrowIfNull(lock_value);
        // Only a shorter array is refused: four locks throw, five are sent whole, and of seven the
        // last two are ignored.
        if (lock_value.Length < 5)
        {
            // Thrown before the request method is called, so nothing goes out with a lock missing.
            throw new ArgumentException($"Five locks are sent, not {lock_value.Length}.", nameof(lock_value));
        }

        // The array counts from 0 and the keys from 1: lock_value[0] becomes "lock_1" and
        // lock_value[4] becomes "lock_5".
        BHItemRetransUserItemLocks(item_uid, lock_value[0], lock_value[1], lock_value[2], lock_value[3], lock_value[4]);
    }

    /// <summary>Its request method <see cref="BHItemRetransUserItemLocks"/> takes the keys as sent; <see cref="BHItemRetransUserItem"/> takes the locks as an array.</summary>
    [WebCommand(1214, "BHItem/RetransUserItem", "WebItemRetransUserItem", typeof(T_WEB_ITEM_RETRANS_USER_ITEM),
        Callback = "callback_item_retrans_user_item", Keys = "item_uid:Long lock_1:Int lock_2:Int lock_3:Int lock_4:Int lock_5:Int")]
    public partial void BHItemRetransUserItemLocks(long item_uid, int lock_1, int lock_2, int lock_3, int lock_4, int lock_5);

    /// <summary>
    /// Differs from BHItemEnhanceUserItem in its keys: a level and a maximum count replace the
    /// single "enhance_count".
    /// </summary>
    [WebCommand(1215, "BHItem/EnhanceUserItemLevel", "WebItemEnhanceUserItemLevel", typeof(T_WEB_ITEM_ENHANCE_USER_ITEM_LEVEL),
        Callback = "callback_item_enhacne_user_item_level", Keys = "item_uid:Long item_level:Int max_count:Int")]
    public partial void BHItemEnhanceUserItemLevel(long equip_item_uid, int item_level, int max_count);

    /// <summary>
    /// The uids must arrive already joined into one text, as the key is Text and not LongList;
    /// nothing here builds or checks that text.
    /// </summary>
    [WebCommand(1216, "BHItem/RebirthUserItem", "WebItemRebirthUserItem", typeof(T_WEB_ITEM_REBIRTH_USER_ITEM),
        Callback = "callback_item_rebirth_user_item", Keys = "item_uid:Long uid_list:Text")]
    public partial void BHItemRebirthUserItem(long item_uid, string uid_list);

    /// <summary>
    /// Sends the uid as a number, while the confirmation below sends it as text: item 512 goes as
    /// 512 here and as "512" there. Copying the key from one to the other would change the wire
    /// type.
    /// </summary>
    [WebCommand(1217, "BHItem/SetReforgeUserItem", "WebItemSetReforgeUserItem", typeof(T_WEB_ITEM_SET_REFORGE_USER_ITEM),
        Callback = "callback_item_set_reforge_user_item", Keys = "item_uid:Long item_reforge_target_index:Int")]
    public partial void BHItemSetReforgeUserItem(long item_uid, int item_reforge_target_index);

    [WebCommand(1218, "BHItem/ConfirmReforgeUserItem", "WebItemConfirmReforgeUserItem", typeof(T_WEB_ITEM_CONFIRM_REFORGE_USER_ITEM),
        Callback = "callback_item_confirm_reforge_user_item", Keys = "item_uid:LongAsText new_reforge_confirm_flag:IntAsText")]
    public partial void BHItemConfirmReforgeUserItem(long item_uid, int new_reforge_confirm_flag);

    /// <summary>
    /// The two uid arguments differ in form: the promoted item goes as decimal text, the materials
    /// as a list of longs.
    /// </summary>
    [WebCommand(1219, "BHItem/AddRarityExpUserItem", "WebItemAddRarityExpUserItem", typeof(T_WEB_ITEM_ADD_RARITY_EXP_USER_ITEM),
        Callback = "callback_item_add_rarity_exp_user_item", Keys = "item_uid:LongAsText material_item_uid_array:LongList")]
    public partial void BHItemAddRarityExpUserItem(long item_uid, List<long> material_item_uid_array);

    [WebCommand(1220, "BHItem/GradeEvolutionUserItem", "WebItemGradeEvolutionUserItem", typeof(T_WEB_ITEM_GRADE_EVOLUTION_USER_ITEM),
        Callback = "callback_item_grade_evolution_item", Keys = "item_uid:LongAsText")]
    public partial void BHItemGradeEvolutionUserItem(long item_uid);

    /// <summary>The jewel id is not sent: the five slot texts say it all.</summary>
    public void BHItemEquipJewelAuto(long item_uid, string jewel_id, string item_jewel_slot_1, string item_jewel_slot_2, string item_jewel_slot_3, string item_jewel_slot_4, string item_jewel_slot_5)
    {
        // The discard shows that the argument is left out on purpose. It is never read, so its
        // value, even null, has no effect.
        _ = jewel_id;
        // The texts are passed on unchanged and in slot order; the first goes out as
        // "item_jewel_slot_1". All five go in one request, where BHItemEquipJewel fills one slot
        // at a time.
        BHItemEquipJewelAutoSlots(item_uid, item_jewel_slot_1, item_jewel_slot_2, item_jewel_slot_3, item_jewel_slot_4, item_jewel_slot_5);
    }

    /// <summary>Its request method <see cref="BHItemEquipJewelAutoSlots"/> takes the keys as sent; <see cref="BHItemEquipJewelAuto"/> also takes the unsent jewel id.</summary>
    [WebCommand(1221, "BHItem/EquipJewelAuto", "WebItemEquipJewelAuto", typeof(T_WEB_ITEM_EQUIP_JEWEL_AUTO),
        Callback = "callback_item_equip_jewel_auto", Keys = "item_uid:Long item_jewel_slot_1:Text item_jewel_slot_2:Text item_jewel_slot_3:Text item_jewel_slot_4:Text item_jewel_slot_5:Text")]
    public partial void BHItemEquipJewelAutoSlots(long item_uid, string item_jewel_slot_1, string item_jewel_slot_2, string item_jewel_slot_3, string item_jewel_slot_4, string item_jewel_slot_5);
}
