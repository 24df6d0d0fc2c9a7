using Engine.Scene;
using Engine.UI;
using Engine.Rendering;
using Game.Data;
using Game.UI;
using Game.UI.Items;

namespace Game.Events;

public sealed partial class PopMultiMatResult
{
    public const int PerLine = 10;
    private const float Cell = 92f;

    /// <summary>The hidden popup: the line in the title bar, the cells ten to a line, the gold and oracle sums, OK.</summary>
    internal static PopMultiMatResult Build(Transform parent, IMainScene? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopMultiMatResult)), PopGetReward.Depth);
        var pop = top.AddComponent<PopMultiMatResult>();
        pop.main = main as IPopLobby;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, 1000f, 560f);
        pop.lb_title = title;
        pop.slotContents = UiKit.Grid(frame, "slotContents", 0f, 150f, Cell, Cell, PerLine);
        pop.lb_gold = Sum(frame, "gold", -160f);
        pop.lb_oracle = Sum(frame, "oracle", 160f);
        pop.lb_ok = UiKit.TextButton(frame, "btn_ok", "btn_yes", 0f, -230f, 220f, pop, nameof(OnClickClose));
        return pop;
    }

    // A summed goods: its icon and the sum beside it, on the line over OK.
    private static Label Sum(Transform frame, string type, float x)
    {
        var at = UiKit.Object(frame, "sum_" + type, x, -150f).Transform;
        UiKit.Sprite(at, "spr_" + type, "icon_goods_" + type, -70f, 0f, 44f, 44f, 3, SpriteDrawMode.Simple);
        return UiKit.Label(at, "lb_" + type, 40f, 0f, 150f, 36f, 26f, 3, UiKit.Ink);
    }

    // One more cell, for a grant longer than any before.
    private void AddSlot()
    {
        var slot = GenericItemSlot.Build(slotContents!.Transform, "slot" + slots.Count, 0f, 0f);
        slot.Transform.LocalScale = new System.Numerics.Vector3(0.85f);
        slot.SceneObject.SetActive(false);
        slots.Add(slot);
    }
}
