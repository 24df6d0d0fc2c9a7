/*
 * Reads a design sheet into rows of text cells. Load fetches the file and passes its text to
 * Parse, which checks the outer array and each row and lets ReadCells turn a row's members into
 * cells. File and structure errors surface as TableImportException with the table and, where
 * known, the row number, while an unusable cell only carries its problem along.
 */
using System.Text.Json;

namespace Game.Tools;

/// <summary>
/// A design sheet: the JSON file "&lt;table&gt;.json" holding one array of row objects whose members
/// are the cells, named by column. Every cell is taken as text: a string as it stands, a number as
/// written in the file. Row order is the array's order.
/// </summary>
public sealed class Sheet
{
    private Sheet(string table, string source, IReadOnlyList<SheetRow> rows)
    {
        Table = table;
        Source = source;
        Rows = rows;
    }

    public string Table { get; }

    /// <summary>The file the sheet came from, for messages.</summary>
    public string Source { get; }

    public IReadOnlyList<SheetRow> Rows { get; }

    public static Sheet Load(string path, string table)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new TableImportException(table, null, null, $"cannot open the sheet {path}: {ex.Message}", ex);
        }

        return Parse(text, table, path);
    }

    public static Sheet Parse(string json, string table, string source)
    {
        try
        {
            // A column repeated within a row raises JsonException and fails the sheet; otherwise
            // the later value would silently replace the earlier one in ReadCells. The document
            // can be disposed on return because the cells hold strings, not JSON elements.
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowDuplicateProperties = false });
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                throw new TableImportException(table, null, null, $"{source} does not hold a JSON array of rows");
            }

            var rows = new List<SheetRow>();
            foreach (var element in document.RootElement.EnumerateArray())
            {
                // Rows count from 1, so the first object in the array is reported as row 1.
                int number = rows.Count + 1;
                if (element.ValueKind != JsonValueKind.Object)
                {
                    throw new TableImportException(table, number, null, $"the row is a JSON {element.ValueKind.ToString().ToLowerInvariant()}, not an object");
                }

                rows.Add(new SheetRow(table, number, ReadCells(element)));
            }

            return new Sheet(table, source, rows);
        }
        catch (JsonException ex)
        {
            throw new TableImportException(table, null, null, $"{source} is not valid JSON: {ex.Message}", ex);
        }
    }

    private static Dictionary<string, SheetRow.Cell> ReadCells(JsonElement row)
    {
        // Column names match exactly, including upper and lower case.
        var cells = new Dictionary<string, SheetRow.Cell>(StringComparer.Ordinal);
        foreach (var member in row.EnumerateObject())
        {
            // GetRawText keeps a number's spelling, so 1.50 stays "1.50". Null, booleans, arrays
            // and objects become a cell without text but with a message, and parsing goes on.
            cells[member.Name] = member.Value.ValueKind switch
            {
                JsonValueKind.String => new SheetRow.Cell(member.Value.GetString(), null),
                JsonValueKind.Number => new SheetRow.Cell(member.Value.GetRawText(), null),
                var kind => new SheetRow.Cell(null, kind == JsonValueKind.Null ? "the cell is null" : $"the cell is a JSON {kind.ToString().ToLowerInvariant()}, not text or a number"),
            };
        }

        return cells;
    }
}
