/*
 * Feeds 1,500 damaged copies of a saved settings file to KeyValueStore and checks that it copes
 * with them. A good store is saved twice, so the main file and its backup differ by one key. Each
 * round writes a mutant and a fresh backup, opens a store, and uses the presence of the set-aside
 * file to choose which outcome to check. Fuzz.Mutate damages bytes blindly, while Pick swaps in
 * JSON that is mostly well formed but doubtful in type or value.
 */
using System.Text;
using Engine.Diagnostics;
using Engine.Settings;

namespace Engine.Tests;

/// <summary>Seeded mutants of a settings file: each reads whole, or is set aside with one warning and the store is the backup's; nothing throws.</summary>
public sealed class SettingsFuzzTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kv-fuzz-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_mutated_settings_file_reads_or_is_set_aside_and_the_backup_taken()
    {
        string path = Path.Combine(_folder, "settings.json");
        var good = new KeyValueStore(path);
        good.SetString("device.id", "guest-42");
        good.SetInt("connect_server_number", 3);
        good.SetFloat("Sound", 0.5f);
        good.SetString("PLang", "한국어 \"quoted\"");
        good.Save();
        // Only the second save holds notice_option, so the backup lacks it; its absence later
        // proves that the values came from the backup.
        good.SetInt("notice_option", 1);
        good.Save();
        byte[] original = File.ReadAllBytes(path);
        byte[] backup = File.ReadAllBytes(KeyValueStore.BackupPath(path));
        // The fixed seed gives the same mutants on each run, so a failing round can be reproduced.
        var random = new Random(90_125);
        int setAside = 0;
        for (int i = 0; i < 1500; i++)
        {
            // Every fifth round, 300 in all, edits the value itself. The search text must match
            // the store's spacing exactly, or the replacement changes nothing and the file reads
            // whole.
            byte[] mutant = i % 5 == 0
                ? Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(original).Replace("\"int\": 3", Pick(random), StringComparison.Ordinal))
                : Fuzz.Mutate(original, random);
            File.WriteAllBytes(path, mutant);
            File.WriteAllBytes(KeyValueStore.BackupPath(path), backup);
            // A set-aside file from an earlier round would make this round look damaged.
            // File.Delete accepts a file that is not there.
            File.Delete(KeyValueStore.DamagedPath(path));
            using var log = new LogCapture();

            var store = new KeyValueStore(path);

            if (File.Exists(KeyValueStore.DamagedPath(path)))
            {
                setAside++;
                // The damaged bytes must be kept exactly as they were, not decoded and written
                // again.
                Assert.Equal(mutant, File.ReadAllBytes(KeyValueStore.DamagedPath(path)));
                Assert.Equal(1, log.Count(LogLevel.Warning, "taken from the backup"));
                Assert.Single(log.Lines);
                Assert.Equal(("guest-42", 3, 0.5f, false), (store.GetString("device.id"), store.GetInt("connect_server_number"), store.GetFloat("Sound"), store.HasKey("notice_option")));
            }
            else
            {
                // A mutant that still reads must do so silently and stay in place; its values are
                // not checked, since a flipped bit may have changed one legitimately.
                Assert.Empty(log.Lines);
                Assert.True(File.Exists(path));
            }
        }

        // Some mutants stay readable, so not every round sets a file aside. The lower bound guards
        // against a run in which the damage path was hardly tried.
        Assert.InRange(setAside, 700, 1500);
    }

    private static string Pick(Random random) => random.Next(6) switch
    {
        0 => "\"int\": null",
        1 => "\"int\": \"3\"",
        2 => "\"int\": 3, \"int\": 4",
        3 => "\"float\": 3",
        4 => "\"int\": [3]",
        _ => "\"int\": 3e99",
    };

    /// <summary>Byte mutations: flips, cuts, insertions.</summary>
    private static class Fuzz
    {
        private const string Inserted = "{}[]\",:\\nu0";

        /// <summary>
        /// Applies one to three edits to a copy, so the caller's array stays intact for the next
        /// round.
        /// </summary>
        public static byte[] Mutate(byte[] data, Random random)
        {
            var bytes = new List<byte>(data);
            // The count check ends the loop once a cut has emptied the list, since no index would
            // then be valid.
            for (int e = 1 + random.Next(3); e > 0 && bytes.Count > 0; e--)
            {
                int at = random.Next(bytes.Count);
                switch (random.Next(4))
                {
                    case 0:
                        // Flips a single bit, chosen from the eight of the byte.
                        bytes[at] ^= (byte)(1 << random.Next(8));
                        break;
                    case 1:
                        // Cuts off everything from this place on, as a half-written file would be;
                        // at 0 nothing is left.
                        bytes.RemoveRange(at, bytes.Count - at);
                        break;
                    case 2:
                        // The characters are ASCII, so the cast to a byte loses nothing. They are
                        // signs that JSON gives a meaning, which upsets the structure more often
                        // than random bytes would.
                        bytes.Insert(at, (byte)Inserted[random.Next(Inserted.Length)]);
                        break;
                    default:
                        bytes.RemoveAt(at);
                        break;
                }
            }

            return [.. bytes];
        }
    }
}
