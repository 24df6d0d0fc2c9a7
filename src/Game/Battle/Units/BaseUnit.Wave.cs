namespace Game.Battle.Units;

// What the wave spawner asks of a unit beyond the core.
public partial class BaseUnit
{
    /// <summary>
    /// The unit takes the boss-king weights whatever its spawn point says: the great bosses mark
    /// themselves only when they start, after their stats are made, so their class answers here.
    /// </summary>
    public virtual bool UsesBossKingWeight => unitType2 == E_UnitType2.BOSS_KING;
}
