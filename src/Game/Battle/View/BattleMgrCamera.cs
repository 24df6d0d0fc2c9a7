using System.Numerics;
using Engine.Cameras;
using Engine.Scene;
using Game.Battle.Flow;
using Game.Data;

namespace Game.Battle.View;

/// <summary>
/// The battle's camera manager in its least form: it owns the 2D game camera, follows the hero
/// sideways (or, on a blocked map, keeps both camps in view), and records the skill close-ups and
/// shakes it is asked for until the zooms and shakes are built.
/// </summary>
public class BattleMgrCamera : BHBattleMgrBase
{
    /// <summary>How far ahead of its target the follow camera aims.</summary>
    public const float cam_fixed_pos_x = 1.5f;

    /// <summary>The share of the way to its aim the follow camera goes each frame.</summary>
    public const float FollowFactor = 0.22f;

    /// <summary>The camera's height in the idle overlay, out of sight of the field.</summary>
    public const float SleepCameraY = -999f;

    /// <summary>The scene's 2D camera; one is made on the manager's object when the scene gives none.</summary>
    public OrthographicCamera? tkCamera;

    public Transform? t_cam;

    /// <summary>What the camera follows: the hero, set by the hero camp.</summary>
    public Transform? trf_camUnit;

    /// <summary>The player's zoom as a zoom factor.</summary>
    public float zoomValue { get; set; } = 1f;

    /// <summary>Largest sideways step per frame on a blocked map.</summary>
    public float camSpeed = 0.05f;

    /// <summary>The next run start plays the stage-start zoom.</summary>
    public bool isFirstZoom;

    /// <summary>The close-ups and shakes asked for, in order.</summary>
    public CallRecord record { get; private set; } = new();

    public override void InitData()
    {
        tkCamera ??= GetComponent<OrthographicCamera>() ?? AddComponent<OrthographicCamera>();
        t_cam = tkCamera.Transform;
        isFirstZoom = true;
    }

    public override void ResetGame() => ResetCameraPos();

    public OrthographicCamera? GetGameCamera() => tkCamera;

    /// <summary>Arms the stage-start zoom for the next run.</summary>
    public void SetFirstScene() => isFirstZoom = true;

    public void SetCamTargetUnit(Transform? trf) => trf_camUnit = trf;

    /// <summary>Out of sight in the idle overlay, else at height 0.</summary>
    public void ResetCameraPos()
    {
        if (t_cam is { } cam)
        {
            cam.LocalPosition = cam.LocalPosition with { Y = GX.pd.IsSleepMode() ? SleepCameraY : 0f };
        }
    }

    /// <summary>One follow step: a share of the way to just ahead of the target, unless the target stands left of x = 0.</summary>
    public void Update_MoveCamera()
    {
        if (t_cam is not { } cam || trf_camUnit is not { } target || gm?.isFollowCamera == false)
        {
            return;
        }

        float x = target.Position.X;
        if (x >= 0f)
        {
            var p = cam.Position;
            cam.Position = p with { X = p.X + ((x + cam_fixed_pos_x - p.X) * FollowFactor) };
        }
    }

    /// <summary>
    /// One blocked-map step: towards the middle of the block and the two camps' targets, at most
    /// <see cref="camSpeed"/> a frame, with the view kept inside the block.
    /// </summary>
    public void Update_BlockMapCamera(float fMapBlockMax, float fMapBlockMin)
    {
        if (t_cam is not { } cam || tkCamera is not { } camera || gm is not { } manager || !manager.isFollowCamera
            || manager.unitCamp is not { } heroes || manager.monCamp is not { } monsters)
        {
            return;
        }

        var p = cam.Position;
        float c = (((fMapBlockMax + fMapBlockMin) / 2f) + heroes.GetCamTargetUnitPosX() + monsters.GetCamTargetUnitPosX()) / 2f;
        if (c < p.X - camSpeed)
        {
            c = p.X - camSpeed;
        }
        else if (c > p.X + camSpeed)
        {
            c = p.X + camSpeed;
        }

        float h = camera.VisibleRect.Right;
        if (c > fMapBlockMax - h)
        {
            c = fMapBlockMax - h;
        }
        else if (c < fMapBlockMin + h)
        {
            c = fMapBlockMin + h;
        }

        cam.Position = new Vector3(c, p.Y, p.Z);
    }

    /// <summary>The skill close-up, recorded.</summary>
    public void CamFocusToHero(float zoomValue, float duration, float waitTime) => record.Add(nameof(CamFocusToHero), zoomValue, duration, waitTime);

    /// <summary>A shake, recorded unless shot quakes are off or the idle overlay is on.</summary>
    public void ShakeCamera(int count, float delay)
    {
        if (!GX.gd.isShotQuake || GX.pd.IsSleepMode())
        {
            return;
        }

        record.Add(nameof(ShakeCamera), count, Math.Max(0.03f, delay));
    }
}
