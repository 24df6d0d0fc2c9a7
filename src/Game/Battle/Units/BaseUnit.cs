using Engine.Resources;
using Engine.Scene;
using Game.Data;

namespace Game.Battle.Units;

/// <summary>What the game data's rules read and write of a battle unit: who it is, its side, rush and suicide.</summary>
public class BaseUnit : Component
{
    public const string DefaultSuicideShot = "Prefabs/S3/SuicideShot/suicide_normal";

    public E_UnitType unitType { get; set; }

    public E_PVPType pvpType { get; set; }

    /// <summary>The unit's side; in PVP 1 is the player's.</summary>
    public int direction { get; set; }

    /// <summary>The battle manager of normal play the unit belongs to; none in PVP or outside a fight.</summary>
    public IGameManager? gm { get; set; }

    /// <summary>The PVP battle manager the unit belongs to; none outside a PVP fight.</summary>
    public IPVPGameManager? pvpgm { get; set; }

    /// <summary>The unit's table id (a companion's unit id).</summary>
    public string? unitId { get; set; }

    public long MaxHealthPoint { get; set; }

    public bool hasRush;
    public float rushSpeed;
    public float rushRange;
    public float rushCoolTime;
    public SceneObject? cRushEffect;

    public bool hasSuicide;
    public SuicideAttackData? suicideData;

    /// <summary>Parents an instance of the effect template at the path to the unit at zero position and unit scale; nothing for a missing template.</summary>
    public void AttachRush(string effectPath)
    {
        if (Assets.Instantiate(effectPath, Transform) is not { } copy)
        {
            return;
        }

        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        cRushEffect = copy;
    }

    /// <summary>Fires the shot template at once, without the attack delay; units that attack replace it.</summary>
    public virtual void AttackShotNonDelay(SceneObject? shotPrefab)
    {
    }

    public void AttachSuicide(SuicideAttackData? data)
    {
        if (data is null || !hasSuicide)
        {
            return;
        }

        data.suicideShot ??= Assets.Load<SceneObject>(DefaultSuicideShot);
        suicideData = data;
    }
}
