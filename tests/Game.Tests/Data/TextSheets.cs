using Game.Data;
using Game.Tools;

namespace Game.Tests.Data;

/// <summary>Small sheets of the test's own, run through the table importer and loaded as the game loads built-in tables.</summary>
internal static class TextSheets
{
    /// <summary>A fresh game data with the given tables loaded from their imported bytes.</summary>
    public static GameData Load(params (string Table, string Json)[] sheets)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var (table, json) in sheets)
        {
            var import = TableImports.Find(table) ?? throw new ArgumentException($"No import for {table}.");
            files[table] = import.Import(Sheet.Parse(json, table, table + ".json"), null).Bytes;
        }

        var gd = new GameData { BuiltInTables = new PatchTableSource(files) };
        foreach (string table in files.Keys)
        {
            gd.LoadFromByteFile_NoPatch(table);
        }

        return gd;
    }

    /// <summary>A language sheet: rows of key and the five texts.</summary>
    public static (string, string) Language(params (string Key, string Kor, string Chs, string Cht, string Jpn, string Eng)[] rows) =>
        ("LanguageDB", "[" + string.Join(",", rows.Select(r =>
            $$"""{"key":{{Q(r.Key)}},"kor":{{Q(r.Kor)}},"chs":{{Q(r.Chs)}},"cht":{{Q(r.Cht)}},"jpn":{{Q(r.Jpn)}},"eng":{{Q(r.Eng)}}}""")) + "]");

    /// <summary>A language sheet whose rows give each key the same text in every language, marked with the language's code.</summary>
    public static (string, string) Language(params string[] keys) =>
        Language(keys.Select(k => (k, "kor:" + k, "chs:" + k, "cht:" + k, "jpn:" + k, "eng:" + k)).ToArray());

    private static string Q(string text) => System.Text.Json.JsonSerializer.Serialize(text);
}
