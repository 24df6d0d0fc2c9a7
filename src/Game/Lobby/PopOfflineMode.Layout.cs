using Engine.Scene;
using Game.UI;

namespace Game.Lobby;

public sealed partial class PopOfflineMode
{
    /// <summary>Box cells the list shows at once; a shorter list fills them with blank cells.</summary>
    public const int BoxCells = 5;

    /// <summary>The hidden popup under <paramref name="parent"/>: caption, away and maximum times, the three gains, the boxes gained and the close button.</summary>
    internal static PopOfflineMode Build(Transform parent, int depth = UITemplates.PopupDepth + 10)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopOfflineMode)), depth);
        var pop = top.AddComponent<PopOfflineMode>();
        var (frame, title) = UiKit.Frame(top.Transform, 600f, 600f);
        pop.lb_language_time = title;
        pop.lb_away_time = UiKit.Label(frame, "lb_away_time", 0f, 110f, 520f, 40f, 30f, 3);
        pop.lb_max_time = UiKit.Label(frame, "lb_max_time", 0f, 65f, 520f, 30f, 20f, 3);
        UiKit.Sprite(frame, "spr_gold", "icon_goods_gold", -150f, 10f, 40f, 40f, 3, Engine.Rendering.SpriteDrawMode.Simple);
        pop.lb_gold = UiKit.Label(frame, "lb_gold", 40f, 10f, 300f, 36f, 24f, 3);
        UiKit.Sprite(frame, "spr_exp", Game.UI.Items.ItemSlotDrawing.SpriteHeroExp, -150f, -40f, 40f, 40f, 3, Engine.Rendering.SpriteDrawMode.Simple);
        pop.lb_exp = UiKit.Label(frame, "lb_exp", 40f, -40f, 300f, 36f, 24f, 3);
        UiKit.Sprite(frame, "spr_honor", "icon_goods_honorcoin", -150f, -90f, 40f, 40f, 3, Engine.Rendering.SpriteDrawMode.Simple);
        pop.lb_honor = UiKit.Label(frame, "lb_honor", 40f, -90f, 300f, 36f, 24f, 3);
        pop.grid_box = UiKit.ReuseList(frame, "sview_box", 0f, -160f, BoxCells * PopOfflineModeBoxSlot.Size, PopOfflineModeBoxSlot.Size, PopOfflineModeBoxSlot.Size, PopOfflineModeBoxSlot.Size, BoxCells,
            Engine.UI.ScrollMovement.Horizontal, depth + 1);
        UiKit.TextButton(frame, "Close", "btn_yes", 0f, -255f, 200f, pop, nameof(OnClickClose)).Text = UIText.Get(UIText.Yes);
        return pop;
    }

    // A cell of the box list: its row comes back to this popup.
    private Engine.Scene.SceneObject MakeBoxCell()
    {
        var cell = PopOfflineModeBoxSlot.Build(grid_box!.Transform, "box" + grid_box.Transform.ChildCount);
        cell.SetActionOnUpdate(OnUpdateInventorySlot);
        return cell.SceneObject;
    }
}
