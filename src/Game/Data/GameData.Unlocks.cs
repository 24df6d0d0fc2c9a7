using System.Globalization;
using Game.Startup;
using Game.Net.Records;
using Game.UI;

namespace Game.Data;

// The queues of what is still to be announced and the gate that decides when the announcement may
// show: in the lobby once no reward or attendance popup is in the way, in a battle only for what
// opened during the fight, elsewhere never (the entries wait).
public sealed partial class GameData
{
    /// <summary>Queues every newly activated hero skill (level 1) and asks the gate.</summary>
    public void AddSkillObtained(T_WEB_USER_HERO_SKILL?[]? skills)
    {
        if (skills is null)
        {
            return;
        }

        foreach (var skill in skills)
        {
            if (skill is { skill_level: 1, skill_id: { } id })
            {
                skillObtainedList.Add(id);
            }
        }

        ShowPopUnLock();
    }

    /// <summary>Queues a VIP rank a purchase has raised the account to and asks the gate.</summary>
    public void AddVipRankRaised(int vipRank)
    {
        vipRankRaisedList.Add(vipRank.ToString(CultureInfo.InvariantCulture));
        ShowPopUnLock();
    }

    /// <summary>Something waits for the lobby's unlock popup.</summary>
    public bool IsPopUnlockList() =>
        relicObtainedList.Count > 0 || portraitObtainedList.Count > 0 || skillObtainedList.Count > 0
        || vipRankRaisedList.Count > 0 || titleObtainedList.Count > 0 || Hooks.HasOpenedContent?.Invoke() == true;

    /// <summary>A skill opened during this battle is not yet shown.</summary>
    public bool IsGamePopUnlockList() => skillObtainedDic_Game.ContainsValue(true);

    /// <summary>The mark of an opened content among the entries <see cref="TakeUnlock"/> gives.</summary>
    public const string UnlockContentPrefix = "content:";

    /// <summary>
    /// Takes the entry the lobby's unlock popup shows next, by its order of precedence: an opened
    /// content (which stays queued until its notice closes), a skill, a relic, a portrait, a VIP rank,
    /// a title. A shown relic, portrait or title is kept among the new items its screen marks. Null when
    /// nothing waits.
    /// </summary>
    /// <returns>"content:", "skill:", "relic:", "portrait:", "vip:" or "title:" and the entry.</returns>
    public string? TakeUnlock()
    {
        if (Hooks.FirstOpenedContent?.Invoke() is { } index)
        {
            return UnlockContentPrefix + index.ToString(CultureInfo.InvariantCulture);
        }

        if (TakeFirst(skillObtainedList) is { } skill)
        {
            return "skill:" + skill;
        }

        if (TakeFirst(relicObtainedList) is { } relic)
        {
            if (GetRelicDB(relic) is not null)
            {
                newRelicList.Add(relic);
            }

            return "relic:" + relic;
        }

        if (TakeFirst(portraitObtainedList) is { } portrait)
        {
            if (GetPortraitDB(portrait) is { } row)
            {
                newEdgeorPortraitList.Add(row);
            }

            return "portrait:" + portrait;
        }

        if (TakeFirst(vipRankRaisedList) is { } vip)
        {
            return "vip:" + vip;
        }

        if (titleObtainedList.Count == 0)
        {
            return null;
        }

        int title = titleObtainedList[0];
        titleObtainedList.RemoveAt(0);
        if (GetTitleDB(title) is { } titleRow && !newTitleItemList.Contains(titleRow))
        {
            newTitleItemList.Add(titleRow);
        }

        return "title:" + title.ToString(CultureInfo.InvariantCulture);

        static string? TakeFirst(List<string> list)
        {
            if (list.Count == 0)
            {
                return null;
            }

            string first = list[0];
            list.RemoveAt(0);
            return first;
        }
    }

    /// <summary>
    /// What follows the hiding of the lobby's unlock popup: an announced content leaves the unlock lists,
    /// and what still waits opens the popup anew; otherwise the lobby's own popup queue goes on. The red
    /// dots are recomputed last, since an announcement may have opened their content.
    /// </summary>
    public void OnPopUnlockClosed()
    {
        var lobby = GetMainSceneComponent();
        bool announced = Hooks.HasOpenedContent?.Invoke() == true;
        if (announced)
        {
            Hooks.AnnounceOpenedContent?.Invoke();
        }

        if (announced && IsPopUnlockList())
        {
            ShowPopUnLock();
        }
        else
        {
            lobby?.ShowStuffs();
        }

        NoticeManager.Instance.RefreshNoti();
    }

    /// <summary>The tuning row that switches the daily attendance on; switched off, an untaken day holds no notice back.</summary>
    public const int AttendanceSwitchRow = 102;

    /// <summary>Shows what waits, where the running scene allows it.</summary>
    public void ShowPopUnLock()
    {
        switch (curScene)
        {
            case E_SceneType.GAME_PLAY:
                if (IsGamePopUnlockList() && GetGameManagerComponent()?.cOpenNoticeGame is { } notice)
                {
                    notice.OpenUI();
                }

                break;
            case E_SceneType.MAIN:
                if (GetMainSceneComponent() is { } lobby && !GX.pd.IsOfflineModeReward && !(GX.pd.isAttendReward && GetGlobalInt(AttendanceSwitchRow, 0) > 0)
                    && !lobby.IsPopGetRewardOpen && !lobby.IsPopAttendanceOpen)
                {
                    ShowPopUnLock(lobby);
                }

                break;
        }
    }

    /// <summary>Opens the lobby's unlock popup when something waits.</summary>
    public void ShowPopUnLock(IMainScene? lobby)
    {
        if (IsPopUnlockList())
        {
            lobby?.cPopUnlock?.Open();
        }
    }

    /// <summary>Hands a newly opened content to the battle's unlock notice, when a battle screen has one.</summary>
    public void ShowOpenNoticeGame(int index) => GetGameManagerComponent()?.cOpenNoticeGame?.AddOpenContentsIndex(index);

    /// <summary>Drops the skills pending in the battle; the battle scene calls it when it starts.</summary>
    public void ClearListUnlock_GameOnly() => skillObtainedDic_Game.Clear();
}
