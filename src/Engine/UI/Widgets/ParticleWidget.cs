using System.Numerics;
using Engine.Animation;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Draws the particle emitters of its object and its descendants in the widget pass, at this
/// widget's depth, panel alpha and clip, so interface sparkles sit among the widgets rather than in
/// the world pass under them. Particles move in world space; they are placed through the root, one
/// world unit being the root's world scale. The widget's size is the area the particles may cover:
/// a widget wholly outside its clip is not drawn.
/// </summary>
public sealed class ParticleWidget : Widget
{
    private readonly List<ParticleEmitter> _emitters = new();

    /// <summary>The emitters it draws, found when it is enabled.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    /// <summary>Finds the emitters again (after some were added under the object).</summary>
    public void Refresh()
    {
        foreach (var e in _emitters)
        {
            e.DrawnInInterface = false;
        }

        _emitters.Clear();
        _emitters.AddRange(SceneObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true));
        foreach (var e in _emitters)
        {
            e.DrawnInInterface = true;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected internal override void OnCloned(Component template)
    {
        base.OnCloned(template);
        _emitters.Clear();
    }

    protected internal override void Draw(in DrawContext context)
    {
        var root = context.Root;
        float worldScale = root.Transform.LossyScale.X;
        float unit = worldScale > 0f ? 1f / worldScale : 1f;
        _root = root;
        _toScreen = root.RootToScreen;
        float alpha = context.Alpha * Alpha;
        foreach (var e in _emitters)
        {
            if (e.IsAlive && e.SceneObject.ActiveInHierarchy && e.ParticleCount > 0)
            {
                e.DrawParticles(context.Renderer, _map ??= Map, unit * root.Scale, alpha);
            }
        }

        _root = null;
    }

    // The mapping of this draw, kept in fields so one delegate serves every frame.
    private Func<Vector3, Vector2>? _map;
    private UIRoot? _root;
    private Matrix3x2 _toScreen;

    private Vector2 Map(Vector3 world)
    {
        var local = _root!.Transform.InverseTransformPoint(world);
        return Vector2.Transform(new Vector2(local.X, local.Y), _toScreen);
    }
}
