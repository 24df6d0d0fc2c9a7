/*
 * Builds the notice shown once an alchemy sub-slot has been opened, and returns its component with
 * the widgets assigned. OpenUI later sets the picture, the numbered texts and the sound's playing.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Items;

public sealed partial class PopAlchemyOpenSlotResult
{
    /// <summary>The hidden opening notice: the sub-slot's picture, its number, the line and OK.</summary>
    internal static PopAlchemyOpenSlotResult Build(Transform parent, int depth)
    {
        var top = UiKit.Object(parent, nameof(PopAlchemyOpenSlotResult));
        UiKit.Popup(top, depth);
        var pop = top.AddComponent<PopAlchemyOpenSlotResult>();
        pop.anim = top.AddComponent<PopAnimCtrl>();
        pop.snd_open = new Engine.Audio.AudioClip("snd_box_open", 0.5f); // the crucible opens
        var frame = UiKit.PlainFrame(top.Transform, 480f, 400f);
        pop.spr_icon = UiKit.Sprite(frame, "spr_icon", "icon_alchemy_1", 0f, 90f, 120f, 120f, 3, SpriteDrawMode.Simple);
        pop.lb_name = UiKit.Label(frame, "lb_name", 0f, -10f, 420f, 38f, 28f, 3, UiKit.Ink);
        pop.lb_desc = UiKit.Label(frame, "lb_desc", 0f, -60f, 420f, 34f, 22f, 3, UiKit.Ink);
        // Bound to OnClickClose, which closes the notice and then lets the parent screen try its
        // next VIP opening.
        pop.lb_ok = UiKit.TextButton(frame, "btn_ok", "btn_yes", 0f, -140f, 200f, pop, nameof(OnClickClose));
        return pop;
    }
}
