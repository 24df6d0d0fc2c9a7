/*
 * Moves a marker along X at 3 units a second and whitens each icon whose position it has passed.
 * Enabling the object resets marker and icons, so activating it through OpenUI restarts the run.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using Engine.UI;

namespace Game.Lobby;

/// <summary>A loading bar whose marker slides right to 9.4 and lights the icons it passes.</summary>
public sealed class PopMainLoad : Component
{
    public const float EndX = 9.4f, Speed = 3f;

    public Transform? obj_Rnd;
    public Widget[] obj_Relic_icon = [];

    public void OpenUI() => SceneObject.SetActive(true);

    protected override void OnEnable()
    {
        if (obj_Rnd is not null)
        {
            obj_Rnd.LocalPosition = Vector3.Zero;
        }

        foreach (var icon in obj_Relic_icon)
        {
            icon.Color = Color.Black;
        }
    }

    protected override void Update()
    {
        if (obj_Rnd is null)
        {
            return;
        }

        // The test comes before the step, so the marker can stop a little past EndX: from 9.3, a
        // 0.1 second frame takes it to 9.6.
        if (obj_Rnd.LocalPosition.X < EndX)
        {
            obj_Rnd.LocalPosition += new Vector3(Speed * Time.DeltaTime, 0f, 0f);
        }

        // Both sides compare Position, not the LocalPosition moved above.
        float x = obj_Rnd.Position.X;
        foreach (var icon in obj_Relic_icon)
        {
            if (icon.Transform.Position.X < x)
            {
                icon.Color = Color.White;
            }
        }
    }
}
