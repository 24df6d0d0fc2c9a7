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
}
