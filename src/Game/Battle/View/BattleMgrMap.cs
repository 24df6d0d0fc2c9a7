using System.Numerics;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Flow;
using Game.Data;
using Game.Visuals;

namespace Game.Battle.View;

/// <summary>
/// The battle's map manager: it places the run's map from its template under "Prefabs/Map/", applies
/// the map's view to the battle camera, binds the map's parallax to the battle, and keeps the depth
/// band in which monsters and pieces appear and the map's front sprites that a skill's dim fades out.
/// </summary>
public class BattleMgrMap : BHBattleMgrBase
{
    public const string Folder = "Prefabs/Map";
    public const string DefaultViewPath = Folder + "/DefaultMapViewSetting";
    public const string NoDefaultViewError = "DefaultMapViewSetting이 없어요!";

    /// <summary>Seconds the front sprites take to fade out for a dim and back in after it.</summary>
    public const float FrontFadeTime = 0.5f;

    public MapViewSetting? defaultMapViewSetting;

    /// <summary>The current map's front layer.</summary>
    public readonly List<SpriteRenderer2D> list_fronts = new();

    /// <summary>Each front sprite's alpha when the map was placed, same order.</summary>
    public readonly List<float> list_front_alphas = new();

    /// <summary>Near edge of the depth band in which monsters are placed and pieces land.</summary>
    public float fMapMinSpawnWidth { get; set; } = -0.3f;

    /// <summary>Far edge of that band.</summary>
    public float fMapMaxSpawnWidth { get; set; } = 0.3f;

    public bool bTest;

    /// <summary>The placed map; its object is named after the map.</summary>
    public SceneObject? curMap;

    public static string MapPath(string mapName) => Folder + "/" + mapName;

    public override void InitData()
    {
        defaultMapViewSetting = Store.LoadTemplate(DefaultViewPath)?.GetComponent<MapViewSetting>();
        if (defaultMapViewSetting is null)
        {
            Log.Error(NoDefaultViewError);
        }

        curMap = null;
        if (GX.gd.curScene == E_SceneType.GAME_PLAY)
        {
            for (int i = Transform.ChildCount - 1; i >= 0; i--)
            {
                SceneObject.Destroy(Transform.GetChild(i).SceneObject);
            }
        }
    }

    /// <summary>The map of the run's wave preset.</summary>
    public override void ResetGame() => ChangeMap(GX.gd.Hooks.Account?.CurrentRunWavePreset?.map_name);

    /// <summary>
    /// Places the named map, reusing the one standing when the name is unchanged; a name without a
    /// template leaves the old map, view and band as they were.
    /// </summary>
    public void ChangeMap(string? mapName)
    {
        if (curMap is null || !curMap.IsAlive || curMap.Name != mapName)
        {
            if (string.IsNullOrEmpty(mapName) || Store.LoadTemplate(MapPath(mapName)) is null)
            {
                return;
            }

            if (curMap is not null)
            {
                SceneObject.Destroy(curMap);
            }

            curMap = Store.Instantiate(MapPath(mapName), Transform);
            if (curMap is null)
            {
                return;
            }

            curMap.Name = mapName;
            curMap.SetActive(true);
            AddFrontObjects();
        }

        curMap.Transform.LocalPosition = Vector3.Zero;
        curMap.Transform.LocalRotation = Quaternion.Identity;
        curMap.Transform.LocalScale = Vector3.One;
        Bind(curMap);
    }

    /// <summary>Developer tools: adopts a map standing in the scene without loading it.</summary>
    public void SetTestMap(SceneObject? map)
    {
        curMap = map;
        if (map is null)
        {
            return;
        }

        map.Transform.LocalPosition = Vector3.Zero;
        map.Transform.LocalRotation = Quaternion.Identity;
        map.Transform.LocalScale = Vector3.One;
        if ((map.GetComponent<MapViewSetting>() ?? defaultMapViewSetting) is { } view)
        {
            SetMapView(view);
        }
    }

    public void TestOn() => bTest = true;

    // The view, the parallax and the spawn band of a placed map; a map without parallax is only placed.
    private void Bind(SceneObject map)
    {
        if (map.GetComponent<ParallaxMap>() is not { } parallax)
        {
            return;
        }

        if ((map.GetComponent<MapViewSetting>() ?? defaultMapViewSetting) is { } view)
        {
            SetMapView(view);
        }

        parallax.Init(gm);
        parallax.ResetMap();
        if (gm?.cMonsterSpawnMgr is not null)
        {
            fMapMinSpawnWidth = parallax.minSpawnWidth;
            fMapMaxSpawnWidth = parallax.maxSpawnWidth;
        }
    }

    /// <summary>Every sprite of the map's active objects drawn at order 0 or above, with its alpha now.</summary>
    public void AddFrontObjects()
    {
        list_fronts.Clear();
        if (curMap is not null)
        {
            foreach (var sprite in curMap.GetComponentsInChildren<SpriteRenderer2D>(includeInactive: false))
            {
                if (sprite.SortingOrder >= 0)
                {
                    list_fronts.Add(sprite);
                }
            }
        }

        UtilityMethod.GetSpriteListAlpha(list_fronts, list_front_alphas);
    }

    /// <summary>
    /// Applies a map's view to the battle camera. The camera is orthographic, so the view is matched at
    /// the fighters' plane (z = 0): the tilt goes to the camera's mount; the view is centred on the
    /// height where the tilted line of sight meets that plane (posY − |posZ| × tan(rotX)); and the
    /// field of view with the distance gives the height of the plane in view (2 × |posZ| × tan(fov / 2)
    /// units at zoom 1, whatever the screen's size).
    /// </summary>
    public void SetMapView(MapViewSetting? view)
    {
        if (gm?.cBattleMgrCamera?.GetGameCamera() is not { } camera || view is null)
        {
            return;
        }

        camera.MountTiltDegrees = view.rotX;
        camera.MountOffset = new Vector3(0f, view.CentreHeight, 0f);
        camera.FieldOfView = view.fov;
        camera.ViewHeight = view.VisibleHeight;
    }

    /// <summary>Fades the active front sprites out for a dim, or back to their recorded alphas.</summary>
    public void ActiveFront(bool show)
    {
        var active = list_fronts.FindAll(s => s.IsAlive && s.SceneObject.ActiveInHierarchy);
        if (show)
        {
            var alphas = new List<float>(active.Count);
            foreach (var sprite in active)
            {
                alphas.Add(list_front_alphas[list_fronts.IndexOf(sprite)]);
            }

            UtilityMethod.SetSpriteListFadeIn(active, FrontFadeTime, alphas, null);
        }
        else
        {
            UtilityMethod.SetSpriteListFadeOut(active, FrontFadeTime, null);
        }
    }

    /// <summary>The current map's music; none without a map or its parallax.</summary>
    public AudioClip? GetCurrMapBGM() => curMap?.GetComponent<ParallaxMap>()?.snd_bgm;

    private ResourceStore Store => ResourceStore.Of(SceneObject.World);
}
