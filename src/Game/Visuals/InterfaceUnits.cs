using Engine.Scene;
using Engine.UI;

namespace Game.Visuals;

/// <summary>Interface pixels in world units: the world scale of the root above an element.</summary>
public static class InterfaceUnits
{
    /// <summary>World units of one interface pixel where no root says otherwise (a root 2 units tall over 640 pixels).</summary>
    public const float DefaultPixel = 0.003125f;

    public static float PixelAt(Transform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        return element.SceneObject.GetComponentInParent<UIRoot>() is { } root ? root.Transform.LossyScale.X : DefaultPixel;
    }
}
