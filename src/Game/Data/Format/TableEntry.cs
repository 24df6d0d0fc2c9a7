namespace Game.Data.Format;

/// <summary>
/// The header of one entry of a table file, as found by <see cref="TableFile.FindEntry"/>: what it
/// holds and where its body lies. <see cref="BodyEnd"/> is the offset of the entry's terminator.
/// </summary>
public readonly record struct TableEntry(
    string Name,
    TableKind Kind,
    bool Enciphered,
    int ValueHash,
    int KeyHash,
    int Start,
    int BodyStart,
    int BodyEnd);
