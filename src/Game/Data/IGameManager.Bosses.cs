using Engine.Rendering;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Data;

// What bosses, fixed units and the gold goblin ask of the battle manager: the last-boss test of the
// monster side, the third background layer a boss tints, and the goblin slot of the scene.
public partial interface IGameManager
{
    /// <summary>The unit is the last standing true boss of a boss stage (the monster side decides).</summary>
    bool IsLastBoss(BaseUnit unit) => monCamp is MonCamp camp && camp.IsLastBoss(unit);

    /// <summary>The third background sprite, tinted while a boss that asks for it lives.</summary>
    SpriteRenderer2D? thirdaryBg => null;

    /// <summary>The scene's gold goblin maker, when the scene has one.</summary>
    GoldGoblinMgr? cGoldGoblinMgr => null;

    /// <summary>Switches the camera's following of its target on or off.</summary>
    void SetFollowCamera(bool follow)
    {
    }
}
