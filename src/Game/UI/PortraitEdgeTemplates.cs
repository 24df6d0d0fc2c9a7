using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The portrait edges, one template per edge picture of the portrait table: a glowing ring round a
/// portrait of <see cref="PortraitSize"/>, tinted per edge. A screen with a bigger portrait scales it.
/// </summary>
public static class PortraitEdgeTemplates
{
    /// <summary>The portrait side an edge is drawn for (the lobby's).</summary>
    public const float PortraitSize = 64f;

    [UITemplate(Data.GameData.EdgeTemplateFolder + "icon_pt_101")]
    private static void BuildLaurel(SceneObject top) => Ring(top, Data.GameData.ToColor(0xFFD36BFF));

    [UITemplate(Data.GameData.EdgeTemplateFolder + "icon_pt_102")]
    private static void BuildCrown(SceneObject top) => Ring(top, Data.GameData.ToColor(0xC58CFFFF));

    private static void Ring(SceneObject top, Color tint)
    {
        var ring = top.AddComponent<SpriteWidget>(); // the edge is its ring: screens rename and move the object itself
        ring.SpriteName = "slot_select";
        ring.Type = SpriteDrawMode.Sliced;
        ring.SetDimensions(PortraitSize + 14f, PortraitSize + 14f);
        ring.Depth = 4;
        ring.Color = tint;
    }
}
