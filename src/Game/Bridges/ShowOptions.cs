using Game.Platform;

namespace Game.Bridges;

/// <summary>What a rewarded video's show is given: the callback of its result.</summary>
public sealed class ShowOptions
{
    public Action<E_ShowResult>? resultCallback;
}
