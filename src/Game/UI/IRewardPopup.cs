namespace Game.UI;

/// <summary>A popup that shows a list of obtained goods: the small reward popup or the multi-result popup.</summary>
public interface IRewardPopup
{
    /// <summary>Shows the first <paramref name="len"/> goods texts; <paramref name="action_ok"/> runs when the player confirms.</summary>
    void Open(IReadOnlyList<string> goods, int len, bool bShowUnlock, Action? action_ok);
}
