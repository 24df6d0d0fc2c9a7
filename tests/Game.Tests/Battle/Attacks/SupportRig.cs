using System.Numerics;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;
using Game.Data.Tables;
using Game.Tests.Battle.Units;

namespace Game.Tests.Battle.Attacks;

/// <summary>
/// The party rig with a battle manager that keeps what support shots and summons read and write: the
/// hero, the HUD's hero strip, the hero camp, a label layer, the shot layer, the summon counters and the
/// set special skills it holds; and shot templates kept under an inactive root.
/// </summary>
internal sealed class SupportRig : IDisposable
{
    private readonly SceneObject _templates;

    public SupportRig(bool sampleTables = false)
    {
        Party = new PartyRig(sampleTables);
        _templates = new SceneObject(World.World, "templates");
        _templates.SetActive(false);
        Gm = new SceneObject(World.World, "Battle").AddComponent<SupportManager>();
        Gm.hud = Party.Gm.hud;
        Gm.camp = Party.Camp;
        Gm.labels = new SceneObject(World.World, "Labels").Transform;
        Gm.shots = new SceneObject(World.World, "Shots").Transform;
        Party.Camp.gm = Gm;
    }

    public PartyRig Party { get; }

    public TestWorld World => Party.World;

    public GameData gd => World.gd;

    public SupportManager Gm { get; }

    public void Dispose() => Party.Dispose();

    /// <summary>The hero at x, on this rig's manager.</summary>
    public HeroUnit Hero(float x = 0f)
    {
        var hero = Party.Hero(x);
        hero.gm = Gm;
        Gm.hero = hero;
        return hero;
    }

    /// <summary>A companion at x of the table row's attack type (a row is added for its unit id), on this rig's manager.</summary>
    public FriendUnit Friend(float x, string name = "friend", string attackType = "fighter", string race = "human")
    {
        var friend = Party.Friend(x, name: name);
        friend.gm = Gm;
        friend.unitId = name;
        friend.unable = true;
        gd.dicUnitFriendDB[name] = new FriendDB { unit_id = name, attack_type = attackType, use_race = race, data_name = name, skill_id = [], resist = new int[9] };
        return friend;
    }

    /// <summary>A monster at x that never acts, on this rig's manager.</summary>
    public BaseUnit Monster(float x, string name = "monster", long attack = 1000)
    {
        var monster = Party.Units.Unit<BaseUnit>(x, E_UnitType.MONSTER, Look.None, 10_000, 0f, name: name);
        monster.unable = true;
        monster.gm = Gm;
        monster.statData.unitData.AttackPoint = attack;
        return monster;
    }

    /// <summary>A template of a component kept under the inactive root.</summary>
    public T Template<T>(string name, Action<T>? set = null)
        where T : Component, new()
    {
        var obj = new SceneObject(World.World, name, _templates.Transform);
        var component = obj.AddComponent<T>();
        set?.Invoke(component);
        return component;
    }

    /// <summary>A new copy of the template under the shot layer, at the owner's position.</summary>
    public T Shot<T>(BaseUnit owner, T template)
        where T : ShotBase
    {
        var obj = owner.CreateShot(template.SceneObject)!;
        obj.Transform.Position = owner.Transform.Position;
        return obj.GetComponent<T>()!;
    }

    /// <summary>The x positions of the heal labels under the label layer, in the order they were made.</summary>
    public List<float> HealLabelXs()
    {
        var xs = new List<float>();
        for (int i = 0; i < Gm.labels!.ChildCount; i++)
        {
            var label = Gm.labels.GetChild(i).SceneObject;
            if (label.ActiveSelf && label.Name.StartsWith(nameof(LabelType.LabelHeal), StringComparison.Ordinal))
            {
                xs.Add(label.Transform.Position.X);
            }
        }

        return xs;
    }

    public void Step(int frames = 1) => Party.Step(frames);

    public void Run(double seconds) => Party.Run(seconds);

    /// <summary>A battle manager with the hero side, counters and the set special skills named in <see cref="specials"/>.</summary>
    internal sealed class SupportManager : Component, IGameManager
    {
        public HeroUnit? hero;
        public UIManager? hud;
        public UnitCamp? camp;
        public Transform? labels;
        public Transform? shots;
        public int summoned;
        public readonly Dictionary<string, List<SceneObject>> summons = new(StringComparer.Ordinal);
        public readonly HashSet<string> specials = new(StringComparer.Ordinal);
        public readonly List<(string Key, string Unit)> activated = new();

        public HeroUnit? cHero => hero;

        public UIManager? um => hud;

        public UnitCamp? unitCamp => camp;

        public Transform? trLabelLayer => labels;

        public Transform? shotLayer => shots;

        public int summonMonCount
        {
            get => summoned;
            set => summoned = value;
        }

        public Dictionary<string, List<SceneObject>>? summonFriendCountDic => summons;

        public bool IsContainSpecialSkills(string key) => specials.Contains(key);

        public void ActiveSpecialSkill(string key, BaseUnit? unit) => activated.Add((key, unit?.Name ?? "none"));
    }

    /// <summary>A PVP fight manager that records the revivals and keeps a summon record per side.</summary>
    internal sealed class PvpManager : Component, IPVPGameManager
    {
        public readonly List<(int Direction, float Rate)> revivals = new();
        public readonly Dictionary<string, List<SceneObject>> player = new(StringComparer.Ordinal);
        public readonly Dictionary<string, List<SceneObject>> opponent = new(StringComparer.Ordinal);
        public readonly HashSet<(string, int)> specials = new();
        public readonly List<(string Key, string Unit, int Direction)> activated = new();

        public Dictionary<string, List<SceneObject>>? GetSummonFriendCountDic(int direction) => direction == 1 ? player : opponent;

        public void RevivalAllFriend(int direction, float healRate) => revivals.Add((direction, healRate));

        public bool IsContainSpecialSkills(string key, int direction) => specials.Contains((key, direction));

        public void ActiveSpecialSkill(string key, BaseUnit? unit, int direction) => activated.Add((key, unit?.Name ?? "none", direction));
    }

    public static Vector3 Scale(BaseUnit unit) => unit.Transform.LocalScale;
}
