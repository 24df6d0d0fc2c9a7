using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Units;

namespace Game.Visuals;

/// <summary>
/// A rig that draws with its own materials in place of others: each of <see cref="org_materials"/>
/// by the destination at its index, or, without originals, the hero's eleven standard materials
/// by the destinations given for them (an unset destination keeps the hero's).
/// </summary>
public class BoneSwapMaterial : Component
{
    public Material?[] org_materials = [];
    public Material?[] dst_materials = [];
    public readonly Material?[] hero_org_materials = new Material?[11];
    public SkeletonAnimation? bone_animation;

    protected override void Awake()
    {
        bone_animation = SceneObject.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        Init();
        LoadMaterial();
        Swap();
    }

    public virtual void Init()
    {
    }

    public void LoadMaterial()
    {
        if (org_materials.Length > 0)
        {
            return;
        }

        for (int i = 0; i < hero_org_materials.Length; i++)
        {
            string path = HeroUnit.MaterialFolder + HeroUnit.MaterialNames[i];
            hero_org_materials[i] = Assets.Exists(path) ? Assets.Load<Material>(path) : null;
        }
    }

    public void Swap()
    {
        if (bone_animation is null)
        {
            return;
        }

        var originals = org_materials.Length > 0 ? org_materials : hero_org_materials;
        for (int i = 0; i < originals.Length && i < dst_materials.Length; i++)
        {
            if (originals[i] is { } original && dst_materials[i] is { } replacement)
            {
                bone_animation.SwapMaterial(original, replacement);
            }
        }
    }
}
