using Engine.Rendering;
using Engine.Scene;
using Game.Data;
using Game.UI;
using Game.UI.Items;
using Game.Visuals;

namespace Game.Events;

public sealed partial class PopGetReward
{
    /// <summary>Over the lobby's popups, so a reward shown from one stands above it.</summary>
    public const int Depth = UITemplates.PopupDepth + 40;

    /// <summary>The hidden popup: the line in the title bar, a row of eight cells over a sparkle, OK.</summary>
    internal static PopGetReward Build(Transform parent, IMainScene? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopGetReward)), Depth);
        var pop = top.AddComponent<PopGetReward>();
        pop.snd_get = GameSounds.Clip("snd_get");
        pop.main = main;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, 980f, 360f);
        pop.lb_language_desc = title;
        var sparkle = UiKit.Sprite(frame, "particleEff", "fx_spawn", 0f, 20f, 900f, 160f, 2, SpriteDrawMode.Simple);
        sparkle.Alpha = 0.35f;
        pop.particleEff = sparkle.SceneObject;
        pop.itemGrid = UiKit.Grid(frame, "itemGrid", 0f, 20f, 115f, 115f, SlotCount);
        pop.slots = new GenericItemSlot[SlotCount];
        for (int i = 0; i < SlotCount; i++)
        {
            pop.slots[i] = GenericItemSlot.Build(pop.itemGrid.Transform, "slot" + i, 0f, 0f);
            pop.slots[i].SceneObject.SetActive(false);
        }

        pop.lb_language_ok = UiKit.TextButton(frame, "btn_ok", "btn_yes", 0f, -125f, 220f, pop, nameof(OnClickOk));
        return pop;
    }
}
