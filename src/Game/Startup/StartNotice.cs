namespace Game.Startup;

/// <summary>
/// A message the player answers before the game goes on to the title: set by the program before
/// the first scene (the local server's database could not be read), shown on the logo scene with
/// one OK button, whose press runs <see cref="Answered"/> and then lets the title load. The texts are
/// keys of the language table, in the device's language (the player has chosen none yet).
/// </summary>
public sealed record StartNotice(string TitleKey, string TextKey, string[] Args, Action Answered)
{
    /// <summary>The notice waiting in the current world's context; null for none.</summary>
    public static StartNotice? Pending
    {
        get => GameContext.Current.Get<State>().pending;
        set => GameContext.Current.Get<State>().pending = value;
    }

    private sealed class State
    {
        public StartNotice? pending;
    }
}
