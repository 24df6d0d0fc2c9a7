/*
 * Fills the purchase confirmation from the shop row in cNewShopDB, which must be set, along with
 * remainDay for a monthly pass, before RefreshUI runs. RefreshUI hides the three product layouts,
 * lets the row's popup type choose DrawSingle, DrawMonth or DrawPackage, and then draws the price
 * and the cash warning. The popup is reused from one product to the next, so the drawing methods
 * first hide or blank the widgets they share and then turn on what the row needs.
 */
using System.Globalization;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Shop;

// What the confirmation shows: its captions, the product's layout, the price and the warning.
public sealed partial class PopNewShopBuyItem
{
    // The highlight's blue is darkened so it reads on the light popup.
    public const string QuestionColour = "[c][1F5FA0FF]", ColourEnd = "[-][/c]";

    /// <summary>A monthly pass's length in days.</summary>
    public const string MonthDays = "#ui_month_020";

    /// <summary>What the goblin pass does, with its speed bonus.</summary>
    public const string GoblinPassLine = "#ui_month_021";

    public void RefreshUI()
    {
        // Without a row nothing is touched, so whatever was drawn before stays.
        if (cNewShopDB is not { } row)
        {
            return;
        }

        UIText.SetKey(lb_language_adsYes, "#ui_common_001");
        UIText.SetKey(lb_language_adsNo, "#ui_common_002");
        obj_single?.SetActive(false);
        obj_month?.SetActive(false);
        obj_package?.SetActive(false);
        // A type that matches none of the three leaves the layouts hidden, while the price is
        // still drawn.
        switch (row.ui_sub_popup_type)
        {
            case SingleLayout: DrawSingle(row); break;
            case MonthLayout: DrawMonth(row); break;
            case PackageLayout: DrawPackage(row); break;
        }

        DrawPrice(row);
        obj_cashWarning?.SetActive(row.cost_type == const_costType_cash);
        UIText.SetKey(lb_cashWarning, "#ui_shop_010");
    }

    /// <summary>
    /// A missing key is looked up as an empty one, so callers may pass a row's null text straight
    /// in.
    /// </summary>
    private static string Text(string? key) => UIText.Get(key ?? string.Empty);

    /// <summary>
    /// Formats with the invariant culture, so grouping does not depend on the device: "x {0:n0}"
    /// with 12500 gives "x 12,500".
    /// </summary>
    private static string Format(string format, object value) => string.Format(CultureInfo.InvariantCulture, format, value);

    /// <summary>
    /// The row's first text is itself a format whose {0} takes the product's name, so data_text
    /// needs at least one entry.
    /// </summary>
    private string NamedQuestion(NewShopDB row) => Format(Text(row.data_text[0]), Text(row.data_name));

    private void DrawSingle(NewShopDB row)
    {
        var gd = GX.gd;
        obj_single?.SetActive(true);
        UIText.SetKey(lb_title_name, "#ui_shop_009");
        UIText.Set(lb_question, NamedQuestion(row));
        // This description stays only for the goblin hunter row, which returns early below; for
        // other rows it is blanked and written again if the item needs it.
        gd.SetNewShopDBDesc(lb_single_item_desc, row);
        cRewardItemSlot_single?.SceneObject.SetActive(false);
        obj_single_goblin_hunter?.SetActive(false);
        if (row.data_ref == "adsGoblinHunter")
        {
            obj_single_goblin_hunter?.SetActive(true);
            return;
        }

        UIText.Set(lb_single_item_count, string.Empty);
        UIText.Set(lb_single_item_desc, string.Empty);
        string second = Text(row.data_text[1]);
        // A "~" in the table stands for no second text.
        UIText.Set(lb_single_item_desc_2, second == "~" ? string.Empty : second);
        if (cRewardItemSlot_single is { } slot)
        {
            slot.SceneObject.SetActive(true);
            slot.SetData(row.item_id, row.item_count);
        }

        // Items with a reward type id stop here: the slot already has the item and its count, and
        // the count and description labels stay blank.
        if (GameData.GetRewardTypeId(row.item_id) is not null)
        {
            return;
        }

        // Jewels are tested first, so they keep the row's own count even on an ad row. The two ad
        // rewards get their amounts from the game data, and anything else falls back to the row.
        long count = gd.IsRewardType_jewel(row.item_id) ? row.item_count
            : row.data_ref == "ad_gold" ? gd.GetAdGoldReward_ad_gold_value()
            : row.data_ref == "ad_piece_equip" ? gd.GetAdGoldReward_ad_piece_equip_value()
            : row.item_count;
        UIText.Set(lb_single_item_count, Format("x {0:n0}", count));
        gd.SetNewShopDBDesc(lb_single_item_desc, row);
    }

    private void DrawMonth(NewShopDB row)
    {
        var gd = GX.gd;
        obj_month?.SetActive(true);
        UIText.SetKey(lb_title_name, "#convert_name_138");
        bool speed = row.data_ref == Account.PersistData.MonthGameSpeed;
        // The days left belong to a running pass; one not owned yet has none to count down.
        string question = Text(speed ? "#ui_month_017" : "#ui_month_016") + (remainDay > 0 ? " " + QuestionColour + Text(UIText.CountKey("#ui_month_010", remainDay)) + ColourEnd : string.Empty);
        // The question and the days-left text are joined before formatting, so a {0} in either one
        // takes remainDay. The colour marks hold no braces and pass through unchanged.
        UIText.Set(lb_question, Format(question, remainDay));
        // The period is held in seconds and 86400 is one day, so 2592000 shows as 30 days.
        UIText.Set(lb_period, UIText.Counted(MonthDays, row.month_period / 86400));
        // Hides the parts of all the passes, so that the switch below leaves only this pass's
        // parts on.
        foreach (var o in new[] { obj_gameSpeed_a_day, obj_gameSpeed_a_month, obj_jewel, obj_goblin, obj_free_entering_a_day, obj_free_entering_a_month })
        {
            o?.SetActive(false);
        }

        // The two icons are turned on again only in the default case, where the row's item
        // supplies the sprite.
        UiKit.SetActive(spr_money_icon_a_day, false);
        UiKit.SetActive(spr_money_icon_a_month, false);
        // Only the jewel and the goods passes write these; another pass must not show the last one's amounts.
        UIText.Set(lb_money_count_a_day, string.Empty);
        UIText.Set(lb_money_icon_a_month, string.Empty);
        switch (row.data_ref)
        {
            case Account.PersistData.MonthGameSpeed:
                obj_gameSpeed_a_day?.SetActive(true);
                obj_gameSpeed_a_month?.SetActive(true);
                // The method gives the bonus alone, so 1 is added for normal speed: a bonus of 0.5
                // is shown as 1.5.
                UIText.Set(lb_gameSpeed_description_a_month, Format(Text("#convert_name_238"), GX.pd.GetGameSpeedTimeScale_month_ui() + 1f));
                break;
            case Account.PersistData.MonthFreeTicket:
                obj_free_entering_a_day?.SetActive(true);
                obj_free_entering_a_month?.SetActive(true);
                UIText.Set(lb_free_entering_a_day, Format("x{0}", row.item_count));
                UIText.Set(lb_free_entering_a_month, Format("{0:n0}", row.item_count) + Text("#ui_month_018"));
                break;
            case Account.PersistData.MonthJewel:
                obj_jewel?.SetActive(true);
                UIText.Set(lb_money_count_a_day, Format("x{0}", row.item_count));
                UIText.Set(lb_money_icon_a_month, Format("x{0}", row.item_count * 30));
                break;
            case Account.PersistData.MonthGoblinHunter:
                // Its row names gold with no amount; what it gives is the catch and the speed bonus.
                obj_goblin?.SetActive(true);
                // The bonus is made text before formatting, so a number format inside the
                // translated line would have no effect on it.
                UIText.Set(lb_goblin, Format(Text(GoblinPassLine), GX.pd.GetGameSpeedTimeScale_bonus_real().ToString(CultureInfo.InvariantCulture)));
                break;
            default:
                UiKit.SetActive(spr_money_icon_a_day, true);
                UiKit.SetActive(spr_money_icon_a_month, true);
                UiKit.SetSprite(spr_money_icon_a_day, gd.GetConvertNameDB_sprite_name(row.item_id));
                UiKit.SetSprite(spr_money_icon_a_month, gd.GetConvertNameDB_sprite_name(row.item_id));
                UIText.Set(lb_money_count_a_day, Format("x{0}", row.item_count));
                // The month's total is the daily amount times a fixed 30. The cast to long comes
                // before the multiplication, so 100,000,000 a day gives 3,000,000,000 instead of
                // overflowing an int.
                UIText.Set(lb_money_icon_a_month, Format("x{0:n0}", (long)row.item_count * 30));
                break;
        }
    }

    private void DrawPackage(NewShopDB row)
    {
        obj_package?.SetActive(true);
        UIText.Set(lb_title_name, Text(row.data_name));
        // A period_limit of 1 adds the purchases left, as in "question (label: 3)"; 0 asks the
        // plain question, and other values leave it blank. The question goes in as an argument, so
        // braces in it are not read as a format again.
        UIText.Set(lb_question, row.period_limit switch
        {
            1 => string.Format(CultureInfo.InvariantCulture, "{0} " + QuestionColour + "({1}: {2})" + ColourEnd, NamedQuestion(row), Text("#convert_name_159"), GX.pd.GetRemainCount_shop_product(row.newshop_index)),
            0 => NamedQuestion(row),
            _ => string.Empty,
        });
        // Hides the slots before the lookup, so an unknown package shows none and a small one does
        // not keep a larger one's leftovers.
        foreach (var slot in packageSlots)
        {
            slot.SceneObject.SetActive(false);
        }

        if (GX.gd.GetPackageDB(row.data_ref) is not { } package)
        {
            return;
        }

        int next = 0;
        foreach (var (type, count) in package.Entries())
        {
            // Entries beyond the number of slots are not shown.
            if (next >= packageSlots.Count)
            {
                break;
            }

            var slot = packageSlots[next++];
            slot.SceneObject.SetActive(true);
            slot.SetData(type, count);
        }

        // Comes after the slots are switched, so the arrangement is worked out from the ones now
        // in use.
        trf_package?.Reposition();
    }

    private void DrawPrice(NewShopDB row)
    {
        var gd = GX.gd;
        // The three cost blocks exclude one another: each path below turns on exactly one, and the
        // order of tests is ad, changed price, single price.
        obj_cost_single?.SetActive(false);
        obj_cost_change?.SetActive(false);
        obj_cost_ads?.SetActive(false);
        foreach (var name in new[] { lb_cost_single_name, lb_cost_change_name })
        {
            UIText.SetKey(name, "#ui_buy_001");
        }

        bool cash = row.cost_type == const_costType_cash;
        // An ad has no amount, so this returns before the price fields are read.
        if (row.cost_type == const_costType_ad)
        {
            obj_cost_ads?.SetActive(true);
            UIText.SetKey(lb_cost_ads_name, "TXT_SHOW_ADS");
            return;
        }

        // Both prices appear only if an original is given and differs: 500 against 300 shows the
        // two, while an original of 0 or 300 falls through to the single price.
        if (row.cost_original != 0 && row.cost_original != row.cost_value)
        {
            obj_cost_change?.SetActive(true);
            GameData.SetUICost(lb_cost_change_origin_value, row.cost_original);
            GameData.SetUICost(lb_cost_change_value, row.cost_value);
            // Cash has no icon, so the sprite is looked up only for other costs.
            UiKit.SetActive(spr_cost_change_icon, !cash);
            if (!cash)
            {
                UiKit.SetSprite(spr_cost_change_icon, gd.GetConvertNameDB_sprite_name(row.cost_type));
            }

            return;
        }

        obj_cost_single?.SetActive(true);
        // Cash and VIP points are told by their text alone; the other cost types need the icon.
        UiKit.SetActive(spr_cost_single_icon, !cash && row.cost_type != const_costType_vipPoint);
        if (cash)
        {
            // The cash text is asked of the game data with the whole row, not formatted here from
            // cost_value.
            UIText.Set(lb_cost_single_value, gd.GetUICashGoogleorIosCostValue(row));
        }
        else if (row.cost_type == const_costType_vipPoint)
        {
            // VIP points carry their unit in the text: 1200 shows as "VIP 1,200".
            UIText.Set(lb_cost_single_value, Format("VIP {0:n0}", row.cost_value));
        }
        else
        {
            UiKit.SetSprite(spr_cost_single_icon, gd.GetConvertNameDB_sprite_name(row.cost_type));
            GameData.SetUICost(lb_cost_single_value, row.cost_value);
        }
    }
}
