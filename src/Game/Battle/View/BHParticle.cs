/*
 * Relays the Stopped event of the object's own ParticleEmitter to a single callback: Awake finds
 * the emitter and subscribes, Play and Stop drive it.
 */
using Engine.Animation;
using Engine.Scene;

namespace Game.Battle.View;

/// <summary>A particle system that reports when its particles have stopped.</summary>
public sealed class BHParticle : Component
{
    public ParticleEmitter? particle;

    public Action? callback_particle;

    protected override void Awake()
    {
        particle = GetComponent<ParticleEmitter>();
        if (particle is not null)
        {
            particle.Stopped += OnParticleSystemStopped;
        }
    }

    public void Play()
    {
        particle ??= GetComponent<ParticleEmitter>();
        particle?.Play();
    }

    public void Stop()
    {
        particle ??= GetComponent<ParticleEmitter>();
        particle?.Stop();
    }

    /// <summary>
    /// Replaces the previous callback rather than adding to it; null silences the report.
    /// </summary>
    public void SetAction_ParticalCallback(Action? callback) => callback_particle = callback;

    private void OnParticleSystemStopped(ParticleEmitter emitter) => callback_particle?.Invoke();

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        // A clone starts without a listener, so its stop cannot reach one set on the template.
        callback_particle = null;
    }
}
