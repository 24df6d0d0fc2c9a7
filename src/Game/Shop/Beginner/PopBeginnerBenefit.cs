using System.Globalization;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.Startup;
using Game.UI;

namespace Game.Shop.Beginner;

/// <summary>
/// A new account's gifts: one cell per gift of the account's gift state string, each claimed once
/// with a tap while the event runs. The event's end and the states come with the user record.
/// </summary>
public sealed partial class PopBeginnerBenefit : PopSubBase
{
    public MainScene? main;
    public PopAnimCtrl? anim;
    public Label? lb_title, lb_language_warning;
    public Grid? grid_benefit;
    public ParticleEmitter? particle_get_reward;
    public readonly List<SlotBeginnerBenefit> list_slot = new();

    /// <summary>The claim state of each gift, in the order of the state string.</summary>
    public readonly List<KeyValuePair<string, bool>> dic_gift = new();

    public bool isInit;
    public NewAccountGiftDB? sned_newAccountGiftDB;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void OpenUI()
    {
        if (GX.pd.gift_event_end_datetime < MgrTime.Instance.GetCurrentTime())
        {
            return;
        }

        Init();
        RefreshDictionary();
        SceneObject.SetActive(true);
        anim?.Open();
        closeCallBack = CallbackClose;
        RefreshUI();
    }

    // The grid's cells, once, in child order; a child without a cell is hidden.
    private void Init()
    {
        if (isInit || grid_benefit is null)
        {
            return;
        }

        isInit = true;
        foreach (var child in grid_benefit.Transform.Children.ToList())
        {
            if (child.SceneObject.GetComponent<SlotBeginnerBenefit>() is { } slot)
            {
                slot.SetAction_OnClick(OnClick_SlotBenefit);
                list_slot.Add(slot);
            }
            else
            {
                child.SceneObject.SetActive(false);
            }
        }
    }

    /// <summary>
    /// Reads the state string: entries of two parts joined by "=", others skipped. A state that is not
    /// a whole number counts as not claimed, and a gift named twice keeps its first entry.
    /// </summary>
    public void RefreshDictionary()
    {
        dic_gift.Clear();
        dic_gift.AddRange(Parse(GX.pd.gift_event_string));
    }

    public static List<KeyValuePair<string, bool>> Parse(string? state)
    {
        var gifts = new List<KeyValuePair<string, bool>>();
        foreach (string entry in (state ?? string.Empty).Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = entry.Split('=', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 2 && !gifts.Exists(g => g.Key == parts[0]))
            {
                bool claimed = int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n == 1;
                gifts.Add(new KeyValuePair<string, bool>(parts[0], claimed));
            }
        }

        return gifts;
    }

    public void RefreshUI()
    {
        UIText.SetKey(lb_title, "TXT_BEGINNER_BENEFIT");
        UIText.SetKey(lb_language_warning, "TXT_BEGINNER_BENEFIT_WARNING");
        for (int i = 0; i < list_slot.Count; i++)
        {
            if (i < dic_gift.Count)
            {
                list_slot[i].SetData(dic_gift[i].Key, dic_gift[i].Value);
            }
            else
            {
                list_slot[i].SetData(null, false);
            }
        }

        grid_benefit?.Reposition();
    }

    /// <summary>A gift the string lacks counts as claimed.</summary>
    public bool IsObtainBenefit(string key)
    {
        int at = dic_gift.FindIndex(g => g.Key == key);
        return at < 0 || dic_gift[at].Value;
    }

    public void OnClick_SlotBenefit(NewAccountGiftDB? nagDB, Transform trSlot)
    {
        if (nagDB is null || GX.gd.IsConnecting() || IsObtainBenefit(nagDB.gift_id))
        {
            return;
        }

        if (particle_get_reward is { } particle)
        {
            particle.SceneObject.SetActive(true);
            particle.Transform.SetParent(trSlot, worldPositionStays: false);
            particle.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            particle.Stop(withChildren: true, clear: true);
            particle.Play(withChildren: true);
        }

        sned_newAccountGiftDB = nagDB;
        BHRecvManager.Instance.callback_account_gift_event_reward = CallbackAccountGiftEventReward;
        ZIRizoVozoror.Instance.BHAccountGiftEventReward(nagDB.gift_id);
    }

    public void CallbackAccountGiftEventReward(T_WEB_ACCOUNT_GIFT_EVENT_REWARD rdata)
    {
        var pd = GX.pd;
        string[]? got = rdata.goods_data?.client_goods_data?.add_goods;
        pd.SetUserGoodsData(rdata.goods_data);
        pd.SetUser(rdata.tbl_user);
        var ticker = (main as Game.Data.IMainScene)?.Ticker;
        ticker?.SetMsg(string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_OBTAIN_DESC"), UIText.Get(sned_newAccountGiftDB?.gift_name ?? string.Empty)), 1f, 0f);
        RefreshDictionary();
        RefreshUI();
        main?.SetTopData();
        if (got is { Length: > 0 })
        {
            main?.OpenRewardType(got, false, null); // what the gift gave, as every claim in the lobby shows it
        }
    }

    public void CallbackClose()
    {
        closeCallBack = null;
        if (main is not null)
        {
            BHRecvManager.Instance.callback_account_refresh_lobby = main.CallbackRefreshLobby;
            ZIRizoVozoror.Instance.BHAccountRefreshLobby();
        }

        if (anim is not null)
        {
            anim.Close();
        }
        else
        {
            SceneObject.SetActive(false);
        }

        particle_get_reward?.SceneObject.SetActive(false);
    }

    public void OnClickClose() => CallbackClose();
}
