using System.Numerics;
using System.Text;
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Raylib's default fragment shader with one addition: alpha falls to zero towards the edges of a
/// rectangle, over a given width on each axis. The scissor still cuts everything outside it. When
/// the driver refuses the shader, soft clips clip hard (one log line says so).
/// </summary>
internal sealed class SoftClipShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 fadeRect;     // left, bottom, right, top in framebuffer pixels (y up)
        uniform vec2 fadeSoftness; // fade width in framebuffer pixels, 0 for none
        void main()
        {
            vec4 colour = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec2 p = gl_FragCoord.xy;
            vec2 inside = min(p - fadeRect.xy, fadeRect.zw - p);
            vec2 f = vec2(1.0);
            if (fadeSoftness.x > 0.0) f.x = clamp(inside.x / fadeSoftness.x, 0.0, 1.0);
            if (fadeSoftness.y > 0.0) f.y = clamp(inside.y / fadeSoftness.y, 0.0, 1.0);
            colour.a *= f.x * f.y;
            finalColor = colour;
        }
        """;

    private readonly Shader _shader;
    private readonly int _rectLocation;
    private readonly int _softnessLocation;

    public unsafe SoftClipShader()
    {
        byte[] code = Encoding.UTF8.GetBytes(Fragment + "\0");
        fixed (byte* fs = code)
        {
            _shader = RL.LoadShaderFromMemory(null, (sbyte*)fs); // null: raylib's default vertex shader
        }

        Loaded = RL.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!Loaded)
        {
            Log.Warning("The soft-clip shader did not compile: soft clips are drawn as hard clips.");
            return;
        }

        _rectLocation = RL.GetShaderLocation(_shader, "fadeRect");
        _softnessLocation = RL.GetShaderLocation(_shader, "fadeSoftness");
    }

    public bool Loaded { get; }

    /// <summary>
    /// Makes later draws fade inside the rectangle from <paramref name="topLeft"/> to
    /// <paramref name="bottomRight"/> (window pixels, y down). The caller flushes the batch first.
    /// </summary>
    public void Begin(Vector2 topLeft, Vector2 bottomRight, Vector2 softness, int framebufferHeight)
    {
        RL.BeginShaderMode(_shader);
        var rect = new Vector4(topLeft.X, framebufferHeight - bottomRight.Y, bottomRight.X, framebufferHeight - topLeft.Y);
        RL.SetShaderValue(_shader, _rectLocation, rect, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(_shader, _softnessLocation, softness, ShaderUniformDataType.Vec2);
    }

    public void Dispose()
    {
        if (Loaded)
        {
            RL.UnloadShader(_shader);
        }
    }
}
