using Engine.Scene;
using Game.Account;
using Game.Data;

namespace Game.Visuals;

/// <summary>
/// The costume effects a rig carries on its weapon, helm, armour and back-decoration bones, at most
/// one per slot (the wing slot uses the back-decoration bone): replacing a slot's effect destroys the
/// old one first, and the weapon also takes an empty id as none.
/// </summary>
public sealed class CostumeEffects
{
    public Transform? t_bone_weapon, t_bone_helm, t_bone_armor, t_bone_backdeco;

    public SceneObject? bone_eff_weapon, bone_eff_helm, bone_eff_armor, bone_eff_backdeco;

    public static bool HasSlot(E_EquipType type) => type is E_EquipType.WEAPON or E_EquipType.HELM or E_EquipType.ARMOR or E_EquipType.WING;

    public SceneObject? Get(E_EquipType type) => type switch
    {
        E_EquipType.WEAPON => bone_eff_weapon,
        E_EquipType.HELM => bone_eff_helm,
        E_EquipType.ARMOR => bone_eff_armor,
        E_EquipType.WING => bone_eff_backdeco,
        _ => null,
    };

    private void Put(E_EquipType type, SceneObject? effect)
    {
        switch (type)
        {
            case E_EquipType.WEAPON: bone_eff_weapon = effect; break;
            case E_EquipType.HELM: bone_eff_helm = effect; break;
            case E_EquipType.ARMOR: bone_eff_armor = effect; break;
            case E_EquipType.WING: bone_eff_backdeco = effect; break;
        }
    }

    private Transform? Bone(E_EquipType type) => type switch
    {
        E_EquipType.WEAPON => t_bone_weapon,
        E_EquipType.HELM => t_bone_helm,
        E_EquipType.ARMOR => t_bone_armor,
        _ => t_bone_backdeco,
    };

    public IEnumerable<SceneObject> All => new[] { bone_eff_weapon, bone_eff_helm, bone_eff_armor, bone_eff_backdeco }.OfType<SceneObject>();

    public void Attach(E_EquipType type, string? effId, int sortOrder)
    {
        if (!HasSlot(type))
        {
            return;
        }

        Remove(type);
        bool wanted = type == E_EquipType.WEAPON ? !GameData.IsStringNullOrEmptyOrTableNone(effId) : effId != GameData.TableNone;
        if (wanted)
        {
            Put(type, GX.gd.AttachCostumeEffect(Bone(type), type, effId, sortOrder));
        }
    }

    public void Remove(E_EquipType type)
    {
        if (Get(type) is { } old)
        {
            SceneObject.Destroy(old);
        }

        if (HasSlot(type))
        {
            Put(type, null);
        }
    }

    public void Resort(int order)
    {
        foreach (var effect in All)
        {
            GX.gd.SetOrderCostumeEffect(effect, order);
        }
    }

    /// <summary>Every part under each effect (not the effect's own object) moves to the render layer.</summary>
    public void SetLayer(int layer)
    {
        foreach (var effect in All)
        {
            foreach (var child in effect.Transform.Children)
            {
                Game.UtilityMethod.SetLayerWithAllChilds(child, layer);
            }
        }
    }
}
