using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;

namespace Game.Battle.Units;

// What the hero takes from its equipment: the shared part materials, the class and the dash shot.
// The template's clips stay as they are.
public partial class HeroUnit
{
    public const string MaterialFolder = "Prefabs/Unit/Hero/MatOrg/";

    /// <summary>The dash shot of shoes without one of their own.</summary>
    public const string BaseDashShot = "Prefabs/Equip/Shoes/S_BASE/S_BASE";

    /// <summary>The names of the twelve shared part materials, in the order of the hero's material fields.</summary>
    public static IReadOnlyList<string> MaterialNames { get; } =
        ["weapon", "sub", "helm", "armor", "hero_body", "wing", "muffler", "guard", "eye", "head_tail", "back_deco", "head_longhair"];

    /// <summary>Loads the shared part materials; a missing one stays none.</summary>
    public void LoadBoneMaterials()
    {
        Material? Load(int i) => Assets.Load<Material>(MaterialFolder + MaterialNames[i]);
        mat_weapon = Load(0);
        mat_sub = Load(1);
        mat_helm = Load(2);
        mat_armor = Load(3);
        mat_body = Load(4);
        mat_wing = Load(5);
        mat_muffler = Load(6);
        mat_shield = Load(7);
        mat_eye = Load(8);
        mat_headTail = Load(9);
        mat_backDeco = Load(10);
        mat_longHair = Load(11);
    }

    /// <summary>The equipment the hero fights with: the account's class and the base dash shot.</summary>
    public void LoadEquip()
    {
        selectClassType = GX.pd.selectClassType;
        LoadPrefabDashShotAndSetDash();
    }

    /// <summary>The dash shot; without shoes of its own the base one.</summary>
    public void LoadPrefabDashShotAndSetDash() => prefab_dash_shot = Assets.Load<SceneObject>(BaseDashShot);

    /// <summary>The attack and idle clips of a costume or weapon; the template's clips hold until those looks exist.</summary>
    public void SetClipName()
    {
    }
}
