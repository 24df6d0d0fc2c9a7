using BenchmarkDotNet.Attributes;
using Engine.Tweens;
using Engine.UI;
using Game;
using Game.Lobby;
using Game.Net.Records;
using Game.UI;
using TestKit;

namespace Bench;

/// <summary>
/// The battle's popups from their opening call to their first drawn frame, in the battle scene of a
/// first-zone run (held paused, so the frame is the popup's): the result screen with all six buttons
/// and every reward cell filled, and the pause popup. Each is shut again at once after its frame.
/// </summary>
[MemoryDiagnoser]
public class BattlePopupBenchmarks
{
    private ZoneHarness _run = null!;
    private UIRoot _root = null!;
    private readonly NullRenderer _renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        _run = new ZoneHarness();
        _run.Enter("ZN_001");
        if (!_run.RunUntil(() => _run.Gm?.cHero is not null, 10))
        {
            throw new InvalidOperationException("The battle scene did not load.");
        }

        _run.Gm!.SetPause(true);
        _root = _run.Gm.um!.SceneObject.GetComponentInParent<UIRoot>()!;
        var pd = GX.pd;
        pd.oracle = 1000;
        var goods = new List<string> { "user_exp:~:100", "reforge_ticket:~:2", "soul_stone:~:3", "piece_equip:~:4", "box:ERand:5", "box:JWRand:2", "abyss_stone:~:7" };
        pd.SetUserItemList([new T_WEB_USER_ITEM { item_uid = 77, item_id = "EQ_sword_1", item_level = 3, item_grade = 2 }]);
        goods.Add("user_item:EQ_sword_1:77");
        pd.cZoneRewardData.AddGoodsData(new T_WEB_CLIENT_GOODS_DATA { add_goods = [.. goods] });
        if (pd.cZoneRewardData.dic_goods_data.Count < PopZoneResult.RewardCellCount)
        {
            throw new InvalidOperationException("The tally does not fill the grid.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void ResultOpenToFirstFrame()
    {
        var result = _run.Gm!.um!.cPopZoneResult!;
        result.OpenUI(true, true, true, true, true, true, E_ZoneResultButtonType.NEXT);
        Frame();
        Tweening.Kill(result);
        result.SceneObject.SetActive(false);
        PopAnimCtrl.isAnimLock = false;
    }

    [Benchmark]
    public void PauseOpenToFirstFrame()
    {
        var pause = _run.Gm!.um!.cPopPause!;
        pause.OpenUI();
        Frame();
        pause.OnClickContinue();
        _run.Gm.SetPause(true);
    }

    private void Frame()
    {
        _run.Host.Step(ZoneHarness.Frame);
        _root.Render(_renderer);
    }
}
