namespace Game.Data.Format;

/// <summary>Why a table file did not read.</summary>
public enum TableError
{
    /// <summary>A length or count runs past the bytes that remain.</summary>
    Truncated,

    /// <summary>A byte that this format never holds there: not a table file, or a damaged one.</summary>
    Unreadable,

    /// <summary>A value that cannot be right: a negative count, a bool that is neither 0 nor 1, bad UTF-8, bytes left over.</summary>
    BadValue,

    /// <summary>No entry with the requested name.</summary>
    EntryMissing,

    /// <summary>The entry holds another collection kind than the one asked for.</summary>
    KindMismatch,

    /// <summary>The entry's key type hash is not the requested key type's.</summary>
    KeyTypeMismatch,

    /// <summary>The entry's value type hash is not the requested value type's.</summary>
    ValueTypeMismatch,

    /// <summary>No serializer for the requested type, or a scrambling this reader does not speak.</summary>
    UnsupportedType,

    /// <summary>A dictionary body holds the same key twice.</summary>
    DuplicateKey,

    /// <summary>The body does not decipher, or no table password is configured.</summary>
    Cipher,
}
