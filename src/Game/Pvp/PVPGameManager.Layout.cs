using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Battle.View;
using Game.Pvp.Scene;
using Game.UI;

namespace Game.Pvp;

public sealed partial class PVPGameManager
{
    /// <summary>The map piece every PVP fight stands on.</summary>
    public const string MapName = "map_field_02";

    /// <summary>How far from the middle the units of both sides may stand: the field the camera's limits keep in view.</summary>
    public const float MapHalfWidth = 7f;

    /// <summary>The camera's height over the units' ground: the map's ground fills the view's foot.</summary>
    public const float CameraHeight = 1.4f;

    /// <summary>
    /// "PVPScene": the object "GameManager" with its battle layers (the two camps on the player and
    /// opponent layers, shots, acting, labels and the map piece), the camera, and the fight's screen
    /// under the scene's root. The manager wakes last, with everything in place.
    /// </summary>
    public static PVPGameManager Build(World world, UIRoot root)
    {
        var obj = new SceneObject(world, "GameManager");
        obj.SetActive(false);
        var gm = obj.AddComponent<PVPGameManager>();
        var battle = Child(obj.Transform, "BattleLayer").Transform;
        gm.trf_map_layer = Child(battle, "MapLayer").Transform;
        gm.trf_player_layer = Child(battle, "PlayerLayer").Transform;
        gm.cPlayerCamp = gm.trf_player_layer.SceneObject.AddComponent<PVPCamp>();
        gm.trf_opponent_layer = Child(battle, "OpponentLayer").Transform;
        gm.cOpponentCamp = gm.trf_opponent_layer.SceneObject.AddComponent<PVPCamp>();
        gm.trf_shot_layer = Child(battle, "ShotLayer").Transform;
        gm.trf_acting_layer = Child(battle, "ActingLayer").Transform;
        gm.trf_label_layer = Child(battle, "LabelLayer").Transform;
        if (ResourceStore.Of(world).Instantiate(BattleMgrMap.MapPath(MapName), gm.trf_map_layer)?.GetComponent<Visuals.ParallaxMap>() is { } map)
        {
            (map.bMapBlock, map.fMapBlockMin, map.fMapBlockMax) = (true, -MapHalfWidth, MapHalfWidth);
        }
        var cameraObj = Child(obj.Transform, "Camera");
        gm.sceneCamera = cameraObj.AddComponent<OrthographicCamera>();
        gm.sceneCamera.Zoom = gm.cam_min_zoom;
        cameraObj.Transform.Position = new Vector3(0f, CameraHeight, 0f);
        gm.cUIManager = PVPUIManager.Build(root.Transform, obj);
        PopConnecting.Place(world, root.Transform);
        obj.SetActive(true);
        return gm;
    }

    private static SceneObject Child(Transform parent, string name) => new(parent.SceneObject.World, name, parent);
}
