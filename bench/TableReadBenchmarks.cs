using BenchmarkDotNet.Attributes;
using Game.Data.Format;

namespace Bench;

/// <summary>
/// Reading a table of 100,000 records of about 100 bytes each (with their string keys) from memory,
/// as the loader does with a whole file: plain, and with the body enciphered.
/// </summary>
/// <remarks>
/// One read an iteration, with a full collection between iterations: each read starts on a heap
/// without the previous read's tables, as the loader does at start-up. (Several reads an iteration
/// measure mostly the collections that throwing away 44 MB of loaded records costs.)
/// </remarks>
[MemoryDiagnoser]
[InvocationCount(1)]
public class TableReadBenchmarks
{
    private const int Rows = 100_000;

    private readonly TableSerializer<string> _keys = SerializerRegistry.Get<string>();
    private readonly BenchRecordSerializer _values = new();
    private readonly TableCipher _cipher = new("Bench1234Bench56", Convert.FromHexString("0102030405060708090A0B0C0D0E0F"));
    private byte[] _plain = null!;
    private byte[] _enciphered = null!;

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
        Console.WriteLine($"// plain file {_plain.Length:N0} bytes ({_plain.Length / (double)Rows:F1} a row with its key), enciphered {_enciphered.Length:N0} bytes");
    }

    [Benchmark(Baseline = true)]
    public int ReadPlain() => TableFile.ReadDictionary(_plain, "bench", null, _keys, _values).Count;

    [Benchmark]
    public int ReadEnciphered() => TableFile.ReadDictionary(_enciphered, "bench", _cipher, _keys, _values).Count;

    private byte[] Write(OrderedDictionary<string, BenchRecord> rows, TableCipher? cipher)
    {
        var writer = new TableWriter(16 << 20);
        TableFile.AppendDictionary(writer, TableFile.TableEntryName, rows, _keys, _values, cipher);
        return writer.ToArray();
    }
}
