using System.Numerics;
using Engine.Animation;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;
using Game.Visuals;

namespace Game.Tests.Battle.Units;

/// <summary>
/// The hero's side for tests: a hero on a rig of known clip lengths that records every clip it
/// plays, companions, skill packs built as templates are, a monster-side unit that only stands in
/// the way, and a battle manager and camp that record what the hero asks of them. Frames of 1/16 s
/// unless a test steps finer.
/// </summary>
internal sealed class PartyRig : IDisposable
{
    public const float Frame = 1f / 16f;

    /// <summary>Every attack clip lasts half a second and fires its event at a quarter.</summary>
    public const float AttackLength = 0.5f;

    public const float DashLength = 0.4f;

    private readonly SceneObject _templates;

    public PartyRig(bool sampleTables = false)
    {
        Units = new UnitRig(sampleTables);
        _templates = new SceneObject(World.World, "templates");
        _templates.SetActive(false);
        Camp = new SceneObject(World.World, "UnitCamp").AddComponent<RecordingCamp>();
        Gm = new SceneObject(World.World, "GameManager").AddComponent<PartyManager>();
        Gm.hud = new SceneObject(World.World, "UI").AddComponent<UIManager>();
        Gm.hud.bufMgr_hero = BuffIconManager.BuildHud(new SceneObject(World.World, "HudStrip").Transform, "bufMgr_hero", 0f, 0f, 0, timed: true);
        Gm.camp = Camp;
    }

    public UnitRig Units { get; }

    public TestWorld World => Units.World;

    public GameData gd => World.gd;

    public PartyManager Gm { get; }

    public RecordingCamp Camp { get; }

    public void Dispose() => Units.Dispose();

    public static SkeletonData HeroRig() => new(
        "hero",
        [
            new SkeletonClip("idle_a", 1f),
            new SkeletonClip("move_a", 0.6f),
            Attack("attack_a"),
            Attack("attack_b"),
            Attack("attack_c"),
            new SkeletonClip("rush_a", DashLength),
            new SkeletonClip("guard_a", 0.5f),
            new SkeletonClip("guard_01", 0.5f),
            new SkeletonClip("back_01", 0.3f),
            new SkeletonClip("fall_a", 0.5f),
        ],
        UnitPuppet.Slots,
        [new Material("hero")]);

    private static SkeletonClip Attack(string name) => new(name, AttackLength, [new SkeletonEventData(UnitPuppet.AttackEvent, AttackLength / 2)]);

    /// <summary>A hero at x on the rig above, made as a template is (its children first), given to the manager and camp.</summary>
    public RecordingHero Hero(float x = 0f, float attackDelay = 1f, float attackSpeed = 1f, float moveSpeed = 0f, Action<RecordingHero>? template = null)
    {
        var obj = new SceneObject(World.World, "hero") { Layer = Layers.NameToLayer(UnitTemplates.UnitLayer) };
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(x, 0, 0);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.8f, 1.2f);
        box.Offset = new Vector2(0, 0.5f);
        var body = new SceneObject(World.World, "Body", obj.Transform).AddComponent<SkeletonAnimation>();
        body.Data = HeroRig();
        body.PlayAutomatically = false;
        new SceneObject(World.World, "pos_shot", obj.Transform).Transform.LocalPosition = new Vector3(0.5f, 0.6f, 0);
        new SceneObject(World.World, "pos_center", obj.Transform).Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        var hero = obj.AddComponent<RecordingHero>();
        hero.gm = Gm;
        hero.camp = Camp;
        hero.clip_name_guard = "guard_01";
        hero.clip_name_back = "back_01";
        template?.Invoke(hero);
        obj.SetActive(true);
        var data = hero.statData.unitData;
        data.HealthPoint = data.MaxHealthPoint = 1000;
        data.AttackDelay = attackDelay;
        data.AttackSpeed = attackSpeed;
        data.MoveSpeed = moveSpeed;
        data.Level = 1;
        Gm.hero = hero;
        Camp.cHero = hero;
        return hero;
    }

    /// <summary>A monster-side unit that never acts, standing at x.</summary>
    public BaseUnit Dummy(float x)
    {
        var dummy = Units.Unit<BaseUnit>(x, E_UnitType.MONSTER, Look.None, 1000, 0f, name: "dummy");
        dummy.unable = true;
        return dummy;
    }

    /// <summary>A companion at x facing right, without a shot of its own unless given one.</summary>
    public FriendUnit Friend(float x = 0f, float attackDelay = 0.5f, string name = "friend", Action<FriendUnit>? template = null)
    {
        var friend = Units.Unit<FriendUnit>(x, E_UnitType.FRIEND, Look.None, 100, 0f, attackDelay, name, template: template);
        friend.gm = Gm;
        friend.camp = Camp;
        Camp.GetFriendList().Add(friend);
        return friend;
    }

    /// <summary>A skill pack on a template named <paramref name="name"/>, one step per (clip, delay), each firing a shot that does not fly.</summary>
    public SkillPack Pack(string name, CShotFireType fireType, params (ClipAttackType Clip, float Delay)[] steps)
    {
        var obj = new SceneObject(World.World, name, _templates.Transform);
        var pack = obj.AddComponent<SkillPack>();
        pack.fireType = fireType;
        pack.stopRange = 0.2f;
        var shot = Units.ShotTemplate(s => s.shotRange = 0.5f);
        pack.shot_base = steps.Select(s => new CShotSet { prefab_shot = shot, clip_name = s.Clip, delay = s.Delay }).ToArray();
        return pack;
    }

    /// <summary>A hero-skill row with a base cool-down.</summary>
    public void SkillRow(string id, float cooltime) =>
        gd.dicHeroSkillDB[id] = new Game.Data.Tables.HeroSkillDB { skill_id = id, cooltime = cooltime, equip_type = 1 };

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Host.Step(Frame);
        }
    }

    public void Run(double seconds) => Step((int)Math.Round(seconds / Frame));

    /// <summary>Steps real time until the condition holds (at most <paramref name="limit"/> real seconds), in frames of <paramref name="frame"/>.</summary>
    public void RunUntil(Func<bool> condition, double limit = 10, float frame = Frame)
    {
        for (double t = 0; t < limit && !condition(); t += frame)
        {
            World.Host.Step(frame);
        }
    }

    public static double Now => Time.Seconds;

    /// <summary>A hero that records the clips it plays with the game time they started.</summary>
    internal sealed class RecordingHero : HeroUnit
    {
        public readonly List<(string Clip, double At)> plays = new();

        public override void AniPlay(string clipName)
        {
            plays.Add((clipName, Time.Seconds));
            base.AniPlay(clipName);
        }

        /// <summary>The attack clips played, in order.</summary>
        public List<(string Clip, double At)> Attacks() => plays.Where(p => p.Clip.StartsWith("attack", StringComparison.Ordinal)).ToList();
    }

    /// <summary>A battle manager with a HUD, a camp and what the hero's fall asks of it, recorded with the game time.</summary>
    internal sealed class PartyManager : Component, IGameManager
    {
        public HeroUnit? hero;
        public UIManager? hud;
        public UnitCamp? camp;
        public bool clear;
        public E_SceneType scene = E_SceneType.GAME_PLAY;
        public readonly List<(string Call, double At)> calls = new();

        public HeroUnit? cHero => hero;

        public UIManager? um => hud;

        public UnitCamp? unitCamp => camp;

        public E_SceneType sceneType => scene;

        public bool IsClear() => clear;

        public void SetTimeScale(float scale)
        {
            calls.Add(($"SetTimeScale({scale})", Time.Seconds));
            SceneObject.World.Clock.TimeScale = scale;
        }

        public void ResetTimeScale()
        {
            calls.Add((nameof(ResetTimeScale), Time.Seconds));
            SceneObject.World.Clock.TimeScale = 1f;
        }

        public void SetDefaultTimeScale()
        {
            calls.Add((nameof(SetDefaultTimeScale), Time.Seconds));
            SceneObject.World.Clock.TimeScale = 1f;
        }

        public void OpenGameOver() => calls.Add((nameof(OpenGameOver), Time.Seconds));

        public void OpenRevive() => calls.Add((nameof(OpenRevive), Time.Seconds));

        public List<string> Calls() => calls.Select(c => c.Call).ToList();

        public double At(string call) => calls.First(c => c.Call == call).At;
    }

    /// <summary>The hero camp: the deaths it hears of with their game time, and its party set-ups after a level-up.</summary>
    internal sealed class RecordingCamp : UnitCamp
    {
        public readonly List<(string Unit, double At)> dead = new();
        public int levelUps;

        public override void UnitDead(SceneObject? obj) => dead.Add((obj?.Name ?? "none", Time.Seconds));

        public override void HeroLevelUp() => levelUps++;
    }
}
