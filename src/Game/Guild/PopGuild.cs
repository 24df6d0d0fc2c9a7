using Engine.Rendering;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Guild;

/// <summary>
/// The guild screen. Without a guild it shows the kingdom's guild list and guild creation on two
/// tabs; with one, the guild's panel, its management buttons and the leave or disband button. Every
/// face is rebuilt from the guild-lobby reply and the account's records; while it is open the lobby's
/// camera stands in the sky with the hero and the side interface away.
/// </summary>
[LobbyPopup(E_PopupState.POP_GUILD)]
public sealed partial class PopGuild : PopBase
{
    /// <summary>Guild rows the lobby request asks for.</summary>
    public const int LobbyPerPage = 30;

    /// <summary>The background camera's height while the screen is open.</summary>
    public const float SkyHeight = 20f;

    public const int MasterGrade = (int)BHDEFINE.EGuildUserGrade.GRADE_MASTER;
    public const float FoldSeconds = 0.15f;
    public const float BottomDrop = -300f;
    public const float BottomSeconds = 0.5f;
    public const float BottomStagger = 0.2f;

    public static readonly Color TabOnTop = GameData.ToColor(0x7FBECEFF);
    public static readonly Color TabOnBottom = GameData.ToColor(0x3FB0E8FF);
    public static readonly Color TabOffTop = GameData.ToColor(0x9E9E9EFF);
    public static readonly Color TabOffBottom = GameData.ToColor(0x818181FF);
    public static readonly Color TabOffCaption = Color.FromBytes(200, 200, 200);

    public PopAnimCtrl? anim;
    public SceneObject? obj_none_guild_parent;
    public SceneObject? obj_guild_lobby_parent;
    public SceneObject? obj_guild_lobby;
    public PopGuildList? obj_guild_list_layer;
    public PopGuildCreate? pop_guild_create;
    public SpriteWidget? spr_category_guild_create;
    public SpriteWidget? spr_category_guild_list;
    public PopGuildLobby? objGuildLobby;
    public PopGuildAsk? objGuildAsk;
    public PopGuildAircraft? objGuildAircraft;
    public GuildAircraftController? objGuildAircraftController;
    public PopUserAircraftActivation? objUserAircraftActivation;
    public PopGuildUserAircraftUpgrade? objUserAircraftUpgrade;
    public SceneObject? obj_btnAircraft;
    public Label? lb_btn_aircraft;
    public PopSubFunc? objGuildOutPopup;
    public PopSubFunc? objGuildDestroy;
    public SceneObject? objGuildJoinConfig;
    public Label? label_GuildDstroy;
    public SceneObject? obj_guild_foldBtns;
    public SceneObject? obj_foldBtnNoti;
    public Transform?[] trBottomBtns = [];

    public Label? lb_NoneGuild_CreateGuild;
    public Label? lb_NoneGuild_Createlist;
    public Label? lb_btn_1;
    public Label? lb_btn_2;
    public Label? lb_btn_Bottom_contents2;
    public Label? lb_btn_emblem;

    /// <summary>The grade row of the player's own grade, set whenever the guild face is built.</summary>
    public GuildMemberGradeDB? spec_MyMemberGrade;

    public Tween? tween_foldBtns;

    /// <summary>The lobby behind the screen; the scene's own when not given.</summary>
    public IGuildLobby? lobby;

    private readonly Tween?[] _bottomTweens = new Tween?[8];

    // Parts of the guild that later screens fill: each says once that it is not here yet.
    private readonly HashSet<string> _notYet = new(StringComparer.Ordinal);

    internal IGuildLobby? Lobby => lobby ??= GX.gd.GetMainSceneComponent() as IGuildLobby;

    private static PersistData pd => GX.pd;

    private static BHRecvManager Recv => BHRecvManager.Instance;

    /// <summary>Whether the guild face (rather than the guildless face) is shown.</summary>
    public bool IsGuildFace => obj_guild_lobby_parent is { ActiveSelf: true };

    public override void Make()
    {
    }

    protected override void OnEnable()
    {
        RefreshUI_Language();
        Recv.callback_guild_lobby = CallBackGuildLobby;
        Recv.callback_guild_create = CallBackGuildCreate;
        Recv.callback_guild_left = CallBackGuildLeft;
        Recv.callback_guild_destroy = CallBackGuildDestroy;
        Recv.callback_guild_get_history = CallBackGetGuildHistory;
        base.OnEnable();
        ZIRizoVozoror.Instance.BHGuildGuildLobby(LobbyPerPage);
        anim?.Open();
        closeCallBack = CloseCallBack;
        main ??= GX.gd.GetMainSceneComponent() as IPopLobby;
        Lobby?.RaiseForGuild(SkyHeight, () => objGuildAircraftController?.ShowAircraft());
        objGuildLobby?.DefaultState();
        objGuildAircraft?.SendGetUserAircraftList();
        objGuildAircraftController?.HideAircraft();
        objGuildAircraftController?.InitAircraft();
        OpenManager.Instance.UpdateUI(GuildOpenIndex, 0);
        RequestListNotiCheck();
    }

    /// <summary>The guild content's index among the lobby's unlock marks.</summary>
    public const int GuildOpenIndex = 18;

    protected override void OnDisable()
    {
        HideMemberPopup();
        Lobby?.SetLobbyGuildEmblem();
    }

    public void RefreshUI_Language()
    {
        UIText.SetKey(lb_NoneGuild_CreateGuild, "#ui_guild_062");
        UIText.SetKey(lb_NoneGuild_Createlist, "#ui_guild_014");
        UIText.SetKey(lb_btn_1, "#ui_guild_013");
        UIText.SetKey(lb_btn_2, "#ui_guild_014");
        UIText.SetKey(lb_btn_Bottom_contents2, "TXT_GUILD_FIGHT");
        UIText.SetKey(lb_btn_emblem, "#ui_guild_060");
        UIText.SetKey(lb_btn_aircraft, "TXT_GUILD_AIRCRAFT");
        RefreshMemberTexts();
    }

    /// <summary>The guild-lobby reply: the guild face for a member, else the list of the kingdom's guilds.</summary>
    public void CallBackGuildLobby(T_WEB_GUILD_LOBBY RDATA)
    {
        var firstMember = RDATA.tbl_global_guild_member_list is { Length: > 0 } members ? members[0] : null;
        if (firstMember is not null)
        {
            pd.SetMyGuildMemberData(firstMember);
        }

        if (RDATA.have_guild == 1)
        {
            InitGuildLobbyMain(RDATA.tbl_global_guild_list is { Length: > 0 } guilds ? guilds[0] : null, firstMember);
            pd.SetMyGuildAircraftData(RDATA.tbl_global_guild_aircraft_list);
            obj_guild_list_layer?.SetPageControll(RDATA.guild_total_count, RDATA.current_guild_list_page, RDATA.guild_list_per_page);
        }
        else
        {
            pd.SetMyGuildInfoData(null);
            obj_none_guild_parent?.SetActive(true);
            obj_guild_list_layer?.OnEnableNoneGuild();
            obj_guild_list_layer?.InitGuildList(RDATA);
            pop_guild_create?.SceneObject.SetActive(false);
            obj_guild_lobby_parent?.SetActive(false);
            obj_guild_foldBtns?.SetActive(false);
            SetTab(spr_category_guild_create, false);
            SetTab(spr_category_guild_list, true);
            if (firstMember is not null)
            {
                pd.SetMyGuildMemberData(firstMember); // a waiting request stays marked on its row
                obj_guild_list_layer?.RefreshRows();
            }
        }

        Lobby?.SetLobbyGuildEmblem();
        if (RDATA.last_chatting_index != -1 && pd.GetLastGuildChattingIndex() == -1)
        {
            pd.SetLastGuildChattingIndex(RDATA.last_chatting_index);
        }
    }

    /// <summary>Builds the guild face; without both records or a row for the own grade the screen closes itself.</summary>
    public void InitGuildLobbyMain(T_WEB_GUILD_INFO? tMyGuild, T_WEB_GUILD_MEMBER? tMyGuildMemberData)
    {
        if (tMyGuild is null || tMyGuildMemberData is null || !GX.gd.dicGuildMemberGradeDB.TryGetValue(tMyGuildMemberData.user_grade, out var grade))
        {
            Log.Warning("The guild face has no guild, member or grade row; the guild screen closes.");
            CloseScreen();
            return;
        }

        spec_MyMemberGrade = grade;
        objGuildJoinConfig?.SetActive(GuildPermission.Granted(grade, static g => g.join_accept_permission));
        // What this grade may not do, and the fight not yet open, look unavailable; a tap still says why.
        ShowAvailable(lb_btn_name, GuildPermission.Granted(grade, static g => g.name_change_permission));
        ShowAvailable(lb_btn_notice, GuildPermission.Granted(grade, static g => g.notice_modify_permission));
        ShowAvailable(lb_btn_Bottom_contents2, false);
        UIText.SetKey(label_GuildDstroy, grade.grade == MasterGrade ? "#ui_guild_006" : "#ui_guild_005");
        pd.SetMyGuildInfoData(tMyGuild);
        pd.SetMyGuildMemberData(tMyGuildMemberData);
        obj_none_guild_parent?.SetActive(false);
        pop_guild_create?.SceneObject.SetActive(false);
        obj_guild_lobby_parent?.SetActive(true);
        obj_guild_list_layer?.OnDisableGuild();
        objGuildAircraft?.DefaultPosition();
        obj_btnAircraft?.SetActive(true);
        objGuildLobby?.InitGuildLobby();
        HideMemberPopup();
        obj_foldBtnNoti?.SetActive(tMyGuildMemberData.is_attend == 1);
        RefreshAttend(tMyGuildMemberData);
        obj_guild_lobby?.SetActive(true);
        if (obj_guild_foldBtns is { ActiveSelf: true })
        {
            Fold();
        }

        for (int i = 0; i < trBottomBtns.Length && i < _bottomTweens.Length; i++)
        {
            if (trBottomBtns[i] is not { } button)
            {
                continue;
            }

            _bottomTweens[i]?.Kill();
            button.LocalPosition = button.LocalPosition with { Y = BottomDrop };
            _bottomTweens[i] = button.LocalMoveYTo(0f, BottomSeconds).SetDelay(i * BottomStagger).SetEase(Ease.OutBack);
        }
    }

    /// <summary>The management buttons fold away or open.</summary>
    public void OnClickFoldButton()
    {
        if (obj_guild_foldBtns is not { } group)
        {
            return;
        }

        if (group.ActiveSelf)
        {
            Fold();
            return;
        }

        tween_foldBtns?.Kill();
        group.SetActive(true);
        group.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        tween_foldBtns = group.Transform.ScaleYTo(1f, FoldSeconds);
    }

    private void Fold()
    {
        tween_foldBtns?.Kill();
        if (obj_guild_foldBtns is not { } group)
        {
            return;
        }

        tween_foldBtns = group.Transform.ScaleYTo(0f, FoldSeconds).OnComplete(() => group.SetActive(false));
    }

    /// <summary>Leave, or for a master alone disband; a master with members is told to hand the guild on first.</summary>
    public void OnClickGuildOut()
    {
        if (GX.gd.IsConnecting() || pd.GetMyGuildMemberData() is not { } me)
        {
            return;
        }

        if (me.user_grade == MasterGrade)
        {
            if (pd.GetMyGuildInfoData() is { join_guild_member_count: > 1 })
            {
                GX.gd.ShowLineMsg("#ui_guild_003");
                return;
            }

            objGuildDestroy?.OpenUI("#ui_guild_057", "#ui_guild_058", "#ui_guild_059", "#ui_common_001", "#ui_common_002");
            return;
        }

        objGuildOutPopup?.OpenUI("#ui_guild_005", "#ui_guild_048", "#ui_guild_049", "#ui_common_001", "#ui_common_002");
    }

    public void OnClickGuildOutYes() => ZIRizoVozoror.Instance.BHGuildLeft();

    public void OnClickGuildOutNo() => objGuildOutPopup?.SceneObject.SetActive(false);

    public void OnClickGuildDestroyYes() => ZIRizoVozoror.Instance.BHGuildDestroy();

    public void OnClickGuildDestroyNo() => objGuildDestroy?.SceneObject.SetActive(false);

    public void CallBackGuildLeft(T_WEB_GUILD_LEFT RDATA) => AfterGuildGone("#ui_guild_008", RDATA.tbl_user);

    public void CallBackGuildDestroy(T_WEB_GUILD_DESTROY RDATA) => AfterGuildGone("#ui_guild_007", RDATA.tbl_user);

    private void AfterGuildGone(string message, T_WEB_USER? user)
    {
        GX.gd.ShowLineMsg(message);
        pd.SetUser(user);
        ZIRizoVozoror.Instance.BHGuildGuildLobby(LobbyPerPage);
    }

    /// <summary>The founding reply: the new guild's face.</summary>
    public void CallBackGuildCreate(T_WEB_GUILD_CREATE RDATA)
    {
        pd.SetUserGoodsData(RDATA.goods_data);
        pd.SetUser(RDATA.tbl_user);
        InitGuildLobbyMain(
            RDATA.tbl_global_guild_list is { Length: > 0 } guilds ? guilds[0] : null,
            RDATA.tbl_global_guild_member_list is { Length: > 0 } members ? members[0] : null);
        pd.SetMyGuildAircraftData(RDATA.tbl_global_guild_aircraft_list);
        Lobby?.SetTopData();
    }

    public void OnClickCategoryCreateGuild()
    {
        if (pop_guild_create is null || pop_guild_create.SceneObject.ActiveSelf)
        {
            return;
        }

        obj_guild_list_layer?.OnDisAbleNoneGuild();
        pop_guild_create.SceneObject.SetActive(true);
        pop_guild_create.InitCreate();
        SetTab(spr_category_guild_list, false);
        SetTab(spr_category_guild_create, true);
    }

    public void OnClickCategoryGuildList()
    {
        if (obj_guild_list_layer is null || obj_guild_list_layer.SceneObject.ActiveSelf)
        {
            return;
        }

        obj_guild_list_layer.OnEnableNoneGuild();
        pop_guild_create?.SceneObject.SetActive(false);
        SetTab(spr_category_guild_list, true);
        SetTab(spr_category_guild_create, false);
    }

    public void OnClickCategoryGuildLobby()
    {
        InitGuildLobbyMain(pd.GetMyGuildInfoData(), pd.GetMyGuildMemberData());
        obj_guild_lobby?.SetActive(true);
    }

    /// <summary>The emblem editor, for a grade that may change the emblem.</summary>
    public void OnClickEmblemModify()
    {
        if (!GuildPermission.Has(static g => g.emblem_change_permission))
        {
            GX.gd.ShowLineMsg("#ui_guild_004");
            return;
        }

        if (pop_guild_create is not null)
        {
            pop_guild_create.SceneObject.SetActive(true);
            pop_guild_create.InitEmblemModify();
        }
    }

    /// <summary>Other guilds, over the guild face.</summary>
    public void HaveGuildGetGuildList()
    {
        if (!GX.gd.IsConnecting())
        {
            obj_guild_list_layer?.InitGuildListByHaveGuild();
        }
    }

    public void OnClickGuildPvp() => Refuse("TXT_UPDATING");

    /// <summary>Why a tap did nothing, on the ticker long enough to read.</summary>
    internal static void Refuse(string key) => GX.gd.GetLineMsg()?.SetMsg(UIText.Get(key), RefusalSeconds, 0f);

    /// <summary>How long a refusal stays on the ticker.</summary>
    public const float RefusalSeconds = 2.5f;

    /// <summary>The face of a button that only explains itself (the grey of the unavailable actions), and the guild's usual face.</summary>
    public const string UnavailableFace = "btn_grey", AvailableFace = "btn_server";

    // A text button's face (the caption's parent) in the usual or the grey art, whose caption reads
    // on it alike; it still takes the tap, to say why.
    private static void ShowAvailable(Label? caption, bool available)
    {
        if (caption?.Transform.Parent?.SceneObject.GetComponent<SpriteWidget>() is { } face)
        {
            face.SpriteName = available ? AvailableFace : UnavailableFace;
        }
    }

    /// <summary>A tab in the selected or unselected colours, its caption white or grey.</summary>
    public static void SetTab(SpriteWidget? tab, bool selected)
    {
        if (tab is null)
        {
            return;
        }

        tab.Gradient = true;
        tab.Color = Color.White;
        (tab.GradientTop, tab.GradientBottom) = selected ? (TabOnTop, TabOnBottom) : (TabOffTop, TabOffBottom);
        if (tab.SceneObject.Transform.Find("Label")?.SceneObject.GetComponent<Label>() is { } caption)
        {
            caption.Color = selected ? Color.White : TabOffCaption;
        }
    }

    /// <summary>The guild aircraft of a join admitted at once.</summary>
    public void ShowJoinedGuildAircraft()
    {
        objGuildAircraftController?.InitAircraft();
        objGuildAircraftController?.ShowAircraft();
    }

    /// <summary>Logs, once per screen, a call into a part of the guild that is not built yet.</summary>
    public void NotYet(string what)
    {
        if (_notYet.Add(what))
        {
            Log.Info($"The guild screen has no {what} yet.");
        }
    }

    /// <summary>The back key and the close button: nothing while the gate is closed; otherwise out to the lobby.</summary>
    public void CloseCallBack()
    {
        if (GX.gd.IsConnecting())
        {
            return;
        }

        if (objGuildAircraft is { IsShown: true } view)
        {
            view.OnClickClose();
            return;
        }

        CloseScreen();
    }

    // Out to the lobby: the closing, the camera down with the hero and the interface back, the lobby refreshed.
    private void CloseScreen()
    {
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        closeCallBack = null;
        if (anim is not null)
        {
            anim.Close();
        }
        else
        {
            PopStack.CloseAt(this);
        }

        Lobby?.ChangeMyMemberAircraft();
        Lobby?.LowerAfterGuild();
        objGuildAircraftController?.HideAircraft();
        RefreshLobby();
    }
}
