using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;
using Game.Net;
using Game.Net.Records;
using Game.Guild;
using Game.Shop;
using Game.UI;

namespace Game.Lobby;

/// <summary>
/// The lobby menu's handlers: each opens a lobby popup through the registry or a popup of its own;
/// the gated ones do nothing while the input gate is closed. It also writes the menu's captions and
/// greeting and remembers which help page the guide button stands for.
/// </summary>
public sealed class UI_MenuButtons : Component
{
    public MainScene? main;

    /// <summary>The help page the guide button stands for, written by the screens as they open.</summary>
    public string currentGuideType = string.Empty;

    /// <summary>The tab the shop opens on, set just before it opens.</summary>
    public E_ShopTabType shopTab;

    public Label? lb_Btn_HeroInfo, lb_Btn_Collection, lb_Btn_MatInfo, lb_Btn_Guild, lb_Btn_Vehicle, lb_Btn_Ranking, lb_Btn_Alchemy,
        lb_Btn_Equip, lb_Btn_Friend, lb_Btn_Skill, lb_Btn_Relic, lb_Btn_Box, lb_Btn_Shop, lb_Btn_Chapter, lb_Btn_Post, lb_Btn_RandomBox,
        lb_Btn_Month, lb_Btn_Package, lb_Btn_BeginnerBenefit, lb_Btn_Refund, lb_Btn_Event, lb_Hero_Level, lb_main_hello,
        lb_Btn_Option, lb_Btn_Chat, lb_Btn_Title, lb_Btn_Vip;

    /// <summary>The top bar's goods counters' tooltips, with the goods and the description each names.</summary>
    public readonly List<(OpenToolTip Tip, string Goods, string Desc)> goodsTips = new();

    /// <summary>Popups asked for that the game does not have yet, each logged once.</summary>
    public readonly HashSet<string> missing = new(StringComparer.Ordinal);

    public void SetGuideType(string type) => currentGuideType = type;

    private static bool Gate => GX.gd.IsConnecting();

    private void Open(E_PopupState state)
    {
        if (!Gate)
        {
            main?.OpenPopup(state);
        }
    }

    private void OpenShop(E_ShopTabType tab)
    {
        if (!Gate)
        {
            shopTab = tab;
            main?.OpenPopup(E_PopupState.POP_SHOP);
        }
    }

    // A popup of its own that is not in the game yet: nothing opens.
    private void OwnPopup(string name)
    {
        if (!Gate && missing.Add(name))
        {
            Log.Info($"The lobby has no {name} yet.");
        }
    }

    public void OnClickEquip() => Open(E_PopupState.POP_EQUIP);

    public void OnClickFriend() => Open(E_PopupState.POP_FRIEND);

    public void OnClickSkill() => Open(E_PopupState.POP_SKILL);

    public void OnClickCollect() => Open(E_PopupState.POP_COLLECTION);

    public void OnClickBox() => Open(E_PopupState.POP_BOX);

    public void OnClickShop() => OpenShop(E_ShopTabType.PACKAGE);

    public void OnClick_shop_gold() => OpenShop(E_ShopTabType.GOLD);

    public void OnClick_shop_oracle() => OpenShop(E_ShopTabType.ORACLE);

    public void OnClick_shop_tamble_point() => OpenShop(E_ShopTabType.USER_TAMBLE_POINT);

    public void OnClickRelic() => Open(E_PopupState.POP_RELIC);

    public void OnClickOption() => Open(E_PopupState.POP_OPTION);

    public void OnClickDungeon() => Open(E_PopupState.POP_DUNGEON);

    public void OnClickPost() => Open(E_PopupState.POP_POST);

    public void OnClickMaterial() => Open(E_PopupState.POP_MATERIAL);

    public void OnClickMakeEquip()
    {
        if (!Gate)
        {
            main?.OnClickManageMakeEquip();
        }
    }

    public void OnClickPub() => Open(E_PopupState.POP_PUB);

    public void OnClickRandombox() => Open(E_PopupState.POP_RANDOMBOX);

    /// <summary>Fetches the monthly products; the reply replaces the account's list and opens the monthly popup.</summary>
    public void OnClickMonth()
    {
        if (Gate)
        {
            return;
        }

        BHRecvManager.Instance.callback_shop_get_monthly_product_list = CallbackCheckMonth;
        ZIRizoVozoror.Instance.BHShopGetMonthlyProductList();
    }

    public void CallbackCheckMonth(T_WEB_SHOP_GET_MONTHLY_PRODUCT_LIST rdata)
    {
        GX.pd.SetShopMonthlyList_entire(rdata.tbl_user_monthly_product_list);
        main?.OpenPopup(E_PopupState.POP_MONTH);
    }

    public void OnClickVip() => Open(E_PopupState.POP_VIP);

    public void OnClickGuild() => Open(E_PopupState.POP_GUILD);

    public void OnClickVehicle() => Open(E_PopupState.POP_VEHICLE);

    public void OnClickMessageBox() => Open(E_PopupState.POP_MESSAGEBOX);

    public void OnClickRanking() => Open(E_PopupState.POP_RANKING);

    public void OnClickAdventure() => Open(E_PopupState.POP_ADVENTURE);

    public void OnClickAdPackage()
    {
        if (!Gate)
        {
            main?.AdPackagePopup.OpenUI(null);
        }
    }

    public void OnClickTitlePop()
    {
        if (!Gate)
        {
            main?.TitlePopup.OpenUI();
        }
    }

    public void OnClick_BeginnerBenefit()
    {
        if (!Gate)
        {
            main?.BeginnerBenefitPopup.OpenUI();
        }
    }

    public void OnClick_Event()
    {
        if (!Gate)
        {
            main?.EventPopup.OpenUI();
        }
    }

    public void OnClickExtraction()
    {
        if (!Gate && main is Game.Lobby.MainScene lobby)
        {
            lobby.AlchemyPopup.OpenUI();
        }
    }

    public void OnClickAttendance()
    {
        if (!Gate && main is Game.Lobby.MainScene lobby)
        {
            lobby.AttendancePopup.Open();
        }
    }

    public void OnClickRefund()
    {
        if (!Gate)
        {
            main?.RefundPopup.OpenUI();
        }
    }

    /// <summary>Toggles the hero profile popup.</summary>
    public void OnClickInfo()
    {
        if (Gate)
        {
            return;
        }

        if (main?.cPopHeroInfo is { } info)
        {
            info.SetActive(!info.ActiveSelf);
        }
        else
        {
            OwnPopup("PopHeroInfo");
        }
    }

    /// <summary>With a guild, fetches the chat after the last index held; without one, a ticker line.</summary>
    public void OnClickGuildChat()
    {
        if (Gate)
        {
            return;
        }

        if (GX.pd.GetMyGuildInfoData() is null)
        {
            main?.ShowLine("TXT_GUILD_NOT_INFO_DATA");
            return;
        }

        BHRecvManager.Instance.callback_guild_chatting_list = CallbackGetGuildChatting;
        ZIRizoVozoror.Instance.BHGuildGetGuildChattingList(GX.pd.GetLastGuildChattingIndex());
    }

    /// <summary>The chat's reply fills the guild chat, which then shows.</summary>
    public void CallbackGetGuildChatting(T_WEB_GUILD_GUILD_CHATTING_LIST rdata) => PopGuildChatting.Open(main?.pop?.cPopGuildChat, rdata);

    public void OnClickQuest()
    {
        if (!Gate)
        {
            main?.ShowLine("TXT_UPDATING");
        }
    }

    public void OnClickCafe() => GX.gd.ShowCafeHome(false);

    public void OnClickEquipSetPrev()
    {
        main?.SetEquipSlotIndex_prev();
        main?.SetEquipSlotIndex();
    }

    public void OnClickEquipSetNext()
    {
        main?.SetEquipSlotIndex_next();
        main?.SetEquipSlotIndex();
    }

    public void OnClickPotion()
    {
    }

    /// <summary>The captions and the greeting: the first server message held, else the banner title.</summary>
    public void Refresh_Btn_Language()
    {
        foreach (var (tip, goods, desc) in goodsTips)
        {
            tip.SetData(GX.gd.GetConvertNameDB_name(goods), UIText.Get(desc), null);
        }

        UIText.SetKey(lb_Btn_HeroInfo, "#ui_common_005");
        UIText.SetKey(lb_Btn_Collection, "#ui_common_006");
        UIText.SetKey(lb_Btn_MatInfo, "#ui_common_007");
        UIText.SetKey(lb_Btn_Guild, "#open_contents_name_006");
        UIText.SetKey(lb_Btn_Vehicle, "#convert_name_84");
        UIText.SetKey(lb_Btn_Ranking, "#ui_dungeon_005");
        UIText.SetKey(lb_Btn_Alchemy, "#ui_alchemy_002");
        UIText.SetKey(lb_Btn_Equip, "#ui_common_008");
        UIText.SetKey(lb_Btn_Friend, "#open_contents_name_004");
        UIText.SetKey(lb_Btn_Skill, "#ui_skill_001");
        UIText.SetKey(lb_Btn_Relic, "#ui_relic_001");
        UIText.SetKey(lb_Btn_Box, "#ui_common_009");
        UIText.SetKey(lb_Btn_Shop, "#ui_shop_001");
        UIText.SetKey(lb_Btn_Chapter, "#ui_common_011");
        UIText.SetKey(lb_Btn_Post, "#ui_post_001");
        UIText.SetKey(lb_Btn_RandomBox, "#ui_common_010");
        UIText.SetKey(lb_Btn_Month, "#convert_name_138");
        UIText.SetKey(lb_Btn_Package, "#ui_shop_002");
        UIText.SetKey(lb_Hero_Level, "#ui_guild_022");
        UIText.SetKey(lb_Btn_BeginnerBenefit, "TXT_BEGINNER_BENEFIT");
        UIText.SetKey(lb_Btn_Refund, "TXT_BTN_REFUND");
        UIText.SetKey(lb_Btn_Event, "#matinfo_desc2_023");
        UIText.SetKey(lb_Btn_Option, "TXT_SET");
        UIText.SetKey(lb_Btn_Chat, "#ui_chating_001");
        UIText.SetKey(lb_Btn_Title, "#convert_name_234");
        UIText.SetKey(lb_Btn_Vip, "#ui_shop_016");
        var messages = GX.pd.arrayServerMessage;
        if (messages.Length > 0 && messages[0] is { } first)
        {
            UIText.Set(lb_main_hello, GX.pd.GetServerMessage(first, UIText.Get));
        }
        else
        {
            UIText.SetKey(lb_main_hello, "#shop_banner_title_001");
        }
    }
}
