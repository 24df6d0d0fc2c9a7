using System.Numerics;
using System.Text;
using Engine.Diagnostics;
using Engine.Raylib.Text;
using Engine.Rendering;
using Engine.Resources;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the engine's draw commands into the Raylib window. The caller's coordinates (the design
/// size given to <see cref="BeginFrame"/>) are scaled to the window with the aspect kept and the
/// rest letterboxed. Pictures, glyphs and the white block shapes are drawn from share atlas
/// pages, so consecutive draws batch into one GPU draw call until the clip changes. Shapes,
/// gradients and triangle fans are emitted as quads (a triangle is a quad with a repeated corner),
/// so they batch with the pictures. A soft clip is a scissor plus a fragment shader that fades
/// alpha towards the clip's edges; it costs no more draw calls than a hard clip.
/// Needs an open window (a GL context) from construction to disposal.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private const int QuadsMode = 7; // RL_QUADS
    private const int TrianglesMode = 4; // RL_TRIANGLES
    private const int BatchQuads = 8192; // rlgl's default batch size, in quads

    private readonly TextureAtlas _atlas;
    private readonly TextureCache _textures;
    private readonly GlyphCache _glyphs;
    private readonly Stack<ClipLevel> _clips = new();
    private readonly SoftClipShader _softClip;
    private readonly List<SpritePiece> _tiles = new();
    private readonly List<PlacedGlyph> _placed = new();
    private Rect _clip;
    private SoftEdge _soft;
    private SoftEdge _appliedSoft;
    private (int X, int Y, int W, int H) _scissor = (-1, -1, -1, -1);
    private bool _inFrame;

    // Batch accounting, mirroring when rlgl starts a new draw call.
    private uint _batchTexture = uint.MaxValue;
    private int _batchMode = -1;
    private int _batchQuads;
    private int _commands, _drawCalls, _quads, _glyphCount, _clipChanges, _culled;

    /// <param name="resources">Where pictures and fonts are found by name; null for none (every picture is a stand-in).</param>
    public RaylibRenderer(ResourceStore? resources = null, IStandInArt? standIns = null, ISystemFontFinder? fontFinder = null)
    {
        if (!RL.IsWindowReady())
        {
            throw new InvalidOperationException("The renderer needs an open window.");
        }

        Fonts = new FontLibrary(resources, fontFinder ?? new FontconfigFinder());
        _atlas = new TextureAtlas();
        _textures = new TextureCache(_atlas, resources, standIns ?? new BuiltInStandIns());
        _glyphs = new GlyphCache(_atlas);
        _softClip = new SoftClipShader();
        RL.SetShapesTexture(_atlas.White.Sheet.Colour, _atlas.White.Source);
        Fit = ScreenFit.Compute(new Vector2(1280, 720), new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight()));
    }

    public FontLibrary Fonts { get; }

    /// <summary>How the last frame's design area sat in the window (for mapping the pointer).</summary>
    public ScreenFit Fit { get; private set; }

    /// <summary>Figures of the last finished frame.</summary>
    public DrawStats LastFrame { get; private set; }

    /// <summary>Whether a frame was begun since the window last showed one.</summary>
    public bool FrameBegun { get; private set; }

    public int AtlasPages => _atlas.PageCount;

    /// <summary>
    /// False makes the renderer do all its own work but hand nothing to Raylib: the benchmark
    /// measures the renderer's own CPU time this way.
    /// </summary>
    internal bool IssueDraws { get; set; } = true;

    public int CachedGlyphs => _glyphs.Count;

    /// <summary>Called by the host when the window shows a frame.</summary>
    internal void FramePresented() => FrameBegun = false;

    public void BeginFrame(int width, int height, Color clearColor)
    {
        if (_inFrame)
        {
            EndFrame();
        }

        _inFrame = true;
        FrameBegun = true;
        _commands = _drawCalls = _quads = _glyphCount = _clipChanges = _culled = 0;
        ResetBatch();
        Fit = ScreenFit.Compute(new Vector2(width, height), new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight()));

        // The bars outside the design area stay black; the area itself takes the clear colour.
        if (IssueDraws)
        {
            RL.ClearBackground(RColor.Black);
            RL.BeginMode2D(new Camera2D { Offset = Fit.Offset, Target = Vector2.Zero, Rotation = 0, Zoom = Fit.Scale });
        }

        _clips.Clear();
        _clip = new Rect(0, 0, width, height);
        _soft = default;
        _scissor = (-1, -1, -1, -1);
        ApplyScissor();
        ApplySoftEdge();
        if (clearColor.A > 0)
        {
            Quad(_atlas.White.Sheet.Colour, _atlas.White.Source, _clip, Convert(clearColor));
        }
    }

    public void EndFrame()
    {
        if (!_inFrame)
        {
            return;
        }

        _inFrame = false;
        if (_batchQuads > 0)
        {
            _drawCalls++; // the flush at the end of the frame
        }

        _soft = default;
        ApplySoftEdge();
        if (IssueDraws)
        {
            RL.EndScissorMode();
            RL.EndMode2D();
        }

        LastFrame = new DrawStats(_commands, _drawCalls, _quads, _glyphCount, _clipChanges, _culled);
    }

    public void PushClip(Rect rect)
    {
        _commands++;
        _clips.Push(new ClipLevel(_clip, _soft));
        _clip = rect.Intersect(_clip);
        ApplyScissor();
    }

    /// <summary>
    /// A clip whose draws fade out over <paramref name="softness"/> inside the rectangle's own
    /// edges. Clips inside it keep its fade; a soft clip inside it fades at its own edges instead.
    /// </summary>
    public void PushSoftClip(Rect rect, Vector2 softness)
    {
        _commands++;
        _clips.Push(new ClipLevel(_clip, _soft));
        _clip = rect.Intersect(_clip);
        var soft = new Vector2(Math.Max(0f, float.IsNaN(softness.X) ? 0f : softness.X), Math.Max(0f, float.IsNaN(softness.Y) ? 0f : softness.Y));
        if (soft != Vector2.Zero)
        {
            _soft = new SoftEdge(rect, soft);
        }

        ApplyScissor();
        ApplySoftEdge();
    }

    public void PopClip()
    {
        _commands++;
        if (_clips.Count == 0)
        {
            Log.Once(LogLevel.Warning, "renderer-pop-clip", "PopClip without a matching PushClip: ignored.");
            return;
        }

        (_clip, _soft) = _clips.Pop();
        ApplyScissor();
        ApplySoftEdge();
    }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0f)
    {
        _commands++;
        if (color.A <= 0 || !Visible(rect))
        {
            return;
        }

        var c = Convert(color);
        if (cornerRadius > 0)
        {
            RoundedRect(rect, c, c, cornerRadius);
        }
        else
        {
            Quad(_atlas.White.Sheet.Colour, _atlas.White.Source, rect, c);
        }
    }

    public void FillRectGradient(Rect rect, Color top, Color bottom, float cornerRadius = 0f)
    {
        _commands++;
        if ((top.A <= 0 && bottom.A <= 0) || !Visible(rect))
        {
            return;
        }

        var ct = Convert(top);
        var cb = Convert(bottom);
        if (cornerRadius > 0)
        {
            RoundedRect(rect, ct, cb, cornerRadius);
            return;
        }

        var white = _atlas.White;
        var src = new Rect(white.Source.X, white.Source.Y, white.Source.Width, white.Source.Height);
        EmitQuad(white.Sheet.Colour, src, false, false, new Vector2(rect.X, rect.Y), new Vector2(rect.Right, rect.Y), new Vector2(rect.Right, rect.Bottom), new Vector2(rect.X, rect.Bottom), ct, cb);
    }

    public void FillTriangleFan(ReadOnlySpan<Vector2> points, Color color)
    {
        _commands++;
        if (points.Length < 3 || color.A <= 0)
        {
            return;
        }

        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = Math.Min(minX, p.X);
            minY = Math.Min(minY, p.Y);
            maxX = Math.Max(maxX, p.X);
            maxY = Math.Max(maxY, p.Y);
        }

        if (!(maxX >= minX) || !(maxY >= minY) || !Visible(Rect.FromMinMax(minX, minY, maxX, maxY)))
        {
            return; // NaN points, or nothing inside the clip
        }

        var c = Convert(color);
        if (!BeginTriangles(points.Length - 2))
        {
            return;
        }

        for (int i = 1; i < points.Length - 1; i++)
        {
            Triangle(points[0], points[i], points[i + 1], c, c, c);
        }

        EndTriangles();
    }

    public void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f)
    {
        _commands++;
        if (color.A <= 0 || thickness <= 0 || !Visible(rect))
        {
            return;
        }

        var c = Convert(color);
        if (!Use(_atlas.White.Sheet.Colour.Id, QuadsMode, cornerRadius > 0 ? 40 : 4))
        {
            return;
        }

        if (cornerRadius > 0)
        {
            float roundness = Math.Min(1f, cornerRadius / (Math.Min(rect.Width, rect.Height) / 2f));
            RL.DrawRectangleRoundedLinesEx(ToRl(rect), roundness, Segments(cornerRadius), thickness, c);
        }
        else
        {
            RL.DrawRectangleLinesEx(ToRl(rect), thickness, c);
        }
    }

    public void DrawLine(Vector2 from, Vector2 to, Color color, float thickness = 1f)
    {
        _commands++;
        var bounds = Rect.FromMinMax(Math.Min(from.X, to.X), Math.Min(from.Y, to.Y), Math.Max(from.X, to.X), Math.Max(from.Y, to.Y));
        bounds = new Rect(bounds.X - thickness, bounds.Y - thickness, bounds.Width + (2 * thickness), bounds.Height + (2 * thickness));
        float length = Vector2.Distance(from, to);
        if (color.A <= 0 || length <= 0 || thickness <= 0 || !Visible(bounds))
        {
            return;
        }

        // A rotated rectangle, so lines batch with everything else (Raylib's own lines switch primitive).
        float angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;
        if (Use(_atlas.White.Sheet.Colour.Id, QuadsMode, 1))
        {
            RL.DrawRectanglePro(new Rectangle(from.X, from.Y, length, thickness), new Vector2(0, thickness / 2f), angle, Convert(color));
        }
    }

    public void DrawCircle(Vector2 center, float radius, Color color, bool filled = true)
    {
        _commands++;
        if (color.A <= 0 || radius <= 0 || !Visible(new Rect(center.X - radius, center.Y - radius, radius * 2, radius * 2)))
        {
            return;
        }

        int segments = Math.Clamp((int)(radius * Fit.Scale), 12, 96);
        if (!Use(_atlas.White.Sheet.Colour.Id, QuadsMode, segments))
        {
            return;
        }

        if (filled)
        {
            RL.DrawCircleSector(center, radius, 0, 360, segments, Convert(color));
        }
        else
        {
            RL.DrawRing(center, Math.Max(0, radius - 1), radius, 0, 360, segments, Convert(color));
        }
    }

    public void DrawSprite(in SpriteDraw sprite)
    {
        _commands++;
        var dest = sprite.Destination;
        if (sprite.Tint.A <= 0 || dest.IsEmpty || (sprite.Mode == SpriteDrawMode.Filled && sprite.FillAmount <= 0))
        {
            return;
        }

        var bounds = sprite.Rotation == 0 ? dest : RotatedBounds(dest, sprite.Pivot);
        if (!Visible(bounds))
        {
            return;
        }

        var region = _textures.Get(sprite.Texture, sprite.Sprite, sprite.Grey);
        var texture = region.Texture;
        var source = new Rect(region.Source.X, region.Source.Y, region.Source.Width, region.Source.Height);
        var top = Convert(sprite.Tint);
        var bottom = sprite.GradientBottom is { } g ? Convert(g) : top;
        var frame = new SpriteFrame(dest, dest.X + (sprite.Pivot.X * dest.Width), dest.Y + (sprite.Pivot.Y * dest.Height), sprite.Rotation, sprite.FlipX, sprite.FlipY, top, bottom);

        switch (sprite.Mode)
        {
            case SpriteDrawMode.Sliced when sprite.Border != Vector4.Zero:
            {
                Span<SpritePiece> pieces = stackalloc SpritePiece[9];
                int n = SpriteGeometry.Sliced(source, dest, sprite.Border, pieces);
                for (int i = 0; i < n; i++)
                {
                    Piece(texture, pieces[i], frame);
                }

                break;
            }

            case SpriteDrawMode.Tiled:
                SpriteGeometry.Tiled(source, dest, sprite.Border, _tiles);
                foreach (var piece in _tiles)
                {
                    if (sprite.Rotation != 0 || Visible(piece.Destination))
                    {
                        Piece(texture, piece, frame);
                    }
                }

                break;

            case SpriteDrawMode.Filled when sprite.Fill is FillMethod.Horizontal or FillMethod.Vertical:
                if (sprite.FillAmount < 1f)
                {
                    Piece(texture, SpriteGeometry.Bar(source, dest, sprite.Fill, sprite.FillAmount, sprite.FillInvert), frame);
                }
                else
                {
                    Piece(texture, new SpritePiece(source, dest), frame);
                }

                break;

            case SpriteDrawMode.Filled when sprite.FillAmount < 1f:
                RadialFill(texture, source, sprite, frame);
                break;

            default:
                Piece(texture, new SpritePiece(source, dest), frame);
                break;
        }
    }

    public void DrawText(in TextDraw text)
    {
        _commands++;
        if (string.IsNullOrEmpty(text.Text) || text.Size <= 0 || text.Color.A <= 0)
        {
            return;
        }

        var stack = Fonts.Get(text.Font);
        float size = text.Size;

        // Cheap rejection before laying out: a line above or below the clip draws nothing.
        float reach = Math.Max(text.OutlineWidth, 0) + Math.Max(Math.Abs(text.ShadowOffset.Y), Math.Abs(text.ShadowOffset.X));
        if (text.Position.Y - reach >= _clip.Bottom || text.Position.Y + size + reach <= _clip.Y || text.Position.X - reach >= _clip.Right)
        {
            _culled++;
            return;
        }

        int pixelSize = Math.Clamp((int)MathF.Round(size * Fit.Scale), 1, 512);
        float k = pixelSize / size; // glyph pixels per design unit
        Layout(stack, text.Text, text.Position, size, pixelSize, k);
        if (_placed.Count == 0)
        {
            return;
        }

        if (text.Shadow is { A: > 0 } shadow)
        {
            var c = Convert(shadow);
            EmitGlyphs(text.ShadowOffset, c, c, text.Position.Y, size, pixelSize, k, 0);
        }

        if (text.Outline is { A: > 0 } outline && text.OutlineWidth > 0)
        {
            var c = Convert(outline);
            EmitGlyphs(Vector2.Zero, c, c, text.Position.Y, size, pixelSize, k, Math.Max(1, (int)MathF.Round(text.OutlineWidth * k)));
        }

        var top = Convert(text.Color);
        var bottom = text.GradientBottom is { } g ? Convert(g) : top;
        EmitGlyphs(Vector2.Zero, top, bottom, text.Position.Y, size, pixelSize, k, 0);
    }

    /// <summary>
    /// Whether a picture file exists for this texture (and sprite of it), its size in pixels and its
    /// 9-slice border (left, top, right, bottom; an atlas sprite's own, else zero).
    /// </summary>
    public bool TryGetPicture(string texture, string? sprite, out Vector2 size, out Vector4 border)
    {
        bool found = _textures.TryGetFile(texture, sprite, out var region);
        size = found ? new Vector2(region.Width, region.Height) : Vector2.Zero;
        border = found ? _textures.Border(texture, sprite) : Vector4.Zero;
        return found;
    }

    public Vector2 MeasureText(string text, string? font, float size) =>
        string.IsNullOrEmpty(text) || size <= 0 ? new Vector2(0, Math.Max(size, 0)) : new Vector2(Fonts.Get(font).Measure(text, size), size);

    /// <summary>Places each glyph of a line, in design units; characters no font has get a box.</summary>
    private void Layout(FontStack stack, string text, Vector2 position, float size, int pixelSize, float k)
    {
        _placed.Clear();
        float pen = position.X;
        FontFace? face = null;
        for (int i = 0; i < text.Length;)
        {
            var status = Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            i += used;
            int cp = status == System.Buffers.OperationStatus.Done ? rune.Value : 0xFFFD;
            float advance = stack.Advance(cp, size, ref face);
            if (advance == 0)
            {
                continue;
            }

            if (face is null)
            {
                _placed.Add(new PlacedGlyph(null, cp, pen, new Rect(pen + (size * 0.08f), position.Y + (size * 0.2f), size * 0.44f, size * 0.62f), default));
            }
            else if (pen < _clip.Right)
            {
                var glyph = _glyphs.Get(face, pixelSize, cp);
                if (glyph.HasInk)
                {
                    _placed.Add(new PlacedGlyph(face, cp, pen, GlyphRect(glyph, pen, position.Y, k), glyph.Region));
                }
            }

            pen += advance;
        }
    }

    private Rect GlyphRect(in Glyph glyph, float pen, float lineTop, float k) =>
        Snap(new Rect(pen + (glyph.OffsetX / k), lineTop + (glyph.OffsetY / k), glyph.Region.Width / k, glyph.Region.Height / k));

    private void EmitGlyphs(Vector2 offset, RColor top, RColor bottom, float lineTop, float size, int pixelSize, float k, int outline)
    {
        bool gradient = !Same(top, bottom);
        foreach (var g in _placed)
        {
            var dest = g.Dest;
            var region = g.Region;
            if (g.Face is null)
            {
                // No font has the character: a box, so the reader sees something is there.
                dest = new Rect(dest.X + offset.X, dest.Y + offset.Y, dest.Width, dest.Height);
                if (Use(_atlas.White.Sheet.Colour.Id, QuadsMode, 4))
                {
                    RL.DrawRectangleLinesEx(ToRl(dest), Math.Max(1f, size / 16f) + (outline / k), top);
                }
                continue;
            }

            if (outline > 0)
            {
                var grown = _glyphs.Get(g.Face, pixelSize, g.Codepoint, outline);
                region = grown.Region;
                dest = GlyphRect(grown, g.Pen, lineTop, k);
            }

            dest = new Rect(dest.X + offset.X, dest.Y + offset.Y, dest.Width, dest.Height);
            _glyphCount++;
            if (!gradient)
            {
                Quad(region.Sheet.Colour, region.Source, dest, top);
                continue;
            }

            // The gradient runs over the whole line height, so every glyph takes its slice of it.
            var ct = Lerp(top, bottom, (dest.Y - offset.Y - lineTop) / size);
            var cb = Lerp(top, bottom, (dest.Bottom - offset.Y - lineTop) / size);
            var src = new Rect(region.Source.X, region.Source.Y, region.Source.Width, region.Source.Height);
            EmitQuad(region.Sheet.Colour, src, false, false, new Vector2(dest.X, dest.Y), new Vector2(dest.Right, dest.Y), new Vector2(dest.Right, dest.Bottom), new Vector2(dest.X, dest.Bottom), ct, cb);
        }
    }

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

    /// <summary>A quad with its own corner positions and top and bottom colours, through rlgl.</summary>
    private void EmitQuad(Texture2D texture, Rect src, bool flipX, bool flipY, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, RColor top, RColor bottom)
    {
        float u0 = src.X / texture.Width, u1 = src.Right / texture.Width;
        float v0 = src.Y / texture.Height, v1 = src.Bottom / texture.Height;
        if (flipX)
        {
            (u0, u1) = (u1, u0);
        }

        if (flipY)
        {
            (v0, v1) = (v1, v0);
        }

        if (!Use(texture.Id, QuadsMode, 1))
        {
            return;
        }

        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, bottom.A);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Quad(Texture2D texture, Rectangle source, Rect dest, RColor tint)
    {
        if (Use(texture.Id, QuadsMode, 1))
        {
            RL.DrawTexturePro(texture, source, ToRl(dest), Vector2.Zero, 0, tint);
        }
    }

    /// <summary>
    /// Counts a new draw call whenever rlgl would start one: another texture or primitive, or a
    /// full batch. Returns whether to hand the draw to Raylib (<see cref="IssueDraws"/>).
    /// </summary>
    private bool Use(uint texture, int mode, int quads)
    {
        if (texture != _batchTexture || mode != _batchMode || _batchQuads + quads > BatchQuads)
        {
            if (_batchQuads > 0)
            {
                _drawCalls++;
            }

            if (_batchQuads + quads > BatchQuads)
            {
                _batchQuads = 0;
            }

            _batchTexture = texture;
            _batchMode = mode;
        }

        _batchQuads += quads;
        _quads += quads;
        return IssueDraws;
    }

    private void ResetBatch()
    {
        _batchTexture = uint.MaxValue;
        _batchMode = -1;
        _batchQuads = 0;
    }

    private void ApplyScissor()
    {
        var px = Fit.ToWindowPixels(_clip);
        if (px == _scissor)
        {
            return;
        }

        // Changing the scissor flushes the batch.
        CountFlush();
        _clipChanges++;
        _scissor = px;
        if (IssueDraws)
        {
            RL.BeginScissorMode(px.X, px.Y, px.Width, px.Height);
        }
    }

    /// <summary>Sets the fade of the innermost soft clip (or none) for the draws that follow.</summary>
    private void ApplySoftEdge()
    {
        if (_soft == _appliedSoft || !_softClip.Loaded)
        {
            return;
        }

        // The shader's settings hold for the whole batch, so what was drawn under the old ones goes first.
        CountFlush();
        _appliedSoft = _soft;
        if (!IssueDraws)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        if (_soft.Softness == Vector2.Zero)
        {
            RL.EndShaderMode();
            return;
        }

        var a = Fit.ToWindow(new Vector2(_soft.Rect.X, _soft.Rect.Y));
        var b = Fit.ToWindow(new Vector2(_soft.Rect.Right, _soft.Rect.Bottom));
        _softClip.Begin(a, b, _soft.Softness * Fit.Scale, RL.GetRenderHeight());
    }

    /// <summary>Counts the draw call a flush issues when the batch holds anything, and starts a new batch.</summary>
    private void CountFlush()
    {
        if (_batchQuads > 0)
        {
            _drawCalls++;
        }

        ResetBatch();
    }

    private bool Visible(Rect bounds)
    {
        bool visible = !_clip.IsEmpty && bounds.X < _clip.Right && bounds.Right > _clip.X && bounds.Y < _clip.Bottom && bounds.Bottom > _clip.Y;
        if (!visible)
        {
            _culled++;
        }

        return visible;
    }

    /// <summary>Moves a glyph's corner onto a whole window pixel, so text stays crisp.</summary>
    private Rect Snap(Rect dest)
    {
        float s = Fit.Scale;
        float x = (MathF.Round((dest.X * s) + Fit.Offset.X) - Fit.Offset.X) / s;
        float y = (MathF.Round((dest.Y * s) + Fit.Offset.Y) - Fit.Offset.Y) / s;
        return dest with { X = x, Y = y };
    }

    /// <summary>A square about the pivot that holds the rectangle at any rotation.</summary>
    private static Rect RotatedBounds(Rect r, Vector2 pivot)
    {
        var p = new Vector2(r.X + (pivot.X * r.Width), r.Y + (pivot.Y * r.Height));
        float reach = MathF.Sqrt((r.Width * r.Width) + (r.Height * r.Height));
        return new Rect(p.X - reach, p.Y - reach, reach * 2, reach * 2);
    }

    private int Segments(float radius) => Math.Clamp((int)(radius * Fit.Scale / 2f), 4, 24);

    private static Rectangle ToRl(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    internal static RColor Convert(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    // Raylib's colour has only the object Equals, which boxes both sides.
    private static bool Same(RColor a, RColor b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private static RColor Lerp(RColor a, RColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new RColor((byte)(a.R + ((b.R - a.R) * t)), (byte)(a.G + ((b.G - a.G) * t)), (byte)(a.B + ((b.B - a.B) * t)), (byte)(a.A + ((b.A - a.A) * t)));
    }

    public void Dispose()
    {
        _softClip.Dispose();
        _textures.Dispose();
        _atlas.Dispose();
    }

    /// <summary>A clip level to return to: its rectangle and the fade in force there.</summary>
    private readonly record struct ClipLevel(Rect Clip, SoftEdge Soft);

    /// <summary>Where draws fade out: a rectangle (design units) and the fade's width on each axis; zero for none.</summary>
    private readonly record struct SoftEdge(Rect Rect, Vector2 Softness);

    /// <summary>A glyph of the line being drawn: its face (null for a box), where its pen stood, and its quad.</summary>
    private readonly record struct PlacedGlyph(FontFace? Face, int Codepoint, float Pen, Rect Dest, TextureRegion Region);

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
