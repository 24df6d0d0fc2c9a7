using Engine.Scene;
using Engine.Timing;

namespace Game.Visuals;

/// <summary>Two tiles moving left at a speed per second, the leading one going behind the other once it is a width out.</summary>
public sealed class Parallax : Component
{
    public Transform? t_a;
    public Transform? t_b;
    public float width;

    /// <summary>Units per second.</summary>
    public float speed;

    public float ax;
    public Transform? cur_t;
    public Transform? next_t;

    protected override void Start() => (cur_t, next_t) = (t_a, t_b);

    protected override void Update()
    {
        if (cur_t is null || next_t is null)
        {
            return;
        }

        float dx = -(speed * Time.DeltaTime);
        TileMoves.MoveX(cur_t, dx);
        TileMoves.MoveX(next_t, dx);
        if (MathF.Abs(cur_t.LocalPosition.X) > width)
        {
            (cur_t, next_t) = (next_t, cur_t);
            next_t.LocalPosition = next_t.LocalPosition with { X = cur_t.LocalPosition.X + width };
        }
    }
}
