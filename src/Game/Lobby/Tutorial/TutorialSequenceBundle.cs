namespace Game.Lobby.Tutorial;

/// <summary>The asset of one tutorial: its step sequence. Stored under "TutorialData/" of the built-in resources.</summary>
public sealed class TutorialSequenceBundle
{
    public TutorialSequence seqs = new();
}
