using Engine.Scene;

namespace Game.Visuals;

/// <summary>Two objects moving a fixed step a frame to the left or the right, the leading one going behind once it is a width out.</summary>
public sealed class ParallaxObjects : Component
{
    public Transform? obj1;
    public Transform? obj2;

    /// <summary>Units per frame.</summary>
    public float speed = 0.02f;

    public float objWidth = 10f;

    /// <summary>Measure and place in the parent's space instead of the world's.</summary>
    public bool isLocalPosition;

    /// <summary>Move towards +x instead of -x.</summary>
    public bool isRightDirection;

    public Transform? cur_obj;
    public Transform? next_obj;
    public bool isPlay;

    protected override void OnEnable()
    {
        isPlay = true;
        cur_obj = obj1;
        next_obj = obj2;
        if (cur_obj is not null)
        {
            cur_obj.LocalPosition = cur_obj.LocalPosition with { X = 0f };
        }

        if (next_obj is not null)
        {
            next_obj.LocalPosition = next_obj.LocalPosition with { X = isRightDirection ? -objWidth : objWidth };
        }
    }

    /// <summary>Stops the motion.</summary>
    public void Disable() => isPlay = false;

    protected override void Update()
    {
        if (!isPlay || cur_obj is null || next_obj is null)
        {
            return;
        }

        float step = isRightDirection ? speed : -speed;
        TileMoves.MoveX(cur_obj, step);
        TileMoves.MoveX(next_obj, step);
        float a = isLocalPosition ? cur_obj.LocalPosition.X : cur_obj.Position.X;
        if (isRightDirection ? a > objWidth : -a > objWidth)
        {
            (cur_obj, next_obj) = (next_obj, cur_obj);
            if (isLocalPosition)
            {
                next_obj.LocalPosition = new(isRightDirection ? -objWidth : objWidth, 0f, 0f);
            }
            else
            {
                TileMoves.MoveX(next_obj, isRightDirection ? -2f * objWidth : 2f * objWidth);
            }
        }
    }
}
