/*
 * Runs the event window from request to close. OpenUI lists the table's active events and asks the
 * server for the account's states; CallbackEventGetUserEvent drops the ended ones, selects the
 * first left and shows the popup. RefreshUI then opens the content that fits the selected event's
 * type and starts the countdown, which Update redraws while bTime is set. A click on another row
 * changes currentEventManagerDB and goes through RefreshUI again. Cells find their event by index
 * in listEventDB.
 */
using Engine.Audio;
using Engine.UI;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.Startup;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events;

/// <summary>
/// The event mini-games: the list of active events the account has not seen end, and the contents
/// of the one selected (crafting, rock-paper-scissors or the spinner), with the end countdown. It
/// shows only once the server's event states arrive with at least one event left.
/// </summary>
public sealed partial class PopEvent : PopSubBase
{
    /// <summary>
    /// Matched against event_type in RefreshUI, case included; an event of another type gets its
    /// title and row but opens no content.
    /// </summary>
    public const string MakeType = "make", RpsType = "RPS", SpinnerType = "spinner";

    /// <summary>Rows the list shows without scrolling.</summary>
    public const int VisibleRows = 6;

    public MainScene? main;
    public PopAnimCtrl? anim;
    public Label? lb_title;
    public EventContents_Spinner? cEventSpinner;
    public EventContents_Make? cEventMake;
    public EventContents_RSP? cEventRSP;
    public UIReuseGrid? grid_list;
    public AudioClip? snd_slot;
    public PopEventBuy? cPopEventBuy;
    public readonly List<EventManagerDB> listEventDB = [];
    public EventManagerDB? currentEventManagerDB;
    /// <summary>
    /// Set once the grid has its cell maker and its rows, so later openings do not add the rows a
    /// second time.
    /// </summary>
    public bool isInit;
    public Label? lb_EventTime;
    public bool bTime;

    /// <summary>Times another event was selected (the selection sound's plays).</summary>
    public int slotSounds;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void OpenUI()
    {
        ListEvents();
        // Registered before the request goes out, so the handler is in place when the reply comes.
        BHRecvManager.Instance.callback_event_get_user_event = CallbackEventGetUserEvent;
        ZIRizoVozoror.Instance.BHEventGetUserEvent();
        if (!isInit && grid_list is { } grid)
        {
            isInit = true;
            grid.InitData(MakeCell);
            grid.ClearItem(false);
            // One item per active event, counted before the reply has removed the ended ones.
            foreach (var _ in listEventDB)
            {
                grid.AddItem(new ReuseCellData(), false);
            }

            if (grid.m_ReuseScrollView is { } view)
            {
                // Six rows fit, so scrolling is enabled from seven on.
                view.Enabled = listEventDB.Count > VisibleRows;
            }
        }
    }

    /// <summary>Every active event of the table, in its order.</summary>
    public void ListEvents()
    {
        // Refilled at each opening, so events removed by an earlier reply are back in the list
        // until the new reply is checked.
        listEventDB.Clear();
        foreach (var e in GX.gd.dicEventManagerDB.Values)
        {
            if (e.active_flag)
            {
                listEventDB.Add(e);
            }
        }
    }

    public void CallbackEventGetUserEvent(T_WEB_EVENT_GET_USER_EVENT RDATA)
    {
        var pd = GX.pd;
        if (RDATA.tbl_user_event_list is { } list)
        {
            // A reply without a list leaves the states already held in place, and the loop below
            // checks those.
            pd.InitUserEvent(list);
        }

        long now = MgrTime.Instance.GetCurrentTime();
        foreach (var state in pd.dicUserEvent.Values)
        {
            // A permanent event stays whatever its end says, and so does an event without a state.
            // The comparison is strict: one that ends exactly now is kept.
            if (state.permanent_flag != 1 && state.end_datetime < now)
            {
                listEventDB.RemoveAll(e => e.id == state.event_id);
            }
        }

        if (listEventDB.Count == 0)
        {
            // With no event left the popup is not shown, and the selection is not touched.
            return;
        }

        currentEventManagerDB = listEventDB[0];
        HideContents();
        SceneObject.SetActive(true);
        closeCallBack = CallbackClose;
        anim?.Open();
        RefreshUI();
    }

    public void RefreshUI()
    {
        UIText.Set(lb_title, currentEventManagerDB is { } db ? UIText.Get(db.name) : string.Empty);
        // Redraws the cells too, since the selected mark has to move with currentEventManagerDB.
        grid_list?.UpdateAllCellData();
        switch (currentEventManagerDB?.event_type)
        {
            case SpinnerType:
                cEventSpinner?.OpenUI(currentEventManagerDB);
                break;
            case MakeType:
                cEventMake?.OpenUI(currentEventManagerDB);
                break;
            case RpsType:
                cEventRSP?.OpenUI(currentEventManagerDB);
                break;
        }

        // Reset first, so a countdown running for the previous event does not carry over to one
        // that is permanent, has no state or has no time left.
        bTime = false;
        UiKit.SetActive(lb_EventTime, false);
        if (GX.pd.GetEventData(currentEventManagerDB?.id) is { permanent_flag: not 1 } state && state.end_datetime - MgrTime.Instance.GetCurrentTime() > 0)
        {
            UiKit.SetActive(lb_EventTime, true);
            bTime = true;
            DrawCountdown();
        }
    }

    protected override void Update()
    {
        if (bTime)
        {
            DrawCountdown();
        }
    }

    // The end's countdown; past the end it stops and closes the top popup (a child over this one first).
    private void DrawCountdown()
    {
        if (GX.pd.GetEventData(currentEventManagerDB?.id) is not { } state)
        {
            bTime = false;
            return;
        }

        long remaining = state.end_datetime - MgrTime.Instance.GetCurrentTime();
        if (remaining < 0)
        {
            // Cleared before the close, so Update does not ask for another close on the next
            // frame.
            bTime = false;
            PopStack.Close();
            return;
        }

        UIText.Set(lb_EventTime, EventText.TimeLeft(remaining));
    }

    public void OnClickSlot_EventList(EventManagerDB? eventDB)
    {
        // An empty row or the one already selected changes nothing, so the open content is not
        // opened again.
        if (eventDB is null || eventDB == currentEventManagerDB)
        {
            return;
        }

        slotSounds++;
        if (snd_slot is not null)
        {
            GX.pd.PlaySound(snd_slot);
        }

        // RefreshUI opens the new content without hiding the old one, so the contents are hidden
        // first.
        HideContents();
        currentEventManagerDB = eventDB;
        RefreshUI();
    }

    public bool IsSelected_EventListSlot(EventManagerDB? eventDB) => eventDB is not null && eventDB == currentEventManagerDB;

    /// <summary>
    /// An index past the list gives the cell null. With 8 events at the first opening and 2 dropped
    /// by the reply, the grid still has 8 items, and indexes 6 and 7 come out empty.
    /// </summary>
    public void OnUpdateEventListSlot(SlotEventList slot, int cell_index) =>
        slot.SetData(cell_index >= 0 && cell_index < listEventDB.Count ? listEventDB[cell_index] : null);

    /// <summary>The close button and the back key: refused while the wheel turns; else the lobby is refreshed and the hero goes home.</summary>
    public void CallbackClose()
    {
        if (cEventSpinner is { } spinner && spinner.IsLock())
        {
            return;
        }

        if (main is { } lobby)
        {
            lobby.RefreshLobby();
            lobby.SetHeroPosition(E_HeroPosition.MAIN);
            lobby.cHeroPlay?.SceneObject.SetActive(true);
            lobby.cHeroPlay?.Play(Visuals.PuppetFigure.Idle);
        }

        bTime = false;
        HideContents();
        PopStack.CloseAnimated(this, anim);
    }

    /// <summary>
    /// Acts on the top of the stack, not on this popup by name; CallbackClose is what this popup
    /// sets as its own close step.
    /// </summary>
    public void OnClickClose() => PopStack.Close();

    private void HideContents()
    {
        cEventSpinner?.Hide();
        cEventMake?.Hide();
        cEventRSP?.Hide();
    }
}
