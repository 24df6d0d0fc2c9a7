using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using Game.Account;
using Game.Data;
using Game.Data.Rules;

namespace Game.Visuals;

/// <summary>
/// The ten costume layers of a hero rig and the rules every dresser puts textures on them by: each
/// layer's folder followed by an id, a texture that is not among the resources leaving the layer
/// without one, the sub slot falling back whole to its base look, a long hair of "~" the empty one,
/// and the base looks of an empty slot (per sex for helm, armour and body).
/// </summary>
public sealed class CostumeLayers
{
    /// <summary>The folder under "Textures/Equip/" of each layer, by <see cref="E_SM_TextureType"/>.</summary>
    public static IReadOnlyList<string> Folders { get; } = ["Weapon", "Sub", "Helm", "Armor", "Body", "Wing", "Muffler", "BackDeco", "HeadTail", "LongHair"];

    /// <summary>The shared material of each layer under the hero's material folder, by <see cref="E_SM_TextureType"/>.</summary>
    public static IReadOnlyList<string> MaterialNames { get; } = ["weapon", "sub", "helm", "armor", "hero_body", "wing", "muffler", "back_deco", "head_tail", "head_longhair"];

    public const string MaterialFolder = "Prefabs/Unit/Hero/MatOrg/";

    private readonly Func<E_SM_TextureType, Material?> _material;

    public CostumeLayers(Func<E_SM_TextureType, Material?> material) => _material = material;

    /// <summary>The world's ten shared layer materials (one the world lacks is made and kept in its resources).</summary>
    public static Material[] Shared(World world)
    {
        var store = ResourceStore.Of(world);
        return MaterialNames.Select(name =>
        {
            string path = MaterialFolder + name;
            if (store.Exists(path) && store.Load<Material>(path) is { } found)
            {
                return found;
            }

            var made = new Material(name, "Spine/Skeleton");
            store.Register(path, made);
            return made;
        }).ToArray();
    }

    public static string TexturePath(E_SM_TextureType layer, string? id) => GameData.EquipTextureFolder + Folders[(int)layer] + "/" + id;

    public static Texture? Load(E_SM_TextureType layer, string? id)
    {
        string path = TexturePath(layer, id);
        return Assets.Exists(path) ? Assets.Load<Texture>(path) : null;
    }

    public Material? this[E_SM_TextureType layer] => _material(layer);

    public void Set(E_SM_TextureType layer, Texture? texture)
    {
        if (_material(layer) is { } material)
        {
            material.Texture = texture?.Path;
        }
    }

    public void SetLayer(E_SM_TextureType layer, string? id) => Set(layer, Load(layer, id));

    public void Base(E_SM_TextureType layer) => Set(layer, GX.gd.GetBaseEquipTexture(layer));

    public void Weapon(string? resID) => SetLayer(E_SM_TextureType.WEAPON, resID);

    public void BaseWeapon() => Base(E_SM_TextureType.WEAPON);

    /// <summary>The sub texture and, when it dresses the muffler, the muffler ("~": the base one); without the sub texture the whole slot takes its base look.</summary>
    public void Sub(string? resID, string? mufflerID, bool dressMuffler = true)
    {
        if (Load(E_SM_TextureType.SUB, resID) is not { } texture)
        {
            BaseSub();
            return;
        }

        Set(E_SM_TextureType.SUB, texture);
        if (dressMuffler)
        {
            Muffler(mufflerID);
        }
    }

    /// <summary>The muffler layer from its id, or its base look for "~".</summary>
    public void Muffler(string? mufflerID) => SetLayerOrBase(E_SM_TextureType.MUFFLER, mufflerID);

    /// <summary>The layer from its id, or its base look for "~".</summary>
    private void SetLayerOrBase(E_SM_TextureType layer, string? id)
    {
        if (id == GameData.TableNone)
        {
            Base(layer);
        }
        else
        {
            SetLayer(layer, id);
        }
    }

    /// <summary>A given sub texture, or the base sub look without one; the muffler is left alone.</summary>
    public void Sub(Texture? texture)
    {
        if (texture is null)
        {
            BaseSub();
            return;
        }

        Set(E_SM_TextureType.SUB, texture);
    }

    /// <summary>The basic sub of the weapon on the account's current page (never the PVP page) and the base muffler.</summary>
    public void BaseSub()
    {
        Set(E_SM_TextureType.SUB, GX.gd.GetBasicSubTex(GX.pd.GetEquippedEquip_current_page((int)E_EquipType.WEAPON), null));
        Base(E_SM_TextureType.MUFFLER);
    }

    public void Helm(string? resID, string? headTailID, string? hairID)
    {
        SetLayer(E_SM_TextureType.HELM, resID);
        SetLayer(E_SM_TextureType.HEADTAIL, headTailID);
        SetLayerOrBase(E_SM_TextureType.LONGHAIR, hairID);
    }

    public void BaseHelm(string? sex)
    {
        Set(E_SM_TextureType.HELM, GX.gd.GetCostumeBase(E_SM_TextureType.HELM, sex));
        Base(E_SM_TextureType.HEADTAIL);
        Base(E_SM_TextureType.LONGHAIR);
    }

    public void Armor(string? resID, string? bodyID)
    {
        SetLayer(E_SM_TextureType.ARMOR, resID);
        SetLayer(E_SM_TextureType.BODY, bodyID);
    }

    public void BaseArmor(string? sex)
    {
        Set(E_SM_TextureType.ARMOR, GX.gd.GetCostumeBase(E_SM_TextureType.ARMOR, sex));
        Set(E_SM_TextureType.BODY, GX.gd.GetCostumeBase(E_SM_TextureType.BODY, sex));
    }

    /// <summary>Wing and back decoration, each on the shader its own number picks: 1 the unlit tint, any other the additive one.</summary>
    public void Wing(string? wingID, int wingShader, string? backDecoID, int backDecoShader)
    {
        SetLayer(E_SM_TextureType.WING, wingID);
        SetLayer(E_SM_TextureType.BACKDECO, backDecoID);
        SetShader(E_SM_TextureType.WING, wingShader);
        SetShader(E_SM_TextureType.BACKDECO, backDecoShader);
    }

    private void SetShader(E_SM_TextureType layer, int shader)
    {
        if (_material(layer) is { } material)
        {
            material.Shader = shader == 1 ? ConstShader.Ins.unlitTint : ConstShader.Ins.additiveVertex_addColor;
        }
    }

    /// <summary>The base wing and the empty back decoration; shaders are left alone.</summary>
    public void BaseWing()
    {
        Base(E_SM_TextureType.WING);
        Base(E_SM_TextureType.BACKDECO);
    }

    /// <summary>"~" is the male hero; every other value is returned as it is.</summary>
    public static string? GetHeroSex(string? sex) => sex == GameData.TableNone ? "m" : sex;
}
