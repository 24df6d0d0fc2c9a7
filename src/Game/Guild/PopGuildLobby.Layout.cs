/*
 * Creates the widgets that InitGuildLobby and RefreshUI later fill; no guild data is read here.
 * Build adds the component, hangs the content under one sheet and stores each widget to be updated
 * in a field of the panel it returns. Positions count from the sheet's centre, so y runs from 270
 * at the top edge to -270 at the bottom, and the depth numbers decide what covers what.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Guild;

public sealed partial class PopGuildLobby
{
    // Tall enough that the own line's last row (the honour coins) stands clear of the frame's edge.
    public const float Width = 580f, Height = 540f, EmblemSize = 120f, GaugeWidth = 500f;

    /// <summary>The information panel: emblem and name at the top, the guild's values, the experience gauge, the folding notice and the player's own line.</summary>
    internal static PopGuildLobby Build(Transform parent, PopGuild screen, float x, float y)
    {
        var obj = UiKit.Object(parent, nameof(PopGuildLobby), x, y);
        var panel = obj.AddComponent<PopGuildLobby>();
        panel.cParent = screen;
        var body = PopGuild.Sheet(obj.Transform, Width, Height, "widget_body");
        // HideAnimation and DisplayAnimation change the alpha of this widget alone, so content
        // must hang under it to belong to the fade.
        panel.widget_body = body;
        var t = body.Transform;
        var emblem = UiKit.Object(t, "emblem", -200f, 150f).Transform;
        (panel.spr_lobby_emblem_back, panel.tween_lobby_emblem_back) = GuildEmblemController.Mark(emblem, "spr_lobby_emblem_back", EmblemSize, 4);
        (panel.spr_lobby_emblem_line, panel.tween_lobby_emblem_line) = GuildEmblemController.Mark(emblem, "spr_lobby_emblem_line", EmblemSize, 5);
        (panel.spr_lobby_emblem_front, panel.tween_lobby_emblem_front) = GuildEmblemController.Mark(emblem, "spr_lobby_emblem_front", EmblemSize * 0.7f, 6);

        panel.label_guild_name = UiKit.Label(t, "label_guild_name", 70f, 200f, 360f, 40f, 30f, 4);
        panel.lb_Guildking = Caption(t, "lb_Guildking", 160f);
        panel.label_guild_master_name = Value(t, "label_guild_master_name", 160f);
        panel.lb_Guildlevel = Caption(t, "lb_Guildlevel", 126f);
        panel.label_guild_level = Value(t, "label_guild_level", 126f);
        panel.lb_Guildcount = Caption(t, "lb_Guildcount", 92f);
        panel.label_guild_member_count = Value(t, "label_guild_member_count", 92f);
        panel.lb_Guildmoney = Caption(t, "lb_Guildmoney", 58f);
        panel.label_guild_guild_money = Value(t, "label_guild_guild_money", 58f);

        UiKit.Sprite(t, "gauge_track", "skin_bar_track", 0f, 14f, GaugeWidth, 26f, 3);
        var fill = UiKit.Sprite(t, "objGuildEXPGage", "skin_bar_fill", -GaugeWidth / 2f, 14f, GaugeWidth, 26f, 4);
        // RefreshUI shows progress by scaling this sprite in x, and the left pivot keeps its start
        // fixed at -250. A fill of 0.5 therefore covers -250 to 0 of the track.
        fill.Pivot = WidgetPivot.Left;
        panel.objGuildEXPGage = fill.SceneObject;
        panel.labelGuildExp = UiKit.Outlined(UiKit.Label(t, "labelGuildExp", 0f, 14f, GaugeWidth - 20f, 24f, 18f, 5, Color.White));

        panel.lb_guild_massage = UiKit.Label(t, "lb_guild_massage", -180f, -28f, 180f, 30f, 22f, 4);
        var arrow = UiKit.Button(t, "btn_fold_notice", "btn_arrow_fold", 240f, -28f, 40f, 40f, 4, panel, nameof(OnClickFoldGuildNotice));
        panel.tr_guild_notice_foldBtns = arrow.Transform;
        var notice = UiKit.Sprite(t, "spr_guild_notice", "box_dark", 0f, -52f, Width - 40f, FoldedNoticeBack, 6);
        // With the top pinned at -52, a height change moves only the lower edge: -128 folded (76
        // high), -248 open (196 high). Open, it covers the player's own rows, which sit at depth 4
        // below its 6.
        notice.Pivot = WidgetPivot.Top;
        panel.spr_guild_notice = notice;
        var text = UiKit.Label(notice.Transform, "label_guild_notice", 0f, -10f, Width - 70f, FoldedNoticeHeight, 18f, 7, Color.White);
        text.Pivot = WidgetPivot.Top;
        // Clamping lets the label's height decide how much text shows, which is what
        // FoldGuildNotice changes.
        text.Overflow = LabelOverflow.ClampContent;
        panel.label_guild_notice = text;

        panel.lb_Guild_MyInfo = UiKit.Label(t, "lb_Guild_MyInfo", -180f, -142f, 180f, 30f, 22f, 4);
        panel.lb_Guild_MyGrade = Caption(t, "lb_Guild_MyGrade", -170f);
        panel.label_user_grade = Value(t, "label_user_grade", -170f);
        panel.lb_Guild_MyPoint = Caption(t, "lb_Guild_MyPoint", -196f);
        panel.label_user_add_exp = Value(t, "label_user_add_exp", -196f);
        panel.lb_Guild_CointPoint = Caption(t, "lb_Guild_CointPoint", -222f);
        panel.label_user_honorcoin = Value(t, "label_user_honorcoin", -222f);
        return panel;
    }

    /// <summary>
    /// The caption box spans -95 to 55 and the value box starts at 55, so the two columns meet
    /// without overlapping; widen one only by moving the other.
    /// </summary>
    private static Label Caption(Transform t, string name, float y) => UiKit.Label(t, name, -20f, y, 150f, 28f, 18f, 4);

    private static Label Value(Transform t, string name, float y) => UiKit.Label(t, name, 150f, y, 190f, 28f, 18f, 4);
}
