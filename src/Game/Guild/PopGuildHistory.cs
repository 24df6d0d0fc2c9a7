using Engine.Scene;
using Engine.UI;
using Game.Net.Records;
using Game.UI;

namespace Game.Guild;

/// <summary>
/// The guild's event log, one page at a time: each day of the page under its own header, so every
/// page begins with one. The guild screen asks for the pages and owns the pager.
/// </summary>
public sealed partial class PopGuildHistory : PopSubBase
{
    public PopAnimCtrl? anim;
    public SceneObject? objScrollGrid;
    public PopGuild? cParent;
    public Label? lb_title;

    /// <summary>The lines filled by the last page: headers and entries.</summary>
    public int ShownLines { get; private set; }

    protected override void OnEnable()
    {
        UIText.SetKey(lb_title, "#ui_guild_013");
        base.OnEnable();
        anim?.Open();
        closeCallBack = CloseCallBack;
    }

    /// <summary>Fills the lines from a history page: a header whenever the day changes, then the entry.</summary>
    public void InitHistory(T_WEB_GUILD_GET_GUILD_HISTORY RDATA)
    {
        if (objScrollGrid is not { } grid)
        {
            return;
        }

        var lines = grid.Transform;
        for (int i = 0; i < lines.ChildCount; i++)
        {
            lines.GetChild(i).SceneObject.SetActive(false);
        }

        string day = string.Empty;
        int k = 0;
        foreach (var entry in RDATA.tbl_global_guild_history_list ?? [])
        {
            if (k >= lines.ChildCount)
            {
                break;
            }

            string entryDay = GuildHistorySlot.DayOf(entry.regdate);
            if (entryDay != day)
            {
                day = entryDay;
                Line(lines, k++)?.SetDateTime(day);
                if (k >= lines.ChildCount)
                {
                    break;
                }
            }

            Line(lines, k++)?.InitHistorySlot(entry);
        }

        ShownLines = k;
        grid.GetComponent<Grid>()?.Reposition();
        grid.Transform.Parent?.SceneObject.GetComponent<ScrollView>()?.ResetPosition();
    }

    public void OnClickClose() => PopStack.Close();

    public void CloseCallBack()
    {
        closeCallBack = null;
        PopStack.CloseAnimated(this, anim);
    }

    private static GuildHistorySlot? Line(Transform lines, int k)
    {
        var line = lines.GetChild(k).SceneObject;
        line.SetActive(true);
        return line.GetComponent<GuildHistorySlot>();
    }
}
