/*
 * Builds the result popup that the extraction opens after a successful reply. The crucible
 * picture, the row of piece cells and the option text are placed so that the animation in the
 * other half of the class can move the cells onto the picture and then show the text in their
 * place. Changing a position here can therefore break that movement.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Items;

public sealed partial class PopAlchemyExtractionResult
{
    /// <summary>
    /// Equals the number of places in an extraction, so each consumed piece can have a cell.
    /// </summary>
    public const int Cells = 5;

    /// <summary>The hidden result: the crucible, the row of consumed pieces above it, the option and OK.</summary>
    internal static PopAlchemyExtractionResult Build(Transform parent, int depth)
    {
        var top = UiKit.Object(parent, nameof(PopAlchemyExtractionResult));
        UiKit.Popup(top, depth);
        var pop = top.AddComponent<PopAlchemyExtractionResult>();
        // The set opening, each consumed piece flying into the crucible, the flash as the last lands.
        (pop.snd_open, pop.snd_move, pop.snd_flash) = (Visuals.GameSounds.Clip("snd_box_open"), Visuals.GameSounds.Clip("snd_swing"), Visuals.GameSounds.Clip("snd_flash"));
        var (frame, title) = UiKit.Frame(top.Transform, 640f, 620f);
        pop.lb_title = title;
        pop.spr_icon = UiKit.Sprite(frame, "spr_icon", "icon_alchemy_1", 0f, -90f, 130f, 130f, 3, SpriteDrawMode.Simple);
        pop.obj_flash = UiKit.Sprite(frame, "obj_flash", "icon_flash", 0f, -90f, 180f, 180f, 4, SpriteDrawMode.Simple).SceneObject;
        pop.obj_flash.SetActive(false);
        // The cells move in this object's space, so MoveTo's y of -210 lands at 120 - 210 = -90,
        // the height of the crucible. Moving either one means changing MoveTo.
        var slots = UiKit.Object(frame, "slots", 0f, 120f).Transform;
        for (int i = 0; i < Cells; i++)
        {
            var home = new Vector3((i - 2) * 110f, 0f, 0f);
            var cell = AlchemyIconCell.Build<AlchemyExtractionResult_slot_equip>(slots, "slot_equip" + i, home.X, home.Y, 96f, nameof(AlchemyExtractionResult_slot_equip.OnClickNone));
            pop.slot_equip.Add(cell);
            // Kept by index because the animation moves the cells and OpenUI has to put them back.
            // The x values run from -220 to 220.
            pop.slotHome.Add(home);
        }

        var result = UiKit.Object(frame, "obj_result", 0f, 100f);
        pop.obj_result = result;
        pop.lb_set_number = UiKit.Label(result.Transform, "lb_set_number", 0f, 40f, 560f, 34f, 24f, 3, UiKit.Ink);
        pop.lb_desc = UiKit.Label(result.Transform, "lb_desc", 0f, -10f, 560f, 60f, 22f, 3, UiKit.Ink);
        pop.lb_ok = UiKit.TextButton(frame, "btn_ok", "btn_yes", 0f, -250f, 200f, pop, nameof(OnClickClose));
        return pop;
    }
}
