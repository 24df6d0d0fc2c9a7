using Game.Battle.Units;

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
}
