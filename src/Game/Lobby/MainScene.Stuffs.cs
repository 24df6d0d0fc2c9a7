using Engine.Scene;
using Game.Data;
using Game.Events.Ranking;
using Game.Events;
using Game.Lobby.Tutorial;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Lobby;

// The lobby's automatic popup queue: one decision over the account's flags in a fixed order, each
// popup it opens calling it again when it closes; and the two season-reward requests.
public sealed partial class MainScene
{
    /// <summary>The tuning row of the lobby starts between two package offers.</summary>
    public const int AdPackageStartsRow = 180;

    public const string GuestPlatform = "GUEST";

    public const string DungeonRankingRewardPath = "BHZone/DungeonRankingReward";
    public const string AbyssRankingRewardPath = "BHZone/AbyssRankingReward";

    public PopOfflineMode? popOfflineMode;
    public PopAttendance? popAttendance;
    public Game.Items.PopUnlock? popUnlock;
    public PopRankResult? popRankResult;
    public Game.Shop.AdPackage.PopAdPackage? popAdPackage;

    IPopUnlock? IMainScene.cPopUnlock => UnlockPopup;

    /// <summary>The unlock notices, made on first use.</summary>
    public Game.Items.PopUnlock UnlockPopup => popUnlock ??= Game.Items.PopUnlock.Build(Transform, this);

    bool IMainScene.IsPopAttendanceOpen => popAttendance is { } p && p.SceneObject.ActiveSelf;

    public PopOfflineMode OfflinePopup => popOfflineMode ??= PopOfflineMode.Build(Transform);

    public PopAttendance AttendancePopup => popAttendance ??= PopAttendance.Build(Transform, this, AttendanceDays);

    /// <summary>The title popup, its badges built once for this lobby.</summary>
    public Game.Items.PopTitle TitlePopup => popTitle ??= Game.Items.PopTitle.Build(Transform, this);

    private Game.Items.PopTitle? popTitle;

    /// <summary>The alchemy screen, built the first time the extraction button asks for it.</summary>
    public Game.Items.PopAlchemy AlchemyPopup => popAlchemy ??= Game.Items.PopAlchemy.Build(Transform, this);

    private Game.Items.PopAlchemy? popAlchemy;

    // One day cell per day of the longest calendar.
    private static int AttendanceDays => Math.Max(1, GX.gd.listAttendanceDB.Select(static r => r.attend_day).DefaultIfEmpty(0).Max());

    public PopRankResult RankResultPopup => popRankResult ??= PopRankResult.Build(Transform, this);

    public Game.Shop.Beginner.PopBeginnerBenefit? popBeginnerBenefit;

    /// <summary>The beginner gifts, built the first time the gift button asks for them.</summary>
    public Game.Shop.Beginner.PopBeginnerBenefit BeginnerBenefitPopup => popBeginnerBenefit ??= Game.Shop.Beginner.PopBeginnerBenefit.Build(Transform, this);

    public Game.Shop.AdPackage.PopAdPackage AdPackagePopup => popAdPackage ??= Game.Shop.AdPackage.PopAdPackage.Build(Transform, this);

    public Game.Shop.PopRefund? popRefund;

    /// <summary>The goods conversion list, built the first time the refund button asks for it.</summary>
    public Game.Shop.PopRefund RefundPopup => popRefund ??= Game.Shop.PopRefund.Build(Transform);

    /// <summary>
    /// The queue step: nothing during a tutorial; else the offline reward, the attendance or the
    /// unlock notices open and stop the step; otherwise exactly one of the season rewards, the package
    /// offer or (while the offer is off for today) the guest suggestion; then the lobby tutorial check
    /// when no popup is stacked.
    /// </summary>
    public void ShowStuffs()
    {
        var gd = GX.gd;
        var pd = GX.pd;
        if (gd.isTutor)
        {
            return;
        }

        if (pd.IsOfflineModeReward)
        {
            pd.IsOfflineModeReward = false;
            OfflinePopup.OpenUI(this);
            return;
        }

        // Switched off, or closed because no day takes today's reward, an untaken day holds nothing up: the queue goes on.
        if (pd.isAttendReward && PopAttendance.IsOn && popAttendance?.closedUntaken != true)
        {
            AttendancePopup.Open();
            return;
        }

        if (gd.IsPopUnlockList())
        {
            gd.ShowPopUnLock();
            return;
        }

        if (pd.total_reward_flag || pd.abyss_ranking_reward_flag)
        {
            SetAllRankingReward();
        }
        else if (!gd.IsCheckedStopShoingNoticeTime_AdPackage())
        {
            if ((SceneObject.World.Settings?.GetInt(AdPackageCountKey, 0) ?? 0) >= gd.GetGlobalInt(AdPackageStartsRow, int.MaxValue) && PopStack.IsEmpty())
            {
                AdPackagePopup.OpenUI(ShowStuffs);
            }
        }
        else if (pd.platform == GuestPlatform && gd.isGuestSuggestionShow)
        {
            pop?.popGuestSuggestion?.SetActive(true); // the account page's linking, offered to a guest
            gd.isGuestSuggestionShow = false;
        }

        TutorialManager.Instance.CheckLobbyTutorial(tr_topPanel, E_TutorialStartType.MAINUNLOCK);
    }

    /// <summary>
    /// Both season rewards, the dungeon's result first: while the dungeon's reward waits the abyss
    /// is asked for only from the dungeon's reply, as two replies in flight arrive in either order.
    /// </summary>
    public void SetAllRankingReward()
    {
        if (GX.pd.total_reward_flag)
        {
            SetDungeonRankingReward();
            return;
        }

        SetAbyssRankingReward();
    }

    /// <summary>Asks for the dungeon season's reward while one waits and no such request is already on its way.</summary>
    public void SetDungeonRankingReward()
    {
        if (!GX.pd.total_reward_flag || IsInFlight(DungeonRankingRewardPath))
        {
            return;
        }

        BHRecvManager.Instance.callback_get_total_dungeon_raking_reward = CallbackGetTotalDungeonRankingReward;
        ZIRizoVozoror.Instance.BHZoneDungeonRankingReward();
    }

    /// <summary>Asks for the abyss season's reward while one waits and no such request is already on its way.</summary>
    public void SetAbyssRankingReward()
    {
        if (!GX.pd.abyss_ranking_reward_flag || IsInFlight(AbyssRankingRewardPath))
        {
            return;
        }

        BHRecvManager.Instance.callback_get_total_abyss_raking_reward = CallbackGetAbyssRankingReward;
        ZIRizoVozoror.Instance.BHZoneAbyssRankingReward();
    }

    public void CallbackGetTotalDungeonRankingReward(T_WEB_ZONE_DUNGEON_RANKING_REWARD reply)
    {
        GX.pd.SetUserGoodsData(reply.goods_data);
        GX.pd.total_reward_flag = false;
        if (reply.goods_data?.client_goods_data?.add_goods is { Length: > 0 } goods)
        {
            RankResultPopup.SetDungeonRankingReward(goods, reply.tbl_dungeon_ranking_list?.FirstOrDefault()?.dungeon_ranking ?? 0);
            RankResultPopup.Make();
        }

        SetAbyssRankingReward(); // its result queues behind the dungeon's
    }

    public void CallbackGetAbyssRankingReward(T_WEB_ZONE_ABYSS_RANKING_REWARD reply)
    {
        GX.pd.SetUserGoodsData(reply.goods_data);
        if (reply.goods_data?.client_goods_data?.add_goods is { Length: > 0 } goods)
        {
            RankResultPopup.SetAbyssRankingReward(goods, reply.tbl_abyss_ranking_list?.FirstOrDefault()?.abyss_ranking ?? 0);
        }

        GX.pd.abyss_ranking_reward_flag = false;
        if (reply.goods_data?.client_goods_data?.add_goods is { Length: > 0 })
        {
            RankResultPopup.Make();
        }
    }

    // A season reward already asked for: the request list holds it until its reply or failure.
    private static bool IsInFlight(string path) =>
        ZIRizoVozoror.Instance.m_listWWW.Exists(c => c.GetUrl().EndsWith(path, StringComparison.Ordinal));

    /// <summary>Redraws the goods bar of the lobby after a purchase.</summary>
    internal static void RefreshTopData(IMainScene? lobby) => (lobby as MainScene)?.SetTopData();
}
