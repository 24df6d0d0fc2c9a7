using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Game.Visuals;

namespace Game.Tools;

public sealed partial class MapMarker
{
    /// <summary>The marker's height on the map, in world units.</summary>
    public const float MarkerHeight = 1.6f;

    /// <summary>The tool on an object kept across scenes, with its marker template (a post standing on the map) hidden under it.</summary>
    public static MapMarker Install(World world)
    {
        var obj = new SceneObject(world, nameof(MapMarker));
        SceneObject.DontDestroyOnLoad(obj);
        var tool = obj.AddComponent<MapMarker>();
        var template = new SceneObject(world, "marker", obj.Transform);
        var post = template.AddComponent<WorldSprite>();
        (post.Texture, post.Sprite, post.Size, post.Color) = (BackgroundManager.Atlas, BackgroundManager.MarkerSprite, new Vector2(MarkerHeight * 0.6f, MarkerHeight), Color.White);
        post.Pivot = new Vector2(0.5f, 0f);
        template.SetActive(false);
        tool.markerPrefab = template;
        return tool;
    }
}
