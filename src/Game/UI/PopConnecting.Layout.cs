using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;

namespace Game.UI;

public sealed partial class PopConnecting
{
    /// <summary>The network-wait overlay this finds by name: a touch blocker and a spinner, both hidden.</summary>
    public const string TemplatePath = UITemplates.Folder + "obj_connecting";

    /// <summary>
    /// Puts the overlay in a scene that sends requests (the lobby, the fight, the PVP screens): active,
    /// its blocker and spinner hidden, so the scene's start finds it by name.
    /// </summary>
    public static SceneObject Place(World world, Transform parent)
    {
        var overlay = ResourceStore.Of(world).Instantiate(TemplatePath, parent)!;
        overlay.SetActive(true);
        return overlay;
    }

    [UITemplate(TemplatePath)]
    private static void BuildTemplate(SceneObject top)
    {
        top.Name = "obj_connecting";
        top.AddComponent<Panel>().Depth = UITemplates.OverlayDepth;
        var block = UiKit.Backdrop(top.Transform, "block_touch", "pop_dim", 0, mode: SpriteDrawMode.Simple);
        block.Color = new Color(0, 0, 0, 0.01f);
        block.RaycastTarget = true;
        block.SceneObject.SetActive(false);
        var spinner = UiKit.Sprite(top.Transform, "saw_tooth", "icon_saw_tooth", 0, 0, 96, 96, 1, SpriteDrawMode.Simple);
        spinner.SceneObject.SetActive(false);
    }
}
