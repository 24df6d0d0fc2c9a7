using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Platform;
using Game.UI;

namespace Game.Bridges;

/// <summary>
/// The desktop's rewarded-video dialog over the game: a countdown of real time (it runs while the
/// game is paused) that closes the dialog at its end as watched, and "Skip" that closes it before
/// as skipped. It answers once per show.
/// </summary>
public sealed partial class AdDialog : Component, IAdDialog
{
    public const string TitleText = "Advertisement";
    public const string SkipText = "Skip";

    public Label? lb_title, lb_text, lb_count;

    private Action<bool>? _answer;
    private float _left;

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>Seconds left to the end of the countdown.</summary>
    public float SecondsLeft => _left;

    public void Show(float seconds, Action<bool> finished)
    {
        // A show still open ends as skipped: the service tracks one show.
        Answer(false);
        _answer = finished;
        _left = seconds;
        UIText.Set(lb_title, TitleText);
        UIText.Set(lb_text, "Watch to the end for your reward.");
        ShowCount();
        SceneObject.SetActive(true);
    }

    public void OnClickSkip() => Answer(false);

    protected override void Update()
    {
        if (_answer is null)
        {
            return;
        }

        _left -= SceneObject.World.Clock.UnscaledDeltaTime;
        if (_left <= 0f)
        {
            Answer(true);
            return;
        }

        ShowCount();
    }

    private void ShowCount() => UIText.Set(lb_count, ((int)MathF.Ceiling(MathF.Max(_left, 0f))).ToString(CultureInfo.InvariantCulture));

    private void Answer(bool finished)
    {
        var answer = _answer;
        _answer = null;
        SceneObject.SetActive(false);
        answer?.Invoke(finished);
    }
}
