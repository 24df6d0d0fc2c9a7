using Engine.Scene;
using Game.UI;

namespace Game.Events.Vip;

public sealed partial class PopVipGiftInfo
{
    public const int Cells = 7, Columns = 2;
    private const float W = 860f, RowH = 88f, ColumnW = 410f, DescW = 300f;

    /// <summary>The hidden gift contents: a title, a reward cell for each of the seven gifts a row may hold, two to a line, and close.</summary>
    internal static PopVipGiftInfo Build(Transform parent, int depth)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopVipGiftInfo)), depth);
        var pop = top.AddComponent<PopVipGiftInfo>();
        pop.anim = top.AddComponent<PopAnimCtrl>();
        int lines = (Cells + Columns - 1) / Columns;
        float h = 110f + (lines * RowH);
        var (frame, title) = UiKit.Frame(top.Transform, W, h);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", (W / 2f) - 40f, (h / 2f) - 30f, 56f, pop, nameof(OnClick_Close));
        var grid = UiKit.Grid(frame, "trf_contents", -ColumnW / 2f, (h / 2f) - 110f, ColumnW, RowH, Columns);
        pop.trf_contents = grid.Transform;
        for (int i = 0; i < Cells; i++)
        {
            BenefitVipSlot.Build(grid.Transform, "Reward" + (i + 1), i % Columns * ColumnW, -(i / Columns) * RowH, depth + 1, DescW);
        }

        return pop;
    }
}
