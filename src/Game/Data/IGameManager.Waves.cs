using System.Numerics;
using Engine.Scene;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;

namespace Game.Data;

// What the two camps, the wave spawner and the scene managers read and write of the battle manager:
// the wave counters, the layers and map bounds, the scene managers, and the calls that end a wave
// or a boss stage and drop what a kill yields.
public partial interface IGameManager
{
    /// <summary>The current wave's entry flags a true boss.</summary>
    bool bTrueBossStage => false;

    /// <summary>Monsters of the current wave still to kill; a manager without the count keeps none.</summary>
    int totalMonCount
    {
        get => 0;
        set { }
    }

    /// <summary>Waves cleared in the run; in the abyss the wave gauge instead.</summary>
    int clear_wave_count
    {
        get => 0;
        set { }
    }

    /// <summary>The parent of the wave's monsters (the monster camp's own object).</summary>
    Transform? monsterLayer => null;

    /// <summary>The hero's start x on a blocked map.</summary>
    float fHeroStartPos => 0f;

    /// <summary>The camera may follow its target.</summary>
    bool isFollowCamera => true;

    BattleMgrCamera? cBattleMgrCamera => null;

    BattleMgrMap? cBattleMgrMap => null;

    BattleMgrSound? cBattleMgrSound => null;

    MonsterSpawnMgr? cMonsterSpawnMgr => null;

    /// <summary>Companions summoned by attacks, listed under their summon template name.</summary>
    Dictionary<string, List<SceneObject>>? summonFriendCountDic => null;

    /// <summary>The hero camp made the hero: the battle keeps it as its hero.</summary>
    void SetHero(HeroUnit? hero)
    {
    }

    /// <summary>The last monster of a wave that is not a boss wave died: close the wave and schedule the next.</summary>
    void NextWave()
    {
    }

    /// <summary>The boss stage is cleared by the death of <paramref name="unit"/>.</summary>
    void SendClear(BaseUnit? unit)
    {
    }

    /// <summary>The run's data leaves nothing to fight (<paramref name="why"/>): the run ends without a clear.</summary>
    void EndWithoutClear(string why)
    {
    }

    /// <summary>Coins or currency items dropped at a spot.</summary>
    void CreateItem(Vector3 position, long itemNum, string money_type, bool bOnlyShow, bool bBossDrop)
    {
    }

    /// <summary>A soul worth <paramref name="size"/> flying from a spot to the abyss wave gauge.</summary>
    void CreateSoul(Vector3 pos, int size)
    {
    }
}
