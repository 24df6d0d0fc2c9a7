using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Account;
using Game.Data;
using Game.Data.Rules;

namespace Game.Visuals;

/// <summary>
/// The hero look of the character choice, creation and deletion screens: unlike the screen puppets
/// each look draws with its own copies of the ten costume materials, so several heroes show at once,
/// each in its own outfit. The wing copy takes the avatar's wing and shader, and the base wing
/// without one, as the dresser's wing does.
/// </summary>
public sealed class HeroAnimation : CostumeDresser
{
    public const string RigChild = "bone_unit";

    /// <summary>The layer held at each index of <see cref="matCostume"/>.</summary>
    public static IReadOnlyList<E_SM_TextureType> CopyLayers { get; } =
    [
        E_SM_TextureType.WING, E_SM_TextureType.WEAPON, E_SM_TextureType.SUB, E_SM_TextureType.BODY, E_SM_TextureType.LONGHAIR,
        E_SM_TextureType.MUFFLER, E_SM_TextureType.HEADTAIL, E_SM_TextureType.BACKDECO, E_SM_TextureType.HELM, E_SM_TextureType.ARMOR,
    ];

    // The order the copies are made in: back decoration, wing, long hair, head tail, muffler, armour, sub, body, helm, weapon.
    private static readonly int[] s_copyOrder = [7, 0, 4, 6, 5, 9, 2, 3, 8, 1];

    public bool IsInit;

    public readonly Material?[] matCostume = new Material?[10];

    public int sort_order = 27;

    public SceneObject? spr_shadow;

    public SkinnedMeshSortingOrder? skinnedSortingOrder;

    public CostumeEffects effects = new();

    /// <summary>The shared materials the rig is built with, by <see cref="E_SM_TextureType"/>; the world's when unset.</summary>
    public Material?[]? sharedMaterials;

    private CostumeLayers? _layers;

    public SkeletonAnimation? bone_animation { get; set; }

    public SceneObject? bone_eff_weapon => effects.bone_eff_weapon;
    public SceneObject? bone_eff_helm => effects.bone_eff_helm;
    public SceneObject? bone_eff_armor => effects.bone_eff_armor;
    public SceneObject? bone_eff_backdeco => effects.bone_eff_backdeco;

    /// <summary>The layers over this look's own copies.</summary>
    public override CostumeLayers Layers => _layers ??= new CostumeLayers(layer => matCostume[IndexOf(layer)]);

    private static int IndexOf(E_SM_TextureType layer)
    {
        for (int i = 0; i < CopyLayers.Count; i++)
        {
            if (CopyLayers[i] == layer)
            {
                return i;
            }
        }

        return -1;
    }

    public void Init()
    {
        if (IsInit)
        {
            return;
        }

        bone_animation = Transform.Find(RigChild)?.SceneObject.GetComponent<SkeletonAnimation>();
        if (bone_animation is null)
        {
            return;
        }

        SetMaterials();
        IsInit = true;
    }

    public void SetMaterials()
    {
        var shared = sharedMaterials ?? CostumeLayers.Shared(SceneObject.World);
        foreach (int i in s_copyOrder)
        {
            if (shared[(int)CopyLayers[i]] is not { } original)
            {
                continue;
            }

            var copy = original.Clone();
            matCostume[i] = copy;
            bone_animation?.SwapMaterial(original, copy);
        }

        foreach (var copy in matCostume.OfType<Material>())
        {
            copy.SetColor(ConstShader.Ins.AddColor, Color.Clear);
            if (copy.Shader != ConstShader.Ins.hsv)
            {
                copy.SetColor(ConstShader.Ins.MultiColor, Color.White);
            }
        }
    }

    /// <summary>Lets the copies go (the rig draws with the shared materials again).</summary>
    public void Destroymat()
    {
        for (int i = matCostume.Length - 1; i >= 0; i--)
        {
            matCostume[i] = null;
        }

        bone_animation?.ClearMaterialSwaps();
        IsInit = false;
    }

    /// <summary>Every layer on the base look of a sex, and no effect.</summary>
    public void SetMainTexture_base_all(string? kingdomIndex, string? strSex)
    {
        SetBaseLayers(strSex);
        foreach (var slot in EffectSlots)
        {
            RemoveCostumeEffect(slot);
        }
    }

    protected override void AttachEffect(E_EquipType type, string? effectID) => AttachCostumeEffect(type, effectID);

    public void AttachCostumeEffect(E_EquipType type, string? effId) => effects.Attach(type, effId, sort_order);

    public void RemoveCostumeEffect(E_EquipType type) => effects.Remove(type);

    public void SetSortOrder(int n)
    {
        sort_order = n;
        skinnedSortingOrder ??= bone_animation?.SceneObject.GetComponent<SkinnedMeshSortingOrder>();
        skinnedSortingOrder?.SetOrder(n);
        effects.Resort(n);
    }

    public void SetShadow(bool isOn) => spr_shadow?.SetActive(isOn);

    public void SetEffectLayer(int layer) => effects.SetLayer(layer);
}
