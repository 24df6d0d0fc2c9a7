using Engine.Scene;
using Game.UI;

namespace Game.Shop.RandomBox;

public sealed partial class PopRandomboxInfo
{
    /// <summary>Lines of the info grid: one per level row of the largest box.</summary>
    public const int LineCount = 5;

    private const float W = 800f, H = 520f;

    /// <summary>The hidden info popup: the title, the column captions, the grid of level lines and the close.</summary>
    internal static PopRandomboxInfo Build(Transform parent, int depth)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopRandomboxInfo)), depth);
        var pop = top.AddComponent<PopRandomboxInfo>();
        var (frame, title) = UiKit.Frame(top.Transform, W, H);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", (W / 2f) - 40f, (H / 2f) - 30f, 56f, pop, nameof(OnClickClose));
        pop.lb_desc = UiKit.Label(frame, "lb_desc", 0f, 170f, 700f, 30f, 20f, depth + 3, UiKit.Ink);
        pop.lb_level = UiKit.Label(frame, "lb_level", -310f, 130f, 80f, 30f, 18f, depth + 3, UiKit.Ink);
        pop.lb_info = UiKit.Label(frame, "lb_info", -130f, 130f, 270f, 30f, 18f, depth + 3, UiKit.Ink);
        pop.lb_price = UiKit.Label(frame, "lb_price", 60f, 130f, 150f, 30f, 18f, depth + 3, UiKit.Ink);
        var grid = UiKit.Grid(frame, "tr_grid", 0f, 90f, SlotRandomboxInfo.Width, SlotRandomboxInfo.Height, 1);
        pop.tr_grid = grid.Transform;
        for (int i = 0; i < LineCount; i++)
        {
            SlotRandomboxInfo.Build(grid.Transform, "SlotRandomboxInfo" + i, depth + 3).SceneObject.SetActive(false);
        }

        return pop;
    }
}
