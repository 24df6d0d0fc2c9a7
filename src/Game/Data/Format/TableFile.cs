/*
 * Turns rows into table file bytes and back, checking structure and types before any row is read.
 * Writing goes from WriteDictionary or WriteList through the matching Append method to
 * AppendEntry, which frames whatever the body callback writes. Reading goes through FindEntry and
 * ReadHeader to locate the entry, Expect to match kind and type hashes, and OpenBody to get a
 * reader over plain bytes, deciphered if need be; then the serializers read the rows. The two
 * directions mirror each other byte for byte, so a change to one needs the same change in the
 * other. The class keeps no state of its own; serializers come from SerializerRegistry or from the
 * caller.
 */
using System.Buffers;
using System.Security.Cryptography;

namespace Game.Data.Format;

/// <summary>
/// The container of table files. A file is a sequence of entries:
/// <code>
/// 0x7E  name (string)  int32 length of the rest up to and including the terminator
/// [0x7F when enciphered]  kind (0x52 dictionary, 0x53 list)  0xFF  int32 value-type hash  [int32 key-type hash]
/// body  0x7B
/// </code>
/// A plain dictionary body is 0x00 0x00, an int32 count and the key/value pairs; a list body is 0x00,
/// the count and the values; an enciphered body is an int32 length and the plain body enciphered
/// (<see cref="TableCipher"/>). Rows stay in the order they were written, and a read dictionary
/// enumerates in that order. Table files hold one entry, named "".
/// </summary>
public static class TableFile
{
    /// <summary>
    /// These marker bytes are part of the stored format: changing one makes existing files
    /// unreadable.
    /// </summary>
    public const byte EntryMarker = 0x7E;
    public const byte EncipheredFlag = 0x7F;
    public const byte OtherScramblingFlag = 0x79;
    /// <summary>
    /// Found by the entry's length, not by searching, so a body may itself contain 0x7B bytes.
    /// </summary>
    public const byte Terminator = 0x7B;
    public const byte HashesFollow = 0xFF;

    /// <summary>The one entry of a table file.</summary>
    public const string TableEntryName = "";

    /// <summary>
    /// A null cipher writes a plain body; otherwise the body is enciphered and the header carries
    /// the flag that tells readers so. Keys must be distinct: repeated ones are written as given,
    /// but ReadDictionary refuses the result.
    /// </summary>
    public static byte[] WriteDictionary<TKey, TValue>(IReadOnlyCollection<KeyValuePair<TKey, TValue>> rows, TableCipher? cipher)
        where TKey : notnull
    {
        var writer = new TableWriter(4096);
        AppendDictionary(writer, TableEntryName, rows, SerializerFor<TKey>(), SerializerFor<TValue>(), cipher);
        return writer.ToArray();
    }

    public static byte[] WriteList<T>(IReadOnlyCollection<T> items, TableCipher? cipher)
    {
        var writer = new TableWriter(4096);
        AppendList(writer, TableEntryName, items, SerializerFor<T>(), cipher);
        return writer.ToArray();
    }

    /// <summary>Appends one dictionary entry; several appended entries make a file of several entries.</summary>
    public static void AppendDictionary<TKey, TValue>(
        TableWriter writer,
        string name,
        IReadOnlyCollection<KeyValuePair<TKey, TValue>> rows,
        TableSerializer<TKey> keys,
        TableSerializer<TValue> values,
        TableCipher? cipher)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(rows);
        // The value hash goes before the key hash, here and in the header, although in the body
        // each key precedes its value.
        AppendEntry(writer, name, TableKind.Dictionary, values.TypeHash, keys.TypeHash, cipher, body =>
        {
            body.WriteByte(0);
            body.WriteByte(0);
            // The count precedes the rows, so it has to be taken from the collection before
            // enumerating it; CheckCount afterwards confirms that the promise held.
            body.WriteInt32(rows.Count);
            int written = 0;
            foreach (var (key, value) in rows)
            {
                keys.Write(key, body);
                values.Write(value, body);
                written++;
            }

            CheckCount(rows.Count, written);
        });
    }

    public static void AppendList<T>(TableWriter writer, string name, IReadOnlyCollection<T> items, TableSerializer<T> values, TableCipher? cipher)
    {
        ArgumentNullException.ThrowIfNull(items);
        // The key hash 0 is only a filler: AppendEntry writes a key hash for dictionaries alone.
        AppendEntry(writer, name, TableKind.List, values.TypeHash, 0, cipher, body =>
        {
            body.WriteByte(0);
            body.WriteInt32(items.Count);
            int written = 0;
            foreach (var item in items)
            {
                values.Write(item, body);
                written++;
            }

            CheckCount(items.Count, written);
        });
    }

    public static OrderedDictionary<TKey, TValue> ReadDictionary<TKey, TValue>(byte[] data, string source, TableCipher? cipher, string name = TableEntryName)
        where TKey : notnull
    {
        return ReadDictionary(data, source, cipher, SerializerFor<TKey>(source), SerializerFor<TValue>(source), name);
    }

    /// <summary>
    /// Takes the serializers from the caller, so the key and value types need not be in the
    /// registry. They must carry the same type hashes as those the entry was written with, or
    /// Expect refuses it.
    /// </summary>
    public static OrderedDictionary<TKey, TValue> ReadDictionary<TKey, TValue>(
        byte[] data,
        string source,
        TableCipher? cipher,
        TableSerializer<TKey> keys,
        TableSerializer<TValue> values,
        string name = TableEntryName)
        where TKey : notnull
    {
        var entry = FindEntry(data, source, name);
        Expect(entry, source, TableKind.Dictionary, keys, values);
        // Sized by the stored body, which for an enciphered one includes its 4-byte length. Being
        // a using declaration, it is disposed last, after the finally block has run, and also when
        // a read fails.
        using var pause = CollectionPause.For(entry.BodyEnd - entry.BodyStart);
        var body = OpenBody(data, entry, source, cipher, out byte[]? rented);
        try
        {
            body.ExpectZero("dictionary body");
            body.ExpectZero("dictionary body");
            // ReadCount is given the smallest size of a whole pair, such as 4 + 8 = 12 bytes for
            // an int key and a long value, to weigh the count against before it becomes the
            // capacity of the dictionary.
            int count = body.ReadCount(keys.MinimumSize + values.MinimumSize, "row");
            var rows = new OrderedDictionary<TKey, TValue>(count);
            for (int i = 0; i < count; i++)
            {
                // Remembered before the key is read, so that a duplicate is reported where its row
                // begins and not after its value.
                int at = body.Position;
                var key = keys.Read(body);
                var value = values.Read(body);
                if (!rows.TryAdd(key, value))
                {
                    throw body.Fail(TableError.DuplicateKey, at, $"the key {key} stands twice in the dictionary");
                }
            }

            // Leftover bytes mean that the serializers read less than was written, so the rows
            // cannot be relied on even though each one was read without an error.
            ExpectEnd(body);
            return rows;
        }
        finally
        {
            body.ReleaseStrings();
            // Runs on success and on failure. The body reader may stand on this buffer, so nothing
            // may read from it after this point.
            Release(rented);
        }
    }

    public static List<T> ReadList<T>(byte[] data, string source, TableCipher? cipher, string name = TableEntryName)
    {
        return ReadList(data, source, cipher, SerializerFor<T>(source), name);
    }

    public static List<T> ReadList<T>(byte[] data, string source, TableCipher? cipher, TableSerializer<T> values, string name = TableEntryName)
    {
        var entry = FindEntry(data, source, name);
        // A list has no keys, and the null makes Expect skip the key hash.
        Expect(entry, source, TableKind.List, null, values);
        using var pause = CollectionPause.For(entry.BodyEnd - entry.BodyStart);
        var body = OpenBody(data, entry, source, cipher, out byte[]? rented);
        try
        {
            body.ExpectZero("list body");
            int count = body.ReadCount(values.MinimumSize, "item");
            var items = new List<T>(count);
            for (int i = 0; i < count; i++)
            {
                items.Add(values.Read(body));
            }

            ExpectEnd(body);
            return items;
        }
        finally
        {
            body.ReleaseStrings();
            Release(rented);
        }
    }

    /// <summary>
    /// Walks the entries from the start of the file to the first one named <paramref name="name"/>
    /// and reads its header. A 0x00 where a marker is expected, or the end of the data, means the
    /// file has no such entry.
    /// </summary>
    public static TableEntry FindEntry(byte[] data, string source, string name = TableEntryName)
    {
        ArgumentNullException.ThrowIfNull(data);
        int start = 0;
        while (true)
        {
            if (start >= data.Length || data[start] == 0x00)
            {
                throw new TableFormatException(TableError.EntryMissing, source, start, false, $"the file holds no entry named \"{name}\"");
            }

            var reader = new TableReader(data, start, data.Length, source);
            byte marker = reader.ReadByte();
            if (marker != EntryMarker)
            {
                throw reader.Fail(TableError.Unreadable, start, $"byte 0x{marker:X2} stands where an entry marker 0x7E is expected; not a table file");
            }

            string entryName = reader.ReadString();
            int lengthAt = reader.Position;
            int length = reader.ReadInt32();
            // The length covers at least the terminator, hence the minimum of 1, which also makes
            // each pass of the loop move forward. Comparing with the remaining bytes first keeps
            // the addition below from overflowing or passing the end of the data.
            if (length < 1 || length > reader.Remaining)
            {
                throw reader.Fail(TableError.Truncated, lengthAt, $"the entry length {length} does not fit the {reader.Remaining} bytes that remain");
            }

            int end = reader.Position + length;
            // The comparison is exact and case-sensitive, and the first match wins: a later entry
            // of the same name is not reached.
            if (entryName == name)
            {
                return ReadHeader(data, source, entryName, start, reader.Position, end);
            }

            // The end lies just past the terminator, where the next entry's marker should stand;
            // the skipped entry's header and body are not examined.
            start = end;
        }
    }

    private static TableEntry ReadHeader(byte[] data, string source, string name, int start, int headerStart, int end)
    {
        int terminatorAt = end - 1;
        if (data[terminatorAt] != Terminator)
        {
            throw new TableFormatException(TableError.Unreadable, source, terminatorAt, false, $"the entry ends in 0x{data[terminatorAt]:X2}, not its terminator 0x7B");
        }

        // Bounded before the terminator, so that no header field can take that byte as its own.
        var header = new TableReader(data, headerStart, terminatorAt, source);
        bool enciphered = false;
        // Stays Value when no kind byte comes before the hashes; Expect then reports a single
        // value instead of a collection.
        var kind = TableKind.Value;
        while (true)
        {
            int at = header.Position;
            byte b = header.ReadByte();
            switch (b)
            {
                case EncipheredFlag:
                    enciphered = true;
                    break;
                case OtherScramblingFlag:
                    throw header.Fail(TableError.UnsupportedType, at, "the entry uses a scrambling (0x79) that table files never use");
                case Terminator:
                    break;
                case >= (byte)TableKind.Array and <= (byte)TableKind.Stack:
                    kind = (TableKind)b;
                    break;
                case HashesFollow:
                    int valueHash = header.ReadInt32();
                    // Whether a key hash follows depends on the kind already read, so the kind
                    // byte has to stand before 0xFF, as AppendEntry writes it. Whatever comes next
                    // is the body.
                    int keyHash = kind == TableKind.Dictionary ? header.ReadInt32() : 0;
                    return new TableEntry(name, kind, enciphered, valueHash, keyHash, start, header.Position, terminatorAt);
                case < (byte)TableKind.Array:
                    // A one-byte code of a built-in type: an older form of a single value.
                    return new TableEntry(name, TableKind.Value, enciphered, 0, 0, start, header.Position, terminatorAt);
                default:
                    throw header.Fail(TableError.Unreadable, at, $"unknown header byte 0x{b:X2}");
            }
        }
    }

    private static void Expect<TValue>(TableEntry entry, string source, TableKind kind, TableSerializer? keys, TableSerializer<TValue> values)
    {
        // The kind is checked first because the hashes mean something only for the right kind: a
        // list has key hash 0, and a value with a one-byte type code has 0 for both.
        if (entry.Kind != kind)
        {
            string held = entry.Kind == TableKind.Value ? "a single value, not a collection" : $"a {Describe(entry.Kind)}";
            throw new TableFormatException(TableError.KindMismatch, source, entry.Start, false, $"the entry holds {held}; a {Describe(kind)} was expected");
        }

        if (keys is not null && entry.KeyHash != keys.TypeHash)
        {
            throw new TableFormatException(TableError.KeyTypeMismatch, source, entry.Start, false, $"the dictionary is keyed by {NameOf(entry.KeyHash)}, not {keys.TypeName}");
        }

        if (entry.ValueHash != values.TypeHash)
        {
            throw new TableFormatException(TableError.ValueTypeMismatch, source, entry.Start, false, $"the entry holds {NameOf(entry.ValueHash)} values, not {values.TypeName}");
        }
    }

    // An enciphered body is deciphered into a pooled buffer, which the caller hands back with Release
    // once the table is read: loading tables one after another reuses one buffer.
    private static TableReader OpenBody(byte[] data, TableEntry entry, string source, TableCipher? cipher, out byte[]? rented)
    {
        // Stays null for a plain body, which is read straight from the file's bytes; Release then
        // does nothing.
        rented = null;
        var body = new TableReader(data, entry.BodyStart, entry.BodyEnd, source);
        if (!entry.Enciphered)
        {
            return body;
        }

        int at = body.Position;
        int length = body.ReadInt32();
        // The ciphertext must fill the entry exactly up to its terminator, so a shorter length is
        // refused as well as a longer one.
        if (length != body.Remaining)
        {
            throw body.Fail(TableError.Truncated, at, $"the enciphered body says {length} bytes but the entry holds {body.Remaining}");
        }

        if (cipher is null)
        {
            throw body.Fail(TableError.Cipher, at, "the table is enciphered and no table password is configured");
        }

        // Padding makes the plain body shorter than its ciphertext (32 enciphered bytes hold 16 to
        // 31 plain ones), so a buffer of the enciphered length is enough. The pool may hand out a
        // longer array, which is why the reader below is bounded by the plain length.
        byte[] plain = ArrayPool<byte>.Shared.Rent(Math.Max(length, 1));
        int plainLength;
        try
        {
            plainLength = cipher.Decrypt(new ReadOnlySpan<byte>(data, body.Position, length), plain);
        }
        catch (CryptographicException)
        {
            // The caller's try block has not begun yet and rented is still null, so the buffer
            // must go back to the pool here.
            Release(plain);
            throw body.Fail(TableError.Cipher, at, "the body does not decipher: another table password or salt, or a damaged file");
        }

        rented = plain;
        return new TableReader(plain, 0, plainLength, source, inDecipheredBody: true);
    }

    private static void Release(byte[]? rented)
    {
        if (rented is not null)
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    private static void ExpectEnd(TableReader body)
    {
        if (body.Remaining != 0)
        {
            throw body.Fail(TableError.BadValue, body.Position, $"{body.Remaining} bytes follow the last row");
        }
    }

    /// <summary>
    /// Frames one entry and calls the body callback once. If the callback throws, the writer is
    /// left with a started entry whose length is still 0, so its contents must not be used as a
    /// file.
    /// </summary>
    private static void AppendEntry(TableWriter writer, string name, TableKind kind, int valueHash, int keyHash, TableCipher? cipher, Action<TableWriter> writeBody)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteByte(EntryMarker);
        writer.WriteString(name);
        int lengthAt = writer.Length;
        // Holds the place of the length, which is unknown until the body has been written.
        writer.WriteInt32(0);
        if (cipher is not null)
        {
            writer.WriteByte(EncipheredFlag);
        }

        writer.WriteByte((byte)kind);
        writer.WriteByte(HashesFollow);
        writer.WriteInt32(valueHash);
        if (kind == TableKind.Dictionary)
        {
            writer.WriteInt32(keyHash);
        }

        if (cipher is null)
        {
            writeBody(writer);
        }
        else
        {
            // The cipher takes the whole body at once, so it is first gathered in a writer of its
            // own. An empty list has a 5-byte body, which becomes 16 bytes after the length field.
            var plain = new TableWriter(4096);
            writeBody(plain);
            byte[] cipherText = cipher.Encrypt(plain.WrittenSpan);
            writer.WriteInt32(cipherText.Length);
            writer.WriteBytes(cipherText);
        }

        writer.WriteByte(Terminator);
        // The 4 subtracted is the length field itself. A plain empty list gives 1 kind + 1 marker
        // + 4 hash + 5 body + 1 terminator = 12, which FindEntry adds to the position after the
        // field to reach the entry's end.
        writer.PatchInt32(lengthAt, writer.Length - lengthAt - 4);
    }

    /// <summary>
    /// A collection that changes while it is written, or miscounts itself, would leave a count that
    /// disagrees with the rows behind it; stopping here keeps such a table from being returned.
    /// </summary>
    private static void CheckCount(int promised, int written)
    {
        if (promised != written)
        {
            throw new TableWriteException($"The collection said it held {promised} items but gave {written}.");
        }
    }

    /// <summary>
    /// The source decides the kind of error: without one the caller is writing, with one it is
    /// reading that file. Readers call this before looking at the data, so there is no offset to
    /// report and -1 is passed.
    /// </summary>
    private static TableSerializer<T> SerializerFor<T>(string? source = null)
    {
        if (SerializerRegistry.TryGet<T>(out var serializer))
        {
            return serializer;
        }

        string detail = $"no table serializer is registered for {typeof(T).Name}";
        throw source is null ? new TableWriteException(detail) : new TableFormatException(TableError.UnsupportedType, source, -1, false, detail);
    }

    /// <summary>
    /// Serves error messages only: a hash found in the registry gives its type name, another is
    /// shown in hexadecimal, so 26 becomes 0x0000001A.
    /// </summary>
    private static string NameOf(int typeHash) => SerializerRegistry.FindByHash(typeHash)?.TypeName ?? $"an unknown type (hash 0x{typeHash:X8})";

    /// <summary>
    /// Hash set is spelled out because lower-casing its name would run the words together; a kind
    /// such as Stack simply becomes "stack".
    /// </summary>
    private static string Describe(TableKind kind) => kind switch
    {
        TableKind.Dictionary => "dictionary",
        TableKind.List => "list",
        TableKind.HashSet => "hash set",
        _ => kind.ToString().ToLowerInvariant(),
    };
}
