using Engine.Hosting;
using Engine.Resources;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Battle.View;
using Game.UI;

namespace Game.Tools.Sandbox;

/// <summary>The sandbox's own templates: its map "Map1", drawn as the first field.</summary>
public static class SandboxTemplates
{
    public const string SkillSlotPath = "Prefabs/DamageTest/DTSkillSlot", EquipItemPath = "Prefabs/DamageTest/DTEquipItem";

    /// <summary>The battle map templates: those under the map folder that carry a parallax map, in path order.</summary>
    public static List<SceneObject> BattleMaps(ResourceStore store)
    {
        var maps = new List<SceneObject>();
        foreach (var path in store.PathsUnder(BattleMgrMap.Folder))
        {
            if (store.LoadTemplate(path) is { } template && template.GetComponent<Game.Visuals.ParallaxMap>() is not null)
            {
                maps.Add(template);
            }
        }

        return maps;
    }

    public static void Register(World world)
    {
        var store = ResourceStore.Of(world);
        store.RegisterTemplate(SkillSlotPath, SkillSlot);
        store.RegisterTemplate(EquipItemPath, EquipItem);
        store.RegisterTemplate(BattleMgrMap.MapPath(DamageTestScene.SandboxMap), root => MapTemplates.Build(root, MapTemplates.Maps[0]));
    }

    // A skill cell: its name on a button face.
    private static void SkillSlot(SceneObject root)
    {
        var face = root.AddComponent<SpriteWidget>();
        (face.SpriteName, face.Type, face.Depth) = ("btn_yes", SpriteDrawMode.Sliced, 2);
        face.SetDimensions(180f, 58f);
        var slot = root.AddComponent<DTSkillSlot>();
        slot.lb_skillName = UiKit.LightCaption(UiKit.Label(root.Transform, "lb_skillName", 0f, 0f, 170f, 40f, 20f, 3)); // small text on the blue face
        UiKit.OnClick(face, slot, nameof(DTSkillSlot.OnClickSlot));
        root.AddComponent<DragScrollView>();
    }

    // An avatar or equipment cell: grade frame, icon and name.
    private static void EquipItem(SceneObject root)
    {
        var face = root.AddComponent<SpriteWidget>();
        (face.SpriteName, face.Type, face.Depth) = ("btn_yes", SpriteDrawMode.Sliced, 2);
        face.SetDimensions(270f, 58f);
        var item = root.AddComponent<DTEquipItem>();
        item.spr_grade = UiKit.Sprite(root.Transform, "spr_grade", "slot_select", -104f, 0f, 52f, 52f, 3);
        item.spr_icon = UiKit.Sprite(root.Transform, "spr_icon", DTEquipItem.FallbackIcon, -104f, 0f, 44f, 44f, 4, SpriteDrawMode.Simple);
        item.lb_name = UiKit.LightCaption(UiKit.Label(root.Transform, "lb_name", 30f, 0f, 190f, 40f, 18f, 3)); // small text on the blue face
        UiKit.OnClick(face, item, nameof(DTEquipItem.OnClickItem));
        root.AddComponent<DragScrollView>();
    }
}
