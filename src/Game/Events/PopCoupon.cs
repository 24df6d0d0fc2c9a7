using Engine.UI;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Events;

/// <summary>
/// The coupon entry of the options: the player types a code and confirms; the popup closes at once
/// and the server's yes or no comes to the lobby's ticker. The reward comes by mail.
/// </summary>
public sealed partial class PopCoupon : PopSubBase
{
    public Label? txt_name;
    public TextInput? inputField;
    public Label? lb_language_title, lb_language_desc, lb_language_ok;
    public Action<string, float, float>? action_show_message;

    public void OpenUI(Action<string, float, float>? action_show_message)
    {
        this.action_show_message = action_show_message;
        SceneObject.SetActive(true);
        if (inputField is not null)
        {
            inputField.Value = string.Empty;
        }

        UIText.Set(txt_name, string.Empty);
        RefreshUI_language();
    }

    public void RefreshUI_language()
    {
        UIText.SetKey(lb_language_title, "#ui_coupon_001");
        UIText.SetKey(lb_language_desc, "#ui_coupon_001");
        UIText.SetKey(lb_language_ok, "TXT_OK");
    }

    public void OnClickOk()
    {
        Close();
        string entered = inputField?.Value ?? string.Empty;
        UIText.Set(txt_name, entered);
        if (entered.Length == 0)
        {
            action_show_message?.Invoke(UIText.Get("TXT_NOT_EXIST_COUPON"), 2f, 0f);
            return;
        }

        // Blanks only still count as typed: they go as an empty code, for the server to refuse.
        string code = entered.Trim();
        if (inputField is not null)
        {
            inputField.Value = code;
        }

        BHRecvManager.Instance.callback_coupon_reward = CallbackCouponReward;
        ZIRizoVozoror.Instance.BHCouponReward(code);
    }

    public void OnClickClose() => Close();

    public void CallbackCouponReward(T_WEB_COUPON_REWARD? reply)
    {
        if (reply is null)
        {
            return;
        }

        if (reply.success_flag == 1)
        {
            action_show_message?.Invoke(UIText.Get("TXT_COUPON_MAIL_DESC"), 3f, 0f);
        }
        else
        {
            action_show_message?.Invoke(UIText.Get("TXT_NOT_EXIST_COUPON"), 2f, 0f);
        }
    }
}
