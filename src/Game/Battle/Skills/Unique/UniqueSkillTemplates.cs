using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Units;
using Game.Visuals;

namespace Game.Battle.Skills.Unique;

/// <summary>
/// The templates the unique unit skills and the equipment sets' camp skills load, built in code: each
/// effect an effect record whose effect is a short burst of one tinted sprite, each shot an attack
/// shot on the hero shots' bodies. The units' default suicide blast is among them.
/// </summary>
public static class UniqueSkillTemplates
{
    public const string PieceFolder = "Prefabs/S3/Skill/SpecialSkills/Pieces";

    /// <summary>How long an effect's burst stays.</summary>
    public const float EffectTime = 0.6f;

    private static readonly (string Path, string Piece, Color Tint)[] s_effects =
    [
        (UniqueSkillPaths.DeathSentence, "death_sentence", new Color(0.55f, 0.1f, 0.6f, 0.9f)),
        (UniqueSkillPaths.DeathHand, "deathhand", new Color(0.3f, 0.8f, 0.25f, 0.9f)),
        (UniqueSkillPaths.MasterPoison, "master_poison", new Color(0.5f, 0.9f, 0.2f, 0.8f)),
        (UniqueSkillPaths.Ramune, "ramune", new Color(0.6f, 0.85f, 1f, 0.9f)),
        (UniqueSkillPaths.Trin, "trin", new Color(1f, 0.9f, 0.5f, 0.7f)),
    ];

    private static readonly (string Path, string Body, E_ShotType Type, float Range, float HitRange, E_HitType Hit, float Speed, float Rate)[] s_shots =
    [
        (UniqueSkillPaths.DestinyHunter, "arrow", E_ShotType.ATTACK_LINE, 6f, 0.3f, E_HitType.SINGLE, 10f, 150f),
        (UniqueSkillPaths.DragonCall, "wave", E_ShotType.ATTACK_PASS, 5f, 0.6f, E_HitType.SINGLE, 7f, 200f),
        (UniqueSkillPaths.Meteor, "meteor", E_ShotType.ATTACK_FALL, 5f, 2f, E_HitType.EXPLOSION, 6f, 300f),
        (UniqueSkillPaths.Phenixeye, "bolt", E_ShotType.ATTACK_LINE, 6f, 0.6f, E_HitType.SPLASH, 9f, 180f),
        (UniqueSkillPaths.Zeros, "cleave", E_ShotType.ATTACK_INSTANT, 1.5f, 1.5f, E_HitType.EXPLOSION, 0f, 160f),

        // The equipment sets' camp skills: the hero's shot at a companion's death and the undead's blast.
        (ESSS_NecromancerPower_I.ShotPath, "bolt", E_ShotType.ATTACK_LINE, 6f, 0.6f, E_HitType.SPLASH, 8f, 150f),
        (ESSS_SuicideAttack.ShotPath, "cleave", E_ShotType.ATTACK_INSTANT, 0f, 2f, E_HitType.EXPLOSION, 0f, 200f),

        // The blast of every unit whose suicide record names none; the record's rate replaces its own.
        (BaseUnit.DefaultSuicideShot, "cleave", E_ShotType.ATTACK_INSTANT, 0f, 1.5f, E_HitType.EXPLOSION, 0f, 100f),
    ];

    public static string PiecePath(string piece) => $"{PieceFolder}/{piece}";

    public static void Register(World world)
    {
        var store = ResourceStore.Of(world);
        foreach (var (path, piece, tint) in s_effects)
        {
            store.RegisterTemplate(PiecePath(piece), root => BuildPiece(root, piece, tint));
            store.RegisterTemplate(path, root => BuildEffect(root, piece));
        }

        foreach (var (path, body, type, range, hitRange, hit, speed, rate) in s_shots)
        {
            store.RegisterTemplate(path, root => PartyTemplates.BuildShot(root, (body, type, range, hitRange, hit, speed, rate, Color.White)));
        }
    }

    private static void BuildEffect(SceneObject root, string piece)
    {
        var effect = root.AddComponent<EffectData>();
        effect.effectPrefab = Assets.Load<SceneObject>(PiecePath(piece));
        effect.destroyTime = EffectTime;
    }

    private static void BuildPiece(SceneObject root, string piece, Color tint) =>
        UnitTemplates.Child(root, "spr", new Vector3(0, 0.6f, 0)).AddComponent<SpriteRenderer2D>().Also(s =>
        {
            s.Texture = "Battle";
            s.Sprite = "fx_" + piece;
            s.Size = new Vector2(1.2f, 1.2f);
            s.Color = tint;
            s.SortingOrder = UnitTemplates.LabelOrder - 1;
        });
}
