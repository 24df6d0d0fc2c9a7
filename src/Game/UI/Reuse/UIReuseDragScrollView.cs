using Engine.Diagnostics;
using Engine.UI;

namespace Game.UI.Reuse;

/// <summary>
/// Put on each cell of a recycling list: presses, drags and wheel turns on the cell scroll the
/// list's view, the one set with <see cref="SetScrollView"/> or else the nearest one above.
/// </summary>
public class UIReuseDragScrollView : DragScrollView
{
    public UIReuseScrollView? scrollView;

    /// <summary>The old name of <see cref="scrollView"/>; moved into it when the cell is enabled.</summary>
    public UIReuseScrollView? draggablePanel;

    private UIReuseScrollView? mScroll;
    private bool mAutoFind;

    /// <summary>Binds the cell to this view rather than the nearest one above.</summary>
    public void SetScrollView(UIReuseScrollView? scroll)
    {
        if (scroll is null)
        {
            Log.Warning("scroll == null");
            return;
        }

        scrollView = scroll;
        mScroll = scroll;
        mAutoFind = false;
    }

    protected override ScrollView? View => IsActiveAndEnabled && Exists(mScroll) ? mScroll : null;

    protected override void OnEnable()
    {
        if (!Exists(scrollView) && Exists(draggablePanel))
        {
            scrollView = draggablePanel;
            draggablePanel = null;
        }

        FindScrollView();
    }

    protected override void OnPress(bool pressed)
    {
        base.OnPress(pressed);

        // A cell moved under another list since it was bound follows that list's view from now on.
        if (!pressed && mAutoFind && View is not null)
        {
            FindScrollView();
        }
    }

    private void FindScrollView()
    {
        var found = SceneObject.GetComponentInParent<UIReuseScrollView>();
        if (!Exists(scrollView) || (mAutoFind && found != scrollView))
        {
            scrollView = found;
            mAutoFind = true;
        }
        else if (scrollView == found)
        {
            mAutoFind = true;
        }

        mScroll = scrollView;
    }
}
