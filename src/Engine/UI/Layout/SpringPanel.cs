using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Moves a scroll view's panel to a target position with a spring (frame-rate independent, on real
/// time), shifting the clip offset the other way so the region stays put. Disables itself on arrival.
/// </summary>
public sealed class SpringPanel : Component
{
    /// <summary>Target local position of the panel (x, y).</summary>
    public Vector2 Target { get; set; }

    /// <summary>Spring strength: the larger, the quicker.</summary>
    public float Strength { get; set; } = 13f;

    /// <summary>Called once when the target is reached.</summary>
    public Action? Finished { get; set; }

    /// <summary>Starts (or redirects) the spring of an object's panel.</summary>
    public static SpringPanel Begin(SceneObject obj, Vector2 target, float strength)
    {
        var spring = obj.GetComponent<SpringPanel>() ?? obj.AddComponent<SpringPanel>();
        spring.Target = target;
        spring.Strength = strength;
        spring.Finished = null;
        spring.Enabled = true;
        return spring;
    }

    protected internal override void Update()
    {
        float dt = SceneObject.World.Clock.UnscaledDeltaTime;
        var p = Transform.LocalPosition;
        var before = new Vector2(p.X, p.Y);
        var after = Vector2.Lerp(before, Target, UIMath.SpringStep(Strength, dt));
        bool arrived = Vector2.DistanceSquared(after, Target) < 0.25f;
        if (arrived)
        {
            after = Target;
        }

        var scroll = SceneObject.GetComponent<ScrollView>();
        if (scroll is not null)
        {
            scroll.MoveRelative(after - before);
        }
        else
        {
            Transform.LocalPosition = new Vector3(after.X, after.Y, p.Z);
            if (SceneObject.GetComponent<Panel>() is { } panel)
            {
                panel.ClipOffset -= after - before;
            }
        }

        if (arrived)
        {
            Enabled = false;
            var finished = Finished;
            Finished = null;
            finished?.Invoke();
        }
    }
}
