/*
 * Turns page strings into references to equipment, avatars and companions the account already
 * holds. The public setters differ in target array, slot count and lookup, and share FillPage,
 * which splits the string and stores a result for every slot, null included, so a shorter new page
 * also clears what the old one had. Goods are looked up at the moment of the call.
 */
namespace Game.Account;

// The equip pages as the option record spells them: one string a page, pieces split at "/", "~"
// for an empty slot. A piece naming something the account does not hold, and a slot the string
// is too short to reach, leave the slot empty.
public sealed partial class PersistData
{
    /// <summary>
    /// Not being an empty string, it survives the equipment split and keeps later pieces in place:
    /// "7/~/9" aims at slots 0 and 2.
    /// </summary>
    public const string EmptySlotPiece = "~";

    public void SetEquippedSlot_equip(string? equip_item_list, int ui_index_slot)
    {
        // Pages count from 0 here; one outside 0 to EquipPages - 1 is ignored before it can index
        // the array.
        if (IsPage(ui_index_slot))
        {
            // Equipment pages alone drop empty pieces.
            FillPage(equip_item_list, StringSplitOptions.RemoveEmptyEntries, EquipSlots, EquipOf, (slot, e) => equipped_slot_equip[ui_index_slot, slot] = e);
        }
    }

    public void SetEquippedSlot_avatar(string? equip_avatar_list, int ui_index_slot)
    {
        if (IsPage(ui_index_slot))
        {
            // Empty pieces keep their position here: "a//b" aims at slots 0 and 2, where the
            // equipment split would put b in slot 1.
            FillPage(equip_avatar_list, StringSplitOptions.None, EquipSlots, AvatarOf, (slot, a) => equipped_slot_avatar[ui_index_slot, slot] = a);
        }
    }

    public void SetEquippedSlot_freind(string? equip_friend_list, int ui_index_slot)
    {
        if (IsPage(ui_index_slot))
        {
            FillPage(equip_friend_list, StringSplitOptions.None, FriendSlots, FriendOf, (slot, f) => equipped_slot_friend[ui_index_slot, slot] = f);
        }
    }

    public void SetEquippedPvp_equip(string? pvp_item_list) =>
        FillPage(pvp_item_list, StringSplitOptions.None, EquipSlots, EquipOf, (slot, e) => equipped_pvp_equip[slot] = e);

    public void SetEquippedPvp_avatar(string? pvp_avatar_list) =>
        FillPage(pvp_avatar_list, StringSplitOptions.None, EquipSlots, AvatarOf, (slot, a) => equipped_pvp_avatar[slot] = a);

    public void SetEquippedPvp_freind(string? pvp_friend_list) =>
        FillPage(pvp_friend_list, StringSplitOptions.None, FriendSlots, FriendOf, (slot, f) => equipped_pvp_friend[slot] = f);

    private static void FillPage<T>(string? page, StringSplitOptions options, int slots, Func<string[], int, T?> held, Action<int, T?> store)
        where T : class
    {
        // A null page gives no pieces, so the loop empties all its slots. Pieces beyond the last
        // slot are not read.
        string[] pieces = page?.Split('/', options) ?? [];
        for (int slot = 0; slot < slots; slot++)
        {
            store(slot, held(pieces, slot));
        }
    }

    private static bool IsPage(int ui_index_slot) => ui_index_slot >= 0 && ui_index_slot < EquipPages;

    /// <summary>
    /// Null stands for three cases alike: the string ended before this slot, the piece is empty, or
    /// it is the placeholder.
    /// </summary>
    private static string? PieceAt(string[] pieces, int slot) =>
        slot < pieces.Length && pieces[slot] is { Length: > 0 } piece && piece != EmptySlotPiece ? piece : null;

    private EquipData? EquipOf(string[] pieces, int slot) =>
        AccountText.TryLong(PieceAt(pieces, slot), out long uid) ? GetEquipData(uid) : null;

    /// <summary>
    /// Avatars are found by their text id, so there is no number to parse as with equipment and
    /// companions.
    /// </summary>
    private AvatarData? AvatarOf(string[] pieces, int slot) => PieceAt(pieces, slot) is { } id ? GetAvatarData(id) : null;

    private FriendData? FriendOf(string[] pieces, int slot) =>
        AccountText.TryLong(PieceAt(pieces, slot), out long uid) ? GetFriendData(uid) : null;
}
