using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Game.Data.Format;

namespace Bench;

/// <summary>
/// Reading a table of 100,000 records of about 100 bytes each (with their string keys) from memory,
/// as the loader does with a whole file: plain, and with the body enciphered; beside them, the same
/// plain bytes read by a hand-written reader with no checks but the span's, and the file read whole
/// from disk (<c>File.ReadAllBytes</c>), the floor of any table read.
/// </summary>
/// <remarks>
/// One read an iteration, with a full collection between iterations: each read starts on a heap
/// without the previous read's tables, as the loader does at start-up. (Several reads an iteration
/// measure mostly the collections that throwing away 44 MB of loaded records costs.)
/// At least 30 warm-up reads: the runtime replaces a process's first code of the reader only once
/// it has gone 100 ms without compiling new methods and counted the calls, which takes the first
/// 7–10 reads of a process (each at half speed or less). The automatic warm-up saw those reads as
/// steady and could end among them, so a run's mean mixed first code with the optimized one.
/// </remarks>
[MemoryDiagnoser]
[InvocationCount(1)]
[MinWarmupCount(30)]
public class TableReadBenchmarks
{
    private const int Rows = 100_000;

    private readonly TableSerializer<string> _keys = SerializerRegistry.Get<string>();
    private readonly BenchRecordSerializer _values = new();
    private readonly TableCipher _cipher = new("Bench1234Bench56", Convert.FromHexString("0102030405060708090A0B0C0D0E0F"));
    private byte[] _plain = null!;
    private byte[] _enciphered = null!;
    private string _file = null!;

    [GlobalSetup]
    public void Setup()
    {
        var rows = new OrderedDictionary<string, BenchRecord>(Rows);
        for (int i = 0; i < Rows; i++)
        {
            string id = $"item_{i:D6}";
            rows.Add(id, new BenchRecord
            {
                id = id,
                name = $"#item_name_{i:D6}",
                icon = $"icon_{i % 500:D4}",
                desc = $"#desc_{i:D6}",
                grade = i % 7,
                type = i % 11,
                level = i % 100,
                cost = i * 1000L,
                rate = i * 0.5f,
                cooltime = 1.5f,
                options = [i, i + 1, i + 2, i + 3],
            });
        }

        _plain = Write(rows, null);
        _enciphered = Write(rows, _cipher);
        _file = Path.Combine(Path.GetTempPath(), $"bench-table-{Environment.ProcessId}.bytes");
        File.WriteAllBytes(_file, _plain);
        Console.WriteLine($"// plain file {_plain.Length:N0} bytes ({_plain.Length / (double)Rows:F1} a row with its key), enciphered {_enciphered.Length:N0} bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => File.Delete(_file);

    [Benchmark(Baseline = true)]
    public int ReadPlain() => TableFile.ReadDictionary(_plain, "bench", null, _keys, _values).Count;

    [Benchmark]
    public int ReadEnciphered() => TableFile.ReadDictionary(_enciphered, "bench", _cipher, _keys, _values).Count;

    [Benchmark]
    public int HandWrittenRead() => HandReader.Read(_plain).Count;

    [Benchmark]
    public int ReadAllBytes() => File.ReadAllBytes(_file).Length;

    private byte[] Write(OrderedDictionary<string, BenchRecord> rows, TableCipher? cipher)
    {
        var writer = new TableWriter(16 << 20);
        TableFile.AppendDictionary(writer, TableFile.TableEntryName, rows, _keys, _values, cipher);
        return writer.ToArray();
    }

    /// <summary>
    /// The bench table read straight from its bytes: the header skipped, no counts or bounds checked
    /// but the span's. Equal texts give one string, as the table reader's do (the key and the
    /// record's id, the repeated icons), so it is a fair floor of what a read must allocate.
    /// </summary>
    private static class HandReader
    {
        public static OrderedDictionary<string, BenchRecord> Read(byte[] data)
        {
            ReadOnlySpan<byte> span = data;

            // Marker, empty name, length, kind, 0xFF, two hashes, two zero bytes.
            int at = 1 + 1 + 4 + 1 + 1 + 4 + 4 + 2;
            int count = BinaryPrimitives.ReadInt32LittleEndian(span[at..]);
            at += 4;
            var rows = new OrderedDictionary<string, BenchRecord>(count);
            // As many string slots as the table reader keeps for the same bytes.
            var strings = new string?[BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(data.Length / 64, 64, 16384))];
            Span<char> chars = stackalloc char[128];
            for (int i = 0; i < count; i++)
            {
                string key = Text(span, ref at, strings, chars);
                var r = new BenchRecord
                {
                    id = Text(span, ref at, strings, chars),
                    name = Text(span, ref at, strings, chars),
                    icon = Text(span, ref at, strings, chars),
                    desc = Text(span, ref at, strings, chars),
                    grade = BinaryPrimitives.ReadInt32LittleEndian(span[at..]),
                    type = BinaryPrimitives.ReadInt32LittleEndian(span[(at + 4)..]),
                    level = BinaryPrimitives.ReadInt32LittleEndian(span[(at + 8)..]),
                    cost = BinaryPrimitives.ReadInt64LittleEndian(span[(at + 12)..]),
                    rate = BinaryPrimitives.ReadSingleLittleEndian(span[(at + 20)..]),
                    cooltime = BinaryPrimitives.ReadSingleLittleEndian(span[(at + 24)..]),
                };
                at += 28;
                var options = new int[BinaryPrimitives.ReadInt32LittleEndian(span[at..])];
                at += 4;
                for (int o = 0; o < options.Length; o++, at += 4)
                {
                    options[o] = BinaryPrimitives.ReadInt32LittleEndian(span[at..]);
                }

                r.options = options;
                rows.Add(key, r);
            }

            return rows;
        }

        // Every bench string is shorter than 128 bytes: a one-byte length, and as many chars at most.
        // A slot keeps the last string of its hash; a text equal to it is that string.
        private static string Text(ReadOnlySpan<byte> span, ref int at, string?[] strings, Span<char> chars)
        {
            int length = span[at];
            var bytes = span.Slice(at + 1, length);
            at += 1 + length;
            var hash = default(HashCode);
            hash.AddBytes(bytes);
            ref string? slot = ref strings[hash.ToHashCode() & (strings.Length - 1)];
            var text = chars[..Encoding.UTF8.GetChars(bytes, chars)];
            if (slot is null || !text.SequenceEqual(slot))
            {
                slot = new string(text);
            }

            return slot;
        }
    }
}
