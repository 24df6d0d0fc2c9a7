/*
 * Asks a question whose text, icons, cost and answers belong to the caller. The order is InitLink
 * once, then OpenUI, then the setters, since OpenUI wipes what an earlier caller left. Each setter
 * returns the popup so calls can be chained. Both buttons go through Answer, which runs the stored
 * callback and then closes.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Scene;

/// <summary>
/// The scene's general yes/no question: opened empty, filled by its caller through the chained
/// setters; the answer runs before the fade-out, and nothing answers while the input gate is shut.
/// </summary>
public sealed partial class PVPPopCheck : PVPPopupBase, IPvpOpenable
{
    public Label? lb_title;
    public SpriteWidget? spr_title_icon;
    public Label? lb_desc;
    /// <summary>
    /// Parent of the cost row, hidden by ResetData and shown only by SetCost.
    /// </summary>
    public SceneObject? obj_cost;
    public SpriteWidget? spr_cost_icon;
    public Label? lb_cost_value;
    public Label? lb_language_yes;
    public Label? lb_language_no;
    public Panel? panel_this;
    public Action? callback_yes;
    public Action? callback_no;

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        panel_this = GetComponent<Panel>();
        gd.Set_Link(t, "Frame/Title/lb_title", out lb_title);
        gd.Set_Link(t, "Frame/Title/spr_title_icon", out spr_title_icon);
        gd.Set_Link(t, "Frame/lb_desc", out lb_desc);
        gd.Set_Link(t, "Frame/Cost", out obj_cost);
        gd.Set_Link(t, "Frame/Cost/spr_cost_icon", out spr_cost_icon);
        gd.Set_Link(t, "Frame/Cost/lb_cost_value", out lb_cost_value);
        gd.Set_Link(t, "Frame/BtnYes/lb_name", out lb_language_yes);
        gd.Set_Link(t, "Frame/BtnNo/lb_name", out lb_language_no);
        SceneObject.SetActive(false);
    }

    public void OpenUI()
    {
        // Clears before showing, so the previous question is not seen; setters called before
        // OpenUI would be lost here.
        ResetData();
        Open(null);
        FadeIn(panel_this);
        RefreshUI();
    }

    public void ResetData()
    {
        UIText.Set(lb_title, string.Empty);
        UiKit.SetSprite(spr_title_icon, string.Empty);
        UIText.Set(lb_desc, string.Empty);
        UiKit.SetSprite(spr_cost_icon, string.Empty);
        UIText.Set(lb_cost_value, string.Empty);
        obj_cost?.SetActive(false);
        // Dropping the old callbacks keeps a caller that sets none from triggering the previous
        // caller's action.
        callback_yes = null;
        callback_no = null;
    }

    public override void RefreshUI()
    {
        // Only the button captions are written here, so a later refresh leaves the caller's title,
        // description and cost alone.
        UIText.SetKey(lb_language_yes, "#ui_common_001");
        UIText.SetKey(lb_language_no, "#ui_common_002");
    }

    public PVPPopCheck SetCallback(Action? yes, Action? no)
    {
        // Replaces both answers together; a null one means that button just closes the popup.
        callback_yes = yes;
        callback_no = no;
        return this;
    }

    public PVPPopCheck SetTitle(string? title)
    {
        UIText.Set(lb_title, title ?? string.Empty);
        return this;
    }

    public PVPPopCheck SetTitleIcon(string? icon_id)
    {
        UiKit.SetSprite(spr_title_icon, icon_id);
        return this;
    }

    public PVPPopCheck SetDesc(string? desc)
    {
        UIText.Set(lb_desc, desc ?? string.Empty);
        return this;
    }

    public PVPPopCheck SetCost(string? type, string? value)
    {
        // Calling this is what makes the row visible, even when the value is null and shows as
        // empty text.
        obj_cost?.SetActive(true);
        UiKit.SetSprite(spr_cost_icon, GX.gd.GetConvertNameDB_sprite_name(type));
        UIText.Set(lb_cost_value, value ?? string.Empty);
        return this;
    }

    public void OnClick_Yes() => Answer(callback_yes);

    public void OnClick_No() => Answer(callback_no);

    /// <summary>
    /// Closing this way runs neither callback; only the two buttons answer.
    /// </summary>
    public override void OnClick_Close() => FadeOut(panel_this, base.OnClick_Close);

    private void Answer(Action? callback)
    {
        if (GX.gd.IsConnecting())
        {
            return;
        }

        // The callback runs while the popup is still open, and an exception from it would leave
        // the popup showing because the close comes after.
        callback?.Invoke();
        OnClick_Close();
    }
}
