using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Visuals;

public static partial class FadeRig
{
    /// <summary>The shutters' colour: shut, they are the dark screen between two scenes, never a light sheet.</summary>
    public static readonly Engine.Rendering.Color Curtain = new(0.05f, 0.05f, 0.08f);

    /// <summary>
    /// The curtain over a whole screen, hidden: its own panel at <paramref name="depth"/>, the rig (played
    /// by its owner, never by itself, its shutters in <see cref="Curtain"/>) and the widget that draws
    /// it and takes every touch while it is up.
    /// </summary>
    public static SkeletonAnimation Build(Transform parent, string name, int depth)
    {
        var fade = UiKit.Object(parent, name);
        fade.AddComponent<Panel>().Depth = depth;
        var rig = fade.AddComponent<SkeletonAnimation>();
        rig.Data = Data();
        rig.PlayAutomatically = false;
        rig.Color = Curtain;

        var widget = fade.AddComponent<SkeletonWidget>();
        widget.SetDimensions(UIRoot.DesignWidth, UIRoot.DesignHeight);
        widget.Depth = 1;
        widget.RaycastTarget = true;
        fade.SetActive(false);
        return rig;
    }
}
