namespace Game.Data;

/// <summary>The table files built into the program: "Data/&lt;name&gt;.bytes" in a folder, by default the program's own.</summary>
public sealed class BuiltInTableSource : ITableSource
{
    public const string FolderName = "Data";
    public const string Extension = ".bytes";

    public BuiltInTableSource(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        Folder = folder;
    }

    /// <summary>The folder that holds the table files.</summary>
    public string Folder { get; }

    /// <summary>The Data folder beside the program.</summary>
    public static BuiltInTableSource Default() => new(Path.Combine(AppContext.BaseDirectory, FolderName));

    public byte[]? Find(string name)
    {
        string path = Path.Combine(Folder, CheckName(name) + Extension);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public string Describe(string name) => FolderName + "/" + name + Extension;

    // Table names are file names: letters, digits and underscores only, so no name reaches outside the folder.
    internal static string CheckName(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        foreach (char c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_')
            {
                throw new ArgumentException($"\"{name}\" is not a table name: table names hold only letters, digits and underscores.", nameof(name));
            }
        }

        return name;
    }
}
