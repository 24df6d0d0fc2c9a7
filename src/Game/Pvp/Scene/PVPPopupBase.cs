using Engine.Scene;
using Engine.UI;

namespace Game.Pvp.Scene;

/// <summary>
/// Every popup of the PVP scene: bound once to the scene's UI root, pushed on the PVP stack while
/// open and drawn over the popups opened before it. Opening and closing touch no animation; a popup
/// that animates its way out overrides <see cref="OnClick_Close"/> and closes at the animation's end,
/// so it stays on top while it fades.
/// </summary>
public abstract class PVPPopupBase : PvpSceneChild
{
    /// <summary>Run by the back key instead of <see cref="OnClick_Close"/> while set.</summary>
    public Action? Callback_close { get; set; }

    /// <summary>Run at the end of every <see cref="Close"/>.</summary>
    public Action? OnCompleteClosing { get; set; }

    public abstract void RefreshUI();

    /// <summary>How far opening lifted this popup's panels over those already open.</summary>
    public int raisedDepth;

    public void Open(Action? callback_close)
    {
        Callback_close = callback_close;
        RaiseOverOpenPopups();
        PVPPopStack.Push(this);
        SceneObject.SetActive(true);
    }

    // Layouts give each popup a fixed depth, but a popup may open from any other (a profile from a
    // series' detail row): it is lifted just over every panel of the popups already open, so what
    // was opened last is drawn on top, and set back when it closes.
    private void RaiseOverOpenPopups()
    {
        var own = SceneObject.GetComponentsInChildren<Panel>(includeInactive: true);
        Lift(own, -raisedDepth);
        raisedDepth = 0;
        if (own.Count == 0)
        {
            return;
        }

        int? highest = null;
        foreach (var open in PVPPopStack.xStack)
        {
            if (ReferenceEquals(open, this) || !open.IsAlive)
            {
                continue;
            }

            foreach (var panel in open.SceneObject.GetComponentsInChildren<Panel>())
            {
                if (!panel.Transform.IsChildOf(Transform) && (highest is null || panel.Depth > highest))
                {
                    highest = panel.Depth;
                }
            }
        }

        int lowest = own.Min(p => p.Depth);
        raisedDepth = highest is int top && top >= lowest ? top + 1 - lowest : 0;
        Lift(own, raisedDepth);
    }

    private static void Lift(List<Panel> panels, int by)
    {
        if (by == 0)
        {
            return;
        }

        foreach (var panel in panels)
        {
            panel.Depth += by;
        }
    }

    /// <summary>Pops the top of the stack, whatever popup it is, then hides this one.</summary>
    public void Close()
    {
        PVPPopStack.Pop();
        if (!IsAlive)
        {
            return;
        }

        Callback_close = null;
        SceneObject.SetActive(false);
        Lift(SceneObject.GetComponentsInChildren<Panel>(includeInactive: true), -raisedDepth);
        raisedDepth = 0;
        OnCompleteClosing?.Invoke();
    }

    public virtual void OnClick_Close() => Close();

    public void SetOnComleteClosing(Action? action) => OnCompleteClosing = action;

    /// <summary>The scene's animations, when the popup has a UI root.</summary>
    protected PVPAnimController? Anim => cUIManager?.anim;

    /// <summary>A dialog's appearance: its panel from transparent to opaque.</summary>
    protected void FadeIn(Engine.UI.Panel? panel) => Anim?.PopAlphaFading(panel, 0f, 1f, null);

    /// <summary>A dialog's disappearance: its panel to transparent, then <paramref name="then"/>; at once without a panel to fade.</summary>
    protected void FadeOut(Engine.UI.Panel? panel, Action then)
    {
        if (Anim is null || panel is null)
        {
            then();
            return;
        }

        Anim.PopAlphaFading(panel, 1f, 0f, then);
    }
}
