using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Randomness;
using Engine.Scene;

namespace Engine.Tweens;

/// <summary>
/// The running tweens of one world, advanced at the Tweens stage of every frame by the frame's scaled
/// (or unscaled) delta. A tween made during a frame first moves in the next one. A tween whose target
/// is destroyed ends silently: no completion, no error.
/// </summary>
public sealed class TweenRunner : IMoving
{
    private readonly World _world;
    private readonly List<Tween> _tweens = new();
    private bool _dirty;

    private TweenRunner(World world)
    {
        _world = world;
        Random = new SeededRandom(0x5EED);
        world.AddStageHook(FrameStage.Tweens, Step);
    }

    public static TweenRunner Of(World world) => world.GetService(static w => new TweenRunner(w));

    /// <summary>The ease of a tween that names none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>The source of shake points, seeded so runs repeat.</summary>
    public SeededRandom Random { get; }

    /// <summary>
    /// A tween plays towards an end (paused ones wait for a call, which is input or another mover;
    /// those on game time that stands still are frozen).
    /// </summary>
    public bool IsMoving => Motion == Hosting.Motion.Moving;

    /// <summary>Tweens loop without end, and no other tween plays.</summary>
    public bool IsAmbient => Motion == Hosting.Motion.Ambient;

    private Hosting.Motion Motion
    {
        get
        {
            bool frozen = _world.Clock.TimeScale == 0f;
            var most = Hosting.Motion.Still;
            foreach (var t in _tweens)
            {
                // A sequence's children move with it.
                if (!t.IsPlaying || t.Parent is not null || (frozen && !t.UnscaledTime))
                {
                    continue;
                }

                if (t.Loops >= 0)
                {
                    return Hosting.Motion.Moving;
                }

                most = Hosting.Motion.Ambient;
            }

            return most;
        }
    }

    /// <summary>Top-level tweens that are still active (sequence children count as part of their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens)
            {
                if (t.IsActive && t.Parent is null)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal T Add<T>(T tween, object? target) where T : Tween
    {
        if (tween is not Sequence and not OffsetTween)
        {
            tween.Ease = DefaultEase;
        }

        tween.Target = target;
        tween.Runner = this;
        Readd(tween);
        return tween;
    }

    internal void Readd(Tween tween)
    {
        tween.CreatedFrame = _world.Clock.FrameCount;
        if (!tween.InRunner)
        {
            tween.InRunner = true;
            _tweens.Add(tween);
        }
    }

    /// <summary>True for null and for anything that is not a scene part; false once a scene part is destroyed.</summary>
    public static bool IsTargetAlive(object? target) => target switch
    {
        null => true,
        Transform t => t.SceneObject.IsAlive,
        SceneObject o => o.IsAlive,
        Component c => c.IsAlive,
        _ => true,
    };

    private static bool Matches(Tween t, object targetOrId) =>
        t.IsActive && t.Parent is null && (ReferenceEquals(t.Target, targetOrId) || Equals(t.Id, targetOrId));

    /// <summary>Kills the tweens of this target or id; returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        int n = 0;
        foreach (var t in _tweens.ToArray())
        {
            if (Matches(t, targetOrId))
            {
                Run(t, () => t.Kill(complete));
                n++;
            }
        }

        _dirty |= n > 0;
        return n;
    }

    public int KillAll(bool complete = false)
    {
        int n = 0;
        foreach (var t in _tweens.ToArray())
        {
            if (t.IsActive && t.Parent is null)
            {
                Run(t, () => t.Kill(complete));
                n++;
            }
        }

        _dirty |= n > 0;
        return n;
    }

    /// <summary>Whether an active tween has this target or id; with <paramref name="playingOnly"/>, paused ones do not count.</summary>
    public bool IsTweening(object targetOrId, bool playingOnly = false)
    {
        foreach (var t in _tweens)
        {
            if (Matches(t, targetOrId) && (!playingOnly || !t.IsPaused) && IsTargetAlive(t.Target))
            {
                return true;
            }
        }

        return false;
    }

    public int Pause(object targetOrId) => ForEach(targetOrId, static t => t.Pause());

    public int Play(object targetOrId) => ForEach(targetOrId, static t => t.Play());

    private int ForEach(object targetOrId, Action<Tween> action)
    {
        int n = 0;
        foreach (var t in _tweens)
        {
            if (Matches(t, targetOrId))
            {
                action(t);
                n++;
            }
        }

        return n;
    }

    private void Step()
    {
        var clock = _world.Clock;
        long frame = clock.FrameCount;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Parent is not null)
            {
                _dirty = true;
                continue;
            }

            if (!IsTargetAlive(t.Target))
            {
                t.Killed = true;
                _dirty = true;
                continue;
            }

            if (t.IsPaused || t.CreatedFrame == frame)
            {
                continue;
            }

            try
            {
                t.Advance(t.UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
            catch (Exception ex)
            {
                Fail(t, ex);
            }

            if (!t.IsActive)
            {
                _dirty = true;
            }
        }

        if (_dirty)
        {
            _tweens.RemoveAll(static t =>
            {
                bool gone = !t.IsActive || t.Parent is not null;
                if (gone)
                {
                    t.InRunner = false;
                }

                return gone;
            });
            _dirty = false;
        }
    }

    private static void Run(Tween t, Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            Fail(t, ex);
        }
    }

    private static void Fail(Tween t, Exception ex)
    {
        // A throwing callback ends its own tween only.
        t.Killed = true;
        Log.Error($"Tween of {t.Target ?? t.Id ?? t.GetType().Name} failed: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
    }
}
