using Engine.Animation;
using Engine.Scene;

namespace Game.Visuals;

/// <summary>Sets the sorting order of a costume effect's particles; the particles are the ones found at its first use.</summary>
public sealed class FlexibleParticleOrder : Component
{
    public ParticleEmitter[]? particleSystemRenderer;

    public void SetOrder(int order)
    {
        particleSystemRenderer ??= SceneObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: false).ToArray();
        foreach (var particles in particleSystemRenderer)
        {
            particles.SortingOrder = order;
        }
    }
}
