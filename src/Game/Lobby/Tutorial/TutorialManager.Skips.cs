using System.Reflection;
using Engine.Diagnostics;
using Game.UI;

namespace Game.Lobby.Tutorial;

// Which steps are skipped: no step may leave the player without a way on. A step about a lobby
// popup the game does not have yet is skipped, and so is a step the player cannot leave (no touch
// anywhere, no next button) that no step action has armed to move on by itself. A tutorial whose
// remaining steps are all skipped ends, and is reported done, so it does not come back at every start.
public sealed partial class TutorialManager
{
    // Set by a step action that will move the tutorial on by itself (a completion callback or a delayed call).
    private bool _advanceArmed;

    private readonly HashSet<string> _skipsLogged = new(StringComparer.Ordinal);

    /// <summary>The lobby popup a step is about, from the actions it names; null when it names none of a popup.</summary>
    public static E_PopupState? ScreenOf(TutorialData step) => ScreenOfAction(step.onStartMethod) ?? ScreenOfAction(step.onNextMethod);

    private static E_PopupState? ScreenOfAction(string? method) =>
        string.IsNullOrEmpty(method) ? null
        : typeof(TutorialManager).GetMethod(method, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)?.GetCustomAttribute<TutorialScreenAttribute>()?.Screen;

    /// <summary>The lobby is up and its popup registry holds a popup for the state.</summary>
    public static bool IsScreenInGame(E_PopupState screen) => ScreenReach.Member(Lobby, "pop") is PopupManager pop && pop.PopupOf(screen) is not null;

    /// <summary>A step the player can leave: by a touch anywhere, or on the next button of a spotlight, which shows only over a dim.</summary>
    public static bool OffersWayOn(TutorialData step) => step.isSkipTouchAnyWhere || (step.openSpotLight && step.dim);

    /// <summary>Why the step cannot be shown now, or null when it can.</summary>
    public string? SkipReason(TutorialData step)
    {
        if (ScreenOf(step) is { } screen && !IsScreenInGame(screen))
        {
            return $"the {screen} screen is not in the game yet";
        }

        return OffersWayOn(step) || _advanceArmed ? null : "nothing would lead on from it";
    }

    // Steps past the ones that cannot be shown, each logged once; the index may run past the last step.
    private void SkipUnshowableSteps(TutorialSequence sequence)
    {
        while (indexSequence < sequence.data.Length && SkipReason(sequence.data[indexSequence]) is { } reason)
        {
            if (_skipsLogged.Add(sequence.id + "#" + indexSequence))
            {
                Log.Info($"Tutorial {sequence.id} skips step {indexSequence + 1}: {reason}.");
            }

            indexSequence++;
        }
    }
}
