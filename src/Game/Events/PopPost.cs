using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Reuse;
using Game.Visuals;

namespace Game.Events;

/// <summary>
/// The mailbox: the account's mail fetched at each opening, each mail claimed alone or all in a chain
/// of single claims, one collapsing row at a time. Closing while the chain runs asks the server to
/// claim the rest at once; that reply shows the materials flying in and closes the mailbox.
/// </summary>
[LobbyPopup(E_PopupState.POP_POST)]
public sealed partial class PopPost : PopBase
{
    public const string NoExpiry = "-1";

    /// <summary>Icons the claim-all reply flies, shared among its materials by their part of the total.</summary>
    public const int ClaimAllIcons = 20;

    public PopAnimCtrl? anim;
    public SceneObject? obj_empty;
    public Label? lb_total_count;
    public SceneObject? obj_sview_root;
    public UIReuseGrid? grid_mail_slots;
    public Label? lb_title_text, lb_All_Get_text, lb_No_Mail_text;
    public SpriteWidget? spr_Close;
    public bool bInit;
    public readonly Dictionary<string, long> dicRecvAllAddGoods = new(StringComparer.Ordinal);
    public MailSlot? firstslot;
    public bool Isfirstslot;
    public bool MailAllAni;
    public bool IsOnClickSlotAni;

    /// <summary>The mails in display order, as the last redraw laid them out.</summary>
    public readonly List<MailData> mails = new();

    /// <summary>The cells the list made, in the order it made them.</summary>
    public readonly List<MailSlot> cells = new();

    private ForegroundManager? _foreground;

    private static Game.Lobby.MainScene? Lobby => GX.gd.GetMainSceneComponent() as Game.Lobby.MainScene;

    private bool _watching;

    protected override void OnEnable()
    {
        if (!_watching)
        {
            _watching = true;
            ZIRizoVozoror.Instance.RequestFailed += OnRequestFailed;
        }

        base.OnEnable();
        UIText.SetKey(lb_title_text, "#ui_post_001");
        UIText.SetKey(lb_All_Get_text, "#ui_post_004");
        UIText.SetKey(lb_No_Mail_text, "#ui_post_003");
        closeCallBack = OnClickClose;
        InitList();

        MailAllAni = false;
        obj_sview_root?.SetActive(false);
        obj_empty?.SetActive(false);
        // The count of the last showing would stand over the hidden list until the reply brings this one's.
        UIText.Set(lb_total_count, string.Empty);
        BHRecvManager.Instance.callback_mail_get_user_maillist = CallbackGetMailList;
        ZIRizoVozoror.Instance.BHMailGetUserMailList();
        anim?.Open();
    }

    /// <summary>The list's one-time set-up: its cells, made by this mailbox.</summary>
    internal void InitList()
    {
        if (!bInit && grid_mail_slots is { } grid)
        {
            bInit = true;
            grid.InitData(MakeCell);
            grid.ClearItem(false);
        }
    }

    public void CallbackGetMailList(T_WEB_MAIL_GET_USER_MAILLIST reply)
    {
        if (reply.tbl_user_mail_list is { } list)
        {
            GX.pd.SetUserMailList_at_first(list);
        }

        SortByDate();
        obj_sview_root?.SetActive(true);
        RefreshUI();
    }

    /// <summary>Latest expiry first by the ordinal order of the date texts, mails without expiry last; equal dates keep their order.</summary>
    public static void SortByDate(PersistData pd)
    {
        var sorted = pd.dicServerMailList.Values
            .OrderBy(m => m.date == NoExpiry)
            .ThenByDescending(m => m.date ?? string.Empty, StringComparer.Ordinal)
            .ToList();
        pd.dicServerMailList.Clear();
        foreach (var mail in sorted)
        {
            pd.dicServerMailList[mail.mail_uid] = mail;
        }
    }

    public void SortByDate() => SortByDate(GX.pd);

    public int GetMailTotalCount() => GX.pd.dicServerMailList.Count;

    public int GetItemCount(Func<string, bool> test) => GX.pd.dicServerMailList.Values.Count(m => test(m.itemType ?? string.Empty));

    protected override void OnDestroy()
    {
        if (_watching)
        {
            ZIRizoVozoror.Instance.RequestFailed -= OnRequestFailed;
        }

        base.OnDestroy();
    }

    // A single claim the server refused (its error shown by the common path) gives its row back
    // and lets every claim answer again; a claim-all run stalls instead, as closing then claims the rest.
    private void OnRequestFailed(RequestFailure failure)
    {
        if (!MailAllAni && IsOnClickSlotAni && SceneObject.ActiveInHierarchy && failure.Url.EndsWith("BHMail/RewardMail", StringComparison.Ordinal))
        {
            RefreshReuseSlotsMail();
        }
    }

    public void RefreshUI()
    {
        obj_empty?.SetActive(GetMailTotalCount() == 0);
        UIText.Set(lb_total_count, UIText.Get("#ui_post_002") + string.Format(CultureInfo.InvariantCulture, " x{0}", GetMailTotalCount()));
        RefreshReuseSlotsMail();
        grid_mail_slots?.m_ReuseScrollView?.ResetPosition();
        NoticeManager.Instance.RefreshNoti(NoticeDot.Post);
    }

    public void RefreshReuseSlotsMail()
    {
        mails.Clear();
        mails.AddRange(GX.pd.dicServerMailList.Values);
        if (grid_mail_slots is { } grid)
        {
            grid.ClearItem(false);
            foreach (var _ in mails)
            {
                grid.AddItem(new ReuseCellData(), false);
            }

            grid.UpdateAllCellData();
        }

        if (!MailAllAni)
        {
            return;
        }

        if (GetMailTotalCount() == 0)
        {
            MailAllAni = false;
        }
        else
        {
            firstslot?.OnAllMail();
        }
    }

    public void OnUpdatReuseSlotMail(MailSlot slot, int index)
    {
        IsOnClickSlotAni = false;
        slot.SetData(this, index >= 0 && index < mails.Count ? mails[index] : null);
        if (!Isfirstslot)
        {
            firstslot = slot;
            Isfirstslot = true;
        }
    }

    public void OnClickMailSlot(MailData mail)
    {
        if (!CanClaim(mail))
        {
            return;
        }

        BHRecvManager.Instance.callback_mail_reward_mail = CallbackGetMail;
        ZIRizoVozoror.Instance.BHMailRewardMail(mail.mail_uid);
    }

    /// <summary>
    /// Whether a claim of this mail may be sent now: not while a request is in flight, and only with
    /// room for what it brings (else the ticker says which store is full). A row asks before it
    /// plays its claim, so a refused claim leaves the row and the buttons as they were.
    /// </summary>
    public bool CanClaim(MailData mail)
    {
        if (GX.gd.IsConnecting())
        {
            return false;
        }

        string item = mail.itemType ?? string.Empty;
        return IsEnoughSpaceAndShowMessage(Starts(item, "equip") ? 1 : 0, Starts(item, "friend") ? 1 : 0, Starts(item, "box") ? 1 : 0);
    }

    public bool IsEnoughSpaceAndShowMessage(int equip_count, int friend_count, int box_count)
    {
        var pd = GX.pd;
        string? lack = equip_count >= 1 && !pd.IsEnoughEquipmentSpace(equip_count) ? "TXT_LACK_EQUIP_INVEN"
            : friend_count >= 1 && !pd.IsEnoughFriendSpace(friend_count) ? "TXT_LACK_FRIEND_INVEN"
            : box_count >= 1 && !pd.IsEnoughBoxSpace(box_count) ? "TXT_LACK_BOX_INVEN"
            : null;
        if (lack is null)
        {
            return true;
        }

        GX.gd.ShowLineMsg(lack);
        return false;
    }

    public void CallbackGetMail(T_WEB_MAIL_REWARD_MAIL reply)
    {
        var pd = GX.pd;
        pd.SetUserGoodsData(reply.goods_data);
        pd.dicServerMailList.Remove(reply.request_mail_uid);
        pd.nNewMailCount = GetMailTotalCount();
        Isfirstslot = false;
        RefreshUI();
        Lobby?.SetTopData();
        GX.gd.ShowLineMsg("TXT_TAKE_REWARD");
    }

    public void OnClickReceiveAll()
    {
        if (GX.gd.IsConnecting() || GetMailTotalCount() == 0 || MailAllAni)
        {
            return;
        }

        if (!IsEnoughSpaceAndShowMessage(GetItemCount(i => Starts(i, "equip")), GetItemCount(i => Starts(i, "friend")), GetItemCount(i => Starts(i, "box"))))
        {
            return;
        }

        MailAllAni = true;
        firstslot?.OnAllMail();
    }

    public override void OnClickClose()
    {
        if (MailAllAni)
        {
            BHRecvManager.Instance.callback_mail_reward_mail_all = CallbackMaillAll;
            ZIRizoVozoror.Instance.BHMailRewardMailAll();
            return;
        }

        RefreshLobby();
        closeCallBack = null;
        if (anim is not null)
        {
            anim.Close();
        }
        else
        {
            PopStack.CloseAt(this);
        }
    }

    public void CallbackMaillAll(T_WEB_MAIL_REWARD_MAIL_ALL? reply)
    {
        if (reply?.goods_data is not { } goods)
        {
            return;
        }

        var pd = GX.pd;
        pd.SetUserGoodsData(goods);
        dicRecvAllAddGoods.Clear();
        if (goods.client_goods_data?.add_goods is not { } added)
        {
            return;
        }

        long total = 0;
        foreach (string? entry in added)
        {
            string type = GoodsType(entry);
            if (entry is null || !GX.gd.dicMatInfoDB.ContainsKey(type))
            {
                continue;
            }

            long.TryParse(pd.GetGoodsValue(entry), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value);
            total += value;
            dicRecvAllAddGoods[type] = dicRecvAllAddGoods.GetValueOrDefault(type) + value;
        }

        bool first = true;
        foreach (var (type, amount) in dicRecvAllAddGoods)
        {
            FlyIn(type, spr_Close, IconsOf(amount, total), blingEff: first);
            first = false;
        }

        pd.dicServerMailList.Clear();
        pd.nNewMailCount = 0;
        RefreshUI();
        Lobby?.SetTopData();
        GX.gd.ShowLineMsg("TXT_ALL_MAIL_GET");
        MailAllAni = false;
        OnClickClose();
    }

    /// <summary>A material's share of the claim-all icons; one when the total is not above 0, so no division by nothing.</summary>
    public static int IconsOf(long amount, long total) =>
        total <= 0 ? 1 : Math.Max(1, (int)Math.Truncate((double)amount / total * ClaimAllIcons));

    /// <summary>The goods type of a reward: its first ":"-part.</summary>
    public static string GoodsType(string? item)
    {
        string text = item ?? string.Empty;
        int colon = text.IndexOf(':', StringComparison.Ordinal);
        return colon < 0 ? text : text[..colon];
    }

    /// <summary>Flies goods icons from a widget to the lobby's counters, with the sound.</summary>
    internal void FlyIn(string type, Widget? from, int count, bool blingEff)
    {
        _foreground ??= SceneObject.World.Scenes.FindObjectOfType<ForegroundManager>();
        _foreground?.ShowRewardEffect(type, from?.Transform.Position ?? Vector3.Zero, count, blingEff, playSound: true);
    }

    private static bool Starts(string item, string kind) => item.StartsWith(kind, StringComparison.OrdinalIgnoreCase);
}
