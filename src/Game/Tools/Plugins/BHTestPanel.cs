using Engine.Rendering;
using Engine.Scene;
using Engine.UI.Immediate;

namespace Game.Tools.Plugins;

/// <summary>One test panel: drawn on the scene's immediate layer while its object is active.</summary>
public abstract class BHTestPanel : Component, IScreenGuiClient
{
    public const float ButtonWidth = 400f;
    public const float ButtonHeight = 100f;

    /// <summary>The font size the three store panels give their buttons and labels.</summary>
    public const float StoreFontSize = 30f;

    /// <summary>The layer it draws on; the scene's when unset.</summary>
    public ScreenGui? gui;

    public abstract void OnGui(ScreenGui gui);

    /// <summary>The button at row <paramref name="row"/> of column <paramref name="column"/>, stacked from the top left.</summary>
    protected static Rect Slot(int row, int column = 0) => new(column * ButtonWidth, row * ButtonHeight, ButtonWidth, ButtonHeight);

    protected override void OnEnable() => Layer()?.Add(this);

    protected override void OnDisable() => Layer()?.Remove(this);

    private ScreenGui? Layer() => gui ??= SceneObject.World.Scenes.FindObjectOfType<ScreenGui>();
}
