using System.Globalization;
using Engine.UI;
using Engine.UI.Text;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Guild;

/// <summary>
/// One guild of the list: emblem, name, master, policy and level, members, and the join button,
/// which reads join, withdraw (a request waits) or closed, and hides for a member of a guild or a
/// guild of another kingdom.
/// </summary>
public sealed partial class GuildListSlot : UIReuseScrollViewCell
{
    public SpriteWidget? spr_emblem_line;
    public SpriteWidget? spr_emblem_front;
    public SpriteWidget? spr_emblem_back;
    public SpriteWidget? spr_bg;
    public Label? guild_name_text;
    public Label? guild_master_name_text;
    public Label? guild_member_count;
    public Label? guild_level;
    public Button? btn_Join;
    public Label? label_join_button;
    public PopGuild? cParent;
    public PopGuildList? list;
    public Action<GuildListSlot, int>? action_on_update;
    public T_WEB_GUILD_INFO? m_tGuildInfo;

    private int _index = -1;

    public override int Index => _index;

    public override void UpdateData(IReuseCellData CellData)
    {
        _index = CellData.Index;
        action_on_update?.Invoke(this, CellData.Index);
    }

    public T_WEB_GUILD_INFO? GetServerGuildData() => m_tGuildInfo;

    /// <summary>Whether the player's own member record is a waiting request to <paramref name="g"/>.</summary>
    public static bool IsWaitingFor(T_WEB_GUILD_INFO g) =>
        GX.pd.GetMyGuildMemberData() is { } me && me.guild_uid == g.guild_uid && me.user_grade == (int)BHDEFINE.EGuildUserGrade.GRADE_JOIN_WAIT;

    public void InitGuildListSlot(T_WEB_GUILD_INFO? g)
    {
        if (g is null)
        {
            return;
        }

        m_tGuildInfo = g;
        var gd = GX.gd;
        gd.SetGuildEmblem(spr_emblem_front, g.guild_mark_front, g.guild_mark_front_color);
        gd.SetGuildEmblem(spr_emblem_line, g.guild_mark_line, g.guild_mark_line_color);
        gd.SetGuildEmblem(spr_emblem_back, g.guild_mark_back, g.guild_mark_back_color);
        var (policy, button) = g.join_flag switch
        {
            (int)BHDEFINE.EGuildJoinFlag.AUTO_ACCEPT => ("[8A5200FF]" + UIText.Get("#ui_guild_051") + "[-]", "#ui_guild_075"),
            (int)BHDEFINE.EGuildJoinFlag.MANUAL_ACCEPT => ("[8E2BB0FF]" + UIText.Get("#ui_guild_076") + "[-]", "#ui_guild_075"),
            _ => ("[9E2525FF]" + UIText.Get("#ui_guild_053") + "[-]", "#ui_guild_053"),
        };
        var me = GX.pd.GetMyGuildMemberData();
        if (me is not null && IsWaitingFor(g))
        {
            button = "#ui_guild_077";
        }
        else if (button == "#ui_guild_075" && IsFull(g))
        {
            button = FullKey; // an open guild without room offers no join
        }

        UIText.SetKey(label_join_button, button);
        bool joinShown = !(me is { user_grade: > 0 }) && string.Equals(GX.pd.herokingdom, g.guild_kingdom, StringComparison.Ordinal);
        btn_Join?.SceneObject.SetActive(joinShown);
        UIText.Set(guild_name_text, Markup.Escape(g.guild_name));
        UIText.Set(guild_master_name_text, string.Format(CultureInfo.InvariantCulture, UIText.Get("#Guild_Member_Grade_005") + ": {0}", Markup.Escape(g.master_hero_name)));
        UIText.Set(guild_level, string.Format(CultureInfo.InvariantCulture, "{0} LV {1}", policy, g.guild_level));
        UIText.Set(guild_member_count, string.Format(CultureInfo.InvariantCulture, UIText.Get("#ui_guild_023") + " : {0}/{1}", g.join_guild_member_count, g.max_guild_member_count));
    }

    /// <summary>The caption of a full guild's button.</summary>
    public const string FullKey = "TXT_GUILD_FULL";

    /// <summary>The ticker of a join into a full guild (the server's own words for the refusal).</summary>
    public const string FullTickerKey = "#server_error_10280003";

    public static bool IsFull(T_WEB_GUILD_INFO g) => g.join_guild_member_count >= g.max_guild_member_count;

    public void OnClickJoin()
    {
        if (m_tGuildInfo is { } g)
        {
            list?.Join(g);
        }
    }
}
