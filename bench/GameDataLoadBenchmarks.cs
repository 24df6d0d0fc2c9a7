/*
 * Times loading a full set of table files into a new GameData, once at normal size and once with
 * ten times the rows. Setup gathers the sheets in a temporary folder, has the importer write the
 * tables, then decodes each table's bytes, repeats its rows and writes them to a second folder.
 * The two benchmarks differ only in the folder they read and share the cipher the files were
 * written with. Cleanup deletes the whole temporary folder.
 */
using System.Reflection;
using BenchmarkDotNet.Attributes;
using Game.Startup;
using Game.Data;
using Game.Data.Format;
using Game.Tools;

namespace Bench;

/// <summary>
/// <see cref="GameData.LoadDB"/> of a whole set of built-in table files (81 enciphered files read
/// from disk), and of the same set with every table ten times as long. The set is made in the
/// setup by running the importer on the sample data in data/ or, while that folder holds no
/// sheets, on the test fixture sheets.
/// </summary>
[MemoryDiagnoser]
public class GameDataLoadBenchmarks
{
    private const int Copies = 10;

    private string _folder = null!;
    private string _tables = null!;
    private string _tenfold = null!;
    private TableCipher _cipher = null!;

    [GlobalSetup]
    public void Setup()
    {
        string repo = FindRepository();
        _folder = Directory.CreateTempSubdirectory("bench-tables-").FullName;
        string sheets = CollectSheets(repo, Path.Combine(_folder, "sheets"));
        // Loaded before the import because the importer, the tenfold writers and Load all need the
        // same cipher.
        _cipher = TableCipher.FromSettings(ClientSettings.Load(Path.Combine(repo, "src", "Game", ClientSettings.FileName)));
        _tables = Path.Combine(_folder, "Data");
        _tenfold = Path.Combine(_folder, "Tenfold");
        var summary = new TableImportDriver().Run(sheets, _tables, _cipher);
        Directory.CreateDirectory(_tenfold);
        foreach (var table in summary.Tables)
        {
            var import = TableImports.Find(table.Name)!;
            File.WriteAllBytes(Path.Combine(_tenfold, table.Name + TableImportDriver.TableExtension), Tenfold(import, table.Bytes));
        }

        long bytes = Directory.GetFiles(_tables).Sum(f => new FileInfo(f).Length);
        long tenfoldBytes = Directory.GetFiles(_tenfold).Sum(f => new FileInfo(f).Length);
        Console.WriteLine($"// {summary.Tables.Count} tables, {summary.Rows:N0} rows, {bytes:N0} bytes; tenfold {summary.Rows * Copies:N0} rows, {tenfoldBytes:N0} bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark(Baseline = true)]
    public bool LoadTableSet() => Load(_tables);

    [Benchmark]
    public bool LoadTenfoldSet() => Load(_tenfold);

    /// <summary>
    /// Each call makes a new GameData, so no rows of an earlier load are in it.
    /// </summary>
    private bool Load(string folder) => new GameData { BuiltInTables = new BuiltInTableSource(folder), Cipher = _cipher }.LoadDB();

    /// <summary>
    /// Walks up from the program's own folder to the first one holding Client.slnx, so the build
    /// output may lie at any depth below it.
    /// </summary>
    private static string FindRepository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Client.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("The benchmarks run from inside the repository; Client.slnx was not found above " + AppContext.BaseDirectory);
    }

    // The sample data when there is any, else every fixture sheet (together a complete input).
    private static string CollectSheets(string repo, string into)
    {
        string data = Path.Combine(repo, "data");
        string[] sheets = Directory.Exists(data) ? Directory.GetFiles(data, "*.json") : [];
        if (sheets.Length == 0)
        {
            sheets = Directory.GetFiles(Path.Combine(repo, "tests", "Game.Tests", "tools", "fixtures"), "*.json", SearchOption.AllDirectories);
        }

        Directory.CreateDirectory(into);
        foreach (string sheet in sheets)
        {
            // Sheets from different subfolders land in one folder, and File.Copy without overwrite
            // throws if two share a file name.
            File.Copy(sheet, Path.Combine(into, Path.GetFileName(sheet)));
        }

        return into;
    }

    private byte[] Tenfold(TableImport import, byte[] file)
    {
        // The import's base class carries the row types as generic arguments: two mean key and
        // value, otherwise the table is a list. They are known only at run time, so the private
        // generic method is found and closed by reflection.
        var types = import.GetType().BaseType!.GetGenericArguments();
        string method = types.Length == 2 ? nameof(TenfoldDictionary) : nameof(TenfoldList);
        return (byte[])typeof(GameDataLoadBenchmarks).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Instance)!.MakeGenericMethod(types).Invoke(this, [file])!;
    }

    private byte[] TenfoldDictionary<TKey, TValue>(byte[] file)
        where TKey : notnull
    {
        var rows = TableFile.ReadDictionary<TKey, TValue>(file, "bench", _cipher);
        var copies = new OrderedDictionary<TKey, TValue>(rows.Count * Copies);
        // Width of the int key range, by which each copy is shifted so that keys cannot collide:
        // keys 5 to 9 give 5, and copy 1 gets 10 to 14. It stays 0 for string keys and for an
        // empty table, where Max would throw.
        int span = rows.Keys is IEnumerable<int> numbers && rows.Count > 0 ? numbers.Max() - numbers.Min() + 1 : 0;
        for (int copy = 0; copy < Copies; copy++)
        {
            foreach (var (key, value) in rows)
            {
                // Copy 0 keeps its keys. A string key a becomes a#1 up to a#9, and an int that
                // would overflow throws instead of wrapping round.
                object copied = key switch
                {
                    string text => copy == 0 ? text : $"{text}#{copy}",
                    int number => checked(number + (copy * span)),
                    _ => throw new NotSupportedException(typeof(TKey).Name),
                };
                copies.Add((TKey)copied, value);
            }
        }

        return TableFile.WriteDictionary(copies, _cipher);
    }

    private byte[] TenfoldList<T>(byte[] file)
    {
        var items = TableFile.ReadList<T>(file, "bench", _cipher);
        return TableFile.WriteList(Enumerable.Repeat(items, Copies).SelectMany(i => i).ToList(), _cipher);
    }
}
