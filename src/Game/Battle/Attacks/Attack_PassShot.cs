using System.Numerics;
using Engine.Tweens;
using Game.Battle.Units;

namespace Game.Battle.Attacks;

/// <summary>A shot flying through everything to its reach, hitting each unit on its ray once.</summary>
public class Attack_PassShot : SingleTypeShot
{
    /// <summary>The current spin angle.</summary>
    public float angle;

    /// <summary>The units already hit by this shot, by the unit itself, so two units of one name are both hit.</summary>
    public List<BaseUnit> hitUnitList = new();

    /// <summary>(the owner's facing, 0).</summary>
    public Vector2 collDir;

    public override E_ShotType GetShotType() => E_ShotType.ATTACK_PASS;

    public override int ShotCount() => shotCount;

    public override float ShotDelay() => shotCountDelay;

    protected override void SetUp()
    {
        AttachBody();
        collDir = new Vector2(Facing, 0f);
        hitUnitList.Clear();
    }

    public override void PlayShot()
    {
        targetUnitPos = ReachPoint(-0.01f);
        Transform.MoveTo(targetUnitPos, Distance2D(Transform.Position, targetUnitPos) / shotSpeed).OnComplete(Free);
        CheckOptionQuake();
    }

    protected override void Update()
    {
        OnComplete();
        Spin(ref angle);
    }

    public override void OnComplete()
    {
        var hits = CastRay(collDir);
        for (int i = 0; i < hits.Count; i++)
        {
            if (hits[i].SceneObject.GetComponent<BaseUnit>() is not { } unit || hitUnitList.Contains(unit))
            {
                continue;
            }

            hitUnitList.Add(unit);
            PlayHitEffect(unit.Transform.Position, 1f);
            unit.Hited(SceneObject);
        }
    }

    protected override void OnCloned(Engine.Scene.Component template)
    {
        base.OnCloned(template);
        hitUnitList = new List<BaseUnit>();
    }
}
