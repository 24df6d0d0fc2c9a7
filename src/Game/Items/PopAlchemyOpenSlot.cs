using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Items;

/// <summary>The question before paying to open an alchemy sub-slot: its price, yes and no.</summary>
public sealed partial class PopAlchemyOpenSlot : PopSubBase
{
    public string cost_type = GameData.TableNone;
    public long cost_value;
    public Action? callback_yes;
    public PopAnimCtrl? anim;
    public Label? lb_title, lb_desc, lb_yes, lb_no, lb_cost, lb_cash;
    public SpriteWidget? spr_cost;
    public SceneObject? obj_cost, obj_cash;

    public void OpenUI(string cost_type, long cost_value, Action callback_yes)
    {
        SceneObject.SetActive(true);
        anim?.Open();
        this.cost_type = cost_type;
        this.cost_value = cost_value;
        this.callback_yes = callback_yes;
        UIText.SetKey(lb_title, "#ui_alchemy_010");
        UIText.SetKey(lb_desc, "#ui_alchemy_011");
        UIText.SetKey(lb_yes, "#ui_common_001");
        UIText.SetKey(lb_no, "#ui_common_002");
        bool cash = cost_type == "cash";
        obj_cash?.SetActive(cash);
        obj_cost?.SetActive(!cash);
        if (cash)
        {
            UIText.Set(lb_cash, cost_value.ToString("n0", System.Globalization.CultureInfo.InvariantCulture) + UIText.Get("#convert_name_158"));
        }
        else
        {
            UiKit.SetSprite(spr_cost, GX.gd.GetConvertNameDB_sprite_name(cost_type));
            GameData.SetUICost_color(lb_cost, cost_type, cost_value);
            if (lb_cost is not null)
            {
                // The question stands on light paper: the price in ink, or a deep red when short.
                lb_cost.Color = lb_cost.Color == Color.Red ? ShortOnPaper : UiKit.Ink;
            }
        }
    }

    /// <summary>A price the account cannot pay, as it reads on the light paper.</summary>
    public static readonly Color ShortOnPaper = GameData.ToColor(0xB3261EFF);

    public void OnClickYes()
    {
        var yes = callback_yes;
        Close();
        yes?.Invoke();
    }

    public void OnClickNo() => Close();
}
