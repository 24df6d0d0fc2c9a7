// The kept frame: a copy of a whole frame, so a frame where only a small part moves redraws that part alone.
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000;

    private RenderTexture2D _kept;
    private bool _keptValid;

    /// <summary>
    /// With a kept frame of the window's size, the next <see cref="BeginFrame"/> starts from that
    /// frame and draws only inside this area (the caller's coordinates): the rest stays as kept.
    /// </summary>
    internal Rect? RedrawOnly { get; set; }

    internal bool HasKeptFrame => _keptValid && _kept.Texture.Width == RL.GetRenderWidth() && _kept.Texture.Height == RL.GetRenderHeight();

    /// <summary>Keeps the window's pixels drawn so far this frame (a copy on the GPU side); call before the frame is shown.</summary>
    internal void KeepFrame()
    {
        int width = RL.GetRenderWidth(), height = RL.GetRenderHeight();
        if (_kept.Id != 0 && (_kept.Texture.Width != width || _kept.Texture.Height != height))
        {
            RL.UnloadRenderTexture(_kept);
            _kept = default;
        }

        if (_kept.Id == 0)
        {
            _kept = RL.LoadRenderTexture(width, height);
        }

        _keptValid = _kept.Id != 0 && Copy(0, _kept.Id, width, height);
    }

    internal void ForgetKeptFrame() => _keptValid = false;

    // While a frame is drawn over the kept one: a running hash of what it draws outside its area, so
    // a change there (a text a component set without anything moving) shows the kept frame is stale.
    private bool _watching;
    private Rect _watchArea;
    private int _outside;

    /// <summary>The hash of what the last frame drawn over the kept frame drew outside its area (or reached past it).</summary>
    internal int OutsideHash => _outside;

    private void Watch(Rect bounds, int what)
    {
        if (_watching && !_watchArea.Holds(bounds))
        {
            _outside = HashCode.Combine(_outside, what, bounds);
        }
    }

    private void WatchText(in TextDraw text, ReadOnlySpan<char> chars)
    {
        if (_watching)
        {
            _outside = HashCode.Combine(_outside, string.GetHashCode(chars), text.Position, text.Color, text.Size, text.Font, text.Outline, text.Shadow);
        }
    }

    /// <summary>The area the frame being begun draws in, having laid the kept frame under it; null for the whole window.</summary>
    private Rect? BeginFromKeptFrame()
    {
        _watching = false;
        if (RedrawOnly is not { } only || !HasKeptFrame)
        {
            return null;
        }

        (_watching, _watchArea, _outside) = (true, only, 0);

        if (IssueDraws)
        {
            Copy(_kept.Id, 0, _kept.Texture.Width, _kept.Texture.Height);
        }

        return only;
    }

    // A straight copy of pixels between the window and the kept frame, outside any scissor.
    private static bool Copy(uint from, uint to, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.DisableFramebuffer();
        return true;
    }

    // The binding of this call takes no arguments; the library's own takes the two rectangles and the buffers.
    [System.Runtime.InteropServices.DllImport(RL.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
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
