/*
 * Shows one event's recipes and carries a craft from click to reward. OpenUI collects the rows
 * belonging to the event, sizes the grid, and lets OnUpdateSlot bind cells to listEventMakeDB by
 * index. A buy click stores the recipe in cMakeDB and opens the confirmation popup, whose yes
 * passes a count to OnClickEventBuy_Yes. That method sends the request only if Refusal finds no
 * objection, and the reply updates goods and event data before the view is redrawn.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events;

/// <summary>
/// The crafting event: the event's recipes in a list of at least six rows, each turning owned goods
/// into a reward through the confirmation popup; the checks run again before the one request.
/// </summary>
public sealed partial class EventContents_Make : Component
{
    public const int MIN_SLOT_COUNT = 6;
    /// <summary>
    /// The background hangs from its top edge at Y 240, so a height of 432 ends it at -192 and
    /// leaves the owned goods at Y -216 below it.
    /// </summary>
    public const float HeightWithOwn = 432f, HeightBare = 480f;

    public PopEvent? cPopEvent;
    public UIReuseGrid? grid_eventMake;
    public RewardItemSlot? Cost_Own;

    /// <summary>The owned goods' name and count beside their picture.</summary>
    public Label? lb_own;
    public SpriteWidget? spr_bg;
    public SceneObject? obj_scrollBar;
    public EventManagerDB? cEventDB;
    public readonly List<EventMakeDB> listEventMakeDB = [];
    public bool isInit;
    /// <summary>
    /// The recipe awaiting confirmation, kept here because the popup's yes hands back only a count.
    /// </summary>
    public EventMakeDB? cMakeDB;

    public bool IsShown => SceneObject.ActiveSelf;

    public void OpenUI(EventManagerDB? db)
    {
        // The grid gets its cell factory once; later openings only replace its items.
        if (!isInit && grid_eventMake is { } g)
        {
            isInit = true;
            g.InitData(MakeCell);
        }

        cEventDB = db;
        if (db is null)
        {
            return;
        }

        listEventMakeDB.Clear();
        foreach (var (key, row) in GX.gd.dicEventMakeDB)
        {
            // The first non-empty part of the key names the event, so a key such as "7/2" belongs
            // to event "7".
            if (key.Split('/', StringSplitOptions.RemoveEmptyEntries) is [var first, ..] && first == db.id)
            {
                listEventMakeDB.Add(row);
            }
        }

        if (grid_eventMake is { } grid)
        {
            grid.ClearItem(false);
            // Three recipes still make six cells, the last three empty; nine recipes make nine
            // cells.
            for (int i = 0; i < Math.Max(MIN_SLOT_COUNT, listEventMakeDB.Count); i++)
            {
                grid.AddItem(new ReuseCellData(), false);
            }

            grid.m_ReuseScrollView?.ResetPosition();
        }

        obj_scrollBar?.SetActive(listEventMakeDB.Count != MIN_SLOT_COUNT);
        // Must come before RefreshUI, which shows the owned goods only when IsShown is true.
        SceneObject.SetActive(true);
        RefreshUI();
    }

    public void RefreshUI()
    {
        grid_eventMake?.UpdateAllCellData();
        bool own = IsShown && cEventDB is { } db && !EventText.IsNone(db.own_mat_ui);
        Cost_Own?.SceneObject.SetActive(own);
        if (own)
        {
            long owned = GX.pd.GetOwnMoney(cEventDB!.own_mat_ui);
            Cost_Own!.SetData(cEventDB.own_mat_ui, owned);
            // SetData comes first and the name is then read from the cell's own label. Both of its
            // labels are hidden because lb_own shows name and count together, such as "name x
            // 1,234,567".
            string name = Cost_Own.lb_name?.Text ?? string.Empty;
            UiKit.SetActive(Cost_Own.lb_name, false);
            UiKit.SetActive(Cost_Own.lb_count, false);
            UIText.Set(lb_own, string.Format(CultureInfo.InvariantCulture, "{0} x {1:N0}", name, owned));
        }

        if (spr_bg is not null)
        {
            spr_bg.Height = own ? HeightWithOwn : HeightBare;
        }
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        Cost_Own?.SceneObject.SetActive(false);
        if (spr_bg is not null)
        {
            spr_bg.Height = HeightBare;
        }
    }

    /// <summary>
    /// Indexes past the recipes are the padding cells and receive null.
    /// </summary>
    public void OnUpdateSlot(SlotEventMake slot, int index) =>
        slot.SetData(index >= 0 && index < listEventMakeDB.Count ? listEventMakeDB[index] : null);

    public void OnClickEventBuy(EventMakeDB? makeDB)
    {
        if (makeDB is null || cPopEvent?.cPopEventBuy is not { } ask)
        {
            return;
        }

        cMakeDB = makeDB;
        ask.OpenUI(makeDB)?.SetAction_OnClickYes(OnClickEventBuy_Yes);
    }

    /// <summary>The confirmed count: the avatar, the cap and each cost checked in order, the first failing one a ticker; else the request.</summary>
    public void OnClickEventBuy_Yes(int makeCount)
    {
        if (cMakeDB is not { } row)
        {
            return;
        }

        // A count of zero or less is treated as one craft.
        int count = Math.Max(1, makeCount);
        if (Refusal(row, count) is { } refused)
        {
            GX.gd.ShowLineMsg(refused);
            return;
        }

        // Registered before sending, so the handler is in place for the reply.
        BHRecvManager.Instance.callback_event_make_event_reward = CallbackEventMakeEventReward;
        ZIRizoVozoror.Instance.BHEventMakeEventReward(row.event_key, row.make_id, count);
    }

    /// <summary>The ticker key that refuses <paramref name="count"/> crafts of the recipe, or null when they may be sent.</summary>
    public static string? Refusal(EventMakeDB row, int count)
    {
        var pd = GX.pd;
        string reward = row.reward_type ?? string.Empty;
        // An avatar is refused only when already owned and skips the cap test, as equipment does.
        // Other rewards are held to their goods cap.
        if (reward.Contains(RewardItemSlot.AvatarMark, StringComparison.Ordinal))
        {
            if (reward.Split(':') is [_, var avatar] && pd.IsOwnAvatar(avatar))
            {
                return "TXT_OWN_MAX";
            }
        }
        else if (!reward.Contains(RewardItemSlot.EquipMark, StringComparison.Ordinal) && IsOverCap(row, count))
        {
            return "TXT_MAX_MAKE";
        }

        for (int i = 0; i < row.cost_type.Length; i++)
        {
            // A cost of 30 for 4 crafts needs 120, so 119 owned is refused and 120 passes. Unused
            // cost entries are skipped.
            if (!EventText.IsNone(row.cost_type[i]) && pd.GetOwnMoney(row.cost_type[i]) < count * row.cost_value[i])
            {
                return "TXT_LACK_MONEY";
            }
        }

        return null;
    }

    /// <summary>Whether <paramref name="count"/> crafts would take the reward past its goods cap (0 for goods without a material row).</summary>
    public static bool IsOverCap(EventMakeDB row, long count) =>
        GX.pd.GetOwnMoney(row.reward_type) + (row.reward_value * count) > GX.gd.GetMaxMoney(row.reward_type);

    public void CallbackEventMakeEventReward(T_WEB_EVENT_MAKE_EVENT_REWARD RDATA)
    {
        var pd = GX.pd;
        // Goods and event data are stored first, because the lobby's top bar and RefreshUI are
        // redrawn afterwards.
        pd.SetUserGoodsData(RDATA.goods_data);
        pd.SetUserEvent(RDATA.tbl_user_event_list);
        if (cPopEvent?.main is { } lobby)
        {
            lobby.SetTopData();
            lobby.OpenRewardType(RDATA.goods_data?.client_goods_data?.add_goods ?? [], bShowUnlock: false, null);
        }

        RefreshUI();
    }
}
