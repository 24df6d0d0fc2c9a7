using Game.Startup;

namespace Game.Data;

/// <summary>A manager component that reads the game data's tables: its world's own, unless a test hands it another.</summary>
public abstract class GameDataSingleton<T> : Singleton<T> where T : GameDataSingleton<T>, new()
{
    private GameData? _data;

    /// <summary>The game data whose tables are read.</summary>
    public GameData Data
    {
        get => _data ?? GX.gd;
        set => _data = value;
    }

    public bool IsInit => isInit;
}
