using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Flow;

namespace Game.Battle.View;

/// <summary>
/// The battle's map manager in its least form: it keeps the depth band in which monsters are placed
/// and pieces land, and puts a plain backdrop named after the run's map behind the fight until the
/// map templates and their parallax exist.
/// </summary>
public class BattleMgrMap : BHBattleMgrBase
{
    public const string BackName = "back";
    public const string GroundName = "ground";

    /// <summary>Near edge of the depth band in which monsters are placed and pieces land.</summary>
    public float fMapMinSpawnWidth { get; set; } = -0.3f;

    /// <summary>Far edge of that band.</summary>
    public float fMapMaxSpawnWidth { get; set; } = 0.3f;

    /// <summary>The placed map; its object is named after the map.</summary>
    public SceneObject? curMap;

    public override void InitData() => curMap = null;

    /// <summary>The map of the run's wave preset.</summary>
    public override void ResetGame() => ChangeMap(GX.gd.Hooks.Account?.CurrentRunWavePreset?.map_name);

    /// <summary>Places the named map (the one standing stays when the name is unchanged) at the manager's origin.</summary>
    public void ChangeMap(string? mapName)
    {
        if (string.IsNullOrEmpty(mapName))
        {
            return;
        }

        if (curMap is null || !curMap.IsAlive || curMap.Name != mapName)
        {
            if (curMap is not null)
            {
                SceneObject.Destroy(curMap);
            }

            curMap = BuildBackdrop(mapName, Transform);
        }

        curMap.Transform.LocalPosition = Vector3.Zero;
        curMap.Transform.LocalRotation = Quaternion.Identity;
        curMap.Transform.LocalScale = Vector3.One;
    }

    // A far wall and the ground strip the fighters stand on, drawn behind everything else.
    private static SceneObject BuildBackdrop(string mapName, Transform parent)
    {
        var map = new SceneObject(parent.SceneObject.World, mapName, parent);
        Strip(map, BackName, new Vector3(0f, 3f, 5f), new Vector2(80f, 10f), new Color(0.32f, 0.42f, 0.52f), -200);
        Strip(map, GroundName, new Vector3(0f, -1f, 1f), new Vector2(80f, 2f), new Color(0.36f, 0.3f, 0.22f), -150);
        return map;
    }

    private static void Strip(SceneObject map, string name, Vector3 at, Vector2 size, Color color, int order)
    {
        var obj = new SceneObject(map.World, name, map.Transform);
        obj.Transform.LocalPosition = at;
        var sprite = obj.AddComponent<SpriteRenderer2D>();
        sprite.Texture = map.Name;
        sprite.Sprite = "map_" + name;
        sprite.Size = size;
        sprite.Color = color;
        sprite.SortingOrder = order;
    }
}
