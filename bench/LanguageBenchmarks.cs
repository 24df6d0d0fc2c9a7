/*
 * Fills one in-memory GameData with generated rows and hands it to the shared LanguageManager, set
 * to English, so the lookups and the name check run on the same instance.
 */
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Game.Data;
using Game.Data.Tables;

namespace Bench;

/// <summary>The text lookup every label goes through, against a 20,000-key language table, and the name check against 500 forbidden words.</summary>
[MemoryDiagnoser]
public class LanguageBenchmarks
{
    private HeadlessHost _host = null!;
    private GameData _gd = null!;
    private LanguageManager _manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _gd = new GameData();
        for (int i = 0; i < 20000; i++)
        {
            string key = "#ui_text_" + i;
            _gd.dicLanguageDB.Add(key, new LanguageDB { key = key, kor = "텍스트 " + i, chs = "文本 " + i, cht = "文本 " + i, jpn = "テキスト " + i, eng = "Text " + i });
        }

        for (int i = 0; i < 500; i++)
        {
            // Indexes divisible by 5 give a longer word ending in the index, such as 금지5. The
            // other 400 are single characters counted from U+3131, so 7 gives U+3138, and they
            // repeat because the offset wraps at 30.
            _gd.listInvisibleTextDB.Add(i % 5 == 0 ? "금지" + i : ((char)('\u3131' + (i % 30))).ToString());
        }

        _manager = LanguageManager.Instance;
        _manager.Data = _gd;
        _manager.eLangType = E_LangType.ENG;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public string OneKey() => _manager.GetLanguage("#ui_text_12345");

    [Benchmark]
    public string ThreePieces() => _manager.GetLanguage("#ui_text_85/##ui_text_79/#12");

    [Benchmark]
    public string? NameCheck() => _gd.GetNameRuleFailure("가나다라마바사아자차카타파하");
}
