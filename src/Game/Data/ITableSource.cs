namespace Game.Data;

/// <summary>
/// Where the bytes of table files come from: the built-in files beside the program
/// (<see cref="BuiltInTableSource"/>) or the downloaded patch data (<see cref="PatchTableSource"/>).
/// </summary>
public interface ITableSource
{
    /// <summary>The bytes of the table file of this name, or null when the source holds no such table.</summary>
    /// <exception cref="IOException">The table is there but cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The table is there but may not be read.</exception>
    byte[]? Find(string name);

    /// <summary>How messages name the table of this name in this source.</summary>
    string Describe(string name);
}
