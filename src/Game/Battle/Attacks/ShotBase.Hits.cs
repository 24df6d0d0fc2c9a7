using Game.Battle.Units;

namespace Game.Battle.Attacks;

// The victim's side of a hit.
public partial class ShotBase
{
    /// <summary>Whether the unit avoids this shot (an avoid shows its own miss label).</summary>
    public virtual bool IsAvoidShot(BaseUnit unit) => false;

    /// <summary>The shot's record list on the victim.</summary>
    public virtual void ActionHited(BaseUnit unit, float add_rate)
    {
    }

    /// <summary>The on-hit options, the attacker's debuff procs and, last, the damage.</summary>
    public virtual void ActionHitOption(BaseUnit unit, bool isPassKnock)
    {
    }
}
