using Engine.Scene;

namespace Game.UI.Widgets;

/// <summary>Shows a highlight exactly while its button is held.</summary>
public sealed class ButtonPressHighlight : Component
{
    public SceneObject? obj_highLight;

    protected override void Awake() => obj_highLight?.SetActive(false);

    /// <summary>The toolkit's press message.</summary>
    public void OnPress(bool press) => obj_highLight?.SetActive(press);
}
