/*
 * Builds the character choice from code: the background, the framed main panel with its slots and
 * buttons, the spawn burst and the popups it leads to. Build stores the created objects in the
 * fields that the opening, selection and click code reads, so it has to finish before OpenUI is
 * called. Buttons are wired by method name, and their clicks come back to the same PopInput. Two
 * static helpers make the background sprites and the burst.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.UI;

namespace Game.Startup;

public sealed partial class PopInput
{
    public const int SlotCount = 4;
    public const float SpawnEffectSeconds = 0.9f;

    /// <summary>The hidden character choice: the scene behind it, the slots, start and back, the spawn burst, and its creation, deletion and check popups.</summary>
    internal static PopInput Build(Transform parent, TitleScene title)
    {
        var popObj = UiKit.Popup(UiKit.Object(parent, nameof(PopInput)), UITemplates.PopupDepth);
        var pop = popObj.AddComponent<PopInput>();
        pop.Title = title;
        var background = UiKit.Object(popObj.Transform, "tr_BG");
        pop.tr_BG = background.Transform;
        BackgroundPiece(background.Transform, "bg_char_select", 1f);
        BackgroundPiece(background.Transform, "bg_char_select_mist", 0.6f);
        var main = UiKit.Object(popObj.Transform, "obj_MainPop");
        pop.obj_MainPop = main;
        var (frame, caption) = UiKit.Frame(main.Transform, 1100, 600);
        pop.lb_title = caption;
        // The bar is taken as the caption's parent, so this relies on how UiKit.Frame nests the
        // two; OpenAnimation grows its height from 0 to 50.
        pop.spr_title_bg = caption.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>();
        var slots = UiKit.Object(frame, "tr_slot", 0, 30);
        // List order is row order: SetAccountSlotUI puts account row i into tr_slot[i], so a fifth
        // row would get no slot.
        for (int i = 0; i < SlotCount; i++)
        {
            pop.tr_slot.Add(SlotAccountInfo.Build(slots.Transform, i));
        }

        pop.lb_btn_start = UiKit.TextButton(frame, "btn_start", "btn_yes", 120, -250, 220, pop, nameof(OnClickOk));
        pop.lb_enter_game = UiKit.Label(frame, "lb_enter_game", 120, -210, 300, 30, 18, 3);
        UiKit.TextButton(frame, "btn_server", "btn_no", -200, -250, 220, pop, nameof(OnClickChangeServerList)).Text = "<";
        pop.obj_LoadMain = UiKit.Sprite(frame, "obj_LoadMain", "icon_saw_tooth", 420, -250, 60, 60, 6, SpriteDrawMode.Simple).SceneObject;
        pop.particle_spawnEff = SpawnEffect(popObj.Transform);

        pop.cPopAddCharacter = PopAddCharacter.Build(popObj.Transform);
        pop.cPopDelCharacter = PopDelCharacter.Build(popObj.Transform);
        // Comes from a stored template, unlike the two popups above; if that template carries no
        // PopCheck, the field stays null and OpenCheck returns without showing anything.
        pop.cPopCheck = ResourceStore.Of(parent.SceneObject.World).Instantiate(PopCheck.TemplatePath, popObj.Transform)!.GetComponent<PopCheck>();
        return pop;
    }

    // A 2D sprite of the scene behind the choice; its alpha is what each opening fades back to.
    private static void BackgroundPiece(Transform parent, string sprite, float alpha)
    {
        var piece = UiKit.Object(parent, sprite).AddComponent<SpriteRenderer2D>();
        piece.Sprite = sprite;
        // Has to be set before the first opening, which records these alphas in arrBgAlpha; the
        // mist therefore fades back to 0.6 and not to 1.
        piece.Color = Color.White.WithAlpha(alpha);
    }

    /// <summary>A burst that swells and fades once where a character appears, then hides itself.</summary>
    private static SceneObject SpawnEffect(Transform parent)
    {
        var effect = UiKit.Sprite(parent, "particle_spawnEff", "fx_spawn", 0, 0, 160, 160, 20, SpriteDrawMode.Simple);
        UiKit.Burst(effect, 0.6f, 1.3f, SpawnEffectSeconds);
        return effect.SceneObject;
    }
}
