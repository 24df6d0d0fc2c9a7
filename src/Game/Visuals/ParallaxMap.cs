using Engine.Audio;
using Engine.Scene;
using Game.Battle.View;
using Game.Data;

namespace Game.Visuals;

/// <summary>
/// A battle map's root: it keeps the map's layers filling the screen as the camera travels along x
/// (the sky follows the camera, the ground and middle layers are two leapfrogging tiles, the middle
/// one at a share of the camera's speed, and two cloud tiles drift left), and holds the map's limits,
/// spawn band and music.
/// </summary>
public sealed class ParallaxMap : Component
{
    public Transform? sky;
    public Transform? ground_1;
    public Transform? ground_2;
    public float ground_width = 8f;
    public Transform? cur_ground;
    public Transform? next_ground;
    public Transform? cloud_1;
    public Transform? cloud_2;
    public float cloud_width = 8f;

    /// <summary>Leftward drift of the clouds per frame.</summary>
    public float cloud_speed = 0.01f;

    public Transform? cur_cloud;
    public Transform? next_cloud;
    public Transform? middle_1;
    public Transform? middle_2;
    public float middle_width = 8f;

    /// <summary>Share of the camera's x the middle layer follows.</summary>
    public float middle_speed = 0.7f;

    public Transform? cur_middle;
    public Transform? next_middle;

    /// <summary>Offset of the middle layer, moved a tile width at each leapfrog.</summary>
    public float ax_middle;

    public Transform? t_cam;
    public IGameManager? gm;
    public bool bMapBlock;
    public float fMapBlockMax;
    public float fMapBlockMin;
    public float fHeroStartPos;
    public float maxSpawnWidth = 1.8f;
    public float minSpawnWidth = -1.1f;
    public AudioClip? snd_bgm;

    protected override void Start() => PairTiles();

    /// <summary>Hands the map's limits to the battle and takes the battle camera.</summary>
    public void Init(IGameManager? manager)
    {
        gm = manager;
        if (manager is null)
        {
            return;
        }

        manager.SetMapBlock(bMapBlock, fMapBlockMax, fMapBlockMin, fHeroStartPos);
        t_cam = (manager.GetGameCamera() ?? manager.cBattleMgrCamera?.GetGameCamera())?.Transform;
    }

    /// <summary>The camera at x 0 and every tile at its start.</summary>
    public void ResetMap()
    {
        if (t_cam is { } cam)
        {
            cam.Position = cam.Position with { X = 0f };
        }

        Place(sky, 0f);
        Place(ground_1, 0f);
        Place(middle_1, 0f);
        Place(cloud_1, 0f);
        Place(ground_2, ground_width);
        Place(middle_2, middle_width);
        Place(cloud_2, cloud_width);
        if (middle_1 is not null)
        {
            ax_middle = 0f;
        }

        PairTiles();
    }

    /// <summary>The developer's look at a map in the scene: binds it to the battle standing and puts its manager in test mode.</summary>
    public void TestView()
    {
        Init(GX.gd.GetGameManagerComponent());
        Transform.Parent?.SceneObject.GetComponent<BattleMgrMap>()?.TestOn();
    }

    private void PairTiles()
    {
        (cur_ground, next_ground) = (ground_1, ground_2);
        (cur_middle, next_middle) = (middle_1, middle_2);
        (cur_cloud, next_cloud) = (cloud_1, cloud_2);
        cloud_1?.SceneObject.SetActive(true);
        cloud_2?.SceneObject.SetActive(true);
    }

    private static void Place(Transform? t, float x)
    {
        if (t is not null)
        {
            t.LocalPosition = new(x, 0f, t.LocalPosition.Z);
        }
    }

    protected override void LateUpdate()
    {
        if (t_cam is not { } cam)
        {
            return;
        }

        float camX = cam.Position.X;
        if (sky is not null)
        {
            sky.Position = sky.Position with { X = camX };
        }

        if (cur_ground is not null && next_ground is not null)
        {
            Leapfrog(camX, ref cur_ground, ref next_ground, ground_width, out _);
        }

        if (cur_cloud is not null)
        {
            TileMoves.MoveX(cur_cloud, -cloud_speed);
            if (next_cloud is not null)
            {
                TileMoves.MoveX(next_cloud, -cloud_speed);
                if (camX - cur_cloud.Position.X > cloud_width)
                {
                    (cur_cloud, next_cloud) = (next_cloud, cur_cloud);
                    TileMoves.MoveX(next_cloud, 2f * cloud_width);
                }
            }
        }

        if (cur_middle is not null && next_middle is not null)
        {
            cur_middle.Position = cur_middle.Position with { X = ax_middle + (camX * middle_speed) };
            next_middle.Position = next_middle.Position with { X = ax_middle + middle_width + (camX * middle_speed) };
            Leapfrog(camX, ref cur_middle, ref next_middle, middle_width, out int moved);
            ax_middle += moved * middle_width;
        }
    }

    // One leapfrog at most a frame: the left tile jumps ahead when the camera is a width past it, the
    // right one behind when the camera is a width before it. moved is +1, -1 or 0.
    private static void Leapfrog(float camX, ref Transform cur, ref Transform next, float width, out int moved)
    {
        moved = 0;
        if (camX - cur.Position.X > width)
        {
            (cur, next) = (next, cur);
            TileMoves.MoveX(next, 2f * width);
            moved = 1;
        }
        else if (camX - next.Position.X < -width)
        {
            (cur, next) = (next, cur);
            TileMoves.MoveX(cur, -2f * width);
            moved = -1;
        }
    }
}
