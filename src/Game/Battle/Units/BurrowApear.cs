using Engine.Rendering;
using Engine.Scene;

namespace Game.Battle.Units;

/// <summary>A burrowing entrance that shows nothing yet; only the safety timer marks it started.</summary>
public sealed class BurrowApear : BaseApear
{
    public float time = 0.5f;

    /// <summary>The clipped sprite a burrowing look would reveal.</summary>
    public SpriteRenderer2D? cspr;

    public Rect rt;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public override void Play()
    {
    }

    public override void Stop()
    {
    }
}
