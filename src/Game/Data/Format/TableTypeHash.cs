namespace Game.Data.Format;

/// <summary>
/// The 32-bit type hash stored in entry headers: SuperFastHash over the UTF-16 code units of the
/// type's name, seeded with the unit count. The empty name hashes to 0.
/// </summary>
public static class TableTypeHash
{
    public static int Compute(string typeName)
    {
        ArgumentNullException.ThrowIfNull(typeName);
        int length = typeName.Length;
        if (length == 0)
        {
            return 0;
        }

        uint h = (uint)length;
        int i = 0;
        for (; i + 1 < length; i += 2)
        {
            h += typeName[i];
            h ^= (h << 16) ^ ((uint)typeName[i + 1] << 11);
            h += h >> 11;
        }

        if (i < length)
        {
            h += typeName[i];
            h ^= h << 11;
            h += h >> 17;
        }

        h ^= h << 3;
        h += h >> 5;
        h ^= h << 4;
        h += h >> 17;
        h ^= h << 25;
        h += h >> 6;
        return unchecked((int)h);
    }
}
