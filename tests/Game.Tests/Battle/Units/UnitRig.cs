using System.Numerics;
using Engine.Animation;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;

namespace Game.Tests.Battle.Units;

/// <summary>
/// A world of its own for unit tests: the two sides' layers, units built as a creator builds them
/// (collider and animation first, the unit last, then side, facing and stats), a battle manager
/// with a hero, pauses and counters, and frames of 1/20 s.
/// </summary>
internal sealed class UnitRig : IDisposable
{
    public const float Frame = 0.0625f; // exact in binary, so timers land on whole frames

    public UnitRig(bool sampleTables = false)
    {
        Battle = new BattleRig(sampleTables);
        UnitTemplates.Register(World.World); // before the object pool caches its folders
        Game.ObjectPool.Instance.Init();
    }

    public BattleRig Battle { get; }

    public TestWorld World => Battle.World;

    public void Dispose() => Battle.Dispose();

    /// <summary>A unit at x facing its side's way: monsters left on "MonsterLayer", others right on "UnitLayer".</summary>
    public T Unit<T>(float x, E_UnitType type = E_UnitType.MONSTER, Look look = Look.Sprite, long health = 100, float moveSpeed = 2f, float attackDelay = 1f, string? name = null, bool shotPoint = true, Action<T>? template = null)
        where T : BaseUnit, new()
    {
        bool monster = type == E_UnitType.MONSTER;
        var obj = new SceneObject(World.World, name ?? (monster ? "monster" : type.ToString().ToLowerInvariant()))
        {
            Layer = Layers.NameToLayer(monster ? UnitTemplates.MonsterLayer : UnitTemplates.UnitLayer),
        };
        obj.SetActive(false); // the template's values first: the unit sets itself up when it becomes active
        obj.Transform.Position = new Vector3(x, 0, 0);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.8f, 1.2f);
        box.Offset = new Vector2(0, 0.5f); // from just below the feet, so probes at the unit's height meet it
        if (look == Look.Sprite)
        {
            var body = new SceneObject(World.World, "Body", obj.Transform);
            body.AddComponent<SpriteRenderer2D>();
            var animator = body.AddComponent<SpriteAnimator>();
            animator.PlayAutomatically = false;
            foreach (var clip in SpriteClips())
            {
                animator.Clips.Add(clip);
            }
        }
        else if (look == Look.Bone)
        {
            var body = new SceneObject(World.World, "Body", obj.Transform).AddComponent<SkeletonAnimation>();
            body.Data = new SkeletonData("rig", UnitPuppet.Clips(), UnitPuppet.Slots, [new Material("rig")]);
            body.PlayAutomatically = false;
        }

        if (shotPoint)
        {
            var shot = new SceneObject(World.World, "pos_shot", obj.Transform);
            shot.Transform.LocalPosition = new Vector3(0.9f, 0.6f, 0);
        }

        var unit = obj.AddComponent<T>();
        template?.Invoke(unit);
        obj.SetActive(true);
        unit.unitType = type;
        unit.targetLayer = LayerMask.GetMask(monster ? UnitTemplates.UnitLayer : UnitTemplates.MonsterLayer);
        unit.SetDirection(monster ? -1 : 1);
        unit.statData.unitData.HealthPoint = health;
        unit.statData.unitData.MaxHealthPoint = health;
        unit.statData.unitData.MoveSpeed = moveSpeed;
        unit.statData.unitData.AttackDelay = attackDelay;
        unit.statData.unitData.AttackSpeed = 1f;
        return unit;
    }

    /// <summary>An attack template whose shot does not fly, kept under an inactive root as templates are.</summary>
    public SceneObject ShotTemplate(Action<Attacks.TestShot>? set = null)
    {
        var root = new SceneObject(World.World, "templates");
        root.SetActive(false);
        var obj = new SceneObject(World.World, "shot", root.Transform);
        var shot = obj.AddComponent<Attacks.TestShot>();
        set?.Invoke(shot);
        return obj;
    }

    public BaseUnit Monster(float x, Look look = Look.Sprite, long health = 100, float moveSpeed = 2f, float attackDelay = 1f, Action<BaseUnit>? template = null) =>
        Unit<BaseUnit>(x, E_UnitType.MONSTER, look, health, moveSpeed, attackDelay, template: template);

    /// <summary>An enemy of the monsters that never acts: a plain unit on the hero side, switched off.</summary>
    public BaseUnit Target(float x, long health = 1000)
    {
        var target = Unit<BaseUnit>(x, E_UnitType.FRIEND, Look.None, health, 0f);
        target.unable = true;
        return target;
    }

    /// <summary>Sprite clips of one frame each at 10 frames a second; the attack has 4 frames and its event on the second.</summary>
    public static IEnumerable<SpriteClip> SpriteClips()
    {
        yield return new SpriteClip("idle", ["idle"], 10f, WrapMode.Loop);
        yield return new SpriteClip("move", ["move"], 10f, WrapMode.Loop);
        yield return new SpriteClip("attack", ["a0", "a1", "a2", "a3"], 10f).WithEvent(1);
        yield return new SpriteClip("attack_c", ["c0", "c1"], 10f).WithEvent(1);
        yield return new SpriteClip("hit", ["hit"], 10f);
        yield return new SpriteClip("fall", ["fall"], 10f);
    }

    public Manager Gm(HeroUnit? hero = null, params BaseUnit[] units)
    {
        var gm = new SceneObject(World.World, "GameManager").AddComponent<Manager>();
        gm.hero = hero;
        gm.hud = new SceneObject(World.World, "UI").AddComponent<UIManager>();
        gm.hud.bufMgr_hero = BuffIconManager.BuildHud(new SceneObject(World.World, "HudStrip").Transform, "bufMgr_hero", 0f, 0f, 0, timed: true);
        gm.labels = new SceneObject(World.World, "Labels").Transform;
        if (hero is not null)
        {
            hero.gm = gm;
        }

        foreach (var unit in units)
        {
            unit.gm = gm;
        }

        return gm;
    }

    /// <summary>The texts of the labels showing under the manager's label layer, in the order they were made.</summary>
    public static List<string> Labels(Manager gm)
    {
        var texts = new List<string>();
        for (int i = 0; i < gm.labels!.ChildCount; i++)
        {
            var label = gm.labels.GetChild(i).SceneObject;
            if (label.ActiveSelf && label.GetComponent<HitedLabel3>() is { isShowing: true } && label.GetComponent<TextRenderer2D>() is { } text)
            {
                texts.Add(label.Name + ":" + text.Text);
            }
        }

        return texts;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Host.Step(Frame);
        }
    }

    public void Run(double seconds) => Step((int)Math.Round(seconds / Frame));

    /// <summary>A battle manager with what units read: a hero, pauses, the map block and the counters.</summary>
    public sealed class Manager : Component, IGameManager
    {
        public HeroUnit? hero;
        public UIManager? hud;
        public bool pause { get; set; }
        public bool unitPause { get; set; }
        public bool mapBlocked { get; set; }
        public int summoned;
        public UnitCamp? camp { get; set; }
        public E_SceneType scene = E_SceneType.GAME_PLAY;
        public Engine.Scene.Transform? labels { get; set; }
        public readonly List<(string Unit, bool Flash)> trueBossChecks = new();

        public float blockMax { get; set; }
        public float blockMin { get; set; }
        public Game.Visuals.BackgroundEffectMgr? bg { get; set; }
        public bool aggressive { get; set; }
        public Engine.Scene.Transform? shots { get; set; }

        public Engine.Scene.Transform? shotLayer => shots;

        public Engine.Scene.Transform? acting { get; set; }

        public Engine.Scene.Transform? actingLayer => acting;

        /// <summary>The camera shakes and impact sounds asked of the battle.</summary>
        public readonly List<string> effects = new();

        public void ShakeCamera(int count, float delay) => effects.Add($"shake {count} {delay}");

        public void PlayHitSfx(BaseUnit owner, Engine.Audio.AudioClip clip) => effects.Add($"sound {owner.Name} {clip.Name}");

        public HeroUnit? cHero => hero;

        public float fMapBlockMax => blockMax;

        public float fMapBlockMin => blockMin;

        public Game.Visuals.BackgroundEffectMgr? bgEffMgr => bg;

        public bool bIsThereAggressiveUnit => aggressive;

        public UIManager? um => hud;

        public bool IsPause() => pause;

        public bool IsUnitPause() => unitPause;

        public bool MapBlocked => mapBlocked;

        public UnitCamp? unitCamp => camp;

        public E_SceneType sceneType => scene;

        public Engine.Scene.Transform? trLabelLayer => labels;

        public int summonMonCount
        {
            get => summoned;
            set => summoned = value;
        }

        public void CheckTrueBossDie(BaseUnit unit, bool isShowFlashEffect) => trueBossChecks.Add((unit.Name, isShowFlashEffect));
    }

    /// <summary>A camp that counts the deaths it hears of.</summary>
    public sealed class CountingCamp : BaseCamp
    {
        public readonly List<string> dead = new();

        public override void UnitDead(SceneObject? obj) => dead.Add(obj?.Name ?? "none");
    }
}
