using Game.Battle.Flow;
using Game.Battle.Skills;

namespace Game.Data;

/// <summary>The battle scene's manager component, on the scene object named "GameManager".</summary>
public interface IGameManager
{
    /// <summary>The battle screen's unlock notice, or null when the screen has none.</summary>
    IOpenNoticeGame? cOpenNoticeGame => null;

    /// <summary>The camp of normal play, or null before the battle has placed it.</summary>
    UnitCamp? unitCamp => null;

    /// <summary>Registers a set special skill with the battle; the first one under a key stays, and nothing is kept without a camp.</summary>
    void AddSpecialSkill(string key, EquipSetSpecialSkill skill) => unitCamp?.AddSpecialSkill(key, skill);
}
