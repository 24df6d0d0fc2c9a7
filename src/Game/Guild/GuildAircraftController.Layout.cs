/*
 * Builds the aircraft display, hidden at first: a parent for the figures, a purchase sparkle with
 * its sound, and an invisible touch blocker. MakeFigure adds aircraft pictures on request at the
 * depth given to Build; the sparkle lies 2 above that depth and the blocker 40 above, so it covers
 * both.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.Visuals;

namespace Game.Guild;

public sealed partial class GuildAircraftController
{
    /// <summary>Size of the large aircraft figure.</summary>
    public const float FigureSize = 300f;

    /// <summary>The hidden display: the figures' parent, the purchase sparkle and the touch blocker over the whole screen.</summary>
    internal static GuildAircraftController Build(Transform parent, int depth)
    {
        var obj = UiKit.Object(parent, "objGuildAircraftController");
        var controller = obj.AddComponent<GuildAircraftController>();
        controller.trf_position = UiKit.Object(obj.Transform, "trf_position").Transform;
        controller.figureDepth = depth;

        var sparkle = UiKit.Object(obj.Transform, "particle_buy", 280f, 0f);
        var area = sparkle.AddComponent<ParticleWidget>();
        area.SetDimensions(420f, 420f);
        area.Depth = depth + 2;
        var emitter = sparkle.AddComponent<ParticleEmitter>();
        (emitter.Looping, emitter.Rate, emitter.Lifetime, emitter.Speed, emitter.StartSize, emitter.Spread, emitter.Seed) = (false, 60f, 0.8f, 160f, 9f, 180f, 0x6A1);
        emitter.StartColor = new Color(1f, 0.9f, 0.5f);
        // Same colour as the start but with alpha 0, so the particles fade out instead of
        // vanishing at the end of their 0.8 lifetime.
        emitter.EndColor = new Color(1f, 0.9f, 0.5f, 0f);
        // Otherwise the sparkle would play each time the display is activated, not just when it is
        // asked to.
        emitter.PlayOnEnable = false;
        area.Refresh();
        controller.particle_buy = emitter;
        controller.snd_buy = GameSounds.Clip("snd_buy");

        var block = UiKit.Backdrop(obj.Transform, "obj_blockPanel", "white", depth + 40, mode: SpriteDrawMode.Simple);
        // Alpha 0 keeps the blocker unseen while RaycastTarget still lets it catch touches. It
        // starts inactive, since it would otherwise hold back input whenever the display is shown.
        block.Color = new Color(0f, 0f, 0f, 0f);
        block.RaycastTarget = true;
        controller.obj_blockPanel = block.SceneObject;
        controller.obj_blockPanel.SetActive(false);
        obj.SetActive(false);
        return controller;
    }

    /// <summary>
    /// Build replaces this default with its own depth, so figures made afterwards line up with the
    /// sparkle and the blocker.
    /// </summary>
    private int figureDepth = 2;

    /// <summary>An aircraft figure: its picture as the tinted part the fades work on.</summary>
    public SceneObject MakeFigure(Transform parent, string resourceId)
    {
        var obj = UiKit.Object(parent, resourceId);
        // The child must carry the name UnitPartName for the fades to work on it; resourceId names
        // both the figure object and the sprite it shows.
        UiKit.Sprite(obj.Transform, UnitPartName, resourceId, 0f, 0f, FigureSize, FigureSize, figureDepth, SpriteDrawMode.Simple);
        return obj;
    }
}
