using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;

namespace Game.Shop.RandomBox;

// The event-coin tab: a button per coin, and the boxes priced in the chosen coin.
public sealed partial class PopRandomBox
{
    public string? currEventCostType;
    public Transform? tr_eventcoin, tr_eventslot;
    public Transform? trEventMoneyList;

    /// <summary>The cells shown for <paramref name="filled"/> boxes: 6 up to six, else the next multiple of 3.</summary>
    public static int EventCellCount(int filled) => filled <= 6 ? 6 : (filled + 2) / 3 * 3;

    /// <summary>The coin buttons, the first offered coin chosen when none is, then the coin's boxes.</summary>
    public void RefreshEvent()
    {
        if (tr_eventcoin is not { } holder)
        {
            return;
        }

        var coins = new List<MatInfoDB>();
        foreach (var row in gd.dicRandomBoxDB.Values)
        {
            if (row.tab_type != "goods" || gd.GetMatInfoDB(row.cost_type[0]) is not { } coin || row.active_state != 1)
            {
                continue;
            }

            currEventCostType ??= coin.item_id;
            if (!coins.Contains(coin))
            {
                coins.Add(coin);
            }
        }

        var buttons = Coins(holder);
        foreach (var button in buttons)
        {
            button.SceneObject.SetActive(false);
        }

        for (int i = 0; i < coins.Count && i < buttons.Count; i++)
        {
            buttons[i].SetData(coins[i]);
        }

        SetEventSlot();
    }

    private static List<SlotEventCoIn> Coins(Transform holder) =>
        [.. holder.Children.Select(c => c.SceneObject.GetComponent<SlotEventCoIn>()).OfType<SlotEventCoIn>()];

    /// <summary>The chosen coin's offered boxes in table order, then empty cells up to the shown count.</summary>
    public void SetEventSlot()
    {
        if (tr_eventslot is not { } holder)
        {
            return;
        }

        var cells = holder.Children.Select(c => c.SceneObject.GetComponent<SlotRandomBoxItem>()).OfType<SlotRandomBoxItem>().ToList();
        foreach (var cell in cells)
        {
            cell.SetData(null, this);
            cell.SceneObject.SetActive(true);
        }

        int filled = 0;
        foreach (var row in gd.dicRandomBoxDB.Values)
        {
            if (row.tab_type == "goods" && row.cost_type[0] == currEventCostType && row.active_state == 1 && filled < cells.Count)
            {
                cells[filled++].SetData(row, this);
            }
        }

        int shown = EventCellCount(filled);
        for (int i = shown; i < cells.Count; i++)
        {
            cells[i].SceneObject.SetActive(false);
        }

        holder.SceneObject.GetComponent<Grid>()?.Reposition();
    }

    /// <summary>The cells of the event tab, shown or not.</summary>
    public IReadOnlyList<SlotRandomBoxItem> EventCells =>
        tr_eventslot is { } holder ? [.. holder.Children.Select(c => c.SceneObject.GetComponent<SlotRandomBoxItem>()).OfType<SlotRandomBoxItem>()] : [];

    public void OnClick_EventCoinSlot(MatInfoDB? db)
    {
        if (db is null || gd.IsConnecting() || IsSelected_EventCoinSlot(db))
        {
            return;
        }

        currEventCostType = db.item_id;
        RefreshEvent();
    }

    public bool IsSelected_EventCoinSlot(MatInfoDB? db) => db is not null && currEventCostType is not null && db.item_id == currEventCostType;

    // Once: every coin button told the catalogue's choice and its test.
    private void InitItems()
    {
        if (init)
        {
            return;
        }

        init = true;
        if (tr_eventcoin is { } holder)
        {
            foreach (var coin in Coins(holder))
            {
                coin.SetAction_OnClick(OnClick_EventCoinSlot);
                coin.SetFunc_IsSelected(IsSelected_EventCoinSlot);
            }
        }
    }
}
