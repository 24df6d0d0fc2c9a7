using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Desktop.Tests.Window;

/// <summary>
/// The window tests split into groups that run as test processes of their own side by side
/// (test.sh starts them): one drawing library per process keeps a process's own windows one at a
/// time, so more processes is what lets them share the machine. Each window test method carries its
/// group as the trait <see cref="Trait"/> ("0" … Count−1); the methods, in order of class and name,
/// are dealt to the groups in turn, so every process computes the same split. The number of groups
/// is <c>WINDOW_GROUPS</c> when set (test.sh sets it), else a third of the processor count, from 1 to
/// <see cref="Most"/>.
/// </summary>
public static class WindowGroups
{
    public const string Trait = "WindowGroup";

    public const int Most = 8;

    public static int Count { get; } = CountFor(Environment.GetEnvironmentVariable("WINDOW_GROUPS"), Environment.ProcessorCount);

    /// <summary>The groups for a setting of <c>WINDOW_GROUPS</c> and a number of processors.</summary>
    public static int CountFor(string? setting, int processors) =>
        int.TryParse(setting, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int set) && set >= 1
            ? Math.Min(set, Most)
            : Math.Clamp(processors / 3, 1, Most);

    // Every window test method of the assembly as "Class.Method", in order.
    private static readonly Lazy<string[]> s_methods = new(() => typeof(WindowGroups).Assembly.GetTypes()
        .SelectMany(static t => t.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(static m => m.CustomAttributes.Any(static a => a.AttributeType == typeof(WindowFactAttribute) || a.AttributeType == typeof(WindowTheoryAttribute)))
            .Select(m => t.Name + "." + m.Name))
        .Order(StringComparer.Ordinal)
        .ToArray());

    /// <summary>The group of a window test method, known by its class (its file's name) and name; group 0 for one not found.</summary>
    public static int Of(string className, string method, int groups)
    {
        int at = Array.BinarySearch(s_methods.Value, className + "." + method, StringComparer.Ordinal);
        return at < 0 ? 0 : at % groups;
    }

    /// <summary>The group of the method an attribute stands on, from the caller details the compiler gave its constructor.</summary>
    internal static string Name(string file, string method) => Of(Path.GetFileNameWithoutExtension(file), method, Count).ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Gives a window test its <see cref="WindowGroups.Trait"/> trait.</summary>
public sealed class WindowGroupDiscoverer : ITraitDiscoverer
{
    public IEnumerable<KeyValuePair<string, string>> GetTraits(IAttributeInfo traitAttribute)
    {
        string? group = (traitAttribute as IReflectionAttributeInfo)?.Attribute switch
        {
            WindowFactAttribute fact => fact.Group,
            WindowTheoryAttribute theory => theory.Group,
            _ => null,
        };
        if (group is not null)
        {
            yield return new KeyValuePair<string, string>(WindowGroups.Trait, group);
        }
    }
}
