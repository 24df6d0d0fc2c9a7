using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.Shop;
using Game.UI;

namespace Bench;

/// <summary>
/// The shop over a tab of 500 products: the tab drawn from its click to the first drawn frame, and
/// frames of the grid's visible cells, every one an ad product counting its rest down. The opening
/// request goes to a transport that never answers; its reply is handed over directly.
/// </summary>
[MemoryDiagnoser]
public class ShopBenchmarks
{
    private const int Products = 500;
    private HeadlessHost _host = null!;
    private UIRoot _root = null!;
    private PopShop _shop = null!;
    private readonly NullRenderer _renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = SampleTables.Host();
        UITemplates.Register(_host.World);
        var gd = GX.gd;
        gd.dicNewShopDB = new OrderedDictionary<int, NewShopDB>(gd.dicNewShopDB); // this world's own copy
        var ad = gd.GetNewShopDB(1301)!;
        for (int i = 0; i < Products; i++)
        {
            gd.dicNewShopDB[90000 + i] = new NewShopDB
            {
                newshop_index = 90000 + i, tab_index = 8, data_name = ad.data_name, data_desc = ad.data_desc, ui_sub_popup_type = ad.ui_sub_popup_type,
                cost_type = "ad", item_id = ad.item_id, item_count = ad.item_count, data_ref = ad.data_ref, data_dum = "~", event_type = "~", ui_item_view = 1,
                google_sku = "~", data_text = ["~", "~"],
            };
        }

        GX.pd.dicAdsCoolData[Game.Account.E_Ads_TYPE.ORACLE] = Game.MgrTime.Instance.GetCurrentTime() + 3725;
        ZIRizoVozoror.Instance.Transport = new SilentTransport();
        _root = new SceneObject(_host.World, "UI Root").AddComponent<UIRoot>();
        _shop = PopShop.Build(_root.Transform, null);
        _shop.SceneObject.SetActive(true);
        _host.Step(1f / 60f);
        _shop.CallbackOnEnable(new T_WEB_SHOP_GET_EVENT_SHOP_LIST());
        for (int i = 0; i < 20; i++)
        {
            TabToFirstFrame();
            CoolDownFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>The 500 products' tab chosen (from another) and drawn.</summary>
    [Benchmark]
    public void TabToFirstFrame()
    {
        _shop.OnClickTab(Game.Shop.E_ShopTabType.PACKAGE);
        _shop.OnClickTab(Game.Shop.E_ShopTabType.RESMELTING);
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    /// <summary>A frame of the grid's visible cells, each counting an ad's rest down.</summary>
    [Benchmark]
    public void CoolDownFrame()
    {
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    private sealed class SilentTransport : IWebTransport
    {
        public WebExchange PostForm(string url, string field, string value, float timeoutSeconds, Action<WebExchange> onDone) => new(url);

        public WebExchange Get(string url, float timeoutSeconds, Action<WebExchange> onDone) => new(url);
    }
}
