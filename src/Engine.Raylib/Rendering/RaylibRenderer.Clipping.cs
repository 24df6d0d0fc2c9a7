// Clipping: the scissor, the soft clip's fade and the culling of draws outside the clip.
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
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
        BeginShader(null);
    }

    /// <summary>The shader for what follows: the applied soft edge's fade and a colour shift, or raylib's own when neither.</summary>
    private void BeginShader(ColorShift? shift)
    {
        if (_appliedSoft.Softness == Vector2.Zero && shift is null)
        {
            RL.EndShaderMode();
            return;
        }

        var a = Fit.ToWindow(new Vector2(_appliedSoft.Rect.X, _appliedSoft.Rect.Y));
        var b = Fit.ToWindow(new Vector2(_appliedSoft.Rect.Right, _appliedSoft.Rect.Bottom));
        _softClip.Begin(a, b, _appliedSoft.Softness * Fit.Scale, RL.GetRenderHeight(), shift);
    }

    // A shifted picture is drawn alone, between two flushes, with the shift's settings on the shader
    // and the soft edge in force kept; only shifted pictures pay for it.
    private void DrawShifted(in SpriteDraw sprite, ColorShift shift)
    {
        CountFlush();
        if (IssueDraws)
        {
            Rlgl.DrawRenderBatchActive();
            BeginShader(shift);
        }

        DrawSprite(sprite with { Shift = null, Grey = false });
        CountFlush();
        if (IssueDraws)
        {
            Rlgl.DrawRenderBatchActive();
            BeginShader(null);
        }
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

    /// <summary>A clip level to return to: its rectangle and the fade in force there.</summary>
    private readonly record struct ClipLevel(Rect Clip, SoftEdge Soft, Rect DrawClip);

    /// <summary>Where draws fade out: a rectangle (design units) and the fade's width on each axis; zero for none.</summary>
    private readonly record struct SoftEdge(Rect Rect, Vector2 Softness);
}
