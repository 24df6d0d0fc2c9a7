using Engine.Scene;
using Game.Battle.Flow;
using Game.Battle.Skills;
using Game.Battle.Units;

namespace Game.Data;

/// <summary>
/// The PVP scene's manager component, on the scene object named "GameManager" of "PVPScene": what
/// units, shots and skills ask of the fight, keyed by the asking unit's side (+1 the player's, any
/// other direction the opponent's). The defaults mean none (no pause, no hero, no camps, no layers,
/// no HUD); the fight manager gives them.
/// </summary>
public partial interface IPVPGameManager
{
    /// <summary>The side direction of the player's camp; every other direction is the opponent's.</summary>
    const int PlayerDirection = 1;

    /// <summary>The companions of the camp of the direction; null while either camp is missing.</summary>
    List<FriendUnit>? GetFriendList(int direction) => null;

    /// <summary>Hands the skill to the camp of the direction; nothing when that camp is missing.</summary>
    void AddSpecialSkill(string key, EquipSetSpecialSkill skill, int direction)
    {
    }

    /// <summary>The PVP fight is paused.</summary>
    bool IsPause() => false;

    /// <summary>A unit of the side of the direction has died.</summary>
    void UnitDead(BaseUnit unit, int direction)
    {
    }

    /// <summary>The hero of the side of the direction.</summary>
    HeroUnit? GetHeroUnit(int direction) => null;

    /// <summary>The parent of labels.</summary>
    Transform? trf_label_layer => null;

    /// <summary>The highest world y a floating number may reach (under the screen's top band).</summary>
    float LabelCeilingY => float.PositiveInfinity;

    /// <summary>The parent of shots and fixed effects.</summary>
    Transform? trf_shot_layer => null;

    /// <summary>The parent of death effects and die options.</summary>
    Transform? trf_acting_layer => null;

    /// <summary>The fight's camera node, parent of camera-fixed motion effects.</summary>
    Transform? t_cam => null;

    /// <summary>The fight's screen.</summary>
    IPVPUIManager? cUIManager => null;

    /// <summary>An impact sound of the unit's attack, through the fight's limit of impact sounds a second.</summary>
    void PlayHitSfx(BaseUnit owner, Engine.Audio.AudioClip clip)
    {
    }

    /// <summary>
    /// Takes a walking unit's step along x to land together with every other unit's step of the
    /// frame; false when the fight takes no steps and the walker moves at once.
    /// </summary>
    bool Walk(BaseUnit unit, float dx) => false;
}

/// <summary>The PVP fight's screen as units see it.</summary>
public interface IPVPUIManager
{
    /// <summary>The PVP ticker line.</summary>
    ILineMsg? cLineMsg => null;

    /// <summary>The fight's bars.</summary>
    IPVPBattleUI? cBattleUI => null;
}

/// <summary>The PVP fight's bars.</summary>
public interface IPVPBattleUI
{
    /// <summary>The player's (dir 1) or the opponent's hero bar: health (floored at 0) and maximum.</summary>
    void SetHeroHpBar(long health, long max_health, int dir)
    {
    }
}
