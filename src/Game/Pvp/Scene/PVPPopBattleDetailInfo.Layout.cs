using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Scene;

public sealed partial class PVPPopBattleDetailInfo
{
    /// <summary>The hidden list over its owner at <paramref name="depth"/>: the title, the rows of four lines' height with their template, and close.</summary>
    internal static PVPPopBattleDetailInfo Build(Transform parent, int depth)
    {
        var (top, _) = PvpPopupLayout.Dialog(parent, "PVPPopBattleDetailInfo", 940f, 560f, depth);
        var pop = top.AddComponent<PVPPopBattleDetailInfo>();
        var t = top.Transform;
        UiKit.Label(UiKit.Object(t, "Title", 0f, 240f).Transform, "lb_title", 0f, 0f, 600f, 44f, 30f, 3);
        UiKit.IconButton(t, "BtnClose", "btn_close", 430f, 240f, 52f, pop, nameof(OnClick_Close));
        const float W = PVPSlot_BattleDetailInfo.Width, H = PVPSlot_BattleDetailInfo.Height;
        var grid = UiKit.ReuseList(t, "Detail", 0f, -30f, W, ShownRows * H, (int)W, (int)H, 1, ScrollMovement.Vertical, depth + 1);
        PVPSlot_BattleDetailInfo.Build(grid.Transform, "SlotDetailInfo", 2).SceneObject.SetActive(false);
        return pop;
    }
}
