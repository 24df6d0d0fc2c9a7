using System.Numerics;
using Engine.UI;

namespace Game.UI.Reuse;

/// <summary>
/// The drag-scrolled clipping view of a recycling list. It never measures its content: the grid,
/// which knows the size of every row while only a few cells exist, sets <see cref="ScrollView.Bounds"/>.
/// It also remembers on which side a horizontal drag has pulled the content out of its bounds
/// (<see cref="SpringDirection"/>; the grid does not re-lay a horizontal list pulled past its
/// start), and runs a callback at the end of each late step in which the content did not coast.
/// </summary>
public class UIReuseScrollView : ScrollView
{
    private UIBounds _bounds;
    private ESPRING_DIRECTION _springDirection;
    private Action? action_onLateUpdate;

    /// <summary>On which side a horizontal drag has left the content bounds.</summary>
    public enum ESPRING_DIRECTION
    {
        None = 0,

        /// <summary>Pulled past its start: the way back is to the left.</summary>
        Left = 1,

        /// <summary>Pulled past its end.</summary>
        Right = 2,
    }

    /// <summary>
    /// The old way scenes named the axis: (1, 0) horizontal, (0, 1) vertical, (1, 1) both, any other
    /// weights custom. Taken into <see cref="ScrollView.Movement"/> when the view wakes, then cleared.
    /// </summary>
    public Vector3 scale { get; set; }

    /// <summary>The content box last set from outside; an empty box at the origin until then.</summary>
    public override UIBounds Bounds
    {
        get => _bounds;
        set => _bounds = value;
    }

    public ESPRING_DIRECTION SpringDirection => _springDirection;

    /// <summary>Runs at the end of every late step in which the content did not coast on its momentum.</summary>
    public void SetAction_OnLateUpdate(Action? callback) => action_onLateUpdate = callback;

    /// <summary>Stops every movement: no coasting, no spring back, no spring direction.</summary>
    public void StopScroll()
    {
        MoveEnabled = false;
        DisableSpring();
    }

    public override void DisableSpring()
    {
        base.DisableSpring();
        _springDirection = ESPRING_DIRECTION.None;
    }

    protected override void Awake()
    {
        base.Awake();
        var legacy = scale;
        if (legacy.LengthSquared() > 0.001f && Movement != ScrollMovement.Custom)
        {
            if (legacy.X == 1f && legacy.Y == 0f)
            {
                Movement = ScrollMovement.Horizontal;
            }
            else if (legacy.X == 0f && legacy.Y == 1f)
            {
                Movement = ScrollMovement.Vertical;
            }
            else if (legacy.X == 1f && legacy.Y == 1f)
            {
                Movement = ScrollMovement.Unrestricted;
            }
            else
            {
                Movement = ScrollMovement.Custom;
                CustomMovement = new Vector2(legacy.X, legacy.Y);
            }

            scale = Vector3.Zero;
        }
    }

    protected override void Dragged()
    {
        if (RestrictWithinPanel && Panel.HasRegion && DragEffect == DragEffect.MomentumAndSpring && CanMoveHorizontally)
        {
            CheckSpringDirection();
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!CoastedThisStep)
        {
            action_onLateUpdate?.Invoke();
        }
    }

    private void CheckSpringDirection()
    {
        var back = OutOfBounds();
        if (back.LengthSquared() <= 1f)
        {
            _springDirection = ESPRING_DIRECTION.None;
        }
        else if (_springDirection == ESPRING_DIRECTION.None)
        {
            _springDirection = back.X >= 0f ? ESPRING_DIRECTION.Right : ESPRING_DIRECTION.Left;
        }
    }
}
