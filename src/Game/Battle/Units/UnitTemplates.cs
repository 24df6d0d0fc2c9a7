using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.View;
using Game.Data.Tables;
using Game.Visuals;

namespace Game.Battle.Units;

/// <summary>
/// The unit templates built in code: the sample monsters as plain units on the skeleton stand-in, and
/// the pooled parts they borrow ("HpBar", "SuicideBar", "DivineGuard", "Rush" and the floating labels),
/// and the debuff objects.
/// Registered before the object pool caches its folders, so the pool finds the parts.
/// </summary>
public static class UnitTemplates
{
    public const string MonsterFolder = "Prefabs/Unit/Monster";
    public const string EtcFolder = "Prefabs/Etc";

    public const string UnitLayer = "UnitLayer";
    public const string MonsterLayer = "MonsterLayer";

    /// <summary>The sorting orders of the battle's world: bars above units, labels above bars.</summary>
    public const int BarOrder = 10;
    public const int LabelOrder = 20;

    /// <summary>The monsters of the sample unit table.</summary>
    public static readonly IReadOnlyList<string> SampleMonsterIds =
        ["mon_001", "mon_002", "mon_003", "mon_004", "mon_005", "mon_006", "mon_007", "mon_008", "mon_101", "mon_102", "mon_201", "mon_202"];

    public static readonly Color HpFill = new(0.86f, 0.16f, 0.14f);
    public static readonly Color SuicideFill = new(1f, 0.55f, 0.1f);
    public static readonly Color BarBack = new(0.12f, 0.1f, 0.1f);

    /// <summary>The label colours by label name.</summary>
    public static readonly IReadOnlyDictionary<string, Color> LabelColors = new Dictionary<string, Color>(StringComparer.Ordinal)
    {
        [nameof(LabelType.LabelHit)] = new(1f, 1f, 1f),
        [nameof(LabelType.LabelHited)] = new(1f, 0.3f, 0.25f),
        [nameof(LabelType.LabelCritical)] = new(1f, 0.85f, 0.1f),
        [nameof(LabelType.LabelHeal)] = new(0.3f, 1f, 0.35f),
        [nameof(LabelType.LabelMiss)] = new(0.75f, 0.75f, 0.8f),
        [nameof(LabelType.LabelGold)] = new(1f, 0.8f, 0.2f),
        [nameof(LabelType.LabelOracle)] = new(0.7f, 0.5f, 1f),
        [nameof(LabelType.LabelBlock)] = new(0.45f, 0.7f, 1f),
    };

    /// <summary>The path of a monster's template.</summary>
    public static string MonsterPath(string id) => $"{MonsterFolder}/{id}/{id}";

    /// <summary>Names the two sides' physics layers (program-wide, like a project setting).</summary>
    public static void DefineLayers()
    {
        Layers.Define(8, UnitLayer);
        Layers.Define(9, MonsterLayer);
    }

    public static void Register(World world)
    {
        DefineLayers();
        var store = ResourceStore.Of(world);
        Attacks.MonsterShots.Register(world);
        Attacks.SupportTemplates.Register(world);
        AppearTemplates.Register(world);
        foreach (var id in SampleMonsterIds)
        {
            store.RegisterTemplate(MonsterPath(id), root => BuildMonster(root, id));
        }

        store.RegisterTemplate($"{EtcFolder}/HpBar", root => BuildBar(root, HpFill));
        store.RegisterTemplate($"{EtcFolder}/SuicideBar", root => BuildBar(root, SuicideFill));
        store.RegisterTemplate($"{EtcFolder}/DivineGuard", BuildDivineGuard);
        store.RegisterTemplate($"{EtcFolder}/Rush", BuildRush);
        foreach (var (name, color) in LabelColors)
        {
            store.RegisterTemplate($"{ObjectPool.LabelFolder}/{name}", root => BuildLabel(root, name, color));
        }

        BossTemplates.Register(world);
        Flow.Status.DebuffTemplates.Register(world);
        PartyTemplates.Register(world);
        HeroLookTemplates.Register(world);
        Skills.Unique.UniqueSkillTemplates.Register(world);
    }

    /// <summary>A plain monster: the skeleton figure, its collider covering it, its anchors and its shadow.</summary>
    public static void BuildMonster(SceneObject root, string id)
    {
        float size = UnitPuppet.MonsterSize(MonsterRow(id), E_MonType.NORMAL);
        var unit = BuildFigure<BaseUnit>(root, id, MonsterLayer, UnitPuppet.Figure(id), size);
        unit.unitType = E_UnitType.MONSTER;
        unit.stopRange = 0.1f;
        unit.prefab_shot = ResourceStore.Of(root.World).LoadTemplate(Attacks.MonsterShots.PathFor(id));
        AppearTemplates.Attach(root, id, size);
    }

    /// <summary>The monster's row, when the tables are loaded.</summary>
    public static MonDB? MonsterRow(string id) => GameContext.Find()?.gd.GetUnitMonDB(id);

    /// <summary>
    /// A unit of the side's layer standing on a skeleton figure drawn <paramref name="size"/> times its
    /// own size: the unit, its collider covering the figure, the shadow, the "Body" rig and the anchors
    /// ("pos_shot" reaching 0.5 beyond the front edge, "pos_hp" just over the top of the figure).
    /// </summary>
    public static T BuildFigure<T>(SceneObject root, string id, string layer, SkeletonData figure, float size = 1f)
        where T : BaseUnit, new()
    {
        root.Layer = Layers.NameToLayer(layer);
        var unit = root.AddComponent<T>();
        unit.snd_die_knockdown = GameSounds.Clip("snd_die");
        var box = root.AddComponent<BoxCollider2D>();
        var extent = UnitPuppet.Extent * size;
        box.Size = extent;
        box.Offset = new Vector2(0, (extent.Y / 2f) - 0.1f); // from just below the feet, so probes at the unit's height meet it

        Child(root, "spr_shadow", new Vector3(0, 0.02f, 0)).AddComponent<SpriteRenderer2D>().Also(s =>
        {
            s.Texture = id;
            s.Sprite = UnitPuppet.Shadow;
            s.Size = new Vector2(0.9f, 0.14f) * size;
            s.Color = new Color(0f, 0f, 0f, 0.45f);
            s.SortingOrder = -1;
        });
        var bodyObject = Child(root, "Body", Vector3.Zero);
        bodyObject.Transform.LocalScale = new Vector3(size, size, 1f);
        var body = bodyObject.AddComponent<SkeletonAnimation>();
        body.Data = figure;
        body.Loop = true;

        float top = PuppetFigure.TopOf(figure) * size;
        Child(root, "pos_shot", new Vector3((extent.X / 2f) + 0.5f, 0.7f * size, 0));
        Child(root, "pos_shot_skill", new Vector3((extent.X / 2f) + 0.5f, 0.7f * size, 0));
        Child(root, "pos_center", new Vector3(0, 0.65f * size, 0));
        Child(root, "pos_hp", new Vector3(0, top + UnitPuppet.BarClearance, 0));
        Child(root, "pos_air", new Vector3(0, top + 0.6f, 0));
        return unit;
    }

    /// <summary>A bar: its back and, over it, a fill that shows its fraction from the left edge.</summary>
    public static void BuildBar(SceneObject root, Color fill)
    {
        BuffIconManager.BuildWorldSlots(root.AddComponent<BuffIconManager>());
        Child(root, "spr_bg", Vector3.Zero).AddComponent<SpriteRenderer2D>().Also(s =>
        {
            s.Texture = "Battle";
            s.Sprite = "bar_back";
            s.Size = new Vector2(1f, 0.16f);
            s.Color = BarBack;
            s.SortingOrder = BarOrder;
        });
        Child(root, "spr_fg", new Vector3(-0.47f, 0, 0)).AddComponent<SpriteRenderer2D>().Also(s =>
        {
            s.Texture = "Battle";
            s.Sprite = "bar_fill";
            s.Size = new Vector2(0.94f, 0.1f);
            s.Pivot = new Vector2(0f, 0.5f);
            s.Color = fill;
            s.SortingOrder = BarOrder + 1;
        });
    }

    public static void BuildDivineGuard(SceneObject root)
    {
        root.AddComponent<BoneGuard>().snd_start = GameSounds.Clip("snd_guard");
        var rig = root.AddComponent<SkeletonAnimation>();
        rig.Data = new SkeletonData(
            "DivineGuard",
            [new SkeletonClip(BoneGuard.GuardStart, 0.3f), new SkeletonClip(BoneGuard.GuardIdle, 1f), new SkeletonClip(BoneGuard.GuardHit, 0.2f)],
            [new SlotData("guard_shield", "guard_shield", ["guard_shield"], new Vector2(0, 0), new Vector2(1.4f, 1.6f))]);
        rig.PlayAutomatically = false;
        rig.SortingOrder = 5;
        rig.Color = new Color(1f, 1f, 1f, 0.5f);
    }

    public static void BuildRush(SceneObject root) =>
        root.AddComponent<SpriteRenderer2D>().Also(s =>
        {
            s.Texture = "Battle";
            s.Sprite = "rush_trail";
            s.Size = new Vector2(0.9f, 0.5f);
            s.Pivot = new Vector2(1.2f, 0.5f);
            s.Color = new Color(1f, 1f, 1f, 0.6f);
            s.SortingOrder = -1;
        });

    /// <summary>A floating label: its text in the label's colour; the miss and block labels carry their word.</summary>
    public static void BuildLabel(SceneObject root, string name, Color color)
    {
        root.AddComponent<HitedLabel3>();
        var text = root.AddComponent<TextRenderer2D>();
        text.Color = color;
        text.Outline = Color.Black;
        text.Size = name == nameof(LabelType.LabelCritical) ? 0.5f : 0.36f;
        text.SortingOrder = LabelOrder;
        text.Text = name switch
        {
            nameof(LabelType.LabelMiss) => "MISS",
            nameof(LabelType.LabelBlock) => "BLOCK",
            _ => string.Empty,
        };
    }

    internal static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var child = new SceneObject(parent.World, name, parent.Transform);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    internal static T Also<T>(this T value, Action<T> set)
    {
        set(value);
        return value;
    }
}
