using Engine.Scene;

namespace Game.Battle.Units;

/// <summary>
/// Three attacks a unit chooses among. Each rate is read two ways: a weight when choosing by chance,
/// a period in whole seconds when choosing by cool-down; <see cref="coolDownFlew"/> holds the seconds
/// since each attack was last chosen. Storable: a template keeps one and every copy gets its own.
/// </summary>
public sealed class BossShotSet
{
    public SceneObject? prefab_attack_a;
    public int shot_rate_attack_a = 70;
    public E_AttackType attack_type_a = E_AttackType.NORMAL;
    public string clip_name_attack_a = "attack";

    public SceneObject? prefab_attack_b;
    public int shot_rate_attack_b = 20;
    public E_AttackType attack_type_b = E_AttackType.ATTACK_STRONG;
    public string clip_name_attack_b = "attack";

    public SceneObject? prefab_attack_c;
    public int shot_rate_attack_c = 10;
    public E_AttackType attack_type_c = E_AttackType.ATTACK_UNABLE_GUARD;
    public string clip_name_attack_c = "attack";

    public float[] coolDownFlew = new float[3];

    /// <summary>The sum of the three weights: the exclusive bound of the chance draw.</summary>
    public int RateSum => shot_rate_attack_a + shot_rate_attack_b + shot_rate_attack_c;

    /// <summary>The attack a draw in [0, <see cref="RateSum"/>) chooses: 0 a, 1 b, 2 c.</summary>
    public int ChooseByRate(int r)
    {
        if (r < shot_rate_attack_a)
        {
            return 0;
        }

        return r < shot_rate_attack_a + shot_rate_attack_b ? 1 : 2;
    }

    public int Rate(int k) => k switch { 0 => shot_rate_attack_a, 1 => shot_rate_attack_b, _ => shot_rate_attack_c };

    public bool IsReady(int k) => coolDownFlew[k] >= Rate(k);

    /// <summary>Some attack's period has passed.</summary>
    public bool IsReadyToShot() => IsReady(0) || IsReady(1) || IsReady(2);

    /// <summary>The first ready attack in a, b, c order (c when none is), its timer restarted.</summary>
    public int TakeReady()
    {
        int k = IsReady(0) ? 0 : IsReady(1) ? 1 : IsReady(2) ? 2 : -1;
        if (k < 0)
        {
            return -1;
        }

        coolDownFlew[k] = 0;
        return k;
    }

    public void Tick(float dt)
    {
        for (int k = 0; k < coolDownFlew.Length; k++)
        {
            coolDownFlew[k] += dt;
        }
    }

    /// <summary>The chosen attack's clip, template and kind go to the unit; an attack without a template leaves the unit's as they were.</summary>
    public void ApplyTo(BaseUnit unit, int k)
    {
        var (prefab, type, clip) = k switch
        {
            0 => (prefab_attack_a, attack_type_a, clip_name_attack_a),
            1 => (prefab_attack_b, attack_type_b, clip_name_attack_b),
            _ => (prefab_attack_c, attack_type_c, clip_name_attack_c),
        };
        if (prefab is null)
        {
            return;
        }

        unit.clip_name_attack = clip;
        unit.prefab_shot = prefab;
        unit.attackType = type;
    }

    public BossShotSet Copy()
    {
        var copy = (BossShotSet)MemberwiseClone();
        copy.coolDownFlew = (float[])coolDownFlew.Clone();
        return copy;
    }
}
