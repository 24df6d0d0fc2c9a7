/*
 * Lists the prizes of one event in a grid that reuses its cells. OpenUI collects the rows with
 * Ladder, adds one blank ReuseCellData per entry, and the cells fetch their content by index
 * through OnUpdateSlot. listDB therefore has to be filled before the grid is refreshed, and its
 * count has to match the number of items added.
 */
using Engine.UI;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events;

/// <summary>The prize ladder: each round with the prize for winning it and the consolation for losing in it.</summary>
public sealed partial class PopEventRsp_Rewardlist : PopSubBase
{
    public Label? lb_title, lb_win, lb_lose;
    public UIReuseGrid? grid;
    public string eventkey = string.Empty;
    public readonly List<(int Round, EventRPSDB Win, EventRPSDB Lose)> listDB = [];
    public bool isInit;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void OpenUI(string ekey)
    {
        eventkey = ekey;
        // The cell factory is handed over once per popup. The flag is set only when a grid exists,
        // so later openings reuse the cells already made.
        if (!isInit && grid is { } g)
        {
            isInit = true;
            g.InitData(MakeCell);
        }

        listDB.Clear();
        listDB.AddRange(Ladder(ekey));
        SceneObject.SetActive(true);
        UIText.SetKey(lb_title, "TXT_REWARD_LIST");
        UIText.SetKey(lb_win, "TXT_WIN");
        UIText.SetKey(lb_lose, "TXT_LOSE");
        if (grid is { } list)
        {
            list.ClearItem(false);
            foreach (var _ in listDB)
            {
                list.AddItem(new ReuseCellData(), false);
            }

            list.UpdateAllCellData();
            list.m_ReuseScrollView?.ResetPosition();
        }
    }

    /// <summary>The ladder's entries: round p's number and consolation with row p+1's prize, to the closing row.</summary>
    public static List<(int Round, EventRPSDB Win, EventRPSDB Lose)> Ladder(string ekey)
    {
        var gd = GX.gd;
        EventRPSDB? Row(int p) => gd.GetEventRPSDB(ekey + "_" + p.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var entries = new List<(int, EventRPSDB, EventRPSDB)>();
        // With rows 1, 2 and 3, where row 3 has enemy_hp -1, p = 1 pairs row 1 with the prize of
        // row 2, p = 2 pairs row 2 with that of row 3, and the scan stops. The closing row gives a
        // prize but no entry of its own. The bound of 1000 ends the scan if no closing row turns
        // up.
        for (int p = 1; p < 1000; p++)
        {
            var row = Row(p);
            var next = Row(p + 1);
            // One missing row is stepped over, but two in a row end the ladder. A row without a
            // successor gets no entry, as its prize would come from there.
            if (next is null)
            {
                if (row is null)
                {
                    break;
                }

                continue;
            }

            if (row is not null)
            {
                entries.Add((row.challenge_round, next, row));
            }

            if (next.enemy_hp == -1)
            {
                break;
            }
        }

        return entries;
    }

    /// <summary>
    /// An index outside listDB passes null to the cell rather than throwing.
    /// </summary>
    public void OnUpdateSlot(SlotEventRsp_Rewardlist slot, int index) =>
        slot.SetData(index >= 0 && index < listDB.Count ? listDB[index] : null);

    public override void Close()
    {
        PopStack.Close();
        SceneObject.SetActive(false);
    }

    public void OnClickClose() => Close();
}
