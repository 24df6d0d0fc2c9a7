using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Data.Tables;
using Game.Tools.Audits;
using Game.Tools.Plugins;

namespace Bench;

/// <summary>
/// Developer tools: the near-duplicate text audit over 5,000 texts (target under 2 s), a plug-in
/// test panel opened by "next" with the frame that draws it (target under 16 ms of CPU), and a frame
/// of a shown panel (target 0 B after the first).
/// </summary>
[MemoryDiagnoser]
public class DevToolsIIIBenchmarks
{
    private const int Texts = 5000;

    private HeadlessHost _auditHost = null!, _panelHost = null!;
    private MonsterCounting _counting = null!;
    private BHTestPluginManager _manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        _auditHost = new HeadlessHost();
        var data = GameContext.Install(_auditHost.World, new GameContext()).gd;
        var random = new Random(7);
        // Hangul syllables with spaces and colour tags among them, as the text table holds.
        var syllables = Enumerable.Range(0xAC00, 600).Select(static c => (char)c).Concat(" [-]").ToArray();
        for (int i = 0; i < Texts; i++)
        {
            var chars = new char[random.Next(4, 24)];
            for (int c = 0; c < chars.Length; c++)
            {
                chars[c] = syllables[random.Next(syllables.Length)];
            }

            string key = "TXT_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            data.dicLanguageDupeFindDB[key] = new LanguageDupeFindDB { key = key, kor = new string(chars), length = chars.Length, max_target_length = 20, match_char = 6 };
        }

        _counting = new SceneObject(_auditHost.World, "audit").AddComponent<MonsterCounting>();

        _panelHost = SampleTables.Host();
        _panelHost.World.MakeCurrent();
        var root = new SceneObject(_panelHost.World, "UI Root").AddComponent<UIRoot>();
        root.SetScreenSize(1280, 720);
        root.Renderer = new NullRenderer();
        _manager = BHTestPluginManager.Build(_panelHost.World, root);
        for (int i = 0; i < 30; i++)
        {
            OpenNextPanel();
        }

        _manager.status = 6;
        _manager.OnClickNext(); // the second store's panel, for the frame benchmark
        _panelHost.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _auditHost.Dispose();
        _panelHost.Dispose();
    }

    [Benchmark]
    public int LanguageAudit()
    {
        _auditHost.World.MakeCurrent();
        _counting.FindLanguage();
        return _counting.clipboard.Text.Length;
    }

    /// <summary>"next" from the panel shown, and the frame that draws the new one.</summary>
    [Benchmark]
    public int OpenNextPanel()
    {
        _panelHost.World.MakeCurrent();
        _manager.OnClickNext();
        _panelHost.Step(1f / 60f);
        return _manager.status;
    }

    [Benchmark]
    public void PanelFrame()
    {
        _panelHost.World.MakeCurrent();
        _panelHost.Step(1f / 60f);
    }
}
