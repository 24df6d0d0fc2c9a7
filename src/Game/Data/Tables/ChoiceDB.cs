namespace Game.Data.Tables;

/// <summary>One choice of a choice box. Table "ChoiceDB", a list in sheet order.</summary>
public sealed class ChoiceDB
{
    public string randombox_id = null!;
    public string rewrd_type = null!;
    public string rewrd_id = null!;
}
