using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Game.Battle.Flow.Status;
using Game;
using Game.Account;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Format;
using Game.Data.Tables;
using Game.Startup;

namespace Bench;

/// <summary>
/// 10,000 hits of one shot on one monster, each through the whole intake: the avoid roll, the record
/// pass, and three hit options (a stun that lands and restarts the running stun, a life steal that
/// heals, the damage hit with a critical chance), labels switched off, the sample tables loaded so the
/// caps are kept. Goal: under 2 ms, no allocation.
/// </summary>
[MemoryDiagnoser]
public class HitResolutionBenchmarks
{
    private const int Hits = 10_000;
    private HeadlessHost _host = null!;
    private BaseUnit _victim = null!;
    private SceneObject _shot = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var gd = GX.gd;
        SampleTables.LoadIntoCurrentWorld();

        gd.dicHitOptionDB["STUN_1"] = new HitOptionDB { hitOption_type = "STUN", hitOption_level = 1, rate = 100, icon_id = "" };
        gd.dicHitOptionDB["BLOOD_1"] = new HitOptionDB { hitOption_type = "BLOOD", hitOption_level = 1, rate = 100, power_value = 1f, icon_id = "" };
        GX.pd.SetDamageLabelOption(E_DamageLabelOption.DONT_SEE);

        var templates = new SceneObject(_host.World, "templates");
        templates.SetActive(false);
        var stun = new SceneObject(_host.World, "STUN", templates.Transform);
        stun.AddComponent<RestartingDebuff>().e_debuff = E_Debuff.STUN;
        ObjectPool.Instance.Init();
        ObjectPool.Instance.dic_cachBase["STUN"] = stun;

        var attacker = new SceneObject(_host.World, "attacker").AddComponent<BaseUnit>();
        attacker.unitType = E_UnitType.FRIEND;
        var a = attacker.statData.unitData;
        (a.HealthPoint, a.MaxHealthPoint, a.AttackPoint, a.PiercePoint, a.CriticalRate, a.CriticalPoint) = (500_000, 1_000_000, 900, 20, 25f, 50f);
        a.Debuff_AddDmg[(int)E_Debuff.STUN] = 10f;

        _victim = new SceneObject(_host.World, "victim").AddComponent<BaseUnit>();
        _victim.unitType = E_UnitType.MONSTER;
        _victim.ignoreDamageStep = true;
        var d = _victim.statData.unitData;
        (d.HealthPoint, d.MaxHealthPoint, d.DefensePoint, d.AvoidRate, d.BlockRate, d.BlockDamageBaseRate) = (long.MaxValue / 2, long.MaxValue / 2, 400, 5f, 10f, 30f);

        _shot = new SceneObject(_host.World, "shot");
        var shot = _shot.AddComponent<StandingShot>();
        shot.owner = attacker;
        _shot.AddComponent<HitOptionStun>().option_level = 1;
        _shot.AddComponent<HitOptionBlood>().option_level = 1;
        _shot.AddComponent<HitOptionDamage>();
        _victim.Hited(_shot); // the first hit makes the stun object and the records; the measured ones reuse them
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public long Resolve10000HitsOf3Options()
    {
        for (int i = 0; i < Hits; i++)
        {
            _victim.Hited(_shot);
        }

        return _victim.HealthPoint;
    }

    private sealed class StandingShot : ShotBase
    {
        public override E_ShotType GetShotType() => E_ShotType.ATTACK_INSTANT;

        public override void Fire(BaseUnit unit, SceneObject? target) => owner = unit;

        public override void PlayShot()
        {
        }

        public override void OnComplete()
        {
        }
    }

    // A debuff that takes its slot and restarts in place, as a running debuff does when it lands again.
    private sealed class RestartingDebuff : Debuff
    {
        public override void SetDebuff(BaseUnit unit, HitOptionData optionData, StatManager sAttacker)
        {
            cUnit = unit;
            cHitOptionData = optionData;
            remain_time = 1f;
            unit.SetDebuff(e_debuff, this);
        }

        public override void UpdateDebuff()
        {
        }

        public override void OnCompleteDebuff() => cUnit?.SetDebuff(e_debuff, null);
    }
}
