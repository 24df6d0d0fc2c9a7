using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Account;
using Game.Shop;
using Game.UI;

namespace Bench;

/// <summary>
/// The box inventory at its most, 180 slots full plus the locked row: the popup shown (its list
/// rebuilt from the account, the grid laid out and drawn), and every cell refilled after an
/// open-all marked each box with what it gave.
/// </summary>
[MemoryDiagnoser]
public class BoxBenchmarks
{
    private const int Slots = 180;
    private HeadlessHost _host = null!;
    private UIRoot _root = null!;
    private PopBox _pop = null!;
    private readonly NullRenderer _renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = SampleTables.Host();
        UITemplates.Register(_host.World);
        var pd = GX.pd;
        pd.openBoxInvenNum = Slots;
        for (int i = 1; i <= Slots; i++)
        {
            pd.AddBoxItem(new BoxData { box_uid = i, RewardId = "ERand:1:1", BoxType = E_BoxType.BOX_1, RewardType = E_RewardType.NONE });
        }

        _root = new SceneObject(_host.World, "UI Root").AddComponent<UIRoot>();
        _pop = PopBox.Build(_root.Transform, null);
        _pop.Init();
        for (int i = 0; i < 20; i++)
        {
            ShowToFirstFrame();
            RefillAfterOpenAll();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>The popup hidden, then shown and drawn with every box closed: the list rebuilt, the grid of 186 rows laid out.</summary>
    [Benchmark]
    public void ShowToFirstFrame()
    {
        _pop.SceneObject.SetActive(false);
        foreach (var box in GX.pd.dicServerBoxList.Values)
        {
            box.isOpened = false; // as the account holds them
        }

        PopStack.Init();
        _pop.SceneObject.SetActive(true);
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    /// <summary>Every box marked opened with its goods, then every cell refilled, as the open-all reply does.</summary>
    [Benchmark]
    public void RefillAfterOpenAll()
    {
        foreach (var box in _pop.listBoxData)
        {
            box.openedGoodsType = "gold";
            box.openedGoodsMiddleId = "~";
            box.openedGoodsValue = "100";
            box.RewardType = E_RewardType.MONEY;
            box.isOpened = true;
        }

        _pop.grid!.UpdateAllCellData();
        _pop.SetUIBoxTotalCount();
    }
}
