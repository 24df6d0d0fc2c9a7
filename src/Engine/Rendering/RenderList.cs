using Engine.Cameras;
using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>The live 2D renderers of one world, and the sorted drawing of them through a camera.</summary>
public sealed class RenderList
{
    private readonly List<Renderer2D> _renderers = new();
    private readonly List<Renderer2D> _visible = new();
    private long _sequence;

    private RenderList()
    {
    }

    public static RenderList Of(World world) => world.GetService(static _ => new RenderList());

    public int Count => _renderers.Count;

    /// <summary>
    /// The 2D cameras enabled: while there is none a host need not search the scenes for one each
    /// frame (a lobby's renderers may wait for the fight's camera).
    /// </summary>
    public int EnabledCameras { get; internal set; }

    internal void Add(Renderer2D renderer)
    {
        renderer.Sequence = ++_sequence;
        _renderers.Add(renderer);
    }

    internal void Remove(Renderer2D renderer) => _renderers.Remove(renderer);

    /// <summary>The live renderers on the camera's layers, in drawing order.</summary>
    public IReadOnlyList<Renderer2D> Sorted(OrthographicCamera camera)
    {
        _visible.Clear();
        foreach (var r in _renderers)
        {
            if (r.IsAlive && camera.CullingMask.Contains(r.SceneObject.Layer) && r is not Animation.ParticleEmitter { DrawnInInterface: true } && r is not Animation.SkeletonAnimation { DrawnInInterface: true })
            {
                _visible.Add(r);
            }
        }

        Sorting.Sort(_visible);
        return _visible;
    }

    /// <summary>Draws every visible renderer back to front through the camera.</summary>
    public void Draw(IRenderer renderer, OrthographicCamera camera)
    {
        foreach (var r in Sorted(camera))
        {
            r.Draw(renderer, camera);
        }
    }
}
