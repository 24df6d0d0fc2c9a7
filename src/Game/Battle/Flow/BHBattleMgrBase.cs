using Engine.Scene;
using Game.Data;

namespace Game.Battle.Flow;

/// <summary>
/// The base of the battle scene's managers (map, camera, sound and the wave spawner): the battle
/// manager binds each once when the scene starts and resets each at the start of every run.
/// </summary>
public abstract class BHBattleMgrBase : Component
{
    public IGameManager? gm;

    public bool isInit;

    /// <summary>Binds the manager once; later calls do nothing.</summary>
    public void Init(IGameManager? manager)
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        gm = manager;
        InitData();
    }

    /// <summary>The manager's one-time set-up.</summary>
    public abstract void InitData();

    /// <summary>The manager's reset at the start of every run.</summary>
    public abstract void ResetGame();
}
