using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>One hero level: the total experience at which it begins. Table "HeroLevelData", keyed by <see cref="hero_level"/>.</summary>
[Table("HeroLevelData", Key = "hero_level")]
public sealed class HeroLevelDB
{
    public int hero_level;
    public long hero_exp;
}
