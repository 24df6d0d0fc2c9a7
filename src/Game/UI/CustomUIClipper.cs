using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Clips the effects placed inside a soft-clipped panel (a list's sparkles) to the panel's area:
/// each renderer below it gets its own material with the area-clip shader and the panel's clip
/// rectangle in world units, so the effects end at the list's edges wherever they are drawn.
/// It clips once when it starts; effects added later need <see cref="Clip"/> again.
/// </summary>
public class CustomUIClipper : Component
{
    public const string ShaderName = Material.AreaClipShader;

    public const float ClipInterval = 0.5f;

    /// <summary>The sorting order the clipped renderers take.</summary>
    public int sortOrder = 5;

    private Panel? m_targetPanel;
    private string? m_shader;

    /// <summary>Gives every renderer below the component, hidden ones included, the clip of the panel's area.</summary>
    public void Clip()
    {
        if (m_targetPanel is null || m_shader is null)
        {
            return;
        }

        var area = CalcClipArea();
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer2D>(includeInactive: true))
        {
            renderer.SortingOrder = sortOrder;
            var material = renderer.Material?.Clone() ?? new Material(renderer.SceneObject.Name, m_shader);
            if (material.Shader != ShaderName)
            {
                material.Shader = m_shader;
            }

            material.SetVector(Material.AreaProperty, area);
            renderer.Material = material;
        }
    }

    /// <summary>
    /// The panel's clip region in world units: (left, bottom, right, top). The region's corners are
    /// carried through the panel's own place in the world, so the rectangle is where the panel is
    /// drawn on every window shape.
    /// </summary>
    public Vector4 CalcClipArea()
    {
        if (m_targetPanel is null)
        {
            return Vector4.Zero;
        }

        var r = m_targetPanel.FinalClipRegion;
        var a = m_targetPanel.Transform.TransformPoint(new Vector3(r.X - (r.Z / 2f), r.Y - (r.W / 2f), 0f));
        var b = m_targetPanel.Transform.TransformPoint(new Vector3(r.X + (r.Z / 2f), r.Y + (r.W / 2f), 0f));
        return new Vector4(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    protected override void Start()
    {
        m_targetPanel = SceneObject.GetComponent<Panel>();
        if (m_targetPanel is null)
        {
            Log.Error("Cann't find the right UIPanel");
            return;
        }

        if (m_targetPanel.Clipping != PanelClipping.SoftClip)
        {
            Log.Error("Don't need to clip");
            m_targetPanel = null;
            return;
        }

        m_shader = ShaderName;
        Clip();
    }
}
