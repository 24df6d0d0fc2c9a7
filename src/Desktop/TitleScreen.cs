using System.Numerics;
using Engine.Rendering;

namespace Desktop;

/// <summary>
/// The opening screen until the start-up scene exists: an empty root showing the program's name
/// as a title on a dark backdrop.
/// </summary>
public sealed class TitleScreen
{
    public const int DesignWidth = 1280;
    public const int DesignHeight = 720;

    public static readonly Color Backdrop = Color.FromBytes(16, 20, 34);

    private const float TitleSize = 112f;

    private readonly IRenderer _renderer;

    public TitleScreen(IRenderer renderer) => _renderer = renderer;

    /// <summary>Where the title's text lies, in design units.</summary>
    public Rect TitleBounds
    {
        get
        {
            var size = _renderer.MeasureText(ProgramInfo.Name, TitleFont, TitleSize);
            return new Rect((DesignWidth - size.X) / 2f, (DesignHeight - size.Y) / 2f - 24f, size.X, size.Y);
        }
    }

    public const string TitleFont = "Fonts/DejaVuSans-Bold";

    public void Draw()
    {
        var r = _renderer;
        r.BeginFrame(DesignWidth, DesignHeight, Backdrop);

        // A soft band behind the title and two thin rules framing it.
        var title = TitleBounds;
        r.FillRect(new Rect(0, title.Y - 40, DesignWidth, title.Height + 80), Color.FromBytes(26, 32, 54));
        var rule = Color.FromBytes(196, 160, 84, 200);
        r.DrawLine(new Vector2(DesignWidth * 0.25f, title.Y - 40), new Vector2(DesignWidth * 0.75f, title.Y - 40), rule, 2f);
        r.DrawLine(new Vector2(DesignWidth * 0.25f, title.Bottom + 40), new Vector2(DesignWidth * 0.75f, title.Bottom + 40), rule, 2f);

        r.DrawText(new TextDraw
        {
            Text = ProgramInfo.Name,
            Font = TitleFont,
            Size = TitleSize,
            Position = new Vector2(title.X, title.Y),
            Color = Color.FromBytes(255, 236, 170),
            GradientBottom = Color.FromBytes(224, 150, 56),
            Outline = Color.FromBytes(48, 26, 8),
            OutlineWidth = 3f,
            Shadow = Color.FromBytes(0, 0, 0, 160),
            ShadowOffset = new Vector2(4, 6),
        });
        r.EndFrame();
    }
}
