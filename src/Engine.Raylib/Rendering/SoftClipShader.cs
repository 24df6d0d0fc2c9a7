using System.Numerics;
using System.Text;
using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Raylib's default fragment shader with two additions: alpha falls to zero towards the edges of a
/// rectangle, over a given width on each axis, and the picture's hue, saturation and value may be
/// shifted before the tint (<see cref="ColorShift"/>). The scissor still cuts everything outside the
/// rectangle. When the driver refuses the shader, soft clips clip hard and shifts are not drawn (one
/// log line says so).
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
        uniform vec3 colourShift;  // hue in turns, saturation and value factors; (0, 1, 1) for none
        vec3 shifted(vec3 c)
        {
            float hi = max(c.r, max(c.g, c.b));
            float d = hi - min(c.r, min(c.g, c.b));
            float h = 0.0;
            if (d > 0.0)
            {
                if (hi == c.r) h = (c.g - c.b) / d;
                else if (hi == c.g) h = 2.0 + (c.b - c.r) / d;
                else h = 4.0 + (c.r - c.g) / d;
                h /= 6.0;
            }
            float s = hi > 0.0 ? d / hi : 0.0;
            h = fract(h + colourShift.x);
            s = clamp(s * colourShift.y, 0.0, 1.0);
            float v = clamp(hi * colourShift.z, 0.0, 1.0);
            vec3 k = mod(vec3(5.0, 3.0, 1.0) + h * 6.0, 6.0);
            return v - v * s * clamp(min(k, 4.0 - k), 0.0, 1.0);
        }
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            if (colourShift != vec3(0.0, 1.0, 1.0)) texel.rgb = shifted(texel.rgb);
            vec4 colour = texel * colDiffuse * fragColor;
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
    private readonly int _shiftLocation;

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
        _shiftLocation = RL.GetShaderLocation(_shader, "colourShift");
    }

    public bool Loaded { get; }

    /// <summary>
    /// Makes later draws fade inside the rectangle from <paramref name="topLeft"/> to
    /// <paramref name="bottomRight"/> (window pixels, y down; a softness of zero fades nothing) and
    /// shift their colours by <paramref name="shift"/> (none when null). The caller flushes the batch first.
    /// </summary>
    public void Begin(Vector2 topLeft, Vector2 bottomRight, Vector2 softness, int framebufferHeight, ColorShift? shift = null)
    {
        RL.BeginShaderMode(_shader);
        var rect = new Vector4(topLeft.X, framebufferHeight - bottomRight.Y, bottomRight.X, framebufferHeight - topLeft.Y);
        RL.SetShaderValue(_shader, _rectLocation, rect, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(_shader, _softnessLocation, softness, ShaderUniformDataType.Vec2);
        var s = shift ?? ColorShift.None;
        var values = new Vector3(s.Hue - MathF.Floor(s.Hue), s.Saturation, s.Value);
        RL.SetShaderValue(_shader, _shiftLocation, values, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        if (Loaded)
        {
            RL.UnloadShader(_shader);
        }
    }
}
