// Sprites: one quad per piece with flips, rotation and gradient, and radial fills as fans.
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    /// <summary>One quad of a sprite, with the sprite's flips, rotation and gradient applied.</summary>
    private void Piece(Texture2D texture, SpritePiece piece, in SpriteFrame f)
    {
        var d = piece.Destination;
        var whole = f.Dest;

        // A flip mirrors where each piece sits in the sprite and which way its picture faces.
        if (f.FlipX)
        {
            d = d with { X = whole.X + (whole.Right - d.Right) };
        }

        if (f.FlipY)
        {
            d = d with { Y = whole.Y + (whole.Bottom - d.Bottom) };
        }

        bool gradient = !Same(f.Top, f.Bottom);
        if (!gradient)
        {
            var src = new Rectangle(piece.Source.X, piece.Source.Y, f.FlipX ? -piece.Source.Width : piece.Source.Width, f.FlipY ? -piece.Source.Height : piece.Source.Height);
            if (!Use(texture.Id, QuadsMode, 1))
            {
                return;
            }

            if (f.Rotation == 0)
            {
                RL.DrawTexturePro(texture, src, ToRl(d), Vector2.Zero, 0, f.Top);
            }
            else
            {
                RL.DrawTexturePro(texture, src, new Rectangle(f.PivotX, f.PivotY, d.Width, d.Height), new Vector2(f.PivotX - d.X, f.PivotY - d.Y), f.Rotation, f.Top);
            }

            return;
        }

        float t0 = (d.Y - whole.Y) / whole.Height, t1 = (d.Bottom - whole.Y) / whole.Height;
        var ct = Lerp(f.Top, f.Bottom, t0);
        var cb = Lerp(f.Top, f.Bottom, t1);
        EmitQuad(texture, piece.Source, f.FlipX, f.FlipY, f.Transform(new Vector2(d.X, d.Y)), f.Transform(new Vector2(d.Right, d.Y)), f.Transform(new Vector2(d.Right, d.Bottom)), f.Transform(new Vector2(d.X, d.Bottom)), ct, cb);
    }

    private void RadialFill(Texture2D texture, Rect source, in SpriteDraw sprite, SpriteFrame f)
    {
        Span<Vector2> unit = stackalloc Vector2[8];
        int n = SpriteGeometry.Radial(sprite.Fill, sprite.FillAmount, sprite.FillInvert, unit);
        if (n < 3)
        {
            return;
        }

        var d = f.Dest;
        if (!Use(texture.Id, TrianglesMode, n - 2))
        {
            return;
        }

        // rlgl resets the texture when the primitive changes, so the texture is set after Begin;
        // switching back to quads at once keeps Raylib's own textured quads from losing theirs.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        for (int i = 1; i < n - 1; i++)
        {
            Vertex(unit[0]);
            Vertex(unit[i + 1]);
            Vertex(unit[i]);
        }

        Rlgl.End();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 p)
        {
            // The fill shape stays put; flips only mirror the picture inside it.
            float u = f.FlipX ? 1 - p.X : p.X, v = f.FlipY ? 1 - p.Y : p.Y;
            var c = Lerp(f.Top, f.Bottom, p.Y);
            var pos = f.Transform(new Vector2(d.X + (p.X * d.Width), d.Y + (p.Y * d.Height)));
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.TexCoord2f((source.X + (u * source.Width)) / texture.Width, (source.Y + (v * source.Height)) / texture.Height);
            Rlgl.Vertex2f(pos.X, pos.Y);
        }
    }

    /// <summary>What every piece of one sprite shares: its rectangle, pivot, rotation, flips and colours.</summary>
    private readonly record struct SpriteFrame(Rect Dest, float PivotX, float PivotY, float Rotation, bool FlipX, bool FlipY, RColor Top, RColor Bottom)
    {
        public Vector2 Transform(Vector2 p)
        {
            if (Rotation == 0)
            {
                return p;
            }

            float rad = Rotation * MathF.PI / 180f;
            float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
            float x = p.X - PivotX, y = p.Y - PivotY;
            return new Vector2(PivotX + (x * cos) - (y * sin), PivotY + (x * sin) + (y * cos));
        }
    }
}
