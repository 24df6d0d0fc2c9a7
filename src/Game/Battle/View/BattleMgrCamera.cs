using System.Collections;
using System.Numerics;
using Engine.Cameras;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Timing;
using Engine.Tweens;
using Game.Battle.Flow;
using Game.Data;

namespace Game.Battle.View;

/// <summary>
/// The battle's camera manager: it owns the 2D game camera, follows the hero sideways (or, on a
/// blocked map, keeps both camps in view and zooms with them), plays the stage-start zoom, a skill's
/// close-up and the shake of heavy hits, and applies the HUD zoom slider's zoom and tilt.
/// </summary>
public class BattleMgrCamera : BHBattleMgrBase
{
    /// <summary>How far ahead of its target the follow camera aims.</summary>
    public const float cam_fixed_pos_x = 1.5f;

    /// <summary>The share of the way to its aim the follow camera goes each frame.</summary>
    public const float FollowFactor = 0.22f;

    /// <summary>The camera's height in the idle overlay, out of sight of the field.</summary>
    public const float SleepCameraY = -999f;

    /// <summary>The stored zoom slider value, read when the scene starts.</summary>
    public const string CamZoomKey = "camZoom";

    public const float DefaultCamZoom = 0.5f;

    /// <summary>The closest a close-up or the slider may pull back: a zoom factor never below this.</summary>
    public const float MinZoom = 0.7f;

    /// <summary>The zoom the stage start begins from, and its wait and length.</summary>
    public const float FirstZoomFrom = 3f;

    public const float StartZoomDelay = 1.5f;
    public const float StartZoomTime = 1f;

    /// <summary>Largest tilt the slider gives, in degrees.</summary>
    public const float MaxTilt = 12f;

    /// <summary>The shortest wait between two steps of a shake, and how far each step moves.</summary>
    public const float MinShakeDelay = 0.03f;

    public const float ShakeRadius = 0.1f;

    /// <summary>The scene's 2D camera; one is made on the manager's object when the scene gives none.</summary>
    public OrthographicCamera? tkCamera;

    public Transform? t_cam;

    /// <summary>What the camera follows: the hero, set by the hero camp.</summary>
    public Transform? trf_camUnit;

    /// <summary>The player's zoom as a zoom factor (1 + the slider's value); 1 in dungeons.</summary>
    public float zoomValue { get; set; } = 1f;

    public bool isShake;

    public bool isPlayingCam;

    /// <summary>Largest sideways step per frame on a blocked map.</summary>
    public float camSpeed = 0.05f;

    /// <summary>Extra zoom per unit of distance from x = 0 on a blocked map, relative to the block's reach.</summary>
    public float camZoomFactor = 0.2f;

    /// <summary>Upper limit of the blocked map's zoom.</summary>
    public float camMaxZoom = 1.4f;

    /// <summary>The blocked map adjusts the zoom every frame.</summary>
    public bool isFollowZoomCamera;

    /// <summary>The next run start plays the stage-start zoom.</summary>
    public bool isFirstZoom;

    /// <summary>
    /// The HUD's zoom slider handlers the camera calls. They default to the slider itself (set its
    /// value and hide it; re-apply its value and store it) until the battle HUD supplies its own.
    /// </summary>
    public ICamZoomHud? zoomHud;

    private float Zoom
    {
        get => tkCamera?.Zoom ?? 1f;
        set
        {
            if (tkCamera is not null)
            {
                tkCamera.Zoom = value;
            }
        }
    }

    private ICamZoomHud Hud => zoomHud ??= new SliderCamZoomHud(this);

    public override void InitData()
    {
        tkCamera ??= GetComponent<OrthographicCamera>() ?? AddComponent<OrthographicCamera>();
        t_cam = tkCamera.Transform;
        isFollowZoomCamera = false;
        isShake = false;
        zoomValue = GX.gd.IsZoneTypeDungeon() ? 1f : StoredCamZoom() + 1f;
        isFirstZoom = true;
    }

    public override void ResetGame()
    {
        if (gm is { MapBlocked: true } manager)
        {
            ZoomInCameraTweening(manager.fMapBlockMax, manager.fMapBlockMin);
        }
        else
        {
            FadeZoom();
        }

        ResetCameraPos();
    }

    public OrthographicCamera? GetGameCamera() => tkCamera;

    /// <summary>Arms the stage-start zoom for the next run.</summary>
    public void SetFirstScene() => isFirstZoom = true;

    public void SetCamTargetUnit(Transform? trf) => trf_camUnit = trf;

    public bool IsPlayingCam() => isPlayingCam;

    /// <summary>Out of sight in the idle overlay, else at height 0.</summary>
    public void ResetCameraPos()
    {
        if (t_cam is { } cam)
        {
            cam.LocalPosition = cam.LocalPosition with { Y = GX.pd.IsSleepMode() ? SleepCameraY : 0f };
        }
    }

    /// <summary>Tilt and zoom from a slider value: zoom factor value + 1, never below <see cref="MinZoom"/>.</summary>
    public void SetCameraZoomValue(float value)
    {
        SetCameraRotXValue(value);
        Zoom = MathF.Max(MinZoom, value + 1f);
    }

    public void SetCameraRotXValue(float value)
    {
        if (t_cam is { } cam)
        {
            var e = cam.LocalEulerAngles;
            cam.LocalEulerAngles = e with { X = MaxTilt * Math.Clamp(value, 0f, 1f) };
        }
    }

    public void SetCameraRotYValue(float value)
    {
        if (t_cam is { } cam)
        {
            var e = cam.LocalEulerAngles;
            cam.LocalEulerAngles = e with { Y = -15f + (30f * Math.Clamp(value, 0f, 1f)) };
        }
    }

    /// <summary>The zoom slider's value; 0 without a slider.</summary>
    public float GetOrgZoomValue() => gm?.um?.camZoomSlider?.Value ?? 0f;

    /// <summary>One follow step: a share of the way to just ahead of the target, unless the target stands left of x = 0.</summary>
    public void Update_MoveCamera()
    {
        if (t_cam is not { } cam || trf_camUnit is not { } target || isShake || gm?.isFollowCamera == false)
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
    /// <see cref="camSpeed"/> a frame, with the view kept inside the block; the zoom follows when allowed.
    /// </summary>
    public void Update_BlockMapCamera(float fMapBlockMax, float fMapBlockMin)
    {
        if (t_cam is not { } cam || gm is not { } manager || !manager.isFollowCamera
            || manager.unitCamp is not { } heroes || manager.monCamp is not { } monsters)
        {
            return;
        }

        var p = cam.Position;
        float c = BlockAim(fMapBlockMax, fMapBlockMin, heroes.GetCamTargetUnitPosX(), monsters.GetCamTargetUnitPosX(), p.X, out float h);
        cam.Position = new Vector3(c, p.Y, p.Z);
        if (isFollowZoomCamera)
        {
            float z = (MathF.Abs(c) / (fMapBlockMax - h) * camZoomFactor) + 1f;
            float zoom = Zoom + ((z - Zoom) * Time.DeltaTime);
            Zoom = zoom > camMaxZoom ? camMaxZoom : zoom;
        }
    }

    /// <summary>The zoom factor a blocked map starts a run with, from the hero's start x; moves nothing.</summary>
    public float GetStartCamProperties_BlockMap(float fMapBlockMax, float fMapBlockMin)
    {
        float heroX = gm?.fHeroStartPos ?? 0f;
        float monsterX = gm?.monCamp?.GetCamTargetUnitPosX() ?? 0f;
        float c = BlockAim(fMapBlockMax, fMapBlockMin, heroX, monsterX, t_cam?.Position.X ?? 0f, out float h);
        return MathF.Min(camMaxZoom, (MathF.Abs(c) / (fMapBlockMax - h) * camZoomFactor) + 1f);
    }

    // The blocked map's aim, limited to a step of camSpeed from x and then to the block less half the view.
    private float BlockAim(float max, float min, float heroX, float monsterX, float x, out float h)
    {
        float c = (((max + min) / 2f) + heroX + monsterX) / 2f;
        if (c < x - camSpeed)
        {
            c = x - camSpeed;
        }
        else if (c > x + camSpeed)
        {
            c = x + camSpeed;
        }

        h = tkCamera?.VisibleRect.Right ?? 0f;
        if (c > max - h)
        {
            c = max - h;
        }
        else if (c < min + h)
        {
            c = min + h;
        }

        return c;
    }

    /// <summary>The blocked map's start: the view spans the block at once, then zooms to its start zoom.</summary>
    public void ZoomInCameraTweening(float fMapBlockMax, float fMapBlockMin)
    {
        isFollowZoomCamera = false;
        if (tkCamera is { } camera && fMapBlockMax != fMapBlockMin)
        {
            var r = camera.VisibleRect;
            Zoom = MathF.Abs(r.Width) * Zoom / MathF.Abs(fMapBlockMax - fMapBlockMin);
        }

        float target = GetStartCamProperties_BlockMap(fMapBlockMax, fMapBlockMin);
        Tweening.Kill(this);
        Tweening.To(() => Zoom, v => Zoom = v, target, StartZoomTime, this).SetDelay(StartZoomDelay)
            .OnComplete(() => isFollowZoomCamera = true);
    }

    /// <summary>The stage-start zoom from 3 to the player's zoom; later runs take the slider's zoom at once.</summary>
    public void FadeZoom()
    {
        if (!isFirstZoom)
        {
            SetCameraZoomValue(GetOrgZoomValue());
            return;
        }

        float end = MathF.Max(MinZoom, zoomValue);
        Hud.InitCamZoom(zoomValue);
        Zoom = FirstZoomFrom;
        Tweening.Kill(this);
        Tweening.To(() => Zoom, v => Zoom = v, end, StartZoomTime, this).SetDelay(StartZoomDelay).OnComplete(OnCamZoomComplete);
        isFirstZoom = false;
    }

    public void OnCamZoomComplete()
    {
        if (gm?.MapBlocked == true)
        {
            Zoom = 1f;
        }
        else if (!GX.gd.IsZoneTypeDungeon() && gm?.um?.camZoomSlider is { } slider)
        {
            slider.SceneObject.SetActive(true);
        }
    }

    /// <summary>A skill's close-up: to the shot's zoom over the duration, a wait, and back to the slider's zoom.</summary>
    public void CamFocusToHero(float zoomValue, float duration, float waitTime)
    {
        if (isPlayingCam)
        {
            return;
        }

        isPlayingCam = true;
        float to = zoomValue - 1f;
        float org = GetOrgZoomValue();
        Tweening.Float(org, to, duration, SetCameraZoomValue, this).OnComplete(() =>
            Tweening.Float(to, org, duration, SetCameraZoomValue, this).SetDelay(waitTime).OnComplete(() =>
            {
                isPlayingCam = false;
                Hud.OnDragFinishCamZoomSlider();
            }));
    }

    /// <summary>A shake of <paramref name="count"/> steps, unless shakes are off, in the idle overlay, or one runs.</summary>
    public void ShakeCamera(int count, float delay)
    {
        if (!GX.gd.isShotQuake || GX.pd.IsSleepMode() || isShake)
        {
            return;
        }

        isShake = true;
        StartRoutine(Shake(count, MathF.Max(MinShakeDelay, delay)));
    }

    private IEnumerator Shake(int count, float delay)
    {
        if (t_cam is { } cam)
        {
            var p = cam.Position;
            var random = BattleRandom.Cosmetic;
            for (int i = 0; i < count; i++)
            {
                float a = random.Range(0, 360) * MathF.PI / 180f;
                cam.Position = p + new Vector3(ShakeRadius * MathF.Cos(a), ShakeRadius * MathF.Sin(a), 0f);
                yield return new WaitForSeconds(delay);
                cam.Position = p;
            }
        }

        isShake = false;
        yield return null;
    }

    private static float StoredCamZoom() => Engine.Hosting.World.CurrentOrNull?.Settings?.GetFloat(CamZoomKey, DefaultCamZoom) ?? DefaultCamZoom;

    /// <summary>The zoom slider's handlers as the HUD gives them to the camera.</summary>
    public interface ICamZoomHud
    {
        /// <summary>The stage start: the slider takes the zoom less 1 and hides until the zoom ends.</summary>
        void InitCamZoom(float zoom);

        /// <summary>A drag (or a close-up) ended: the slider's value is applied, kept as the zoom and stored.</summary>
        void OnDragFinishCamZoomSlider();
    }

    // The slider's handlers on the HUD's slider itself.
    private sealed class SliderCamZoomHud(BattleMgrCamera camera) : ICamZoomHud
    {
        public void InitCamZoom(float zoom)
        {
            if (camera.gm?.um?.camZoomSlider is { } slider)
            {
                slider.SetValue(zoom - 1f, notify: false);
                slider.SceneObject.SetActive(false);
            }
        }

        public void OnDragFinishCamZoomSlider()
        {
            float value = camera.GetOrgZoomValue();
            camera.SetCameraZoomValue(value);
            camera.zoomValue = value + 1f;
            Engine.Hosting.World.CurrentOrNull?.Settings?.SetFloat(CamZoomKey, value);
        }
    }
}
