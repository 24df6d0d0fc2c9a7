/*
 * Handles setting, extracting, rewriting and selling an avatar's magic options. Each action runs
 * in three steps: an OnClick method checks what it can and opens the one shared question with an
 * AvatarEvent, a Yes method registers the reply callback on BHRecvManager and sends the request,
 * and the callback stores the reply in the player data before it redraws. That order matters,
 * because the redraws and the notice dots read money, avatars and loose options back from GX.pd.
 * The cost field is shared by the price label, the money check and the magic notice.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.Startup;
using Game.UI;

namespace Game.Equipment;

// The magic side of the avatar panel: setting new options for oracle (cheaper in the set-magic
// hot time), extracting them into the loose-option storage, writing a loose option onto an avatar
// of its part, and selling one. Each asks first; the replies redraw the panel and the hub.
public sealed partial class PopAvatarInfo
{
    /// <summary>
    /// Row numbers in the global table, read through GetGlobalInt; they are not prices themselves.
    /// </summary>
    public const int SetMagicCostRow = 19, ExtractCostRow = 48, SellPriceRow = 49;

    /// <summary>The loose magic options the storage holds at most.</summary>
    public const int MagicInvenLimit = 56;

    /// <summary>
    /// The event key under which MgrTime is asked both whether the hot time runs and how large its
    /// rate is.
    /// </summary>
    public const string SetMagicHotTime = "reduce_setmagic";

    /// <summary>
    /// The set-magic price last worked out; 0 counts as not known yet, and CostIfUnknown then works
    /// it out.
    /// </summary>
    public int cost;
    public PopAvatarInfoAskMsg? cPopAskMsg;
    public Label? txt_cost, txt_Sale, lb_magicInven;
    public SceneObject? SaleIcon, obj_on_magic, obj_off_magic, obj_magicOpened, obj_magicClosed, tweenSetMagic, noti_magic, noti_extract;
    public SpriteWidget? texture_settingMagicType;

    /// <summary>The magic mark of each part, by part code (weapon 0, sub 1, helm 2, armour 3; a wing has none).</summary>
    public readonly SpriteWidget?[] texture_on_magicType = new SpriteWidget?[4];

    /// <summary>The set-magic price from the table, less the hot-time rate when it runs; never below 0.</summary>
    public static int SetMagicCost(out int saleRate)
    {
        int price = gd.GetGlobalInt(SetMagicCostRow, 0);
        // -1 stands for no event, so a running event with rate 0 still counts as a sale and shows
        // "0%".
        saleRate = MgrTime.Instance.IsActivated_hot_time_event(SetMagicHotTime) ? MgrTime.Instance.GetAddRate_hot_time_event(SetMagicHotTime) : -1;
        if (saleRate >= 0)
        {
            // Whole-number division drops the fraction of the discount: 55 at 10 percent saves 5,
            // not 5.5, and costs 50. A rate above 100 would go negative, which the return below
            // turns into 0.
            price -= price * saleRate / 100;
        }

        return price < 1 ? 0 : price;
    }

    private void SetCost()
    {
        cost = SetMagicCost(out int rate);
        UIText.Set(txt_cost, cost.ToString(CultureInfo.InvariantCulture));
        SaleIcon?.SetActive(rate >= 0);
        if (rate >= 0)
        {
            UIText.Set(txt_Sale, rate.ToString(CultureInfo.InvariantCulture) + "%");
        }
    }

    private void CostIfUnknown()
    {
        // A free price is also 0, so it is simply worked out again on each call.
        if (cost == 0)
        {
            cost = SetMagicCost(out _);
        }
    }

    /// <summary>
    /// Looks at all option values, while IsAddingOption looks at the first slot only. The marks
    /// follow this one; extracting follows the other.
    /// </summary>
    public static bool HasMagic(AvatarData? a) => a is not null && a.OptionValue.Any(v => v > 0f);

    /// <summary>Whether the first option slot holds an option.</summary>
    public bool IsAddingOption() => avatarData is { } a && a.OptionValue[0] > 0f;

    public void SetUIMagic()
    {
        bool magic = HasMagic(avatarData);
        obj_on_magic?.SetActive(magic);
        obj_off_magic?.SetActive(!magic);
        for (int i = 0; i < texture_on_magicType.Length; i++)
        {
            // The part code doubles as the index, so a type outside 0 to 3, such as a wing, lights
            // no mark.
            UiKit.SetActive(texture_on_magicType[i], magic && avatarData is not null && (int)avatarData.Type == i);
        }

        UiKit.SetActive(spr_magic, magic);
    }

    /// <summary>The toggle's label and marks: Open outside magic mode, Close in it.</summary>
    public void SetUIMagicInven()
    {
        bool magic = eMode == E_Mode.Magic;
        UIText.SetKey(lb_magicInven, magic ? "TXT_CLOSE" : "TXT_OPEN");
        foreach (var t in texture_on_magicType)
        {
            if (t is not null)
            {
                t.Color = magic ? Dimmed : Color.White;
            }
        }

        obj_magicOpened?.SetActive(!magic);
        obj_magicClosed?.SetActive(magic);
    }

    /// <summary>The magic texture of a part; parts without one get the bare folder, which loads nothing.</summary>
    public static string MagicTexture(E_EquipType type) => "Textures/Magic/" + type switch
    {
        E_EquipType.WEAPON => "icon_ar_weapon",
        E_EquipType.SUB => "icon_ar_sub",
        E_EquipType.HELM => "icon_ar_helmet",
        E_EquipType.ARMOR => "icon_ar_armor",
        _ => string.Empty,
    };

    /// <summary>How long the set-magic effect plays before it hides itself.</summary>
    public const float SetMagicEffectSeconds = 1.5f;

    /// <summary>
    /// Set is called before each question is filled in; the callers chain title, body, price and
    /// Yes event onto its result, and a missing dialog makes the whole chain do nothing.
    /// </summary>
    private PopAvatarInfoAskMsg? Ask() => cPopAskMsg?.Set();

    public void OnClickSetMagic()
    {
        if (eMode != E_Mode.Main)
        {
            ShowCantMessage();
            return;
        }

        // Must come before the money check: with cost still 0 any amount would pass, and the
        // question would show 0.
        CostIfUnknown();
        if (GX.pd.GetOwnMoney("oracle") < cost)
        {
            Ticker("TXT_LACK_MONEY");
            return;
        }

        Ask()?.Title(gd.GetTxt("#ui_equip_032")).SubTitle(gd.GetTxt("#ui_equip_039")).Body(gd.GetTxt("#ui_equip_040")).Num(cost).AddYesEvent(AvatarEvent.SET_MAGIC).Active();
    }

    public void OnClickSetMagicYes() => SetMagicOption();

    public void SetMagicOption()
    {
        if (avatarData?.AvatarId is not { } id)
        {
            return;
        }

        // Registered before sending, so that the callback is in place when the reply arrives. The
        // other requests keep the same order.
        BHRecvManager.Instance.callback_set_magic_option_avatar = CallbackSetMagicOptionAvatar;
        ZIRizoVozoror.Instance.BHAvatarSetMagicOptionAvatar(id);
    }

    public void CallbackSetMagicOptionAvatar(T_WEB_AVATAR_SET_MAGIC_OPTION_AVATAR reply)
    {
        GX.pd.SetUserGoodsData(reply.goods_data);
        if (reply.tbl_server_event_add_goods_list is null)
        {
            // A reply without an event goods list puts the full table price back and hides the
            // sale mark. This has to happen before the notice is refreshed below, since that
            // compares the money held with cost.
            cost = gd.GetGlobalInt(SetMagicCostRow, 0);
            UIText.Set(txt_cost, cost.ToString(CultureInfo.InvariantCulture));
            SaleIcon?.SetActive(false);
        }

        SetUIAvatarOptionData();
        SetUIMagic();
        cParent?.CalcStatOption();
        cParent?.MakeAvatar();
        CloseAsk();
        if (avatarData is { } a)
        {
            // The picture has to be changed before Replay, or the effect would start with the last
            // part's picture.
            UiKit.SetSprite(texture_settingMagicType, MagicTexture(a.Type));
        }

        UiKit.Replay(tweenSetMagic);
        Ticker("TXT_SET_MAGIC_OPTION");
        RefreshTop();
        // Draws the marks a second time after 0.3 seconds, while the 1.5 second effect is still
        // playing.
        Invoke(nameof(SetUIMagic), 0.3f);
        RefreshNoti_Magic(avatarData);
        RefreshNoti_Extract(avatarData);
    }

    public void OnClickExtract()
    {
        if (eMode != E_Mode.Main)
        {
            ShowCantMessage();
            return;
        }

        // Extracting needs an option in the first slot.
        if (!IsAddingOption())
        {
            Ticker("TXT_EMPTY_MAGIC");
            return;
        }

        // The extracted option goes into the storage, so a place must be free: 55 held passes, 56
        // is refused.
        if (GX.pd.avatarOptionList.Count >= MagicInvenLimit)
        {
            Ticker("TXT_LACK_MAGIC_INVEN");
            return;
        }

        cParent?.ShowAvatarOption();
        Ask()?.Title(gd.GetTxt("#ui_equip_033")).SubTitle(gd.GetTxt("#ui_equip_081")).Body(gd.GetTxt("#ui_equip_044")).Num(gd.GetGlobalInt(ExtractCostRow, 0)).AddYesEvent(AvatarEvent.EXTRACT_MAGIC).Active();
    }

    public void OnClickExtracMagicYes()
    {
        // A press while another request is under way is dropped.
        if (gd.IsConnecting() || avatarData?.AvatarId is not { } id)
        {
            return;
        }

        // Money is checked here, on Yes, and not before the question as set-magic does.
        if (GX.pd.GetOwnMoney("oracle") < gd.GetGlobalInt(ExtractCostRow, 0))
        {
            Ticker("TXT_LACK_MONEY");
            return;
        }

        BHRecvManager.Instance.callback_extract_magic_option = CallbackExtractMagicOption;
        ZIRizoVozoror.Instance.BHAvatarExtractMagicOption(id);
    }

    public void CallbackExtractMagicOption(T_WEB_AVATAR_EXTRACT_MAGIC_OPTION reply)
    {
        GX.pd.SetUserGoodsData(reply.goods_data);
        GX.pd.AddUserAvatarOptionToInven(reply.tbl_user_avatar_option_list);
        CloseAsk();
        AfterMagicChange("TXT_EXTRACT_MAGIC");
        RefreshNoti_Magic(avatarData);
        RefreshNoti_Extract(avatarData);
    }

    public void OnClickRewrite()
    {
        // The chosen option comes from a function set from outside; no function and no choice both
        // end here.
        if (func_getSelected_avatarAddingOption?.Invoke() is not { } option || avatarData is not { } a)
        {
            return;
        }

        // An option carries the part code it belongs to and can be written only onto an avatar of
        // that part.
        if (option.type != (int)a.Type)
        {
            Ticker("TXT_SAME_KIND_EQUIP_AVATAR");
            return;
        }

        // The body text depends on whether the avatar's first slot already holds an option.
        Ask()?.Title(gd.GetTxt("#ui_equip_084")).SubTitle(gd.GetTxt("#ui_equip_085")).Body(gd.GetTxt(IsAddingOption() ? "#ui_equip_082" : "#ui_equip_083")).AddYesEvent(AvatarEvent.REWRITE_MAGIC).Active();
    }

    public void OnClickRewriteMagicYes()
    {
        // Option and avatar are read again, so the request uses what is chosen when Yes is
        // pressed.
        if (gd.IsConnecting() || func_getSelected_avatarAddingOption?.Invoke() is not { } option || avatarData?.AvatarId is not { } id)
        {
            return;
        }

        BHRecvManager.Instance.callback_equip_avatar_option = CallbackEquipAvatarOption;
        ZIRizoVozoror.Instance.BHAvatarEquipAvatarOption(id, option.option_uid);
    }

    public void CallbackEquipAvatarOption(T_WEB_AVATAR_EQUIP_AVATAR_OPTION reply)
    {
        // The avatar list and the used-up option are both updated before AfterMagicChange, which
        // redraws from them.
        GX.pd.SetUserAvatarListToAvatarData(reply.tbl_user_avatar_list);
        GX.pd.RemoveUserAvatarOption(reply.delete_option_uid);
        CloseAsk();
        AfterMagicChange("TXT_SET_MAGIC_OPTION");
        RefreshNoti_Magic(avatarData);
        RefreshNoti_Extract(avatarData);
    }

    public void OnClickSell()
    {
        if (func_getSelected_avatarAddingOption?.Invoke() is null)
        {
            return;
        }

        // The number is the selling price, so no money check is needed.
        Ask()?.Title(gd.GetTxt("#ui_equip_086")).SubTitle(gd.GetTxt("#ui_equip_087")).Body(gd.GetTxt("#ui_equip_044")).Num(gd.GetGlobalInt(SellPriceRow, 0)).AddYesEvent(AvatarEvent.SELL_MAGIC).Active();
    }

    public void OnClickSellMagicYes()
    {
        if (func_getSelected_avatarAddingOption?.Invoke() is not { } option)
        {
            return;
        }

        BHRecvManager.Instance.callback_avatar_sell_magic_option = CallbackSellMagicOption;
        ZIRizoVozoror.Instance.BHAvatarSellAvatarMagicOption(option.option_uid);
    }

    public void CallbackSellMagicOption(T_WEB_AVATAR_SELL_AVATAR_MAGIC_OPTION reply)
    {
        GX.pd.SetUserGoodsData(reply.goods_data);
        GX.pd.RemoveUserAvatarOption(reply.delete_option_uid);
        CloseAsk();
        RefreshTop();
        cParent?.CalcStatOption();
        Ticker("TXT_SELL_MAGIC");
        cParent?.RefreshFromSlot();
    }

    // What extracting and rewriting redraw alike.
    private void AfterMagicChange(string ticker)
    {
        // Callers must have stored the reply first, and they refresh the two notices themselves
        // afterwards.
        cParent?.RefreshUI();
        SetUIAvatarOptionData();
        SetUIMagic();
        cParent?.CalcStatOption();
        RefreshTop();
        cParent?.MakeAvatar();
        Ticker(ticker);
        cParent?.RefreshFromSlot();
    }

    private void CloseAsk()
    {
        // Closes the question only while it is showing, so a reply that arrives after it was
        // closed leaves the popup stack alone.
        if (cPopAskMsg is { SceneObject.ActiveSelf: true } ask)
        {
            PopStack.CloseAt(ask);
        }
    }

    private void RefreshTop() => Lobby.MainScene.RefreshTopData(cParent?.lobby);

    public void RefreshNoti_Magic(AvatarData? a)
    {
        if (noti_magic is null)
        {
            return;
        }

        // The dot stays off without an avatar and while a look is being chosen.
        NoticeManager.SetActiveNoti(noti_magic, a is not null && !IsShapeMode() && IsNotiOn_Magic(a));
    }

    public void RefreshNoti_Extract(AvatarData? a)
    {
        if (noti_extract is null)
        {
            return;
        }

        NoticeManager.SetActiveNoti(noti_extract, a is not null && !IsShapeMode() && IsNotiOn_Extract(a));
    }

    public bool IsNotiOn_Magic(AvatarData? a)
    {
        // Without this, a cost still at 0 would make the price look affordable to everyone.
        CostIfUnknown();
        return a is not null && NoticeManager.Instance.isNotiOptionOn && GX.pd.GetOwnMoney("oracle") >= cost;
    }

    /// <summary>
    /// Repeats the conditions the extract action checks (first slot filled, storage below its
    /// limit, enough oracle), so a change to one belongs in both.
    /// </summary>
    public bool IsNotiOn_Extract(AvatarData? a) =>
        a is not null && NoticeManager.Instance.isNotiOptionOn && a.OptionValue[0] > 0f
        && GX.pd.avatarOptionList.Count < MagicInvenLimit && GX.pd.GetOwnMoney("oracle") >= gd.GetGlobalInt(ExtractCostRow, 0);
}
