/*
 * Turns each table file of a folder into a TableCheck, so a file that fails in one of the expected
 * ways is recorded and the rest still run. VerifyFolder picks and orders the files; Verify finds
 * the importer by file name, then counts the rows. One lazily made cipher serves the whole run.
 */
using Game.Startup;
using Game.Data.Format;

namespace Game.Tools;

/// <summary>Reads every "*.bytes" file of a folder back through the table reader, as the game would load it.</summary>
public static class TableVerifier
{
    /// <param name="cipher">Gives the table cipher; asked only when an enciphered file is met.</param>
    public static IReadOnlyList<TableCheck> VerifyFolder(string folder, Func<TableCipher> cipher)
    {
        if (!Directory.Exists(folder))
        {
            throw new DirectoryNotFoundException($"The folder {folder} does not exist.");
        }

        // Lazy also caches an exception from the factory, so a failed cipher is reported again for
        // each enciphered file without a retry.
        var lazyCipher = new Lazy<TableCipher>(cipher);
        return Directory.EnumerateFiles(folder)
            .Where(path => string.Equals(Path.GetExtension(path), TableImportDriver.TableExtension, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(path => Verify(path, lazyCipher))
            .ToList();
    }

    private static TableCheck Verify(string path, Lazy<TableCipher> cipher)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        string source = Path.GetFileName(path);
        var import = TableImports.Find(name);
        if (import is null)
        {
            return new TableCheck(name, TableKind.Value, 0, false, $"{source}: no table of this build is named {name}");
        }

        // Declared outside the try so that a failure after FindEntry, say in CountRows, still
        // reports the real kind and enciphered flag; an earlier failure reports the defaults.
        var entry = default(TableEntry);
        try
        {
            byte[] data = File.ReadAllBytes(path);
            entry = TableFile.FindEntry(data, source);
            int rows = import.CountRows(data, source, entry.Enciphered ? cipher.Value : null);
            return new TableCheck(name, entry.Kind, rows, entry.Enciphered, null);
        }
        catch (Exception ex) when (ex is TableFormatException or SettingsException or IOException or UnauthorizedAccessException)
        {
            return new TableCheck(name, entry.Kind, 0, entry.Enciphered, ex.Message);
        }
    }
}
