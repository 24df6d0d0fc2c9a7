using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data.Tables;
using Game.Startup;
using Game.Tests.Battle.Units;

namespace Game.Tests.Battle.Attacks;

/// <summary>
/// The unit rig with what attacks need: hit-option rows, a debuff object of each kind in the cached
/// objects (a <see cref="TestDebuff"/> logging its starts), shot templates with components, and a
/// resolved hit as every unit's intake runs it.
/// </summary>
internal sealed class AttackRig : IDisposable
{
    public readonly UnitRig Units;

    /// <summary>What the debuffs started, in order ("STUN:STUN").</summary>
    public readonly List<string> Log = new();

    private readonly SceneObject _templates;

    public AttackRig(bool sampleTables = false)
    {
        Units = new UnitRig(sampleTables);
        _templates = new SceneObject(Units.World.World, "templates");
        _templates.SetActive(false);
        for (var kind = E_Debuff.KNOCK_DOWN; kind < E_Debuff.ENUMMAX; kind++)
        {
            var obj = new SceneObject(Units.World.World, kind.ToString(), _templates.Transform);
            var debuff = obj.AddComponent<TestDebuff>();
            debuff.e_debuff = kind;
            debuff.log = Log;
            ObjectPool.Instance.dic_cachBase[kind.ToString()] = obj;
        }
    }

    public void Dispose() => Units.Dispose();

    public Game.Data.GameData gd => Units.World.gd;

    /// <summary>A row of the hit-option table.</summary>
    public void Row(E_HitOption kind, int level, int rate, float power = 0f) =>
        gd.dicHitOptionDB[$"{kind}_{level}"] = new HitOptionDB { hitOption_type = kind.ToString(), hitOption_level = level, rate = rate, power_value = power, icon_id = "" };

    /// <summary>A live shot (not a template) of the owner; components are added with <see cref="Add{T}"/>.</summary>
    public TestShot Shot(BaseUnit owner, int shotCount = 1)
    {
        var shot = new SceneObject(Units.World.World, "shot").AddComponent<TestShot>();
        shot.shotCount = shotCount;
        shot.owner = owner;
        return shot;
    }

    /// <summary>Adds a hit-option component of the level to the shot, after those it has.</summary>
    public static T Add<T>(ShotBase shot, int level = 0)
        where T : HitOption, new()
    {
        var option = shot.SceneObject.AddComponent<T>();
        option.option_level = level;
        return option;
    }

    public BaseUnit Attacker(float x = -3f)
    {
        var a = Units.Unit<BaseUnit>(x, E_UnitType.FRIEND, Look.None, 10_000, 0f, name: "attacker");
        a.unable = true;
        a.statData.unitData.AttackPoint = 100;
        return a;
    }

    public T Victim<T>(E_UnitType type = E_UnitType.MONSTER, float x = 0f, Look look = Look.None, string name = "victim")
        where T : BaseUnit, new()
    {
        var d = Units.Unit<T>(x, type, look, 1_000_000, 0f, name: name);
        d.unable = true;
        return d;
    }

    public BaseUnit Victim(float x = 0f, string name = "victim") => Victim<BaseUnit>(E_UnitType.MONSTER, x, name: name);

    /// <summary>The debuff of the kind the hit resolution started on the unit, if any.</summary>
    public static bool Started(BaseUnit unit, E_Debuff kind) => unit.GetDebuff(kind) is TestDebuff { starts: > 0 };
}
