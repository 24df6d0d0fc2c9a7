using Engine.Animation;
using Engine.Scene;
using Engine.Tweens;

namespace Game.Visuals;

/// <summary>One ready-made sparkle that runs round a path: its particle systems, transform, kind and running path tween.</summary>
public sealed class ParticleMovableData
{
    public ParticleEmitter[]? ps;

    public Transform tr = null!;

    public int effectType;

    public Tween? tweener;

    public void Play()
    {
        if (ps is null)
        {
            return;
        }

        tr.SceneObject.SetActive(true);
        if (ps.Length > 0)
        {
            ps[0].Play(withChildren: true);
        }
    }

    public void Disable()
    {
        if (ps is null)
        {
            return;
        }

        if (ps.Length > 0)
        {
            ps[0].Stop(withChildren: true, clear: true);
        }

        tr.SceneObject.SetActive(false);
    }
}
