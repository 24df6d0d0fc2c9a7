namespace Game.Data.Format;

/// <summary>
/// Maps every value type the table files can hold to its serializer. Filled once, on first use:
/// the built-in types, then every record serializer of the game assembly: the generated ones of the
/// <c>[Table]</c> records and the hand-written ones, listed by the table generator at compile time
/// (so a new record type needs no registration). Never changed afterwards.
/// </summary>
public static partial class SerializerRegistry
{
    private static readonly Lazy<Registry> s_registry = new(Fill, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Every serializer, built-in types first, then records by type name.</summary>
    public static IReadOnlyList<TableSerializer> All => s_registry.Value.All;

    public static bool TryGet<T>(out TableSerializer<T> serializer)
    {
        if (s_registry.Value.ByType.TryGetValue(typeof(T), out var found))
        {
            serializer = (TableSerializer<T>)found;
            return true;
        }

        serializer = null!;
        return false;
    }

    public static TableSerializer<T> Get<T>()
    {
        return TryGet<T>(out var serializer)
            ? serializer
            : throw new InvalidOperationException($"No table serializer is registered for {typeof(T).Name}.");
    }

    /// <summary>The serializer whose type hash a header holds, or null.</summary>
    public static TableSerializer? FindByHash(int typeHash) => s_registry.Value.ByHash.GetValueOrDefault(typeHash);

    private static Registry Fill()
    {
        var all = new List<TableSerializer>
        {
            new BuiltInSerializer<int>("System.Int32", 4, static r => r.ReadInt32(), static (w, v) => w.WriteInt32(v)),
            new BuiltInSerializer<long>("System.Int64", 8, static r => r.ReadInt64(), static (w, v) => w.WriteInt64(v)),
            new BuiltInSerializer<float>("System.Single", 4, static r => r.ReadSingle(), static (w, v) => w.WriteSingle(v)),
            new BuiltInSerializer<bool>("System.Boolean", 1, static r => r.ReadBoolean(), static (w, v) => w.WriteBoolean(v)),
            new BuiltInSerializer<string>("System.String", 1, static r => r.ReadString(), static (w, v) => w.WriteString(v)),
        };

        all.AddRange(RecordSerializers());

        var byType = new Dictionary<Type, TableSerializer>();
        var byHash = new Dictionary<int, TableSerializer>();
        foreach (var serializer in all)
        {
            if (!byType.TryAdd(serializer.ValueType, serializer))
            {
                throw new InvalidOperationException($"Two table serializers handle {serializer.ValueType.Name}: {byType[serializer.ValueType].GetType().Name} and {serializer.GetType().Name}.");
            }

            if (!byHash.TryAdd(serializer.TypeHash, serializer))
            {
                throw new InvalidOperationException($"The type names {byHash[serializer.TypeHash].TypeName} and {serializer.TypeName} have the same type hash.");
            }

            if (serializer.MinimumSize < 1)
            {
                throw new InvalidOperationException($"{serializer.GetType().Name} stores no fields.");
            }
        }

        return new Registry(all, byType, byHash);
    }

    /// <summary>Every record serializer of the game assembly, by full type name (written by the table generator).</summary>
    private static partial TableSerializer[] RecordSerializers();

    private sealed record Registry(IReadOnlyList<TableSerializer> All, Dictionary<Type, TableSerializer> ByType, Dictionary<int, TableSerializer> ByHash);
}
