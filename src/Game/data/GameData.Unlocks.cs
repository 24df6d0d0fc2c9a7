using System.Globalization;
using Game.app;
using Game.net.records;

namespace Game.data;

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

    /// <summary>The entry the lobby's unlock popup shows next, by its order of precedence; null when nothing waits.</summary>
    public string? PeekUnlock()
    {
        if (Hooks.FirstOpenedContent?.Invoke() is { } index)
        {
            return "content:" + index.ToString(CultureInfo.InvariantCulture);
        }

        return First("skill:", skillObtainedList) ?? First("relic:", relicObtainedList) ?? First("portrait:", portraitObtainedList)
            ?? First("vip:", vipRankRaisedList)
            ?? (titleObtainedList.Count > 0 ? "title:" + titleObtainedList[0].ToString(CultureInfo.InvariantCulture) : null);

        static string? First(string kind, List<string> list) => list.Count > 0 ? kind + list[0] : null;
    }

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
                if (GetMainSceneComponent() is { } lobby && !GX.pd.IsOfflineModeReward && !GX.pd.isAttendReward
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
