using System.Reflection;
using Game.Data.Tables;
using LocalServer.Hosting;

namespace Game.Tests.Data.Sample;

/// <summary>
/// Every refusal the local server can send reaches the player as words: its number has a row of the
/// server-error table whose text is written in every language, so the refusal popup never shows a
/// bare number.
/// </summary>
public sealed class ServerRefusalTextTests : IClassFixture<SampleTables>
{
    private readonly SampleTables _tables;

    public ServerRefusalTextTests(SampleTables tables) => _tables = tables;

    /// <summary>Each refusal of the local server's registry: its number, its name and its command set.</summary>
    public static List<(int Number, string Name, string Set)> Registry() =>
        [.. typeof(Refusals).GetNestedTypes()
            .SelectMany(set => Numbers(set).Select(field => ((int)field.GetRawConstantValue()!, field.Name, set.Name)))];

    /// <summary>
    /// The numbers the server's commands refuse with, read from its registry: a refusal number has
    /// four digits or more, the few small negatives (a guild grade, a tick, "no option") are markers.
    /// </summary>
    public static SortedDictionary<int, string> RefusalNumbers()
    {
        var numbers = new SortedDictionary<int, string>();
        foreach (var (number, name, set) in Registry())
        {
            numbers.TryAdd(number, set + "." + name);
        }

        return numbers;
    }

    [Fact]
    public void Every_refusal_number_is_used_once()
    {
        var twice = Registry().GroupBy(r => r.Number).Where(g => g.Count() > 1)
            .Select(g => $"{g.Key}: " + string.Join(", ", g.Select(r => r.Set + "." + r.Name))).ToList();

        Assert.True(twice.Count == 0, "refusal numbers used twice:\n" + string.Join('\n', twice));
    }

    [Fact]
    public void Refusal_numbers_are_written_in_the_registry_only()
    {
        var outside = typeof(CommandError).Assembly.GetTypes()
            .Where(type => type.DeclaringType != typeof(Refusals))
            .SelectMany(type => Numbers(type).Select(field => $"{type.Name}.{field.Name} = {field.GetRawConstantValue()}"))
            .ToList();

        Assert.True(outside.Count == 0, "refusal numbers outside the registry:\n" + string.Join('\n', outside));
    }

    [Fact]
    public void Every_refusal_number_of_the_local_server_has_a_text_in_every_language()
    {
        var numbers = RefusalNumbers();
        Assert.Contains(Refusals.Server.BadKey, numbers.Keys);
        Assert.Contains(-10120406, numbers.Keys); // an evolution refused
        Assert.True(numbers.Count > 150, $"only {numbers.Count} refusal numbers found");

        var errors = _tables.Dictionary<int, string>("ServerErrorDB");
        var texts = _tables.Dictionary<string, LanguageDB>("LanguageDB");
        var missing = new List<string>();
        foreach (var (number, name) in numbers)
        {
            if (!errors.TryGetValue(number, out string? key))
            {
                missing.Add($"{number} ({name}): no row");
            }
            else if (!texts.TryGetValue(key, out var row))
            {
                missing.Add($"{number} ({name}): no text {key}");
            }
            else
            {
                foreach (var (language, text) in new[] { ("kor", row.kor), ("chs", row.chs), ("cht", row.cht), ("jpn", row.jpn), ("eng", row.eng) })
                {
                    if (string.IsNullOrWhiteSpace(text) || (language != "eng" && text == row.eng))
                    {
                        missing.Add($"{number} ({name}): {language} of {key} {(string.IsNullOrWhiteSpace(text) ? "empty" : "is the English")}");
                    }
                }
            }
        }

        Assert.True(missing.Count == 0, $"{missing.Count} refusals without words:\n" + string.Join('\n', missing));
    }

    private static IEnumerable<FieldInfo> Numbers(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(field => field.IsLiteral && field.FieldType == typeof(int) && (int)field.GetRawConstantValue()! <= -1000);
}
