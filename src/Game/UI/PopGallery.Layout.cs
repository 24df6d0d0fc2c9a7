/*
 * Builds the gallery's template: a framed picture, the artist line under it, and buttons to
 * browse, reset the zoom and close. It fills no picture list, so SetTexture returns early until
 * textureArray is set.
 */
using Engine.Scene;
using Engine.UI;

namespace Game.UI;

public sealed partial class PopGallery
{
    public const string TemplatePath = UITemplates.Folder + "PopGallery";

    [UITemplate(TemplatePath)]
    private static void BuildTemplate(SceneObject top)
    {
        UiKit.Popup(top, UITemplates.PopupDepth);
        var pop = top.AddComponent<PopGallery>();
        var (frame, title) = UiKit.Frame(top.Transform, 1000, 640);
        title.Text = "Gallery";
        var picture = UiKit.Object(frame, "Picture", 0, 10).AddComponent<TextureWidget>();
        picture.SetDimensions(800, 450);
        picture.Depth = 3;
        pop.pictureTexture = picture;
        pop.name = UiKit.Label(frame, "Name", 0, -250, 600, 34, 22, 4);
        // The caption is fixed here because PopGallery keeps no reference to it. With three
        // pictures, Left from index 0 wraps to 2.
        UiKit.TextButton(frame, "Left", "btn_arrow_left", -450, 10, 70, pop, nameof(OnClickLeft)).Text = "<";
        UiKit.TextButton(frame, "Right", "btn_arrow_right", 450, 10, 70, pop, nameof(OnClickRight)).Text = ">";
        UiKit.TextButton(frame, "Reset", "btn_no", 300, -250, 140, pop, nameof(OnClickReset)).Text = "Reset";
        UiKit.IconButton(frame, "Skip", "btn_close", 440, 280, 56, pop, nameof(OnClickSkip));
    }
}
