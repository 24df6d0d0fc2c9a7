using Engine.Scene;

namespace Game.Visuals;

/// <summary>
/// A map's view of the fight: the camera's tilt, height, distance and field of view. The battle's
/// camera is orthographic; <see cref="Game.Battle.View.BattleMgrMap.SetMapView"/> turns the distance
/// and field of view into the height of the field it shows.
/// </summary>
public sealed class MapViewSetting : Component
{
    public float rotX = 10f;
    public float posY = 2.274f;
    public float posZ = -4.777f;
    public float fov = 71.8f;

    /// <summary>The height at which the camera's tilted line of sight meets the fighters' plane.</summary>
    public float CentreHeight => posY - (MathF.Abs(posZ) * MathF.Tan(rotX * MathF.PI / 180f));

    /// <summary>World units of height a camera at this distance and field of view shows at the fighters' plane.</summary>
    public float VisibleHeight => 2f * MathF.Abs(posZ) * MathF.Tan(fov * MathF.PI / 360f);
}
