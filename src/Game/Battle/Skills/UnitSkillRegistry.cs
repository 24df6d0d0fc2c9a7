using System.Collections.Concurrent;

namespace Game.Battle.Skills;

/// <summary>
/// The unit-skill classes by name ("US_" and the lower-case skill code), each with its constructor.
/// Program-wide, like a type table; empty until the unique skills register themselves. A name not
/// listed creates nothing.
/// </summary>
public static class UnitSkillRegistry
{
    public const string Prefix = "US_";

    private static readonly ConcurrentDictionary<string, Func<UnitSkill>> s_constructors = new(StringComparer.Ordinal);

    /// <summary>Lists (or replaces) the constructor of a class name.</summary>
    public static void Register(string className, Func<UnitSkill> constructor) => s_constructors[className] = constructor;

    public static bool IsRegistered(string className) => s_constructors.ContainsKey(className);

    /// <summary>The class name of a skill code: "US_" and the code in lower case ("Meteor" is "US_meteor").</summary>
    public static string ClassNameOf(string skillCode) => Prefix + skillCode.ToLowerInvariant();

    /// <summary>A new skill of that class name, or none when no class has it.</summary>
    public static UnitSkill? Create(string className) =>
        s_constructors.TryGetValue(className, out var constructor) ? constructor() : null;
}
