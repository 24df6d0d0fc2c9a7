using Engine.Scene;

namespace Game.Battle.Attacks;

/// <summary>On a shot template: the camera shakes this many steps when the shot plays.</summary>
public sealed class ShotOptionQuake : Component
{
    public int count = 1;
}
