using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Desktop;

/// <summary>
/// The opening screen until the start-up scene exists: a widget root showing the program's name as
/// a title on a dark backdrop. The backdrop and the band behind the title follow the window's edges;
/// the title stays in the middle of the design area.
/// </summary>
public sealed class TitleScreen
{
    public const string TitleFont = "Fonts/DejaVuSans-Bold";

    /// <summary>How far the backdrop reaches past the window's edges, so its stand-in's corners and outline stay out of sight.</summary>
    private const float Bleed = 12f;

    private TitleScreen(SpriteWidget backdrop, SpriteWidget band, Label title)
    {
        Backdrop = backdrop;
        Band = band;
        Title = title;
    }

    public SpriteWidget Backdrop { get; }

    public SpriteWidget Band { get; }

    public Label Title { get; }

    /// <summary>Builds the screen under the root; it is laid out by the next layout step.</summary>
    public static TitleScreen Build(UIRoot root)
    {
        var top = new SceneObject(root.SceneObject.World, "Title", root.Transform);

        var backdrop = Picture(top.Transform, "Backdrop", "title_bg", 0f, UIRoot.DesignWidth, UIRoot.DesignHeight);
        backdrop.Color = new Color(0.11f, 0.13f, 0.22f);
        backdrop.Depth = -2;
        backdrop.StretchToRoot(-Bleed);

        var band = Picture(top.Transform, "Band", "title_band", 24f, UIRoot.DesignWidth, 220f);
        band.Color = new Color(0.2f, 0.24f, 0.38f);
        band.Depth = -1;
        band.SetAnchors(AnchorEdge.Start(-Bleed), null, AnchorEdge.End(Bleed), null);

        var obj = new SceneObject(top.World, "Name", top.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, 24f, 0f);
        var title = obj.AddComponent<Label>();
        title.SetDimensions(1200f, 140f);
        title.Font = TitleFont;
        title.FontSize = 112f;
        title.Text = ProgramInfo.Name;
        title.Gradient = true;
        title.GradientTop = Color.FromBytes(255, 236, 170);
        title.GradientBottom = Color.FromBytes(224, 150, 56);
        title.Effect = LabelEffect.Outline;
        title.EffectColor = Color.FromBytes(48, 26, 8);
        title.EffectDistance = new Vector2(3f, 3f);
        return new TitleScreen(backdrop, band, title);
    }

    private static SpriteWidget Picture(Transform parent, string name, string sprite, float y, float width, float height)
    {
        var obj = new SceneObject(parent.SceneObject.World, name, parent);
        obj.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var widget = obj.AddComponent<SpriteWidget>();
        widget.SpriteName = sprite;
        widget.Type = Engine.Rendering.SpriteDrawMode.Sliced; // a surface: no glyph on it
        widget.SetDimensions(width, height);
        return widget;
    }
}
