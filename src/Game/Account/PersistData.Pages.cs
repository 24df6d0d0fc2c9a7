using Engine.Diagnostics;
using Game.Data;

namespace Game.Account;

// Queries of the equip pages: five numbered pages and the PVP page of gear, avatars and companions.
// A current page index or slot outside the pages reads as an empty slot (logged once), so a bad
// value from a reply cannot stop a screen or the stat rebuild.
public sealed partial class PersistData
{
    public bool IsEquippedEquip(EquipData? data) =>
        data is not null && (AnyPage(equipped_slot_equip, e => e.equip_uid == data.equip_uid) || IsEquippedEquip_pvp_page(data));

    public bool IsEquippedAvatar(AvatarData? data)
    {
        if (data is null)
        {
            return false;
        }

        // Loops rather than predicates: the costume cells ask this for every cell they draw.
        foreach (var worn in equipped_slot_avatar)
        {
            if (SameAvatar(worn, data))
            {
                return true;
            }
        }

        return IsEquippedAvatar_pvp_page(data);
    }

    public bool IsEquippedFriend(FriendData? data)
    {
        if (data is null)
        {
            return false;
        }

        // Loops rather than predicates: list cells ask this for every row they draw.
        foreach (var f in equipped_slot_friend)
        {
            if (f is not null && f.unit_uid == data.unit_uid)
            {
                return true;
            }
        }

        return IsEquippedFriend_pvp_page(data);
    }

    // Loops rather than lambdas: list cells ask this on every redraw, and a capturing lambda allocates each time.
    public bool IsEquippedEquip_current_page(EquipData? data)
    {
        for (int s = 0; data is not null && s < EquipSlots; s++)
        {
            if (GetEquippedEquip_current_page(s)?.equip_uid == data.equip_uid)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsEquippedAvatar_current_page(AvatarData? data)
    {
        for (int s = 0; data is not null && s < EquipSlots; s++)
        {
            if (SameAvatar(GetEquippedAvatar_current_page(s), data))
            {
                return true;
            }
        }

        return false;
    }

    public bool IsEquippedFriend_current_page(FriendData? data)
    {
        for (int s = 0; data is not null && s < FriendSlots; s++)
        {
            if (GetEquippedFriend_current_page(s)?.unit_uid == data.unit_uid)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsEquippedEquip_pvp_page(EquipData? data)
    {
        foreach (var worn in equipped_pvp_equip)
        {
            if (data is not null && worn is not null && worn.equip_uid == data.equip_uid)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsEquippedAvatar_pvp_page(AvatarData? data)
    {
        foreach (var worn in equipped_pvp_avatar)
        {
            if (data is not null && SameAvatar(worn, data))
            {
                return true;
            }
        }

        return false;
    }

    public bool IsEquippedFriend_pvp_page(FriendData? data)
    {
        foreach (var f in equipped_pvp_friend)
        {
            if (data is not null && f is not null && f.unit_uid == data.unit_uid)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsEquippedEquip_current_type_page(EquipData? data, bool isPvp) => isPvp ? IsEquippedEquip_pvp_page(data) : IsEquippedEquip_current_page(data);

    public bool IsEquippedAvatar_current_type_page(AvatarData? data, bool isPvp) => isPvp ? IsEquippedAvatar_pvp_page(data) : IsEquippedAvatar_current_page(data);

    public bool IsEquippedFriend_current_type_page(FriendData? data, bool isPvp) => isPvp ? IsEquippedFriend_pvp_page(data) : IsEquippedFriend_current_page(data);

    public EquipData? GetEquippedEquip_current_page(int slot_part) => PageSlot(equipped_slot_equip, current_ui_slot_page_equip, slot_part);

    public AvatarData? GetEquippedAvatar_current_page(int slot_part) => PageSlot(equipped_slot_avatar, current_ui_slot_page_equip, slot_part);

    public FriendData? GetEquippedFriend_current_page(int slot_position) => PageSlot(equipped_slot_friend, current_ui_slot_page_friend, slot_position);

    public EquipData? GetEquippedEquip_pvp_page(int slot_part) => PvpSlot(equipped_pvp_equip, slot_part);

    public AvatarData? GetEquippedAvatar_pvp_page(int slot_part) => PvpSlot(equipped_pvp_avatar, slot_part);

    public FriendData? GetEquippedFriend_pvp_page(int slot_position) => PvpSlot(equipped_pvp_friend, slot_position);

    public EquipData? GetEquippedEquip_current_type_page(int slot_part, bool isPvp) =>
        isPvp ? GetEquippedEquip_pvp_page(slot_part) : GetEquippedEquip_current_page(slot_part);

    public AvatarData? GetEquippedAvatar_current_type_page(int slot_part, bool isPvp) =>
        isPvp ? GetEquippedAvatar_pvp_page(slot_part) : GetEquippedAvatar_current_page(slot_part);

    public FriendData? GetEquippedFriend_current_type_page(int slot_position, bool isPvp) =>
        isPvp ? GetEquippedFriend_pvp_page(slot_position) : GetEquippedFriend_current_page(slot_position);

    public int GetEquipedHeroInitValue(E_EquipType type) => (int)(GetEquippedEquip_current_page((int)type)?.nInitValue_scaled ?? 0);

    /// <summary>The weapon's pair type; near (1) without a weapon.</summary>
    public int GetCurWeaponPairType() => GetEquippedEquip_current_page((int)E_EquipType.WEAPON)?.PairType ?? 1;

    /// <summary>Pieces worn on any page, locked or carrying a jewel are protected.</summary>
    public bool IsEquipment_equipped_locked_jeweled(EquipData? data) =>
        data is not null && (IsEquippedEquip(data) || data.IsLock || GameData.IsJewelEquipped(data));

    /// <summary>
    /// The first set that wears the piece, for its mark: preset page 1 to 5, <see cref="PvpSetMark"/>
    /// for the PVP set, or null when no set of the account wears it.
    /// </summary>
    public int? WornIn(EquipData? data) =>
        data is null ? null : FirstPage(equipped_slot_equip, e => e.equip_uid == data.equip_uid) ?? (IsEquippedEquip_pvp_page(data) ? PvpSetMark : null);

    /// <summary>The first set that wears the costume, as <see cref="WornIn(EquipData?)"/>.</summary>
    public int? WornIn(AvatarData? data) =>
        data is null ? null : FirstPage(equipped_slot_avatar, a => SameAvatar(a, data)) ?? (IsEquippedAvatar_pvp_page(data) ? PvpSetMark : null);

    /// <summary>What <see cref="WornIn(EquipData?)"/> gives for the PVP set.</summary>
    public const int PvpSetMark = 0;

    private static int? FirstPage<T>(T?[,] pages, Func<T, bool> same)
        where T : class
    {
        for (int page = 0; page < pages.GetLength(0); page++)
        {
            for (int slot = 0; slot < pages.GetLength(1); slot++)
            {
                if (pages[page, slot] is { } worn && same(worn))
                {
                    return page + 1;
                }
            }
        }

        return null;
    }

    private static bool SameAvatar(AvatarData? worn, AvatarData data) => worn is not null && string.Equals(worn.AvatarId, data.AvatarId, StringComparison.Ordinal);

    private static bool AnyPage<T>(T?[,] pages, Func<T, bool> same)
        where T : class
    {
        for (int page = 0; page < pages.GetLength(0); page++)
        {
            for (int slot = 0; slot < pages.GetLength(1); slot++)
            {
                if (pages[page, slot] is { } worn && same(worn))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static T? PageSlot<T>(T?[,] pages, int page, int slot)
        where T : class
    {
        if ((uint)page < (uint)pages.GetLength(0) && (uint)slot < (uint)pages.GetLength(1))
        {
            return pages[page, slot];
        }

        Log.Once(LogLevel.Error, "EquipPage:" + typeof(T).Name + ":" + page + ":" + slot, $"Equip page {page} slot {slot} is outside the {pages.GetLength(0)} pages of {pages.GetLength(1)} slots; read as empty.");
        return null;
    }

    private static T? PvpSlot<T>(T?[] page, int slot)
        where T : class
    {
        if ((uint)slot < (uint)page.Length)
        {
            return page[slot];
        }

        Log.Once(LogLevel.Error, "PvpPage:" + typeof(T).Name + ":" + slot, $"PVP page slot {slot} is outside its {page.Length} slots; read as empty.");
        return null;
    }
}
