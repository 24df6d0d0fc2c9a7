using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>One choice of a choice box. Table "ChoiceDB", a list in sheet order.</summary>
[Table("ChoiceDB")]
public sealed class ChoiceDB
{
    [RefersTo(RefersToAttribute.Goods)]
    public string randombox_id = null!;
    [Column("reward_type")]
    public string rewrd_type = null!;
    [Column("reward_id")]
    public string rewrd_id = null!;
}
