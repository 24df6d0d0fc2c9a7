using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;

namespace Game.Visuals;

public sealed partial class HeroPlay
{
    /// <summary>
    /// A hero puppet named <paramref name="name"/> under <paramref name="parent"/>: the costumed rig on
    /// its child "bone_unit" drawing with <paramref name="layers"/>, drawn among the interface's widgets,
    /// its effect bones and its ground shadow.
    /// </summary>
    public static HeroPlay Build(Transform parent, string name, IReadOnlyList<Material?> layers)
    {
        var obj = new SceneObject(parent.SceneObject.World, name, parent);
        obj.SetActive(false);
        var rigObj = new SceneObject(obj.World, "bone_unit", obj.Transform);
        var rig = rigObj.AddComponent<SkeletonAnimation>();
        rig.Data = CostumeFigure.Build("hero_costume", layers, ClipNames(GX.gd), s => s.Name != "shadow");
        rig.Loop = true;
        var widget = rigObj.AddComponent<SkeletonWidget>();
        widget.SetDimensions(120f, 180f);
        widget.Pivot = WidgetPivot.Bottom;
        var order = rigObj.AddComponent<SkinnedMeshSortingOrder>();

        var shadow = new SceneObject(obj.World, "spr_shadow", obj.Transform);
        var picture = shadow.AddComponent<SpriteWidget>();
        (picture.Atlas, picture.SpriteName) = (PuppetFigure.Atlas, "puppet_shadow");
        picture.SetDimensions(90f, 22f);
        picture.Depth = -1;

        var hero = obj.AddComponent<HeroPlay>();
        (hero.bone_animation, hero.skinnedSortingOrder, hero.spr_shadow) = (rig, order, shadow);
        var bones = CostumeFigure.EffectBones.Select(b =>
        {
            var bone = new SceneObject(obj.World, b.Bone, rigObj.Transform);
            bone.Transform.LocalPosition = new Vector3(b.At * widget.UnitsPerRigUnit, 0f);
            return bone.Transform;
        }).ToArray();
        (hero.effects.t_bone_weapon, hero.effects.t_bone_helm, hero.effects.t_bone_armor, hero.effects.t_bone_backdeco) = (bones[0], bones[1], bones[2], bones[3]);
        obj.SetActive(true);
        return hero;
    }

    /// <summary>Every clip name the tables hand a hero rig: equipment, avatar and custom motion clips.</summary>
    public static IEnumerable<string> ClipNames(GameData gd) =>
        gd.dicEquipDB.Values.SelectMany(e => new[] { e.clip_name_idle, e.clip_name_move })
            .Concat(gd.dicAvatarDB.Values.Select(a => a.idle_clip_name))
            .Concat(gd.listCustomMotionDB.Select(m => m.clip_name))
            .OfType<string>()
            .Distinct(StringComparer.Ordinal);
}
