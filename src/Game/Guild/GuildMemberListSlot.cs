using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Guild;

/// <summary>
/// A row of the member tab: portrait, level and name, then in member order the grade, the
/// connection state and (for a member below the viewer) the grade button, or in the contribution
/// ranking the contribution with the page's rank badges. Its info button asks for the member's profile.
/// </summary>
public sealed partial class GuildMemberListSlot : Component
{
    /// <summary>What a row shows: the member order with grades and states, or the contribution ranking.</summary>
    public enum MemberSlotState
    {
        MEMBER_LIST = 0,
        MEMBER_CONTRIBUTE = 1,
    }

    /// <summary>Where the common block stands in the contribution ranking when the scene sets nothing.</summary>
    public static readonly Vector3 DefaultContributePosition = new(110f, 0f, 0f);

    public const int AwayTick = -2;
    public const int OnlineTick = -1;
    public const int SecondsPerHour = 3600;

    public MemberSlotState state;
    public SpriteWidget? sprUserPortrait;
    public Transform? transPortraitEdgeParent;
    public Label? labelMemberLevel;
    public Label? labelMemberName;
    public Label? labelMemberGrade;
    public Label? labelMemberState;
    public SceneObject? objUserModify;
    public Transform? slotCommonObjTr;
    public Vector3 PoscontributeObj = DefaultContributePosition;
    public SceneObject? slotListObj;
    public SceneObject? slotContributeObj;
    public SceneObject?[] obj_list_rank = [];
    public Label? labelContributionExp;
    public Label? lb_btn_info;
    public T_WEB_GUILD_MEMBER_SIMPLE? m_tGuildSimpleMember;
    public PopGuild? cParent;

    public void InitSlot(T_WEB_GUILD_MEMBER_SIMPLE tGuildSimpleMember, MemberSlotState state, int index)
    {
        UIText.SetKey(lb_btn_info, "#ui_dungeon_004");
        this.state = state;
        m_tGuildSimpleMember = tGuildSimpleMember;
        InitSlotCommonObj(tGuildSimpleMember);
        if (state == MemberSlotState.MEMBER_LIST)
        {
            if (slotCommonObjTr is not null)
            {
                slotCommonObjTr.LocalPosition = Vector3.Zero;
            }

            slotListObj?.SetActive(true);
            slotContributeObj?.SetActive(false);
            InitSlotListObj(tGuildSimpleMember);
            return;
        }

        if (slotCommonObjTr is not null)
        {
            slotCommonObjTr.LocalPosition = PoscontributeObj;
        }

        slotListObj?.SetActive(false);
        slotContributeObj?.SetActive(true);
        InitSlotContributeObj(tGuildSimpleMember);
        for (int i = 0; i < obj_list_rank.Length; i++)
        {
            obj_list_rank[i]?.SetActive(i == index);
        }
    }

    public void InitSlotCommonObj(T_WEB_GUILD_MEMBER_SIMPLE t) => DrawPerson(t, sprUserPortrait, transPortraitEdgeParent, labelMemberLevel, labelMemberName);

    public void InitSlotListObj(T_WEB_GUILD_MEMBER_SIMPLE t)
    {
        UIText.Set(labelMemberGrade, GX.gd.dicGuildMemberGradeDB.TryGetValue(t.user_grade, out var grade) ? UIText.Get(grade.grade_des) : string.Empty);
        UIText.Set(labelMemberState, StateText(t.connecting_tick));
        objUserModify?.SetActive(false);
        if (GX.pd.GetMyGuildMemberData() is { } me && t.user_index != me.user_index && t.user_grade < me.user_grade)
        {
            objUserModify?.SetActive(true);
        }
    }

    public void InitSlotContributeObj(T_WEB_GUILD_MEMBER_SIMPLE t) => UIText.Set(labelContributionExp, t.guild_add_exp.ToString("n0", CultureInfo.CurrentCulture));

    public T_WEB_GUILD_MEMBER_SIMPLE? GetServerGuildSimpleMemberData() => m_tGuildSimpleMember;

    public void OnClickUserModify()
    {
        if (m_tGuildSimpleMember is { } member)
        {
            cParent?.SetUserGrade(member);
        }
    }

    public void OnInfoClick() => AskOtherInfo(m_tGuildSimpleMember, CallbackOtherInfo);

    public void CallbackOtherInfo(T_WEB_ACCOUNT_OTHER_USER_INFO RDATA) => cParent?.ShowOtherUserInfo(RDATA);

    /// <summary>Asks for a row's player with its hero name left empty; nothing while the gate is closed.</summary>
    internal static void AskOtherInfo(T_WEB_GUILD_MEMBER_SIMPLE? member, Action<T_WEB_ACCOUNT_OTHER_USER_INFO> reply)
    {
        if (member is null || GX.gd.IsConnecting())
        {
            return;
        }

        BHRecvManager.Instance.callback_account_other_user_info = reply;
        ZIRizoVozoror.Instance.BHAccountOtherUserInfo(member.user_index, string.Empty);
    }

    /// <summary>The connection state: away, connected, whole hours from an hour on, else whole minutes.</summary>
    public static string StateText(int tick) => tick switch
    {
        AwayTick => UIText.Get("#ui_guild_071"),
        OnlineTick => UIText.Get("#ui_guild_070"),
        >= SecondsPerHour => string.Format(CultureInfo.CurrentCulture, UIText.Get("#ui_guild_072"), tick / SecondsPerHour),
        _ => string.Format(CultureInfo.CurrentCulture, UIText.Get("#ui_guild_073"), tick / 60),
    };

    /// <summary>
    /// The portrait, its frame (none for no portrait or a frame without a row; otherwise a new one under
    /// the parent, the old removed), "LV {0}" and the name: the part member and request rows share.
    /// </summary>
    internal static void DrawPerson(T_WEB_GUILD_MEMBER_SIMPLE t, SpriteWidget? portrait, Transform? edgeParent, Label? level, Label? name)
    {
        var gd = GX.gd;
        gd.SetUIPortrait_AtlasAndSpriteName(portrait, t.user_portrait);
        if (edgeParent is not null)
        {
            bool framed = t.user_portrait != "~" && gd.GetPortraitDB(t.portrait_edge) is not null;
            edgeParent.SceneObject.SetActive(framed);
            if (framed)
            {
                foreach (var child in edgeParent.Children.ToArray())
                {
                    SceneObject.Destroy(child.SceneObject);
                }

                gd.CreateEdge(t.portrait_edge, edgeParent, Vector3.One);
            }
        }

        UIText.Set(level, string.Format(CultureInfo.CurrentCulture, "LV {0}", t.user_level));
        UIText.Set(name, string.Format(CultureInfo.CurrentCulture, "{0}", t.hero_name));
    }
}
