using System.Numerics;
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
public sealed partial class RaylibRenderer : IRenderer, IDisposable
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

    // The clip the caller's clips make, without the area a pass over the kept picture is limited to: what a draw's record holds.
    private Rect _drawClip;
    private SoftEdge _soft;
    private SoftEdge _appliedSoft;
    private (int X, int Y, int W, int H) _scissor = (-1, -1, -1, -1);
    private bool _inFrame;

    // Batch accounting, mirroring when rlgl starts a new draw call.
    private uint _batchTexture = uint.MaxValue;
    private int _batchMode = -1;
    private int _batchQuads;
    private int _commands, _drawCalls, _quads, _glyphCount, _clipChanges, _culled;
    private readonly List<string> _standIns = new();
    private string[] _lastStandIns = [];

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

    /// <summary>The names drawn by their stand-ins in the last frame, in drawing order.</summary>
    public IReadOnlyList<string> LastStandIns => _lastStandIns;

    public void CountStandIn(string name) => _standIns.Add(name);

    /// <summary>Whether a frame was begun since the window last showed one.</summary>
    public bool FrameBegun { get; private set; }

    public int AtlasPages => _atlas.PageCount;

    /// <summary>
    /// False makes the renderer do all its own work but hand nothing to Raylib: the benchmark
    /// measures the renderer's own CPU time this way.
    /// </summary>
    internal bool IssueDraws
    {
        get => _issueDraws && !_skipping;
        set => _issueDraws = value;
    }

    private bool _issueDraws = true;

    public int CachedGlyphs => _glyphs.Count;

    /// <summary>The pixel sizes glyphs are cached at (counted, for benches and tests).</summary>
    public int CachedGlyphSizes => _glyphs.Sizes;

    /// <summary>Pictures loaded from files so far, and the textures of their own the large ones hold (beside the atlas pages).</summary>
    public (int Files, int OwnSheets) Pictures => (_textures.FileCount, _textures.SheetCount);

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
        _standIns.Clear();
        ResetBatch();
        Fit = ScreenFit.Compute(new Vector2(width, height), new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight()));

        // The bars outside the design area stay black; the area itself takes the clear colour.
        // Over a kept frame only the area to redraw is cleared, to black first as the window is.
        var only = BeginFromKeptFrame();
        if (IssueDraws)
        {
            if (only is null)
            {
                RL.ClearBackground(RColor.Black);
            }

            RL.BeginMode2D(new Camera2D { Offset = Fit.Offset, Target = Vector2.Zero, Rotation = 0, Zoom = Fit.Scale });
        }

        _clips.Clear();
        _clip = _drawClip = new Rect(0, 0, width, height);
        if (only is { } area)
        {
            _clip = _clip.Intersect(area);
        }
        _soft = default;
        _scissor = (-1, -1, -1, -1);
        ApplyScissor();
        ApplySoftEdge();
        if (only is not null)
        {
            Quad(_atlas.White.Sheet.Colour, _atlas.White.Source, _clip, RColor.Black);
        }

        Record(new Rect(0, 0, width, height), HashCode.Combine(0, clearColor, width, height));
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
        _watching = false;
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

        EndUnder();

        LastFrame = new DrawStats(_commands, _drawCalls, _quads, _glyphCount, _clipChanges, _culled, _standIns.Count);
        if (_standIns.Count > 0 || _lastStandIns.Length > 0)
        {
            _lastStandIns = _standIns.ToArray();
        }
    }

    public void PushClip(Rect rect)
    {
        _commands++;
        _clips.Push(new ClipLevel(_clip, _soft, _drawClip));
        _clip = rect.Intersect(_clip);
        _drawClip = rect.Intersect(_drawClip);
        ApplyScissor();
    }

    /// <summary>
    /// A clip whose draws fade out over <paramref name="softness"/> inside the rectangle's own
    /// edges. Clips inside it keep its fade; a soft clip inside it fades at its own edges instead.
    /// </summary>
    public void PushSoftClip(Rect rect, Vector2 softness)
    {
        _commands++;
        _clips.Push(new ClipLevel(_clip, _soft, _drawClip));
        _clip = rect.Intersect(_clip);
        _drawClip = rect.Intersect(_drawClip);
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

        (_clip, _soft, _drawClip) = _clips.Pop();
        ApplyScissor();
        ApplySoftEdge();
    }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0f)
    {
        _commands++;
        Record(rect, HashCode.Combine(1, rect, color, cornerRadius));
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
        Record(rect, HashCode.Combine(2, rect, top, bottom, cornerRadius));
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

        if (_watching)
        {
            var hash = new HashCode();
            hash.Add(3);
            hash.Add(color);
            foreach (var p in points)
            {
                hash.Add(p);
            }

            Record(Rect.FromMinMax(minX, minY, maxX, maxY), hash.ToHashCode());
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
        Record(rect, HashCode.Combine(4, rect, color, thickness, cornerRadius));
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
        Record(bounds, HashCode.Combine(5, color, from, to, thickness));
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
        Record(new Rect(center.X - radius, center.Y - radius, radius * 2, radius * 2), HashCode.Combine(6, center, radius, color, filled));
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
        // A sprite drawn in passes (a flash, a shift, an additive picture) is recorded as given, and each pass again.
        var bounds = sprite.Destination.Turned(sprite.Pivot, sprite.Rotation);
        Record(bounds, sprite.GetHashCode());
        if (sprite.Additive)
        {
            DrawAdditive(sprite);
            return;
        }

        if (sprite.HasAddColor)
        {
            DrawSprite(sprite with { AddColor = default });
            DrawAddColor(sprite);
            return;
        }

        // The shift carries its own saturation: the shader draws it, not the greyed picture.
        if (sprite.Shift is { IsNeutral: false } shift && _softClip.Loaded)
        {
            DrawShifted(sprite, shift);
            return;
        }

        _commands++;
        var dest = sprite.Destination;
        if (sprite.Tint.A <= 0 || dest.IsEmpty || (sprite.Mode == SpriteDrawMode.Filled && sprite.FillAmount <= 0))
        {
            return;
        }

        if (!Visible(bounds))
        {
            return;
        }

        var region = _textures.Get(sprite.Texture, sprite.Sprite, sprite.Grey);
        if (_textures.IsStandIn(sprite.Texture, sprite.Sprite))
        {
            CountStandIn(sprite.Sprite ?? sprite.Texture ?? string.Empty);
        }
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

    // An additive material's picture is added to what lies behind it; its own add colour, drawn
    // additively anyway, goes on top. Like the flash it costs two flushes.
    private void DrawAdditive(in SpriteDraw sprite)
    {
        CountFlush();
        RL.BeginBlendMode(BlendMode.Additive);
        DrawSprite(sprite with { Additive = false, AddColor = default, Shift = null });
        if (sprite.HasAddColor)
        {
            AddPass(sprite);
        }

        CountFlush();
        RL.EndBlendMode();
    }

    // The add colour (the hit flash) is the sprite drawn once more, tinted by it, with additive
    // blending: the picture's own shape brightens and nothing around it changes. It costs two flushes,
    // which only flashing sprites pay.
    private void DrawAddColor(in SpriteDraw sprite)
    {
        CountFlush();
        RL.BeginBlendMode(BlendMode.Additive);
        AddPass(sprite);
        CountFlush();
        RL.EndBlendMode();
    }

    // The sprite once more, tinted by its add colour, under additive blending already begun.
    private void AddPass(in SpriteDraw sprite)
    {
        var add = sprite.AddColor with { A = sprite.Tint.A };
        DrawSprite(sprite with { Tint = add, GradientBottom = null, AddColor = default, Shift = null, Additive = false });
        _commands--; // one command, drawn twice
    }

    public void DrawText(in TextDraw text)
    {
        _commands++;
        var chars = text.Chars.Span;
        RecordText(text, chars);
        if (chars.IsEmpty || text.Size <= 0 || text.Color.A <= 0)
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

        // A text smaller than the smallest glyphs is one passing through (a popup's first or last
        // frames): at its exact size its outline would grow without end as it shrinks, a new set of
        // glyphs each time.
        bool passing = text.Scaling || size * Fit.Scale < MinGlyphPixels;
        int pixelSize = passing ? PassingGlyphPixelSize(size, Fit.Scale) : GlyphPixelSize(size, Fit.Scale);
        float k = pixelSize / size; // glyph pixels per design unit
        Layout(stack, chars, text.Position, size, pixelSize, k, passing);
        if (_placed.Count == 0)
        {
            return;
        }

        if (text.Shadow is { A: > 0 } shadow)
        {
            var c = Convert(shadow);
            EmitGlyphs(text.ShadowOffset, c, c, text.Position, size, pixelSize, k, passing, 0);
        }

        if (text.Outline is { A: > 0 } outline && text.OutlineWidth > 0)
        {
            var c = Convert(outline);
            int radius = OutlineRadius(text.OutlineWidth, k);
            EmitGlyphs(Vector2.Zero, c, c, text.Position, size, pixelSize, k, passing, passing ? Math.Min(radius, PassingOutlineLimit(pixelSize)) : radius);
        }

        var top = Convert(text.Color);
        var bottom = text.GradientBottom is { } g ? Convert(g) : top;
        EmitGlyphs(Vector2.Zero, top, bottom, text.Position, size, pixelSize, k, passing, 0);
    }

    /// <summary>
    /// An outline's thickness in glyph pixels. A label turned with its parent and back (a wheel's
    /// prize) gets its scale from a rotation's rounding errors, 1.4999 where 1.5 was meant: the
    /// thickness is rounded half-way up with that error forgiven, so it is the same at every angle.
    /// </summary>
    internal static int OutlineRadius(float width, float k) => Math.Max(1, (int)MathF.Floor((width * k) + 0.5f + 1e-3f));

    /// <summary>The smallest glyphs rasterised: below it a glyph's bitmap outgrows its size (Raylib warns of each) and nobody reads it.</summary>
    internal const int MinGlyphPixels = 6;

    /// <summary>
    /// The pixel size glyphs of a text are loaded at: the size it is drawn at, but never under
    /// <see cref="MinGlyphPixels"/> (a text shrinking with a popup that scales in draws those glyphs scaled down).
    /// </summary>
    internal static int GlyphPixelSize(float size, float scale) => Math.Clamp((int)MathF.Round(size * scale), MinGlyphPixels, 512);

    /// <summary>
    /// The pixel size glyphs of a text at a passing scale (<see cref="TextDraw.Scaling"/>) are loaded
    /// at: its own size moved to the nearest step of a ladder a third of an octave apart (6, 8, 10, 13,
    /// 16, 20, 25, 32, 40, ...), the glyphs scaled to the drawn size. A popup scaling in through every
    /// size from 6 to 40 so rasterises eight sizes, not thirty-five that would stay on the atlas for
    /// good; for the frames of a scaling, glyphs at most an eighth off their size are not seen.
    /// A text at rest keeps glyphs of exactly its size (crisp, pixel for pixel).
    /// </summary>
    internal static int PassingGlyphPixelSize(float size, float scale) =>
        GlyphPixelSize(MathF.Pow(2f, MathF.Round(MathF.Log2(GlyphPixelSize(size, scale)) * PassingSteps) / PassingSteps), 1f);

    private const float PassingSteps = 3f;

    /// <summary>
    /// The thickest outline, in glyph pixels, of a text at a passing scale: an eighth of its glyph
    /// size. A popup that grows its width before its height draws squat texts with full-width
    /// outlines, which would else rasterise a set of outlines per thickness for its smallest glyphs.
    /// </summary>
    internal static int PassingOutlineLimit(int pixelSize) => Math.Max(1, pixelSize / 8);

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
        DisposeKeptFrame();
        _textures.Dispose();
        _atlas.Dispose();
    }
}
