using System.Globalization;
using Engine.UI;
using Game.UI;

namespace Game.Shop;

/// <summary>A yes-or-no question with a cost: the goods' icon and the amount. It opens only with a yes answer set.</summary>
public sealed partial class PopBuyAsk : PopSubBase
{
    public SpriteWidget? spr_money;
    public Label? spr_money_value;
    public Label? lb_desc, lb_yes, lb_no;
    public Action? action_yes;
    public Action? action_no;

    public void SetActionYes(Action? yes) => action_yes = yes;

    public void SetActionNo(Action? no) => action_no = no;

    public void Open(string desc, string cost_type, int cost_value)
    {
        if (action_yes is null)
        {
            return;
        }

        SceneObject.SetActive(true);
        closeCallBack = CloseCall;
        UIText.SetKey(lb_yes, "#ui_common_001");
        UIText.SetKey(lb_no, "#ui_common_002");
        UIText.Set(lb_desc, desc);
        UiKit.SetSprite(spr_money, GX.gd.GetConvertNameDB_sprite_name(cost_type));
        UIText.Set(spr_money_value, cost_value.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickYes() => Answer(action_yes);

    public void OnClickNo() => Answer(action_no);

    /// <summary>The back key or the stack's close: a no.</summary>
    public void CloseCall()
    {
        action_no?.Invoke();
        PopStack.CloseAt(this);
        SceneObject.SetActive(false);
    }

    private void Answer(Action? action)
    {
        action?.Invoke();
        SceneObject.SetActive(false);
        PopStack.CloseAt(this);
    }
}
