using System.Numerics;
using Engine.Scene;
using Game.Battle.Flow.Status;
using Game.Battle.Skills;
using Game.Battle.Units;

namespace Game.Battle.Flow;

/// <summary>
/// The hero side of a fight, the parent of the hero and the companions. In normal play it makes the
/// hero (on the equipped vehicle when there is one) and the companions of the current party page,
/// computes the hero's stats from the account, resets, revives, heals and places the side, and hands
/// it the zone modifiers. The equipment-set special skills of the side are kept here too (a PVP
/// fight has one camp per side for them).
/// </summary>
public partial class UnitCamp : BaseCamp
{
    public const int PartySlots = 6;

    /// <summary>The live hero, or none before the first run.</summary>
    public HeroUnit? cHero;

    /// <summary>The hero's place: x is the local x, y the depth.</summary>
    public Vector2 pos_hero;

    /// <summary>The companions' places by their position in <see cref="friendUnitList"/>: x from the hero's x, y the depth.</summary>
    public Vector2[] pos_friends =
    [
        new(-1.2f, 0.2f), new(-2f, -0.2f), new(-2.8f, 0.2f), new(-3.6f, -0.2f), new(-4.4f, 0.2f), new(-5.2f, -0.2f),
    ];

    /// <summary>The companions on the field, in creation order.</summary>
    public List<FriendUnit> friendUnitList = new();

    /// <summary>Party slots (0..5) whose companion is not on the field: dead, or not made yet.</summary>
    public List<int> deadFriendPartyIdxList = new();

    /// <summary>The companions revived together, while they are set up.</summary>
    public List<FriendUnit> tempDeadFriendUnitList = new();

    /// <summary>Summoned companions to remove at the next run.</summary>
    public List<FriendUnit> destroyUnitOnNextStageList = new();

    private readonly Dictionary<string, EquipSetSpecialSkill> _specialSkills = new(StringComparer.Ordinal);

    /// <summary>The hero's stats from the account, before zone modifiers; the hero is reset from it.</summary>
    public UnitData orgHeroData { get; set; } = new();

    /// <summary>The side was revived in this run: the hero's initial cool-down reductions then do nothing.</summary>
    public bool isRevived;

    public List<FriendUnit> GetFriendList() => friendUnitList;

    public List<int> GetDeadFriendList() => deadFriendPartyIdxList;

    public override Game.ObjectPool.E_ObjectPool GetPoolType() => Game.ObjectPool.E_ObjectPool.UNITCAMP;

    /// <summary>The set special skills by key, in the order they were registered.</summary>
    public IReadOnlyDictionary<string, EquipSetSpecialSkill> dicEquipSetSpecialSkill => _specialSkills;

    /// <summary>Keeps the skill under the key unless the key is held: the first registration wins.</summary>
    public void AddSpecialSkill(string key, EquipSetSpecialSkill skill) => _specialSkills.TryAdd(key, skill);

    /// <summary>Drops the set skills of the previous set-up, before the hero registers its own again.</summary>
    public void ClearSpecialSkill() => _specialSkills.Clear();

    /// <summary>The heal after a cleared wave: the hero's wave-recovery option as a share of each one's maximum health, to the hero and every living companion.</summary>
    public void HealthRecoveryWave()
    {
        double share = GX.gd.GetHealthRecoveryWavePercent() * 0.01;
        if (share <= 0)
        {
            return;
        }

        if (cHero is { } hero)
        {
            hero.RecoveryHited((long)(share * hero.MaxHealthPoint));
            gm?.um?.SetUIHeroHpGage(true);
        }

        foreach (var friend in friendUnitList)
        {
            if (!friend.isDead)
            {
                friend.RecoveryHited((long)(share * friend.MaxHealthPoint));
            }
        }
    }

    /// <summary>The living hero's world x, or 0.</summary>
    public override float GetCamTargetUnitPosX() => cHero is { isDead: false } hero ? hero.Transform.Position.X : 0f;
}
