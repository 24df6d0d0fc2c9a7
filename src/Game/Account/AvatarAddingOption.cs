namespace Game.Account;

/// <summary>A loose magic option, taken out of an avatar and not yet set into another.</summary>
public sealed class AvatarAddingOption
{
    public const int OptionSlots = 3;

    public int type;

    // Code 0 and value 0 mark an empty slot.
    public int[] index = new int[OptionSlots];
    public float[] value = new float[OptionSlots];

    /// <summary>The server's id of the option, the key of the loose-option inventory.</summary>
    public long option_uid;
}
