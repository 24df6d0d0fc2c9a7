using Game.Account;
using Game.Data;

namespace Game;

/// <summary>The two objects every subsystem reaches: the account (<see cref="pd"/>) and the game data (<see cref="gd"/>) of the current world's context.</summary>
public static class GX
{
    public static PersistData pd => GameContext.Current.pd;

    public static GameData gd => GameContext.Current.gd;
}
