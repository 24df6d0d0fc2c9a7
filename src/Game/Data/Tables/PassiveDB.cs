using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>The debuff resistances a hero passive gives. Table "PassiveDB", keyed by <see cref="hero_skill"/>.</summary>
[Table("PassiveDB", Key = "hero_skill")]
public sealed class PassiveDB
{
    public int hero_skill;
    [Columns(ResistColumns.Names)]
    public int[] resist = new int[9];
}
