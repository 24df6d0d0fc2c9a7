using Engine.Scene;
using Game.Data;
using Game.Startup;

namespace Game.Battle.Flow;

/// <summary>
/// One side of a battle, the parent of that side's units: the units report their deaths to it and
/// borrow pooled objects under its pool kind.
/// </summary>
public abstract class BaseCamp : Component
{
    public IGameManager? gm;

    public Transform? trf_this;

    public bool isInit;

    /// <summary>A unit that its enemies prefer as a target fights against this side.</summary>
    public bool bIsThereAggressiveUnit;

    /// <summary>A unit of this side has died (its death runs once).</summary>
    public virtual void UnitDead(SceneObject? obj)
    {
    }

    /// <summary>The farthest x a unit of this side may slide to on a blocked map (the map's bound of the facing given); the camps refine it by their units.</summary>
    public virtual float GetMaxMovePosX(float fMapBlockMax, int direction) => fMapBlockMax;

    /// <summary>The pool kind the side's units and effects return to.</summary>
    public virtual ObjectPool.E_ObjectPool GetPoolType() => ObjectPool.E_ObjectPool.BASE;
}
