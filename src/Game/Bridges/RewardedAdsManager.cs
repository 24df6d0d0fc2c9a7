using Engine.Diagnostics;
using Game.Data;
using Game.Platform;
using Game.Startup;

namespace Game.Bridges;

/// <summary>
/// Rewarded videos: shows an ad when one is ready and runs the caller's success action when the
/// player watched to the end, its failure action when the ad failed or was skipped. One show is
/// tracked: the last caller's actions hear the next result.
/// </summary>
public sealed class RewardedAdsManager : Singleton<RewardedAdsManager>
{
    public const string GlobalAndroidSetting = "ads.globalAndroid";
    public const string GlobalIosSetting = "ads.globalIos";
    public const string KorAndroidSetting = "ads.korAndroid";
    public const string KorIosSetting = "ads.korIos";
    public const string GlobalPlacement = "rewardedVideo";
    public const string KorPlacement = "rewardedVideoZone";

    /// <summary>The options of every show: its result callback.</summary>
    public readonly ShowOptions options = new();

    public Action? callback_success;
    public Action? callback_failure;

    protected override void InitData()
    {
    }

    public override void Init()
    {
        options.resultCallback = OnResultFinished;
        var service = PlatformServices.RewardedVideo;
        if (service.IsInitialized)
        {
            return;
        }

        if (service.IsSupported)
        {
            service.Initialize(GetGameId(), testMode: false);
        }
        else
        {
            Log.Debug("Platform not supported");
        }
    }

    public static string GetGameId()
    {
        bool android = PlatformServices.Runtime == E_RuntimePlatform.Android;
        string key = Global()
            ? (android ? GlobalAndroidSetting : GlobalIosSetting)
            : (android ? KorAndroidSetting : KorIosSetting);
        return ClientSettings.LoadDefault().TryGetString(key, out string? id) ? id : string.Empty;
    }

    public static string GetPlacementID() => Global() ? GlobalPlacement : KorPlacement;

    /// <summary>Never in test builds; in live builds when the service has an ad for the placement.</summary>
    public bool IsReady() => GX.gd.isLive && PlatformServices.RewardedVideo.IsReady(GetPlacementID());

    public void ShowAds(Action? success, Action? failure)
    {
        callback_success = success;
        callback_failure = failure;
        if (IsReady())
        {
            PlatformServices.RewardedVideo.Show(GetPlacementID(), options.resultCallback ?? OnResultFinished);
        }
    }

    public void OnResultFinished(E_ShowResult result)
    {
        var action = result == E_ShowResult.Finished ? callback_success : callback_failure;
        action?.Invoke();
    }

    private static bool Global() => GX.gd.platformType is PlatformType.GOOGLE_GLOBAL or PlatformType.IOS_GLOBAL;
}
