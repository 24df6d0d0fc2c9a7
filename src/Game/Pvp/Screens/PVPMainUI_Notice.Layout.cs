using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Screens;

// The board between the season panel and the buttons: the clipped strip of pages one pitch apart,
// the dots under it, and the hidden page templates under "Origin".
public sealed partial class PVPMainUI_Notice
{
    public const float PageW = 440f, PageH = 128f, DotPitch = 20f;

    internal static PVPMainUI_Notice Build(Transform parent, float x, float y, int depth)
    {
        var obj = UiKit.Object(parent, "Notice", x, y);
        var board = obj.AddComponent<PVPMainUI_Notice>();
        var t = obj.Transform;
        var view = UiKit.Object(t, "ScrollView");
        var panel = view.AddComponent<Panel>();
        panel.Depth = depth;
        panel.Clipping = PanelClipping.SoftClip;
        panel.ClipRegion = new Vector4(0f, 0f, PagePitch, PageH + 4f);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Movement = ScrollMovement.Horizontal;
        scroll.DragEffect = DragEffect.Momentum;
        var grid = UiKit.Grid(view.Transform, "Grid", 0f, 0f, PagePitch, PageH, 0);
        grid.SceneObject.SetActive(true);
        // The dots sit in the gap between the pages and the ranking and mission buttons under them.
        UiKit.Grid(t, "Slot", 0f, -(PageH / 2f) - 8f, DotPitch, DotPitch, 0);

        var origin = UiKit.Object(t, "Origin").Transform;
        PVPSlotNotice_Rank.Build(origin, "Rank");
        PVPSlotNotice_Mission.Build(origin, "Mission");
        PVPSlotNotice_Image.Build(origin, "Image");
        var dot = UiKit.Sprite(origin, "sprSlotIndex", "load_dot", 0f, 0f, 12f, 12f, 4, SpriteDrawMode.Simple);
        dot.RaycastTarget = false;
        return board;
    }

    /// <summary>A page's root: a plate that takes presses and drags the strip.</summary>
    internal static SceneObject Page(Transform parent, string name)
    {
        var obj = UiKit.Object(parent, name);
        var touch = obj.AddComponent<Widget>();
        touch.SetDimensions(PageW, PageH);
        touch.RaycastTarget = true;
        obj.AddComponent<DragScrollView>();
        UiKit.Sprite(obj.Transform, "bg", "popup_panel", 0f, 0f, PageW, PageH, 1).RaycastTarget = false;
        return obj;
    }

    internal static Label Text(Transform parent, string name, float x, float y, float w, float size, bool left = true)
    {
        var label = UiKit.Outlined(UiKit.Label(parent, name, x, y, w, size + 10f, size, 4, Color.White));
        label.Overflow = LabelOverflow.ShrinkContent;
        if (left)
        {
            label.Alignment = HorizontalAlignment.Left;
        }

        return label;
    }
}
