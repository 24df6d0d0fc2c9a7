using Engine.Scene;

namespace Game.Tools.Sandbox;

/// <summary>Loads the game's tables when its object is created, for developer scenes that skip the start-up; the tables load once per world.</summary>
public sealed class DataConnectorManager : Component
{
    protected override void Awake() => GX.gd.LoadDB();
}
