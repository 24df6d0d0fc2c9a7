// Shapes: rounded rectangles and triangles, sent as quads on the white block so they batch with pictures.
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    /// <summary>
    /// A rounded rectangle as a fan around its centre, each corner's arc in segments; every vertex
    /// takes the vertical gradient's colour at its height, so the fill is exact for any radius.
    /// </summary>
    private void RoundedRect(Rect rect, RColor top, RColor bottom, float cornerRadius)
    {
        float radius = Math.Min(cornerRadius, Math.Min(rect.Width, rect.Height) / 2f);
        int segments = Segments(radius);
        int outer = 4 * (segments + 1);
        if (!BeginTriangles(outer))
        {
            return;
        }

        var centre = rect.Center;
        var cc = Lerp(top, bottom, 0.5f);
        var first = Arc(rect, radius, segments, 0);
        var previous = first;
        for (int i = 1; i <= outer; i++)
        {
            var next = i == outer ? first : Arc(rect, radius, segments, i);
            Triangle(centre, previous, next, cc, Shade(previous), Shade(next));
            previous = next;
        }

        EndTriangles();

        RColor Shade(Vector2 p) => Lerp(top, bottom, (p.Y - rect.Y) / rect.Height);
    }

    /// <summary>The i-th point along a rounded rectangle's outline: top-left corner first, on round.</summary>
    private static Vector2 Arc(Rect r, float radius, int segments, int i)
    {
        int corner = i / (segments + 1);
        int step = i % (segments + 1);
        var (cx, cy, start) = corner switch
        {
            0 => (r.X + radius, r.Y + radius, 180f),
            1 => (r.Right - radius, r.Y + radius, 270f),
            2 => (r.Right - radius, r.Bottom - radius, 0f),
            _ => (r.X + radius, r.Bottom - radius, 90f),
        };
        float angle = (start + (90f * step / segments)) * (MathF.PI / 180f);
        return new Vector2(cx + (MathF.Cos(angle) * radius), cy + (MathF.Sin(angle) * radius));
    }

    /// <summary>Starts a run of triangles on the white block (as quads, so it joins the current batch).</summary>
    private bool BeginTriangles(int triangles)
    {
        if (!Use(_atlas.White.Sheet.Colour.Id, QuadsMode, triangles))
        {
            return false;
        }

        Rlgl.CheckRenderBatchLimit(4 * triangles);
        Rlgl.SetTexture(_atlas.White.Sheet.Colour.Id);
        Rlgl.Begin(DrawMode.Quads);
        return true;
    }

    private static void EndTriangles()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// One triangle as a quad with its second corner repeated. GL culls faces turned away, so a
    /// triangle given clockwise (as seen on screen) is turned round.
    /// </summary>
    private void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor ca, RColor cb, RColor cc)
    {
        if ((((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X))) > 0f)
        {
            (b, c) = (c, b);
            (cb, cc) = (cc, cb);
        }

        var white = _atlas.White.Source;
        var sheet = _atlas.White.Sheet.Colour;
        float u = (white.X + (white.Width / 2f)) / sheet.Width, v = (white.Y + (white.Height / 2f)) / sheet.Height;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Color4ub(cc.R, cc.G, cc.B, cc.A);
        Rlgl.Vertex2f(c.X, c.Y);
    }

    private int Segments(float radius) => Math.Clamp((int)(radius * Fit.Scale / 2f), 4, 24);
}
