using Engine.Scene;
using Game.Battle.Flow;

namespace Game.Lobby;

/// <summary>The dungeon continue popup as the battle meets it: closing it gives up the continue and the defeat follows.</summary>
public sealed class PopContinue : Component
{
    public GameManager? gm;

    public void Close()
    {
        SceneObject.SetActive(false);
        gm?.SetDefaultTimeScale();
        gm?.OpenGameOver();
    }
}
