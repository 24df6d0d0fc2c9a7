using Engine.Scene;
using Game.Battle.Skills;
using Game.Battle.Units;

namespace Game.Battle.Flow;

/// <summary>
/// One camp of a fight, as far as the game data's rules reach it: its companion units and the
/// equipment-set special skills it keeps. Normal play has one; a PVP fight one per side.
/// </summary>
public class UnitCamp : BaseCamp
{
    private readonly List<FriendUnit> _friends = new();
    private readonly Dictionary<string, EquipSetSpecialSkill> _specialSkills = new(StringComparer.Ordinal);

    public List<FriendUnit> GetFriendList() => _friends;

    /// <summary>The hero of the camp; cleared when a fallen hero is dropped.</summary>
    public HeroUnit? cHero;

    /// <summary>The hero's stats from the account, before zone modifiers; a guard ends by restoring the move speed from it.</summary>
    public UnitData orgHeroData { get; set; } = new();

    /// <summary>The side was revived in this run; the hero's initial cool-down reductions then do nothing.</summary>
    public bool isRevived;

    /// <summary>After a level-up: new stats, full health and the party set up again.</summary>
    public virtual void HeroLevelUp()
    {
    }

    public override Game.Startup.ObjectPool.E_ObjectPool GetPoolType() => Game.Startup.ObjectPool.E_ObjectPool.UNITCAMP;

    /// <summary>The set special skills by key, in the order they were registered.</summary>
    public IReadOnlyDictionary<string, EquipSetSpecialSkill> dicEquipSetSpecialSkill => _specialSkills;

    /// <summary>Keeps the skill under the key unless the key is held: the first registration wins.</summary>
    public void AddSpecialSkill(string key, EquipSetSpecialSkill skill) => _specialSkills.TryAdd(key, skill);

    /// <summary>Drops the set skills of the previous set-up, before the hero registers its own again.</summary>
    public void ClearSpecialSkill() => _specialSkills.Clear();
}
