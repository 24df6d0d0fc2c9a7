using Engine.Scene;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Lobby.Stages;

internal static partial class StageControls
{
    /// <summary>A count arrow that reports its press and release, so the view repeats its step while it is held.</summary>
    public static ButtonPress PressArrow(Transform parent, string name, string sprite, float x)
    {
        var face = UiKit.Sprite(parent, name, sprite, x, 0f, 48f, 48f, 2);
        face.RaycastTarget = true;
        return face.SceneObject.AddComponent<ButtonPress>();
    }
}
