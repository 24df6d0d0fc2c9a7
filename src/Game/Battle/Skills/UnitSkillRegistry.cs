using Game.Battle.Skills.Unique;

namespace Game.Battle.Skills;

/// <summary>
/// The unit-skill classes by name ("US_" and the lower-case skill code), each with its constructor:
/// the game's own seventeen unique skills, and those registered in the
/// current world's context. A name not listed creates nothing.
/// </summary>
public static class UnitSkillRegistry
{
    public const string Prefix = "US_";

    // The game's own unique skills, fixed in code.
    private static readonly IReadOnlyDictionary<string, Func<UnitSkill>> s_builtIn = new Dictionary<string, Func<UnitSkill>>(StringComparer.Ordinal)
    {
        [nameof(US_death_sentence)] = () => new US_death_sentence(),
        [nameof(US_deathhand)] = () => new US_deathhand(),
        [nameof(US_destiny_hunter)] = () => new US_destiny_hunter(),
        [nameof(US_dragoncall)] = () => new US_dragoncall(),
        [nameof(US_eclipse)] = () => new US_eclipse(),
        [nameof(US_leclia)] = () => new US_leclia(),
        [nameof(US_livyatan)] = () => new US_livyatan(),
        [nameof(US_master_poison)] = () => new US_master_poison(),
        [nameof(US_meteor)] = () => new US_meteor(),
        [nameof(US_phenixeye)] = () => new US_phenixeye(),
        [nameof(US_ramune)] = () => new US_ramune(),
        [nameof(US_satyros)] = () => new US_satyros(),
        [nameof(US_trin)] = () => new US_trin(),
        [nameof(US_uranus)] = () => new US_uranus(),
        [nameof(US_voidforce_1)] = () => new US_voidforce_1(),
        [nameof(US_yggdrasil)] = () => new US_yggdrasil(),
        [nameof(US_zeros)] = () => new US_zeros(),
    };

    private static Dictionary<string, Func<UnitSkill>> Registered => GameContext.Current.Get<Table>().constructors;

    /// <summary>Lists (or replaces) the constructor of a class name in the current world.</summary>
    public static void Register(string className, Func<UnitSkill> constructor) => Registered[className] = constructor;

    public static bool IsRegistered(string className) => Registered.ContainsKey(className) || s_builtIn.ContainsKey(className);

    /// <summary>The class name of a skill code: "US_" and the code in lower case ("Meteor" is "US_meteor").</summary>
    public static string ClassNameOf(string skillCode) => Prefix + skillCode.ToLowerInvariant();

    /// <summary>A new skill of that class name, or none when no class has it.</summary>
    public static UnitSkill? Create(string className) =>
        Registered.TryGetValue(className, out var constructor) || s_builtIn.TryGetValue(className, out constructor) ? constructor() : null;

    private sealed class Table
    {
        public readonly Dictionary<string, Func<UnitSkill>> constructors = new(StringComparer.Ordinal);
    }
}
