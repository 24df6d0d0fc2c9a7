using Engine.Cameras;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Lobby.Stages;

public sealed partial class ViewAbyss
{
    /// <summary>
    /// The hidden abyss tab under <paramref name="parent"/> on a panel of its own: the background
    /// group, the zone name between its arrows, the stones held, the run counter with Max, the enter
    /// button and the input blocker of the entry zoom. <paramref name="camera"/> is the camera the zoom
    /// moves onto <paramref name="focus"/>; without one the enter reply loads the battle at once.
    /// </summary>
    internal static ViewAbyss Build(Transform parent, Camera? camera = null, Transform? focus = null, int depth = UITemplates.PopupDepth + 2)
    {
        var obj = UiKit.Object(parent, nameof(ViewAbyss));
        obj.SetActive(false);
        obj.AddComponent<Panel>().Depth = depth;
        var view = obj.AddComponent<ViewAbyss>();
        view.cam = camera;
        view.tr_toFocus = focus;
        var t = obj.Transform;

        var bg = UiKit.Object(t, "Background");
        UiKit.Sprite(bg.Transform, "bg", "popup_panel", 0f, -20f, 1200f, 560f, 0);
        view.tr_background = bg.Transform;

        // "Back to the adventure" is what it does: a button to the zone tab, not the view's title.
        view.lb_caption_rift = UiKit.TextButton(t, "BtnToAdventure", "btn_yes", -470f, 230f, 240f, view, nameof(OnClickToAdventure));
        UiKit.Button(t, "BtnLeft", "btn_arrow_left", -260f, 160f, 56f, 56f, 2, view, nameof(OnClickLeft));
        view.lb_ChapterName = UiKit.Label(t, "lb_ChapterName", 0f, 160f, 420f, 48f, 32f, 2, Color.White);
        UiKit.Button(t, "BtnRight", "btn_arrow_right", 260f, 160f, 56f, 56f, 2, view, nameof(OnClickRight));
        view.spr_stone = UiKit.Sprite(t, "spr_stone", "icon_goods_abyss_stone", -40f, 90f, 44f, 44f, 2, SpriteDrawMode.Simple);
        view.lb_JoinPoint = UiKit.Label(t, "lb_JoinPoint", 40f, 90f, 120f, 36f, 24f, 2, Color.White);

        var count = UiKit.Object(t, "Count", 0f, -40f).Transform;
        view.lb_caption_count = UiKit.Label(count, "lb_caption", 0f, 40f, 220f, 28f, 20f, 2, Color.White);
        view.btnPress_minus = StageControls.PressArrow(count, "BtnMinus", "btn_arrow_left", -80f);
        view.lb_enter_count = UiKit.Label(count, "lb_enter_count", 0f, 0f, 90f, 40f, 28f, 2, Color.White);
        view.btnPress_plus = StageControls.PressArrow(count, "BtnPlus", "btn_arrow_right", 80f);
        var max = UiKit.TextButton(count, "BtnMax", "skin_tab", 190f, 0f, 110f, view, nameof(OnClick_MaxCount));
        max.Color = Color.White;
        view.lb_caption_max = max;

        view.lb_caption_warning = UiKit.Label(t, "lb_caption_warning", 0f, -120f, 700f, 30f, 20f, 2, Color.White);
        view.lb_caption_enter = UiKit.TextButton(t, "BtnJoin", "btn_yes", 0f, -200f, 220f, view, nameof(OnClickJoin));

        var block = UiKit.Backdrop(t, "panel_block", "pop_dim", 10, mode: SpriteDrawMode.Simple);
        block.Color = Color.White.WithAlpha(0f);
        block.RaycastTarget = true;
        block.SceneObject.SetActive(false);
        view.panel_block = block.SceneObject;
        return view;
    }
}
