using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The quads and polygons a sprite draw mode turns into, in the sprite's own frame before flips
/// and rotation. Kept apart from the drawing so it can be checked without a window.
/// </summary>
public static class SpriteGeometry
{
    /// <summary>
    /// 9-slice: corners keep their source size, edges stretch one way, the centre both ways.
    /// Borders larger than the destination shrink in proportion. Returns the pieces written.
    /// </summary>
    public static int Sliced(Rect source, Rect dest, Vector4 border, Span<SpritePiece> pieces)
    {
        Span<float> sx = stackalloc float[4], sy = stackalloc float[4], dx = stackalloc float[4], dy = stackalloc float[4];
        Grid(source, dest, border, sx, sy, dx, dy);
        int n = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var s = Rect.FromMinMax(sx[col], sy[row], sx[col + 1], sy[row + 1]);
                var d = Rect.FromMinMax(dx[col], dy[row], dx[col + 1], dy[row + 1]);
                if (!s.IsEmpty && !d.IsEmpty)
                {
                    pieces[n++] = new SpritePiece(s, d);
                }
            }
        }

        return n;
    }

    /// <summary>
    /// Tiled: borders as in 9-slice, the centre (or the whole sprite, without borders) repeated at
    /// source size, the last row and column cut short. Writes into the list.
    /// </summary>
    public static void Tiled(Rect source, Rect dest, Vector4 border, List<SpritePiece> pieces)
    {
        pieces.Clear();
        Span<float> sx = stackalloc float[4], sy = stackalloc float[4], dx = stackalloc float[4], dy = stackalloc float[4];
        Grid(source, dest, border, sx, sy, dx, dy);
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var s = Rect.FromMinMax(sx[col], sy[row], sx[col + 1], sy[row + 1]);
                var d = Rect.FromMinMax(dx[col], dy[row], dx[col + 1], dy[row + 1]);
                if (s.IsEmpty || d.IsEmpty)
                {
                    continue;
                }

                bool tileX = col == 1, tileY = row == 1;
                float stepX = tileX ? s.Width : d.Width;
                float stepY = tileY ? s.Height : d.Height;
                for (float y = d.Y; y < d.Bottom - 0.001f; y += stepY)
                {
                    float h = Math.Min(stepY, d.Bottom - y);
                    for (float x = d.X; x < d.Right - 0.001f; x += stepX)
                    {
                        float w = Math.Min(stepX, d.Right - x);
                        var src = new Rect(s.X, s.Y, tileX ? w : s.Width, tileY ? h : s.Height);
                        pieces.Add(new SpritePiece(src, new Rect(x, y, w, h)));
                    }
                }
            }
        }
    }

    /// <summary>A horizontal or vertical fill: the shown share of the sprite, from the left (top when inverted) or the bottom (top when inverted).</summary>
    public static SpritePiece Bar(Rect source, Rect dest, FillMethod method, float amount, bool invert)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Horizontal)
        {
            float sw = source.Width * amount, dw = dest.Width * amount;
            return invert
                ? new SpritePiece(new Rect(source.Right - sw, source.Y, sw, source.Height), new Rect(dest.Right - dw, dest.Y, dw, dest.Height))
                : new SpritePiece(source with { Width = sw }, dest with { Width = dw });
        }

        float sh = source.Height * amount, dh = dest.Height * amount;
        return invert
            ? new SpritePiece(source with { Height = sh }, dest with { Height = dh })
            : new SpritePiece(new Rect(source.X, source.Bottom - sh, source.Width, sh), new Rect(dest.X, dest.Bottom - dh, dest.Width, dh));
    }

    /// <summary>
    /// A radial fill as a fan of points in the unit square (0..1, y down), the first point the
    /// centre. Radial360 sweeps clockwise from 12 o'clock around the middle; Radial180 from 9
    /// o'clock over the top around the bottom middle; Radial90 from 12 o'clock to 3 o'clock around
    /// the bottom-left corner. Inverted fills sweep the other way from the other edge.
    /// Returns the number of points (0 when nothing shows).
    /// </summary>
    public static int Radial(FillMethod method, float amount, bool invert, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return 0;
        }

        // Angles in degrees, 0 = right, clockwise on screen (y down).
        (Vector2 centre, float start, float span) = method switch
        {
            FillMethod.Radial90 => (new Vector2(0, 1), invert ? 0f : -90f, 90f),
            FillMethod.Radial180 => (new Vector2(0.5f, 1), invert ? 0f : 180f, 180f),
            _ => (new Vector2(0.5f, 0.5f), -90f, 360f),
        };
        float sweep = span * amount * (invert ? -1f : 1f);

        int n = 0;
        points[n++] = centre;
        points[n++] = Hit(centre, start);

        // Corners of the square strictly inside the sweep, in sweep order.
        Span<Vector2> corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        Span<float> along = stackalloc float[4];
        for (int i = 0; i < 4; i++)
        {
            var d = corners[i] - centre;
            if (d.LengthSquared() < 1e-6f)
            {
                along[i] = float.NaN;
                continue;
            }

            float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            float rel = (invert ? start - angle : angle - start) % 360f;
            along[i] = rel < 0 ? rel + 360f : rel;
        }

        float limit = MathF.Abs(sweep);
        for (int k = 0; k < 4; k++)
        {
            int best = -1;
            for (int i = 0; i < 4; i++)
            {
                if (!float.IsNaN(along[i]) && along[i] > 1e-4f && along[i] < limit - 1e-4f && (best < 0 || along[i] < along[best]))
                {
                    best = i;
                }
            }

            if (best < 0)
            {
                break;
            }

            points[n++] = corners[best];
            along[best] = float.NaN;
        }

        points[n++] = Hit(centre, start + sweep);
        return n;
    }

    /// <summary>Where a ray from the centre at this angle leaves the unit square.</summary>
    private static Vector2 Hit(Vector2 c, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float t = float.MaxValue;
        if (d.X > 1e-6f)
        {
            t = Math.Min(t, (1 - c.X) / d.X);
        }
        else if (d.X < -1e-6f)
        {
            t = Math.Min(t, -c.X / d.X);
        }

        if (d.Y > 1e-6f)
        {
            t = Math.Min(t, (1 - c.Y) / d.Y);
        }
        else if (d.Y < -1e-6f)
        {
            t = Math.Min(t, -c.Y / d.Y);
        }

        var p = c + (d * t);
        return new Vector2(Math.Clamp(p.X, 0, 1), Math.Clamp(p.Y, 0, 1));
    }

    private static void Grid(Rect source, Rect dest, Vector4 border, Span<float> sx, Span<float> sy, Span<float> dx, Span<float> dy)
    {
        float l = Math.Clamp(border.X, 0, source.Width), t = Math.Clamp(border.Y, 0, source.Height);
        float r = Math.Clamp(border.Z, 0, source.Width - l), b = Math.Clamp(border.W, 0, source.Height - t);

        // Borders wider than the destination shrink so the two sides meet.
        float kx = l + r > dest.Width && l + r > 0 ? dest.Width / (l + r) : 1f;
        float ky = t + b > dest.Height && t + b > 0 ? dest.Height / (t + b) : 1f;
        (sx[0], sx[1], sx[2], sx[3]) = (source.X, source.X + l, source.Right - r, source.Right);
        (sy[0], sy[1], sy[2], sy[3]) = (source.Y, source.Y + t, source.Bottom - b, source.Bottom);
        (dx[0], dx[1], dx[2], dx[3]) = (dest.X, dest.X + (l * kx), dest.Right - (r * kx), dest.Right);
        (dy[0], dy[1], dy[2], dy[3]) = (dest.Y, dest.Y + (t * ky), dest.Bottom - (b * ky), dest.Bottom);
    }
}
