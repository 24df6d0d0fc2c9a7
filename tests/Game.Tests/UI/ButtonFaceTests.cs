/*
 * Builds buttons with UiKit inside a UIBed and checks what their faces hold. TextButton must throw
 * for two faces and point to IconButton in its message, while IconButton must give a sprite
 * without a caption.
 */
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>The building code keeps a button's face to one thing: its icon, its caption, or both side by side.</summary>
public sealed class ButtonFaceTests : IDisposable
{
    private readonly UIBed _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData("btn_close")]
    [InlineData("btn_del")]
    public void A_caption_over_a_face_that_carries_its_icon_is_refused(string face)
    {
        var target = _ui.Root;
        var ex = Assert.Throws<ArgumentException>(() => UiKit.TextButton(_ui.Root.Transform, "b", face, 0, 0, 80, target, "OnClick"));
        Assert.Contains("IconButton", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_icon_button_is_its_face_alone()
    {
        var button = UiKit.IconButton(_ui.Root.Transform, "close", "btn_close", 10, 20, 56, _ui.Root, "OnClick");
        // Inactive children are searched too, so a label that is merely hidden would also fail the
        // test.
        Assert.Empty(button.SceneObject.GetComponentsInChildren<Label>(includeInactive: true));
        var face = button.SceneObject.GetComponent<SpriteWidget>()!;
        // The single size argument, 56, sets both width and height.
        Assert.Equal(("btn_close", 56f, 56f), (face.SpriteName, face.Width, face.Height));
    }
}
