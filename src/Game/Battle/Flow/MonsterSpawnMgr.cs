using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Physics2D;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Units;
using Game.Data;

namespace Game.Battle.Flow;

/// <summary>
/// Turns a wave entry into living monsters: an entry is a template under "Prefabs/ZoneEntry" whose
/// spawn points each name one monster. The spawner keeps the entries it has read by id, pre-loads the
/// monster templates of the run's wave preset, puts one monster per point ahead of the hero with its
/// table stats scaled by the zone's weights, and says how many it made.
/// </summary>
public class MonsterSpawnMgr : BHBattleMgrBase
{
    /// <summary>How close the hero must come before a waiting monster moves.</summary>
    public const float WaitingRange = 10f;

    public string zoneEntryPath = "Prefabs/ZoneEntry";
    public string monsterLayer = UnitTemplates.MonsterLayer;
    public string unitLayer = UnitTemplates.UnitLayer;

    /// <summary>The weights of the wave's ordinary monsters.</summary>
    public MonsterWeight monWeight;

    /// <summary>The weights of true bosses and boss kings.</summary>
    public MonsterWeight bossKingWeight;

    /// <summary>The spawn points of the current entry; none before the first entry is read.</summary>
    public MonsterSpawnPoint[]? spawnEntry;

    /// <summary>The spawn points of every entry read so far, by entry id, kept while the scene lives.</summary>
    public Dictionary<string, MonsterSpawnPoint[]> spawnEntryDic = new(StringComparer.Ordinal);

    public float minMonScale = 1f;
    public float maxMonScale = 1.1f;

    /// <summary>How far ahead of the hero an entry's origin lies.</summary>
    public float spawnDistance = 6f;

    public StringBuilder sb = new();

    /// <summary>Stat weights of a wave's monsters.</summary>
    public readonly record struct MonsterWeight(float atkWeight, float defWeight, float hpWeight, float attDelayWeight);

    /// <summary>In a played zone the monster templates of the run's wave preset are loaded ahead.</summary>
    public override void InitData()
    {
        if (gm?.sceneType == E_SceneType.GAME_PLAY)
        {
            CachingMonsters(RunWavePresetId());
        }
    }

    /// <summary>The run's monster templates again, unless the repeat-chapter switch relies on those loaded before.</summary>
    public override void ResetGame()
    {
        if (!GX.pd.AutoPlayZone)
        {
            CachingMonsters(RunWavePresetId());
        }
    }

    /// <summary>Loads the templates of every monster the preset's normal, elite and boss entries name.</summary>
    public void CachingMonsters(string? wave_preset_id)
    {
        if (GX.gd.GetWavePresetDB(wave_preset_id) is not { } preset)
        {
            return;
        }

        foreach (var list in (IEnumerable<List<string>>)[preset.normal_wave, preset.elite_wave, preset.boss_wave])
        {
            foreach (string entryId in list)
            {
                if (LoadEntry(entryId) is not { } entry)
                {
                    continue;
                }

                foreach (var point in ActivePoints(entry))
                {
                    LoadMonster(point.spawnUid);
                }
            }
        }
    }

    /// <summary>Loads one monster template; the resource store keeps it.</summary>
    public void LoadMonster(string? uid) => _ = LoadMonsterTemplate(uid);

    /// <summary>Selects the entry (read on first use; an unknown id keeps the current one) and the weights of the next spawn.</summary>
    public void ResetEntry(string? entryID, MonsterWeight weight, MonsterWeight bossKingWeight)
    {
        if (!string.IsNullOrEmpty(entryID))
        {
            if (!spawnEntryDic.ContainsKey(entryID) && LoadEntry(entryID) is { } entry)
            {
                spawnEntryDic[entryID] = ActivePoints(entry);
            }

            if (spawnEntryDic.TryGetValue(entryID, out var points))
            {
                spawnEntry = points;
            }
        }

        monWeight = weight;
        this.bossKingWeight = bossKingWeight;
    }

    public void SetScale(float minMonScale, float maxMonScale)
    {
        this.minMonScale = minMonScale;
        this.maxMonScale = maxMonScale;
    }

    /// <summary>
    /// Puts the current entry's monsters on the field and returns how many were made; a point whose
    /// monster has no template is passed over and not counted. <paramref name="isTrueBoss"/> tells
    /// whether the entry flags a true boss. On a boss stage whose entry flags none, every boss-rank
    /// monster becomes a true boss with the boss-king weights.
    /// </summary>
    public int SpawnMonster(out bool isTrueBoss, bool bossStage, float pauseDelay)
    {
        isTrueBoss = false;
        if (spawnEntry is not { } points)
        {
            return 0;
        }

        foreach (var point in points)
        {
            isTrueBoss |= point.isTrueBoss;
        }

        var random = BattleRandom.Current;
        var map = gm?.cBattleMgrMap;
        float heroX = gm?.cHero is { } hero ? hero.Transform.Position.X : 0f;
        int layer = Layers.NameToLayer(monsterLayer);
        int i = 0;
        foreach (var point in points)
        {
            var unit = point.isTrueBoss ? CreateBossMonster(point.spawnUid) : CreateMonster(point.spawnUid);
            if (unit is null)
            {
                continue;
            }

            if (pauseDelay > 0)
            {
                unit.ForceStop(true, pauseDelay);
            }

            var obj = unit.SceneObject;
            obj.Name += i.ToString(CultureInfo.InvariantCulture);
            if (point.isTrueBoss)
            {
                unit.bTrueBoss = true;
            }

            if (point.isWaiting)
            {
                unit.SetWaiting(WaitingRange);
            }

            if (bossStage && !isTrueBoss && unit.monType == E_MonType.BOSS)
            {
                unit.bTrueBoss = true;
                MakeUnitData(unit, true);
            }

            var at = point.Transform.LocalPosition;
            float x = heroX + spawnDistance + at.X + random.Range(-0.1f, 0.1f);
            float z = at.Z + random.Range(-0.05f, 0.05f);
            if (map is not null && (z < map.fMapMinSpawnWidth || z > map.fMapMaxSpawnWidth))
            {
                z = random.Range(map.fMapMinSpawnWidth, map.fMapMaxSpawnWidth);
            }

            obj.Transform.Position = new Vector3(x, 0f, z);
            obj.Transform.SetParent(gm?.monsterLayer, worldPositionStays: true);
            obj.Layer = layer;

            float s = random.Range(minMonScale, maxMonScale);
            var size = point.Transform.LocalScale;
            obj.Transform.LocalScale = new Vector3(-s * size.X, s * size.Y, 1f);
            i++;
        }

        return i;
    }

    /// <summary>A monster with the wave's ordinary weights, or none without its template.</summary>
    public BaseUnit? CreateMonster(string? uid) => Create(uid, spawnBoss: false);

    /// <summary>A monster with the boss-king weights, or none without its template.</summary>
    public BaseUnit? CreateBossMonster(string? uid) => Create(uid, spawnBoss: true);

    /// <summary>
    /// The monster's stats from its table row: rank (3 and above read as normal), level, name, and
    /// health, defence, attack and attack delay scaled by the weights (the boss-king weights for
    /// <paramref name="spawnBoss"/> or a boss king). Without a row the template's stats stay.
    /// </summary>
    public void MakeUnitData(BaseUnit? cUnit, bool spawnBoss)
    {
        if (cUnit is null || GX.gd.GetUnitMonDB(cUnit.statData.UnitId) is not { } row)
        {
            return;
        }

        cUnit.monType = row.mon_type is >= (int)E_MonType.NORMAL and <= (int)E_MonType.BOSS ? (E_MonType)row.mon_type : E_MonType.NORMAL;
        var w = spawnBoss || cUnit.UsesBossKingWeight ? bossKingWeight : monWeight;
        MonCamp.SetMonsterStats(cUnit.statData.unitData, row, (gm?.monCamp as MonCamp)?.nMonLevel ?? 1, w.hpWeight, w.defWeight, w.atkWeight, w.attDelayWeight);
    }

    private BaseUnit? Create(string? uid, bool spawnBoss)
    {
        if (LoadMonsterTemplate(uid) is not { } template)
        {
            return null;
        }

        var obj = SceneObject.Instantiate(template);
        if (obj.GetComponent<BaseUnit>() is not { } unit)
        {
            SceneObject.Destroy(obj); // not a unit: nothing of it stays on the field
            return null;
        }

        unit.statData.UnitId = uid;
        unit.gm = gm;
        unit.camp = gm?.monCamp;
        unit.targetLayer = LayerMask.GetMask(unitLayer);
        unit.unitType = E_UnitType.MONSTER;
        unit.direction = -1;
        unit.isDead = false;
        MakeUnitData(unit, spawnBoss);
        return unit;
    }

    private SceneObject? LoadMonsterTemplate(string? uid)
    {
        if (string.IsNullOrEmpty(uid))
        {
            return null;
        }

        sb.Clear().Append(UnitTemplates.MonsterFolder).Append('/').Append(uid).Append('/').Append(uid);
        string path = sb.ToString();
        return Assets.Exists(path) ? Assets.Load<SceneObject>(path) : null;
    }

    private SceneObject? LoadEntry(string? entryId)
    {
        if (string.IsNullOrEmpty(entryId))
        {
            return null;
        }

        sb.Clear().Append(zoneEntryPath).Append('/').Append(entryId);
        string path = sb.ToString();
        return Assets.Exists(path) ? Assets.Load<SceneObject>(path) : null;
    }

    // The entry's points in hierarchy order, leaving out those switched off (or under a switched-off child).
    private static MonsterSpawnPoint[] ActivePoints(SceneObject entry)
    {
        var points = new List<MonsterSpawnPoint>();
        Collect(entry.Transform, points);
        return points.ToArray();
    }

    private static void Collect(Transform parent, List<MonsterSpawnPoint> points)
    {
        foreach (var child in parent.Children)
        {
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }

            if (child.SceneObject.GetComponent<MonsterSpawnPoint>() is { } point)
            {
                points.Add(point);
            }

            Collect(child, points);
        }
    }

    private static string? RunWavePresetId() => GX.gd.Hooks.Account?.CurrentRunWavePreset?.wave_preset_id;
}
