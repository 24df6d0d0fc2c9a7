using Engine.Rendering;
using Engine.Scene;

namespace Game.Visuals;

/// <summary>Gives its renderer's own copy of its material a render queue when the object starts.</summary>
public sealed class RenderQueue : Component
{
    public int queueNum = 3000;

    protected override void Start()
    {
        if (GetComponent<Renderer2D>() is { } render)
        {
            render.Material = render.Material?.Clone() ?? new Material(Name);
            render.Material.RenderQueue = queueNum;
        }
    }
}
