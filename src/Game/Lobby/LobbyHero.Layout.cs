using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;

namespace Game.Lobby;

public sealed partial class LobbyHero
{
    /// <summary>
    /// A hero figure named <paramref name="name"/> under <paramref name="parent"/>; its rig is drawn
    /// <paramref name="drawOffset"/> from the figure's own place (a vehicle's place is its template's
    /// origin, left of where it is drawn).
    /// </summary>
    public static LobbyHero Build(Transform parent, string name, string? riding = null, Vector2 drawOffset = default)
    {
        var obj = new SceneObject(parent.SceneObject.World, name, parent);
        var hero = obj.AddComponent<LobbyHero>();
        hero.riding = riding;
        var drawn = obj;
        if (drawOffset != Vector2.Zero)
        {
            drawn = new SceneObject(obj.World, "figure", obj.Transform);
            drawn.Transform.LocalPosition = new Vector3(drawOffset, 0f);
        }

        hero.rig = drawn.AddComponent<SkeletonAnimation>();
        hero.widget = drawn.AddComponent<SkeletonWidget>();
        hero.widget.SetDimensions(120f, 180f);
        hero.widget.Pivot = WidgetPivot.Bottom;
        if (riding is not null)
        {
            // The mount's picture behind the rider, the rider seated in it.
            hero.mount = new SceneObject(obj.World, "mount", drawn.Transform).AddComponent<SpriteWidget>();
            hero.mount.SpriteName = Game.Items.Vehicles.PopVehicleInfo.PreviewSprite(riding);
            hero.mount.SetDimensions(230f, 170f);
            hero.mount.Transform.LocalPosition = new Vector3(0f, 60f, 0f);
            hero.mount.Depth = hero.widget.Depth - 1;
        }

        hero.Dress();
        return hero;
    }

    // A soft looping sparkle drawn in the interface pass with the figure.
    private SceneObject BuildEffect(string effectId, Vector2 at, int seed)
    {
        var obj = new SceneObject(SceneObject.World, effectId, (widget?.Transform ?? Transform));
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var area = obj.AddComponent<ParticleWidget>();
        area.SetDimensions(90f, 90f);
        area.Depth = SortOrder + 1;
        var emitter = obj.AddComponent<ParticleEmitter>();
        (emitter.Looping, emitter.Rate, emitter.Lifetime, emitter.Speed, emitter.StartSize, emitter.Spread, emitter.Seed) = (true, 14f, 0.7f, 24f, 6f, 180f, 31 + seed);
        emitter.StartColor = EffectColor;
        emitter.EndColor = EffectColor.WithAlpha(0f);
        area.Refresh();
        return obj;
    }
}
