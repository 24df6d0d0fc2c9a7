using System.Reflection;
using Game.Net;

namespace Game.Tests.Net.Commands;

public sealed class DispatchTableTests
{
    /// <summary>The protocol ids of the game, by area: first, last and the ids between them that are not used.</summary>
    private static readonly (string Area, int First, int Last, int[] Unused)[] s_catalogue =
    [
        ("Account", 1000, 1026, [1010]), ("Avatar", 1101, 1109, [1104]), ("Item", 1201, 1221, [1203]), ("Friend", 1301, 1314, [1312]),
        ("Relic", 1401, 1404, []), ("UserOption", 1501, 1510, []), ("Speech", 1601, 1602, []), ("Party", 1701, 1701, []),
        ("Collection", 1801, 1803, []), ("Box", 1901, 1903, []), ("Jewel", 2101, 2101, []), ("Stage", 2203, 2211, [2209]),
        ("Server", 2301, 2303, []), ("Odin", 2401, 2404, []), ("Bank", 2501, 2504, []), ("Mail", 2601, 2603, []),
        ("Shop", 2701, 2711, [2708]), ("Guild", 2801, 2824, []), ("Vehicle", 2901, 2904, []), ("Coupon", 3001, 3001, []),
        ("Alchemy", 3101, 3104, []), ("Pvp", 3201, 3211, []), ("HeroSkill", 3401, 3402, []), ("RandomBox", 3501, 3502, []),
        ("Zone", 3601, 3615, []), ("ChallengeTower", 3701, 3704, []), ("Title", 3801, 3802, []), ("AutoLock", 3901, 3902, []),
        ("Achievement", 4001, 4002, []), ("Portrait", 4101, 4102, []), ("Event", 4201, 4206, []), ("Tutorial", 4301, 4302, []),
        ("Aircraft", 4401, 4404, []),
    ];

    /// <summary>
    /// The areas whose commands are all declared. Once every area is, this holds every area of the
    /// catalogue and <see cref="The_table_holds_exactly_the_catalogue"/> checks the whole game.
    /// </summary>
    private static readonly HashSet<string> s_declared = [.. s_catalogue.Select(static a => a.Area)];

    /// <summary>Ids of the catalogue the client never declares: none, every row is built, sent or not.</summary>
    private static readonly int[] s_leftOut = [];

    /// <summary>Areas whose every reply has a callback field of its own (the others share fields or answer only through the login chain).</summary>
    private static readonly HashSet<string> s_ownCallbacks = ["Mail", "Guild", "Pvp", "ChallengeTower", "Event", "Aircraft"];

    private static IEnumerable<int> AreaIds((string Area, int First, int Last, int[] Unused) area) =>
        Enumerable.Range(area.First, area.Last - area.First + 1).Except(area.Unused);

    private static IEnumerable<int> DeclaredIds((string Area, int First, int Last, int[] Unused) area) => AreaIds(area).Except(s_leftOut);

    private static SortedSet<int> TableIds() =>
        [.. WebCommandTable.All.Select(c => c.Pid).Where(p => p != WebCommand.NoReply), .. BHRecvManager.MarkedHandlerPids];

    public static TheoryData<string> DeclaredAreas => [.. s_declared];

    [Fact]
    public void The_catalogue_has_210_ids()
    {
        Assert.Equal(210, s_catalogue.SelectMany(AreaIds).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(DeclaredAreas))]
    public void A_declared_area_dispatches_exactly_its_ids(string area)
    {
        var row = s_catalogue.Single(a => a.Area == area);
        Assert.Equal(DeclaredIds(row), TableIds().Where(id => id / 100 == row.First / 100));
    }

    [Fact]
    public void The_table_holds_no_id_outside_the_catalogue()
    {
        Assert.Empty(TableIds().Except(s_catalogue.SelectMany(AreaIds)));
    }

    [Fact]
    public void The_table_holds_exactly_the_catalogue()
    {
        var expected = s_catalogue.Where(a => s_declared.Contains(a.Area)).SelectMany(DeclaredIds).Order();
        var declaredHundreds = s_catalogue.Where(a => s_declared.Contains(a.Area)).Select(a => a.First / 100).ToHashSet();
        Assert.Equal(expected, TableIds().Where(id => declaredHundreds.Contains(id / 100)));
    }

    public static TheoryData<string> AreaCommands => [.. s_ownCallbacks];

    /// <summary>Each reply reaches its own command's callback field and no other's.</summary>
    [Theory]
    [MemberData(nameof(AreaCommands))]
    public void Each_reply_reaches_its_own_callback(string area)
    {
        using var rig = new NetRig();
        var commands = WebCommandTable.All.Where(c => c.Path is { } p && p.StartsWith("BH" + area + "/", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(commands);
        var fired = new List<(WebCommand Command, object Record)>();
        var hook = typeof(DispatchTableTests).GetMethod(nameof(Hook), BindingFlags.NonPublic | BindingFlags.Static)!;
        foreach (var command in commands)
        {
            Assert.True(command.HasCallback, $"{command} has no callback.");
            hook.MakeGenericMethod(command.RecordType).Invoke(null, [command, rig.Recv, fired]);
        }

        foreach (var command in commands)
        {
            fired.Clear();
            Assert.True(rig.Recv.RecvDataProcess(command.Pid, "{\"RDATA\":{}}"));
            var (who, record) = Assert.Single(fired);
            Assert.Same(command, who);
            Assert.IsType(command.RecordType, record);
        }
    }

    private static void Hook<T>(WebCommand<T> command, BHRecvManager recv, List<(WebCommand, object)> fired)
        where T : class, new() =>
        command.Callback(recv) = r => fired.Add((command, r));
}
