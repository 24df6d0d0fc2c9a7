namespace Game.Platform;

/// <summary>The rewarded-video service: started by game id, ready by placement, a show answered with its result on the main thread.</summary>
public interface IRewardedVideoService
{
    bool IsSupported { get; }

    bool IsInitialized { get; }

    void Initialize(string gameId, bool testMode);

    bool IsReady(string placementId);

    void Show(string placementId, Action<E_ShowResult> result);
}
