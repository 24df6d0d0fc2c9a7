using Engine.UI;

namespace Game.UI;

/// <summary>An OK/No check with an icon; it has no animation.</summary>
public sealed partial class PopCheck : PopSubBase
{
    public Action? Action_OnClickYes;
    public SpriteWidget? spr_icon;
    public Label? lb_desc;
    public Label? lb_btn_Ok;
    public Label? lb_btn_No;

    protected override void OnEnable()
    {
        PopStack.Push(this);
        closeCallBack = CloseCallBack;
        UIText.SetKey(lb_btn_Ok, UIText.Yes);
        UIText.SetKey(lb_btn_No, UIText.No);
    }

    public void Setdesc(string desc)
    {
        UIText.Set(lb_desc, string.Empty);
        UIText.Set(lb_desc, desc ?? string.Empty);
    }

    public void SetIcon(string spriteName) => UiKit.SetSprite(spr_icon, spriteName);

    public void SetFuncYes(Action? action) => Action_OnClickYes = action;

    public void OpenUI() => SceneObject.SetActive(true);

    public void OnClickYes()
    {
        if (Action_OnClickYes is { } action)
        {
            action();
            CloseCallBack();
        }
    }

    public void OnClickNo() => CloseCallBack();

    /// <summary>
    /// Leaves the stack and hides. The Yes action goes with the question: a later caller that opens
    /// the check without setting one must not run the previous caller's action.
    /// </summary>
    public void CloseCallBack()
    {
        Action_OnClickYes = null;
        closeCallBack = null;
        PopStack.CloseAt(this);
        CloseUI();
    }

    public void CloseUI() => SceneObject.SetActive(false);
}
