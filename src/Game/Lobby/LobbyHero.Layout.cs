using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Units;
using Game.Visuals;

namespace Game.Lobby;

public sealed partial class LobbyHero
{
    /// <summary>
    /// A hero figure named <paramref name="name"/> under <paramref name="parent"/>: on foot the hero's
    /// rig; riding, the vehicle puppet of the look <paramref name="riding"/> on the figure's object (the
    /// animal's sprite animation and the two rider rigs on its back), the front rider the figure's rig.
    /// </summary>
    public static LobbyHero Build(Transform parent, string name, string? riding = null)
    {
        var obj = new SceneObject(parent.SceneObject.World, name, parent);
        var hero = obj.AddComponent<LobbyHero>();
        hero.riding = riding;
        if (riding is null)
        {
            hero.rig = obj.AddComponent<SkeletonAnimation>();
            hero.widget = Figure(obj);
        }
        else
        {
            hero.vehicle = BuildVehicle(obj, riding);
            var riders = hero.vehicle.c_bone_heros!;
            for (int i = 0; i < riders.Length; i++)
            {
                if (riders[i] is { } rider)
                {
                    Figure(rider.SceneObject);
                }
            }

            hero.rig = riders[0];
            hero.widget = hero.rig?.SceneObject.GetComponent<SkeletonWidget>();
            hero.weapon = string.Empty; // the front rider is dressed in the page's weapon class at once
        }

        hero.Dress();
        hero.SortOrder = hero.SortOrder;
        return hero;
    }

    private static SkeletonWidget Figure(SceneObject obj)
    {
        var widget = obj.AddComponent<SkeletonWidget>();
        widget.SetDimensions(120f, 180f);
        widget.Pivot = WidgetPivot.Bottom;
        return widget;
    }

    /// <summary>UI units per world unit of the vehicle templates: the riders' rigs draw at the same.</summary>
    private const float UnitsPerWorld = 100f;

    // The vehicle puppet: the animal's frames drawn among the widgets, the mount points on its back.
    private static VehiclePlay BuildVehicle(SceneObject obj, string resId)
    {
        bool shown = obj.ActiveSelf;
        obj.SetActive(false);

        // Drawn at the size of the hero on foot in the lobby; the dresser's scale and the drive-in move the puppet itself.
        var drawn = new SceneObject(obj.World, "figure", obj.Transform);
        float size = MainScene.HeroPlaces[(int)E_HeroPosition.MAIN].Scale;
        drawn.Transform.LocalScale = new Vector3(size, size, 1f);
        var body = new SceneObject(obj.World, "Body", drawn.Transform);
        var face = body.AddComponent<SpriteWidget>();
        face.SpriteName = HeroLookTemplates.VehicleFrame(resId, "idle", 0);
        var frame = HeroLookTemplates.MountSize * UnitsPerWorld;
        face.SetDimensions(frame.X, frame.Y);
        face.Pivot = WidgetPivot.Bottom;
        var animator = body.AddComponent<SpriteAnimator>();
        animator.PlayAutomatically = false;
        foreach (var clip in HeroLookTemplates.VehicleSpriteClips(resId))
        {
            animator.Clips.Add(clip);
        }

        animator.DefaultClipName = "idle";
        body.AddComponent<AnimatedSprite>();
        Transform Mount(string name, Vector3 at)
        {
            var mount = new SceneObject(obj.World, name, drawn.Transform);
            mount.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f) * UnitsPerWorld;
            return mount.Transform;
        }

        var vehicle = obj.AddComponent<VehiclePlay>();
        vehicle.animator_parts = [animator];
        vehicle.tr_bone_heros = [Mount("bone_front", HeroLookTemplates.FrontAnchor), Mount("bone_back", HeroLookTemplates.BackAnchor)];
        vehicle.MakeRiders();

        // As on foot, the figure wears its costume effects as its own sparkles drawn with the widgets
        // (AttachCostumeEffect); the battle's effect pictures under the rider's bones would draw in the world.
        vehicle.effects = new CostumeEffects();
        obj.SetActive(shown);
        return vehicle;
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
