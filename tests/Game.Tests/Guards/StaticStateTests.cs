namespace Game.Tests.Guards;

/// <summary>The game keeps no state for the whole process that two worlds would share, but what is listed here with why sharing it is safe.</summary>
public sealed class StaticStateTests
{
    private static readonly Dictionary<string, string> s_allowed = new(StringComparer.Ordinal)
    {
        ["Game.Net.RequestJson.s_fields"] = "a concurrent memo of a record type's fields, the same for every world",
        ["Game.Data.GameData.s_gradeRarityKeys"] = "the grade rows' key texts, each the same for every world, made at most twice by a race",
        ["Game.Data.Format.CollectionPause.s_held"] = "the runtime has one no-collection region for the whole process: this flag, taken and given back atomically, lets one read hold it at a time",
    };

    [Fact]
    public void The_game_keeps_no_shared_state_but_what_is_listed()
    {
        var found = StaticStateScan.Find(typeof(GameContext).Assembly, s_allowed);
        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
