using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.Startup;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Shop;

/// <summary>
/// One product cell of the shop's grid: the name, the tags, the description, the price in the look
/// of its cost kind, the purchase limit and the special points; a click hands the product to the
/// purchase confirmation. An ad product's cell counts its kind's rest down each frame.
/// </summary>
public sealed partial class ShopSlot : UIReuseScrollViewCell
{
    // The count's blue is darkened from the light blue of the dark look so it reads on the light cell.
    public const string LimitFormat = "{0} [1F5FA0]{1} / {2}[-]";

    public PopShop? _cParent;
    public NewShopDB? _sDB;
    public bool bInitSpecialPoint;
    public SceneObject? obj_empty, obj_content, obj_desc_normal, obj_desc_countable, obj_normal, obj_cash, obj_ads, xSpecialPoint, obj_specialpoint_complete;
    public Label? lb_name, lb_desc, lb_limit, lb_countable_count, lb_cost, lb_costCash, lb_costAds, lb_dum, lb_event, lb_bonus;
    public Label? lb_specialpoint_title, lb_specialpoint_point, lb_specialpoint_desc, lb_specialpoint_text;
    public SpriteWidget? spr_countable_icon, spr_costIcon, spr_specialpoint_gauge, spr_item;

    /// <summary>The root of the product's picture and the picture made under it from the row's template.</summary>
    public Transform? tr_visual;
    public SceneObject? obj_visual;

    /// <summary>Told the row index when the grid hands the cell a row.</summary>
    public Action<ShopSlot, int>? onUpdate;

    private long _shownSeconds = long.MinValue;

    public override void UpdateData(IReuseCellData CellData) => onUpdate?.Invoke(this, CellData.Index);

    public bool IsEmpty() => _sDB is null;

    public void SetData(PopShop? cParent, int key)
    {
        _cParent = cParent;
        _sDB = key < 0 ? null : GX.gd.GetNewShopDB(key);
        RefreshUI();
    }

    public void RefreshUI()
    {
        var gd = GX.gd;
        var pd = GX.pd;
        obj_empty?.SetActive(false);
        obj_content?.SetActive(false);
        xSpecialPoint?.SetActive(false);
        _shownSeconds = long.MinValue;
        if (_sDB is not { } row)
        {
            SceneObject.SetActive(true);
            obj_empty?.SetActive(true);
            return;
        }

        obj_content?.SetActive(true);
        UIText.SetKey(lb_name, row.data_name);
        MakeVisual(row);
        Tag(lb_dum, row.data_dum != "~" && !string.IsNullOrEmpty(row.data_dum) ? UIText.Get(row.data_dum) : null);
        Tag(lb_event, row.event_type == "EVENT" ? string.Format(CultureInfo.InvariantCulture, "{0}% SALE", row.event_value) : null);
        Tag(lb_bonus, row.event_type == "BONUS" ? string.Format(CultureInfo.InvariantCulture, "{0} {1}%", row.event_type, row.event_value) : null);

        obj_desc_normal?.SetActive(true);
        if (row.period_limit != 1)
        {
            gd.SetNewShopDBDesc(lb_desc, row);
        }
        else
        {
            UIText.Set(lb_desc, string.Empty);
        }

        // An amount of 0 is one the server decides (gold for an ad, by the hero's level): no count to show.
        bool counted = row.ui_item_view == 1 && row.item_count > 0;
        obj_desc_countable?.SetActive(counted);
        if (counted)
        {
            UiKit.SetSprite(spr_countable_icon, GoodsSprite(row.item_id));
            UIText.Set(lb_countable_count, string.Format(CultureInfo.InvariantCulture, "x {0:n0}", row.item_count));
        }

        SetUICost(row);
        SetUILimit(row, pd);
        SetUISpecialPoint(row, pd);
    }

    // A jewel's picture carries its own key, as the goods view draws it; other goods their table sprite.
    private static string GoodsSprite(string? id) => GX.gd.IsRewardType_jewel(id) ? id! : GX.gd.GetConvertNameDB_sprite_name(id);

    // The product's picture from its template, made anew each refresh; a row without one shows the icon of its goods.
    private void MakeVisual(NewShopDB row)
    {
        if (obj_visual is not null)
        {
            SceneObject.Destroy(obj_visual);
            obj_visual = null;
        }

        if (row.ui_prefab_name != GameData.TableNone && !string.IsNullOrEmpty(row.ui_prefab_name))
        {
            obj_visual = GameData.CreateShopSlotPrefab(row.ui_prefab_name, tr_visual ?? Transform);
        }

        if (obj_visual is not null && spr_item is not null)
        {
            // The template's depths count from its root: lift them over the cell's plate.
            foreach (var w in obj_visual.GetComponentsInChildren<Widget>(includeInactive: true))
            {
                w.Depth += spr_item.Depth;
            }
        }

        spr_item?.SceneObject.SetActive(obj_visual is null);
        UiKit.SetSprite(spr_item, GoodsSprite(GameData.IsStringNullOrEmptyOrTableNone(row.item_id) ? row.cost_type : row.item_id));
    }

    private static void Tag(Label? label, string? text)
    {
        label?.SceneObject.Transform.Parent?.SceneObject.SetActive(text is not null);
        UIText.Set(label, text ?? string.Empty);
    }

    private void SetUICost(NewShopDB row)
    {
        obj_normal?.SetActive(false);
        obj_cash?.SetActive(false);
        obj_ads?.SetActive(false);
        switch (row.cost_type)
        {
            case PopNewShopBuyItem.const_costType_cash:
                obj_cash?.SetActive(true);
                UIText.Set(lb_costCash, GX.gd.GetUICashGoogleorIosCostValue(row));
                break;
            case PopNewShopBuyItem.const_costType_ad:
                obj_ads?.SetActive(true);
                FreeTime(AdNext(row));
                break;
            case PopNewShopBuyItem.const_costType_vipPoint:
                obj_cash?.SetActive(true);
                UIText.Set(lb_costCash, string.Format(CultureInfo.InvariantCulture, "VIP {0:n0}", row.cost_value));
                break;
            default:
                obj_normal?.SetActive(true);
                UiKit.SetSprite(spr_costIcon, GX.gd.GetConvertNameDB_sprite_name(row.cost_type));
                UIText.Set(lb_cost, string.Format(CultureInfo.InvariantCulture, "{0:n0}", row.cost_value));
                break;
        }
    }

    private void SetUILimit(NewShopDB row, PersistData pd)
    {
        SceneObject.SetActive(true);
        if (row.period_limit == 0)
        {
            UIText.Set(lb_limit, string.Empty);
            return;
        }

        int limit = pd.GetLimitCount_shop_product(row.newshop_index);
        UIText.Set(lb_limit, string.Format(CultureInfo.InvariantCulture, LimitFormat, GetDaysType(pd.GetPeriodFlag_shop_product(row.newshop_index)),
            pd.GetRemainCount_shop_product(row.newshop_index), limit));
        if (limit < 1)
        {
            SceneObject.SetActive(false);
        }
    }

    private void SetUISpecialPoint(NewShopDB row, PersistData pd)
    {
        if (!bInitSpecialPoint)
        {
            Engine.Diagnostics.Log.Debug("ERROR VVVVV");
            return;
        }

        if (row.special_count < 1)
        {
            return;
        }

        int bought = Math.Min(row.special_count, pd.GetBuyCount_shop_product(row.newshop_index));
        xSpecialPoint?.SetActive(true);
        UIText.Set(lb_specialpoint_point, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", bought, row.special_count));
        if (spr_specialpoint_gauge is { } gauge)
        {
            gauge.FillAmount = (float)bought / row.special_count;
        }

        obj_specialpoint_complete?.SetActive(bought == row.special_count);
    }

    public static string GetDaysType(string? str_period_flag) => Lobby.Stages.PopbuyDungeonTicket.PeriodText(str_period_flag);

    /// <summary>The next allowed view time of the product's ad kind; none for a row of no kind.</summary>
    public static long? AdNext(NewShopDB row) =>
        PopNewShopBuyItem.AdKinds.TryGetValue(row.data_ref ?? string.Empty, out var kind) ? GX.pd.dicAdsCoolData.GetValueOrDefault(kind) : null;

    /// <summary>The ad label: ready, or the rest left in hours and minutes, or seconds under a minute.</summary>
    public void FreeTime(long? s_Time)
    {
        if (s_Time is not { } next)
        {
            return;
        }

        long left = next - MgrTime.Instance.GetCurrentTime();
        if (left == _shownSeconds)
        {
            return;
        }

        _shownSeconds = left;
        UIText.Set(lb_costAds, FreeTimeText(left));
    }

    public static string FreeTimeText(long left)
    {
        if (left < 0)
        {
            return UIText.Get("TXT_SHOW_ADS");
        }

        string wait = UIText.Get("#ui_post_006");
        return left < 60
            ? wait + string.Format(CultureInfo.InvariantCulture, " {0:n0}s", left)
            : wait + string.Format(CultureInfo.InvariantCulture, "\n{0:n0}h {1:n0}m", left / 3600, left % 3600 / 60);
    }

    protected override void Update()
    {
        if (_sDB is { cost_type: PopNewShopBuyItem.const_costType_ad } row)
        {
            FreeTime(AdNext(row));
        }
    }

    public void OnClick()
    {
        if (_sDB is not { } row || GX.gd.IsConnecting())
        {
            return;
        }

        var pd = GX.pd;
        if (row.period_limit != 0 && pd.GetRemainCount_shop_product(row.newshop_index) < 1)
        {
            GX.gd.GetMainSceneComponent()?.Ticker?.SetMsg(UIText.Get("TXT_CANT_BUY"), 1f, 0f);
            return;
        }

        var confirm = _cParent?.Confirmation;
        switch (row.ui_sub_popup_type)
        {
            case PopNewShopBuyItem.MonthLayout:
                BHRecvManager.Instance.callback_shop_get_monthly_product_list = CallbackCheckMonth;
                ZIRizoVozoror.Instance.BHShopGetMonthlyProductList();
                break;
            case PopNewShopBuyItem.PackageLayout or PopNewShopBuyItem.SingleLayout:
                confirm?.OpenUI(row, 0);
                break;
        }
    }

    public void CallbackCheckMonth(T_WEB_SHOP_GET_MONTHLY_PRODUCT_LIST RDATA)
    {
        GX.pd.SetShopMonthlyList_entire(RDATA.tbl_user_monthly_product_list);
        if (_sDB is { } row)
        {
            int days = GX.pd.dicMonth.TryGetValue(row.data_ref, out var month) ? month.nRemainDays : 0;
            _cParent?.Confirmation?.OpenUI(row, days);
        }
    }
}
