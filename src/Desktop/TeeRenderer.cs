/*
 * Passes each draw call on to two renderers with the same arguments, the window first and then the
 * copy, so both receive one sequence of clips, shapes, sprites and text. Frame boundaries and text
 * measuring go to the window alone. The class keeps no state beyond the two references: clip
 * nesting lives in the targets, and a draw that throws in the window does not reach the copy.
 */
using System.Numerics;
using Engine.Rendering;

namespace Desktop;

/// <summary>Draws into the window's renderer and records the same draws beside it, with who drew them; measures as the window does.</summary>
public sealed class TeeRenderer(IRenderer window, IRenderer copy) : IRenderer, IDrawOwners
{
    /// <summary>
    /// Each target is tested on its own, so one that does not implement IDrawOwners is skipped
    /// while the other still gets the owner, null included.
    /// </summary>
    public void Owner(object? owner)
    {
        (window as IDrawOwners)?.Owner(owner);
        (copy as IDrawOwners)?.Owner(owner);
    }

    /// <summary>
    /// The copy hears of no frame start, size or clear colour here, so separating one frame's draws
    /// from the next is left to whoever holds it.
    /// </summary>
    public void BeginFrame(int width, int height, Color clearColor) => window.BeginFrame(width, height, clearColor);

    public void EndFrame() => window.EndFrame();

    public void PushClip(Rect rect)
    {
        window.PushClip(rect);
        copy.PushClip(rect);
    }

    public void PushSoftClip(Rect rect, Vector2 softness)
    {
        window.PushSoftClip(rect, softness);
        copy.PushSoftClip(rect, softness);
    }

    /// <summary>
    /// Pops both because either kind of push went to both; popping one alone would leave the other
    /// clipping later draws.
    /// </summary>
    public void PopClip()
    {
        window.PopClip();
        copy.PopClip();
    }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0f)
    {
        window.FillRect(rect, color, cornerRadius);
        copy.FillRect(rect, color, cornerRadius);
    }

    public void FillRectGradient(Rect rect, Color top, Color bottom, float cornerRadius = 0f)
    {
        window.FillRectGradient(rect, top, bottom, cornerRadius);
        copy.FillRectGradient(rect, top, bottom, cornerRadius);
    }

    /// <summary>
    /// The span cannot be stored, so a target that keeps the points must copy them during the call.
    /// </summary>
    public void FillTriangleFan(ReadOnlySpan<Vector2> points, Color color)
    {
        window.FillTriangleFan(points, color);
        copy.FillTriangleFan(points, color);
    }

    public void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f)
    {
        window.StrokeRect(rect, color, thickness, cornerRadius);
        copy.StrokeRect(rect, color, thickness, cornerRadius);
    }

    public void DrawLine(Vector2 from, Vector2 to, Color color, float thickness = 1f)
    {
        window.DrawLine(from, to, color, thickness);
        copy.DrawLine(from, to, color, thickness);
    }

    public void DrawCircle(Vector2 center, float radius, Color color, bool filled = true)
    {
        window.DrawCircle(center, radius, color, filled);
        copy.DrawCircle(center, radius, color, filled);
    }

    public void DrawSprite(in SpriteDraw sprite)
    {
        window.DrawSprite(sprite);
        copy.DrawSprite(sprite);
    }

    public void DrawText(in TextDraw text)
    {
        window.DrawText(text);
        copy.DrawText(text);
    }

    public void CountStandIn(string name)
    {
        window.CountStandIn(name);
        copy.CountStandIn(name);
    }

    public Vector2 MeasureText(string text, string? font, float size) => window.MeasureText(text, font, size);
}
