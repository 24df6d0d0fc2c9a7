using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Game.Battle.Flow.Status;
using Game;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Format;

namespace Bench;

/// <summary>
/// The stat block of a unit in a crowded fight: the buff total rebuilt over 30 buffs (stacked, zero
/// stacks, timed and permanent), and 10,000 reads of its effective getters (10 getters, capped ones
/// included, 1,000 times), the sample tables loaded so the caps are cached. Neither allocates.
/// </summary>
[MemoryDiagnoser]
public class BattleStatBenchmarks
{
    private const int Rounds = 1_000;
    private HeadlessHost _host = null!;
    private StatManager _stats = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        SampleTables.LoadIntoCurrentWorld();

        var unit = new SceneObject(_host.World, "unit").AddComponent<BaseUnit>();
        _stats = unit.statData;
        var b = _stats.unitData;
        (b.HealthPoint, b.MaxHealthPoint, b.AttackPoint, b.DefensePoint) = (5_000, 6_000, 700, 300);
        (b.AttackSpeed, b.CriticalRate, b.AvoidRate, b.DamageReduction, b.AvoidRateAddMax) = (1.2f, 15f, 10f, 12f, 5f);
        for (int i = 0; i < 30; i++)
        {
            var buff = new BuffStat { uid = "b" + (i % 7), stack = i % 4, isUseZeroStack = i % 5 == 0 }
                .AddAttackPoint(10 + i).AddDefensePoint(i).AddMaxHealthPoint(100).AddAttackSpeed(0.01f * i)
                .AddCriticalRate(0.5f).AddAvoidRate(-0.25f).AddPiercePoint(1).AddHealthRegen(i % 3).AddSkillPoint(i % 2);
            if (i % 2 == 0)
            {
                _stats.AddTimeStat(buff.SetBuffTime(60f), unit);
            }
            else
            {
                _stats.AddStat(buff);
            }
        }

        // The caps are read once, before the measured calls.
        _ = _stats.AttackSpeed + ReadOnly.Get.fMaxAttackSpeed;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public long CalcTotalStat30Buffs()
    {
        _stats.CalcTotalStat();
        return _stats.totalStat.AttackPoint;
    }

    [Benchmark]
    public double GetterReads10000()
    {
        var s = _stats;
        double sum = 0;
        for (int i = 0; i < Rounds; i++)
        {
            sum += s.AttackPoint + s.DefensePoint + s.MaxHealthPoint + s.HealthPoint + s.AttackSpeed
                + s.CriticalRate + s.AvoidRate + s.MaxAvoidRate + s.MaxCriticalRate + s.DamageReduction;
        }

        return sum;
    }
}
