/*
 * Runs one wave at a time: OnClickSpawn prepares the hero, clears the old wave, spawns the new
 * one, collects its units in listUnit and starts both meters. LateUpdate then watches listUnit and
 * stops the meters once no unit is left. The flag isSpawned links the two and blocks a second
 * spawn while a wave is running.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Tools.Sandbox;

/// <summary>
/// Spawns one spawn entry with typed weights against the sandbox hero and measures both ways: the
/// damage the wave took and the damage the hero took; the row is left on the clipboard when the
/// last monster is gone.
/// </summary>
public sealed class WaveTester : Component
{
    /// <summary>
    /// Given to the hero as both current and maximum health before each wave.
    /// </summary>
    public const long HeroTestHealth = 10_010_010_010_000L;
    public const string TakenSuffix = " 영웅 피격";

    public MonsterSpawnMgr? spawnMgr;
    public DamageTestScene? dts;
    public DPSTool? dpsTool, tpsTool;
    public TextInput? input_entry, input_att, input_def, input_hp, input_att_boss, input_def_boss, input_hp_boss;
    public Toggle? toggle_boss;
    public SceneObject? obj_btnOn;
    public SceneObject?[] on_test_disbaleObject = [];
    public SceneObject? obj_woodDummy;
    public SceneObject? obj_onMinimize;
    public bool isSpawned;
    public List<BaseUnit?> listUnit = new();

    /// <summary>The parent of the spawned monsters: the battle's monster layer.</summary>
    public Transform? spawnLayer;

    public void OnClickWaveTester()
    {
        if (obj_btnOn is null)
        {
            return;
        }

        // The button object's own state serves as the on/off flag. Switching this object with it
        // triggers OnEnable or OnDisable, and through them Testing.
        bool on = !obj_btnOn.ActiveSelf;
        obj_btnOn.SetActive(on);
        SceneObject.SetActive(on);
        foreach (var node in on_test_disbaleObject)
        {
            node?.SetActive(!on);
        }

        obj_woodDummy?.SetActive(!on);
    }

    public void OnClickMinimize() => obj_onMinimize?.SetActive(!obj_onMinimize.ActiveSelf);

    // While the tester shows, skills keep their real cooldowns and fire by themselves.
    protected override void OnEnable() => Testing(true);

    protected override void OnDisable() => Testing(false);

    private void Testing(bool on)
    {
        if (dts is not null)
        {
            dts.zeroSkillCoolTime = !on;
            dts.gd.SetSkillAuto(on);
            dts.gd.GetSkillAuto();
        }
    }

    public void OnClickSpawn()
    {
        if (isSpawned)
        {
            return;
        }

        if (dts?.cHero is { } hero)
        {
            (hero.statData.HealthPoint, hero.statData.MaxHealthPoint) = (HeroTestHealth, HeroTestHealth);
            hero.ResetSkillCoolTime();
        }

        // Comes before the weights are parsed, so a bad weight leaves the old wave removed and
        // isSpawned false, and the spawn can be tried again.
        ClearLayer();
        if (!Weight(input_att, out float att) || !Weight(input_def, out float def) || !Weight(input_hp, out float hp)
            || !Weight(input_att_boss, out float attBoss) || !Weight(input_def_boss, out float defBoss) || !Weight(input_hp_boss, out float hpBoss))
        {
            return;
        }

        string entry = input_entry?.Value ?? string.Empty;
        spawnMgr?.ResetEntry(entry, new MonsterSpawnMgr.MonsterWeight(att, def, hp, 0f), new MonsterSpawnMgr.MonsterWeight(attBoss, defBoss, hpBoss, 0f));
        spawnMgr?.SpawnMonster(out _, toggle_boss?.Value == true, 0f);
        // Must precede StartTimer, which hands listUnit to the damage meter.
        AddLayer();
        StartTimer();
        isSpawned = true;
    }

    /// <summary>
    /// False for a missing or empty field. Parsing is culture-independent: "1.5" and "1e3" are
    /// accepted, "1,000" is not.
    /// </summary>
    private static bool Weight(TextInput? input, out float value) =>
        float.TryParse(input?.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>The units directly under the monster layer, the dummy left out.</summary>
    public void AddLayer()
    {
        if (spawnLayer is null)
        {
            return;
        }

        foreach (var child in spawnLayer.Children)
        {
            // A listed dummy would be destroyed by ClearLayer and would keep the wave from ending
            // for as long as it stood.
            if (child.SceneObject != obj_woodDummy && child.SceneObject.GetComponent<BaseUnit>() is { } unit)
            {
                listUnit.Add(unit);
            }
        }
    }

    public void StartTimer()
    {
        foreach (var tool in new[] { dpsTool, tpsTool })
        {
            if (tool?.obj_dps is { ActiveSelf: false } panel)
            {
                panel.SetActive(true);
            }
        }

        dpsTool?.SetTimer(listUnit);
        tpsTool?.OnClickTimer();
    }

    public void StopTimer()
    {
        // Both meters stop under the typed entry name; the suffix tells the hero's damage taken
        // from the damage dealt.
        string entry = input_entry?.Value ?? string.Empty;
        dpsTool?.StopTimer(entry, dps: true, tps: false);
        tpsTool?.StopTimer(entry + TakenSuffix, dps: false, tps: true);
    }

    public void ClearLayer()
    {
        foreach (var unit in listUnit)
        {
            if (Exists(unit))
            {
                SceneObject.Destroy(unit!.SceneObject);
            }
        }

        listUnit.Clear();
        isSpawned = false;
        dpsTool?.ResetTimer();
        dpsTool?.StopTimer();
        tpsTool?.StopTimer();
    }

    protected override void LateUpdate()
    {
        // The argument is the component's own Exists check, so destroyed units count as gone. An
        // empty list ends the wave too.
        if (isSpawned && !listUnit.Exists(Exists))
        {
            // Lowered before the meters stop, so each wave is closed only once.
            isSpawned = false;
            StopTimer();
        }
    }
}
