using System.Globalization;
using Game.Data.Rules;

namespace Game.Battle.Flow.Status;

/// <summary>
/// A small stat-option accumulator: option values summed by <see cref="E_StatOption"/> code, the
/// skill-effect ids of code 999 (each once), and the stat record the hero formulas make of the sum
/// alone (level 1, weapon type 0). The zone modifiers keep one per side.
/// </summary>
public sealed class StatOptionData
{
    private const int NoOption = -1;

    public Dictionary<int, float> dicStatOption = new();

    /// <summary>Skill-effect ids from code 999 (<see cref="E_StatOption.SKILL_EFFECT_DB"/>), no duplicates.</summary>
    public List<string> listUnitSkill = new();

    /// <summary>The stats computed from the sum by <see cref="CalcUnitData"/>.</summary>
    public UnitData cUnitData = new();

    private Func<E_StatOption, float>? _reader;

    /// <summary>The accumulated value, 0 when absent; the value source of the hero formulas.</summary>
    public float GetStatOptionValue(E_StatOption option) => dicStatOption.GetValueOrDefault((int)option);

    /// <summary>
    /// Adds one option: -1 and 19 (<see cref="E_StatOption.FRIEND_EVOLUTION"/>) are ignored; 999 collects
    /// the text as a unit-skill id once; any other code adds the text read as a number. A text that
    /// is not a number adds nothing.
    /// </summary>
    public void AddStatOption(int option_type, string? option_value)
    {
        switch (option_type)
        {
            case NoOption:
            case (int)E_StatOption.FRIEND_EVOLUTION:
                return;
            case (int)E_StatOption.SKILL_EFFECT_DB:
                if (option_value is not null && !listUnitSkill.Contains(option_value))
                {
                    listUnitSkill.Add(option_value);
                }

                return;
        }

        if (float.TryParse(option_value, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value))
        {
            dicStatOption[option_type] = dicStatOption.GetValueOrDefault(option_type) + value;
        }
    }

    /// <summary>Clears the sum and the ids, then recomputes the record.</summary>
    public void ResetData()
    {
        dicStatOption.Clear();
        listUnitSkill.Clear();
        CalcUnitData();
    }

    /// <summary>The record at level 1 from the hero formulas, fed by this sum only, weapon type 0.</summary>
    public void CalcUnitData()
    {
        cUnitData.Level = 1;
        GX.pd.SetHeroUnitData(cUnitData, 0, _reader ??= GetStatOptionValue);
    }
}
