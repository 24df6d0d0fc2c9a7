using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Game.Tests.Data.Sample;

/// <summary>
/// The sample pieces' names say their grade: every piece of one grade carries the same first word, in
/// every language; in Chinese and Japanese, written without spaces, the same opening characters.
/// </summary>
public sealed partial class EquipNameTests
{
    [GeneratedRegex("^#equip_name_[a-z]+_0[1-6]$")]
    private static partial Regex GradedName();

    [Theory]
    [InlineData("kor")]
    [InlineData("eng")]
    [InlineData("jpn")]
    [InlineData("chs")]
    [InlineData("cht")]
    public void Every_piece_of_a_grade_is_named_with_that_grade_s_word(string language)
    {
        string sheets = typeof(EquipNameTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "GameDataSheets").Value!;
        using var equips = JsonDocument.Parse(File.ReadAllText(Path.Combine(sheets, "EquipDB.json")));
        using var texts = JsonDocument.Parse(File.ReadAllText(Path.Combine(sheets, "LanguageDB.json")));
        var names = texts.RootElement.EnumerateArray().ToDictionary(t => t.GetProperty("key").GetString()!, t => t.GetProperty(language).GetString()!);

        var words = equips.RootElement.EnumerateArray()
            .Select(e => (Grade: e.GetProperty("common_grade").GetInt32(), Key: e.GetProperty("data_name").GetString()!))
            .Where(e => GradedName().IsMatch(e.Key))
            .GroupBy(e => e.Grade)
            .ToDictionary(g => g.Key, g => Words(g.Select(e => names[e.Key]).ToList(), spaced: language is "kor" or "eng"));

        Assert.Equal(6, words.Count);
        Assert.All(words, g => Assert.True(g.Value.Count == 1, $"grade {g.Key} pieces are named {string.Join(", ", g.Value)}"));
        Assert.Equal(6, words.Values.Select(w => w[0]).Distinct().Count()); // and no two grades share a word
    }

    // The first words of the names; without spaces, the characters they all open with (none when they share none).
    private static List<string> Words(List<string> names, bool spaced)
    {
        if (spaced)
        {
            return names.Select(n => n.Split(' ')[0]).Distinct().ToList();
        }

        string shared = names.Aggregate((a, b) => a[..a.Zip(b).TakeWhile(p => p.First == p.Second).Count()]);
        return shared.Length > 0 ? [shared] : names;
    }
}
