using Game.Startup;

namespace Game.Data;

/// <summary>
/// The battle caps, parsed once from the global tuning table at first use. A value above a cap is
/// replaced by the cap. A row that is missing or does not parse gives a default that limits nothing
/// (and is logged once); read before the tables are loaded, the caps are not kept and are read again
/// at the next use.
/// </summary>
public sealed class ReadOnly
{
    /// <summary>Added to a guarding unit's resistance against a debuff (row 141).</summary>
    public readonly int nGuardResistAdd;

    /// <summary>Row 96; nothing reads it further.</summary>
    public readonly float fAttackAccRate;

    /// <summary>Upper limit of the pierce point (row 38).</summary>
    public readonly int fMaxPiercePoint;

    /// <summary>Row 113; nothing reads it further.</summary>
    public readonly float fMinDungeonPoint;

    /// <summary>Row 114; nothing reads it further.</summary>
    public readonly float fMaxDungeonPoint;

    /// <summary>Percent of damage removed when the hero guards without a shield (row 89).</summary>
    public readonly float fGuardReduceRate;

    /// <summary>Upper limit of the critical rate, percent (row 36).</summary>
    public readonly float fMaxCriticalRate;

    /// <summary>Upper limit of the avoid rate, percent (row 37).</summary>
    public readonly float fMaxAvoidRate;

    /// <summary>Upper limit of the skill cooldown reduction, percent (row 42).</summary>
    public readonly float fMaxSkillCoolDown;

    /// <summary>Upper limit of the attack speed (row 176).</summary>
    public readonly float fMaxAttackSpeed;

    /// <summary>Base attack speed: speed = base x (100 + attack-speed option) / 100 (row 117).</summary>
    public readonly float fBaseAttackSpeed;

    internal ReadOnly(GameData gd)
    {
        nGuardResistAdd = gd.GetGlobalInt(141, 0);
        fAttackAccRate = gd.GetGlobalFloat(96, 0f);
        fMinDungeonPoint = gd.GetGlobalFloat(113, 0f);
        fMaxDungeonPoint = gd.GetGlobalFloat(114, 0f);
        fGuardReduceRate = gd.GetGlobalFloat(89, 0f);
        fMaxPiercePoint = gd.GetGlobalInt(38, int.MaxValue);
        fMaxCriticalRate = gd.GetGlobalFloat(36, 100f);
        fMaxAvoidRate = gd.GetGlobalFloat(37, 100f);
        fMaxSkillCoolDown = gd.GetGlobalFloat(42, 100f);
        fMaxAttackSpeed = gd.GetGlobalFloat(176, float.MaxValue);
        fBaseAttackSpeed = gd.GetGlobalFloat(117, 1f);
    }

    /// <summary>The caps of the game data's tables.</summary>
    public static ReadOnly Get => GameContext.Current.Get<Cache>().caps ?? For(GX.gd, ref GameContext.Current.Get<Cache>().caps);

    /// <summary>Reads the caps, keeping them in <paramref name="cache"/> once the tables are loaded.</summary>
    internal static ReadOnly For(GameData gd, ref ReadOnly? cache)
    {
        var caps = new ReadOnly(gd);
        if (gd.isLoaded)
        {
            cache = caps;
        }

        return caps;
    }

    private sealed class Cache
    {
        public ReadOnly? caps;
    }
}
