using System.Globalization;
using System.Numerics;
using Engine.Physics2D;
using Engine.Resources;
using Engine.Scene;
using Game.Account;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Startup;
using Game.Tests.Data;

namespace Game.Tests.Battle.Flow;

/// <summary>
/// A battle scene of a test's own: a battle manager that keeps the wave counters and records the
/// calls that end waves and drop loot, the monster camp as its monster layer, the hero camp, the
/// spawner and the map, camera and sound managers, with the sample unit templates and wave entries
/// registered and an account view set by hand. Frames are 0.25 s of scaled time.
/// </summary>
internal sealed class WaveRig : IDisposable
{
    public WaveRig(bool sampleTables = false)
    {
        Battle = new BattleRig(sampleTables);
        var world = World.World;
        UnitTemplates.Register(world); // before the object pool caches its folders
        ZoneEntryTemplates.Register(world);
        ObjectPool.Instance.Init();
        gd.Hooks.Account = Account;

        Gm = new SceneObject(world, "GameManager").AddComponent<Manager>();
        Gm.hud = new SceneObject(world, "UI").AddComponent<UIManager>();
        Gm.hud.bufMgr_hero = BuffIconManager.BuildHud(new SceneObject(world, "HudStrip").Transform, "bufMgr_hero", 0f, 0f, 0, timed: true);
        Gm.modifiers = new ZoneModifierManager();
        Monsters = new SceneObject(world, "MonCamp").AddComponent<MonCamp>();
        Heroes = new SceneObject(world, "UnitCamp").AddComponent<UnitCamp>();
        Gm.monsters = Monsters;
        Gm.heroes = Heroes;
        Map = new SceneObject(world, "BattleMgrMap").AddComponent<BattleMgrMap>();
        Camera = new SceneObject(world, "BattleMgrCamera").AddComponent<BattleMgrCamera>();
        Sound = new SceneObject(world, "BattleMgrSound").AddComponent<BattleMgrSound>();
        Spawner = new SceneObject(world, "MonsterSpawnMgr").AddComponent<MonsterSpawnMgr>();
        (Gm.map, Gm.camera, Gm.sound, Gm.spawner) = (Map, Camera, Sound, Spawner);
    }

    public BattleRig Battle { get; }

    public TestWorld World => Battle.World;

    public GameData gd => World.gd;

    public Game.Account.PersistData pd => World.pd;

    public FakeAccount Account { get; } = new();

    public EnterZoneData Run => pd.enterZoneData;

    public Manager Gm { get; }

    public MonCamp Monsters { get; }

    public UnitCamp Heroes { get; }

    public BattleMgrMap Map { get; }

    public BattleMgrCamera Camera { get; }

    public BattleMgrSound Sound { get; }

    public MonsterSpawnMgr Spawner { get; }

    public void Dispose() => Battle.Dispose();

    /// <summary>Binds the managers and camps as the battle does when its scene starts.</summary>
    public void Bind()
    {
        foreach (var manager in new BHBattleMgrBase[] { Map, Camera, Sound, Spawner })
        {
            manager.Init(Gm);
        }

        Heroes.Init(Gm);
        Monsters.Init(Gm);
    }

    /// <summary>A monster row; its template is the plain sample monster drawn as <paramref name="id"/>.</summary>
    public MonDB MonsterRow(string id, int monType = 0, int health = 100, int attack = 10, int defence = 5, float attackDelay = 2f, float moveSpeed = 2.5f, int expWeight = 1)
    {
        var row = new MonDB
        {
            unit_id = id,
            data_name = id,
            mon_type = monType,
            health_point = health,
            attack_point = attack,
            defense_point = defence,
            attack_delay = attackDelay,
            move_speed = moveSpeed,
            exp_weight = expWeight,
        };
        gd.unitMonDBList[id] = row;
        if (!Assets.Exists(UnitTemplates.MonsterPath(id)))
        {
            ResourceStore.Of(World.World).RegisterTemplate(UnitTemplates.MonsterPath(id), root => UnitTemplates.BuildMonster(root, id));
        }

        return row;
    }

    /// <summary>A wave entry of the given places: (monster id, x, depth, true boss, waiting).</summary>
    public void Entry(string id, params (string Uid, float X, float Z, bool TrueBoss, bool Waiting)[] points) =>
        ResourceStore.Of(World.World).RegisterTemplate(ZoneEntryTemplates.Folder + "/" + id, root =>
        {
            foreach (var (uid, x, z, trueBoss, waiting) in points)
            {
                var obj = new SceneObject(root.World, uid, root.Transform);
                obj.Transform.LocalPosition = new Vector3(x, 0f, z);
                var point = obj.AddComponent<MonsterSpawnPoint>();
                (point.spawnUid, point.isTrueBoss, point.isWaiting) = (uid, trueBoss, waiting);
            }
        });

    /// <summary>The account's hero at level 1 with the given base health (the level's tuning rows); the camp makes it as the knight.</summary>
    public void AccountHero(long health = 1000, string name = "Aria")
    {
        Battle.Global(188, health.ToString(CultureInfo.InvariantCulture));
        Battle.Global(185, "100");
        Battle.Global(189, "50");
        pd.heroData.Level = 1;
        pd.heroData.Exp = 40;
        pd.heroName = name;
    }

    /// <summary>A hero template at the path: the puppet rig of the hero tests, with a collider.</summary>
    public void HeroTemplate(string path) =>
        ResourceStore.Of(World.World).RegisterTemplate(path, root =>
        {
            root.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 1.2f);
            var body = new SceneObject(root.World, "Body", root.Transform).AddComponent<Engine.Animation.SkeletonAnimation>();
            body.Data = Units.PartyRig.HeroRig();
            body.PlayAutomatically = false;
            root.AddComponent<HeroUnit>();
        });

    /// <summary>A companion of the current party page in a slot; an id without a template gets a plain one.</summary>
    public FriendData Party(int slot, string id, float hpPercent = 100f)
    {
        var fData = new FriendData { UnitId = id, Name = id, Level = 3, Grade = 2, hpPercent = hpPercent, attPercent = 50f, defPercent = 50f, MoveSpeed = 2f, AttackDelay = 1f, AttackSpeed = 1f };
        pd.equipped_slot_friend[pd.current_ui_slot_page_friend, slot] = fData;
        string path = PartyTemplates.FriendPath(id);
        if (!Assets.Exists(path))
        {
            ResourceStore.Of(World.World).RegisterTemplate(path, root =>
            {
                root.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 1.2f);
                root.AddComponent<FriendUnit>();
            });
        }

        return fData;
    }

    /// <summary>The hero standing at x under the hero camp, as the camp keeps it.</summary>
    public HeroUnit Hero(float x = 0f, long health = 1000)
    {
        var hero = Unit<HeroUnit>("hero", x, E_UnitType.HERO, health, Heroes.Transform);
        Heroes.cHero = hero;
        Gm.hero = hero;
        return hero;
    }

    /// <summary>A unit of the monster camp at x, its collider 1 wide.</summary>
    public BaseUnit Monster(string name, float x = 5f, long health = 100, bool trueBoss = false, E_MonType monType = E_MonType.NORMAL)
    {
        var unit = Unit<BaseUnit>(name, x, E_UnitType.MONSTER, health, Monsters.Transform);
        unit.camp = Monsters;
        unit.bTrueBoss = trueBoss;
        unit.monType = monType;
        unit.statData.UnitId = name;
        return unit;
    }

    public T Unit<T>(string name, float x, E_UnitType type, long health, Transform? parent)
        where T : BaseUnit, new()
    {
        var obj = new SceneObject(World.World, name, parent);
        obj.Transform.Position = new Vector3(x, 0f, 0f);
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1.2f);
        var unit = obj.AddComponent<T>();
        unit.unitType = type;
        unit.gm = Gm;
        unit.statData.unitData.HealthPoint = health;
        unit.statData.unitData.MaxHealthPoint = health;
        unit.statData.unitData.MoveSpeed = 2f;
        return unit;
    }

    /// <summary>Kills the unit as a hit does: its health to 0.</summary>
    public static void Kill(BaseUnit unit) => unit.SetHealthPoint(-unit.HealthPoint);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Host.Step(BattleRig.Frame);
        }
    }

    /// <summary>A battle manager that keeps what the camps and the spawner read and write, and records the calls they make.</summary>
    public sealed class Manager : Component, IGameManager
    {
        public HeroUnit? hero;
        public UIManager? hud;
        public UnitCamp? heroes;
        public MonCamp? monsters;
        public ZoneModifierManager? modifiers;
        public BattleMgrMap? map;
        public BattleMgrCamera? camera;
        public BattleMgrSound? sound;
        public MonsterSpawnMgr? spawner;

        /// <summary>The layer the floating labels go under, as the battle's own.</summary>
        public Transform? labels;

        Transform? IGameManager.trLabelLayer => labels ??= new SceneObject(SceneObject.World, "LabelLayer", Transform).Transform;

        public bool bossStage { get; set; }
        public bool trueBossStage { get; set; }
        public bool blocked { get; set; }
        public float heroStartPos { get; set; }
        public E_SceneType scene = E_SceneType.GAME_PLAY;
        public readonly Dictionary<string, List<SceneObject>> summons = new(StringComparer.Ordinal);

        /// <summary>"NextWave(hero health)", "SendClear(name)", "EndWithoutClear(why)", "CreateItem(x, amount, type)", "CreateSoul(x, size)", in order.</summary>
        public readonly List<string> calls = new();

        public int totalMonCount { get; set; }

        public int clear_wave_count { get; set; }

        public HeroUnit? cHero => hero;

        public UIManager? um => hud;

        public UnitCamp? unitCamp => heroes;

        public BaseCamp? monCamp => monsters;

        public Transform? monsterLayer => monsters?.Transform;

        public ZoneModifierManager? cZoneModifierManager => modifiers;

        public BattleMgrCamera? cBattleMgrCamera => camera;

        public BattleMgrMap? cBattleMgrMap => map;

        public BattleMgrSound? cBattleMgrSound => sound;

        public MonsterSpawnMgr? cMonsterSpawnMgr => spawner;

        public Dictionary<string, List<SceneObject>>? summonFriendCountDic => summons;

        public bool bBossStage => bossStage;

        public bool bTrueBossStage => trueBossStage;

        public bool MapBlocked => blocked;

        public float fHeroStartPos => heroStartPos;

        public float fMapBlockMax { get; set; }

        public float fMapBlockMin { get; set; }

        public void SetMapBlock(bool isBlocked, float max, float min, float heroStart) => (blocked, fMapBlockMax, fMapBlockMin, heroStartPos) = isBlocked ? (true, max, min, heroStart) : (false, fMapBlockMax, fMapBlockMin, heroStartPos);

        public E_SceneType sceneType => scene;

        public void SetHero(HeroUnit? unit) => hero = unit;

        public void NextWave() => calls.Add(string.Create(CultureInfo.InvariantCulture, $"NextWave({hero?.HealthPoint})"));

        public void SendClear(BaseUnit? unit) => calls.Add("SendClear(" + (unit?.Name ?? "none") + ")");

        public void EndWithoutClear(string why) => calls.Add("EndWithoutClear(" + why + ")");

        public void CreateItem(Vector3 position, long itemNum, string money_type, bool bOnlyShow, bool bBossDrop) =>
            calls.Add(string.Create(CultureInfo.InvariantCulture, $"CreateItem({position.X}, {itemNum}, {money_type})"));

        public void CreateSoul(Vector3 pos, int size) => calls.Add(string.Create(CultureInfo.InvariantCulture, $"CreateSoul({pos.X}, {size})"));
    }
}
