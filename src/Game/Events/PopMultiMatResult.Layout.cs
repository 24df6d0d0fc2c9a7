using Engine.Scene;
using Game.Data;
using Game.UI;
using Game.UI.Items;

namespace Game.Events;

public sealed partial class PopMultiMatResult
{
    public const int PerLine = 10;
    private const float Cell = 92f;

    /// <summary>The hidden popup: the line in the title bar, the cells ten to a line, OK.</summary>
    internal static PopMultiMatResult Build(Transform parent, IMainScene? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopMultiMatResult)), PopGetReward.Depth);
        var pop = top.AddComponent<PopMultiMatResult>();
        pop.main = main as IPopLobby;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, 1000f, 560f);
        pop.lb_title = title;
        pop.slotContents = UiKit.Grid(frame, "slotContents", 0f, 150f, Cell, Cell, PerLine);
        pop.lb_ok = UiKit.TextButton(frame, "btn_ok", "btn_yes", 0f, -230f, 220f, pop, nameof(OnClickClose));
        return pop;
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
