using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Account;

public sealed partial class OpenObserver
{
    public const string LockPlateSprite = "white", LockSprite = "icon_lock", NewSprite = "mark_new";

    /// <summary>
    /// Binds a button of <paramref name="width"/> by <paramref name="height"/> to a content: a dimmed
    /// plate with a padlock over its whole face, which takes the taps while the content is closed and
    /// says what opens it, a "new" mark in its top corner, and its caption as the name.
    /// </summary>
    public static OpenObserver Attach(Transform button, int index, Label? name, float width, float height)
    {
        var observer = button.SceneObject.AddComponent<OpenObserver>();
        observer.open_index = index;
        observer.obj_name = name?.SceneObject;
        var plate = UiKit.Sprite(button, "obj_lock", LockPlateSprite, 0f, 0f, width, height, 6, SpriteDrawMode.Simple);
        plate.Color = UiKit.Dim;
        plate.RaycastTarget = true;
        UiKit.OnClick(plate, observer, nameof(OnClickButton));
        float icon = MathF.Min(36f, MathF.Min(width, height) * 0.6f);
        UiKit.Sprite(plate.Transform, "icon", LockSprite, 0f, 0f, icon, icon, 7, SpriteDrawMode.Simple);
        plate.SceneObject.SetActive(false);
        observer.obj_lock = plate.SceneObject;
        var mark = UiKit.Sprite(button, "obj_new", NewSprite, -(width / 2f) + 12f, (height / 2f) - 8f, 34f, 18f, 8, SpriteDrawMode.Simple);
        mark.SceneObject.SetActive(false);
        observer.obj_new = mark.SceneObject;

        // Bound after it was enabled: it registers now, as its enabling would have.
        if (button.SceneObject.ActiveInHierarchy && observer.IsTableIndex())
        {
            OpenManager.Instance.Register(observer);
        }

        return observer;
    }
}
