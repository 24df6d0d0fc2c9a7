using System.Globalization;
using Engine.Audio;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.Startup;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Shop;

/// <summary>
/// The lobby's shop: a row of tabs over a recycling grid with a cell for every product of the
/// selected tab. Opening fetches the purchase limits, then draws the cells and retries the stored
/// real-money purchases of the signed-in account; a purchase granted while the shop is open is
/// announced here.
/// </summary>
[LobbyPopup(E_PopupState.POP_SHOP)]
public sealed partial class PopShop : PopBase, IBannerShop
{
    /// <summary>The tab captions, in button order (tabs 1 to 8; the guild tab has its own caption).</summary>
    public static readonly IReadOnlyList<string> TabNames = ["#ui_shop_002", "#ui_shop_004", "#ui_shop_007", "#ui_shop_008", "#ui_shop_005", "#ui_shop_003", "#ui_shop_016", "#ui_shop_017"];

    public const string GuildCaption = "#open_contents_name_006";

    /// <summary>The texture table's id of the costume banner's picture.</summary>
    public const string BannerTexture = "banner_shop_01";

    public const uint TabOffTop = 0x9E9E9EFF, TabOffBottom = 0x818181FF, TabOnTop = 0x7FBECEFF, TabOnBottom = 0x3FB0E8FF;

    public E_ShopTabType _tabIndex = E_ShopTabType.PACKAGE;
    public bool autoOk { get; set; }
    public PopAnimCtrl? anim;
    public List<SpriteWidget> spr_tabList = new();
    public List<Label> lb_Btn_Name = new();
    public UIReuseGrid? grid_contents;
    public SceneObject? obj_body, obj_refresh_guild;
    public Label? lb_vip_point, lb_tamble_point, lb_title;
    public AudioClip? snd_buy;
    public Action? onJoinAvatarShop { get; set; }

    /// <summary>The costume view over the shop's body, and its purchase question.</summary>
    public Game.Items.AvatarShop.PopAvatarShop? cPopAvatarShop;
    public Game.Items.AvatarShop.PopBuyAvatar? cPopBuyAvatar;
    public BannerSlider? cBanner;

    /// <summary>The costume banner's dark strip and caption, shown while the language has no banner picture.</summary>
    public SceneObject? obj_bannerPlain;

    /// <summary>The result of boxes bought together.</summary>
    public PopConsecutiveResult? cPopConsecutiveResult;

    /// <summary>The product keys the grid shows, as the last refresh listed them.</summary>
    public readonly List<int> keys = new();

    /// <summary>The cells the grid made, in the order it made them.</summary>
    public readonly List<ShopSlot> cells = new();

    private bool _gridReady;
    private ShopReceiptRetry? _retry;

    public IMainScene? Lobby => main as IMainScene ?? GX.gd.GetMainSceneComponent();

    /// <summary>The lobby's purchase confirmation.</summary>
    public PopNewShopBuyItem? Confirmation => (Lobby as MainScene)?.pop?.cPopNewShopBuyItem;

    public ShopReceiptRetry Retry => _retry ??= new ShopReceiptRetry(() => RefreshUI(false), () => Lobby?.Ticker);

    public void SetTabIndex(E_ShopTabType index) => _tabIndex = index;

    public int GetUITabIndex() => (int)_tabIndex - 1;

    protected override void OnEnable()
    {
        base.OnEnable();
        if ((Lobby as MainScene)?.UIBtn_Interface is { shopTab: not E_ShopTabType.NONE } menu)
        {
            SetTabIndex(menu.shopTab);
            menu.shopTab = E_ShopTabType.NONE;
        }

        ShowBannerPicture();
        UIText.SetKey(lb_title, "#ui_shop_001");
        for (int i = 0; i < lb_Btn_Name.Count; i++)
        {
            UIText.SetKey(lb_Btn_Name[i], i < TabNames.Count ? TabNames[i] : GuildCaption);
        }

        if (Confirmation is { } confirm)
        {
            confirm.ResetCallback();
            confirm.SetAction_CallbackBuy(() => RefreshUI(false));
        }

        closeCallBack = OnClickClose;
        Lobby?.interfaceAnim?.CloseWithoutTop();
        if (!_gridReady && grid_contents is { } grid)
        {
            _gridReady = true;
            grid.InitData(MakeCell);
            grid.ClearItem(false);
        }

        obj_body?.SetActive(false);
        BHRecvManager.Instance.callback_shop_get_event_shop_list = CallbackOnEnable;
        ZIRizoVozoror.Instance.BHShopGetEventShopList(true);
    }

    public void CallbackOnEnable(T_WEB_SHOP_GET_EVENT_SHOP_LIST RDATA)
    {
        if (anim is not null)
        {
            anim.callBackOpeningDone = HideCoveredHero;
            anim.Open();
        }
        else
        {
            HideCoveredHero();
        }

        if (RDATA.tbl_server_shop_limit_list is { } limits)
        {
            GX.pd.SetShopPackageList_at_first(limits);
        }

        obj_body?.SetActive(true);
        autoOk = false;
        RefreshUI(true);
        Retry.Start();
    }

    public override void OnClickClose()
    {
        // Back from the costume view leads to the shop's body, not out of the shop.
        if (cPopAvatarShop is { SceneObject.ActiveSelf: true } view)
        {
            view.OnClickClose();
            return;
        }

        closeCallBack = null;
        if (Lobby?.interfaceAnim is { } ui)
        {
            ui.OpenAllInterface();
            ui.SetActiveAll(true);
        }

        RefreshLobby();
        ShowCoveredHero();
        if (anim is not null)
        {
            anim.Close();
        }
        else
        {
            PopStack.CloseAt(this);
            SceneObject.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        ShowCoveredHero();
        MainScene.RefreshTopData(Lobby);
    }

    // The open shop covers the lobby's map: what moves on it is hidden once the shop has opened over
    // it, shown again as the shop closes.
    private void HideCoveredHero() => (Lobby as MainScene)?.CoverMap(true);

    private void ShowCoveredHero() => (Lobby as MainScene)?.CoverMap(false);

    public void OnClickTab(E_ShopTabType tab)
    {
        _tabIndex = tab;
        RefreshUI(true);
    }

    public void OnClickTab_package() => OnClickTab(E_ShopTabType.PACKAGE);

    public void OnClickTab_random_pick() => OnClickTab(E_ShopTabType.USER_TAMBLE_POINT);

    public void OnClickTab_premium() => OnClickTab(E_ShopTabType.PREMIUM);

    public void OnClickTab_etc() => OnClickTab(E_ShopTabType.JEWEL);

    public void OnClickTab_jewel() => OnClickTab(E_ShopTabType.GOLD);

    public void OnClickTab_oracle() => OnClickTab(E_ShopTabType.ORACLE);

    public void OnClickTab_vip() => OnClickTab(E_ShopTabType.VIP);

    public void OnClickTab_RESMELTING() => OnClickTab(E_ShopTabType.RESMELTING);

    public void OnClickGuild() => OnClickTab(E_ShopTabType.GUILD);

    public void RefreshUI(bool bReposition)
    {
        SetUITabGradient();
        RefreshUI_scrollview(bReposition);
        SetUIVipAndGuildPoint();
        MainScene.RefreshTopData(Lobby);
    }

    public void SetUITabGradient()
    {
        for (int i = 0; i < spr_tabList.Count; i++)
        {
            bool on = i == GetUITabIndex();
            GameData.SetUISpriteGradient(spr_tabList[i], on ? TabOnTop : TabOffTop, on ? TabOnBottom : TabOffBottom);
        }

        obj_refresh_guild?.SetActive(_tabIndex == E_ShopTabType.GUILD);
    }

    /// <summary>The product keys of the selected tab.</summary>
    public List<int> GetIndexListOfTab() => GetIndexListOfTab(GX.gd, GX.pd.guild_shop_list, _tabIndex);

    public static List<int> GetIndexListOfTab(GameData gd, string? guildList, E_ShopTabType tab)
    {
        var list = new List<int>();
        switch (tab)
        {
            case E_ShopTabType.BEGINNER_PACKAGE:
                break;
            case E_ShopTabType.GUILD:
                foreach (string piece in (guildList ?? string.Empty).Split('/'))
                {
                    int key = int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int k) ? k : 0;
                    if (gd.dicNewShopDB.ContainsKey(key))
                    {
                        list.Add(key);
                    }
                }

                break;
            default:
                foreach (var row in gd.dicNewShopDB.Values)
                {
                    if (row.tab_index == (int)tab)
                    {
                        list.Add(row.newshop_index);
                    }
                }

                break;
        }

        return list;
    }

    public void RefreshUI_scrollview(bool bReposition)
    {
        keys.Clear();
        keys.AddRange(GetIndexListOfTab());
        if (grid_contents is not { } grid)
        {
            return;
        }

        grid.ClearItem(false);
        for (int i = 0; i < keys.Count; i++)
        {
            grid.AddItem(new ReuseCellData(), false);
        }

        grid.UpdateAllCellData();
        if (bReposition)
        {
            grid.m_ReuseScrollView?.ResetPosition();
        }
    }

    public void SetUIVipAndGuildPoint()
    {
        UIText.Set(lb_vip_point, GX.pd.vipUsePoint.ToString("n0", CultureInfo.InvariantCulture));
        UIText.Set(lb_tamble_point, GX.pd.user_tamble_point.ToString("n0", CultureInfo.InvariantCulture));
    }

    private void OnUpdateCell(ShopSlot slot, int index) => slot.SetData(this, index >= 0 && index < keys.Count ? keys[index] : -1);

    public void PlaySound() => GX.pd.PlaySound(snd_buy);

    /// <summary>Shows boxes bought together, then redraws the shop where it stands. No purchase leads here yet.</summary>
    public void CallbackBuySingleBuyItemBox(List<Game.Account.EquipData> list_equip, int backGround_index)
    {
        cPopConsecutiveResult?.Open(list_equip, backGround_index);
        RefreshUI(false);
    }

    /// <summary>A purchase granted while the shop is open: the shop redrawn, the sound, the line, a raised VIP rank told.</summary>
    public void ProcessPayment_new(T_WEB_SHOP_RECEIPT_TO_GOODS RDATA, int previous_vip_rank, int current_vip_rank)
    {
        RefreshUI(false);
        PlaySound();
        Lobby?.Ticker?.SetMsg(UIText.Get("#ui_month_019"), 1f, 0f);
        if (previous_vip_rank != current_vip_rank)
        {
            GX.gd.AddVipRankRaised(current_vip_rank);
        }
    }

    public void OnClickRefreshGuildShop()
    {
        if (!MgrTime.Instance.IsAvailableRefreshGuildShop())
        {
            Lobby?.Ticker?.SetMsg(UIText.Get("TXT_PUB_FREE"), 1f, 0f);
            return;
        }

        BHRecvManager.Instance.callback_shop_refresh_guild_shop = Callback_refresh_guild_shop;
        ZIRizoVozoror.Instance.BHShopRefreshGuildShop();
    }

    public void Callback_refresh_guild_shop(T_WEB_SHOP_REFRESH_GUILD_SHOP RDATA)
    {
        GX.pd.SetUserOption(RDATA.tbl_user_option);
        RefreshUI(true);
    }

    public void OnResultBuyAvatar(AvatarShopDB avatarShopDB)
    {
        BHRecvManager.Instance.callback_shop_buy_shop_avatar = CallbackBuyAvatar;
        ZIRizoVozoror.Instance.BHShopBuyShopAvatar(avatarShopDB.avatarshop_id);
    }

    public void CallbackBuyAvatar(T_WEB_SHOP_BUY_SHOP_AVATAR RDATA)
    {
        GX.pd.SetUserGoodsData(RDATA.goods_data);
        // Redrawn at once, so the product bought shows as owned rather than still for sale.
        if (cPopAvatarShop is { SceneObject.ActiveSelf: true } view)
        {
            view.RefreshUI();
        }

        SetUIVipAndGuildPoint();
        MainScene.RefreshTopData(Lobby);
        Lobby?.Ticker?.SetMsg(UIText.Get("TXT_BOUGHT_AVATAR"), 1f, 0f);
    }

    public static string GetPackageSingleAvatarIndex(AvatarShopDB db) => (db.avatar_id_list ?? string.Empty).Split('/')[0];

    /// <summary>Shows the costume view in place of the shop's body.</summary>
    public void OpenAvatarShop()
    {
        obj_body?.SetActive(false);
        cPopAvatarShop?.SceneObject.SetActive(true);
    }

    /// <summary>Hides the costume view and shows the shop's body again.</summary>
    public void CloseAvatarShop()
    {
        cPopAvatarShop?.SceneObject.SetActive(false);
        obj_body?.SetActive(true);
    }

    public E_AvatarShopOpenState OpenState
    {
        set
        {
            if (cPopAvatarShop is { } view)
            {
                view.state = value;
            }
        }
    }

    public void OnClickTab(E_AvatarShopTab tab) => cPopAvatarShop?.OnClickTab(tab);

    public void ShowSlot(int slotIndex)
    {
        cPopAvatarShop?.SetScrollView(slotIndex);
        cPopAvatarShop?.OnClickItem(slotIndex);
    }

    /// <summary>The banner's fade: the costume view comes up behind it once the screen is covered.</summary>
    public void PlayFade()
    {
        (Lobby as MainScene)?.foregroundMgr?.PlayFadeAnim();
        StartRoutine(OpenBehindFade());
    }

    public void OnClickBanner() => cBanner?.OnClickBanner();

    /// <summary>
    /// The costume banner's picture in the language of the moment (texture table id
    /// <see cref="BannerTexture"/>), which writes the banner's caption itself; without one the dark
    /// strip and the caption show instead. Looked up on every opening: the options may have changed the language.
    /// </summary>
    public void ShowBannerPicture()
    {
        string art = TextureManager.Instance.GetTexture(BannerTexture)?.Path ?? string.Empty;
        if (cBanner is { } banner)
        {
            banner.banners = [.. banner.banners.Select(b => b with { texture = art })];
            foreach (var picture in banner.tex_banners)
            {
                picture.TexturePath = art;
            }
        }

        obj_bannerPlain?.SetActive(art.Length == 0);
    }

    private System.Collections.IEnumerator OpenBehindFade()
    {
        yield return new Engine.Scheduling.WaitForSeconds(Game.Visuals.ForegroundManager.InOutHold / 2f);
        OpenAvatarShop();
    }
}
