using Engine.Rendering;
using Engine.Tweens;

namespace Game.Visuals.Behaviours;

/// <summary>The one alpha fade of the fade family: the start alpha at once, then a tween of alpha alone.</summary>
public static class Fades
{
    public static ValueTween<float>? Fade(ITintable? target, float from, float to, float time)
    {
        if (target is null)
        {
            return null;
        }

        target.Color = target.Color with { A = from };
        return target.FadeTo(to, time);
    }
}
