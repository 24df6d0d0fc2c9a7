using System.Globalization;
using System.Numerics;
using Engine.Physics2D;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Flow.Status;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;
using Game.Net;

namespace Game.Battle.Flow;

/// <summary>
/// The monster side of a zone run, the parent of the wave's monsters: it holds the zone's stat
/// weights, makes the records of monsters that monsters summon, books every death (kill counts, the
/// wave's gold, the abyss gauge and souls) and decides when a death ends the wave or the boss stage.
/// A death while the hero is down is booked at once; only that decision waits for the revival.
/// </summary>
public class MonCamp : BaseCamp
{
    /// <summary>The tuning row of the abyss wave gauge's size.</summary>
    public const int AbyssGaugeRow = 182;

    /// <summary>How far ahead of the hero the developer tester puts a monster.</summary>
    public const float TesterSpawnAhead = 5f + 1f;

    /// <summary>The units under the camp when the last wave was set up.</summary>
    public List<BaseUnit> listWaveMonster = new();

    /// <summary>Monsters the developer tester made in this run; numbers their names.</summary>
    public int creationCount;

    public float fWeight_hp;
    public float fWeight_att;
    public float fWeight_def;

    /// <summary>The level given to made monsters.</summary>
    public int nMonLevel { get; set; }

    // Deaths booked while the hero was down, whose end-of-wave decision waits for the revival.
    private readonly List<BaseUnit?> _decisionsAfterRevive = new();

    public override ObjectPool.E_ObjectPool GetPoolType() => ObjectPool.E_ObjectPool.MONCAMP;

    public override void PlayGame()
    {
        bIsThereAggressiveUnit = false;
        creationCount = 0;
        _decisionsAfterRevive.Clear();
        if (GX.gd.isLoaded)
        {
            SetWeight();
        }
    }

    /// <summary>The weights of the zone being played, and level 1.</summary>
    public void SetWeight()
    {
        if (GX.gd.Hooks.Account?.CurrentRunZone is { } zone)
        {
            fWeight_att = zone.attweight;
            fWeight_def = zone.defweight;
            fWeight_hp = zone.hpweight;
        }

        nMonLevel = 1;
    }

    /// <summary>The record of a monster a monster summoned, from its table row with the zone's weights; none without a row.</summary>
    public override UnitData? MakeUnitData(BaseUnit? cUnit)
    {
        if (cUnit is null || GX.gd.GetUnitMonDB(cUnit.statData.UnitId) is not { } row)
        {
            return null;
        }

        var data = cUnit.statData.unitData;
        SetMonsterStats(data, row, nMonLevel, fWeight_hp, fWeight_def, fWeight_att, 1f);
        return data;
    }

    /// <summary>
    /// A monster's stats from its row: level, name in the current language, health (also the maximum),
    /// defence and attack times their weights in single precision truncated, attack speed 1, the
    /// attack delay times its weight, move speed, pierce, avoid rate, attack kind and the nine resists.
    /// </summary>
    public static void SetMonsterStats(UnitData data, MonDB row, int level, float hpWeight, float defWeight, float atkWeight, float attDelayWeight)
    {
        data.Level = level;
        data.Name = LanguageManager.Instance.GetLanguage(row.data_name);
        data.MaxHealthPoint = (long)(float)(row.health_point * hpWeight);
        data.HealthPoint = data.MaxHealthPoint;
        data.DefensePoint = (long)(float)(row.defense_point * defWeight);
        data.AttackPoint = (long)(float)(row.attack_point * atkWeight);
        data.AttackSpeed = 1f;
        data.AttackDelay = row.attack_delay * attDelayWeight;
        data.MoveSpeed = row.move_speed;
        data.PiercePoint = row.pierce_point;
        data.AvoidRate = row.avoid_rate;
        data.AttackType = row.attack_type;
        Array.Copy(row.resist, data.Debuff_Resist, Math.Min(row.resist.Length, data.Debuff_Resist.Length));
    }

    /// <summary>The developer tester's monster: named after the id and the run's count, ahead of the hero.</summary>
    public override SceneObject? CreateUnit(string? uid, E_UnitType type)
    {
        if (string.IsNullOrEmpty(uid) || Assets.Instantiate(UnitTemplates.MonsterPath(uid), trf_this ?? Transform) is not { } obj)
        {
            return null;
        }

        obj.Name = uid + creationCount.ToString(CultureInfo.InvariantCulture);
        creationCount++;
        obj.Layer = Layers.NameToLayer(UnitTemplates.MonsterLayer);
        if (obj.GetComponent<BaseUnit>() is { } unit)
        {
            unit.camp = this;
            unit.gm = gm;
            unit.targetLayer = LayerMask.GetMask(UnitTemplates.UnitLayer);
            unit.direction = -1;
            unit.unitType = type;
            unit.isDead = false;
            unit.statData.UnitId = uid;
        }

        obj.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        if (gm?.cHero is { } hero)
        {
            obj.Transform.Position = obj.Transform.Position with { X = hero.Transform.Position.X + TesterSpawnAhead };
        }

        return obj;
    }

    /// <summary>The boss-death sweep: the rest of the wave dies (on a true-boss stage all but the true bosses, else all but the bosses).</summary>
    public void PlayDieBoss() => BombMonList();

    public void BombMonList()
    {
        bool trueBossStage = gm?.bTrueBossStage ?? false;
        foreach (var unit in UnitsUnderCamp().ToList())
        {
            if (trueBossStage ? !unit.bTrueBoss : unit.monType != E_MonType.BOSS)
            {
                unit.Die();
            }
        }
    }

    /// <summary>Books one death: the kill on the account and the run, the monster's share of the wave gold where it fell, and a boss kill.</summary>
    public void ProcessMonsterDead(BaseUnit? baseUnit)
    {
        if (baseUnit is null)
        {
            return;
        }

        GX.pd.AddMonsterKilledCount();
        gm?.CreateItem(baseUnit.Transform.Position, ZIRizoVozoror.ZoneRun.GetMonsterDropGoldValue(), "gold", false, false);
        if (baseUnit.monType == E_MonType.BOSS)
        {
            GX.pd.AddGamePlayInfo_bossKilledCount();
        }
    }

    /// <summary>
    /// A wave monster died: in the abyss its weight fills the gauge (and, outside boss waves, flies
    /// there as a soul); the wave counts it down and books it; then a boss stage clears on its last
    /// monster or last true boss, and a normal wave's last monster heals the hero side and brings the
    /// next wave. While the hero is down the death is booked and only that decision waits.
    /// </summary>
    public override void UnitDead(SceneObject? obj)
    {
        if (obj is null || gm is not { } manager || manager.totalMonCount < 1)
        {
            return;
        }

        var unit = obj.GetComponent<BaseUnit>();
        var gd = GX.gd;
        if (gd.IsZoneTypeAbyss() && unit is not null && gd.GetUnitMonDB(unit.statData.UnitId) is { } row)
        {
            manager.clear_wave_count = (int)Math.Min((long)manager.clear_wave_count + row.exp_weight, gd.GetGlobalInt(AbyssGaugeRow, int.MaxValue));
            manager.um?.SetWaveCount();
            if (!manager.bBossStage)
            {
                manager.CreateSoul(unit.Transform.Position, row.exp_weight);
            }
        }

        manager.totalMonCount--;
        ProcessMonsterDead(unit);
        DecideOrWait(manager, unit);
    }

    /// <summary>The last true boss of a boss stage: no other true boss under the camp still stands.</summary>
    public bool IsLastBoss(BaseUnit? unit)
    {
        if (unit is null || gm is not { bBossStage: true } || !unit.bTrueBoss)
        {
            return false;
        }

        foreach (var other in UnitsUnderCamp())
        {
            if (other != unit && other.bTrueBoss && !other.isDead)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The hero is back: the deaths booked while it was down now end the wave or the stage when they should.</summary>
    public void HeroRevive()
    {
        if (gm is not { } manager || _decisionsAfterRevive.Count == 0)
        {
            return;
        }

        var waiting = _decisionsAfterRevive.ToArray();
        _decisionsAfterRevive.Clear();
        foreach (var unit in waiting)
        {
            if (Decide(manager, unit))
            {
                return;
            }
        }
    }

    /// <summary>The monster closest to the hero side: the smallest world x of the camp's children; 0 without any.</summary>
    public override float GetCamTargetUnitPosX()
    {
        var camp = trf_this ?? Transform;
        if (camp.ChildCount == 0)
        {
            return 0f;
        }

        float x = float.MaxValue;
        for (int i = 0; i < camp.ChildCount; i++)
        {
            x = Math.Min(x, camp.GetChild(i).Position.X);
        }

        return x;
    }

    /// <summary>
    /// Takes the new wave: the units under the camp, then the zone modifiers. A wave that brought no
    /// monster ends at once, as its last death would have ended it.
    /// </summary>
    public void SetWaveMonster()
    {
        listWaveMonster.Clear();
        listWaveMonster.AddRange(UnitsUnderCamp());
        SetZoneModifierData();
        if (gm is not { totalMonCount: < 1 } manager)
        {
            return;
        }

        // A boss wave that made no monster is a broken entry, not a won fight.
        if (manager.bBossStage)
        {
            manager.EndWithoutClear("its boss wave spawned no monster");
            return;
        }

        DecideOrWait(manager, null);
    }

    /// <summary>The enemy modifiers on every unit of the wave (again on one still standing from an earlier wave).</summary>
    public override void SetZoneModifierData()
    {
        if (gm?.cZoneModifierManager is not { } modifiers)
        {
            return;
        }

        foreach (var unit in listWaveMonster)
        {
            modifiers.SetModifierUnitData(unit);
        }
    }

    private void DecideOrWait(IGameManager manager, BaseUnit? unit)
    {
        if (manager.cHero is { isDead: true })
        {
            _decisionsAfterRevive.Add(unit);
            return;
        }

        Decide(manager, unit);
    }

    // Whether the death ended the boss stage or the wave.
    private bool Decide(IGameManager manager, BaseUnit? unit)
    {
        if (manager.bBossStage)
        {
            if (manager.totalMonCount <= 0 || IsLastBoss(unit))
            {
                manager.SendClear(unit);
                return true;
            }

            return false;
        }

        if (manager.totalMonCount > 0)
        {
            return false;
        }

        manager.unitCamp?.HealthRecoveryWave();
        manager.NextWave();
        return true;
    }
}
