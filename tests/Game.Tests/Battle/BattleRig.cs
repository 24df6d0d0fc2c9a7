using Engine.Scene;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;
using Game.Data.Tables;

namespace Game.Tests.Battle;

/// <summary>
/// A headless world of its own with the battle caps in its tuning table and helpers to make units on
/// the hero or monster side, a battle manager with a HUD, and to run scaled game time a frame of
/// 0.25 s at a time (exact in binary, so one-second ticks fall on whole frames).
/// </summary>
internal sealed class BattleRig : IDisposable
{
    public const float Frame = 0.25f;

    // Pierce 100, critical 80, avoid 60, cooldown 50, attack speed 2.5, base attack speed 1.
    public static readonly (int Row, string Value)[] Caps = [(36, "80"), (37, "60"), (38, "100"), (42, "50"), (176, "2.5"), (117, "1")];

    public BattleRig(bool sampleTables = false)
    {
        World = new TestWorld(sampleTables);
        if (sampleTables)
        {
            return; // the shared sample tables carry their own caps and are never changed
        }

        foreach (var (row, value) in Caps)
        {
            Global(row, value);
        }
    }

    public TestWorld World { get; }

    public GameData gd => World.gd;

    public void Dispose() => World.Dispose();

    public void Global(int row, string value) => gd.specGlobalData[row] = new SPEC_GLOBALDATA { nGlobalIndex = row, GlobalValue = value };

    public T Unit<T>(E_UnitType type, long health = 100, long maxHealth = 100, string name = "unit")
        where T : BaseUnit, new()
    {
        var unit = new SceneObject(World.World, name).AddComponent<T>();
        unit.unitType = type;
        unit.statData.SetOwner(unit);
        unit.statData.unitData.HealthPoint = health;
        unit.statData.unitData.MaxHealthPoint = maxHealth;
        return unit;
    }

    public BaseUnit Monster(long health = 100, long maxHealth = 100) => Unit<BaseUnit>(E_UnitType.MONSTER, health, maxHealth, "monster");

    public HeroUnit Hero(long health = 100, long maxHealth = 100) => Unit<HeroUnit>(E_UnitType.HERO, health, maxHealth, "hero");

    /// <summary>A battle manager with a HUD whose hero strip exists, given to the unit.</summary>
    public Manager Battle(params BaseUnit[] units)
    {
        var obj = new SceneObject(World.World, "GameManager");
        var gm = obj.AddComponent<Manager>();
        gm.hud = new SceneObject(World.World, "UI").AddComponent<UIManager>();
        gm.hud.bufMgr_hero = BuffIconManager.BuildHud(new SceneObject(World.World, "HudStrip").Transform, "bufMgr_hero", 0f, 0f, 0, timed: true);
        foreach (var unit in units)
        {
            unit.gm = gm;
        }

        return gm;
    }

    /// <summary>Runs whole frames of 0.25 s of scaled time.</summary>
    public void Run(double seconds)
    {
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            World.Host.Step(Frame);
        }
    }

    public sealed class Manager : Component, IGameManager
    {
        public UIManager? hud;

        public UIManager? um => hud;
    }
}
