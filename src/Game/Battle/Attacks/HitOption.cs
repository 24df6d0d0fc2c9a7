using Engine.Scene;
using Game.Battle.Units;

namespace Game.Battle.Attacks;

/// <summary>
/// One effect every hit of an attack carries, placed on the attack's template beside its shot. The
/// components hold only their kind and level; the rules are the shot's. All but the damage run the
/// record pass: their one record becomes the shot's working record, then the shot's handler rolls it.
/// </summary>
public abstract class HitOption : Component
{
    private readonly E_HitOption _own;
    private E_HitOption _kind;

    protected HitOption(E_HitOption kind) => _own = _kind = kind;

    /// <summary>The kind; each component holds its own, whatever its template held.</summary>
    public E_HitOption e_hitOption
    {
        get => _kind;
        set => _kind = value;
    }

    /// <summary>The level of the hit-option table row to use.</summary>
    public int option_level;

    /// <summary>Applies this option to the victim for the shot.</summary>
    public abstract void Hited(BaseUnit unit, ShotBase shot);

    /// <summary>The record pass of this kind and level, with the effect object the kind carries.</summary>
    protected void RecordPass(BaseUnit unit, ShotBase shot, SceneObject? effect = null)
    {
        shot.SetHitOptionData(_kind, option_level, null, effect);
        shot.ActionHited(unit, 0);
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        _kind = _own;
    }
}

public sealed class HitOptionStun() : HitOption(E_HitOption.STUN)
{
    public override void Hited(BaseUnit unit, ShotBase shot) => RecordPass(unit, shot);
}

public sealed class HitOptionFreezing() : HitOption(E_HitOption.FREEZING)
{
    public override void Hited(BaseUnit unit, ShotBase shot) => RecordPass(unit, shot);
}

public sealed class HitOptionBurn() : HitOption(E_HitOption.BURN)
{
    public override void Hited(BaseUnit unit, ShotBase shot) => RecordPass(unit, shot);
}

public sealed class HitOptionElectricShock() : HitOption(E_HitOption.ELECTRIC_SHOCK)
{
    public override void Hited(BaseUnit unit, ShotBase shot) => RecordPass(unit, shot);
}

public sealed class HitOptionPoisoning() : HitOption(E_HitOption.POISONING)
{
    public override void Hited(BaseUnit unit, ShotBase shot) => RecordPass(unit, shot);
}

public sealed class HitOptionBleeding() : HitOption(E_HitOption.BLEEDING)
{
    public override void Hited(BaseUnit unit, ShotBase shot) => RecordPass(unit, shot);
}

public sealed class HitOptionKnockback() : HitOption(E_HitOption.KNOCK_BACK)
{
    public override void Hited(BaseUnit unit, ShotBase shot) => RecordPass(unit, shot);
}

public sealed class HitOptionBlood() : HitOption(E_HitOption.BLOOD)
{
    public override void Hited(BaseUnit unit, ShotBase shot) => RecordPass(unit, shot);
}

public sealed class HitOptionSlow() : HitOption(E_HitOption.SLOW)
{
    public override void Hited(BaseUnit unit, ShotBase shot) => RecordPass(unit, shot);
}

/// <summary>The knock-down, with the look shown on the victim during the fall.</summary>
public sealed class HitOptionKnockdown() : HitOption(E_HitOption.KNOCK_DOWN)
{
    public SceneObject? obj_effect;

    public override void Hited(BaseUnit unit, ShotBase shot) => RecordPass(unit, shot, obj_effect);
}

/// <summary>The knock-down that ignores knock resistance and guarding, with its fall look.</summary>
public sealed class HitOptionSuperKnockdown() : HitOption(E_HitOption.SUPER_KNOCK_DOWN)
{
    public SceneObject? obj_effect;

    public override void Hited(BaseUnit unit, ShotBase shot) => RecordPass(unit, shot, obj_effect);
}

/// <summary>The damage hit: the attack percentage of the attacker's damage; applied last, and makes the attack avoidable.</summary>
public sealed class HitOptionDamage : HitOption
{
    /// <summary>The attack percentage; a splash impact lowers it for the rest of its shot.</summary>
    public float attackRate = 100f;

    public HitOptionDamage()
        : base(E_HitOption.DAMAGE)
    {
    }

    public override void Hited(BaseUnit unit, ShotBase shot)
    {
        if (shot.owner is { } attacker)
        {
            shot.HitOptionDamage(unit, attacker, attackRate);
        }
    }
}
