using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Lobby;

// One action button of the result screen's column.
public sealed partial class ZoneResultButton
{
    public const float Width = 300f, Height = 56f;

    /// <summary>A hidden button at place <paramref name="index"/> of the column: its picture, caption, reason line and default marker.</summary>
    internal static ZoneResultButton Build(Transform column, string name, int index)
    {
        var face = UiKit.Sprite(column, name, "btn_yes", 0f, PopZoneResult.ButtonTop - (index * PopZoneResult.ButtonPitch), Width, Height, 4);
        var button = face.SceneObject.AddComponent<ZoneResultButton>();
        UiKit.OnClick(face, button, nameof(OnClick));
        button.spr_bg = face;
        // The caption sits high enough that a reason line under it stays clear of its letters.
        button.lb_name = UiKit.Label(face.Transform, "lb_name", 0f, 8f, Width - 20f, 30f, 22f, 5);
        // The reason shows only on a locked, faded face: a light red that reads on its dark ground.
        button.lb_limit = UiKit.Label(face.Transform, "lb_limit", 0f, -16f, Width - 20f, 16f, 14f, 5, Color.FromBytes(0xFF, 0x9A, 0x8F));
        var marker = UiKit.Sprite(face.Transform, "obj_texture", "icon_default", -(Width / 2f) - 22f, 0f, 30f, 30f, 5, SpriteDrawMode.Simple);
        button.obj_texture = marker.SceneObject;
        marker.SceneObject.SetActive(false);
        face.SceneObject.SetActive(false);
        return button;
    }
}
