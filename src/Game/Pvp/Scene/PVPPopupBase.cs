using Engine.Scene;

namespace Game.Pvp;

/// <summary>
/// Every popup of the PVP scene: bound once to the scene's UI root, pushed on the PVP stack while
/// open. Opening and closing touch no animation; a popup that animates its way out overrides
/// <see cref="OnClick_Close"/> and closes at the animation's end, so it stays on top while it fades.
/// </summary>
public abstract class PVPPopupBase : PvpSceneChild
{
    /// <summary>Run by the back key instead of <see cref="OnClick_Close"/> while set.</summary>
    public Action? Callback_close { get; set; }

    /// <summary>Run at the end of every <see cref="Close"/>.</summary>
    public Action? OnCompleteClosing { get; set; }

    public abstract void RefreshUI();

    public void Open(Action? callback_close)
    {
        Callback_close = callback_close;
        PVPPopStack.Push(this);
        SceneObject.SetActive(true);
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
