using System.Globalization;
using Game.Data.Rules;
using Game.Data.Tables;

namespace Game.Data;

/// <summary>
/// How one hero's stat options are summed, whoever holds them (the signed-in hero or one seen in a
/// fight): numbers add up by code, while the two codes that carry names (companion evolutions and
/// skill effects) collect each name once.
/// </summary>
internal static class StatOptionSums
{
    public const int NoOption = -1;

    public static void Add(Dictionary<int, float> sums, List<string> specialSkills, int code, float value)
    {
        if (code == NoOption)
        {
            return;
        }

        if (code == (int)E_StatOption.SKILL_EFFECT_DB)
        {
            // The value is a skill-effect id: a whole number writes its plain digits.
            AddOnce(specialSkills, value.ToString(CultureInfo.InvariantCulture));
            return;
        }

        ref float sum = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(sums, code, out _);
        sum += value;
    }

    /// <summary>Adds an option written as text; false when a numeric code's text is not a finite number (nothing is added then).</summary>
    public static bool Add(Dictionary<int, float> sums, List<string> friendEvolutions, List<string> specialSkills, int code, string? text)
    {
        switch (code)
        {
            case NoOption:
                return true;
            case (int)E_StatOption.FRIEND_EVOLUTION:
                AddOnce(friendEvolutions, text);
                return true;
            case (int)E_StatOption.SKILL_EFFECT_DB:
                AddOnce(specialSkills, text);
                return true;
        }

        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
        {
            return false;
        }

        Add(sums, specialSkills, code, value);
        return true;
    }

    /// <summary>Adds the two options of a skill effect, each <paramref name="count"/> times; nothing for none or a count of 0 or less.</summary>
    public static void Add(Dictionary<int, float> sums, List<string> specialSkills, SkillEffectDB? seDB, int count)
    {
        if (seDB is null || count <= 0)
        {
            return;
        }

        AddSkillEffectOption(sums, specialSkills, seDB.option_type_1, seDB.option_value_1, count);
        AddSkillEffectOption(sums, specialSkills, seDB.option_type_2, seDB.option_value_2, count);
    }

    private static void AddSkillEffectOption(Dictionary<int, float> sums, List<string> specialSkills, string? type, float value, int count)
    {
        if (int.TryParse(type, NumberStyles.Integer, CultureInfo.InvariantCulture, out int code) && code != NoOption)
        {
            Add(sums, specialSkills, code, count * value);
        }
    }

    private static void AddOnce(List<string> list, string? text)
    {
        if (text is not null && !list.Contains(text))
        {
            list.Add(text);
        }
    }
}
