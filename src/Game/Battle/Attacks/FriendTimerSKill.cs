using Game.Battle.Units;
using Game.Data;

namespace Game.Battle.Attacks;

/// <summary>A companion's skill that fires on the attack turn after its active time has passed.</summary>
public class FriendTimerSKill
{
    public string? skillName;

    /// <summary>Seconds since the skill last fired, or since the companion started.</summary>
    public float currTime;

    /// <summary>Seconds between firings; +infinity never fires on its own.</summary>
    public float activeTime;

    /// <summary>Fires the skill for its companion; each kind that acts replaces it.</summary>
    public virtual void Active(BaseUnit unit)
    {
    }

    /// <summary>The companions of the unit's side whose row has the attack type (any companion with a row matches NONE).</summary>
    protected static IEnumerable<FriendUnit> SideFriendsOf(BaseUnit unit, E_UnitAttackType attackType)
    {
        var gd = GX.gd;
        foreach (var friend in unit.GetSideFriends().ToArray())
        {
            if (gd.CheckUnitAttType(friend, attackType))
            {
                yield return friend;
            }
        }
    }
}
