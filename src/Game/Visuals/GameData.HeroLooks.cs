using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Account;
using Game.Data.Rules;
using Game.Data.Tables;

namespace Game.Data;

// What every hero look shares: the base textures of an empty slot, the per-sex bases, the basic sub
// texture of a weapon and the costume effects hung on a rig's bones.
public sealed partial class GameData
{
    public const string EquipTextureFolder = "Textures/Equip/";

    /// <summary>The base texture of each layer, by <see cref="E_SM_TextureType"/>.</summary>
    public static IReadOnlyList<string> BaseEquipTexturePaths { get; } =
    [
        "Textures/Equip/Weapon/W_BASE", "Textures/Equip/Sub/WS_BASE", "Textures/Equip/Helm/H_BASE", "Textures/Equip/Armor/A_BASE",
        "Textures/Equip/Body/B_BASE", "Textures/Equip/Wing/WING_BASE", "Textures/Equip/Muffler/MUFFL_BASE", "Textures/Equip/BackDeco/BD_EMPTY",
        "Textures/Equip/HeadTail/HT_EMPTY", "Textures/Equip/LongHair/LONGHAIR_EMPTY",
    ];

    /// <summary>The male and female helm, armour and body bases.</summary>
    public static IReadOnlyList<string> SexBaseTexturePaths { get; } =
    [
        "Textures/Equip/Helm/H_BASE_G_M", "Textures/Equip/Armor/A_BASE_G_M", "Textures/Equip/Body/B_BASE_G_M",
        "Textures/Equip/Helm/H_BASE_G_F", "Textures/Equip/Armor/A_BASE_G_F", "Textures/Equip/Body/B_BASE_G_F",
    ];

    /// <summary>The weapon id of the base look, whose idle clip a bare-handed hero plays.</summary>
    public const string BaseWeaponId = "W_BASE";

    public const string BasicSubTexture = "Textures/Equip/Sub/WS_BASE";

    private Texture?[]? _baseEquipTextures;
    private Texture?[] _sexBaseTextures = new Texture?[6];

    /// <summary>The ten base textures; loaded on first use when the start-up has not loaded them yet.</summary>
    public Texture?[] baseEquipTextures
    {
        get
        {
            if (_baseEquipTextures is null)
            {
                LoadHeroBaseTexture();
            }

            return _baseEquipTextures!;
        }
    }

    public Texture? texture_helm_mail => SexBase(0);
    public Texture? texture_armor_mail => SexBase(1);
    public Texture? texture_body_mail => SexBase(2);
    public Texture? texture_helm_femail => SexBase(3);
    public Texture? texture_armor_femail => SexBase(4);
    public Texture? texture_body_femail => SexBase(5);

    private Texture? SexBase(int i)
    {
        _ = baseEquipTextures;
        return _sexBaseTextures[i];
    }

    /// <summary>Loads the sixteen base textures once; one that is not among the resources stays empty.</summary>
    public void LoadHeroBaseTexture()
    {
        _baseEquipTextures = BaseEquipTexturePaths.Select(LoadTextureQuietly).ToArray();
        _sexBaseTextures = SexBaseTexturePaths.Select(LoadTextureQuietly).ToArray();
    }

    // Base looks may be absent on purpose (the rig's own parts stand for them), so no warning.
    private static Texture? LoadTextureQuietly(string path) => Assets.Exists(path) ? Assets.Load<Texture>(path) : null;

    /// <summary>The base texture of a layer.</summary>
    public Texture? GetBaseEquipTexture(E_SM_TextureType type) => baseEquipTextures[(int)type];

    /// <summary>The helm, armour or body base for the sex: the female one for "f", else the male one; no texture for another layer.</summary>
    public Texture? GetCostumeBase(E_SM_TextureType eType, string? strSex)
    {
        bool female = strSex == "f";
        return eType switch
        {
            E_SM_TextureType.HELM => female ? texture_helm_femail : texture_helm_mail,
            E_SM_TextureType.ARMOR => female ? texture_armor_femail : texture_armor_mail,
            E_SM_TextureType.BODY => female ? texture_body_femail : texture_body_mail,
            _ => null,
        };
    }

    /// <summary>The resource path of the basic sub texture that goes with a weapon; a record's own row wins over the row given.</summary>
    public string GetBasicSubTexPath(EquipData? eData, EquipDB? equipDB)
    {
        var row = eData is not null ? GetEquipDB(eData.EquipId) : equipDB;
        return row switch
        {
            { pair_type: 2, weapon_type: 3 or 4 } => "Textures/Equip/Sub/WS_2_1",
            { pair_type: 3 } => "Textures/Equip/Sub/WS_2_3",
            _ => BasicSubTexture,
        };
    }

    /// <summary>The basic sub texture that goes with a weapon, loaded on each call; none (no warning) while the resources lack it, the rig's own part standing for it.</summary>
    public Texture? GetBasicSubTex(EquipData? eData, EquipDB? equipDB) => LoadTextureQuietly(GetBasicSubTexPath(eData, equipDB));

    /// <summary>Where the costume effects of a slot live; only the weapon, helm, armour and wing slots have them.</summary>
    public static string? CostumeEffectFolder(E_EquipType type) => type switch
    {
        E_EquipType.WEAPON => "Prefabs/EquipEffect/Weapon/",
        E_EquipType.HELM => "Prefabs/EquipEffect/Helm/",
        E_EquipType.ARMOR => "Prefabs/EquipEffect/Armor/",
        E_EquipType.WING => "Prefabs/EquipEffect/BackDeco/",
        _ => null,
    };

    // The effect ids already reported missing, so a screen re-dressing every frame warns once per id.
    private readonly HashSet<string> _missingCostumeEffects = new(StringComparer.Ordinal);

    /// <summary>
    /// A new costume effect under the bone, named after its id, at the bone's origin, drawn at the
    /// sorting order. None for another slot, an empty id, "~", no bone, or an effect that does not
    /// exist (one warning per id), so the slot stays empty.
    /// </summary>
    public SceneObject? AttachCostumeEffect(Transform? t_parent, E_EquipType type, string? effId, int sortingOrder)
    {
        if (t_parent is null || IsStringNullOrEmptyOrTableNone(effId) || CostumeEffectFolder(type) is not { } folder)
        {
            return null;
        }

        if (!Assets.Exists(folder + effId) || Assets.Instantiate(folder + effId, t_parent) is not { } effect)
        {
            if (_missingCostumeEffects.Add(folder + effId))
            {
                Engine.Diagnostics.Log.Warning($"The costume effect {folder + effId} does not exist; the {type} slot shows none.");
            }

            return null;
        }

        effect.Name = effId!;
        effect.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        effect.Transform.LocalScale = System.Numerics.Vector3.One;
        effect.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        SetOrderCostumeEffect(effect, sortingOrder);
        return effect;
    }

    /// <summary>
    /// A costume effect at a sorting order: its shown sprites take the order, its particle orders set
    /// their particles to it, and each sprite offset adds itself on top.
    /// </summary>
    public void SetOrderCostumeEffect(SceneObject? eff, int sortingOrder)
    {
        if (eff is null)
        {
            return;
        }

        foreach (var sprite in eff.GetComponentsInChildren<SpriteRenderer2D>(includeInactive: false))
        {
            sprite.SortingOrder = sortingOrder;
        }

        foreach (var particles in eff.GetComponentsInChildren<Game.Visuals.FlexibleParticleOrder>(includeInactive: false))
        {
            particles.SetOrder(sortingOrder);
        }

        foreach (var offset in eff.GetComponentsInChildren<Game.Visuals.FlexibleSpriteOrder>(includeInactive: false))
        {
            offset.SetOrder();
        }
    }

    /// <summary>The basic weapon ids by weapon type; "W_BASE" for any other type.</summary>
    public static IReadOnlyList<string> BasicWeaponIds { get; } = ["W_2_0", "W_2_2", "W_0_21", "W_2_1", "W_1_6", "W_1_4", "W_0_20", "W_2_3"];

    /// <summary>The basic weapon row of a weapon's type.</summary>
    public EquipDB? GetBasicWeaponDB(EquipDB? eDB)
    {
        int type = eDB?.weapon_type ?? -1;
        return GetEquipDB(type >= 0 && type < BasicWeaponIds.Count ? BasicWeaponIds[type] : BaseWeaponId);
    }
}
