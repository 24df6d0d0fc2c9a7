using System.Globalization;
using Engine.Scene;
using Engine.Timing;
using Engine.UI;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Guild;

/// <summary>
/// The guild chat: the held lines, newest first, in a fixed table of rows. There is no push: while
/// open it asks the guild's last index every few seconds and fetches the lines after its own when
/// the server holds newer ones. Lines written before the player joined never show.
/// </summary>
public sealed partial class PopGuildChatting : PopSubBase
{
    /// <summary>Seconds between the open chat's polls.</summary>
    public const float PollSeconds = 3.0f;

    public PopAnimCtrl? anim;
    public Table? o_uitableTable;
    public ScrollView? o_scrollView;
    public IGuildLobby? main;
    public TextInput? o_inputChat;
    public Label? lb_language_input_button;
    public Label? lb_title;
    public Label? lb_refresh;

    /// <summary>Seconds since the last poll; kept over closing and reopening.</summary>
    public float m_fGuildChattingCheck;

    /// <summary>The highest index fetched or reported to this popup.</summary>
    public long m_n64LastChattingIndex;

    /// <summary>The rows of the table, in order; their number is the most lines the chat keeps.</summary>
    public GuildChatSlot[] slots = [];

    private static BHRecvManager Recv => BHRecvManager.Instance;

    /// <summary>The most lines the chat keeps.</summary>
    public int RowCount => slots.Length;

    /// <summary>The openers' reply handling: fill the chat with the reply, then show it.</summary>
    public static void Open(PopGuildChatting? chat, T_WEB_GUILD_GUILD_CHATTING_LIST rdata)
    {
        if (chat is null)
        {
            return;
        }

        chat.InitPopGuildChatting(rdata);
        chat.SceneObject.SetActive(true);
    }

    /// <summary>Fills the popup from the openers' reply, before it shows.</summary>
    public void InitPopGuildChatting(T_WEB_GUILD_GUILD_CHATTING_LIST? rdata)
    {
        if (o_inputChat is not null)
        {
            o_inputChat.Value = string.Empty;
        }

        foreach (var slot in slots)
        {
            slot.SceneObject.SetActive(false);
        }

        SetScrollList(rdata?.tbl_global_guild_chatting_list);
        RefreshUI();
    }

    protected override void OnEnable()
    {
        PopStack.Push(this);
        anim?.Open();
        closeCallBack = CloseCallBack;
        main ??= GX.gd.GetMainSceneComponent() as IGuildLobby;
        main?.OffChatNoti();
        GX.pd.bIsPopGuildChattingOpen = true;
        SetCaptions();
    }

    private void SetCaptions()
    {
        if (o_inputChat is not null)
        {
            o_inputChat.Placeholder = UIText.Get("#ui_guild_047");
        }

        UIText.SetKey(lb_language_input_button, "#ui_chating_002");
        UIText.SetKey(lb_title, "#ui_chating_001");
        UIText.SetKey(lb_refresh, "#ui_guild_027");
    }

    protected override void Update()
    {
        var pd = GX.pd;
        if (pd.GetMyGuildInfoData() is not { } guild)
        {
            return;
        }

        if (m_n64LastChattingIndex < pd.GetLastServerGuildChattingIndex())
        {
            m_n64LastChattingIndex = pd.GetLastServerGuildChattingIndex();
            Recv.callback_guild_chatting_list = CallBackGuildChattingList;
            ZIRizoVozoror.Instance.BHGuildGetGuildChattingList(pd.GetLastGuildChattingIndex());
            return;
        }

        m_fGuildChattingCheck += Time.DeltaTime;
        if (m_fGuildChattingCheck > PollSeconds)
        {
            m_fGuildChattingCheck = 0f;
            Recv.callback_guild_get_last_chatting = CallBackGuildLastChatting;
            ZIRizoVozoror.Instance.BHGuildGetGuildLastChattingIndex(guild.guild_uid);
        }
    }

    public void CallBackGuildLastChatting(T_WEB_GUILD_GET_LAST_CHATTING rdata)
    {
        var pd = GX.pd;
        if (rdata.last_chatting_index >= 1 && rdata.last_chatting_index > pd.GetLastGuildChattingIndex())
        {
            pd.SetLastServerGuildChattingIndex(rdata.last_chatting_index);
        }
    }

    public void CallBackGuildChattingList(T_WEB_GUILD_GUILD_CHATTING_LIST rdata)
    {
        SetScrollList(rdata.tbl_global_guild_chatting_list);
        RefreshUI();
    }

    /// <summary>The send button and the input's submit: nothing for an empty line.</summary>
    public void OnChatSubMit()
    {
        string text = o_inputChat?.Value ?? string.Empty;
        if (text.Length == 0)
        {
            return;
        }

        Recv.callback_guild_insert_guild_chatting = CallBackInsertGuildChatting;
        ZIRizoVozoror.Instance.BHGuildInsertGuildChatting(GX.pd.GetLastGuildChattingIndex(), text);
    }

    public void CallBackInsertGuildChatting(T_WEB_GUILD_INSERT_GUILD_CHATTING rdata)
    {
        if (o_inputChat is not null)
        {
            o_inputChat.Value = string.Empty;
        }

        SetScrollList(rdata.tbl_global_guild_chatting_list);
        RefreshUI();
    }

    public void OnClickRefresh()
    {
        Recv.callback_guild_chatting_list = CallBackGuildChattingList;
        ZIRizoVozoror.Instance.BHGuildGetGuildChattingList(GX.pd.GetLastGuildChattingIndex());
    }

    public void OnClickClose() => PopStack.Close();

    public void SetData() => RefreshUI();

    /// <summary>
    /// Puts a reply's lines at the front of the held ones in the reply's order, skipping those not
    /// after the player's join, and cuts the held list to the rows. A time that does not read counts
    /// as the earliest, so a bad join time hides nothing and a bad line time is never after it.
    /// </summary>
    public void SetScrollList(T_WEB_GLOBAL_GUILD_CHATTING[]? lines)
    {
        var pd = GX.pd;
        var held = pd.listGuildChat;
        if (lines is not null)
        {
            var joined = ReadTime(pd.GetMyGuildMemberData()?.regdate);
            for (int i = lines.Length - 1; i >= 0; i--)
            {
                if (lines[i] is not { } line || ReadTime(line.regdate) <= joined)
                {
                    continue;
                }

                held.Insert(0, line);
                if (line.chat_uid > pd.GetLastGuildChattingIndex())
                {
                    pd.SetLastGuildChattingIndex(line.chat_uid);
                }

                m_n64LastChattingIndex = Math.Max(m_n64LastChattingIndex, line.chat_uid);
            }
        }

        if (held.Count > RowCount)
        {
            held.RemoveRange(RowCount, held.Count - RowCount);
        }
    }

    /// <summary>Row i shows held line i; the table lays out again and the view returns to its start.</summary>
    public void RefreshUI()
    {
        var held = GX.pd.listGuildChat;
        for (int i = 0; i < slots.Length; i++)
        {
            bool shown = i < held.Count;
            if (shown)
            {
                slots[i].SetChattingSlot(held[i]);
            }

            slots[i].SceneObject.SetActive(shown);
        }

        o_uitableTable?.Reposition();
        o_scrollView?.ResetPosition();
        SetCaptions();
    }

    /// <summary>A date and time text as the server writes it; one that does not read is the earliest time.</summary>
    public static DateTime ReadTime(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var at) ? at : DateTime.MinValue;

    public void CloseCallBack()
    {
        closeCallBack = null;
        GX.pd.bIsPopGuildChattingOpen = false;
        GX.pd.SetNewGuildChatting(false);
        if (anim is not null)
        {
            anim.Close();
        }
        else
        {
            PopStack.CloseAt(this);
        }
    }
}
