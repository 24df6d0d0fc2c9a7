using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;

namespace Desktop.Tests.Window;

/// <summary>
/// A battle gallery built in code: one row per flight kind, each with an attacker on the left firing
/// its kind's template through the real firing path at a row of targets; every template carries a
/// debuff component of its own, so the targets it reaches show that debuff's look.
/// </summary>
public sealed class AttackGallery
{
    public const string BodyTexture = "Battle";
    public const string BodySprite = "shot_body";
    public const float AttackerX = -5.5f;

    /// <summary>A row: its kind, height, the debuff its hits start, its targets' x, and how it flies.</summary>
    public sealed record Row(E_ShotType Kind, float Y, E_HitOption Option, E_Debuff Debuff, float[] TargetsX, Color BodyColor, Action<AttackShot> Set);

    public static readonly IReadOnlyList<Row> Rows =
    [
        new(E_ShotType.ATTACK_INSTANT, 2.8f, E_HitOption.STUN, E_Debuff.STUN, [-2f, 0.5f], new Color(1f, 1f, 1f), s => s.shotRange = 4f),
        new(E_ShotType.ATTACK_LINE, 1.9f, E_HitOption.BURN, E_Debuff.BURN, [1f, 2.5f], new Color(1f, 0.5f, 0.2f), s => (s.shotRange, s.shotSpeed) = (7f, 3f)),
        new(E_ShotType.ATTACK_CURVE, 1f, E_HitOption.FREEZING, E_Debuff.FREEZING, [-0.5f, 1f], new Color(0.5f, 0.9f, 1f), s => (s.shotRange, s.shotSpeed, s.hitType, s.hitRange) = (5f, 1f, E_HitType.EXPLOSION, 1f)),
        new(E_ShotType.ATTACK_PAD, 0f, E_HitOption.ELECTRIC_SHOCK, E_Debuff.ELECTRIC_SHOCK, [-1f, 0.5f], new Color(1f, 1f, 0.4f), s => (s.shotRange, s.hitRange) = (4f, 1.5f)),
        new(E_ShotType.ATTACK_PASS, -0.9f, E_HitOption.POISONING, E_Debuff.POISONING, [-2f, -0.5f, 1f], new Color(0.5f, 1f, 0.3f), s => (s.shotRange, s.shotSpeed) = (8f, 2.5f)),
        new(E_ShotType.ATTACK_FALL, -1.8f, E_HitOption.SLOW, E_Debuff.SLOW, [4f], new Color(0.5f, 0.6f, 1f), s => (s.shotRange, s.shotSpeed, s.angle) = (10f, 3f, 90f)),
        new(E_ShotType.ATTACK_BEAT, -2.7f, E_HitOption.BLEEDING, E_Debuff.BLEEDING, [-2f, -0.5f, 1f], new Color(1f, 0.3f, 0.4f), s => (s.shotRange, s.shotSpeed, s.beatSpeed, s.hitRange, s.isHorizontal) = (6f, 1.5f, 0.2f, 0.6f, true)),
    ];

    private AttackGallery(OrthographicCamera camera, List<(Row Row, BaseUnit Attacker, SceneObject Template, List<BaseUnit> Targets)> rows)
    {
        Camera = camera;
        RowsBuilt = rows;
    }

    public OrthographicCamera Camera { get; }

    public IReadOnlyList<(Row Row, BaseUnit Attacker, SceneObject Template, List<BaseUnit> Targets)> RowsBuilt { get; }

    /// <summary>The gallery in the world (the unit templates and the object pool set up already).</summary>
    public static AttackGallery Build(World world, Color clear)
    {
        var gd = GameContext.Of(world).gd;
        var camera = new SceneObject(world, "GameCamera").AddComponent<OrthographicCamera>();
        camera.Transform.Position = new Vector3(0, 0.3f, 0);
        camera.ClearColor = clear;
        var gm = new SceneObject(world, "GameManager").AddComponent<Manager>();
        gm.shots = new SceneObject(world, "Shots").Transform;
        var store = ResourceStore.Of(world);
        var built = new List<(Row, BaseUnit, SceneObject, List<BaseUnit>)>();
        foreach (var row in Rows)
        {
            gd.dicHitOptionDB[$"{row.Option}_1"] = new HitOptionDB { hitOption_type = row.Debuff.ToString(), hitOption_level = 1, rate = 100, duration = 60f, icon_id = "~" };
            string body = $"Gallery/body_{row.Kind}";
            store.RegisterTemplate(body, root => BuildBody(root, row));
            string path = $"Gallery/shot_{row.Kind}";
            store.RegisterTemplate(path, root =>
            {
                var shot = root.AddComponent<AttackShot>();
                shot.shotType = row.Kind;
                shot.prefab_body = store.LoadTemplate(body);
                row.Set(shot);
                AddOption(root, row.Option).option_level = 1;
            });
            var attacker = Unit(world, $"attacker_{row.Kind}", AttackerX, row.Y, UnitTemplates.UnitLayer, UnitTemplates.MonsterLayer, 1, withBody: false);
            attacker.gm = gm;
            var targets = row.TargetsX.Select((x, i) => Unit(world, $"target_{row.Kind}_{i}", x, row.Y, UnitTemplates.MonsterLayer, UnitTemplates.UnitLayer, -1, withBody: true)).ToList();
            built.Add((row, attacker, store.LoadTemplate(path)!, targets));
        }

        return new AttackGallery(camera, built);
    }

    /// <summary>Every attacker fires its template once, as a unique skill fires one: at once, from its shot point, at the nearest target in reach.</summary>
    public void FireAll()
    {
        foreach (var (_, attacker, template, _) in RowsBuilt)
        {
            attacker.AttackShotNonDelay(template);
        }
    }

    private static HitOption AddOption(SceneObject root, E_HitOption option) => option switch
    {
        E_HitOption.STUN => root.AddComponent<HitOptionStun>(),
        E_HitOption.BURN => root.AddComponent<HitOptionBurn>(),
        E_HitOption.FREEZING => root.AddComponent<HitOptionFreezing>(),
        E_HitOption.ELECTRIC_SHOCK => root.AddComponent<HitOptionElectricShock>(),
        E_HitOption.POISONING => root.AddComponent<HitOptionPoisoning>(),
        E_HitOption.SLOW => root.AddComponent<HitOptionSlow>(),
        _ => root.AddComponent<HitOptionBleeding>(),
    };

    // A body: one plain sprite above every unit and look; the pad's is a strip on the ground line.
    private static void BuildBody(SceneObject root, Row row)
    {
        var sprite = new SceneObject(root.World, "sprite", root.Transform).AddComponent<SpriteRenderer2D>();
        sprite.Texture = BodyTexture;
        sprite.Sprite = BodySprite;
        sprite.Color = row.BodyColor;
        sprite.Size = row.Kind == E_ShotType.ATTACK_PAD ? new Vector2(3f, 0.3f) : new Vector2(0.3f, 0.3f);
        sprite.SortingOrder = row.Kind == E_ShotType.ATTACK_PAD ? -2 : 30;
    }

    // A still unit: a box collider from just below its feet, anchors for its looks, and a small body.
    private static BaseUnit Unit(World world, string name, float x, float y, string layer, string target, int facing, bool withBody)
    {
        var obj = new SceneObject(world, name) { Layer = Layers.NameToLayer(layer) };
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(x, y, 0);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 0.6f);
        box.Offset = new Vector2(0, 0.25f);
        Child(obj, "pos_shot", new Vector3(0.9f, 0.3f, 0));
        Child(obj, "pos_center", new Vector3(0, 0.25f, 0));
        Child(obj, "pos_hp", new Vector3(0, 0.7f, 0));
        Child(obj, "pos_air", new Vector3(0, 0.9f, 0));
        if (withBody)
        {
            var body = Child(obj, "Body", new Vector3(0, 0.25f, 0)).AddComponent<SpriteRenderer2D>();
            body.Texture = BodyTexture;
            body.Sprite = "gallery_target";
            body.Size = new Vector2(0.5f, 0.5f);
        }

        var unit = obj.AddComponent<BaseUnit>();
        obj.SetActive(true);
        unit.unitType = facing == 1 ? E_UnitType.FRIEND : E_UnitType.MONSTER;
        unit.targetLayer = LayerMask.GetMask(target);
        unit.SetDirection(facing);
        unit.statData.unitData.HealthPoint = unit.statData.unitData.MaxHealthPoint = 1_000_000;
        unit.unable = true; // they stand: the gallery shows the shots and the debuffs, not the fight
        return unit;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 local)
    {
        var child = new SceneObject(parent.World, name, parent.Transform);
        child.Transform.LocalPosition = local;
        return child;
    }

    private sealed class Manager : Component, IGameManager
    {
        public Transform? shots;

        public Transform? shotLayer => shots;
    }
}
