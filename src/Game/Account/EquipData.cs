namespace Game.Account;

/// <summary>
/// One piece of equipment. The server's values come from its item row; name, slot, pair type,
/// set and the main values are filled from the equipment tables by the data layer. Shared by
/// reference between the inventory, the equip pages and the screens, and updated in place.
/// </summary>
public sealed class EquipData
{
    public const int DefaultOptionSlots = 7;
    public const int UniqueOptionSlots = 5;
    public const int JewelSlots = 5;

    /// <summary>The equipment table id.</summary>
    public string? EquipId;

    /// <summary>Text key of the name.</summary>
    public string? Name;

    public int Grade;

    /// <summary>Enhancement level.</summary>
    public int Level;

    public E_EquipType Type;
    public int PairType;
    public string? EquipSetId;

    // Default options slot by slot: a stat-option code and its value; -1 and 0 mark an empty slot.
    public int[] OptionIdx = new int[DefaultOptionSlots];
    public float[] OptionValue = new float[DefaultOptionSlots];

    // Unique options slot by slot: unique-option id, stat-option code and value; -1, -1 and 0 mark an empty slot.
    public int[] UniqueId = new int[UniqueOptionSlots];
    public int[] UniqueOptionIdx = new int[UniqueOptionSlots];
    public float[] UniqueOptionValue = new float[UniqueOptionSlots];

    /// <summary>The initial roll of the main value, on a scale of 10000.</summary>
    public int InitValue;

    public long nInitValue_scaled;
    public long nExpansionValue;
    public long nPvpExpansionValue;
    public int nMain_option_index;

    public bool IsLock;

    /// <summary>Each socket: "~" not opened, "h" opened and empty, otherwise the id of the jewel set in it.</summary>
    public string?[] JewelSlot = new string?[JewelSlots];

    /// <summary>The server's id of this item, the key of the equipment inventory.</summary>
    public long equip_uid;

    /// <summary>0 for a usable item; anything else marks it destroyed.</summary>
    public int item_state;

    public int enhance_fail_count;

    /// <summary>-1 for none.</summary>
    public int item_reforge_target_index;

    /// <summary>A reforge result waiting for confirmation, "~" for none.</summary>
    public string? wait_reforge_value;

    public int item_reforge_count;
    public int item_rarity;
    public long item_rarity_exp;

    public bool IsDestoryed() => item_state != 0;
}
