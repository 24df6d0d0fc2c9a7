using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Tools.Sandbox;

public sealed partial class FPS_Label
{
    public const int OverlayDepth = 900;

    /// <summary>The counter on a widget root of its own, kept across scene loads, in the top left corner over every scene.</summary>
    public static FPS_Label BuildOverlay(World world, Action<UIRoot>? show)
    {
        var obj = new SceneObject(world, "FPS_Label");
        SceneObject.DontDestroyOnLoad(obj);
        var root = obj.AddComponent<UIRoot>();
        (obj.GetComponent<Panel>() ?? obj.AddComponent<Panel>()).Depth = OverlayDepth;
        show?.Invoke(root);
        var back = UiKit.Sprite(obj.Transform, "Bg", "popup_panel", -560f, 330f, 150f, 44f, 0);
        back.Color = new Color(0.08f, 0.09f, 0.13f, 0.8f);
        var label = UiKit.Outlined(UiKit.Label(back.Transform, "Label", 0f, 0f, 140f, 36f, 22f, 1, Color.White));
        label.Text = Prefix;
        var counter = obj.AddComponent<FPS_Label>();
        counter.label = label;
        counter.overlay = root;
        return counter;
    }
}
