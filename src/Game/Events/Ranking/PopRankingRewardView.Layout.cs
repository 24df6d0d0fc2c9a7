using Engine.Scene;
using Game.UI;

namespace Game.Events.Ranking;

public sealed partial class PopRankingRewardView
{
    private const float W = 720f, H = 600f;

    /// <summary>The hidden reward table: its title, the rows the rankings prepare under its frame, and the button that closes it.</summary>
    internal static PopRankingRewardView Build(Transform parent, int depth)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopRankingRewardView)), depth);
        var view = top.AddComponent<PopRankingRewardView>();
        var (frame, title) = UiKit.Frame(top.Transform, W, H);
        view.lb_language_title = title;
        view.lb_language_ok = UiKit.TextButton(frame, "btn_ok", "btn_yes", 0f, (-H / 2f) + 50f, 200f, view, nameof(CloseUI));
        return view;
    }
}
