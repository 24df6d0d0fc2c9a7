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

    /// <summary>A live clip, skeleton or particle system is playing.</summary>
    public bool IsMoving
    {
        get
        {
            foreach (var animated in _live)
            {
                if (animated.IsMoving && animated is not Component { IsActiveAndEnabled: false })
                {
                    return true;
                }
            }

            return false;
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
