/*
 * Builds the nation popup in code: a frame, eight clickable flag slots and an OK button.
 * PopNation.RefreshUI later finds the slots as the children of trf_contents, in the order they are
 * created here.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Companions;

public sealed partial class PopNation
{
    /// <summary>The flags the popup has room for.</summary>
    public const int SlotCount = 8;

    internal static PopNation Build(Transform parent, PopHeroInfo owner, int depth)
    {
        var top = UiKit.Object(parent, nameof(PopNation));
        UiKit.Popup(top, depth);
        var pop = top.AddComponent<PopNation>();
        pop.cHeroInfo = owner;
        var (frame, title) = UiKit.Frame(top.Transform, 620f, 380f);
        pop.lb_title = title;
        var contents = UiKit.Object(frame, "trf_contents", -210f, 60f).Transform;
        pop.trf_contents = contents;
        for (int i = 0; i < SlotCount; i++)
        {
            // Four slots to a row: slot 5 lands in column 1 of the second row, at x 140 and y
            // -100. The "kr" sprite is only a start until SetData assigns a nation.
            var icon = UiKit.Sprite(contents, "slot_" + i, "kr", (i % 4) * 140f, -(i / 4) * 100f, 110f, 74f, 3, SpriteDrawMode.Simple);
            icon.RaycastTarget = true;
            var slot = icon.SceneObject.AddComponent<NationSlot>();
            slot.cPopNation = pop;
            slot.spr_icon = icon;
            UiKit.OnClick(icon, slot, nameof(NationSlot.OnClick));
        }

        pop.lb_ok = UiKit.TextButton(frame, "btn_ok", "btn_yes", 0f, -140f, 200f, pop, nameof(OnClickOk));
        return pop;
    }
}
