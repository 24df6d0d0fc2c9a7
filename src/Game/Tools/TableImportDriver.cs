using Game.Data.Format;

namespace Game.Tools;

/// <summary>
/// An import run: converts the sheet "&lt;name&gt;.json" of every table, in run order, from an input
/// folder into "&lt;name&gt;.bytes" in an output folder. Every table is converted in memory first and
/// the files are written only when all of them converted, each to a temporary file moved into place
/// at the end; so a bad cell or a missing sheet leaves every previous output file as it was, and a
/// failed write never leaves a half-written table.
/// </summary>
public sealed class TableImportDriver
{
    public const string SheetExtension = ".json";
    public const string TableExtension = ".bytes";

    private readonly IReadOnlyList<TableImport> _imports;

    /// <summary>A run over every import of the game.</summary>
    public TableImportDriver()
        : this(TableImports.All)
    {
    }

    public TableImportDriver(IReadOnlyList<TableImport> imports)
    {
        _imports = imports;
    }

    /// <param name="cipher">Enciphers the tables; null writes them plain.</param>
    /// <param name="converted">Told of each table once it converted, before anything is written.</param>
    /// <param name="checkReferences">Runs the cross-reference check over the converted set first; a broken reference throws <see cref="TableReferenceException"/> and nothing is written.</param>
    public ImportSummary Run(string inputFolder, string outputFolder, TableCipher? cipher, Action<ImportedTable>? converted = null, bool checkReferences = false)
    {
        var tables = Convert(inputFolder, cipher, converted);
        if (checkReferences)
        {
            CheckReferences(tables, cipher);
        }

        WriteAll(outputFolder, tables);
        return new ImportSummary(tables, UnknownSheets(inputFolder), cipher is not null);
    }

    /// <summary>Every table converted in memory, in run order; nothing is written.</summary>
    public List<ImportedTable> Convert(string inputFolder, TableCipher? cipher, Action<ImportedTable>? converted = null)
    {
        if (!Directory.Exists(inputFolder))
        {
            throw new DirectoryNotFoundException($"The input folder {inputFolder} does not exist.");
        }

        var tables = new List<ImportedTable>(_imports.Count);
        foreach (var import in _imports)
        {
            string sheetPath = Path.Combine(inputFolder, import.Name + SheetExtension);
            if (!File.Exists(sheetPath))
            {
                throw new TableImportException(import.Name, null, null, $"the sheet {sheetPath} does not exist");
            }

            var table = import.Import(Sheet.Load(sheetPath, import.Name), cipher);
            tables.Add(table);
            converted?.Invoke(table);
        }

        return tables;
    }

    /// <summary>Throws <see cref="TableReferenceException"/> when a reference of the set does not resolve.</summary>
    public static void CheckReferences(IEnumerable<ImportedTable> tables, TableCipher? cipher)
    {
        var broken = new TableReferences(TableSet.FromTables(tables, cipher)).Check().Broken;
        if (broken.Count > 0)
        {
            throw new TableReferenceException(broken);
        }
    }

    private static void WriteAll(string outputFolder, List<ImportedTable> tables)
    {
        Directory.CreateDirectory(outputFolder);
        var temporary = new List<(string Temp, string Final)>(tables.Count);
        try
        {
            foreach (var table in tables)
            {
                string final = Path.Combine(outputFolder, table.Name + TableExtension);
                string temp = final + ".tmp";
                temporary.Add((temp, final));
                File.WriteAllBytes(temp, table.Bytes);
            }

            foreach (var (temp, final) in temporary)
            {
                File.Move(temp, final, overwrite: true);
            }
        }
        finally
        {
            foreach (var (temp, _) in temporary)
            {
                File.Delete(temp);
            }
        }
    }

    private List<string> UnknownSheets(string inputFolder)
    {
        var known = new HashSet<string>(_imports.Select(i => i.Name), StringComparer.Ordinal);
        return Directory.EnumerateFiles(inputFolder, "*" + SheetExtension)
            .Select(Path.GetFileNameWithoutExtension)
            .Where(name => name is not null && !known.Contains(name))
            .Select(name => name!)
            .Order(StringComparer.Ordinal)
            .ToList();
    }
}
