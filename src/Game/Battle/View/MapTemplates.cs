using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Visuals;

namespace Game.Battle.View;

/// <summary>
/// The battle maps under "Prefabs/Map/" and the default view: for each map a sky that follows the
/// camera, two middle tiles, two ground tiles, two cloud tiles and a front fringe, drawn by the art
/// step as "{map}_sky", "{map}_middle" and so on, with the map's music "Sounds/bgm_{map}"; and the
/// pooled blood splat, cached with the debuff looks.
/// </summary>
public static class MapTemplates
{
    /// <summary>Width of one tile of every layer: wider than the view at its widest zoom, so two tiles always cover it.</summary>
    public const float TileWidth = 20f;

    public const int SkyOrder = -300;
    public const int CloudOrder = -280;
    public const int MiddleOrder = -250;
    public const int GroundOrder = -200;

    /// <summary>Above the units, below their bars: the front layer a skill's dim fades out.</summary>
    public const int FrontOrder = 6;

    /// <summary>A map: whether it has middle tiles and clouds.</summary>
    public sealed record MapLook(string Name, bool Middle, bool Clouds, bool Lightning = false);

    /// <summary>The glow of a light flash over the sky, and its size.</summary>
    public static readonly Color LightningColor = new(0.86f, 0.8f, 1f, 0.6f);

    /// <summary>Every map the sample zones' wave presets name; the caves have no clouds.</summary>
    public static readonly IReadOnlyList<MapLook> Maps =
    [
        new("map_field_01", true, true),
        new("map_field_02", true, true),
        new("map_dungeon_01", true, false),
        new("map_dungeon_02", true, false),
        new("map_abyss_01", true, true, Lightning: true),
    ];

    public static void Register(World world)
    {
        var store = ResourceStore.Of(world);
        store.RegisterTemplate(BattleMgrMap.DefaultViewPath, root => root.AddComponent<MapViewSetting>());
        store.RegisterTemplate(Flow.Status.DebuffTemplates.Folder + "/" + Blood.PoolName, Blood.Build); // the cached kind's folder
        foreach (var look in Maps)
        {
            store.RegisterTemplate(BattleMgrMap.MapPath(look.Name), root => Build(root, look));
        }
    }

    /// <summary>A map's root with its parallax and layers.</summary>
    public static ParallaxMap Build(SceneObject root, MapLook look)
    {
        var map = root.AddComponent<ParallaxMap>();
        (map.ground_width, map.middle_width, map.cloud_width) = (TileWidth, TileWidth, TileWidth);
        map.snd_bgm = ResourceStore.Of(root.World).Load<AudioClip>("Sounds/bgm_" + look.Name);
        map.sky = Layer(root, "sky", look.Name + "_sky", new Vector3(0f, 3.5f, 6f), new Vector2(24f, 12f), SkyOrder);
        if (look.Clouds)
        {
            map.cloud_1 = Layer(root, "cloud_1", look.Name + "_cloud", new Vector3(0f, 4.2f, 5f), new Vector2(TileWidth, 1.875f), CloudOrder);
            map.cloud_2 = Layer(root, "cloud_2", look.Name + "_cloud", new Vector3(TileWidth, 4.2f, 5f), new Vector2(TileWidth, 1.875f), CloudOrder);
        }

        if (look.Middle)
        {
            map.middle_1 = Layer(root, "middle_1", look.Name + "_middle", new Vector3(0f, 1.4f, 4f), new Vector2(TileWidth, 3.125f), MiddleOrder);
            map.middle_2 = Layer(root, "middle_2", look.Name + "_middle", new Vector3(TileWidth, 1.4f, 4f), new Vector2(TileWidth, 3.125f), MiddleOrder);
        }

        map.ground_1 = Layer(root, "ground_1", look.Name + "_ground", new Vector3(0f, -1.25f, 1f), new Vector2(TileWidth, 2.5f), GroundOrder);
        map.ground_2 = Layer(root, "ground_2", look.Name + "_ground", new Vector3(TileWidth, -1.25f, 1f), new Vector2(TileWidth, 2.5f), GroundOrder);
        Layer(map.ground_1.SceneObject, "front", look.Name + "_front", new Vector3(0f, -0.55f, -3f), new Vector2(TileWidth, 0.94f), FrontOrder);
        Layer(map.ground_2.SceneObject, "front", look.Name + "_front", new Vector3(0f, -0.55f, -3f), new Vector2(TileWidth, 0.94f), FrontOrder);
        if (look.Lightning)
        {
            Lightning(root);
        }

        return map;
    }

    // Three flashes over the sky, left, middle and right of the view; their node is kept on the camera's x.
    private static void Lightning(SceneObject root)
    {
        var node = new SceneObject(root.World, "lighting", root.Transform);
        node.Transform.LocalPosition = new Vector3(0f, 0f, 5.5f);
        var lighting = node.AddComponent<MapEffectLighting>();
        float[] xs = [-5f, 0.5f, 5.5f];
        lighting.anm_lightingList = new SpriteAnimator?[xs.Length];
        for (int i = 0; i < xs.Length; i++)
        {
            var flash = new SceneObject(root.World, "flash_" + i, node.Transform);
            flash.Transform.LocalPosition = new Vector3(xs[i], 4.6f - (0.4f * i), 0f);
            var s = flash.AddComponent<SpriteRenderer2D>();
            s.Texture = "Battle";
            s.Sprite = "fx_spawn";
            s.Size = new Vector2(7f, 4.5f);
            s.Color = LightningColor;
            s.SortingOrder = CloudOrder + 1;
            var anim = flash.AddComponent<SpriteAnimator>();
            anim.Target = s;
            anim.PlayAutomatically = false;
            anim.Clips.Add(new SpriteClip("flash", ["fx_spawn", "fx_spawn", "fx_spawn"], 12f));
            lighting.anm_lightingList[i] = anim;
        }
    }

    // A layer node at (x, 0, z), which the parallax moves and resets, holding its picture at height y.
    private static Transform Layer(SceneObject parent, string name, string sprite, Vector3 at, Vector2 size, int order)
    {
        var node = new SceneObject(parent.World, name, parent.Transform);
        node.Transform.LocalPosition = at with { Y = 0f };
        var obj = new SceneObject(parent.World, "picture", node.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, at.Y, 0f);
        var s = obj.AddComponent<SpriteRenderer2D>();
        s.Texture = "Battle";
        s.Sprite = sprite;
        s.Size = size;
        s.SortingOrder = order;
        return node.Transform;
    }
}
