namespace Game.Data.Format;

/// <summary>
/// What an entry of a table file holds: the collection-kind byte of its header. Table files use
/// <see cref="Dictionary"/> and <see cref="List"/> only; <see cref="Value"/> stands for a header
/// without a collection byte (a single value).
/// </summary>
public enum TableKind
{
    Value = 0,
    Array = 0x51,
    Dictionary = 0x52,
    List = 0x53,
    HashSet = 0x54,
    Queue = 0x55,
    Stack = 0x56,
}
