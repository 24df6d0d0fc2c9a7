using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// What the engine asks of a drawing backend. Callers issue draws in back-to-front order; the
/// renderer draws them in call order, clipped to the innermost clip rectangle. Coordinates are
/// screen pixels, y downwards.
/// </summary>
public interface IRenderer
{
    void BeginFrame(int width, int height, Color clearColor);

    void EndFrame();

    /// <summary>Clips later draws to this rectangle intersected with the current clip.</summary>
    void PushClip(Rect rect);

    void PopClip();

    void FillRect(Rect rect, Color color, float cornerRadius = 0f);

    void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f);

    void DrawLine(Vector2 from, Vector2 to, Color color, float thickness = 1f);

    void DrawCircle(Vector2 center, float radius, Color color, bool filled = true);

    void DrawSprite(in SpriteDraw sprite);

    void DrawText(in TextDraw text);

    /// <summary>Width and height of one line of text in this font and size.</summary>
    Vector2 MeasureText(string text, string? font, float size);

    /// <summary>
    /// As <see cref="PushClip"/>, with draws fading out over <paramref name="softness"/> pixels inside
    /// each edge. A backend that cannot fade clips hard.
    /// </summary>
    void PushSoftClip(Rect rect, Vector2 softness) => PushClip(rect);

    /// <summary>Fills a rectangle with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    void FillRectGradient(Rect rect, Color top, Color bottom, float cornerRadius = 0f) =>
        FillRect(rect, Color.Lerp(top, bottom, 0.5f), cornerRadius);

    /// <summary>
    /// Fills the triangles (points[0], points[i], points[i + 1]): a fan around the first point, the
    /// others in counter-clockwise order as seen on screen. A backend without triangles outlines it.
    /// </summary>
    void FillTriangleFan(ReadOnlySpan<Vector2> points, Color color)
    {
        for (int i = 1; i < points.Length; i++)
        {
            DrawLine(points[i], points[i + 1 < points.Length ? i + 1 : 1], color);
        }
    }

    /// <summary>
    /// Told once for each picture drawn by its stand-in (a name no picture source knows), before
    /// its shapes; a backend counts them per frame so a test can check a screen has real art.
    /// </summary>
    void CountStandIn(string name)
    {
    }
}
