namespace Game.Platform;

/// <summary>
/// How the desktop's rewarded videos answer: ask (our ad dialog with its countdown, the default),
/// finish, skip, fail, not-ready (no ad is ever ready) or silent (shown, never answers).
/// </summary>
public enum AdMode
{
    Ask = 0,
    Finish = 1,
    Skip = 2,
    Fail = 3,
    NotReady = 4,
    Silent = 5,
}
