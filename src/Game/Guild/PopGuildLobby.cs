using Engine.Rendering;
using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Text;
using Game.Net.Records;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Guild;

/// <summary>
/// The guild's information panel: emblem, name, master, level and experience, members, coins and
/// the notice (folded at every refresh), and the player's own grade, contribution and honour coins.
/// Names and the notice are the players' own text and show exactly as typed.
/// </summary>
public sealed partial class PopGuildLobby : Component
{
    // The notice strip: a few lines folded, the whole notice open.
    public const float FoldedNoticeHeight = 56f, FoldedNoticeBack = 76f;
    public const float OpenNoticeHeight = 176f, OpenNoticeBack = 196f;

    public PopGuild? cParent;
    public SpriteWidget? spr_lobby_emblem_line;
    public SpriteWidget? spr_lobby_emblem_front;
    public SpriteWidget? spr_lobby_emblem_back;
    public TweenColor? tween_lobby_emblem_line;
    public TweenColor? tween_lobby_emblem_front;
    public TweenColor? tween_lobby_emblem_back;
    public Label? label_guild_name;
    public Label? label_guild_master_name;
    public Label? label_guild_level;
    public Label? label_guild_member_count;
    public Label? label_guild_guild_money;
    public Label? label_guild_notice;
    public Label? label_user_grade;
    public Label? label_user_add_exp;
    public Label? label_user_honorcoin;
    public Label? labelGuildExp;
    public SceneObject? objGuildEXPGage;
    public Label? lb_Guildking;
    public Label? lb_Guildlevel;
    public Label? lb_Guildcount;
    public Label? lb_Guildmoney;
    public Label? lb_guild_massage;
    public Label? lb_Guild_MyInfo;
    public Label? lb_Guild_MyGrade;
    public Label? lb_Guild_MyPoint;
    public Label? lb_Guild_CointPoint;
    public Widget? widget_body;
    public Transform? tr_guild_notice_foldBtns;
    public SpriteWidget? spr_guild_notice;
    public bool isFolded = true;

    /// <summary>The panel shown at full alpha.</summary>
    public void DefaultState()
    {
        SceneObject.SetActive(true);
        if (widget_body is not null)
        {
            widget_body.Alpha = 1f;
        }
    }

    /// <summary>The panel fades out over <paramref name="duration"/> seconds (the aircraft view replaces it).</summary>
    public void HideAnimation(float duration) => Fade(widget_body, 1f, 0f, duration);

    /// <summary>The panel shows again, fading in over <paramref name="duration"/> seconds.</summary>
    public void DisplayAnimation(float duration)
    {
        SceneObject.SetActive(true);
        Fade(widget_body, 0f, 1f, duration);
    }

    /// <summary>A widget's alpha from one value to another; a fade already running on it stops.</summary>
    internal static void Fade(Widget? body, float from, float to, float duration)
    {
        if (body is not null)
        {
            Engine.Tweens.Tweening.Kill(body);
            body.Alpha = from;
            Engine.Tweens.Tweening.Float(from, to, duration, a => body.Alpha = a, body);
        }
    }

    public void InitGuildLobby()
    {
        DefaultState();
        RefreshUI_Language();
        RefreshUI();
    }

    public void RefreshUI_Language()
    {
        UIText.SetKey(lb_Guildking, "#ui_guild_064");
        UIText.SetKey(lb_Guildlevel, "#ui_guild_022");
        UIText.SetKey(lb_Guildcount, "#ui_guild_023");
        UIText.SetKey(lb_Guildmoney, "#ui_guild_024");
        UIText.SetKey(lb_guild_massage, "#ui_guild_015");
        UIText.SetKey(lb_Guild_MyInfo, "#ui_guild_018");
        UIText.SetKey(lb_Guild_MyGrade, "#ui_guild_019");
        UIText.SetKey(lb_Guild_MyPoint, "#ui_guild_020");
        UIText.SetKey(lb_Guild_CointPoint, "#convert_name_62");
    }

    /// <summary>The panel's values from the account's own guild; a mark or colour without a row keeps its layer.</summary>
    public void RefreshUI()
    {
        FoldGuildNotice(true);
        var pd = GX.pd;
        if (pd.GetMyGuildInfoData() is not { } g)
        {
            return;
        }

        var gd = GX.gd;
        gd.SetGuildEmblem(spr_lobby_emblem_line, g.guild_mark_line, g.guild_mark_line_color);
        gd.SetGuildEmblem(spr_lobby_emblem_front, g.guild_mark_front, g.guild_mark_front_color);
        gd.SetGuildEmblem(spr_lobby_emblem_back, g.guild_mark_back, g.guild_mark_back_color);
        UIText.Set(label_guild_name, Markup.Escape(g.guild_name));
        UIText.Set(label_guild_master_name, Markup.Escape(g.master_hero_name));
        UIText.Set(label_guild_level, g.guild_level.ToString(CultureInfo.InvariantCulture));
        // The limit in a grey dark enough to read on the cream card (the lighter one stood at 4.49 : 1).
        UIText.Set(label_guild_member_count, string.Format(CultureInfo.InvariantCulture, "{0}[555555FF]/{1}[-]", g.join_guild_member_count, g.max_guild_member_count));
        UIText.Set(label_guild_guild_money, string.Format(CultureInfo.CurrentCulture, "{0:n0}", g.guild_coin));
        UIText.Set(label_guild_notice, Markup.Escape(g.guild_notice));
        if (pd.GetMyGuildMemberData() is { } me)
        {
            UIText.SetKey(label_user_grade, gd.dicGuildMemberGradeDB.TryGetValue(me.user_grade, out var grade) ? grade.grade_des : null);
            UIText.Set(label_user_add_exp, string.Format(CultureInfo.InvariantCulture, "{0}({1})", me.guild_add_exp, me.guild_total_add_exp));
        }

        UIText.Set(label_user_honorcoin, pd.guildHonorCoin.ToString(CultureInfo.InvariantCulture));
        if (ExpFill(g) is not { } exp)
        {
            Log.Error("Error Guild Level Guild UID == " + g.guild_uid.ToString(CultureInfo.InvariantCulture));
            return;
        }

        if (objGuildEXPGage is not null)
        {
            objGuildEXPGage.Transform.LocalScale = new Vector3(exp.Fill, 1f, 1f);
        }

        UIText.Set(labelGuildExp, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", g.guild_exp, exp.Target));
    }

    /// <summary>
    /// The gauge's fill and target experience: towards the next level's row (0 exactly at it, 1 above
    /// it), full at the last level; none when the table has neither row.
    /// </summary>
    public static (float Fill, int Target)? ExpFill(T_WEB_GUILD_INFO g)
    {
        var levels = GX.gd.dicGuildLevelDB;
        if (levels.TryGetValue(g.guild_level + 1, out var next))
        {
            float fill = g.guild_exp == next.exp ? 0f : g.guild_exp > next.exp ? 1f : next.exp == 0 ? 0f : (float)g.guild_exp / next.exp;
            return (fill, next.exp);
        }

        return levels.TryGetValue(g.guild_level, out var last) ? (1f, last.exp) : null;
    }

    public void FoldGuildNotice(bool value)
    {
        isFolded = value;
        if (label_guild_notice is not null)
        {
            label_guild_notice.Height = value ? FoldedNoticeHeight : OpenNoticeHeight;
        }

        if (spr_guild_notice is not null)
        {
            spr_guild_notice.Height = value ? FoldedNoticeBack : OpenNoticeBack;
        }

        if (tr_guild_notice_foldBtns is not null)
        {
            tr_guild_notice_foldBtns.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (value ? 90f : -90f) * MathF.PI / 180f);
        }
    }

    public void OnClickFoldGuildNotice() => FoldGuildNotice(!isFolded);
}
