/*
 * Feeds damaged table files to GameData through a source that swaps one file for a mutant and
 * serves the others intact. The first test loads single built-in tables, where a refused one must
 * end up empty. The second loads a complete patch set, where one bad table must leave the tables
 * in use as they were. Fixed seeds make the mutants repeatable, and log captures count the errors
 * of each load.
 */
using Engine.Diagnostics;
using Game.Data;
using Game.Data.Format;
using Game.Startup;

namespace Game.Tests.Fuzz;

/// <summary>Damaged table files through the game's own loading: each reads, or is refused cleanly with one error; nothing else is thrown.</summary>
public sealed class TableFuzzTests
{
    private static readonly string[] Fuzzed = ["EquipDB", "LanguageDB", "GlobalData", "JewelData", "HeroLevelData", "AvatarDB", "ZoneModifierDB"];

    private static readonly TableCipher s_cipher = TableCipher.FromSettings(ClientSettings.LoadDefault());

    /// <summary>The built-in tables with one file replaced.</summary>
    private sealed class Source(Dictionary<string, byte[]> files) : ITableSource
    {
        public string? Replaced { get; set; }

        public byte[]? Bytes { get; set; }

        /// <summary>
        /// Only the replaced name gets the mutant. With Replaced null no name matches, which
        /// Original relies on.
        /// </summary>
        public byte[]? Find(string name) => name == Replaced ? Bytes : files.GetValueOrDefault(name);

        /// <summary>
        /// The prefix gives the tests a text to look for, proving that an error names the table at
        /// fault.
        /// </summary>
        public string Describe(string name) => "fuzz/" + name;
    }

    private static Source Files()
    {
        var builtIn = BuiltInTableSource.Default();
        // The load order may name a table more than once, and ToDictionary throws on duplicate
        // keys, hence Distinct. Names without a built-in file are left out, so Find returns null
        // for them.
        var files = GameData.s_loadOrder.Select(s => s.Name).Distinct().Where(n => builtIn.Find(n) is not null).ToDictionary(n => n, n => builtIn.Find(n)!);
        return new Source(files);
    }

    [Fact]
    public void A_damaged_built_in_table_reads_or_is_left_empty_with_one_error()
    {
        var source = Files();
        var random = new Random(20_240_611);
        int refused = 0;
        using var world = new TestWorld();
        for (int i = 0; i < 3000; i++)
        {
            string name = Fuzzed[random.Next(Fuzzed.Length)];
            source.Replaced = name;
            // Each mutant starts from the intact file, so damage does not pile up over the 3000
            // rounds.
            source.Bytes = Mutator.Mutate(Original(source, name), random);
            // A fresh GameData per mutant keeps tables read in an earlier round from hiding what
            // this load did.
            var data = new GameData { BuiltInTables = source, Cipher = s_cipher };
            var slot = GameData.s_loadOrder.First(s => s.Name == name);
            // The capture is opened anew in each round, so the error count belongs to this one
            // load.
            using var log = new LogCapture();

            data.LoadFromByteFile_NoPatch(name);

            int errors = log.Lines.Count(l => l.Level >= LogLevel.Error);
            Assert.True(errors <= 1, $"mutant {i} of {name}: {errors} errors");
            if (errors == 1)
            {
                refused++;
                Assert.Empty((System.Collections.ICollection)slot.Current(data));
                Assert.Contains("fuzz/" + name, log.Lines.Single(l => l.Level >= LogLevel.Error).Message, StringComparison.Ordinal);
            }
        }

        Assert.InRange(refused, 1000, 3000); // most mutants are refused; some still read
    }

    [Fact]
    public void A_damaged_patch_table_is_refused_whole_and_the_tables_in_use_stay()
    {
        var source = Files();
        var random = new Random(7_031);
        using var world = new TestWorld();
        var data = new GameData { isPatch = true, PatchTables = source, Cipher = s_cipher };
        for (int i = 0; i < 60; i++)
        {
            string name = Fuzzed[random.Next(Fuzzed.Length)];
            source.Replaced = name;
            source.Bytes = Mutator.Mutate(Original(source, name), random);
            // The snapshot covers the complete load order, because a refusal must not leave tables
            // loaded before the bad one replaced.
            var before = GameData.s_loadOrder.Select(s => s.Current(data)).ToArray();
            using var log = new LogCapture();

            bool loaded = data.LoadDB();

            if (loaded)
            {
                data = new GameData { isPatch = true, PatchTables = source, Cipher = s_cipher }; // it read: the next mutant needs a fresh load
                continue;
            }

            Assert.Equal(before, GameData.s_loadOrder.Select(s => s.Current(data)));
            Assert.Contains("fuzz/" + name, data.LoadError, StringComparison.Ordinal);
            Assert.Equal(1, log.Lines.Count(l => l.Level >= LogLevel.Error));
        }
    }

    /// <summary>
    /// Callers have already set Replaced to this name while Bytes still holds an earlier mutant, so
    /// a plain Find would return damaged data. Replaced is cleared for the lookup and then put
    /// back.
    /// </summary>
    private static byte[] Original(Source source, string name)
    {
        string? replaced = source.Replaced;
        source.Replaced = null;
        byte[] bytes = source.Find(name)!;
        source.Replaced = replaced;
        return bytes;
    }
}
