using System.Collections.Frozen;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace TestKit;

/// <summary>
/// Finds state an assembly keeps for the whole process, which two worlds (two fights, two tests side by
/// side) would share: static fields that can be written, public static arrays (their items can be
/// written by anyone), and static fields holding an object whose own state can change. A static a world
/// needs belongs in its context; a shared, safe one is listed by the caller with the reason it is safe.
/// </summary>
public static class StaticStateScan
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Kinds of object that are safe to share however they are held: each flow or thread sees its own
    // value, the object is built once and never changes after, or it is immutable by contract.
    private static readonly FrozenSet<Type> s_sharedKinds = new[]
    {
        typeof(AsyncLocal<>), typeof(ThreadLocal<>), typeof(Lazy<>), typeof(Regex), typeof(JsonSerializerOptions),
        typeof(FrozenDictionary<,>), typeof(FrozenSet<>),
    }.ToFrozenSet();

    // Collection interfaces that let a holder change the collection.
    private static readonly FrozenSet<Type> s_writableInterfaces = new[]
    {
        typeof(ICollection<>), typeof(IList<>), typeof(IDictionary<,>), typeof(ISet<>),
    }.ToFrozenSet();

    /// <summary>
    /// Every finding in <paramref name="assembly"/>, as "Type.field: what is wrong", leaving out the
    /// fields named in <paramref name="allowed"/> ("Type.field", full type name).
    /// </summary>
    public static IReadOnlyList<string> Find(Assembly assembly, IReadOnlyDictionary<string, string> allowed) =>
        Find(Types(assembly), allowed);

    /// <summary>As <see cref="Find(Assembly, IReadOnlyDictionary{string, string})"/>, over the given types only.</summary>
    public static IReadOnlyList<string> Find(IEnumerable<Type> types, IReadOnlyDictionary<string, string> allowed)
    {
        var found = new List<string>();
        foreach (var type in types)
        {
            // Closure and lambda caches the compiler makes; they hold no state of the program's.
            if (type.Name.StartsWith('<') || type.FullName is null)
            {
                continue;
            }

            foreach (var field in type.GetFields(Statics))
            {
                string name = type.FullName + "." + field.Name;
                if (field.IsLiteral || allowed.ContainsKey(name) || Problem(field) is not { } problem)
                {
                    continue;
                }

                found.Add(name + ": " + problem);
            }
        }

        found.Sort(StringComparer.Ordinal);
        return found;
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    private static string? Problem(FieldInfo field)
    {
        if (field.IsDefined(typeof(ThreadStaticAttribute)))
        {
            return null; // each thread has its own
        }

        if (!field.IsInitOnly)
        {
            return "a static that can be written";
        }

        var type = field.FieldType;
        if (type.IsArray)
        {
            return field.IsPublic || field.IsFamily || field.IsFamilyOrAssembly ? "a public static array (make it a read-only list)" : null;
        }

        if (type.IsValueType || type == typeof(string) || type == typeof(Type) || typeof(Delegate).IsAssignableFrom(type) || IsSharedKind(type))
        {
            return null;
        }

        if (type.IsInterface)
        {
            return WritableCollection(type) ? "a static collection that can be changed" : null;
        }

        return HasWritableState(type) ? $"a static {Readable(type)}, whose state can change" : null;
    }

    private static bool IsSharedKind(Type type)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            if (s_sharedKinds.Contains(t.IsGenericType ? t.GetGenericTypeDefinition() : t) || typeof(System.Text.Encoding).IsAssignableFrom(t))
            {
                return true;
            }
        }

        return false;
    }

    private static bool WritableCollection(Type type) =>
        type.GetInterfaces().Append(type).Any(i => i.IsGenericType && s_writableInterfaces.Contains(i.GetGenericTypeDefinition()));

    // A field of the object's own (its class or a base) that is not read-only, or a writable collection interface it offers.
    private static bool HasWritableState(Type type)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            if (t.GetFields(Instance).Any(f => !f.IsInitOnly))
            {
                return true;
            }
        }

        return type.IsAbstract && WritableCollection(type);
    }

    private static string Readable(Type type) => type.IsGenericType ? type.Name[..type.Name.IndexOf('`')] + "<…>" : type.Name;
}
