using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Game.Guild;

public sealed partial class GuildMemberAircraftManager
{
    /// <summary>Where the sky's flyers live: far ahead of the lobby camera over the sea, so their whole start line lies in its view.</summary>
    public static readonly Vector3 ViewPlace = new(-5f, -1.6f, 30f);

    /// <summary>A flyer's picture: world units across, drawn behind the standing scenery.</summary>
    public static readonly Vector2 FlyerSize = new(3f, 3f);

    public const int FlyerOrder = -1;

    private string _atlas = string.Empty;

    /// <summary>The manager on the background's root, with its view of flyers.</summary>
    internal static GuildMemberAircraftManager Build(Transform root, string atlas)
    {
        var obj = new SceneObject(root.SceneObject.World, nameof(GuildMemberAircraftManager), root);
        var manager = obj.AddComponent<GuildMemberAircraftManager>();
        manager._atlas = atlas;
        var view = new SceneObject(obj.World, "trf_view", obj.Transform);
        view.Transform.LocalPosition = ViewPlace;
        manager.trf_view = view.Transform;
        return manager;
    }

    /// <summary>A flyer: its object with the body child that carries the aircraft's picture.</summary>
    public GuildMemberAircraft MakeFlyer(Transform view, string resourceId)
    {
        var obj = new SceneObject(view.SceneObject.World, resourceId, view);
        var body = new SceneObject(obj.World, "trf_body", obj.Transform);
        var sprite = body.AddComponent<WorldSprite>();
        (sprite.Texture, sprite.Sprite, sprite.Size, sprite.Pivot, sprite.Order) = (_atlas, resourceId, FlyerSize, new Vector2(0.5f, 0.5f), FlyerOrder);
        var flyer = obj.AddComponent<GuildMemberAircraft>();
        flyer.trf_body = body.Transform;
        return flyer;
    }
}
