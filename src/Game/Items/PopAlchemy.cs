using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Items;

/// <summary>
/// The three alchemy panels. Sub-slots the VIP rank reaches open one after another as the screen
/// opens; the sub-slot each panel shows when the screen closes becomes its id's selected one, by
/// one select request at a time.
/// </summary>
public sealed partial class PopAlchemy : PopBase
{
    /// <summary>The content index of alchemy for the content-unlock observers.</summary>
    public const int ContentIndex = 21;

    public const int Panels = 3;

    public Lobby.MainScene? lobby;
    public PopAnimCtrl? anim;
    public Transform? trf_contents;
    public Label? lb_title;
    public Label? lb_warning;
    public readonly SortedDictionary<int, int> dicAlchemySlotIndex_changed = new();
    public bool bAlchemySlotIndex_changed;
    public AlchemyDB? AutoOpenDB;
    public PopAlchemyOpenSlot? cPopAlchemyOpenSlot;
    public PopAlchemyOpenSlotResult? cPopAlchemyOpenSlotResult;
    public PopAlchemyExtraction? cPopAlchemyExtraction;
    public readonly List<SceneObject> Obj_Noti = new();

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    /// <summary>The panel of an alchemy id's position (0-based), the first three children of the contents.</summary>
    public PopAlchemySlot? Panel(int index) =>
        trf_contents is { } t && index < t.ChildCount ? t.GetChild(index).SceneObject.GetComponent<PopAlchemySlot>() : null;

    public void OpenUI()
    {
        SceneObject.SetActive(true);
        AutoVipOpen();
        FillPanels();
        anim?.Open();
        closeCallBack = OnClickClose;
        OpenManager.Instance.UpdateUI(ContentIndex, 0);
        SetNoti();
        UIText.SetKey(lb_title, "#ui_alchemy_007");
        UIText.SetKey(lb_warning, "TXT_WARNING_ALCHEMY");
        lobby?.UIBtn_Interface?.SetGuideType("alchemy");
    }

    public override void Make()
    {
    }

    private void FillPanels()
    {
        for (int i = 0; i < Panels; i++)
        {
            if (Panel(i) is { } panel)
            {
                panel.cPopAlchemy = this;
                panel.alchemy_id = i + 1;
                panel.OpendindexCheck();
                panel.RefreshUI();
            }
        }
    }

    /// <summary>Opens the first not-opened sub-slot whose automatic VIP rank the account reached; with none left, fills the panels again.</summary>
    public void AutoVipOpen()
    {
        int rank = gd.GetCurrentVipRank();
        for (int id = 1; id <= Panels; id++)
        {
            for (int sub = 0; sub < PopAlchemySlot.SubSlots; sub++)
            {
                if (pd.GetAlchemyData(id, sub) is null && gd.GetAlchemyDB(id, sub) is { open_vip_rank: > 1 } row && row.open_vip_rank <= rank)
                {
                    AutoOpenDB = row;
                    BHRecvManager.Instance.callback_alchemy_open_slot = CallbackAutoOpenSlot;
                    ZIRizoVozoror.Instance.BHAlchemyAlchemyOpenSlot(id, sub);
                    return;
                }
            }
        }

        FillPanels();
    }

    public void CallbackAutoOpenSlot(T_WEB_ALCHEMY_OPEN_SLOT r)
    {
        pd.SetUserGoodsData(r.goods_data);
        pd.SetUserAlchemyList_update(r.tbl_user_alchemy_list);
        if (AutoOpenDB is { } row)
        {
            cPopAlchemyOpenSlotResult?.OpenUI(row.icon_id, row.alchemy_sub_id, this);
        }

        RefreshUI();
        lobby?.SetTopData();
    }

    /// <summary>Redraws the three panels.</summary>
    public void RefreshUI()
    {
        for (int i = 0; i < Panels; i++)
        {
            Panel(i)?.RefreshUI();
        }
    }

    /// <summary>Redraws the panel dots; true when any shows.</summary>
    public bool SetNoti()
    {
        bool any = false;
        for (int i = 0; i < Obj_Noti.Count; i++)
        {
            bool on = IsNoti(i + 1);
            Obj_Noti[i].SetActive(on);
            any |= on;
        }

        return any;
    }

    /// <summary>The lobby's alchemy dot: any panel's dot.</summary>
    public static bool IsAnyNoti()
    {
        for (int id = 1; id <= Panels; id++)
        {
            if (IsNoti(id))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Opens the extraction into an opened sub-slot.</summary>
    public void OpenExtraction(int alchemy_id, int alchemy_sub_id) => cPopAlchemyExtraction?.OpenUI(alchemy_id, alchemy_sub_id, lobby);

    /// <summary>An alchemy id's dot: a ready set of its grade and the price of an extraction held.</summary>
    public static bool IsNoti(int alchemy_id) =>
        NoticeManager.Instance.isNotiOptionOn
        && PopAlchemyExtraction.CheckNoti(alchemy_id + 1) != 0
        && gd.GetAlchemyDB(alchemy_id, 0) is { } row
        && pd.IsEnoughMoney(row.cost_type, row.cost_value);

    /// <summary>Collects the panels that moved to another opened sub-slot and commits them one at a time.</summary>
    public override void OnClickClose()
    {
        dicAlchemySlotIndex_changed.Clear();
        for (int id = 1; id <= Panels; id++)
        {
            if (Panel(id - 1) is { } panel && panel.alchemy_sub_id != pd.GetAlchemySubId(id) && pd.GetAlchemyData(id, panel.alchemy_sub_id) is not null)
            {
                dicAlchemySlotIndex_changed[id] = panel.alchemy_sub_id;
                bAlchemySlotIndex_changed = true;
            }
        }

        CheckAlchemySlotIndex();
    }

    public void CheckAlchemySlotIndex()
    {
        if (dicAlchemySlotIndex_changed.Count > 0)
        {
            var (id, sub) = dicAlchemySlotIndex_changed.First();
            dicAlchemySlotIndex_changed.Remove(id);
            BHRecvManager.Instance.callback_alchemy_select_slot = Callback_alchemy_select_slot;
            ZIRizoVozoror.Instance.BHAlchemyAlchemySelectSlot(id, sub);
            return;
        }

        if (bAlchemySlotIndex_changed)
        {
            bAlchemySlotIndex_changed = false;
            pd.CalcPveStatOption();
        }

        if (lobby is not null)
        {
            BHRecvManager.Instance.callback_account_refresh_lobby = lobby.CallbackRefreshLobby;
            ZIRizoVozoror.Instance.BHAccountRefreshLobby();
        }

        closeCallBack = null;
        PopStack.CloseAnimated(this, anim);
    }

    public void Callback_alchemy_select_slot(T_WEB_ALCHEMY_SELECT_SLOT r)
    {
        pd.SetUserAlchemyList_update(r.tbl_user_alchemy_list);
        CheckAlchemySlotIndex();
    }

    internal static void Ticker(string text) => gd.GetLineMsg()?.SetMsg(text, 1f, 0f);
}
