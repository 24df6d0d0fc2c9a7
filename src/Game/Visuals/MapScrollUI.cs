/*
 * Every Update shifts three independent pairs of tiles by speed times frame time, so the pace
 * holds at any frame rate. The tiles' local positions are the only scroll state kept.
 */
using Engine.Scene;
using Engine.Timing;

namespace Game.Visuals;

/// <summary>Three pairs of layers scrolling right at their own speeds per second, each tile going behind its pair once it reaches a width.</summary>
public sealed class MapScrollUI : Component
{
    public Transform? ground_1;
    public Transform? ground_2;
    public float ground_width = 8f;
    public float ground_speed = 1f;
    public Transform? cloud_1;
    public Transform? cloud_2;
    public float cloud_width = 8f;
    public float cloud_speed = 0.01f;
    public Transform? middle_1;
    public Transform? middle_2;
    public float middle_width = 8f;
    public float middle_speed = 0.7f;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Scroll(ground_1, ground_2, ground_width, ground_speed * dt);
        Scroll(cloud_1, cloud_2, cloud_width, cloud_speed * dt);
        Scroll(middle_1, middle_2, middle_width, middle_speed * dt);
    }

    private static void Scroll(Transform? a, Transform? b, float width, float dx)
    {
        if (a is null || b is null)
        {
            return;
        }

        TileMoves.MoveX(a, dx);
        TileMoves.MoveX(b, dx);
        if (a.LocalPosition.X >= width)
        {
            // Placed from its partner, which has already moved this frame, so the overshoot is
            // kept and the tiles stay one width apart: at width 8, a at 8.1 and b at 0.1 put a at
            // -7.9.
            a.LocalPosition = a.LocalPosition with { X = b.LocalPosition.X - width };
        }
        else if (b.LocalPosition.X >= width)
        {
            b.LocalPosition = b.LocalPosition with { X = a.LocalPosition.X - width };
        }
    }
}
