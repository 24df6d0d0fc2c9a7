namespace Game.Data.Tables;

/// <summary>The debuff resistances a hero passive gives. Table "PassiveDB", keyed by <see cref="hero_skill"/>.</summary>
public sealed class PassiveDB
{
    public int hero_skill;
    public int[] resist = new int[9];
}
