using Engine.Hosting;

namespace Game.Platform;

/// <summary>
/// The desktop's rewarded videos: by default our ad dialog counts down <see cref="Seconds"/> of
/// real time and finishes, or is skipped before; other modes answer at once. Answers arrive on
/// the next frame.
/// </summary>
public sealed class DesktopRewardedVideo : IRewardedVideoService
{
    public const float Seconds = 5f;

    public AdMode Mode { get; set; } = AdMode.Ask;

    /// <summary>The dialog of the ask mode; without one, a show fails.</summary>
    public IAdDialog? Dialog { get; set; }

    public List<string> Calls { get; } = new();

    public bool IsSupported => true;

    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        Calls.Add("initialize" + (testMode ? " test" : string.Empty));
        IsInitialized = true;
    }

    public bool IsReady(string placementId) => IsInitialized && Mode != AdMode.NotReady;

    public void Show(string placementId, Action<E_ShowResult> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        Calls.Add("show " + placementId);
        void Answer(E_ShowResult r) => World.Current.MainThread.Post(() => result(r));
        switch (Mode)
        {
            case AdMode.Finish: Answer(E_ShowResult.Finished); break;
            case AdMode.Skip: Answer(E_ShowResult.Skipped); break;
            case AdMode.Silent: break;
            case AdMode.Ask when Dialog is { } dialog:
                dialog.Show(Seconds, finished => Answer(finished ? E_ShowResult.Finished : E_ShowResult.Skipped));
                break;
            default: Answer(E_ShowResult.Failed); break;
        }
    }
}
