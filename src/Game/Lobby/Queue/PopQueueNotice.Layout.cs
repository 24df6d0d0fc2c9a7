/*
 * Builds the scene objects behind a queue notice and fills the fields that Show and OnClosed rely
 * on later.
 */
using Engine.Scene;
using Game.UI;

namespace Game.Lobby;

public abstract partial class PopQueueNotice
{
    /// <summary>The hidden popup under <paramref name="parent"/>: its name, one line and a close button.</summary>
    internal static T Build<T>(Transform parent, MainScene? main, int depth = UITemplates.PopupDepth + 10)
        where T : PopQueueNotice, new()
    {
        var top = UiKit.Popup(UiKit.Object(parent, typeof(T).Name), depth);
        var pop = top.AddComponent<T>();
        // OnClosed reaches the queue through this reference; with null the popup still closes, but
        // ShowStuffs is not called and the queue stops here.
        pop.main = main;
        var (frame, title) = UiKit.Frame(top.Transform, 560f, 300f);
        pop.lb_name = title;
        pop.lb_desc = UiKit.Label(frame, "lb_desc", 0f, 20f, 500f, 120f, 22f, 3);
        UiKit.TextButton(frame, "Close", "btn_yes", 0f, -95f, 200f, pop, nameof(OnClickClose)).Text = UIText.Get(UIText.Yes);
        return pop;
    }
}
