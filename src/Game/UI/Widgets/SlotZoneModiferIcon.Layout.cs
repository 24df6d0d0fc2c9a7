/*
 * Builds the icon's object tree and fills the component's fields, so that SetData and PlayAppear
 * have a picture, an appear effect and an emitter to drive. Both effects stay inactive until
 * PlayAppear wakes them, and SetData hides them again when the icon is emptied. Depths stack
 * upward from the one given: the picture, the effect at +1, the sparkle at +2.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.UI.Widgets;

public sealed partial class SlotZoneModiferIcon
{
    public const float IconSize = 56f;
    public const float AppearSeconds = 0.45f;

    /// <summary>An empty icon at (x, y) whose click calls <see cref="OnClick"/>; the appear effect and its sparkle start hidden.</summary>
    internal static SlotZoneModiferIcon Build(Transform parent, string name, float x, float y, int depth, float size = IconSize)
    {
        var obj = UiKit.Object(parent, name, x, y);
        var slot = obj.AddComponent<SlotZoneModiferIcon>();
        slot.spr_icon = UiKit.Sprite(obj.Transform, "spr_icon", string.Empty, 0f, 0f, size, size, depth, SpriteDrawMode.Simple);
        slot.spr_icon.RaycastTarget = true;
        UiKit.OnClick(slot.spr_icon, slot, nameof(OnClick));

        // At the default size of 56 this is 89.6 a side, so the effect reaches past the picture's
        // edges.
        var appear = UiKit.Sprite(obj.Transform, "anim", "fx_spawn", 0f, 0f, size * 1.6f, size * 1.6f, depth + 1, SpriteDrawMode.Simple);
        UiKit.Burst(appear, 0.5f, 1.2f, AppearSeconds);
        appear.SceneObject.SetActive(false);
        slot.anim = appear.SceneObject;

        var sparkle = UiKit.Object(obj.Transform, "particle");
        var area = sparkle.AddComponent<ParticleWidget>();
        area.SetDimensions(size * 3f, size * 3f);
        area.Depth = depth + 2;
        var emitter = sparkle.AddComponent<ParticleEmitter>();
        (emitter.PlayOnEnable, emitter.Looping, emitter.Rate, emitter.Duration) = (false, false, 0f, 0.1f);
        (emitter.Lifetime, emitter.Speed, emitter.StartSize, emitter.Spread, emitter.Seed) = (0.4f, 70f, 7f, 180f, 11);
        // With a rate of 0, this burst of 16 is the emitter's whole output; PlayOnEnable is off,
        // so PlayAppear must call Play after activating the object.
        emitter.Bursts.Add(new ParticleBurst(0f, 16));
        emitter.EndColor = Color.White.WithAlpha(0f);
        sparkle.SetActive(false);
        slot.particle = emitter;
        return slot;
    }
}
