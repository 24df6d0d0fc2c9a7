/*
 * Scans the engine assembly for static state that two worlds would share and fails on what is not
 * in s_allowed. StaticStateScan.Find does the search and returns one text per finding. The Planted
 * types test the scan itself: six hold one kind of shared state each and must be reported with the
 * expected problem, while Harmless gathers statics that must pass. Without them, a scan that found
 * nothing would look the same as a clean engine.
 */
using Engine.Hosting;

namespace Engine.Tests;

/// <summary>
/// The engine keeps no state for the whole process that two worlds would share, but what is listed
/// here with why sharing it is safe; and the scan finds each kind of shared state when it is there.
/// </summary>
public sealed class StaticStateTests
{
    // Memos of facts about types and names: every world gets the same answer, and they are concurrent.
    private const string Memo = "a concurrent memo of facts that are the same for every world";

    /// <summary>
    /// The key is the full type name followed by the field name, compared by exact case; the value
    /// is the reason why sharing is allowed. Renaming or moving a listed field means changing its
    /// key too.
    /// </summary>
    private static readonly Dictionary<string, string> s_allowed = new(StringComparer.Ordinal)
    {
        ["Engine.Diagnostics.Log.s_worldlessOnceKeys"] = "the once-only keys of log lines written outside any world; a concurrent set that only quietens repeats",
        ["Engine.Rendering.Material.s_ids"] = "the program's one numbering of property names, written only under its lock",
        ["Engine.Rendering.Material.s_names"] = "the program's one numbering of property names, written only under its lock",
        ["Engine.Scene.Component.s_hasLateUpdate"] = Memo,
        ["Engine.Scene.TemplateCloner.s_fields"] = Memo,
        ["Engine.Scheduling.MethodResolver.s_named"] = Memo,
        ["Engine.Scheduling.MethodResolver.s_parameterless"] = Memo,
        ["Engine.UI.Art.StandInArt.s_glyphs"] = Memo,
    };

    [Fact]
    public void The_engine_keeps_no_shared_state_but_what_is_listed()
    {
        // typeof(World) serves only to pick the engine's assembly.
        var found = StaticStateScan.Find(typeof(World).Assembly, s_allowed);
        // The findings become the failure message, one on a line, so a failing run names the
        // fields.
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [Theory]
    [InlineData(typeof(Planted.Writable), "a static that can be written")]
    [InlineData(typeof(Planted.AutoProperty), "a static that can be written")]
    [InlineData(typeof(Planted.PublicArray), "a public static array (make it a read-only list)")]
    [InlineData(typeof(Planted.SharedList), "a static List<…>, whose state can change")]
    [InlineData(typeof(Planted.SharedSource), "a static SeededRandom, whose state can change")]
    [InlineData(typeof(Planted.WritableInterface), "a static collection that can be changed")]
    public void The_scan_finds_each_kind_of_shared_state(Type planted, string problem)
    {
        // The empty dictionary allows nothing, so a planted type cannot pass by being listed.
        var found = StaticStateScan.Find([planted], new Dictionary<string, string>());

        // A finding reads as a name, a colon with a space, then the problem, and the second piece
        // is compared. Assert.Single also fails if the scan reports the same type twice.
        Assert.Equal(problem, Assert.Single(found).Split(": ")[1]);
    }

    [Fact]
    public void What_two_worlds_may_share_is_not_reported()
    {
        Assert.Empty(StaticStateScan.Find([typeof(Planted.Harmless)], new Dictionary<string, string>()));
    }

    /// <summary>
    /// These types live in the test assembly, so the scan of the engine's assembly does not meet
    /// them.
    /// </summary>
    private static class Planted
    {
        public static class Writable
        {
            public static int s_count = 1;
        }

        public static class AutoProperty
        {
            /// <summary>
            /// No field is written here, yet the setter changes static storage, so the scan has to
            /// see through the property.
            /// </summary>
            public static string? Last { get; set; }
        }

        public static class PublicArray
        {
            /// <summary>
            /// readonly protects only the reference; callers can still overwrite the elements.
            /// </summary>
            public static readonly int[] Sizes = [1, 2];
        }

        public static class SharedList
        {
            public static readonly List<string> s_seen = new();
        }

        public static class SharedSource
        {
            /// <summary>
            /// Each draw moves the generator on, so two worlds using it would disturb each other's
            /// sequences.
            /// </summary>
            public static readonly Randomness.SeededRandom s_random = new(1);
        }

        public static class WritableInterface
        {
            /// <summary>
            /// The declared type is an interface, yet it offers Add and Remove, so the scan must
            /// not look for concrete collections only.
            /// </summary>
            public static readonly IList<int> s_items = new List<int>();
        }

        public static class Harmless
        {
            public const int Limit = 3;

            /// <summary>
            /// Each thread has its own copy of this field, so it is not shared although it can be
            /// written.
            /// </summary>
            [ThreadStatic]
            private static int t_depth;

            /// <summary>
            /// The interface has no members that change the list, unlike the IList field above.
            /// </summary>
            public static readonly IReadOnlyList<int> Sizes = [1, 2];
            public static readonly string Name = "name";
            public static readonly Func<int> Make = static () => 1;
            /// <summary>
            /// The holder is shared, but the value set in it belongs to the current asynchronous
            /// flow.
            /// </summary>
            public static readonly AsyncLocal<int> s_flow = new();
            /// <summary>
            /// The string is built once and cannot change afterwards.
            /// </summary>
            public static readonly Lazy<string> s_built = new(static () => "built");
            /// <summary>
            /// Unlike PublicArray, this array cannot be reached from outside: the property below
            /// hands out only a copied int.
            /// </summary>
            private static readonly int[] s_private = [1];

            public static int Private => s_private[0];

            public static int Enter() => ++t_depth;
        }
    }
}
