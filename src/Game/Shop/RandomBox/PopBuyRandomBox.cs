using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Shop.RandomBox;

/// <summary>
/// The purchase confirmation of a random box: the box, the price and the amount owned of the price
/// goods. Buying checks ownership, inventory room and money on the client, then asks the server;
/// the answer is applied to the account and handed to the opening presentation.
/// </summary>
public sealed partial class PopBuyRandomBox : PopSubBase
{
    public RandomBoxDB? cRandomBoxDB;
    public PopRandomBox? cParent;
    public SlotRandomBoxItem? cBoxItem;
    public PopOpenRandomBox? cPopOpenRandomBox;
    public bool bTenBox;
    public bool bFreeBuy;
    public float Price = -1f;
    public SceneObject? obj_icon;
    public PopAnimCtrl? anim;

    public Label? lb_title, lb_name, lb_desc, lb_Mycostvalue, lb_Boxcostvalue, lb_mycost_caption, lb_boxcost_caption, lb_buy, lb_close;
    public SpriteWidget? spr_Mycosttype, spr_Boxcosttype;
    public Transform? tr_icon;

    private static GameData gd => GX.gd;

    private static PersistData pd => GX.pd;

    /// <summary>Sets up for one box (the shown level), one or ten, paid or free, and opens.</summary>
    public void SetUI(RandomBoxDB _rDB, PopRandomBox? _Parent, SlotRandomBoxItem? _BoxItem, SceneObject? icon, bool TenBox, bool FreeBuy)
    {
        if (obj_icon is not null)
        {
            SceneObject.Destroy(obj_icon);
            obj_icon = null;
        }

        if (icon is not null && tr_icon is not null)
        {
            obj_icon = SceneObject.Instantiate(icon, tr_icon);
            obj_icon.Transform.LocalPosition = new System.Numerics.Vector3(1f, 1f, 1f);
            obj_icon.Transform.LocalScale = System.Numerics.Vector3.One;
            obj_icon.SetActive(true);
        }

        cBoxItem = _BoxItem;
        cRandomBoxDB = _rDB;
        cParent = _Parent;
        bFreeBuy = FreeBuy;
        bTenBox = TenBox;
        Price = -1f;
        UIText.SetKey(lb_title, "TXT_BUY");
        UIText.SetKey(lb_mycost_caption, "#ui_randombox_008");
        UIText.SetKey(lb_boxcost_caption, "#ui_friend_005");
        UIText.SetKey(lb_buy, "TXT_BUY");
        UIText.SetKey(lb_close, "#ui_guild_074");
        UIText.SetKey(lb_desc, _rDB.desc);
        OpenUI();
    }

    /// <summary>Shows the confirmation as last set up; the presentation's re-buy calls it too.</summary>
    public void OpenUI()
    {
        SceneObject.SetActive(true);
        anim?.Open();
        closeCallBack = CloseCallback;
        if (cRandomBoxDB is not { } row)
        {
            return;
        }

        UIText.Set(lb_name, UIText.Get(row.name) + (bTenBox ? " x10" : " x1"));
        Price = bTenBox ? 10f * row.cost_value[0] : row.cost_value[0];
        UIText.Set(lb_Mycostvalue, pd.GetOwnMoney(row.cost_type[0]).ToString(CultureInfo.InvariantCulture));
        string sprite = gd.GetConvertNameDB_sprite_name(row.cost_type[0]);
        UiKit.SetSprite(spr_Mycosttype, sprite);
        UiKit.SetSprite(spr_Boxcosttype, sprite);
        UIText.Set(lb_Boxcostvalue, bFreeBuy ? UIText.Get("#ui_randombox_001") : ((long)Price).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The buy button: the first check that fails says why; otherwise the request goes out.</summary>
    public void OnClickBoxOpen()
    {
        if (Price < 0f || cRandomBoxDB is not { } row)
        {
            return;
        }

        if (gd.dicAvatarDB.ContainsKey(row.icon) && pd.IsOwnAvatar(row.icon))
        {
            Ticker("TXT_OWN_MAX");
            return;
        }

        if (bFreeBuy)
        {
            if (LacksRoom(row, 1))
            {
                return;
            }

            if (cPopOpenRandomBox is { } shown && shown.SceneObject.ActiveSelf)
            {
                shown.ClosePop();
            }

            BuyRandomboxopen(1);
            return;
        }

        if (pd.GetOwnMoney(row.cost_type[0]) < Price)
        {
            Ticker("TXT_LACK_MONEY");
            return;
        }

        if (bTenBox)
        {
            if (!LacksRoom(row, SlotCount.TenBoxCards))
            {
                BuyRandomboxopen(10);
            }

            return;
        }

        if (LacksRoom(row, 1))
        {
            return;
        }

        if (IsMoney(row.reward_type, row.goods_reward) && pd.IsExceededMoney(row.goods_reward, row.goods_value, OnExceeded))
        {
            return;
        }

        BuyRandomboxopen(1);
    }

    private void OnExceeded(string type) => Say(string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_MAX_ACHIEVEMENT"), gd.GetConvertNameDB_name(type)));

    private void Ticker(string key) => Say(UIText.Get(key));

    // The lobby's ticker line, shown 1 s.
    private void Say(string text) => ((cParent?.main as MainScene)?.cLineMsg ?? gd.GetLineMsg())?.SetMsg(text, 1f, 0f);

    // Room for the cards in the inventory the box fills; an avatar or goods box needs none.
    private bool LacksRoom(RandomBoxDB row, int cards)
    {
        if (row.reward_type == "equip" && !pd.IsEnoughEquipmentSpace(cards))
        {
            Ticker("TXT_LACK_EQUIP_INVEN");
            return true;
        }

        if (row.reward_type == "friend" && !pd.IsEnoughFriendSpace(cards))
        {
            Ticker("TXT_LACK_FRIEND_INVEN");
            return true;
        }

        return false;
    }

    /// <summary>A goods box whose reward is a material (so it has a cap).</summary>
    public static bool IsMoney(string type, string goods_reward) => type == "goods" && gd.dicMatInfoDB.ContainsKey(goods_reward);

    private void BuyRandomboxopen(int count)
    {
        BHRecvManager.Instance.callback_randombox_buy_randombox = CallbackRandomboxitem;
        ZIRizoVozoror.Instance.BHRandomBoxBuyRandomBox(cRandomBoxDB!.request_id, count, string.Empty, bFreeBuy ? 1 : 0);
    }

    public void CallbackRandomboxitem(T_WEB_RANDOM_BOX_BUY_RANDOM_BOX? RDATA)
    {
        if (RDATA is null)
        {
            return;
        }

        pd.SetUserGoodsData(RDATA.goods_data);
        if (RDATA.tbl_user_option is { } option)
        {
            pd.SetUserOption(option);
        }

        bool free = bFreeBuy;
        cPopOpenRandomBox?.OpenUI(cBoxItem, RDATA.reward ?? [], RDATA.bonus_reward ?? [], cRandomBoxDB, free);
        cParent?.RefreshUI();
        if (cPopOpenRandomBox is not null)
        {
            cBoxItem?.MianPop?.SetActive(false);
        }

        (cParent?.main as MainScene)?.SetTopData();
        cParent?.SetTopData();
        bFreeBuy = false;
        CloseCallback();
    }

    /// <summary>The cancel button.</summary>
    public void OnClickClose() => CloseCallback();

    public void CloseCallback()
    {
        closeCallBack = null;
        PopStack.CloseAnimated(this, anim);
    }

    /// <summary>Card counts of a purchase.</summary>
    public static class SlotCount
    {
        /// <summary>Ten boxes and one more.</summary>
        public const int TenBoxCards = 11;
    }
}
