using Game.Account;
using Game.Data;

namespace Game;

/// <summary>The two process-long objects every subsystem reaches: the account (<see cref="pd"/>) and the game data (<see cref="gd"/>).</summary>
public static class GX
{
    public static readonly PersistData pd = PersistData.GetInstance();

    public static readonly GameData gd = GameData.GetInstance();
}
