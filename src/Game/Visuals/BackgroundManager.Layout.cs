using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;

namespace Game.Visuals;

// The lobby's world map, drawn by our own code: two ground areas on a sea, a marker on every spot
// of the world-map table, a far sky per area, moving clouds and the high sky of the fall.
public sealed partial class BackgroundManager
{
    /// <summary>How far the background camera looks down, in degrees.</summary>
    public const float CameraPitch = 12f;

    private static readonly (Color Solid, Color Sea, Color Cloud, Color TopCloud, Color Ground, Color Sky)[] s_areas =
    [
        (new(0.55f, 0.78f, 0.95f), new(0.25f, 0.55f, 0.85f), new(1f, 1f, 1f, 0.85f), new(0.95f, 0.97f, 1f), new(0.45f, 0.72f, 0.38f), new(0.86f, 0.93f, 1f, 0.9f)),
        (new(0.42f, 0.36f, 0.55f), new(0.32f, 0.26f, 0.5f), new(0.85f, 0.8f, 0.95f, 0.85f), new(0.8f, 0.75f, 0.92f), new(0.55f, 0.48f, 0.42f), new(0.75f, 0.66f, 0.86f, 0.9f)),
    ];

    /// <summary>The world map, hidden until the lobby starts it: its own object beside the interface.</summary>
    public static BackgroundManager Build(World world)
    {
        var root = new SceneObject(world, "BackgroundManager");
        root.SetActive(false);
        var bg = root.AddComponent<BackgroundManager>();

        var camObj = new SceneObject(world, "camBg", root.Transform);
        var cam = camObj.AddComponent<PerspectiveCamera>();
        cam.FieldOfView = bg.fCamMainFieldOfView;
        cam.FarClip = 2000f;
        camObj.Transform.LocalPosition = new Vector3(0f, bg.defaultHorHeight, CameraZ);
        camObj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, CameraPitch * MathF.PI / 180f);
        bg.camBg = cam;

        var sea = Flat(root.Transform, "sea", new Vector3(0f, -0.05f, 0f), new Vector2(400f, 400f), s_areas[0].Sea, -10);
        bg.spr_seas = [sea];

        var ground = new SceneObject(world, "trBackGround", root.Transform).Transform;
        bg.trBackGround = ground;
        for (int i = 0; i < 2; i++)
        {
            bg.backGroundSettings[i] = Area(ground, i, bg);
        }

        foreach (var spot in GX.gd.dicZoneWorldMapDB.Values)
        {
            var area = bg.backGroundSettings[bg.AreaOf(spot.posX)].obj_object!.Transform;
            Marker(area, spot.id, new Vector3(-spot.posX, 0f, -spot.posZ));
        }

        // The moving clouds of the normal view and the high sky the camera falls through.
        var moving = new SceneObject(world, "obj_movingCloud", root.Transform);
        bg.obj_movingCloud = moving;
        bg.spr_movingClouds =
        [
            Standing(moving.Transform, "cloud_0", new Vector3(-2.5f, 2.2f, 6f), new Vector2(2.4f, 0.7f), s_areas[0].Cloud, 5),
            Standing(moving.Transform, "cloud_1", new Vector3(2.8f, 2.6f, 9f), new Vector2(3f, 0.8f), s_areas[0].Cloud, 5),
        ];
        var top = new SceneObject(world, "obj_topSky", root.Transform);
        bg.obj_topSky = top;
        var clouds = new List<WorldSprite>();
        // Banks the camera passes on its way down, each a little ahead of it and below its height.
        for (int i = 0; i < 12; i++)
        {
            float h = 20f + (i * i * 5.5f);
            clouds.Add(Standing(top.Transform, "topCloud_" + i, new Vector3(((i % 3) - 1) * 6f, h - 6f, 14f + ((i % 4) * 4f)), new Vector2(16f, 5f), s_areas[0].TopCloud, 6));
        }

        bg.spr_topSkyCloud = clouds.ToArray();
        return bg;
    }

    private static BackgroundSetting Area(Transform ground, int index, BackgroundManager bg)
    {
        var c = s_areas[index];
        var world = ground.SceneObject.World;
        var objects = new SceneObject(world, "area_" + index, ground);
        // Area 0 lies right of the split (its spots at x >= -8.485 sit at local x <= 8.485), area 1 left of it.
        float centre = index == 0 ? -20f : 30f;
        float width = index == 0 ? 60f : 44f;
        Flat(objects.Transform, "land", new Vector3(centre, 0f, 0f), new Vector2(width, 70f), c.Ground, -5);
        var sky = new SceneObject(world, "sky_" + index, ground);
        for (int i = 0; i < 3; i++)
        {
            Standing(sky.Transform, "sky_" + i, new Vector3(centre + ((i - 1) * 25f), 4f + i, 60f), new Vector2(30f, 6f), c.Sky, 1);
        }

        return new BackgroundSetting
        {
            solidColor = c.Solid,
            seaColor = c.Sea,
            movingCloudColor = c.Cloud,
            topSkyCloudColor = c.TopCloud,
            obj_object = objects,
            obj_sky = sky,
        };
    }

    // A zone's spot: a plate on the ground and a flag standing on it.
    private static void Marker(Transform parent, string id, Vector3 at)
    {
        var spot = new SceneObject(parent.SceneObject.World, id, parent).Transform;
        spot.LocalPosition = at;
        Flat(spot, "plate", Vector3.Zero, new Vector2(1.6f, 1.6f), new Color(0.93f, 0.86f, 0.62f), -4);
        // A thin pole with its pennant at the top, to the pole's right.
        Standing(spot, "pole", Vector3.Zero, new Vector2(0.07f, 1.2f), new Color(0.36f, 0.25f, 0.16f), 0);
        Standing(spot, "flag", new Vector3(0.22f, 0.82f, 0f), new Vector2(0.4f, 0.34f), new Color(0.85f, 0.3f, 0.25f), 1).Roundness = 0.15f;
    }

    private static WorldSprite Flat(Transform parent, string name, Vector3 at, Vector2 size, Color color, int order)
    {
        var sprite = Standing(parent, name, at, size, color, order);
        sprite.Flat = true;
        return sprite;
    }

    private static WorldSprite Standing(Transform parent, string name, Vector3 at, Vector2 size, Color color, int order)
    {
        var obj = new SceneObject(parent.SceneObject.World, name, parent);
        obj.Transform.LocalPosition = at;
        var sprite = obj.AddComponent<WorldSprite>();
        (sprite.Size, sprite.Color, sprite.Order) = (size, color, order);
        return sprite;
    }
}
