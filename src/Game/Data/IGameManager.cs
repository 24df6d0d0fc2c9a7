using Engine.Audio;
using Engine.Cameras;
using Engine.Scene;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Visuals;

namespace Game.Data;

/// <summary>
/// The battle scene's manager component, on the scene object named "GameManager". The members units
/// read have defaults meaning none (no pause, no hero, no layers, no HUD) until the orchestrator
/// gives them.
/// </summary>
public partial interface IGameManager
{
    /// <summary>The battle screen's unlock notice, or null when the screen has none.</summary>
    IOpenNoticeGame? cOpenNoticeGame => null;

    /// <summary>The camp of normal play, or null before the battle has placed it.</summary>
    UnitCamp? unitCamp => null;

    /// <summary>Registers a set special skill with the battle; the first one under a key stays, and nothing is kept without a camp.</summary>
    void AddSpecialSkill(string key, EquipSetSpecialSkill skill) => unitCamp?.AddSpecialSkill(key, skill);

    /// <summary>The battle is paused: units, the limit timer and the orchestrator's own step stand still.</summary>
    bool IsPause() => false;

    /// <summary>A timed pause of every unit runs.</summary>
    bool IsUnitPause() => false;

    /// <summary>A timed pause of the hero runs.</summary>
    bool IsHeroPause() => false;

    /// <summary>The hero, once the hero camp has made it.</summary>
    HeroUnit? cHero => null;

    /// <summary>The parent of floating number labels.</summary>
    Transform? trLabelLayer => null;

    /// <summary>The parent of attacks in flight.</summary>
    Transform? shotLayer => null;

    /// <summary>The parent of one-shot effects.</summary>
    Transform? actingLayer => null;

    /// <summary>The battle's 2D camera, once the battle camera holds one.</summary>
    Camera? GetGameCamera() => null;

    /// <summary>The battle HUD.</summary>
    UIManager? um => null;

    /// <summary>The zone modifiers of the run.</summary>
    ZoneModifierManager? cZoneModifierManager => null;

    /// <summary>The kind of the battle scene; units attach their bars only in normal play.</summary>
    E_SceneType sceneType => E_SceneType.GAME_PLAY;

    /// <summary>The battle map bounds the units (heroes are not pushed back past the map's start otherwise).</summary>
    bool MapBlocked => false;

    /// <summary>The right bound of the blocked map.</summary>
    float fMapBlockMax => 0f;

    /// <summary>The left bound of the blocked map.</summary>
    float fMapBlockMin => 0f;

    /// <summary>Monsters summoned by attacks and still alive; a manager without the count keeps none.</summary>
    int summonMonCount
    {
        get => 0;
        set { }
    }

    /// <summary>A unit died: when it was the last true boss of a boss stage, the stage ends.</summary>
    void CheckTrueBossDie(BaseUnit unit, bool isShowFlashEffect)
    {
    }

    /// <summary>Pauses the hero alone for a while (an attack that holds its owner).</summary>
    void SetHeroPause(float duration)
    {
    }

    /// <summary>Pauses every unit for a while (an attack whose shot asks for it).</summary>
    void SetUnitPause(float unitPauseTime)
    {
    }

    /// <summary>The background dim and flash of attacks.</summary>
    BackgroundEffectMgr? bgEffMgr => null;

    /// <summary>The monster camp holds a unit enemies prefer as their target.</summary>
    bool bIsThereAggressiveUnit => monCamp?.bIsThereAggressiveUnit ?? false;

    /// <summary>The skill close-up on the hero: zoom, hold, back.</summary>
    void CamFocusToHero(float zoomValue, float zoomDuration, float waitTime)
    {
    }

    /// <summary>Shakes the battle camera count times, at least delay seconds apart.</summary>
    void ShakeCamera(int count, float delay)
    {
    }

    /// <summary>An impact sound of the unit's attack, through the battle's limit of impact sounds a second.</summary>
    void PlayHitSfx(BaseUnit owner, AudioClip clip)
    {
    }
}
