// The kept frame: the last whole picture stays, so a frame where only a small part changes redraws that part alone.
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000;

    // Where the picture is kept: where the display can show rectangles of the back buffer, the back
    // buffer itself (it keeps its pixels when nothing swaps it); else a copy of it in a texture.
    private readonly SubBufferPresent? _subBuffer = SubBufferPresent.Find();
    private RenderTexture2D _kept;
    private bool _keptValid;
    private (int Width, int Height) _keptSize;

    // What the frames drew, draw by draw: the one being drawn and the one the kept picture shows.
    private readonly DrawnRecord _recording = new(), _keptRecord = new();
    private bool _recordingValid;

    /// <summary>
    /// With a kept frame of the window's size, the next <see cref="BeginFrame"/> starts from that
    /// frame and draws only inside this area (the caller's coordinates): the rest stays as kept.
    /// </summary>
    internal Rect? RedrawOnly { get; set; }

    /// <summary>Whether the frames drawn are recorded draw by draw (so a later frame can tell where it differs); set before the frame.</summary>
    internal bool Recording { get; set; }

    internal bool HasKeptFrame => _keptValid && _keptSize == (RL.GetRenderWidth(), RL.GetRenderHeight());

    /// <summary>
    /// Whether the kept picture is the one last shown, updated by every frame drawn in part (the back
    /// buffer itself): a frame then differs from it only where its draws differ from the last frame's.
    /// Else it is the last whole frame, and a part-drawn frame is shown over it.
    /// </summary>
    internal bool KeepsLastShown => _subBuffer is not null;

    /// <summary>Keeps the frame drawn so far as the picture later frames redraw in part; call after a whole frame's draw, before it is shown.</summary>
    internal void KeepFrame()
    {
        int width = RL.GetRenderWidth(), height = RL.GetRenderHeight();
        _keptSize = (width, height);
        if (!Recording || !_recordingValid || !FrameBegun)
        {
            _keptValid = false;
            return;
        }

        _keptRecord.CopyFrom(_recording);
        if (_subBuffer is not null)
        {
            _keptValid = true;
            return;
        }

        _keptValid = EnsureKeptTexture() && Copy(0, _kept.Id, width, height);
    }

    internal void ForgetKeptFrame()
    {
        _keptValid = false;
        Array.Clear(_unders);
        Array.Clear(_plans);
    }

    /// <summary>
    /// After a frame drawn in part: the rectangles outside its area where it differs from the kept
    /// picture (false when that is too much to redraw in part). With <see cref="KeepsLastShown"/> the
    /// frame becomes the kept one once these are redrawn.
    /// </summary>
    internal bool ChangedOutside(Rect area, List<Rect> changed)
    {
        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        bool few = _recordingValid && DrawnRecord.Differences(_keptRecord, _recording, area, changed, MaxChangedRects, width * height / 4f);
        if (few && KeepsLastShown)
        {
            // In whole pixels, as they are redrawn: a spot's picture is taken and laid back in the same rectangle.
            for (int i = 0; i < changed.Count; i++)
            {
                changed[i] = WholePixels(changed[i]);
            }

            PlanUnder(DrawnRecord.FirstDifference(_keptRecord, _recording, area), area);
            PlanSpots(changed);
            _keptRecord.CopyFrom(_recording);
        }

        return few;
    }

    /// <summary>Whether the frame just drawn drew the same as the kept picture shows (a redraw of a part changed nothing else).</summary>
    internal bool DrewAsKept => _recordingValid && _recording.SameAs(_keptRecord);

    // Beyond these, drawing the whole frame costs about as much as the parts.
    private const int MaxChangedRects = 8;

    /// <summary>
    /// Shows the frame by copying the back buffer to the window, which leaves it as it is (the next
    /// frame redraws only what changed). The whole of it, not only what was redrawn: the copy costs
    /// little, and a window the display lost part of is whole again. False when the kept picture is
    /// not the back buffer: the frame is then shown by the window's own swap.
    /// </summary>
    internal bool ShowKept()
    {
        if (_subBuffer is null || !_keptValid)
        {
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        _subBuffer.Show(0, 0, RL.GetRenderWidth(), RL.GetRenderHeight());
        return true;
    }

    private void BeginRecording() => (_recordingValid, _watching) = (Recording, Recording);

    private void Record(Rect bounds, int what)
    {
        if (!_watching)
        {
            return;
        }

        // A draw draws only inside the clips it is under (those of the pass's area aside).
        what = HashCode.Combine(what, _drawClip, _soft);
        bounds = bounds.Intersect(_drawClip);
        if (_underPass != UnderPass.None)
        {
            FollowUnder(bounds, what);
        }

        _recording.Add(what, bounds);
    }

    private bool _watching;

    private void RecordText(in TextDraw text, ReadOnlySpan<char> chars)
    {
        if (!_watching)
        {
            return;
        }

        // Glyphs stand a little before the pen, below the line and past the advance; the outline and shadow reach further.
        float size = Math.Max(text.Size, 0);
        float reach = (size / 2) + Math.Max(text.OutlineWidth, 0) + Math.Max(Math.Abs(text.ShadowOffset.X), Math.Abs(text.ShadowOffset.Y));
        float width = chars.IsEmpty || size <= 0 ? 0 : Fonts.Get(text.Font).Measure(chars, size);
        var bounds = new Rect(text.Position.X - reach, text.Position.Y - reach, width + (2 * reach), size + (2 * reach));
        Record(bounds, HashCode.Combine(string.GetHashCode(chars), text.Color, text.GradientBottom, text.Size, text.Font, text.Outline, text.OutlineWidth, HashCode.Combine(text.Shadow, text.ShadowOffset, text.Scaling)));
    }

    /// <summary>The area the frame being begun draws in, having laid the kept frame under it; null for the whole window.</summary>
    private Rect? BeginFromKeptFrame()
    {
        _recording.Clear();
        BeginRecording();
        (_underPass, _skipping, MissedUnder) = (UnderPass.None, false, false);
        if (RedrawOnly is not { } only || !HasKeptFrame)
        {
            return null;
        }

        if (IssueDraws && _subBuffer is null)
        {
            Copy(_kept.Id, 0, _kept.Texture.Width, _kept.Texture.Height);
        }

        return BeginUnder(only);
    }

    // A straight copy of pixels between the window and the kept frame, outside any scissor.
    private static bool Copy(uint from, uint to, int width, int height) => Copy(from, to, 0, 0, width, height);

    private static bool Copy(uint from, uint to, int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, ColorBufferBit);
        Rlgl.DisableFramebuffer();
        return true;
    }

    // The binding of this call takes no arguments; the library's own takes the two rectangles and the buffers.
    [DllImport(RL.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    private void DisposeKeptFrame()
    {
        if (_kept.Id != 0)
        {
            RL.UnloadRenderTexture(_kept);
            _kept = default;
        }

        _keptValid = false;
    }
}
