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

    /// <summary>The effect object the kind carries into its record (the knock-downs' fall look); none by default.</summary>
    protected virtual SceneObject? RecordEffect => null;

    /// <summary>Applies this option to the victim for the shot: the record pass of this kind and level.</summary>
    public virtual void Hited(BaseUnit unit, ShotBase shot)
    {
        shot.SetHitOptionData(_kind, option_level, null, RecordEffect);
        shot.ActionHited(unit, 0);
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        _kind = _own;
    }
}
