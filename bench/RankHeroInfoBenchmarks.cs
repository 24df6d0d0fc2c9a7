using BenchmarkDotNet.Attributes;
using Game.Events.Ranking;
using Game;
using Game.Events;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Bench;

/// <summary>
/// The ranked hero over a shown lobby: a fetched ladder player's reply handed to the popup to a drawn
/// frame (its pieces, skills, companions, guild and the lobby's hero dressed; goal under 16 ms of CPU),
/// and a season result shown from the queue with its three cells to a drawn frame (the same goal).
/// </summary>
[MemoryDiagnoser]
public class RankHeroInfoBenchmarks
{
    private LobbyBench _bench = null!;
    private PopRankHeroInfo _hero = null!;
    private PopRankResult _result = null!;
    private T_WEB_ACCOUNT_OTHER_USER_INFO _reply = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new LobbyBench();
        _hero = _bench.Lobby.pop!.cPopRankHeroInfo!;
        _result = _bench.Lobby.RankResultPopup;
        T_WEB_ACCOUNT_OTHER_USER_INFO? fetched = null;
        BHRecvManager.Instance.callback_account_other_user_info = r => fetched = r;
        ZIRizoVozoror.Instance.BHAccountOtherUserInfo(-1, string.Empty);
        _bench.Until(() => fetched is not null && !GX.gd.IsConnecting(), "the ladder player's profile");
        _reply = fetched!;
        OpenHero();
        ShowResult();
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    /// <summary>The reply drawn into the popup and the lobby's hero dressed in it, then a drawn frame; closed again after.</summary>
    [Benchmark]
    public void OpenHero()
    {
        _hero.Show(_reply, isTypePvp: false);
        _bench.Frame();
        PopStack.CloseAt(_hero);
    }

    /// <summary>A queued abyss result shown with its cells and sparks, then a drawn frame; closed again after.</summary>
    [Benchmark]
    public void ShowResult()
    {
        _result.SetAbyssRankingReward(["oracle:~:500", "abyss_stone:~:1000"], 1);
        _result.Make();
        _bench.Frame();
        PopStack.CloseAt(_result);
        _result.stacklist.Clear();
    }
}
