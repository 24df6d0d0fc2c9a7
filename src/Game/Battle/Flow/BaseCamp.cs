using Engine.Physics2D;
using Engine.Scene;
using Game.Battle.Flow.Status;
using Game.Battle.Units;
using Game.Data;

namespace Game.Battle.Flow;

/// <summary>
/// One side of a battle, the parent of that side's units: the battle binds it once, starts it at every
/// run, and its units report their deaths to it and borrow pooled objects under its pool kind. The
/// two map-edge operations keep the side inside a blocked map.
/// </summary>
public abstract class BaseCamp : Component
{
    public IGameManager? gm;

    public Transform? trf_this;

    public bool isInit;

    /// <summary>A unit that its enemies prefer as a target fights against this side.</summary>
    public bool bIsThereAggressiveUnit;

    /// <summary>Binds the camp to its battle once, then runs the side's one-time set-up.</summary>
    public void Init(IGameManager? manager)
    {
        if (isInit)
        {
            return;
        }

        gm = manager;
        isInit = true;
        trf_this = Transform;
        InitData();
    }

    /// <summary>The side's one-time set-up.</summary>
    public virtual void InitData()
    {
    }

    /// <summary>The pool kind the side's units and effects return to.</summary>
    public virtual ObjectPool.E_ObjectPool GetPoolType() => ObjectPool.E_ObjectPool.BASE;

    /// <summary>The start of a battle run.</summary>
    public virtual void PlayGame()
    {
    }

    /// <summary>Makes a unit of this side; none when it cannot.</summary>
    public virtual SceneObject? CreateUnit(string? uid, E_UnitType type) => null;

    /// <summary>Fills the stat record of a unit one of this side's attacks summoned; none when the side cannot.</summary>
    public virtual UnitData? MakeUnitData(BaseUnit? cUnit) => null;

    /// <summary>A unit of this side has died (its death runs once).</summary>
    public virtual void UnitDead(SceneObject? obj)
    {
    }

    /// <summary>The x the battle camera follows on this side.</summary>
    public virtual float GetCamTargetUnitPosX() => 0f;

    /// <summary>Applies the run's zone modifiers to the side.</summary>
    public virtual void SetZoneModifierData()
    {
    }

    /// <summary>Keeps each unit of the side inside the blocked stretch, by the half width of its collider.</summary>
    public void Update_BlockedMap(float fMapBlockMax, float fMapBlockMin)
    {
        var camp = trf_this ?? Transform;
        for (int i = 0; i < camp.ChildCount; i++)
        {
            var child = camp.GetChild(i);
            if (child.SceneObject.GetComponent<BaseUnit>() is not { } unit)
            {
                continue;
            }

            float half = ColliderOf(unit) is { } coll ? coll.Bounds.Size.X / 2f : 0f;
            if (child.LocalPosition.X + half > fMapBlockMax)
            {
                child.LocalPosition = child.LocalPosition with { X = fMapBlockMax - half };
            }

            if (child.LocalPosition.X - half < fMapBlockMin)
            {
                child.LocalPosition = child.LocalPosition with { X = fMapBlockMin + half };
            }
        }
    }

    /// <summary>
    /// The farthest x a unit of this side may slide to on a blocked map: walking units stop a collider
    /// width short of the block's end, a unit that never moves at its own front edge; the nearest of
    /// them (smallest facing right, largest facing left) against <paramref name="direction"/> times the end.
    /// </summary>
    public float GetMaxMovePosX(float fMapBlockMax, int direction)
    {
        float result = direction * fMapBlockMax;
        var camp = trf_this ?? Transform;
        for (int i = 0; i < camp.ChildCount; i++)
        {
            if (camp.GetChild(i).SceneObject.GetComponent<BaseUnit>() is not { } unit || ColliderOf(unit) is not { } coll)
            {
                continue;
            }

            var bounds = coll.Bounds;
            float candidate = unit.statData.MoveSpeed != 0f
                ? fMapBlockMax - (bounds.Size.X * unit.direction)
                : bounds.Center.X + (bounds.Size.X / 2f * unit.direction);
            result = direction == 1 ? Math.Min(result, candidate) : Math.Max(result, candidate);
        }

        return result;
    }

    /// <summary>The units under the camp, in child order.</summary>
    protected IEnumerable<BaseUnit> UnitsUnderCamp()
    {
        var camp = trf_this ?? Transform;
        for (int i = 0; i < camp.ChildCount; i++)
        {
            if (camp.GetChild(i).SceneObject.GetComponent<BaseUnit>() is { } unit)
            {
                yield return unit;
            }
        }
    }

    private static Collider2D? ColliderOf(BaseUnit unit) => unit.coll2d ?? unit.GetComponent<Collider2D>();
}
