using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Attacks;
using Game.Battle.View;
using Game.Data;
using Game.Data.Tables;
using Game.Visuals;

namespace Game.Battle.Units;

/// <summary>
/// The hero's side built in code: the knight hero on the hero puppet with the hero's clips, the
/// sample companions, the shared part materials, the attack shots the hero's skills and the
/// companions fire, the skill packs of the sample's hero skills, the class defaults and the vehicle
/// skill, the base dash shot, and the pooled companion bar "HpSpBar" and speed-up "SpeedUp".
/// </summary>
public static class PartyTemplates
{
    public const string KnightPath = "Prefabs/Unit/Hero/Knight/Knight";
    public const string FriendFolder = "Prefabs/Unit/Friend";
    public const string ShotFolder = "Prefabs/S3/HeroShots";

    public static readonly Color SpFill = new(0.3f, 0.55f, 1f);

    /// <summary>The width of a companion's bar, in world units.</summary>
    public const float HpSpBarWidth = 0.72f;

    /// <summary>The hero puppet's clips under the names the hero plays: its own and those the weapons' rows name.</summary>
    private static readonly (string Clip, string Puppet, float Length)[] s_knightClips =
    [
        ("idle_a", PuppetFigure.Idle, 1.2f), ("idle_sword", PuppetFigure.Idle, 1.2f), ("idle_bow", PuppetFigure.Idle, 1.2f), ("idle_staff", PuppetFigure.Idle, 1.2f),
        ("move_a", PuppetFigure.Move, 0.6f), ("move_sword", PuppetFigure.Move, 0.6f), ("move_bow", PuppetFigure.Move, 0.6f), ("move_staff", PuppetFigure.Move, 0.6f),
        ("attack_a", PuppetFigure.Attack, 0.5f), ("attack_b", PuppetFigure.Attack, 0.5f), ("attack_c", PuppetFigure.Attack, 0.5f),
        ("attack_sword", PuppetFigure.Attack, 0.5f), ("attack_bow", PuppetFigure.Attack, 0.5f), ("attack_staff", PuppetFigure.Attack, 0.5f),
        ("rush_a", PuppetFigure.Attack, 0.4f),
        ("guard_a", PuppetFigure.Hit, 0.35f), ("guard_01", PuppetFigure.Hit, 0.35f), ("back_01", PuppetFigure.Hit, 0.3f),
        ("hit", PuppetFigure.Hit, 0.35f), ("fall_a", PuppetFigure.Die, 0.9f), ("fall_01", PuppetFigure.Die, 0.9f),
    ];

    /// <summary>The sample companions and the shot each fires: melee, arrow or bolt by its attack type.</summary>
    public static readonly IReadOnlyDictionary<string, string> SampleFriendShots = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["FR_001"] = "slash", ["FR_002"] = "arrow", ["FR_003"] = "slash", ["FR_004"] = "bolt",
        ["FR_005"] = "arrow", ["FR_006"] = "slash", ["FR_007"] = "bolt", ["FR_008"] = "slash",
        ["FR_009"] = "bolt", ["FR_010"] = "slash", ["FR_011"] = "bolt", ["FR_012"] = "bolt",
    };

    // The shots: kind, reach, hit width, hit type, speed, attack percentage, and the colour of the body that flies.
    private static readonly (string Name, E_ShotType Type, float Range, float HitRange, E_HitType Hit, float Speed, float Rate, Color Body)[] s_shots =
    [
        ("slash", E_ShotType.ATTACK_INSTANT, 0.6f, 0.5f, E_HitType.SINGLE, 0f, 100f, new Color(1f, 1f, 1f, 0.8f)),
        ("cleave", E_ShotType.ATTACK_INSTANT, 1.2f, 1.5f, E_HitType.EXPLOSION, 0f, 150f, new Color(1f, 0.85f, 0.4f, 0.8f)),
        ("arrow", E_ShotType.ATTACK_LINE, 6f, 0.3f, E_HitType.SINGLE, 8f, 100f, new Color(0.9f, 0.8f, 0.6f)),
        ("bolt", E_ShotType.ATTACK_LINE, 5f, 0.6f, E_HitType.SPLASH, 6f, 110f, new Color(0.5f, 0.7f, 1f)),
        ("wave", E_ShotType.ATTACK_PASS, 5f, 0.5f, E_HitType.SINGLE, 7f, 130f, new Color(0.6f, 1f, 0.9f, 0.8f)),
        ("meteor", E_ShotType.ATTACK_FALL, 5f, 2f, E_HitType.EXPLOSION, 6f, 300f, new Color(1f, 0.45f, 0.15f)),
    ];

    // The packs: path, fire type, steps (clip, shot, delay), cool time, stop range, a clip of its own.
    private static readonly (string Id, int Class, int Kind, CShotFireType Fire, (ClipAttackType Clip, string Shot, float Delay)[] Steps, float CoolTime, bool NoneClip)[] s_packs =
    [
        ("W_001", 1, 1, CShotFireType.SEQ_AUTO, [(ClipAttackType.attack_a, "slash", 0f), (ClipAttackType.attack_b, "slash", 0.1f), (ClipAttackType.attack_c, "cleave", 0.3f)], 0f, false),
        ("R_001", 2, 1, CShotFireType.SEQ_AUTO, [(ClipAttackType.attack_a, "arrow", 0f), (ClipAttackType.attack_b, "arrow", 0.2f)], 0f, false),
        ("M_001", 3, 1, CShotFireType.SEQ_AUTO, [(ClipAttackType.attack_a, "bolt", 0.2f)], 0f, false),
        ("HS_101", 1, 1, CShotFireType.SEQ_AUTO, [(ClipAttackType.attack_a, "slash", 0f), (ClipAttackType.attack_b, "slash", 0.1f), (ClipAttackType.attack_c, "cleave", 0.3f)], 0f, false),
        ("HS_102", 1, 2, CShotFireType.SEQ_MANUAL, [(ClipAttackType.attack_a, "slash", 0.15f), (ClipAttackType.attack_b, "slash", 0.15f), (ClipAttackType.attack_c, "cleave", 0f)], 0f, false),
        ("HS_103", 1, 3, CShotFireType.SEQ_AUTO, [(ClipAttackType.attack_c, "wave", 0f)], 0f, false),
        ("HS_104", 1, 4, CShotFireType.SEQ_AUTO, [(ClipAttackType.attack_b, "meteor", 0f)], 0f, false),
        ("HS_105", 1, 5, CShotFireType.SEQ_AUTO, [(ClipAttackType.attack_a, "cleave", 0f)], 0f, true),
        ("HS_201", 2, 1, CShotFireType.SEQ_AUTO, [(ClipAttackType.attack_a, "arrow", 0f), (ClipAttackType.attack_b, "arrow", 0.2f)], 0f, false),
        ("HS_202", 2, 2, CShotFireType.SEQ_MANUAL, [(ClipAttackType.attack_a, "arrow", 0.1f), (ClipAttackType.attack_a, "arrow", 0.1f), (ClipAttackType.attack_b, "arrow", 0f)], 0f, false),
        ("HS_203", 2, 3, CShotFireType.SEQ_AUTO, [(ClipAttackType.attack_c, "wave", 0f)], 0f, false),
        ("HS_204", 2, 4, CShotFireType.SEQ_AUTO, [(ClipAttackType.attack_b, "meteor", 0f)], 0f, false),
        ("HS_205", 2, 5, CShotFireType.SEQ_AUTO, [(ClipAttackType.attack_a, "arrow", 0f)], 0f, true),
        ("HS_301", 3, 1, CShotFireType.SEQ_AUTO, [(ClipAttackType.attack_a, "bolt", 0.2f)], 0f, false),
        ("HS_302", 3, 2, CShotFireType.SEQ_MANUAL, [(ClipAttackType.attack_a, "bolt", 0.2f), (ClipAttackType.attack_b, "bolt", 0f)], 0f, false),
        ("HS_303", 3, 3, CShotFireType.SEQ_AUTO, [(ClipAttackType.attack_c, "wave", 0f)], 0f, false),
        ("HS_304", 3, 4, CShotFireType.SEQ_AUTO, [(ClipAttackType.attack_b, "meteor", 0f)], 0f, false),
        ("HS_305", 3, 5, CShotFireType.SEQ_AUTO, [(ClipAttackType.attack_a, "bolt", 0f)], 0f, true),
        ("VS_001", -1, 9, CShotFireType.SEQ_AUTO, [(ClipAttackType.attack_c, "meteor", 0f)], 20f, false),
    ];

    public static string FriendPath(string id) => $"{FriendFolder}/{id}/{id}";

    /// <summary>The lobby's companion figures, the same puppets the battle's companions wear.</summary>
    public const string LobbyFriendFolder = "Prefabs/UI/Main/Friends";

    public static string LobbyFriendPath(string id) => $"{LobbyFriendFolder}/{id}";

    public static string ShotPath(string name) => $"{ShotFolder}/{name}/{name}";

    public static void Register(World world)
    {
        var store = ResourceStore.Of(world);
        foreach (string name in HeroUnit.MaterialNames)
        {
            store.Register(HeroUnit.MaterialFolder + name, new Material(name, "Spine/Skeleton"));
        }

        store.RegisterTemplate(KnightPath, BuildKnight);
        foreach (var (id, shot) in SampleFriendShots)
        {
            store.RegisterTemplate(FriendPath(id), root => BuildFriend(root, id, shot));
            store.RegisterTemplate(LobbyFriendPath(id), root => BuildLobbyFriend(root, id, shot));
        }

        foreach (var shot in s_shots)
        {
            store.RegisterTemplate($"{ShotFolder}/Body/{shot.Name}", root => BuildBody(root, shot.Name, shot.Body));
            store.RegisterTemplate(ShotPath(shot.Name), root => BuildShot(root, shot));
        }

        store.RegisterTemplate(HeroUnit.BaseDashShot, BuildDashShot);
        foreach (var pack in s_packs)
        {
            store.RegisterTemplate(GameData.GetHeroSkillPrefabPath(pack.Id, pack.Class, pack.Kind), root => BuildPack(root, pack.Fire, pack.Steps, pack.CoolTime, pack.NoneClip));
        }

        store.RegisterTemplate($"{UnitTemplates.EtcFolder}/{FriendUnit.HpSpBarName}", BuildHpSpBar);
        store.RegisterTemplate($"{UnitTemplates.EtcFolder}/{FriendUnit.SpeedUpName}", root => BuildSpeedUp(root));
    }

    /// <summary>The hero's rig: the hero puppet holding a sword, its clips under the hero's names, drawn with the shared part materials.</summary>
    public static SkeletonData KnightFigure()
    {
        var puppet = PuppetFigure.Hero("sword");
        var materials = new[] { "armor" }.Concat(HeroUnit.MaterialNames.Where(n => n != "armor"))
            .Select(n => Assets.Load<Material>(HeroUnit.MaterialFolder + n))
            .OfType<Material>()
            .ToArray();
        var clips = s_knightClips.Select(c =>
        {
            var from = puppet.FindAnimation(c.Puppet)!;
            var events = from.Events.Select(e => e with { Name = UnitPuppet.AttackEvent, Time = Math.Min(e.Time, c.Length * 0.6f) });
            return new SkeletonClip(c.Clip, c.Length, events, from.Motions);
        });
        var slots = puppet.Slots.Select(s => s with { Material = HeroLookTemplates.SlotMaterial(s.Name) });
        return new SkeletonData("hero_sword", clips, slots, materials) { DefaultAnimation = "idle_a", DefaultMix = puppet.DefaultMix };
    }

    /// <summary>The knight: the hero on its figure, with the guard, speed-up and level-up children.</summary>
    public static void BuildKnight(SceneObject root)
    {
        var hero = UnitTemplates.BuildFigure<HeroUnit>(root, "Knight", UnitTemplates.UnitLayer, KnightFigure());
        hero.stopRange = 0.1f;
        hero.clip_name_guard = "guard_01";
        hero.clip_name_back = "back_01";
        var body = root.Transform.Find("Body");
        hero.t_bone_weapon = hero.t_bone_helm = hero.t_bone_armor = hero.t_bone_backdeco = body;
        BuildHeroChildren(root);
    }

    /// <summary>The hero's guard, speed-up, broken-guard and level-up children, on foot or riding.</summary>
    public static void BuildHeroChildren(SceneObject root)
    {
        var guard = UnitTemplates.Child(root, HeroUnit.ChildGuard, new Vector3(0.3f, 0.65f, 0));
        UnitTemplates.BuildDivineGuard(guard);
        guard.Transform.LocalScale = new Vector3(0.7f, 0.8f, 1f);
        guard.SetActive(false); // shown while the hero guards

        BuildSpeedUp(UnitTemplates.Child(root, HeroUnit.ChildSpeedUp, Vector3.Zero)).SetActive(false);

        // A broken guard kicks up dust at the feet and shakes the broken shield where the guard stood.
        var counter = UnitTemplates.Child(root, HeroUnit.ChildCounter, Vector3.Zero);
        var shows = counter.AddComponent<CounterEffect>();
        shows.anm_dust = Burst(counter, "anm_dust", 0.2f, 1.3f, new Color(0.8f, 0.68f, 0.5f, 0.75f), -1, "counter_dust", 4, 10f);
        shows.anm_shield = Burst(counter, "anm_shield", 0.65f, 0.7f, Color.White, UnitTemplates.BarOrder - 1, "counter_shield", 4, 10f);
        shows.anm_shield.Transform.LocalPosition = new Vector3(0.3f, 0.65f, 0);
        counter.SetActive(false);

        var levelUp = UnitTemplates.Child(root, HeroUnit.ChildLevelUp, Vector3.Zero);
        var effect = levelUp.AddComponent<LevelUpEffect>();
        effect.snd_up = GameSounds.Clip("snd_level_up");
        effect.anm_levelup = Burst(levelUp, "anm_levelup", 0.7f, 1.6f, new Color(1f, 0.9f, 0.4f, 0.8f), UnitTemplates.BarOrder - 1, "levelup", 4, 8f);
        effect.spr_level = UnitTemplates.Child(levelUp, "spr_level", new Vector3(0, LevelUpEffect.TextStartY, 0)).AddComponent<SpriteRenderer2D>().Also(s =>
        {
            s.Texture = "Battle";
            s.Sprite = "text_levelup";
            s.Size = new Vector2(1.2f, 0.3f);
            s.SortingOrder = UnitTemplates.LabelOrder;
        });
        levelUp.SetActive(false);
    }

    /// <summary>A sample companion on the adventurer figure dressed as its row says, firing its kind's shot from the figure's attack clip.</summary>
    public static void BuildFriend(SceneObject root, string id, string shot)
    {
        var row = GameContext.Find()?.gd.GetUnitFriendDB(id);
        var figure = CompanionFigure(id, shot, row);
        var friend = UnitTemplates.BuildFigure<FriendUnit>(root, id, UnitTemplates.UnitLayer, figure, UnitPuppet.CompanionSize(row));
        friend.unitType = E_UnitType.FRIEND;
        friend.stopRange = 0.1f;
        friend.prefab_shot_clipname = ClipAttackType.attack_a;
        friend.prefab_shot2_clipname = ClipAttackType.attack_a;
        friend.prefab_shot = Assets.Load<SceneObject>(ShotPath(shot));
    }

    /// <summary>The same companion standing in the interface, idling: its rig drawn among the widgets, its feet at the root.</summary>
    public static void BuildLobbyFriend(SceneObject root, string id, string shot)
    {
        var row = GameContext.Find()?.gd.GetUnitFriendDB(id);
        var rig = root.AddComponent<SkeletonAnimation>();
        rig.Data = CompanionFigure(id, shot, row);
        var widget = root.AddComponent<SkeletonWidget>();
        widget.SetDimensions(120f, 180f);
        widget.Pivot = WidgetPivot.Bottom;
        rig.Play(PuppetFigure.Idle, loop: true);
    }

    // Without the tables the weapon in hand follows the attack: arrows from a bow, bolts from a staff, else a sword.
    private static SkeletonData CompanionFigure(string id, string shot, FriendDB? row)
    {
        string weapon = shot switch { "arrow" => "bow", "bolt" => "staff", _ => "sword" };
        return UnitPuppet.CompanionFigure(id, UnitPuppet.CompanionLook(row, weapon));
    }

    /// <summary>An attack shot of the kind, reach, hit width and hit type, with its travelling body.</summary>
    internal static void BuildShot(SceneObject root, (string Name, E_ShotType Type, float Range, float HitRange, E_HitType Hit, float Speed, float Rate, Color Body) shot)
    {
        var attack = root.AddComponent<AttackShot>();
        attack.snd_hit = GameSounds.Clip("snd_hit");
        attack.shotType = shot.Type;
        attack.shotRange = shot.Range;
        attack.hitRange = shot.HitRange;
        attack.hitType = shot.Hit;
        if (shot.Speed > 0)
        {
            attack.shotSpeed = shot.Speed;
        }

        attack.isHorizontal = shot.Type is E_ShotType.ATTACK_LINE or E_ShotType.ATTACK_PASS;
        attack.prefab_body = Assets.Load<SceneObject>($"{ShotFolder}/Body/{shot.Name}");
        root.AddComponent<HitOptionDamage>().attackRate = shot.Rate;
    }

    private static void BuildBody(SceneObject root, string name, Color color)
    {
        root.AddComponent<ObjectEffectBase>();
        UnitTemplates.Child(root, "spr", Vector3.Zero).AddComponent<SpriteRenderer2D>().Also(s =>
        {
            s.Texture = "Battle";
            s.Sprite = "shot_" + name;
            s.Size = name == "meteor" ? new Vector2(0.6f, 0.6f) : new Vector2(0.5f, 0.2f);
            s.Color = color;
            s.SortingOrder = 5;
        });
    }

    /// <summary>The base dash: a strike that slides the hero two units forward.</summary>
    private static void BuildDashShot(SceneObject root)
    {
        var dash = root.AddComponent<AttackShot>();
        dash.snd_hit = GameSounds.Clip("snd_hit");
        dash.shotType = E_ShotType.ATTACK_INSTANT;
        dash.shotRange = 2.2f;
        dash.hitRange = 1f;
        dash.hitType = E_HitType.EXPLOSION;
        root.AddComponent<HitOptionDamage>();
        var slide = root.AddComponent<ShotOptionSlide>();
        slide.distance = 2f;
        slide.time = 0.25f;
    }

    private static void BuildPack(SceneObject root, CShotFireType fire, (ClipAttackType Clip, string Shot, float Delay)[] steps, float coolTime, bool noneClip)
    {
        var pack = root.AddComponent<SkillPack>();
        pack.fireType = fire;
        pack.attackCoolTime = coolTime;
        pack.none_clip = noneClip;
        pack.stopRange = 0.1f;
        pack.pos_shot = new Vector2(0.9f, 0.7f);
        pack.shot_base = steps.Select(s => new CShotSet { prefab_shot = Assets.Load<SceneObject>(ShotPath(s.Shot)), clip_name = s.Clip, delay = s.Delay }).ToArray();
    }

    /// <summary>The companion's bar: the back, the health fill and below it the attack gauge, both filling from the left.</summary>
    public static void BuildHpSpBar(SceneObject root)
    {
        // Narrower than the gap between two places of the formation, so neighbours' bars stand side by side.
        BuffIconManager.BuildWorldSlots(root.AddComponent<BuffIconManager>(), y: 0.24f);
        UnitTemplates.Child(root, "spr_bg", Vector3.Zero).AddComponent<SpriteRenderer2D>().Also(s =>
        {
            s.Texture = "Battle";
            s.Sprite = "bar_back";
            s.Size = new Vector2(HpSpBarWidth, 0.22f);
            s.Color = UnitTemplates.BarBack;
            s.SortingOrder = UnitTemplates.BarOrder;
        });
        Fill(root, "spr_hp_fg", 0.04f, UnitTemplates.HpFill);
        Fill(root, "spr_sp_fg", -0.06f, SpFill);
    }

    private static void Fill(SceneObject bar, string name, float y, Color color) =>
        UnitTemplates.Child(bar, name, new Vector3(-(HpSpBarWidth / 2f) + 0.03f, y, 0)).AddComponent<SpriteRenderer2D>().Also(s =>
        {
            s.Texture = "Battle";
            s.Sprite = "bar_fill";
            s.Size = new Vector2(HpSpBarWidth - 0.06f, 0.07f);
            s.Pivot = new Vector2(0f, 0.5f);
            s.Color = color;
            s.SortingOrder = UnitTemplates.BarOrder + 1;
        });

    /// <summary>The speed-up burst: a clip played once behind the unit each time it is shown.</summary>
    public static SceneObject BuildSpeedUp(SceneObject root)
    {
        var effect = root.AddComponent<SpeedUpEffect>();
        effect.animatior = Burst(root, "anm_speedup", 0.6f, 1.4f, new Color(0.6f, 0.9f, 1f, 0.7f), -1, "speedup", 3, 10f);
        return root;
    }

    // A burst child: its sprite and a clip of numbered frames played once, never by itself.
    private static SpriteAnimator Burst(SceneObject parent, string name, float y, float size, Color color, int order, string clip, int frames, float rate)
    {
        var burst = UnitTemplates.Child(parent, name, new Vector3(0, y, 0));
        burst.AddComponent<SpriteRenderer2D>().Also(s =>
        {
            s.Texture = "Battle";
            s.Size = new Vector2(size, size);
            s.Color = color;
            s.SortingOrder = order;
        });
        var animator = burst.AddComponent<SpriteAnimator>();
        animator.PlayAutomatically = false;
        animator.Clips.Add(new SpriteClip(clip, Enumerable.Range(0, frames).Select(i => $"{clip}_{i}").ToArray(), rate));
        return animator;
    }
}
