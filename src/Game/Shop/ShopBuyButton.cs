using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Shop;

/// <summary>
/// The buy button of an offer popup, found by its children's names under the button: "On" with its
/// cost table and buy name, "Off" with its name. A part the button lacks is left unset and skipped.
/// </summary>
public sealed class ShopBuyButton
{
    public readonly SceneObject? obj_this, obj_on, obj_off;
    public readonly Table? table_cost;
    public readonly SpriteWidget? spr_cost_icon;
    public readonly Label? lb_cost_value, lb_cost_name, lb_off_name;

    public ShopBuyButton(Transform? trf)
    {
        if (trf is null)
        {
            return;
        }

        obj_this = trf.SceneObject;
        if (trf.Find("On") is { } on)
        {
            obj_on = on.SceneObject;
            table_cost = on.Find("table_cost")?.SceneObject.GetComponent<Table>();
            spr_cost_icon = on.Find("table_cost/spr_cost_icon")?.SceneObject.GetComponent<SpriteWidget>();
            lb_cost_value = on.Find("table_cost/lb_cost_value")?.SceneObject.GetComponent<Label>();
            lb_cost_name = on.Find("lb_buy_name")?.SceneObject.GetComponent<Label>();
        }

        if (trf.Find("Off") is { } off)
        {
            obj_off = off.SceneObject;
            lb_off_name = off.Find("lb_name")?.SceneObject.GetComponent<Label>();
        }
    }

    public void SetActive(bool isActive) => obj_this?.SetActive(isActive);

    public void SetActive_On()
    {
        obj_on?.SetActive(true);
        obj_off?.SetActive(false);
    }

    public void SetActive_Off()
    {
        obj_on?.SetActive(false);
        obj_off?.SetActive(true);
    }

    public void SetCost(string? spriteName, string? costValue)
    {
        if (spr_cost_icon is not null)
        {
            spr_cost_icon.SceneObject.SetActive(spriteName is not null);
            if (spriteName is not null)
            {
                UiKit.SetSprite(spr_cost_icon, spriteName);
            }
        }

        if (costValue is not null)
        {
            UIText.Set(lb_cost_value, costValue);
        }

        table_cost?.Reposition();
    }
}
