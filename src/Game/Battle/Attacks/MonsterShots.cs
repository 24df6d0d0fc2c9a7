using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Visuals;

namespace Game.Battle.Attacks;

/// <summary>
/// The sample monsters' normal attacks, built in code: a melee strike at the target (an instant shot
/// reaching 0.5 beyond the body's front edge) and a ranged bolt (a line shot flying its body to the
/// target or its reach), each dealing the attacker's full damage.
/// </summary>
public static class MonsterShots
{
    public const string Folder = "Prefabs/S3/MonsterShot";
    public const string Melee = Folder + "/shot_melee";
    public const string Ranged = Folder + "/shot_ranged";
    public const string RangedBody = Folder + "/shot_ranged_body";

    /// <summary>The monsters of the sample unit table that shoot from afar (attack type 2); the others strike.</summary>
    public static readonly IReadOnlySet<string> RangedMonsterIds = new HashSet<string>(StringComparer.Ordinal)
    {
        "mon_002", "mon_003", "mon_006", "mon_101", "mon_202",
    };

    public static readonly Color BoltColor = new(1f, 0.78f, 0.35f);

    /// <summary>The normal attack of a sample monster.</summary>
    public static string PathFor(string monsterId) => RangedMonsterIds.Contains(monsterId) ? Ranged : Melee;

    public static void Register(World world)
    {
        var store = ResourceStore.Of(world);
        store.RegisterTemplate(Melee, BuildMelee);
        store.RegisterTemplate(RangedBody, BuildBolt);
        store.RegisterTemplate(Ranged, root => BuildRanged(root, store.LoadTemplate(RangedBody)));
    }

    public static void BuildMelee(SceneObject root)
    {
        var shot = root.AddComponent<AttackShot>();
        shot.snd_hit = GameSounds.Clip("snd_hit");
        shot.shotType = E_ShotType.ATTACK_INSTANT;
        shot.hitType = E_HitType.SINGLE;
        shot.shotRange = 0.5f;
        shot.isDamageColor = true;
        root.AddComponent<HitOptionDamage>();
    }

    public static void BuildRanged(SceneObject root, SceneObject? body)
    {
        var shot = root.AddComponent<AttackShot>();
        shot.snd_hit = GameSounds.Clip("snd_hit");
        shot.shotType = E_ShotType.ATTACK_LINE;
        shot.hitType = E_HitType.SINGLE;
        shot.shotRange = 3.5f;
        shot.shotSpeed = 6f;
        shot.hitEffectTargetPoint = E_HitPosition.MIDDLE;
        shot.isDamageColor = true;
        shot.prefab_body = body;
        root.AddComponent<HitOptionDamage>();
    }

    /// <summary>The bolt that flies: one small sprite.</summary>
    public static void BuildBolt(SceneObject root)
    {
        var sprite = new SceneObject(root.World, "sprite", root.Transform).AddComponent<SpriteRenderer2D>();
        sprite.Texture = "Battle";
        sprite.Sprite = "shot_bolt";
        sprite.Size = new System.Numerics.Vector2(0.35f, 0.12f);
        sprite.Color = BoltColor;
        sprite.SortingOrder = 2;
    }
}
