using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;

namespace Game.Visuals.Behaviours;

/// <summary>Fades a 2D sprite once when it first runs, or forever when <see cref="loopCount"/> is negative.</summary>
public sealed class TwAlpha : Component
{
    public SpriteRenderer2D? spr;
    public float from = 1f;
    public float to;
    public float time = 1f;
    public int loopCount = -1;
    public LoopType loopType = LoopType.Restart;

    protected override void Start()
    {
        var tween = Fades.Fade(spr, from, to, time);
        // A non-negative count is not a number of loops: such a fade runs once.
        if (loopCount < 0)
        {
            tween?.SetLoops(-1, loopType);
        }
    }
}
