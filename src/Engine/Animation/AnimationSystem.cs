using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Tweens;

namespace Engine.Animation;

/// <summary>
/// Advances the live sprite animators, skeletons and particle emitters of one world once a frame, at
/// the Tweens stage, in the order they became live. Their callbacks (frame events, completions, stops)
/// run inside that step; a throwing callback is logged and the others go on.
/// </summary>
public sealed class AnimationSystem : IMoving
{
    private readonly World _world;
    private readonly List<IAnimated> _live = new();
    private readonly List<IAnimated> _step = new();
    private int _seeds;

    private AnimationSystem(World world)
    {
        _world = world;
        TweenRunner.Of(world); // tweens step first at the shared stage
        world.AddStageHook(FrameStage.Tweens, Step);
    }

    public static AnimationSystem Of(World world) => world.GetService(static w => new AnimationSystem(w));

    public int Count => _live.Count;

    /// <summary>A live clip, skeleton or particle system plays towards an end (or its start is due).</summary>
    public bool IsMoving => Motion == Hosting.Motion.Moving;

    /// <summary>Live clips, skeletons or emitters loop without end, and nothing else of them moves.</summary>
    public bool IsAmbient => Motion == Hosting.Motion.Ambient;

    /// <summary>The union of where the looping ones drew, when each of them can tell.</summary>
    public bool TryGetAmbientArea(out Rendering.Rect area)
    {
        area = default;
        float scale = _world.Clock.TimeScale;
        foreach (var animated in _live)
        {
            if (animated is Component { IsActiveAndEnabled: false } || animated.MotionAt(scale) != Hosting.Motion.Ambient)
            {
                continue;
            }

            if (animated.DrawnArea is not { } drawn)
            {
                return false;
            }

            area = area.Union(drawn);
        }

        return !area.IsEmpty;
    }

    private Hosting.Motion Motion
    {
        get
        {
            float scale = _world.Clock.TimeScale;
            var most = Hosting.Motion.Still;
            foreach (var animated in _live)
            {
                if (animated is Component { IsActiveAndEnabled: false })
                {
                    continue;
                }

                var motion = animated.MotionAt(scale);
                if (motion == Hosting.Motion.Moving)
                {
                    return motion;
                }

                most = motion > most ? motion : most;
            }

            return most;
        }
    }

    internal void Add(IAnimated animated)
    {
        if (!_live.Contains(animated))
        {
            _live.Add(animated);
        }
    }

    internal void Remove(IAnimated animated) => _live.Remove(animated);

    /// <summary>A fresh seed for a particle emitter that names none, so runs repeat.</summary>
    internal int NextSeed() => unchecked((++_seeds * 7919) + 17);

    private void Step()
    {
        float scaled = _world.Clock.DeltaTime;
        float unscaled = _world.Clock.UnscaledDeltaTime;
        _step.Clear();
        _step.AddRange(_live);
        foreach (var animated in _step)
        {
            if (animated is Component { IsActiveAndEnabled: false })
            {
                continue; // disabled by an earlier callback of this step
            }

            try
            {
                animated.Advance(scaled, unscaled);
            }
            catch (Exception ex)
            {
                if (animated is Component c)
                {
                    World.LogFailure(c, "Animation", ex);
                }
                else
                {
                    Log.Error($"Animation step failed: {ex}");
                }
            }
        }
    }
}
