using Game.Companions;
using Game.Lobby;
using Game.UI;
using Game;

namespace Desktop;

/// <summary>The companion info popup and the screens it leads to opened alone, each on the account's grade-3 companion.</summary>
internal sealed class CompanionScreens : IScreenRoad
{
    public const string Info = "FRIEND_INFO", Sell = "FRIEND_SELL", RankUp = "FRIEND_RANKUP", Reforge = "FRIEND_REFORGE", View = "FRIEND_VIEW";

    /// <summary>The roll the reforge screen shows when it is opened alone, put on the fresh server's companion so the choice is answered.</summary>
    public const string SampleRoll = "7500:2500:4000:9000";

    public static readonly IReadOnlyList<(string Name, string What)> Named =
    [
        (Info, "the companion info popup of a grade-3 companion over the companion screen"),
        (Sell, "the selling panel with that companion listed"),
        (RankUp, "the rank-up popup of that companion"),
        (Reforge, "the reforge popup of that companion with a sample roll waiting"),
        (View, "the obtained-companion viewer showing that companion, the lobby's share panel beside it"),
    ];

    public IReadOnlyList<(string Name, string What)> Screens => Named;

    /// <summary>Opens the companion screen and taps the companion, then the info popup's button, as a player does.</summary>
    public string? Open(ScreenVisit visit, string name)
    {
        var (lobby, state, pump) = (visit.Lobby, visit.Server, visit.Pump);
        lobby.OpenPopup(E_PopupState.POP_FRIEND);
        if (!pump(() => lobby.pop?.cPopFriend is PopFriend { SceneObject.ActiveInHierarchy: true } && !PopAnimCtrl.isAnimLock, 10)
            || lobby.pop!.cPopFriend is not PopFriend screen || screen.cPopFriendInfo is not PopFriendInfo info
            || GX.pd.friendItemList.FirstOrDefault(f => f.Grade == 3) is not { } companion)
        {
            return "the companion screen did not open";
        }

        if (name == View)
        {
            lobby.pop.cPopFriendView?.OpenUI([companion]);
            return pump(() => !PopAnimCtrl.isAnimLock, 5) ? null : "the companion viewer did not settle";
        }

        screen.OnClickInventorySlot(companion.unit_uid);
        switch (name)
        {
            case Sell:
                info.OnClickSell();
                break;
            case RankUp:
                info.OnClickRankUp();
                break;
            case Reforge:
                foreach (var hero in state.Accounts.All.Select(c => c.Hero))
                {
                    int at = hero.Companions.FindIndex(f => f.Uid == companion.unit_uid);
                    if (at >= 0)
                    {
                        hero.Companions[at] = hero.Companions[at] with { WaitReforge = SampleRoll };
                    }
                }

                companion.wait_reforge_value = SampleRoll;
                info.popReforgeFriend?.OpenUI(companion);
                break;
        }

        return pump(() => !PopAnimCtrl.isAnimLock, 5) ? null : $"the {name} screen did not settle";
    }
}
