using System.Globalization;
using System.Reflection;
using Game.Data.Format;

namespace Game.Tests.Data.Tables;

/// <summary>
/// Reflection over a table record's public fields in declaration order: fills every field with a
/// value no other field holds, describes a record field by field for comparison, and decodes a
/// record's bytes in declaration order, so a serializer that skips, repeats or swaps a field shows.
/// </summary>
internal static class ShopRecordProbe
{
    public static FieldInfo[] Fields(Type record) =>
        [.. record.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken)];

    /// <summary>A record whose every number, text and element differs from all others; arrays keep the constructor's lengths.</summary>
    public static T Populate<T>()
        where T : new()
    {
        var record = new T();
        int next = 1;
        foreach (var field in Fields(typeof(T)))
        {
            field.SetValue(record, field.FieldType switch
            {
                var t when t == typeof(List<string>) => new List<string> { Text(next++), Text(next++) },
                { IsArray: true } t => FillArray(t.GetElementType()!, ((Array)field.GetValue(record)!).Length, ref next),
                var t => Scalar(t, next++),
            });
        }

        return record;
    }

    /// <summary>"name=value" per field, arrays and lists as their elements joined by "|".</summary>
    public static List<string> Describe(object record) =>
        [.. Fields(record.GetType()).Select(f => f.Name + "=" + Format(f.GetValue(record)))];

    /// <summary>Reads the bytes as the record's fields in declaration order; fails unless every byte is used.</summary>
    public static T DecodeInDeclarationOrder<T>(byte[] bytes)
        where T : new()
    {
        var reader = new TableReader(bytes, 0, bytes.Length, "probe");
        var record = new T();
        foreach (var field in Fields(typeof(T)))
        {
            object value = field.FieldType switch
            {
                var t when t == typeof(int) => reader.ReadInt32(),
                var t when t == typeof(long) => reader.ReadInt64(),
                var t when t == typeof(float) => reader.ReadSingle(),
                var t when t == typeof(bool) => reader.ReadBoolean(),
                var t when t == typeof(string) => reader.ReadString(),
                var t when t == typeof(int[]) => reader.ReadInt32Array(),
                var t when t == typeof(long[]) => reader.ReadInt64Array(),
                var t when t == typeof(float[]) => reader.ReadSingleArray(),
                var t when t == typeof(string[]) => reader.ReadStringArray(),
                var t when t == typeof(List<string>) => reader.ReadStringList(),
                var t => throw new NotSupportedException($"{typeof(T).Name}.{field.Name}: {t.Name}"),
            };
            field.SetValue(record, value);
        }

        Assert.Equal(0, reader.Remaining);
        return record;
    }

    public static byte[] Write<T>(T record)
    {
        var writer = new TableWriter();
        SerializerRegistry.Get<T>().Write(record, writer);
        return writer.ToArray();
    }

    public static T Read<T>(byte[] bytes) => SerializerRegistry.Get<T>().Read(new TableReader(bytes, 0, bytes.Length, "probe"));

    // Non-ASCII, so that a byte count taken as a character count would show.
    private static string Text(int n) => "값" + n.ToString(CultureInfo.InvariantCulture);

    private static object Scalar(Type type, int n) => type switch
    {
        _ when type == typeof(int) => -n * 1000,
        _ when type == typeof(long) => n * 10_000_000_000L,
        _ when type == typeof(float) => n + 0.25f,
        _ when type == typeof(bool) => true,
        _ when type == typeof(string) => Text(n),
        _ => throw new NotSupportedException(type.Name),
    };

    private static Array FillArray(Type element, int length, ref int next)
    {
        var array = Array.CreateInstance(element, length);
        for (int i = 0; i < length; i++)
        {
            array.SetValue(Scalar(element, next++), i);
        }

        return array;
    }

    private static string Format(object? value) => value switch
    {
        null => "null",
        string s => s,
        System.Collections.IEnumerable items => string.Join("|", items.Cast<object?>().Select(Format)),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
