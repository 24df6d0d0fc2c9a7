using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;

namespace Game.Visuals;

/// <summary>
/// The lobby's world map behind the interface, seen through its own perspective camera: the fall
/// from the sky onto the saved zone's spot when the lobby opens, the two ground areas and their
/// tints, the ground slides of the zone list, and the height changes of the screens that lift the
/// camera into the sky. While the camera falls or changes height it holds the camera lock, which
/// the input gate reads.
/// </summary>
public sealed partial class BackgroundManager : Component
{
    /// <summary>The camera's start height of the opening fall, and its z.</summary>
    public const float FallStartHeight = 832.5f, CameraZ = -3.8f;

    public const float FallSeconds = 2.5f, GroundFirstMoveSeconds = 0.1f, ColorSeconds = 0.5f;

    /// <summary>Set while the camera falls in the opening or changes height; the input gate holds while it is set.</summary>
    public static bool isCamLock
    {
        get => GameContext.Current.Get<CameraLock>().held;
        set => GameContext.Current.Get<CameraLock>().held = value;
    }

    public float viewSwitchingTime = 1f;

    /// <summary>Distance of the second area along x; spots left of half of it, negated, belong to area 1.</summary>
    public float posX_Bg2 = 16.97f;

    public float defaultHorHeight = 1.13f;
    public float defaultQuarterHeight = 4f;
    public PerspectiveCamera? camBg;
    public Transform? trBackGround;
    public BackgroundSetting[] backGroundSettings = [new(), new()];
    public SceneObject? obj_topSky;
    public WorldSprite[] spr_topSkyCloud = [];

    /// <summary>The high sky's bands behind its clouds, low to high.</summary>
    public WorldSprite[] spr_topSkyBands = [];

    /// <summary>The far mountains the fall looks at over the sea, the area's own picture.</summary>
    public WorldSprite? spr_topSkyHorizon;
    public SceneObject? obj_movingCloud;
    public WorldSprite[] spr_movingClouds = [];
    public WorldSprite[] spr_seas = [];
    public CustomColor[] spr_seas_customColors = [];
    public Action? onCompleteFallGround;

    /// <summary>The guild members' aircraft crossing the sky.</summary>
    public Game.Guild.GuildMemberAircraftManager? objGuildMemberAircraftManager;

    public int currGroundIndex = -1;
    public Tween? tweenerMoveGround;
    public Tween? tweenerMoveHeight;
    public float fCamMainFieldOfView = 40f;
    public float fCamZoneFieldOfView = 65f;
    public float fCamZoneHorHeight = 1.38f;
    public Tween? tweenerSetCamBg;

    /// <summary>The area a ground spot at <paramref name="x"/> belongs to.</summary>
    public int AreaOf(float x) => x < -posX_Bg2 / 2f ? 1 : 0;

    /// <summary>The opening: the camera lock, the ground on the saved zone's spot, the high sky, and the fall to the normal height.</summary>
    public void InitializedViewMain()
    {
        isCamLock = true;
        EnsureLand();
        currGroundIndex = 0;
        var gd = GX.gd;
        if (gd.GetZoneDB(gd.save_zone_id_zone) is { } zone && zone.worldmap_pos_id is { } posId
            && gd.dicZoneWorldMapDB.TryGetValue(posId, out var spot) && trBackGround is not null)
        {
            tweenerMoveGround?.Kill();
            currGroundIndex = AreaOf(spot.posX);
            tweenerMoveGround = trBackGround.LocalMoveTo(new Vector3(spot.posX, 0f, spot.posZ), GroundFirstMoveSeconds).SetEase(Ease.OutQuad);
        }

        ChangeColor(currGroundIndex);
        foreach (var setting in backGroundSettings)
        {
            setting.obj_sky?.SetActive(false);

            // The area's own land stays: the camera comes down onto it, so the land rises into view
            // under the horizon instead of a flat sheet of the clear colour until the fall ends.
            setting.obj_object?.SetActive(setting == Current);
        }

        obj_movingCloud?.SetActive(false);
        obj_topSky?.SetActive(true);
        if (camBg is null)
        {
            OnCompletedInitalizedViewMain();
            return;
        }

        var cam = camBg.Transform;
        cam.LocalPosition = new Vector3(0f, FallStartHeight, CameraZ);
        cam.LocalMoveYTo(defaultHorHeight, FallSeconds).SetEase(Ease.OutQuart).OnComplete(OnCompletedInitalizedViewMain);
    }

    /// <summary>The fall's end: the lobby's step first, then the area's sky and objects, the clouds, and the lock off.</summary>
    public void OnCompletedInitalizedViewMain()
    {
        onCompleteFallGround?.Invoke();
        if (Current is { } setting)
        {
            setting.OpenSky();
            setting.obj_object?.SetActive(true);
        }

        obj_topSky?.SetActive(false);
        obj_movingCloud?.SetActive(true);
        isCamLock = false;
    }

    private BackgroundSetting? Current =>
        currGroundIndex >= 0 && currGroundIndex < backGroundSettings.Length ? backGroundSettings[currGroundIndex] : null;

    /// <summary>Tweens the area's clear colour and seas; sets the clouds' tints at once.</summary>
    public void ChangeColor(int index)
    {
        if (index < 0 || index >= backGroundSettings.Length)
        {
            return;
        }

        var s = backGroundSettings[index];
        if (camBg is { } cam)
        {
            Tweening.To(() => cam.ClearColor, c => cam.ClearColor = c, s.solidColor, ColorSeconds, cam);
        }

        foreach (var sea in spr_seas)
        {
            sea.ColorTo(s.seaColor, ColorSeconds);
        }

        foreach (var custom in spr_seas_customColors)
        {
            if (custom.GetMaterial() is not { } material)
            {
                continue;
            }

            int add = ConstShader.Ins.AddColor;
            Tweening.To(() => material.GetColor(add), c => material.SetColor(add, c), s.seaColor with { A = 0f }, ColorSeconds, material);
        }

        foreach (var cloud in spr_movingClouds)
        {
            cloud.Color = s.movingCloudColor;
        }

        foreach (var cloud in spr_topSkyCloud)
        {
            cloud.Color = s.topSkyCloudColor;
        }

        TintTopSky(s.solidColor);
        if (spr_topSkyHorizon is { } horizon && backGroundSettings[index].obj_sky?.Transform.Find("horizon")?.SceneObject.GetComponent<WorldSprite>() is { } own)
        {
            horizon.Sprite = own.Sprite; // the area's far mountains, seen from the high sky too
        }
    }

    /// <summary>The high sky's bands in the area's sky colour: paler toward the horizon, deeper above.</summary>
    public void TintTopSky(Color sky)
    {
        var haze = Color.Lerp(sky, Color.White, 0.22f);
        var deep = new Color(sky.R * 0.5f, sky.G * 0.5f, sky.B * 0.68f);
        for (int i = 0; i < spr_topSkyBands.Length; i++)
        {
            // The horizon sits about a third of the way up the bands; below it the far sea's haze.
            float t = Math.Clamp((i - (spr_topSkyBands.Length / 3f)) / (spr_topSkyBands.Length * 2f / 3f), 0f, 1f);
            spr_topSkyBands[i].Color = Color.Lerp(haze, deep, t);
        }
    }

    /// <summary>Shows another area: its sky faded in, its objects, its tints; nothing for the area shown.</summary>
    public void ChangeGround(int index)
    {
        if (index == currGroundIndex || index < 0 || index >= backGroundSettings.Length)
        {
            return;
        }

        foreach (var setting in backGroundSettings)
        {
            setting.obj_sky?.SetActive(false);
            setting.obj_object?.SetActive(false);
        }

        backGroundSettings[index].OpenSky();
        backGroundSettings[index].obj_object?.SetActive(true);
        ChangeColor(index);
        currGroundIndex = index;
    }

    /// <summary>The camera to a height over <see cref="viewSwitchingTime"/> under the lock; a newer call drops this one's callback.</summary>
    public void MoveHeight(float height, Action? onComplete)
    {
        tweenerMoveHeight?.Kill();
        isCamLock = true;
        if (camBg is null)
        {
            onComplete?.Invoke();
            isCamLock = false;
            return;
        }

        tweenerMoveHeight = camBg.Transform.LocalMoveYTo(height, viewSwitchingTime).OnComplete(() =>
        {
            onComplete?.Invoke();
            isCamLock = false;
        });
    }

    public void DirectMoveHeight(float height)
    {
        if (camBg is not null)
        {
            var p = camBg.Transform.LocalPosition;
            camBg.Transform.LocalPosition = p with { Y = height };
        }
    }

    /// <summary>The high sky in place of the area's, whose fade lasts <paramref name="skyFadeSeconds"/>.</summary>
    public void ShowHigh(float skyFadeSeconds = BackgroundSetting.SkyFadeSeconds)
    {
        ShowTopSky(true);
        Current?.CloseSky(skyFadeSeconds);
        ShowCloud(false);
    }

    public void ShowLow()
    {
        ShowTopSky(false);
        ShowSky(true);
        ShowCloud(true);
    }

    public void ShowTopSky(bool show) => obj_topSky?.SetActive(show);

    public void ShowSky(bool show)
    {
        if (show)
        {
            Current?.OpenSky();
        }
        else
        {
            Current?.CloseSky();
        }
    }

    public void ShowCloud(bool show) => obj_movingCloud?.SetActive(show);

    /// <summary>Slides the ground to a spot; the area switches at once, at the start of the slide.</summary>
    public void MoveGround(float x, float z, Action? onComplete, float duration)
    {
        EnsureLand();
        tweenerMoveGround?.Kill();
        if (trBackGround is not null)
        {
            tweenerMoveGround = trBackGround.LocalMoveTo(new Vector3(x, 0f, z), duration).SetEase(Ease.OutQuad).OnComplete(onComplete);
        }

        ChangeGround(AreaOf(x));
    }

    /// <summary>Back to the normal view: field of view from the zone view's to the main one, height to the default; the clouds come back at the end.</summary>
    public void SetCamBgViewMain(float duration)
    {
        tweenerSetCamBg?.Kill();
        if (camBg is not { } cam)
        {
            return;
        }

        Tweening.Float(fCamZoneFieldOfView, fCamMainFieldOfView, duration, v => cam.FieldOfView = v, cam);
        tweenerSetCamBg = cam.Transform.LocalMoveYTo(defaultHorHeight, duration).OnComplete(() => obj_movingCloud?.SetActive(true));
    }

    /// <summary>To the zone list's view: clouds off, field of view from the main one to the zone view's, height to the zone view's.</summary>
    public void SetCamBgViewZone(float duration)
    {
        tweenerSetCamBg?.Kill();
        obj_movingCloud?.SetActive(false);
        if (camBg is not { } cam)
        {
            return;
        }

        Tweening.Float(fCamMainFieldOfView, fCamZoneFieldOfView, duration, v => cam.FieldOfView = v, cam);
        tweenerSetCamBg = cam.Transform.LocalMoveYTo(fCamZoneHorHeight, duration);
    }

    public float GetCenterPosX() => currGroundIndex != 0 ? -posX_Bg2 : 0f;

    private sealed class CameraLock
    {
        public bool held;
    }
}
