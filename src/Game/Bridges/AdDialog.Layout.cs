using Engine.Scene;
using Game.UI;

namespace Game.Bridges;

public sealed partial class AdDialog
{
    /// <summary>Above the popups and the wait overlay.</summary>
    public const int Depth = UITemplates.PopupDepth + 400;

    /// <summary>The hidden dialog.</summary>
    internal static AdDialog Build(Transform parent)
    {
        var (pop, frame, title) = UiKit.Dialog<AdDialog>(parent, Depth, 560f, 340f);
        pop.lb_title = title;
        pop.lb_text = UiKit.Label(frame, "lb_text", 0f, 70f, 500f, 40f, 24f, 3);
        pop.lb_count = UiKit.Label(frame, "lb_count", 0f, 5f, 200f, 70f, 56f, 3);
        UIText.Set(UiKit.TextButton(frame, "btn_skip", "btn_no", 0f, -100f, 200f, pop, nameof(OnClickSkip)), SkipText);
        return pop;
    }

    /// <summary>
    /// The hidden dialog, handed to the desktop's rewarded videos: each scene that may show a video
    /// builds its own, since the dialog of a scene that was left is gone with it.
    /// </summary>
    internal static AdDialog BuildForVideos(Transform parent)
    {
        var dialog = Build(parent);
        if (Platform.PlatformServices.RewardedVideo is Platform.DesktopRewardedVideo videos)
        {
            videos.Dialog = dialog;
        }

        return dialog;
    }
}
