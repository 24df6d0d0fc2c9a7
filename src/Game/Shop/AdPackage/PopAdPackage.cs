/*
 * Runs the package offer from opening to closing, with cPopupAdDB as the page that the drawing,
 * the list cells and the buy handlers all read. OpenUI has Init build the page list once, picks a
 * page and calls RefreshUI; a click in the list changes the page and calls RefreshUI again. Buy
 * keeps the chosen product in cCurrentNewShopDB and opens the lobby's confirmation, for monthly
 * products only after the server's reply. The confirmation comes back through CallbackSubClose,
 * and disabling the window runs the action the opener passed in.
 */
using System.Globalization;
using Engine.Audio;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Shop.AdPackage;

/// <summary>
/// The advertised package offer: pages of one or two products with a picture, switched from a list
/// on the side, each product bought through the lobby's purchase confirmation. The lobby's queue opens
/// it after a number of lobby visits (unless the player stopped it for today) and the menu opens it;
/// a real-money purchase granted while it is shown is announced here.
/// </summary>
public sealed partial class PopAdPackage : PopSubBase
{
    /// <summary>
    /// Key of the global value that holds the lowest hero level for the offer; a hero exactly at
    /// that level passes, and a missing value counts as 0.
    /// </summary>
    public const int LevelRow = 179;
    /// <summary>
    /// Passed to the list's scroll check; it equals VisibleCells, the number of rows that fit, so
    /// keep the two in step.
    /// </summary>
    public const int ScrollThreshold = 5;

    public IMainScene? main;
    public PopAnimCtrl? anim;
    /// <summary>
    /// A cell's index in the list is an index into this one, so the order must not change after
    /// Init has added the cells.
    /// </summary>
    public readonly List<PopupAdDB> list_active_package_data = new();
    /// <summary>
    /// Has to be an instance taken from list_active_package_data, because the selection is compared
    /// by reference.
    /// </summary>
    public PopupAdDB? cPopupAdDB;
    /// <summary>
    /// The product last clicked, kept because the monthly reply arrives later and does not say
    /// which product was asked for.
    /// </summary>
    public NewShopDB? cCurrentNewShopDB;
    /// <summary>
    /// What the opener wants done afterwards, such as going on with its queue. Each OpenUI replaces
    /// it, also with null.
    /// </summary>
    public Action? action_after_close;
    /// <summary>
    /// True when either product index is -1; RefreshUI works it out anew for each page it draws.
    /// </summary>
    public bool is_single_package;
    public bool isInit;

    /// <summary>
    /// Scene references from here on are filled by Build.
    /// </summary>
    public Label? lb_title;
    public TextureWidget? texture_package;
    public SceneObject? grid_buy;
    public Transform? trf_btn_grid_1, trf_btn_grid_2;
    public ShopBuyButton? button_1, button_2;
    public SceneObject? obj_btn_single, obj_btn_single2, obj_btn_single_off;
    public Label? lb_single_name, lb_single_cost_value, lb_single_name2, lb_single_cost_value2, lb_btn_single_off;
    public SpriteWidget? spr_single_cost_type, spr_single_cost_type2;
    public Table? table_single, table_single2;
    public UIReuseGrid? grid_adPackage;
    public SceneObject? obj_slot_adPackage;
    public SceneObject? obj_stop_showing, obj_check_stop_showing;
    public Label? lb_language_todayNoShow;
    public AudioClip? snd_buy, snd_slot;
    public Texture[] array_texture_used = [];

    /// <summary>The cells the list made.</summary>
    public readonly List<SlotAdPackage> cells = new();

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    /// <summary>
    /// Null when the scene is not a MainScene or its popups are not there; Buy then opens no
    /// confirmation.
    /// </summary>
    private PopNewShopBuyItem? Confirmation => (main as MainScene)?.pop?.cPopNewShopBuyItem;

    private ILineMsg? Ticker => main?.Ticker;

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>
    /// Init must come before the checks, since they read the page list it fills. The window becomes
    /// active only after a page has been chosen.
    /// </summary>
    public void OpenUI(Action? action_after_close)
    {
        this.action_after_close = action_after_close;
        Init();
        if (SceneObject.World.Settings is { } settings)
        {
            // Done before the checks, so the count of lobby visits starts over even when there
            // turns out to be nothing to show.
            settings.SetInt(MainScene.AdPackageCountKey, 0);
        }

        // With nothing to buy, an opener that passed an action continues at once without seeing
        // the window. An opener without one still gets the window, with its products shown as sold
        // out.
        if (!IsHaveBuyItemCount() && action_after_close is not null)
        {
            action_after_close();
            return;
        }

        SetOpenPackageDB();
        // Null only when there are no active pages. An opener with an action has already returned
        // above, so no action is left waiting here.
        if (cPopupAdDB is null)
        {
            return;
        }

        SceneObject.SetActive(true);
        closeCallBack = CallbackClose;
        anim?.Open();
        if (Confirmation is { } confirm)
        {
            // The confirmation is shared, so callbacks left by another opener are cleared before
            // these are set. Buying and closing both lead to CallbackSubClose, which brings back
            // the toggle that Buy hides.
            confirm.ResetCallback();
            confirm.SetAction_CallbackBuy(CallbackSubClose);
            confirm.SetAction_SubClose(CallbackSubClose);
        }

        obj_stop_showing?.SetActive(true);
        RefreshUI();
    }

    /// <summary>Whether the hero may see the offer and some page has a product left to buy.</summary>
    public bool IsHaveBuyItemCount()
    {
        if (pd.GetHeroLevel() < gd.GetGlobalInt(LevelRow, 0) || list_active_package_data.Count == 0)
        {
            return false;
        }

        return list_active_package_data.Exists(p => IsBuy(p.newshop_index_1) || IsBuy(p.newshop_index_2));
    }

    /// <summary>
    /// An index of -1 means the page has no such product, and an index missing from the shop table
    /// counts the same. A period_limit of 0 is unlimited; otherwise at least one purchase must
    /// remain.
    /// </summary>
    public static bool IsBuy(int index)
    {
        if (index == -1 || !GX.gd.dicNewShopDB.TryGetValue(index, out var row))
        {
            return false;
        }

        return row.period_limit == 0 || GX.pd.GetRemainCount_shop_product(index) > 0;
    }

    /// <summary>
    /// Takes the first page with something left: if the first is sold out and the second is not,
    /// the second opens. If all are sold out it falls back to the first, and an empty list gives
    /// null.
    /// </summary>
    public void SetOpenPackageDB() =>
        cPopupAdDB = list_active_package_data.Find(p => IsBuy(p.newshop_index_1) || IsBuy(p.newshop_index_2)) ?? list_active_package_data.FirstOrDefault();

    /// <summary>The pages that may be shown, by id; built once.</summary>
    public void Init()
    {
        // The pages are chosen once per window, so one that sells out later stays in the list and
        // is drawn as sold out.
        if (isInit)
        {
            return;
        }

        isInit = true;
        list_active_package_data.Clear();
        list_active_package_data.AddRange(ActivePages(gd.listPopupAdDB));
        if (grid_adPackage is { } grid)
        {
            // The list needs the cell factory before it gets any entries. The entries carry no
            // page of their own; a cell finds its page by index in OnUpdateAdPackageSlot.
            grid.InitData(Func_CreateSlot_AdPackage);
            grid.ClearItem(false);
            foreach (var _ in list_active_package_data)
            {
                grid.AddItem(new ReuseCellData(), false);
            }

            grid.UpdateAllCellData();
            grid.CheckScrollViewEnable(ScrollThreshold);
        }
    }

    /// <summary>The table's pages that are on and pass their first product's limit (a page of only a second product is not examined), by id.</summary>
    public static List<PopupAdDB> ActivePages(IEnumerable<PopupAdDB> rows) =>
        [.. rows.Where(r => r.active_flag != 0 && SetOnOff(r)).OrderBy(r => r.id)];

    /// <summary>
    /// Looks at the limit itself, not at what is left of it, so a sold-out page still passes.
    /// </summary>
    private static bool SetOnOff(PopupAdDB page)
    {
        if (page.newshop_index_1 == -1)
        {
            return page.newshop_index_2 != -1;
        }

        if (!GX.gd.dicNewShopDB.TryGetValue(page.newshop_index_1, out var first))
        {
            return false;
        }

        // Only a period_limit of 1 is checked: with an allowed count of 0 the page is dropped,
        // with 3 it stays. Other period_limit values pass.
        return first.period_limit != 1 || GX.pd.GetLimitCount_shop_product(page.newshop_index_1) >= 1;
    }

    /// <summary>
    /// Called by the list when it needs another cell. The cell is also kept in cells, so that
    /// RefreshUI can redraw it when the selection changes.
    /// </summary>
    private SceneObject Func_CreateSlot_AdPackage()
    {
        var cell = SlotAdPackage.Build(obj_slot_adPackage?.Transform.Parent);
        cell.SetAction_OnUpdate(OnUpdateAdPackageSlot);
        cell.SetAction_OnClick(OnClick_AdPackageSlot);
        cell.SetFunc_IsSelected(IsSelected_AdPackageSlot);
        cells.Add(cell);
        return cell.SceneObject;
    }

    /// <summary>
    /// The list may reuse a cell for another index. An index outside the pages gives null, which
    /// empties the cell instead of leaving the former page in it.
    /// </summary>
    private void OnUpdateAdPackageSlot(SlotAdPackage cell, int index)
    {
        cell.SetData(index >= 0 && index < list_active_package_data.Count ? list_active_package_data[index] : null);
        cell.RefreshUI();
    }

    private bool IsSelected_AdPackageSlot(PopupAdDB page) => ReferenceEquals(page, cPopupAdDB);

    /// <summary>
    /// A blank cell and the page already shown are ignored, so neither plays the sound nor causes a
    /// redraw.
    /// </summary>
    public void OnClick_AdPackageSlot(PopupAdDB? page)
    {
        if (page is null || ReferenceEquals(page, cPopupAdDB))
        {
            return;
        }

        pd.PlaySound(snd_slot);
        cPopupAdDB = page;
        RefreshUI();
    }

    /// <summary>
    /// Redraws everything from the current state, so it can be called after any change. Without a
    /// page it still updates the cells and the toggle's mark.
    /// </summary>
    public void RefreshUI()
    {
        UIText.SetKey(lb_language_todayNoShow, "#ui_option_001");
        if (cPopupAdDB is { } page)
        {
            is_single_package = page.newshop_index_1 == -1 || page.newshop_index_2 == -1;
            UIText.SetKey(lb_title, page.page_name);
            var texture = TextureManager.Instance.GetTexture(page.image_name);
            if (texture_package is not null)
            {
                // A missing texture clears the path and hides the widget, so the former page's
                // picture does not remain.
                texture_package.TexturePath = texture?.Path;
                texture_package.SceneObject.SetActive(texture is not null);
            }

            // All buy buttons are hidden first, because the drawing methods mainly switch on what
            // they need and the buttons overlap.
            grid_buy?.SetActive(false);
            obj_btn_single?.SetActive(false);
            obj_btn_single2?.SetActive(false);
            obj_btn_single_off?.SetActive(false);
            if (is_single_package)
            {
                DrawSingle(page);
            }
            else
            {
                DrawPair(page);
            }
        }

        // The cells ask IsSelected_AdPackageSlot while redrawing, which moves the highlight to the
        // new page.
        foreach (var cell in cells)
        {
            cell.RefreshUI();
        }

        obj_check_stop_showing?.SetActive(gd.IsCheckedStopShoingNoticeTime_AdPackage());
    }

    /// <summary>A one-product page's product: the first index's when set and present, else the second's.</summary>
    public static NewShopDB? GetSingleDB(PopupAdDB page) =>
        (page.newshop_index_1 != -1 ? GX.gd.dicNewShopDB.GetValueOrDefault(page.newshop_index_1) : null)
        ?? (page.newshop_index_2 != -1 ? GX.gd.dicNewShopDB.GetValueOrDefault(page.newshop_index_2) : null);

    /// <summary>
    /// An unlimited product never counts as used up, whatever its remaining count says.
    /// </summary>
    public static bool IsLimitItemRemainCountZero(NewShopDB row) => row.period_limit != 0 && GX.pd.GetRemainCount_shop_product(row.newshop_index) < 1;

    private void DrawSingle(PopupAdDB page)
    {
        // If neither index leads to a product, the page shows its title and picture without any
        // button.
        if (GetSingleDB(page) is not { } row)
        {
            return;
        }

        if (IsLimitItemRemainCountZero(row))
        {
            obj_btn_single_off?.SetActive(true);
            UIText.SetKey(lb_btn_single_off, "TXT_BUY_MAX");
            return;
        }

        // Position 1 uses the left button and 2 the right one. Any other value borrows the first
        // button of the two-product grid and hides the second.
        switch (page.button_pos)
        {
            case 1:
                SingleButton(row, obj_btn_single, lb_single_name, spr_single_cost_type, lb_single_cost_value);
                break;
            case 2:
                SingleButton(row, obj_btn_single2, lb_single_name2, spr_single_cost_type2, lb_single_cost_value2);
                break;
            default:
                grid_buy?.SetActive(true);
                button_2?.SetActive(false);
                button_1?.SetActive(true);
                button_1?.SetActive_On();
                UIText.Set(button_1?.lb_cost_name, GetTextBuyText(row.newshop_index));
                SetCost(button_1, row);
                break;
        }

        // Showing or hiding the currency icon changes the width of the row, so the price is laid
        // out again afterwards.
        table_single?.Reposition();
        table_single2?.Reposition();
    }

    /// <summary>
    /// A real-money product shows the store's price text without an icon; any other shows its
    /// currency's icon and the plain amount.
    /// </summary>
    private static void SingleButton(NewShopDB row, SceneObject? button, Label? name, SpriteWidget? icon, Label? cost)
    {
        button?.SetActive(true);
        UIText.Set(name, GetTextBuyText(row.newshop_index));
        if (row.cost_type == PopNewShopBuyItem.const_costType_cash)
        {
            icon?.SceneObject.SetActive(false);
            UIText.Set(cost, GX.gd.GetUICashGoogleorIosCostValue(row));
        }
        else
        {
            icon?.SceneObject.SetActive(true);
            UiKit.SetSprite(icon, GX.gd.GetConvertNameDB_sprite_name(row.cost_type));
            UIText.Set(cost, row.cost_value.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Makes the same choice as SingleButton for the shop's button type, where a null sprite name
    /// stands for a price without an icon.
    /// </summary>
    private static void SetCost(ShopBuyButton? button, NewShopDB row) =>
        button?.SetCost(
            row.cost_type == PopNewShopBuyItem.const_costType_cash ? null : GX.gd.GetConvertNameDB_sprite_name(row.cost_type),
            row.cost_type == PopNewShopBuyItem.const_costType_cash ? GX.gd.GetUICashGoogleorIosCostValue(row) : row.cost_value.ToString(CultureInfo.InvariantCulture));

    private void DrawPair(PopupAdDB page)
    {
        grid_buy?.SetActive(true);
        Pair(button_1, page.newshop_index_1);
        Pair(button_2, page.newshop_index_2);
    }

    /// <summary>
    /// Each button is settled on its own: an unknown product hides just its button, and a sold-out
    /// one shows the "Off" face while the other can still be bought.
    /// </summary>
    private static void Pair(ShopBuyButton? button, int index)
    {
        if (button is null)
        {
            return;
        }

        if (!GX.gd.dicNewShopDB.TryGetValue(index, out var row))
        {
            button.SetActive(false);
            return;
        }

        button.SetActive(true);
        if (IsLimitItemRemainCountZero(row))
        {
            button.SetActive_Off();
            UIText.SetKey(button.lb_off_name, "TXT_BUY_MAX");
            return;
        }

        button.SetActive_On();
        SetCost(button, row);
        UIText.Set(button.lb_cost_name, GetTextBuyText(index));
    }

    /// <summary>"Buy", with the purchases left of a limited product, or sold out.</summary>
    public static string GetTextBuyText(int index)
    {
        if (index == -1 || !GX.gd.dicNewShopDB.TryGetValue(index, out var row))
        {
            return string.Empty;
        }

        var pd = GX.pd;
        // With a limit of 3 and 2 left, the text is the buy word followed by (2/3); with none left
        // it is the sold-out text. A period_limit other than 0 or 1 gives an empty text.
        return row.period_limit switch
        {
            1 => pd.GetRemainCount_shop_product(index) <= 0
                ? UIText.Get("TXT_BUY_MAX")
                : string.Format(CultureInfo.InvariantCulture, "{0}({1}/{2})", UIText.Get("TXT_BUY"), pd.GetRemainCount_shop_product(index), pd.GetLimitCount_shop_product(index)),
            0 => UIText.Get("TXT_BUY"),
            _ => string.Empty,
        };
    }

    /// <summary>
    /// The product is looked up at the moment of the click, from the page then shown. A missing
    /// page or product becomes null, which Buy ignores.
    /// </summary>
    public void OnClick_Buy_1() => Buy(cPopupAdDB is { } p ? gd.dicNewShopDB.GetValueOrDefault(p.newshop_index_1) : null);

    public void OnClick_Buy_2() => Buy(cPopupAdDB is { } p ? gd.dicNewShopDB.GetValueOrDefault(p.newshop_index_2) : null);

    /// <summary>
    /// Uses the same lookup as DrawSingle, so the product bought is the one drawn.
    /// </summary>
    public void OnClick_Buy_Single() => Buy(cPopupAdDB is { } p ? GetSingleDB(p) : null);

    private void Buy(NewShopDB? row)
    {
        // Clicks during a running connection are dropped, which keeps a quick second click from
        // starting another request.
        if (gd.IsConnecting() || cPopupAdDB is null || row is null)
        {
            return;
        }

        cCurrentNewShopDB = row;
        // The count is checked again here, since it may have changed after the button was drawn.
        if (row.period_limit != 0 && pd.GetRemainCount_shop_product(row.newshop_index) < 1)
        {
            return;
        }

        pd.PlaySound(snd_buy);
        if (main is null)
        {
            return;
        }

        // The confirmation of a monthly product needs the days remaining, so the server's list is
        // fetched first and CallbackShopGetMonthlyProductList opens it. The callback is set before
        // the request goes out, so the reply finds it.
        if (row.ui_sub_popup_type == PopNewShopBuyItem.MonthLayout)
        {
            BHRecvManager.Instance.callback_shop_get_monthly_product_list = CallbackShopGetMonthlyProductList;
            ZIRizoVozoror.Instance.BHShopGetMonthlyProductList();
            return;
        }

        // The toggle stays hidden while the confirmation is open; CallbackSubClose shows it again.
        obj_stop_showing?.SetActive(false);
        Confirmation?.OpenUI(row, 0);
    }

    public void CallbackShopGetMonthlyProductList(T_WEB_SHOP_GET_MONTHLY_PRODUCT_LIST rdata)
    {
        pd.SetShopMonthlyList_entire(rdata.tbl_user_monthly_product_list);
        obj_stop_showing?.SetActive(false);
        var row = cCurrentNewShopDB;
        // Falls back to 0 days when the product has no data_ref or the account has no month entry
        // for it.
        int days = row?.data_ref is { } id && pd.dicMonth.TryGetValue(id, out var month) ? month.nRemainDays : 0;
        Confirmation?.OpenUI(row, days);
    }

    /// <summary>After the confirmation, bought or closed: the toggle back and everything redrawn.</summary>
    public void CallbackSubClose()
    {
        obj_stop_showing?.SetActive(true);
        RefreshUI();
    }

    public void CallbackClose()
    {
        // Cleared first, so that closing cannot be started a second time through the base class's
        // callback.
        closeCallBack = null;
        if (anim is not null)
        {
            anim.Close();
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    public void OnClickClose() => CallbackClose();

    /// <summary>The sold-out button: nothing to buy.</summary>
    public void OnClickSoldOut()
    {
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Runs here and not in CallbackClose, so the opener's action follows however the window
        // gets disabled.
        action_after_close?.Invoke();
    }

    /// <summary>A real-money purchase granted while the offer is shown (and the shop is not).</summary>
    public void ProcessPayment_new(T_WEB_SHOP_RECEIPT_TO_GOODS RDATA, int previous_vip_rank, int current_vip_rank)
    {
        ShowObtainBoxOrFriend(RDATA.get_reward_goods_array);
        // The purchase has changed the remaining counts, so the buttons and texts are redrawn.
        RefreshUI();
        MainScene.RefreshTopData(main);
        Ticker?.SetMsg(UIText.Get("#ui_month_019"), 1f, 0f);
        if (previous_vip_rank != current_vip_rank)
        {
            gd.AddVipRankRaised(current_vip_rank);
        }
    }

    /// <summary>Shows the toggle, the companions of the goods and redraws; nothing in the game calls it.</summary>
    public void CallbackBuyPackageBuyItem(IReadOnlyList<string>? list)
    {
        obj_stop_showing?.SetActive(true);
        ShowObtainBoxOrFriend(list);
        RefreshUI();
    }

    /// <summary>The companions among the goods, each once; the game has no companion view to show them in yet, so they are only collected.</summary>
    public static List<FriendData> ShowObtainBoxOrFriend(IReadOnlyList<string>? list)
    {
        var found = new List<FriendData>();
        foreach (string goods in list ?? [])
        {
            // Goods have three parts split by colons: "friend:1:25" looks up companion 25, while
            // "gold:1:25" or "friend:25" is passed over. The middle part is not read, and a null
            // entry becomes an empty text that fails the length check.
            string[] parts = (goods ?? string.Empty).Split(':');
            if (parts.Length == 3 && parts[0] == "friend" && long.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out long id)
                && GX.pd.GetFriendData(id) is { } companion && !found.Contains(companion))
            {
                found.Add(companion);
            }
        }

        return found;
    }

    public void OnClick_StopShowing()
    {
        // The stored setting decides the direction and the mark is redrawn from it, so the two
        // cannot drift apart.
        if (gd.IsCheckedStopShoingNoticeTime_AdPackage())
        {
            gd.SetStopShowingNoticeTime_unchecked_AdPackage();
        }
        else
        {
            gd.SetStopShowingNoticeTime_checked_AdPackage();
        }

        RefreshUI();
    }

    /// <summary>The picture of <see cref="array_texture_used"/> named as the page's; nothing in the game calls it.</summary>
    public Texture? GetPopupAdDBImageTexture(PopupAdDB adDB) => Array.Find(array_texture_used, t => t.Name == adDB.image_name);
}
