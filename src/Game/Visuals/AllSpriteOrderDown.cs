using Engine.Rendering;
using Engine.Scene;

namespace Game.Visuals;

/// <summary>Lowers the sorting order of sprites in bulk: a whole tree, or only the trees of objects named "Front".</summary>
public sealed class AllSpriteOrderDown : Component
{
    public const string FrontName = "Front";

    public int minusOrder = 5;

    public void SetOrderMinus() => SetOrderMinus(Transform);

    /// <summary>Every shown sprite under the transform (itself included) goes <see cref="minusOrder"/> down.</summary>
    public void SetOrderMinus(Transform tr)
    {
        foreach (var sprite in tr.SceneObject.GetComponentsInChildren<SpriteRenderer2D>(includeInactive: false))
        {
            sprite.SortingOrder -= minusOrder;
        }
    }

    public void SetOrderFrontOnlyRoot() => SetOrderFrontOnly(Transform);

    /// <summary>Depth first, inner objects before outer ones: a "Front" inside a "Front" goes down twice.</summary>
    public void SetOrderFrontOnly(Transform tr)
    {
        foreach (var child in tr.Children.ToList())
        {
            SetOrderFrontOnly(child);
            if (child.SceneObject.Name == FrontName)
            {
                SetOrderMinus(child);
            }
        }
    }
}
