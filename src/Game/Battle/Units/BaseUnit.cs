using Engine.Resources;
using Engine.Scene;
using Game.Battle.Flow;
using Game.Battle.Skills;
using Game.Battle.View;
using Game.Data;

namespace Game.Battle.Units;

/// <summary>
/// What the game data's rules and the battle's status code read and write of a battle unit: who it
/// is, its side, its stat block, skill bus, timed hit options and icon strip, rush and suicide.
/// </summary>
public class BaseUnit : Component
{
    public const string DefaultSuicideShot = "Prefabs/S3/SuicideShot/suicide_normal";

    public BaseUnit()
    {
        cSkillMgr = new UnitSkillManager(this);
    }

    /// <summary>The unit's skill trigger bus, made at creation (each copy of a template gets its own).</summary>
    public UnitSkillManager cSkillMgr;

    /// <summary>The unit's stats, health and buffs; a template keeps its base record.</summary>
    public StatManager statData = new();

    /// <summary>The timed extra hit options its attacks carry.</summary>
    public BuffHitOptionManager buffHitOption = new();

    /// <summary>The buff icon strip of the unit's bar; none until a bar is attached.</summary>
    public BuffIconManager? buffMgr;

    /// <summary>The unit is dead; only a reset or a revive clears it.</summary>
    public bool isDead;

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

    /// <summary>The effective maximum health (base plus buffs); setting it writes the base.</summary>
    public long MaxHealthPoint
    {
        get => statData.MaxHealthPoint;
        set => statData.MaxHealthPoint = value;
    }

    /// <summary>The current health, held by the stat block.</summary>
    public long HealthPoint
    {
        get => statData.HealthPoint;
        set => statData.HealthPoint = value;
    }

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

    /// <summary>
    /// Changes the health by <paramref name="point"/> (negative for damage): nothing for a dead unit;
    /// never above the effective maximum; the skill bus hears <c>CHANGE_HEALTH</c> before the death
    /// test; below 1 the unit is dead at health 0. The death chain, bars and gauges
    /// come with the unit's damage intake.
    /// </summary>
    public virtual void SetHealthPoint(long point)
    {
        if (isDead)
        {
            return;
        }

        HealthPoint = Math.Min(HealthPoint + point, MaxHealthPoint);
        cSkillMgr.ActiveSkill(E_UnitSkillActiveType.CHANGE_HEALTH, this, 0);
        if (HealthPoint < 1)
        {
            isDead = true;
            HealthPoint = 0;
        }
    }

    /// <summary>A copy of a template gets its own stat block (the template's base record copied), hit options and skill bus.</summary>
    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        statData = statData.CopyForTemplate();
        buffHitOption = buffHitOption.CopyForTemplate();
        cSkillMgr = new UnitSkillManager(this);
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
