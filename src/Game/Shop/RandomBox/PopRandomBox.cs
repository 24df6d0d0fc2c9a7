using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.Startup;
using Game.UI;

namespace Game.Shop.RandomBox;

/// <summary>
/// The random box catalogue: tabs of equipment, companion and avatar boxes, each box at the highest
/// level the cleared zones unlock, and the time sale the server lists, one page per box with its
/// countdown. It stays hidden until the time-sale list has answered; then it opens on a running
/// sale, else on the equipment tab.
/// </summary>
[LobbyPopup(E_PopupState.POP_RANDOMBOX)]
public sealed partial class PopRandomBox : PopBase, ILobbyStartPopup
{
    /// <summary>The row-selecting names of the tabs, by <see cref="RandomBoxType"/>; the event tab selects by coin.</summary>
    public static readonly IReadOnlyList<string> TabNames = ["equip", "friend", "avatar", "goods", "time"];

    /// <summary>The tab captions, by <see cref="RandomBoxType"/>.</summary>
    public static readonly IReadOnlyList<string> TabKeys = ["#ui_randombox_004", "#ui_randombox_005", "#matinfo_desc3_011", "#ui_randombox_007", "#ui_randombox_010"];

    public RandomBoxType BoxType;
    public string typename = string.Empty;
    public bool bOpen;
    public bool isTimeSale;
    public int i_timesale_page = 1;
    public int i_timesale_Maxpage = 1;
    public long l_Timesale_endTime;
    public RandomBoxDB? cTimesaleDB;
    public readonly List<string> listBoxid = new();
    public float itemAnimTime = 0.3f;
    public bool init;

    public PopAnimCtrl? anim;
    public Toggle?[] toggles_tab = new Toggle?[5];
    public SpriteWidget?[] spr_RightBtn = new SpriteWidget?[5];
    public Label?[] lb_RightBtnname = new Label?[5];
    public SceneObject?[] obj_Type = new SceneObject?[5];
    public Label?[] lb_Money = new Label?[3];
    public SceneObject?[] obj_Free_Noti = new SceneObject?[3];
    public SceneObject? obj_timesale, obj_mainPop, obj_blockTogglePanel;
    public Label? lb_Title, lb_rate, lb_timesale_name, lb_timesale_time, lb_timesale_page, lb_timesale_sale;
    public SceneObject? tr_timesale_type;
    public SlotRandomBoxItem? TimeSlot;
    public PopBuyRandomBox? cPopBuyRandomBox;
    public PopOpenRandomBox? cPopOpenRandomBox;
    public Game.Items.Choice.PopItemChoice? cPopItemChoice;
    public PopRandomboxInfo? cPopRandomboxInfo;

    // The known entries of the last time-sale list, in its order.
    private readonly List<(RandomBoxDB Row, long End)> _timeSales = new();

    private static GameData gd => GX.gd;

    private static PersistData pd => GX.pd;

    private MainScene? Lobby => main as MainScene;

    public enum RandomBoxType
    {
        e_Boxequip = 0,
        e_Boxfriend = 1,
        e_Boxavatar = 2,
        e_Boxevent = 3,
        e_Timesale = 4,
    }

    public override void Make()
    {
    }

    /// <summary>At lobby start: every tab off, then the equipment tab on.</summary>
    public void Init()
    {
        foreach (var toggle in toggles_tab)
        {
            toggle?.Set(false, notify: false);
        }

        toggles_tab[0]?.Set(true, notify: true);
    }

    protected override void OnEnable()
    {
        UIText.SetKey(lb_Title, "#ui_common_010");
        for (int i = 0; i < TabKeys.Count; i++)
        {
            UIText.SetKey(lb_RightBtnname[i], TabKeys[i]);
        }

        UIText.SetKey(lb_rate, "TXT_GET_RATE");
        InitItems();
        isTimeSale = false;
        bOpen = true;
        obj_mainPop?.SetActive(false);
        closeCallBack = CloseCallback;
        typename = string.Empty;
        i_timesale_page = 1;
        base.OnEnable();
        BHRecvManager.Instance.callback_randombox_get_event_randombox_list = CallbackGetEventList;
        ZIRizoVozoror.Instance.BHRandomBoxGetEventRandomBoxList();
        OpenManager.Instance.UpdateUI(MenuContent, OpenObserver.StatusOpen);
        Lobby?.UIBtn_Interface?.SetGuideType("randombox");
    }

    /// <summary>The lobby menu's entry of the random boxes among the opened contents.</summary>
    public const int MenuContent = 22;

    /// <summary>
    /// The time-sale list: only entries of known boxes whose sale has not ended on the server clock
    /// count as pages (an ended one would ask for the list again at every answer).
    /// </summary>
    public void CallbackGetEventList(T_WEB_RANDOM_BOX_GET_EVENT_RANDOMBOX_LIST rdata)
    {
        l_Timesale_endTime = 0;
        cTimesaleDB = null;
        RefreshSlot();
        RefreshUI();
        long now = MgrTime.Instance.GetCurrentTime();
        _timeSales.Clear();
        foreach (var entry in rdata.tbl_server_random_box_list ?? [])
        {
            if (entry is not null && gd.dicRandomBoxDB.TryGetValue(entry.randombox_id ?? string.Empty, out var row) && entry.end_datetime > now)
            {
                _timeSales.Add((row, entry.end_datetime));
            }
        }

        if (_timeSales.Count == 0)
        {
            obj_timesale?.SetActive(false);
            toggles_tab[4]?.Set(false, notify: false);
            bOpen = false;
            if (BoxType == RandomBoxType.e_Timesale)
            {
                toggles_tab[0]?.Set(true, notify: false);
            }

            OnclickSetEquip();
            return;
        }

        ShowTimeSalePage();
        if (gd.isTutor)
        {
            obj_timesale?.SetActive(false);
        }
        else
        {
            obj_timesale?.SetActive(true);
            if (bOpen)
            {
                toggles_tab[(int)BoxType]?.Set(false, notify: false);
                BoxType = RandomBoxType.e_Timesale;
                SetRightBtn();
                toggles_tab[4]?.Set(true, notify: false);
                typename = "time";
            }

            SetTimeSale(cTimesaleDB);
        }

        bOpen = false;
    }

    // The page's row and end; a page out of range shows page 1.
    private void ShowTimeSalePage()
    {
        i_timesale_Maxpage = _timeSales.Count;
        if (i_timesale_page > i_timesale_Maxpage || i_timesale_page < 1)
        {
            i_timesale_page = 1;
        }

        var (row, end) = _timeSales[i_timesale_page - 1];
        cTimesaleDB = row;
        l_Timesale_endTime = gd.isTutor ? 0 : end;
        UiKit.SetActive(lb_timesale_page, i_timesale_Maxpage >= 2);
        UIText.Set(lb_timesale_page, string.Format(CultureInfo.InvariantCulture, "({0}/{1})", i_timesale_page, i_timesale_Maxpage));
    }

    /// <summary>Fills the time-sale panel with a row and starts its countdown.</summary>
    public void SetTimeSale(RandomBoxDB? row)
    {
        if (row is null)
        {
            isTimeSale = false;
            return;
        }

        UIText.SetKey(lb_timesale_name, row.name);
        string mark = row.time_type.ToLowerInvariant();
        if (tr_timesale_type is { } marks && marks.Transform.ChildCount >= 2)
        {
            marks.Transform.GetChild(0).SceneObject.SetActive(mark == "chance_up");
            marks.Transform.GetChild(1).SceneObject.SetActive(mark == "sale");
        }

        UiKit.SetActive(lb_timesale_sale, mark == "sale");
        UIText.Set(lb_timesale_sale, row.time_desc);
        SetPreview(row);
        TimeSlot?.SetData(row, this);
        isTimeSale = l_Timesale_endTime > 0;
        ShowCountdown();
    }

    protected override void Update()
    {
        if (!isTimeSale)
        {
            return;
        }

        if (l_Timesale_endTime - MgrTime.Instance.GetCurrentTime() < 0)
        {
            isTimeSale = false;
            BHRecvManager.Instance.callback_randombox_get_event_randombox_list = CallbackGetEventList;
            ZIRizoVozoror.Instance.BHRandomBoxGetEventRandomBoxList();
            return;
        }

        ShowCountdown();
    }

    private void ShowCountdown() => ShowRemaining(lb_timesale_time, UIText.Get("#ui_post_006"), l_Timesale_endTime - MgrTime.Instance.GetCurrentTime());

    /// <summary>Whole hours (never folded into days), minutes and seconds.</summary>
    public static string Remaining(long seconds)
    {
        Span<char> text = stackalloc char[64];
        return new string(text[..WriteRemaining(text, seconds)]);
    }

    /// <summary>A countdown a space after its caption, written into the label without a new string, so a frame of it allocates nothing.</summary>
    public static void ShowRemaining(Label? label, string caption, long seconds)
    {
        if (label is null)
        {
            return;
        }

        int start = caption.Length + 1;
        Span<char> text = stackalloc char[start + 64];
        caption.AsSpan().CopyTo(text);
        text[caption.Length] = ' ';
        label.SetText(text[..(start + WriteRemaining(text[start..], seconds))]);
    }

    // "25h 1m 1s", with the hours' thousands grouped as "{0:n0}" would.
    private static int WriteRemaining(Span<char> text, long seconds)
    {
        var invariant = CultureInfo.InvariantCulture;
        int n = 0;
        (seconds / 3600).TryFormat(text, out int w, "n0", invariant);
        n += w;
        text[n++] = 'h';
        text[n++] = ' ';
        (seconds % 3600 / 60).TryFormat(text[n..], out w, "n0", invariant);
        n += w;
        text[n++] = 'm';
        text[n++] = ' ';
        (seconds % 3600 % 60).TryFormat(text[n..], out w, "n0", invariant);
        n += w;
        text[n++] = 's';
        return n;
    }

    public void OnclickTimeNextPage() => TurnPage(i_timesale_page + 1 > i_timesale_Maxpage ? 1 : i_timesale_page + 1);

    public void OnclickTimePrevPage() => TurnPage(i_timesale_page - 1 < 1 ? 1 : i_timesale_page - 1);

    private void TurnPage(int page)
    {
        if (_timeSales.Count == 0)
        {
            return;
        }

        i_timesale_page = page;
        ShowTimeSalePage();
        SetTimeSale(cTimesaleDB);
    }

    /// <summary>Tab buttons and the entry animation; the first answer also opens the panel.</summary>
    public void RefreshUI()
    {
        if (bOpen)
        {
            OpenUI();
        }

        SetRightBtn();
        ItemAnimation();
    }

    public void OpenUI()
    {
        anim?.Open();
        obj_mainPop?.SetActive(true);
        Lobby?.interfaceAnim?.SetActiveAll(false);
        i_timesale_page = 1;
        SetTopData();
        if (cTimesaleDB is not null)
        {
            SetTimeSale(cTimesaleDB);
        }

        RaiseSky();
    }

    public void SetTopData()
    {
        string[] goods = ["oracle", "immortal_coin", "user_tamble_point"];
        for (int i = 0; i < lb_Money.Length; i++)
        {
            UIText.Set(lb_Money[i], string.Format(CultureInfo.InvariantCulture, "{0:n0}", pd.GetOwnMoney(goods[i])));
        }
    }

    public void SetRightBtn()
    {
        for (int i = 0; i < spr_RightBtn.Length; i++)
        {
            bool current = i == (int)BoxType;
            if (spr_RightBtn[i] is { } face)
            {
                face.Color = GameData.ToColor(current ? 0x876060FFu : 0xFFFFFFFFu);
            }

            if (lb_RightBtnname[i] is { } label)
            {
                label.Color = GameData.ToColor(current ? 0xFFE36FFFu : 0xFFFFFFFFu);
                label.EffectColor = GameData.ToColor(current ? 0x855000FFu : 0x383838FFu);
            }

            obj_Type[i]?.SetActive(current);
        }

        obj_Pos?.SetActive(false);
        Lobby?.SetHeroPosition(E_HeroPosition.MAIN);
    }

    public void OnclickSetEquip()
    {
        if (toggles_tab[0] is not { Value: true } || (bOpen && BoxType == RandomBoxType.e_Boxequip))
        {
            return;
        }

        BoxType = RandomBoxType.e_Boxequip;
        typename = "equip";
        RefreshSlot();
        RefreshUI();
    }

    public void OnclickSetFriend() => SetLevelTab(1, RandomBoxType.e_Boxfriend);

    public void OnclickSetAvatar() => SetLevelTab(2, RandomBoxType.e_Boxavatar);

    /// <summary>The event-coin tab: the coins and the chosen coin's boxes.</summary>
    public void OnclickSetEvent()
    {
        if (TabMayChange(3, RandomBoxType.e_Boxevent))
        {
            BoxType = RandomBoxType.e_Boxevent;
            RefreshEvent();
            RefreshUI();
        }
    }

    public void OnclickSetTimeSale()
    {
        if (!TabMayChange(4, RandomBoxType.e_Timesale))
        {
            return;
        }

        BoxType = RandomBoxType.e_Timesale;
        typename = "time";
        RefreshUI();
        SetTimeSale(cTimesaleDB);
    }

    private void SetLevelTab(int tab, RandomBoxType type)
    {
        if (!TabMayChange(tab, type))
        {
            return;
        }

        BoxType = type;
        typename = TabNames[tab];
        RefreshSlot();
        RefreshUI();
    }

    private bool TabMayChange(int tab, RandomBoxType type) => !gd.IsConnecting() && toggles_tab[tab] is { Value: true } && BoxType != type;

    /// <summary>Places each offered box of the current tab once, in table order, at its shown level.</summary>
    public void RefreshSlot()
    {
        if (string.IsNullOrEmpty(typename))
        {
            return;
        }

        listBoxid.Clear();
        int index = 0;
        foreach (var row in gd.dicRandomBoxDB.Values)
        {
            if (row.tab_type != typename || row.active_state != 1 || listBoxid.Contains(row.request_id))
            {
                continue;
            }

            listBoxid.Add(row.request_id);
            index += isRandomboxDB(row.request_id, index);
        }
    }

    /// <summary>Shows a box in cell <paramref name="index"/> of the current tab at its level; 1 when placed.</summary>
    public int isRandomboxDB(string RandomboxID, int index)
    {
        if (Cell((int)BoxType, index) is not { } cell)
        {
            return 0;
        }

        var shown = RandomBoxLevels.Shown(level => gd.GetRandomBoxDB(RandomboxID, level), pd.IsClearZone);
        if (shown is null)
        {
            return 0;
        }

        cell.SetData(shown, this);
        return 1;
    }

    /// <summary>The cell at a place of a tab's container; none past its cells.</summary>
    public SlotRandomBoxItem? Cell(int tab, int index) =>
        obj_Type[tab] is { } container && index < container.Transform.ChildCount
            ? container.Transform.GetChild(index).SceneObject.GetComponent<SlotRandomBoxItem>()
            : null;

    public void SetNotiOnOff(int itype, bool bSwitch)
    {
        if (itype >= 0 && itype < obj_Free_Noti.Length)
        {
            obj_Free_Noti[itype]?.SetActive(bSwitch);
        }
    }

    public void CloseCallback()
    {
        closeCallBack = null;
        HeroToMain();
        DestroyUnit();
        PopStack.CloseAnimated(this, anim);
        Lobby?.interfaceAnim?.SetActiveAll(true);
        LowerSky();
    }
}
