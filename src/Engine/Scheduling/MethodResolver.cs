/*
 * Looks methods up by walking from a type through its base types, and stores each result under the
 * type and name, so reflection's search is not repeated for later calls. The two caches are static
 * and shared by all callers.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scheduling;

/// <summary>Finds methods by name once per type and caches the answer (absence included).</summary>
internal static class MethodResolver
{
    /// <summary>
    /// DeclaredOnly makes each step of the walk return that type's own methods, which is how
    /// private methods of base types are found; asking the derived type alone would omit them.
    /// </summary>
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A null value records that the type has no such method.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_parameterless = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> s_named = new();

    public static MethodInfo? FindParameterless(Type type, string name) => s_parameterless.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name == key.Item2 && m.GetParameters().Length == 0 && !m.IsGenericMethodDefinition)
                {
                    return m;
                }
            }
        }

        return null;
    });

    /// <summary>Every non-generic method of this name with at most one parameter, most derived first.</summary>
    public static MethodInfo[] FindMessageTargets(Type type, string name) => s_named.GetOrAdd((type, name), static key =>
    {
        var found = new List<MethodInfo>();
        for (var t = key.Item1; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition && !m.IsAbstract)
                {
                    found.Add(m);
                }
            }
        }

        // Callers share this cached array and must not change it; it is empty when nothing
        // matches.
        return found.ToArray();
    });
}
