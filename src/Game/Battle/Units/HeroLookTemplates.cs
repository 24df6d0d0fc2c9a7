using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Units.Equip;
using Game.Data;
using Game.Data.Rules;
using Game.Visuals;

namespace Game.Battle.Units;

/// <summary>
/// What the hero's looks load, built in code until the art exists: the equipment and costume textures of
/// the sample rows (pictures without a file, which the window draws as the stand-in of their path), the
/// eye, sub and shield looks, the base shield and the sample shields, the weapons' costume effects, the
/// two rider rigs and the sample vehicles. The base looks of an empty slot have no texture here, so a
/// hero wearing nothing shows the hero puppet's own parts.
/// </summary>
public static class HeroLookTemplates
{
    public const string VehicleFolder = "Prefabs/Unit/Vehicle";

    /// <summary>The sample vehicles' resource ids, one look per vehicle; the second ignores attack clips.</summary>
    public static IReadOnlyList<string> SampleVehicleIds { get; } = ["model_vh_001", "model_vh_002", "model_vh_003", "model_vh_004", "model_vh_005", "model_vh_099"];

    // The riders sit astride the animal's back, their hips at its height.
    public static readonly Vector3 FrontAnchor = new(0f, 0.56f, 0f);
    public static readonly Vector3 BackAnchor = new(-0.1f, 0.56f, 0.1f);
    public static readonly Vector3 VehicleShotPoint = new(0.7f, 0.5f, 0f);

    /// <summary>The ground the vehicle covers: its body's hit box and shadow.</summary>
    public static readonly Vector2 VehicleSize = new(1.5f, 0.6f);

    /// <summary>The drawn animal's frame, its feet on the bottom edge.</summary>
    public static readonly Vector2 MountSize = new(2.4f, 1.92f);

    /// <summary>The clip families a vehicle's own animation has, with their frame counts; move and idle loop.</summary>
    public static IReadOnlyList<(string Family, int Frames)> VehicleFrameCounts { get; } =
        [("move", 4), ("idle", 2), ("attack", 3), ("rush", 2), ("guard", 2), ("fall", 2)];

    public static IReadOnlyList<string> VehicleClips { get; } = VehicleFrameCounts.Select(static f => f.Family).ToArray();

    /// <summary>The sprite of a frame of a vehicle's clip family, drawn by the art step from the vehicle's animal.</summary>
    public static string VehicleFrame(string resId, string family, int frame) => $"{resId}_{family}_{frame}";

    /// <summary>The sprite clips of a vehicle's animal, one per family.</summary>
    public static IEnumerable<SpriteClip> VehicleSpriteClips(string resId) =>
        VehicleFrameCounts.Select(f => new SpriteClip(
            f.Family,
            Enumerable.Range(0, f.Frames).Select(n => VehicleFrame(resId, f.Family, n)).ToArray(),
            f.Family is "move" ? 10f : 5f,
            f.Family is "move" or "idle" ? WrapMode.Loop : WrapMode.Once));

    private static readonly string[] s_weaponKinds = ["sword", "bow", "staff"];

    public static string VehiclePath(string resId) => $"{VehicleFolder}/{resId}/{resId}";

    /// <summary>The part material a slot of the hero puppet draws with, when it has one.</summary>
    public static Material? SlotMaterial(string slot)
    {
        string? name = CostumeFigure.LayerOfPart(slot) switch
        {
            E_SM_TextureType.ARMOR => "armor",
            E_SM_TextureType.HELM => "helm",
            E_SM_TextureType.WEAPON => "weapon",
            E_SM_TextureType.BODY => "hero_body",
            _ => null,
        };
        return name is null ? null : Assets.Load<Material>(HeroUnit.MaterialFolder + name);
    }

    /// <summary>The texture paths registered for the sample rows.</summary>
    public static IEnumerable<string> TexturePaths()
    {
        foreach (var kind in s_weaponKinds)
        {
            for (int n = 1; n <= 6; n++)
            {
                yield return $"Textures/Equip/Weapon/tex_{kind}_{n:00}";
            }
        }

        yield return "Textures/Equip/Weapon/tex_av_003";
        yield return "Textures/Equip/Armor/tex_av_001";
        yield return "Textures/Equip/Armor/tex_av_005";
        yield return "Textures/Equip/Helm/tex_av_002";
        yield return "Textures/Equip/Wing/wing_ash";
        yield return "Textures/Equip/Sub/WS_2_1";
        yield return "Textures/Equip/Sub/WS_2_3";

        // The female base look; the male one is the puppet's own parts.
        foreach (string path in GameData.SexBaseTexturePaths.Where(p => p.EndsWith("_F", StringComparison.Ordinal)))
        {
            yield return path;
        }

        yield return HeroUnit.EyeTexture;
        yield return HeroUnit.EmptyEyeTexture;
        foreach (var look in Enum.GetNames<ShieldResName>())
        {
            yield return "Textures/Equip/Shield/" + look;
        }
    }

    public static void Register(World world)
    {
        var store = ResourceStore.Of(world);
        foreach (var path in TexturePaths())
        {
            store.Register(path, new Texture(path, 64, 64));
        }

        store.RegisterTemplate(HeroUnit.BaseShield, root => BuildShield(root, ClipGuardType.guard_a, ShieldResName.guard_blue));
        for (int n = 1; n <= 6; n++)
        {
            string id = $"EQ_shield_{n:00}";
            var look = (ShieldResName)(n % Enum.GetValues<ShieldResName>().Length);
            store.RegisterTemplate($"{HeroUnit.ShieldFolder}{id}/{id}", root => BuildShield(root, ClipGuardType.guard_a, look));
        }

        for (int n = 4; n <= 6; n++)
        {
            string id = $"fx_grade_{n:00}";
            store.RegisterTemplate(GameData.CostumeEffectFolder(Account.E_EquipType.WEAPON) + id, root => BuildGlow(root, id));
        }

        store.RegisterTemplate(VehicleUnit.FrontRig, root => BuildRig(root, front: true));
        store.RegisterTemplate(VehicleUnit.BackRig, root => BuildRig(root, front: false));
        foreach (var id in SampleVehicleIds)
        {
            store.RegisterTemplate(VehiclePath(id), root => BuildVehicle(root, id, ignoreAttackClip: id == "model_vh_002"));
        }
    }

    private static void BuildShield(SceneObject root, ClipGuardType guard, ShieldResName look)
    {
        var shield = root.AddComponent<EquipShield>();
        shield.snd_block = GameSounds.Clip("snd_block");
        shield.clip_name_shield = guard;
        shield.clip_name_attack = ClipAttackType.attack_b;
        shield.res_texture_name = look;
    }

    private static void BuildGlow(SceneObject root, string id) =>
        root.AddComponent<SpriteRenderer2D>().Also(s =>
        {
            s.Texture = "Effect";
            s.Sprite = id;
            s.Size = new Vector2(0.3f, 0.3f);
            s.Color = new Color(1f, 0.9f, 0.5f, 0.7f);
        });

    /// <summary>
    /// A rider rig: the costumed hero puppet on the shared layer materials, the front rig its near
    /// side, its costume layers and the effect bones, the back rig its far arm and leg.
    /// </summary>
    private static void BuildRig(SceneObject root, bool front)
    {
        var knight = PartyTemplates.KnightFigure();
        var dressed = CostumeFigure.Build("rider", CostumeLayers.Shared(root.World), HeroPlay.ClipNames(GX.gd));
        var slots = dressed.Slots.Where(s => s.Name != "shadow" && (s.Name is "arm_back" or "leg_back") != front);
        var rig = root.AddComponent<SkeletonAnimation>();

        // The fight's clips, and beside them the lobby's: its plain idle and walk and every custom motion.
        var clips = knight.Animations.Concat(dressed.Animations.Where(a => knight.FindAnimation(a.Name) is null)).ToList();
        rig.Data = new SkeletonData(front ? "bone_unit" : "bone_unit_back", clips, slots, knight.Materials)
        {
            DefaultAnimation = knight.DefaultAnimation,
            DefaultMix = knight.DefaultMix,
        };
        rig.Loop = true;
        if (!front)
        {
            return;
        }

        var bones = root.AddComponent<VehicleHeroBone>();
        bones.t_bone_weapon = UnitTemplates.Child(root, "bone_weapon", new Vector3(0.28f, 0.66f, 0)).Transform;
        bones.t_bone_helm = UnitTemplates.Child(root, "bone_helm", new Vector3(0, 1.3f, 0)).Transform;
        bones.t_bone_armor = UnitTemplates.Child(root, "bone_armor", new Vector3(0, 0.9f, 0)).Transform;
        bones.t_bone_backdeco = UnitTemplates.Child(root, "bone_backdeco", new Vector3(-0.2f, 1f, 0)).Transform;
    }

    /// <summary>
    /// A vehicle: the riding hero on the vehicle's sprite animation with a clip per family, the two rig
    /// anchors (the back one farther), its shot point, the hero's anchors and children.
    /// </summary>
    public static void BuildVehicle(SceneObject root, string id, bool ignoreAttackClip)
    {
        root.Layer = Layers.NameToLayer(UnitTemplates.UnitLayer);
        var unit = root.AddComponent<VehicleUnit>();
        unit.ignore_attack_clip = ignoreAttackClip;
        unit.stopRange = 0.1f;
        unit.clip_name_guard = "guard_01";
        unit.clip_name_back = "back_01";
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(VehicleSize.X, 1.8f);
        box.Offset = new Vector2(0, 0.8f);

        UnitTemplates.Child(root, "spr_shadow", new Vector3(0, 0.02f, 0)).AddComponent<SpriteRenderer2D>().Also(s =>
        {
            s.Texture = id;
            s.Sprite = UnitPuppet.Shadow;
            s.Size = new Vector2(VehicleSize.X, 0.18f);
            s.Color = new Color(0f, 0f, 0f, 0.45f);
            s.SortingOrder = -1;
        });
        var body = UnitTemplates.Child(root, "Body", new Vector3(0, 0, 0.05f));
        body.AddComponent<SpriteRenderer2D>().Also(s =>
        {
            s.Texture = id;
            s.Sprite = VehicleFrame(id, "idle", 0);
            s.Size = MountSize;
            s.Pivot = new Vector2(0.5f, 1f);
        });
        var animator = body.AddComponent<SpriteAnimator>();
        animator.PlayAutomatically = false;
        foreach (var clip in VehicleSpriteClips(id))
        {
            animator.Clips.Add(clip);
        }

        unit.tr_bone_vehicles =
        [
            UnitTemplates.Child(root, "bone_front", FrontAnchor).Transform,
            UnitTemplates.Child(root, "bone_back", BackAnchor).Transform,
        ];
        UnitTemplates.Child(root, VehicleUnit.ShotPointName, VehicleShotPoint);
        UnitTemplates.Child(root, "pos_center", new Vector3(0, 0.9f, 0));
        UnitTemplates.Child(root, "pos_hp", new Vector3(0, 2.5f, 0));
        UnitTemplates.Child(root, "pos_air", new Vector3(0, 2.9f, 0));
        PartyTemplates.BuildHeroChildren(root);
    }
}
