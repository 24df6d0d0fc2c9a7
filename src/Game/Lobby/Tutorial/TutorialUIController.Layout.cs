using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Lobby.Tutorial;

public sealed partial class TutorialUIController
{
    public const float MsgBoxWidth = 980f, MsgBoxHeight = 190f;

    /// <summary>The arrow text's box beyond the arrow's tip.</summary>
    public const float ArrowTextWidth = 360f, ArrowTextHeight = 40f;

    /// <summary>The speaker's name over the box's dark panel; the message is white.</summary>
    private static readonly Color NameColour = new(1f, 0.84f, 0.42f);

    /// <summary>
    /// The overlay: under its back panel the dim, the touch area over the whole screen and the
    /// spotlight group (hole, arrow, arrow text, next button); the message box with its portrait in a
    /// panel of its own and its texts in the box's panel. The tutorial manager sets the panels' order
    /// above its caller's.
    /// </summary>
    [UITemplate(TutorialManager.DIR_TUTORIAL_OBJECT)]
    private static void BuildTemplate(SceneObject top)
    {
        var ctrl = top.AddComponent<TutorialUIController>();
        ctrl.panel_back = top.AddComponent<Panel>();
        ctrl.panel_back.Depth = TutorialManager.DefaultPanelOrder + 1;
        var t = top.Transform;

        ctrl.spr_dim = UiKit.Backdrop(t, "spr_dim", "white", 0, mode: SpriteDrawMode.Simple);
        ctrl.spr_dim.Color = new Color(0f, 0f, 0f, DimClosedAlpha);
        ctrl.spr_dim_below = DimEdge(t, "spr_dim_below");
        ctrl.spr_dim_left = DimEdge(t, "spr_dim_left");
        ctrl.spr_dim_right = DimEdge(t, "spr_dim_right");
        var anyWhere = UiKit.Object(t, "AnyWhere").AddComponent<Widget>();
        anyWhere.SetDimensions(UIRoot.DesignWidth, UIRoot.DesignHeight);
        anyWhere.StretchToRoot();
        anyWhere.Depth = 1;
        anyWhere.RaycastTarget = true;
        UiKit.OnClick(anyWhere, ctrl, nameof(OnClickAnyWhereButton));

        var spot = UiKit.Object(t, "obj_spotLight");
        ctrl.obj_spotLight = spot;
        ctrl.tex_spotLight = UiKit.Sprite(spot.Transform, "tex_spotLight", "slot_select", 0f, 0f, 100f, 100f, 2);
        ctrl.spr_arrow = UiKit.Sprite(spot.Transform, "spr_arrow", "tutorial_arrow", 0f, 110f, 90f, 56f, 3, SpriteDrawMode.Simple);
        ctrl.spr_arrow.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, -90f);
        ctrl.lb_arrow = UiKit.Label(spot.Transform, "lb_arrow", 0f, 180f, ArrowTextWidth, ArrowTextHeight, 24f, 4, Color.White);
        ctrl.lb_arrow.Effect = LabelEffect.Outline;
        var next = UiKit.Object(spot.Transform, "coll2d_nextBtn").AddComponent<Widget>();
        next.SetDimensions(100f, 100f);
        next.Depth = 5;
        next.RaycastTarget = true;
        UiKit.OnClick(next, ctrl, nameof(OnClickNextButton));
        ctrl.coll2d_nextBtn = next;
        spot.SetActive(false);

        var box = UiKit.Object(t, "obj_messageBox");
        ctrl.obj_messageBox = box;
        // The guide stands inside the box's left end, over its backing, clear of the texts.
        var portrait = UiKit.Object(box.Transform, "Portrait", -(MsgBoxWidth / 2f) + 15f + (PortraitWidth / 2f), 0f);
        portrait.AddComponent<Panel>().Depth = TutorialManager.DefaultPanelOrder + 3;
        ctrl.spr_portrait = portrait.AddComponent<SpriteWidget>();
        ctrl.spr_portrait.SpriteName = "hero_portrait";
        ctrl.spr_portrait.Type = SpriteDrawMode.Simple;
        ctrl.spr_portrait.SetDimensions(PortraitWidth, PortraitHeight);
        var content = UiKit.Object(box.Transform, "Box");
        ctrl.panel = content.AddComponent<Panel>();
        ctrl.panel.Depth = TutorialManager.DefaultPanelOrder + 2;
        var back = UiKit.Sprite(content.Transform, "Back", "popup_panel", 0f, 0f, MsgBoxWidth, MsgBoxHeight, 0);
        back.RaycastTarget = false;
        ctrl.box_back = back;
        ctrl.lb_name = UiKit.Label(back.Transform, "lb_name", -(MsgBoxWidth / 2f) + TextInset + 210f, (MsgBoxHeight / 2f) - 30f, 420f, 36f, 26f, 1, NameColour);
        ctrl.lb_name.Alignment = HorizontalAlignment.Left;
        ctrl.lb_text = UiKit.Label(back.Transform, "lb_text", (TextInset - 40f) / 2f, -15f, MsgBoxWidth - TextInset - 40f, MsgBoxHeight - 70f, 24f, 1, Color.White);
        ctrl.lb_text.Alignment = HorizontalAlignment.Left;
        box.SetActive(false);
        box.Transform.LocalPosition = new System.Numerics.Vector3(0f, ctrl.fMsgBoxBottomClosePosY, 0f);
        top.SetActive(false);
    }

    // A part of the dim beside or below the spotlight's hole, shown while the hole is.
    private static SpriteWidget DimEdge(Transform t, string name)
    {
        var edge = UiKit.Backdrop(t, name, "white", 0, mode: SpriteDrawMode.Simple);
        edge.Color = new Color(0f, 0f, 0f, DimClosedAlpha);
        edge.RaycastTarget = false;
        edge.SceneObject.SetActive(false);
        return edge;
    }

    // The arrow stands off the hole's edge by its own length, its text beyond it.
    private void PlaceArrow(TutorialSpotLightSetting setting)
    {
        float edge = setting.height / 2f;
        if (spr_arrow is not null)
        {
            spr_arrow.Transform.LocalPosition = new System.Numerics.Vector3(0f, edge + 8f + (setting.arrowLength / 2f), 0f);
        }

        if (lb_arrow is not null)
        {
            var p = lb_arrow.Transform.LocalPosition;
            lb_arrow.Transform.LocalPosition = p with { Y = edge + 8f + setting.arrowLength + 28f };
        }
    }
}
