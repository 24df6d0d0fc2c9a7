using Engine.UI;

namespace Game.UI;

/// <summary>Writes shared by the dialogs: each widget may be absent in a given scene.</summary>
internal static class Dialogs
{
    public static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    public static void SetSprite(SpriteWidget? sprite, string? name)
    {
        if (sprite is not null)
        {
            sprite.SpriteName = name;
        }
    }

    public static void SetActive(Widget? widget, bool active) => widget?.SceneObject.SetActive(active);
}
