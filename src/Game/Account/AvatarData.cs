namespace Game.Account;

/// <summary>One costume: its ids and magic options from the server, name, slot and pair type from the avatar table.</summary>
public sealed class AvatarData
{
    public const int OptionSlots = 4;

    /// <summary>The avatar table id.</summary>
    public string? AvatarId;

    /// <summary>The avatar whose look this one shows after a shape change, "~" for its own look.</summary>
    public string? S_AvatarId;

    // Magic options: code -1 and value 0 mark an empty slot.
    public int[] OptionIdx = new int[OptionSlots];
    public float[] OptionValue = new float[OptionSlots];

    /// <summary>Text key of the name.</summary>
    public string? Name;

    /// <summary>The slot the avatar is worn in.</summary>
    public E_EquipType Type;

    public int PairType;

    public int PieceNum;
}
