using Engine.Animation;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Units;
using Game.Data.Tables;

namespace Game.Battle.Flow;

/// <summary>
/// A timed harmful status on one unit, on its own pooled object under the unit. The unit only keeps
/// the debuff in the slot of its kind, ticks it each frame and may end it; the kinds fill in the rest.
/// </summary>
public abstract class Debuff : Component
{
    /// <summary>The debuff's own animated look; a unit sizes it to its body.</summary>
    public SpriteAnimator? animator;

    /// <summary>The afflicted unit.</summary>
    public BaseUnit? cUnit;

    public HitOptionData? cHitOptionData;

    public HitOptionDB? cHitOptionDB;

    /// <summary>The stats of the unit that caused it.</summary>
    public StatManager? cAttackerStat;

    /// <summary>Seconds left; the debuff runs while this is above 0.</summary>
    public float remain_time;

    public float cor_time;

    /// <summary>The kind, set by each kind when its object is made.</summary>
    public E_Debuff e_debuff = E_Debuff.ENUMMAX;

    /// <summary>(Re)starts the debuff on the unit.</summary>
    public abstract void SetDebuff(BaseUnit unit, HitOptionData optionData, StatManager sAttacker);

    /// <summary>Called by the unit's frame step while the debuff fills its slot.</summary>
    public abstract void UpdateDebuff();

    /// <summary>Ends the debuff at once and empties the unit's slot.</summary>
    public abstract void OnCompleteDebuff();
}
