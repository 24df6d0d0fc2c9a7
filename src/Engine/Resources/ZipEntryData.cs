using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Resources;

/// <summary>
/// Where each entry's packed bytes lie in a zip file held whole in memory, read from its central
/// directory: the zip reader stops unpacking at the size an entry gives, so an entry that gives less
/// than it holds would open cut short; unpacking the packed bytes here, without that stop, shows it.
/// Zip64 entries are not needed by bundles (each is far under 4 GB) and are refused.
/// </summary>
internal static class ZipEntryData
{
    private const uint EndSignature = 0x06054b50;
    private const uint CentralSignature = 0x02014b50;
    private const uint LocalSignature = 0x04034b50;
    private const int EndLength = 22;
    private const int CentralLength = 46;
    private const int LocalLength = 30;
    private const ushort Stored = 0;
    private const ushort Deflated = 8;

    /// <summary>One entry's compression method and packed bytes.</summary>
    public readonly record struct Packed(ushort Method, int Offset, int Length);

    /// <summary>Every entry's packed bytes by its name.</summary>
    /// <exception cref="InvalidDataException">The directory does not lead to the entries' data, or gives a name twice.</exception>
    public static Dictionary<string, Packed> Read(byte[] zip)
    {
        int end = FindEnd(zip);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(zip.AsSpan(end + 10));
        long at = BinaryPrimitives.ReadUInt32LittleEndian(zip.AsSpan(end + 16));
        var entries = new Dictionary<string, Packed>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            var header = Slice(zip, at, CentralLength);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != CentralSignature)
            {
                throw new InvalidDataException("the zip directory is damaged");
            }

            ushort method = BinaryPrimitives.ReadUInt16LittleEndian(header[10..]);
            uint packed = BinaryPrimitives.ReadUInt32LittleEndian(header[20..]);
            uint unpacked = BinaryPrimitives.ReadUInt32LittleEndian(header[24..]);
            int nameLength = BinaryPrimitives.ReadUInt16LittleEndian(header[28..]);
            int extra = BinaryPrimitives.ReadUInt16LittleEndian(header[30..]) + BinaryPrimitives.ReadUInt16LittleEndian(header[32..]);
            uint local = BinaryPrimitives.ReadUInt32LittleEndian(header[42..]);
            if (packed == uint.MaxValue || unpacked == uint.MaxValue || local == uint.MaxValue)
            {
                throw new InvalidDataException("a zip64 entry is not taken");
            }

            string name = System.Text.Encoding.UTF8.GetString(Slice(zip, at + CentralLength, nameLength));
            var localHeader = Slice(zip, local, LocalLength);
            if (BinaryPrimitives.ReadUInt32LittleEndian(localHeader) != LocalSignature)
            {
                throw new InvalidDataException($"'{name}' has no local header where the directory says");
            }

            long data = local + LocalLength + BinaryPrimitives.ReadUInt16LittleEndian(localHeader[26..]) + BinaryPrimitives.ReadUInt16LittleEndian(localHeader[28..]);
            Slice(zip, data, (int)Math.Min(packed, int.MaxValue));

            // Which of two entries of a name the zip reader took would be a guess.
            if (!entries.TryAdd(name, new Packed(method, (int)data, (int)packed)))
            {
                throw new InvalidDataException($"the zip holds '{name}' twice");
            }

            at += CentralLength + nameLength + extra;
        }

        return entries;
    }

    /// <summary>
    /// Exactly <paramref name="size"/> bytes unpacked from the entry's packed bytes; an entry that
    /// holds fewer or more is refused.
    /// </summary>
    /// <exception cref="InvalidDataException">The entry does not unpack to the size given.</exception>
    public static byte[] Unpack(byte[] zip, Packed entry, long size, string name)
    {
        var bytes = new byte[size];
        using var packed = new MemoryStream(zip, entry.Offset, entry.Length, writable: false);
        using Stream stream = entry.Method switch
        {
            Stored => packed,
            Deflated => new DeflateStream(packed, CompressionMode.Decompress, leaveOpen: true),
            _ => throw new InvalidDataException($"'{name}' is packed by method {entry.Method}, which is not taken"),
        };

        if (stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) != bytes.Length || stream.ReadByte() != -1)
        {
            throw new InvalidDataException($"'{name}' is not the size its entry gives");
        }

        return bytes;
    }

    private static int FindEnd(byte[] zip)
    {
        // The end record closes the file, after a comment of at most 64 KB.
        for (int at = zip.Length - EndLength; at >= Math.Max(0, zip.Length - EndLength - ushort.MaxValue); at--)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(zip.AsSpan(at)) == EndSignature)
            {
                return at;
            }
        }

        throw new InvalidDataException("no zip directory");
    }

    private static ReadOnlySpan<byte> Slice(byte[] zip, long at, int length) =>
        at >= 0 && length >= 0 && at + length <= zip.Length
            ? zip.AsSpan((int)at, length)
            : throw new InvalidDataException("the zip directory points past the end of the file");
}
