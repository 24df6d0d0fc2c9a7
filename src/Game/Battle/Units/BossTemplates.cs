using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Visuals;

namespace Game.Battle.Units;

/// <summary>
/// The templates of the monsters beyond the plain ones: the sample's elites (one timer-driven, one
/// cycling a look's steps), its boss (cool-down attacks and a background tint) and its boss king
/// (entrance, heavy death); a fixed totem, a barricade and the training dummy; and one gold goblin
/// per goblin row. Registered after the plain monsters, whose paths the elites and bosses take over.
/// </summary>
public static class BossTemplates
{
    public const string FixedFolder = "Prefabs/Unit/Fixed";
    public const string NpcFolder = "Prefabs/Unit/Npc";

    public const string TotemId = "fix_totem";
    public const string BarricadeId = "fix_barricade";
    public const string DummyId = "fix_dummy";

    /// <summary>The goblin templates, by the goblin rows' template names.</summary>
    public static readonly IReadOnlyList<string> GoblinResIds = ["pool_goblin_01", "pool_goblin_02", "pool_goblin_03"];

    /// <summary>The boss's tint of the third background layer.</summary>
    public static readonly Color BossTint = new(0.45f, 0.08f, 0.1f, 0.35f);

    /// <summary>The spark each tap on a goblin throws, and the sound it makes.</summary>
    public const string GoblinTapEffect = "Prefabs/Effect/Goblin/fx_goblin_tap";
    public const string GoblinTapSound = "Sounds/snd_goblin_hit";
    public static readonly Color GoblinTapColor = new(1f, 0.86f, 0.3f);

    /// <summary>The goblin's picture while it walks, and the one it is knocked back on by a tap.</summary>
    public const string GoblinSprite = "goblin", GoblinFallSprite = "goblin_fall";

    public static string FixedPath(string id) => $"{FixedFolder}/{id}/{id}";

    public static string GoblinPath(string resId) => $"{NpcFolder}/{resId}/{resId}";

    public static void Register(World world)
    {
        var store = ResourceStore.Of(world);
        store.RegisterTemplate(UnitTemplates.MonsterPath("mon_101"), root => Elite(root, "mon_101", look: false));
        store.RegisterTemplate(UnitTemplates.MonsterPath("mon_102"), root => Elite(root, "mon_102", look: true));
        store.RegisterTemplate(UnitTemplates.MonsterPath("mon_201"), root => Boss(root, "mon_201"));
        store.RegisterTemplate(UnitTemplates.MonsterPath("mon_202"), root => King(root, "mon_202"));
        store.RegisterTemplate(FixedPath(TotemId), Totem);
        store.RegisterTemplate(FixedPath(BarricadeId), Barricade);
        store.RegisterTemplate(FixedPath(DummyId), Dummy);
        store.RegisterTemplate(GoblinTapEffect, root => Attacks.SupportTemplates.BuildBurst(root, "fx_bomb", GoblinTapColor, 0.7f));
        foreach (var id in GoblinResIds)
        {
            store.RegisterTemplate(GoblinPath(id), root => Goblin(root, id));
        }
    }

    // Elites and bosses strike with the monsters' own attacks (melee or ranged by their kind); their
    // attacks differ in how they meet a guard, not in damage.
    private static SceneObject? Own(string id) => Engine.Resources.Assets.Load<SceneObject>(Attacks.MonsterShots.PathFor(id));

    private static SceneObject? Melee => Engine.Resources.Assets.Load<SceneObject>(Attacks.MonsterShots.Melee);

    private static SceneObject? Ranged => Engine.Resources.Assets.Load<SceneObject>(Attacks.MonsterShots.Ranged);

    private static void Elite(SceneObject root, string id, bool look)
    {
        float size = UnitPuppet.MonsterSize(UnitTemplates.MonsterRow(id), E_MonType.ELITE);
        var unit = UnitTemplates.BuildFigure<EliteUnit>(root, id, UnitTemplates.MonsterLayer, UnitPuppet.Figure(id), size);
        unit.unitType = E_UnitType.MONSTER;
        AppearTemplates.Attach(root, id, size);
        unit.prefab_shot = Own(id);
        unit.prefab_shot_clipname = ClipAttackType.attack_a;
        if (!look)
        {
            return;
        }

        var equip = root.AddComponent<BoneEquip>();
        equip.clip_name_idle = ClipIdleType.idle_a;
        equip.clip_name_move = ClipMoveType.move_a;
        equip.clip_name_fall = ClipFallType.fall_a;
        equip.stopRange = 0.1f;
        equip.shot_attack =
        [
            new RefShotSet { prefab_shot = Melee, clip_name = ClipAttackType.attack_a },
            new RefShotSet { prefab_shot = Ranged, clip_name = ClipAttackType.attack_a },
        ];
    }

    private static void Boss(SceneObject root, string id)
    {
        float size = UnitPuppet.MonsterSize(UnitTemplates.MonsterRow(id), E_MonType.BOSS);
        var boss = UnitTemplates.BuildFigure<BossUnit>(root, id, UnitTemplates.MonsterLayer, UnitPuppet.Figure(id), size);
        boss.unitType = E_UnitType.MONSTER;
        AppearTemplates.Attach(root, id, size);
        boss.prefab_shot = Own(id);
        boss.prefab_shot_clipname = ClipAttackType.attack_a;
        boss.eTypeBattle = E_TypeBattle.CoolDown;
        boss.useBgColor = true;
        boss.bossBgColor = BossTint;
        var set = boss.attack_set;
        (set.prefab_attack_a, set.shot_rate_attack_a, set.clip_name_attack_a) = (Own(id), 2, "attack_a");
        (set.prefab_attack_b, set.shot_rate_attack_b, set.clip_name_attack_b) = (Own(id), 8, "attack_a");
        (set.prefab_attack_c, set.shot_rate_attack_c, set.clip_name_attack_c) = (Ranged, 14, "attack_a");
    }

    /// <summary>The boss king's rig under "bone_unit", with its plain clip names and its entrance.</summary>
    private static void King(SceneObject root, string id)
    {
        var king = UnitTemplates.BuildFigure<BossKingUnit>(root, id, UnitTemplates.MonsterLayer, KingFigure(id), UnitPuppet.MonsterSize(UnitTemplates.MonsterRow(id), E_MonType.BOSS));
        king.unitType = E_UnitType.MONSTER;
        root.Transform.Find("Body")!.SceneObject.Name = "bone_unit";
        king.prefab_shot = Own(id); // its plain attack, until the first choice from its list
        king.eTypeBattle = E_TypeBattle.Random;
        king.useDieBgEffColor = true;
        king.dieBgEffectColor = new Color(1f, 0.9f, 0.7f, 0.6f);
        king.attackList =
        [
            new RateShotSet { prefab_shot = Own(id), clip_name = ClipAttackType.attack_a, attack_type = E_AttackType.NORMAL, rate = 60 },
            new RateShotSet { prefab_shot = Own(id), clip_name = ClipAttackType.attack_a, attack_type = E_AttackType.ATTACK_STRONG, rate = 30 },
            new RateShotSet { prefab_shot = Ranged, clip_name = ClipAttackType.attack_a, attack_type = E_AttackType.ATTACK_UNABLE_GUARD, rate = 10 },
        ];
    }

    public static SkeletonData KingFigure(string id)
    {
        var figure = UnitPuppet.Figure(id);
        // The figure's clips stay under their names; the king plays its stand, walk and fall by the plain ones.
        var clips = figure.Animations.ToList();
        clips.AddRange(figure.Animations.Where(c => KingClip(c.Name) != c.Name).Select(c => new SkeletonClip(KingClip(c.Name), c.Duration, c.Events, c.Motions)).ToList());
        clips.Add(new SkeletonClip(BossKingUnit.ClipEntrance, BossKingUnit.EntranceTime));
        return new SkeletonData(id, clips, figure.Slots, figure.Materials) { DefaultAnimation = BossKingUnit.ClipEntrance, DefaultMix = figure.DefaultMix };
    }

    private static string KingClip(string name) => name switch
    {
        UnitPuppet.Idle => "idle",
        UnitPuppet.Move => "move",
        UnitPuppet.Fall => "fall",
        _ => name,
    };

    private static void Totem(SceneObject root)
    {
        var unit = UnitTemplates.BuildFigure<FixedUnit>(root, TotemId, UnitTemplates.MonsterLayer, UnitPuppet.Figure(TotemId));
        unit.prefab_shot = Ranged;
        unit.prefab_shot_clipname = ClipAttackType.attack_a;
        unit.eTypeBattle = E_TypeBattle.Random;
        unit.attack_set.prefab_attack_a = Ranged;
        unit.attack_set.prefab_attack_b = Melee;
        unit.attack_set.clip_name_attack_a = unit.attack_set.clip_name_attack_b = unit.attack_set.clip_name_attack_c = "attack_a";
    }

    private static void Barricade(SceneObject root)
    {
        var obj = UnitTemplates.BuildFigure<FixedObject>(root, BarricadeId, UnitTemplates.MonsterLayer, UnitPuppet.Figure(BarricadeId));
        obj.obj_hp = 5;
    }

    private static void Dummy(SceneObject root)
    {
        var dummy = UnitTemplates.BuildFigure<DummyUnit>(root, DummyId, UnitTemplates.MonsterLayer, UnitPuppet.Figure(DummyId));
        dummy.hideHpBar = false;
    }

    /// <summary>A goblin: its body with the walk and knocked-back clips, its touch area, its tap spark and its tap sound.</summary>
    private static void Goblin(SceneObject root, string resId)
    {
        var body = UnitTemplates.Child(root, "Body", Vector3.Zero);
        body.AddComponent<SpriteRenderer2D>().Also(s =>
        {
            s.Texture = resId;
            s.Sprite = GoblinSprite;
            s.Size = new Vector2(0.6f, 0.7f);
            s.Pivot = new Vector2(0.5f, 0f);
            s.Color = new Color(1f, 0.82f, 0.2f);
        });
        var animator = body.AddComponent<SpriteAnimator>();
        animator.PlayAutomatically = false;
        animator.Clips.Add(new SpriteClip(NpcUnit.ClipMove, [GoblinSprite], 8f, WrapMode.Loop));
        animator.Clips.Add(new SpriteClip(NpcUnit.ClipFall, [GoblinFallSprite, GoblinFallSprite, GoblinSprite], 10f));
        var touch = root.AddComponent<BoxCollider2D>();
        touch.Size = new Vector2(0.8f, 0.9f);
        touch.Offset = new Vector2(0, 0.45f);
        var goblin = root.AddComponent<NpcUnit>();
        var store = ResourceStore.Of(root.World);
        goblin.prefab_hitEff = store.LoadTemplate(GoblinTapEffect);
        goblin.snd_hited = store.Load<Engine.Audio.AudioClip>(GoblinTapSound);
    }
}
