using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A renderer that draws nothing and keeps every command, so tests can assert what would be drawn.
/// Text is measured with fixed metrics: each character is <see cref="GlyphWidthFactor"/> of the size wide.
/// </summary>
public sealed class RecordingRenderer : IRenderer, IDrawOwners
{
    private readonly Stack<Rect> _clips = new();

    public List<DrawCommand> Commands { get; } = new();

    /// <summary>Who issued the draws from each command on (<see cref="IDrawOwners"/>), in drawing order.</summary>
    public List<(int From, object? Owner)> Owners { get; } = new();

    /// <summary>The names drawn by their stand-ins since the frame began, in drawing order.</summary>
    public List<string> StandIns { get; } = new();

    public float GlyphWidthFactor { get; set; } = 0.5f;

    public int Width { get; private set; }

    public int Height { get; private set; }

    private Rect CurrentClip => _clips.Count > 0 ? _clips.Peek() : new Rect(0, 0, Width, Height);

    public void BeginFrame(int width, int height, Color clearColor)
    {
        Commands.Clear();
        Owners.Clear();
        StandIns.Clear();
        _clips.Clear();
        Width = width;
        Height = height;
        Commands.Add(new DrawCommand(DrawKind.Begin, CurrentClip) { Color = clearColor });
    }

    public void CountStandIn(string name) => StandIns.Add(name);

    public void Owner(object? owner) => Owners.Add((Commands.Count, owner));

    /// <summary>Who issued the command at this index; null for none told.</summary>
    public object? OwnerOf(int index)
    {
        object? owner = null;
        foreach (var (from, o) in Owners)
        {
            if (from > index)
            {
                break;
            }

            owner = o;
        }

        return owner;
    }

    public void EndFrame() => Commands.Add(new DrawCommand(DrawKind.End, CurrentClip));

    public void PushClip(Rect rect)
    {
        _clips.Push(rect.Intersect(CurrentClip));
        Commands.Add(new DrawCommand(DrawKind.PushClip, CurrentClip) { Rect = rect });
    }

    public void PushSoftClip(Rect rect, Vector2 softness)
    {
        _clips.Push(rect.Intersect(CurrentClip));
        Commands.Add(new DrawCommand(DrawKind.PushClip, CurrentClip) { Rect = rect, Softness = softness });
    }

    public void PopClip()
    {
        if (_clips.Count > 0)
        {
            _clips.Pop();
        }

        Commands.Add(new DrawCommand(DrawKind.PopClip, CurrentClip));
    }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0) =>
        Commands.Add(new DrawCommand(DrawKind.FillRect, CurrentClip) { Rect = rect, Color = color, CornerRadius = cornerRadius });

    public void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0) =>
        Commands.Add(new DrawCommand(DrawKind.StrokeRect, CurrentClip) { Rect = rect, Color = color, Thickness = thickness, CornerRadius = cornerRadius });

    public void FillRectGradient(Rect rect, Color top, Color bottom, float cornerRadius = 0) =>
        Commands.Add(new DrawCommand(DrawKind.FillGradient, CurrentClip) { Rect = rect, Color = top, ColorBottom = bottom, CornerRadius = cornerRadius });

    public void FillTriangleFan(ReadOnlySpan<Vector2> points, Color color) =>
        Commands.Add(new DrawCommand(DrawKind.TriangleFan, CurrentClip) { Points = points.ToArray(), Color = color });

    public void DrawLine(Vector2 from, Vector2 to, Color color, float thickness = 1) =>
        Commands.Add(new DrawCommand(DrawKind.Line, CurrentClip) { From = from, To = to, Color = color, Thickness = thickness });

    public void DrawCircle(Vector2 center, float radius, Color color, bool filled = true) =>
        Commands.Add(new DrawCommand(DrawKind.Circle, CurrentClip) { From = center, Thickness = radius, Color = color, CornerRadius = filled ? 1 : 0 });

    public void DrawSprite(in SpriteDraw sprite) =>
        Commands.Add(new DrawCommand(DrawKind.Sprite, CurrentClip) { Sprite = sprite, Rect = sprite.Destination, Color = sprite.Tint, AddColor = sprite.AddColor, Shift = sprite.Shift });

    // A label's run lends its layout's characters, which its next layout overwrites: the record keeps them as a string.
    public void DrawText(in TextDraw text) =>
        Commands.Add(new DrawCommand(DrawKind.Text, CurrentClip) { Text = text with { Text = text.Text }, Color = text.Color });

    public Vector2 MeasureText(string text, string? font, float size) => new(text.Length * size * GlyphWidthFactor, size);

    public IEnumerable<DrawCommand> OfKind(DrawKind kind) => Commands.Where(c => c.Kind == kind);
}
