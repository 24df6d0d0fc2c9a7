using Engine.Animation;
using Engine.Scene;

namespace Game.Visuals;

/// <summary>One ready-made one-shot sparkle: its particle systems (the first is its root system), its transform, how long it has shown and its kind.</summary>
public sealed class ParticleOneShotData
{
    public ParticleEmitter[] ps = [];

    public Transform tr = null!;

    public float usingTime = 1f;

    public int effectType;

    /// <summary>Activates the effect and plays its root system with its children.</summary>
    public void Play()
    {
        tr.SceneObject.SetActive(true);
        if (ps.Length > 0)
        {
            ps[0].Play(withChildren: true);
        }
    }

    /// <summary>Stops its systems and deactivates it.</summary>
    public void Disable()
    {
        if (ps.Length > 0)
        {
            ps[0].Stop(withChildren: true, clear: true);
        }

        tr.SceneObject.SetActive(false);
    }
}
