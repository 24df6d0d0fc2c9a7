/*
 * Takes the drawing calls with empty bodies and holds no state, so one instance can serve frame
 * after frame; only text measuring returns a value.
 */
using System.Numerics;
using Engine.Rendering;

namespace Bench;

/// <summary>A renderer that draws nothing: what a frame costs the engine without a backend.</summary>
internal sealed class NullRenderer : IRenderer
{
    public void BeginFrame(int width, int height, Color clearColor) { }

    public void EndFrame() { }

    public void PushClip(Rect rect) { }

    public void PopClip() { }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0f) { }

    public void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f) { }

    public void DrawLine(Vector2 from, Vector2 to, Color color, float thickness = 1f) { }

    public void DrawCircle(Vector2 center, float radius, Color color, bool filled = true) { }

    public void DrawSprite(in SpriteDraw sprite) { }

    public void DrawText(in TextDraw text) { }

    /// <summary>
    /// Width is estimated as half the size per character, whatever the font: 10 characters at size
    /// 20 measure 100 by 20.
    /// </summary>
    public Vector2 MeasureText(string text, string? font, float size) => new(text.Length * size * 0.5f, size);
}
