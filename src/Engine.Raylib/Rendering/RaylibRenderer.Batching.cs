// Batching: quads handed to rlgl, and the count of the draw calls rlgl makes of them.
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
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

    /// <summary>Counts the draw call a flush issues when the batch holds anything, and starts a new batch.</summary>
    private void CountFlush()
    {
        if (_batchQuads > 0)
        {
            _drawCalls++;
        }

        ResetBatch();
    }
}
