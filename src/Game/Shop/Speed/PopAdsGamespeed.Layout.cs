/*
 * Builds the speed offer's popup: a frame with a title, a bonus line and three columns, one for
 * the video and two for the speed products. Build wires the buttons to handlers by name and fills
 * the fields that RefreshUI writes to, while Column and Product hold the parts that repeat. It
 * also makes the purchase confirmation that OpenUI hooks up and Buy opens.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.Battle.View;
using Game.UI;

namespace Game.Shop.Speed;

public sealed partial class PopAdsGamespeed
{
    /// <summary>Over the HUD and the pause popup, under the purchase confirmation.</summary>
    public const int Depth = GameManager.HudDepth + 8;

    /// <summary>
    /// Three columns of 270 with two gaps of 20 take 850 of the 900, leaving 25 at each side.
    /// </summary>
    private const float W = 900f, H = 500f, ColumnW = 270f;

    /// <summary>The hidden offer with the battle's own purchase confirmation over it.</summary>
    internal static PopAdsGamespeed Build(Transform parent, UIManager um, GameManager gm)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopAdsGamespeed)), Depth);
        var pop = top.AddComponent<PopAdsGamespeed>();
        (pop.um, pop.gm) = (um, gm);
        var (frame, title) = UiKit.Frame(top.Transform, W, H);
        pop.lb_language_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", (W / 2f) - 40f, (H / 2f) - 30f, 56f, pop, nameof(OnClickClose));
        var plate = UiKit.Sprite(frame, "spr_bonus_plate", "box_dark", 0f, 160f, 420f, 40f, 2); // the bonus's green run reads on it
        plate.Color = new Color(0.45f, 0.45f, 0.45f);
        pop.lb_bonus_description = UiKit.Label(plate.Transform, "lb_bonus_description", 0f, 0f, 400f, 30f, 20f, 3, Color.White);

        var ads = Column(frame, "obj_ads", -ColumnW - 20f);
        pop.lb_ads_speed = UiKit.Label(ads, "lb_ads_speed", 0f, 85f, ColumnW - 20f, 40f, 32f, 3, UiKit.Ink);
        pop.lb_language_adsDesc = UiKit.Label(ads, "lb_language_adsDesc", 0f, 35f, ColumnW - 20f, 28f, 18f, 3, UiKit.Ink);
        pop.lb_ads_desc = UiKit.Label(ads, "lb_ads_desc", 0f, -20f, ColumnW - 20f, 60f, 16f, 3, UiKit.Ink);
        pop.lb_language_btnAds = UiKit.TextButton(ads, "btn_ads", "btn_yes", 0f, -115f, ColumnW - 40f, pop, nameof(OnClickWatchAds));

        var one = Column(frame, "obj_month_one", 0f);
        // The whole column is kept as the button object, so a missing product row hides its speed,
        // days and price as well.
        pop.obj_btn_one = one.SceneObject;
        (pop.lb_month_one_speed, pop.lb_month_one_days, pop.spr_month_one_cost_type, pop.lb_month_one_cost_value, pop.lb_language_btnBuyOneDay) =
            Product(one, pop, nameof(OnClickBuyOneDay));
        var seven = Column(frame, "obj_month_seven", ColumnW + 20f);
        pop.obj_btn_seven = seven.SceneObject;
        (pop.lb_month_seven_speed, pop.lb_month_seven_days, pop.spr_month_seven_cost_type, pop.lb_month_sevent_cost_value, pop.lb_language_btnBuySevenDay) =
            Product(seven, pop, nameof(OnClickBuySevenDay));

        // Made under parent and not under this popup, so hiding the popup would not hide it; Close
        // therefore closes an open confirmation itself.
        pop.cPopNewShopBuyItem = PopNewShopBuyItem.Build(parent, null);
        // Read once here, so um.cLineMsg must already be set; the popup's own Ticker reads it at
        // each use.
        pop.cPopNewShopBuyItem.ticker = um.cLineMsg;
        return pop;
    }

    private static Transform Column(Transform frame, string name, float x)
    {
        // At y -40 a plate 300 high reaches from -190 to 110, which keeps it below the bonus
        // plate, whose lower edge is at 140.
        var column = UiKit.Object(frame, name, x, -40f).Transform;
        UiKit.Sprite(column, "spr_bg", "slot_account", 0f, 0f, ColumnW, 300f, 1);
        return column;
    }

    // A speed product's column: its speed, its days, its price and its buy button.
    private static (Label Speed, Label Days, SpriteWidget Icon, Label Cost, Label Button) Product(Transform column, PopAdsGamespeed pop, string method)
    {
        // The heights 85, 35 and -115 match those of the ad column, so speeds, second lines and
        // buttons line up across the three.
        var speed = UiKit.Label(column, "lb_speed", 0f, 85f, ColumnW - 20f, 40f, 32f, 3, UiKit.Ink);
        var days = UiKit.Label(column, "lb_days", 0f, 35f, ColumnW - 20f, 28f, 20f, 3, UiKit.Ink);
        UiKit.Sprite(column, "spr_cost_plate", "box_dark", 0f, -30f, ColumnW - 60f, 46f, 2).Color = new Color(0.35f, 0.35f, 0.35f); // the price reads white or red on it
        var icon = UiKit.Sprite(column, "spr_cost_type", string.Empty, -40f, -30f, 36f, 36f, 3, SpriteDrawMode.Simple);
        var cost = UiKit.Outlined(UiKit.Label(column, "lb_cost_value", 30f, -30f, 120f, 40f, 34f, 3, Color.White)); // large, so a red price reads on the plate
        var button = UiKit.TextButton(column, "btn_buy", "btn_yes", 0f, -115f, ColumnW - 40f, pop, method);
        // The caller unpacks by position, and four of the five are labels, so a swapped order
        // would still compile and put texts in the wrong place.
        return (speed, days, icon, cost, button);
    }
}
