using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Visuals;

namespace Game.Data;

// What the hero and its companions ask of the battle manager beyond the unit core: the run's clear,
// the boss stage, the time scale and the two ends of a fall, and the set special skills of the camp.
public partial interface IGameManager
{
    /// <summary>The run is cleared; a hero brought to 0 afterwards stays standing.</summary>
    bool IsClear() => false;

    /// <summary>The current wave is a boss wave.</summary>
    bool bBossStage => false;

    /// <summary>The monster side, once the battle has placed it.</summary>
    BaseCamp? monCamp => null;

    /// <summary>Sets the engine's time scale (the hero's fall slows the fight to 0.2).</summary>
    void SetTimeScale(float scale)
    {
    }

    /// <summary>The account's game-speed scale again.</summary>
    void ResetTimeScale()
    {
    }

    /// <summary>The plain scale of the battle, 1.3.</summary>
    void SetDefaultTimeScale()
    {
    }

    /// <summary>Starts the defeat sequence of the run.</summary>
    void OpenGameOver()
    {
    }

    /// <summary>Offers the dungeon continue.</summary>
    void OpenRevive()
    {
    }

    /// <summary>The second background overlay, which flashes white as the hero falls.</summary>
    BackgroundEffectMgr? secondaryBgEffMgr => null;

    /// <summary>Drops the set special skills before the hero sets its own up again.</summary>
    void ClearEquipSpecialSkill() => unitCamp?.ClearSpecialSkill();

    /// <summary>A set special skill of the key is held.</summary>
    bool IsContainSpecialSkills(string key) => unitCamp?.dicEquipSetSpecialSkill.ContainsKey(key) ?? false;

    /// <summary>Fires the set special skill of the key for the unit; callers ask <see cref="IsContainSpecialSkills"/> first.</summary>
    void ActiveSpecialSkill(string key, BaseUnit? unit)
    {
        if (unitCamp?.dicEquipSetSpecialSkill.TryGetValue(key, out var skill) == true)
        {
            skill.Active(unit);
        }
    }
}

// The same registry on the PVP manager, per side.
public partial interface IPVPGameManager
{
    /// <summary>The side's camp holds a set special skill of the key; false while that camp is missing.</summary>
    bool IsContainSpecialSkills(string key, int direction) => false;

    /// <summary>Fires the side's set special skill of the key for the unit; nothing while that camp is missing.</summary>
    void ActiveSpecialSkill(string key, BaseUnit? unit, int direction)
    {
    }
}
