using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Text;
using Game.Data;
using Game.Net.Records;
using Game.UI;

namespace Game.Guild;

/// <summary>
/// One line of the guild chat: the writer's portrait and edge, "grade-name" and the text, which
/// shows exactly as typed. The player's own lines take their own colour; a writer of another guild
/// or of a grade without a row shows the bracketed word for an unknown grade.
/// </summary>
public sealed partial class GuildChatSlot : Component
{
    /// <summary>The colour of the player's own lines.</summary>
    public static readonly Color OwnColor = GameData.ToColor(0xFFE370FF);

    public SpriteWidget? o_sprUserPortrait;
    public Transform? o_transPortraitEdgeParent;
    public Label? o_labelUserName;
    public Label? o_labelChatValue;

    private T_WEB_GLOBAL_GUILD_CHATTING? m_specGuildChatting;
    private SceneObject? _edge;

    public T_WEB_GLOBAL_GUILD_CHATTING? GetSpec() => m_specGuildChatting;

    public void SetChattingSlot(T_WEB_GLOBAL_GUILD_CHATTING m)
    {
        m_specGuildChatting = m;
        var gd = GX.gd;
        var pd = GX.pd;
        string grade = gd.dicGuildMemberGradeDB.TryGetValue(m.user_grade, out var row) && pd.GetMyGuildInfoData() is { } own && own.guild_uid == m.guild_uid
            ? UIText.Get(row.grade_des)
            : "[" + UIText.Get("#convert_name_203") + "]";
        gd.SetUIPortrait_AtlasAndSpriteName(o_sprUserPortrait, m.user_portrait);
        if (o_transPortraitEdgeParent is { } holder)
        {
            bool edge = m.portrait_edge is { } id && id != "~" && gd.GetPortraitDB(id) is not null;
            holder.SceneObject.SetActive(edge);
            if (edge)
            {
                _edge = gd.CreatePortraitEdge(m.portrait_edge, holder, new Vector3(0.5f, 0.5f, 1f), _edge);
            }
        }

        UIText.Set(o_labelUserName, string.Concat(grade, "-", Markup.Escape(m.hero_name ?? string.Empty)));
        UIText.Set(o_labelChatValue, Markup.Escape(m.chat_value ?? string.Empty));
        if (o_labelChatValue is not null)
        {
            o_labelChatValue.Color = m.user_index == pd.user_index ? OwnColor : Color.White;
        }
    }
}
