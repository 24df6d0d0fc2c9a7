/*
 * Builds the purchase confirmation's widget tree in code and hands each widget that later changes
 * to a field of the component, which the rest of the class works with once OpenUI has a product.
 * The single, month and package layouts all sit at y 40 of the frame and the three cost blocks all
 * at y -95, so they overlap and are readable only one of each at a time. Positions are centres
 * relative to the parent: a child at y 20 of a layout stands at y 60 of the frame.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Events;
using Game.Shop.Month;
using Game.UI;
using Game.Visuals;

namespace Game.Shop;

public sealed partial class PopNewShopBuyItem
{
    /// <summary>Over the shop, under the obtained-goods popup.</summary>
    public const int Depth = UITemplates.PopupDepth + 30;

    /// <summary>
    /// Also the length of packageSlots, as the cells are made once here and reused. Six cells of
    /// 100 make a row 600 wide, just inside the 620 frame; a seventh would not fit.
    /// </summary>
    public const int PackageCells = 6;
    private const float PackageCell = 100f;

    /// <summary>
    /// The origin is the frame's centre, so y runs from -250 to 250; W - 60f leaves a margin of 30
    /// at each side.
    /// </summary>
    private const float W = 620f, H = 500f;

    /// <summary>The hidden popup: the title, the question, the three layouts in one place, the price, the warning, buy and close.</summary>
    internal static PopNewShopBuyItem Build(Transform parent, IMainScene? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopNewShopBuyItem)), Depth);
        // The component must exist before the buttons are made, because they take it as the target
        // of their clicks.
        var pop = top.AddComponent<PopNewShopBuyItem>();
        pop.snd_buy = GameSounds.Clip("snd_buy");
        // May be null: Bought then skips its notice and the top bar refresh, while Say can still
        // speak through ticker.
        pop.main = main;
        var (frame, title) = UiKit.Frame(top.Transform, W, H);
        pop.lb_title_name = title;
        pop.lb_question = UiKit.Label(frame, "lb_question", 0f, 175f, W - 60f, 56f, 22f, 3, UiKit.Ink);

        var single = UiKit.Object(frame, "obj_single", 0f, 40f);
        pop.obj_single = single;
        pop.cRewardItemSlot_single = RewardItemSlot.Build(single.Transform, "cRewardItemSlot_single", -170f, 20f, 4);
        pop.lb_single_item_count = UiKit.Label(single.Transform, "lb_single_item_count", 60f, 50f, 300f, 36f, 26f, 3, UiKit.Ink);
        pop.lb_single_item_desc = UiKit.Label(single.Transform, "lb_single_item_desc", 60f, 10f, 300f, 30f, 18f, 3, UiKit.Ink);
        pop.lb_single_item_desc_2 = UiKit.Label(single.Transform, "lb_single_item_desc_2", 60f, -25f, 300f, 30f, 18f, 3, UiKit.Ink);
        // The goblin hunter's picture stands where the reward cell would, left of its texts.
        pop.obj_single_goblin_hunter = UiKit.Sprite(single.Transform, "obj_single_goblin_hunter", "icon_goods_gold", -170f, 20f, 96f, 96f, 4, SpriteDrawMode.Simple).SceneObject;

        var month = UiKit.Object(frame, "obj_month", 0f, 40f);
        pop.obj_month = month;
        var m = month.Transform;
        pop.lb_period = UiKit.Label(m, "lb_period", 0f, 75f, 300f, 30f, 22f, 3, UiKit.Ink);
        // These two icons stay in fields so that their sprite can follow the product; the pass
        // pictures further down are fixed here and only their groups are kept.
        pop.spr_money_icon_a_day = MonthIcon(m, "spr_money_icon_a_day", string.Empty, -200f);
        pop.spr_money_icon_a_month = MonthIcon(m, "spr_money_icon_a_month", string.Empty, 40f);
        // Spans -165 to -55, starting 7 right of the day icon's edge at -172; the month's amount
        // keeps the same gap.
        pop.lb_money_count_a_day = UiKit.Label(m, "lb_money_count_a_day", -110f, 20f, 110f, 30f, 22f, 3, UiKit.Ink);
        // Despite its name this is the month's amount, a text and not an icon.
        pop.lb_money_icon_a_month = UiKit.Label(m, "lb_money_icon_a_month", 150f, 20f, 150f, 30f, 22f, 3, UiKit.Ink);
        // The passes whose reward is no goods of the money icons draw their own picture, the one of
        // their monthly card, where the money icons stand, each amount beside its icon.
        var jewel = UiKit.Object(m, "obj_jewel");
        // Holds pictures only: its amounts are the two money labels above, which are children of
        // the month layout and so do not hide with this group.
        pop.obj_jewel = jewel;
        MonthIcon(jewel.Transform, "spr_icon_a_day", PopMonth.JewelIcon, -200f);
        MonthIcon(jewel.Transform, "spr_icon_a_month", PopMonth.JewelIcon, 40f);
        pop.obj_gameSpeed_a_day = UiKit.Object(m, "obj_gameSpeed_a_day");
        MonthIcon(pop.obj_gameSpeed_a_day.Transform, "spr_icon", PopMonth.SpeedIcon, -200f);
        pop.obj_gameSpeed_a_month = UiKit.Object(m, "obj_gameSpeed_a_month");
        // Starts at -160, just right of the day's picture, and runs across the place of the month
        // icon, so this group has no icon of its own.
        pop.lb_gameSpeed_description_a_month = UiKit.Label(pop.obj_gameSpeed_a_month.Transform, "lb_gameSpeed_description_a_month", -10f, 20f, 300f, 30f, 22f, 3, UiKit.Ink);
        // The goblin pass pays no goods: one line says what it does instead of a count of gold.
        pop.obj_goblin = UiKit.Object(m, "obj_goblin");
        MonthIcon(pop.obj_goblin.Transform, "spr_icon", PopMonth.GoblinIcon, -190f);
        pop.lb_goblin = UiKit.Label(pop.obj_goblin.Transform, "lb_goblin", 0f, 20f, 316f, 30f, 22f, 3, UiKit.Ink);
        // The text starts only 4 right of the icon, so a long translation shrinks instead of
        // running over it.
        pop.lb_goblin.Overflow = Engine.UI.LabelOverflow.ShrinkContent;
        pop.obj_free_entering_a_day = UiKit.Object(m, "obj_free_entering_a_day");
        MonthIcon(pop.obj_free_entering_a_day.Transform, "spr_icon", PopMonth.TicketIcon, -200f);
        // Unlike the jewel group, the ticket groups carry their own amounts, which show and hide
        // with them.
        pop.lb_free_entering_a_day = UiKit.Label(pop.obj_free_entering_a_day.Transform, "lb_free_entering_a_day", -110f, 20f, 110f, 30f, 22f, 3, UiKit.Ink);
        pop.obj_free_entering_a_month = UiKit.Object(m, "obj_free_entering_a_month");
        MonthIcon(pop.obj_free_entering_a_month.Transform, "spr_icon", PopMonth.TicketIcon, 40f);
        pop.lb_free_entering_a_month = UiKit.Label(pop.obj_free_entering_a_month.Transform, "lb_free_entering_a_month", 150f, 20f, 150f, 30f, 22f, 3, UiKit.Ink);

        var package = UiKit.Object(frame, "obj_package", 0f, 40f);
        pop.obj_package = package;
        pop.trf_package = UiKit.Grid(package.Transform, "trf_package", -250f, 55f, PackageCell, 130f, PackageCells);
        for (int i = 0; i < PackageCells; i++)
        {
            var slot = RewardItemSlot.Build(pop.trf_package.Transform, "slot" + i, 0f, 0f, 4);
            // Cells start hidden, so a package with fewer goods than cells leaves no empty ones on
            // show.
            slot.SceneObject.SetActive(false);
            // A name as wide as its cell, on two lines under the icon where it is long, so it never runs into the next one.
            if (slot.lb_name is { } itemName)
            {
                itemName.SetDimensions(PackageCell - 8f, 44f);
                itemName.Transform.LocalPosition = new System.Numerics.Vector3(0f, -64f, 0f);
            }

            // List order is the order of creation, so index i is the cell named "slot" + i.
            pop.packageSlots.Add(slot);
        }

        var single_cost = UiKit.Object(frame, "obj_cost_single", 0f, -95f);
        pop.obj_cost_single = single_cost;
        pop.lb_cost_single_name = UiKit.Label(single_cost.Transform, "lb_cost_single_name", -150f, 0f, 140f, 30f, 20f, 3, UiKit.Ink);
        pop.spr_cost_single_icon = UiKit.Sprite(single_cost.Transform, "spr_cost_single_icon", string.Empty, -40f, 0f, 40f, 40f, 4, SpriteDrawMode.Simple);
        pop.lb_cost_single_value = UiKit.Label(single_cost.Transform, "lb_cost_single_value", 100f, 0f, 220f, 34f, 24f, 3, UiKit.Ink);

        var change = UiKit.Object(frame, "obj_cost_change", 0f, -95f);
        pop.obj_cost_change = change;
        pop.lb_cost_change_name = UiKit.Label(change.Transform, "lb_cost_change_name", -190f, 0f, 120f, 30f, 20f, 3, UiKit.Ink);
        // Grey sets the old price apart from the new one, which stands right of the icon in the
        // normal ink.
        pop.lb_cost_change_origin_value = UiKit.Label(change.Transform, "lb_cost_change_origin_value", -60f, 0f, 120f, 30f, 20f, 3, new Color(0.45f, 0.45f, 0.5f));
        pop.spr_cost_change_icon = UiKit.Sprite(change.Transform, "spr_cost_change_icon", string.Empty, 30f, 0f, 40f, 40f, 4, SpriteDrawMode.Simple);
        pop.lb_cost_change_value = UiKit.Label(change.Transform, "lb_cost_change_value", 150f, 0f, 180f, 34f, 24f, 3, UiKit.Ink);

        var ads = UiKit.Object(frame, "obj_cost_ads", 0f, -95f);
        pop.obj_cost_ads = ads;
        pop.lb_cost_ads_name = UiKit.Label(ads.Transform, "lb_cost_ads_name", 0f, 0f, 360f, 30f, 22f, 3, UiKit.Ink);

        // Kept outside the cost blocks so it can be switched on its own; its top edge at -120
        // clears their lowest edge at -115.
        var warning = UiKit.Object(frame, "obj_cashWarning", 0f, -140f);
        pop.obj_cashWarning = warning;
        pop.lb_cashWarning = UiKit.Label(warning.Transform, "lb_cashWarning", 0f, 0f, W - 60f, 40f, 16f, 3, new Color(0.6f, 0.1f, 0.1f));

        // TextButton returns the caption's label, kept so the text can be set later. The click is
        // bound by method name, so OnClick_Buy must remain a method of this component.
        pop.lb_language_adsYes = UiKit.TextButton(frame, "btn_buy", "btn_yes", -130f, -200f, 220f, pop, nameof(OnClick_Buy));
        pop.lb_language_adsNo = UiKit.TextButton(frame, "btn_close", "btn_no", 130f, -200f, 220f, pop, nameof(OnClick_Close));
        return pop;
    }

    // An icon of the monthly amounts' row: the day's at the left, the month's in the middle.
    private static SpriteWidget MonthIcon(Transform parent, string name, string sprite, float x) =>
        UiKit.Sprite(parent, name, sprite, x, 20f, 56f, 56f, 4, SpriteDrawMode.Simple);
}
