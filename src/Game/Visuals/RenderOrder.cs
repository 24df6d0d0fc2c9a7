using Engine.Rendering;
using Engine.Scene;

namespace Game.Visuals;

/// <summary>Gives its object's renderer a sorting order each time the object is shown.</summary>
public sealed class RenderOrder : Component
{
    public int order = 1;
    public Renderer2D? render;

    protected override void Awake() => render = GetComponent<Renderer2D>();

    protected override void OnEnable()
    {
        if (render is not null)
        {
            render.SortingOrder = order;
        }
    }
}
