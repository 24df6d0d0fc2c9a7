/*
 * Builds the overlay from a half-transparent black dimmer and a wait icon one depth above it.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Startup;

public sealed partial class PreLoader
{
    /// <summary>The hidden network-wait overlay: a dimmer that takes every touch while shown.</summary>
    internal static PreLoader Build(Transform parent)
    {
        var obj = new SceneObject(parent.SceneObject.World, nameof(PreLoader), parent);
        // Comes before AddComponent because enabling the component sets gd.isPreLoader and starts
        // the time-out, which building alone must not do.
        obj.SetActive(false);
        var dim = UiKit.Backdrop(obj.Transform, "Dim", "white", 200, -8f);
        dim.Color = new Color(0f, 0f, 0f, 0.5f);
        dim.RaycastTarget = true;
        UiKit.Sprite(obj.Transform, "spr_wait", "icon_wait", 0f, 0f, 96f, 96f, 201);
        return obj.AddComponent<PreLoader>();
    }
}
