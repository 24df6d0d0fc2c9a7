using System.Numerics;
using Engine.Cameras;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Animation;

/// <summary>
/// A simple particle system: while it emits (for <see cref="Duration"/> seconds, or without end when
/// looping) it sends out <see cref="Rate"/> particles a second plus its bursts, each living
/// <see cref="Lifetime"/> seconds and blending from <see cref="StartColor"/> to <see cref="EndColor"/>.
/// When emission has ended and the last particle died, <see cref="Stopped"/> fires once. Particles are
/// drawn from a seeded source, so runs repeat.
/// </summary>
public sealed class ParticleEmitter : Renderer2D, IAnimated
{
    private List<Particle> _particles = new();
    private List<ParticleBurst> _bursts = new();
    private SeededRandom? _random;
    private bool _playing;
    private bool _emitting;
    private bool _paused;
    private double _time;
    private double _carry;
    private bool _fresh; // no step since Play: bursts at the very start are due

    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnEnable { get; set; } = true;

    public float StartDelay { get; set; }

    public float Lifetime { get; set; } = 1f;

    /// <summary>Particles a second while emitting.</summary>
    public float Rate { get; set; } = 10f;

    public IList<ParticleBurst> Bursts => _bursts;

    public float Speed { get; set; } = 2f;

    /// <summary>The middle direction of emission (world, y up).</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitY;

    /// <summary>Degrees to either side of <see cref="Direction"/>.</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Downward acceleration in units a second squared.</summary>
    public float Gravity { get; set; }

    public float StartSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at the end of a particle's life.</summary>
    public Color EndColor { get; set; } = Color.White;

    public int MaxParticles { get; set; } = 1000;

    /// <summary>The size of the box particles start in, centred on the emitter; zero starts them at its position.</summary>
    public Vector2 EmitBox { get; set; }

    /// <summary>Particles start on the edge of <see cref="EmitBox"/> rather than inside it.</summary>
    public bool EmitOnEdge { get; set; }

    /// <summary>Drawn by an interface widget in the widget pass, not in the world pass.</summary>
    public bool DrawnInInterface { get; set; }

    /// <summary>The random seed; 0 takes one from the world.</summary>
    public int Seed { get; set; }

    public bool UnscaledTime { get; set; }

    /// <summary>Atlas or texture of the particle picture; empty draws round dots.</summary>
    public string Texture { get; set; } = string.Empty;

    public string? Sprite { get; set; }

    /// <summary>Playing: emitting, or particles still alive.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _playing && _emitting;

    public bool IsPaused => _paused;

    public int ParticleCount => _particles.Count;

    Hosting.Motion IAnimated.MotionAt(float timeScale) =>
        !_playing || _paused || !(_emitting || _particles.Count > 0) ? Hosting.Motion.Still
        : _fresh ? Hosting.Motion.Moving // the bursts at the start are due
        : !UnscaledTime && timeScale == 0f ? Hosting.Motion.Still
        : _emitting && (Looping || Duration <= 0) ? Hosting.Motion.Ambient
        : Hosting.Motion.Moving;

    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>Seconds since the last <see cref="Play"/>.</summary>
    public float Time => (float)_time;

    /// <summary>Fires once when emission has ended and the last particle has died.</summary>
    public event Action<ParticleEmitter>? Stopped;

    // One list per thread serves every play and stop: screens play their bursts on each step of a replay.
    [ThreadStatic]
    private static List<ParticleEmitter>? s_family;

    private List<ParticleEmitter> Family(bool withChildren)
    {
        var family = s_family ??= new List<ParticleEmitter>();
        family.Clear();
        if (withChildren)
        {
            SceneObject.CollectInChildren(family, includeInactive: true);
        }
        else
        {
            family.Add(this);
        }

        return family;
    }

    /// <summary>Starts emitting from the beginning of the cycle; particles already out stay.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var e in Family(withChildren))
        {
            e._playing = true;
            e._emitting = true;
            e._paused = false;
            e._time = 0;
            e._carry = 0;
            e._fresh = true;
        }
    }

    /// <summary>Stops emitting; particles out live on unless <paramref name="clear"/>. <see cref="Stopped"/> follows when none is left.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var e in Family(withChildren))
        {
            e._emitting = false;
            if (clear)
            {
                e._particles.Clear();
            }
        }
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var e in Family(withChildren))
        {
            e._particles.Clear();
        }
    }

    public void Pause(bool withChildren = true)
    {
        foreach (var e in Family(withChildren))
        {
            e._paused = true;
        }
    }

    /// <summary>Runs the system forward by this many seconds at once.</summary>
    public void Simulate(float seconds)
    {
        if (!_playing)
        {
            Play(withChildren: false);
        }

        Step(seconds);
    }

    protected internal override void Awake() => _random ??= new SeededRandom(Seed != 0 ? Seed : AnimationSystem.Of(SceneObject.World).NextSeed());

    protected internal override void OnEnable()
    {
        base.OnEnable();
        AnimationSystem.Of(SceneObject.World).Add(this);
        if (PlayOnEnable && StartCalled)
        {
            Play(withChildren: false); // enabled again; the first play waits for Start, after set-up
        }
    }

    protected internal override void Start()
    {
        if (PlayOnEnable && !_playing)
        {
            Play(withChildren: false);
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        AnimationSystem.Of(SceneObject.World).Remove(this);
    }

    protected internal override void OnCloned(Component template)
    {
        _particles = new List<Particle>();
        _bursts = new List<ParticleBurst>(_bursts);
        _random = null;
        _playing = false;
        Stopped = null;
    }

    void IAnimated.Advance(float scaledDelta, float unscaledDelta)
    {
        if (_playing && !_paused)
        {
            Step(UnscaledTime ? unscaledDelta : scaledDelta);
        }
    }

    private void Step(float dt)
    {
        if (!(dt > 0))
        {
            return;
        }

        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }

            p.Velocity.Y -= Gravity * dt;
            p.Position += new Vector3(p.Velocity * dt, 0f);
            p.Color = Color.Lerp(StartColor, EndColor, p.Age / p.Lifetime);
            _particles[i] = p;
        }

        double before = _time - StartDelay;
        bool fresh = _fresh;
        _fresh = false;
        _time += dt;
        double now = _time - StartDelay;
        if (_emitting && now > 0)
        {
            double from = Math.Max(0, before);
            double to = Looping || Duration <= 0 ? now : Math.Min(now, Duration);
            if (to > from)
            {
                _carry += (to - from) * Rate;
                int count = (int)_carry;
                _carry -= count;
                Emit(count);
                EmitBursts(before, to, fresh);
            }

            if (!Looping && now >= Duration)
            {
                _emitting = false;
            }
        }

        if (!_emitting && _particles.Count == 0)
        {
            _playing = false;
            Stopped?.Invoke(this);
        }
    }

    private void EmitBursts(double before, double to, bool fresh)
    {
        if (_bursts.Count == 0 || Duration <= 0)
        {
            return;
        }

        // Cycle by cycle, the bursts whose time falls in (before, to]; a burst at 0 fires at the start.
        long firstCycle = (long)Math.Floor(Math.Max(0, before) / Duration);
        long lastCycle = (long)Math.Floor(to / Duration);
        for (long cycle = firstCycle; cycle <= lastCycle && cycle - firstCycle < 100; cycle++)
        {
            foreach (var burst in _bursts)
            {
                double at = (cycle * (double)Duration) + burst.Time;
                if ((at > before || (at >= 0 && (before < 0 || (fresh && at == before)))) && at <= to && burst.Time < Duration)
                {
                    Emit(burst.Count);
                }
            }
        }
    }

    private void Emit(int count)
    {
        var random = _random ??= new SeededRandom(Seed != 0 ? Seed : 1);
        var origin = Transform.DrawPosition; // where its owner is drawn
        float baseAngle = MathF.Atan2(Direction.Y, Direction.X);
        for (int i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            float angle = baseAngle + (random.Range(-Spread, Spread) * MathF.PI / 180f);
            _particles.Add(new Particle
            {
                Position = origin + StartOffset(random),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Speed,
                Lifetime = Math.Max(0.001f, Lifetime),
                Size = StartSize,
                Color = StartColor,
            });
        }
    }

    // A point in the box, or on its edge: a side picked by its share of the perimeter.
    private Vector3 StartOffset(SeededRandom random)
    {
        var box = EmitBox;
        if (box == Vector2.Zero)
        {
            return Vector3.Zero;
        }

        if (!EmitOnEdge)
        {
            return new Vector3(random.Range(-box.X / 2f, box.X / 2f), random.Range(-box.Y / 2f, box.Y / 2f), 0f);
        }

        float along = random.Range(0f, (box.X + box.Y) * 2f);
        float x;
        float y;
        if (along < box.X)
        {
            (x, y) = (along - (box.X / 2f), box.Y / 2f);
        }
        else if (along < box.X * 2f)
        {
            (x, y) = (along - (box.X * 1.5f), -box.Y / 2f);
        }
        else if (along < (box.X * 2f) + box.Y)
        {
            (x, y) = (-box.X / 2f, along - (box.X * 2f) - (box.Y / 2f));
        }
        else
        {
            (x, y) = (box.X / 2f, along - (box.X * 2f) - (box.Y * 1.5f));
        }

        return new Vector3(x, y, 0f);
    }

    public override void Draw(IRenderer renderer, OrthographicCamera camera) =>
        DrawParticles(renderer, camera.WorldToScreen, camera.Scale, 1f);

    /// <summary>
    /// Draws the live particles through a map from world points to screen pixels,
    /// <paramref name="pixelsPerUnit"/> pixels to a world unit; with the area-clip material, only
    /// inside its world rectangle.
    /// </summary>
    public void DrawParticles(IRenderer renderer, Func<Vector3, Vector2> toScreen, float pixelsPerUnit, float alpha)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(toScreen);
        if (Material is { } material && material.TryGetClipArea(out var area))
        {
            var a = toScreen(new Vector3(area.X, area.Y, 0f));
            var b = toScreen(new Vector3(area.Z, area.W, 0f));
            renderer.PushClip(Rect.FromMinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
            DrawEach(renderer, toScreen, pixelsPerUnit, alpha);
            renderer.PopClip();
            return;
        }

        DrawEach(renderer, toScreen, pixelsPerUnit, alpha);
    }

    private void DrawEach(IRenderer renderer, Func<Vector3, Vector2> toScreen, float pixelsPerUnit, float alpha)
    {
        foreach (var particle in _particles)
        {
            var p = particle;
            p.Color = p.Color.WithAlpha(p.Color.A * alpha);
            var at = toScreen(p.Position);
            float size = p.Size * pixelsPerUnit;
            if (Texture.Length == 0)
            {
                renderer.DrawCircle(at, size / 2f, p.Color);
            }
            else
            {
                renderer.DrawSprite(new SpriteDraw
                {
                    Texture = Texture,
                    Sprite = Sprite,
                    Destination = new Rect(at.X - (size / 2f), at.Y - (size / 2f), size, size),
                    Pivot = new Vector2(0.5f, 0.5f),
                    Tint = p.Color,
                });
            }
        }
    }
}
