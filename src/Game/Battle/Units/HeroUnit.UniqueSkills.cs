using Game.Battle.Attacks;

namespace Game.Battle.Units;

// The hit options unique skills put on the hero's normal attacks. A skill is added again at every
// set-up of the hero (a run's reset, a level-up), while the normal-attack records stay; each skill
// keeps one record there, the latest.
public partial class HeroUnit
{
    // By skill code; made on first use, so a template never carries one to its copies.
    private Dictionary<string, HitOptionData>? _normalAttackSkillOptions;

    /// <summary>Puts the skill's record on every present normal-attack step, in place of the one it put there before.</summary>
    public void SetNormalAttackSkillOption(string skillCode, HitOptionData record)
    {
        _normalAttackSkillOptions ??= new Dictionary<string, HitOptionData>(StringComparer.Ordinal);
        _normalAttackSkillOptions.TryGetValue(skillCode, out var previous);
        _normalAttackSkillOptions[skillCode] = record;
        foreach (var shot in shot_normalAttackList)
        {
            if (previous is not null)
            {
                shot.list_hitOptions.Remove(previous);
            }

            shot.hasEffect = true;
            shot.list_hitOptions.Add(record);
        }
    }
}
