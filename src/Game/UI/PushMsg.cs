/*
 * Moves the banner with tweens that share one handle: ShowMsg drops it in, OnClickClose lifts it
 * out, and a drag past the threshold throws it sideways. Update chooses between snapping back and
 * throwing once the banner is released and no tween plays. Both ways out switch dragging off and
 * end in Close, so ShowMsg has to switch dragging on again.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The push-message banner: slides down into place, stays until closed, and is thrown out sideways
/// when dragged far enough; a shorter drag snaps it back.
/// </summary>
public sealed partial class PushMsg : Component
{
    public Label? lb_pushMsg;
    public DragObject? dragObj;
    public float startPosY = 70f;
    public float animDuration = 1f;
    public float ableToSlidePosX = 80f;
    public float slidePosX = 1500f;
    public bool bPressed;
    public Tween? tweener;

    public void ShowMsg(string msg)
    {
        if (SceneObject.ActiveInHierarchy && SceneObject.ActiveSelf)
        {
            return;
        }

        tweener?.Kill();
        // X returns to 0 because a throw leaves it out at slidePosX on either side, where Update
        // would throw the banner out again after the drop.
        Transform.LocalPosition = new Vector3(0, startPosY, Transform.LocalPosition.Z);
        if (dragObj is not null)
        {
            dragObj.Enabled = true;
            dragObj.CancelMovement();
            dragObj.CancelSpring();
        }

        SceneObject.SetActive(true);
        tweener = Transform.LocalMoveYTo(0, animDuration).SetEase(Ease.OutCubic);
        if (lb_pushMsg is not null)
        {
            lb_pushMsg.Text = msg ?? string.Empty;
        }
    }

    public void OnClickClose()
    {
        DisableDrag();
        tweener?.Kill();
        tweener = Transform.LocalMoveYTo(startPosY, animDuration).SetEase(Ease.OutCubic).OnComplete(Close);
    }

    public void Close() => SceneObject.SetActive(false);

    /// <summary>Press and release of the banner, from the widget toolkit.</summary>
    public void OnPress(bool pressed) => bPressed = pressed;

    public void SlideRight() => Slide(slidePosX);

    public void SlideLeft() => Slide(-slidePosX);

    protected override void Update()
    {
        // Without the wait for the tween, the snap below would put the banner at y 0 at once and
        // cut the drop short.
        if (bPressed || (tweener is not null && tweener.IsPlaying))
        {
            return;
        }

        float x = Transform.LocalPosition.X;
        // With the default 80, a release at x 60 snaps back, while 100 slides on to 1500 and -100
        // to -1500.
        if (MathF.Abs(x) <= ableToSlidePosX)
        {
            Transform.LocalPosition = Vector3.Zero;
        }
        else if (x > ableToSlidePosX)
        {
            SlideRight();
        }
        else
        {
            SlideLeft();
        }
    }

    private void Slide(float toX)
    {
        DisableDrag();
        tweener?.Kill();
        tweener = Transform.LocalMoveXTo(toX, animDuration).SetEase(Ease.OutCubic).OnComplete(Close);
    }

    private void DisableDrag()
    {
        if (dragObj is not null)
        {
            dragObj.Enabled = false;
        }
    }
}
