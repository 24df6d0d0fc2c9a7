namespace Game.Account;

/// <summary>One alchemy slot of the account.</summary>
public sealed class AlchemyData
{
    public int alchemy_id;

    /// <summary>The slot's index within its alchemy.</summary>
    public int alchemy_sub_id;

    /// <summary>1 marks the slot whose option counts in the hero's stats.</summary>
    public int status;

    public int set_number;
    public string? collection_id;

    /// <summary>The stat-option code, -1 for none.</summary>
    public int option_type;

    /// <summary>The option value as the server wrote it.</summary>
    public string? option_value;
}
