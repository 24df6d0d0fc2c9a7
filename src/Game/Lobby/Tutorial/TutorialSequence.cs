namespace Game.Lobby.Tutorial;

/// <summary>The steps of one tutorial, in order; <see cref="id"/> is the tutorial's table id.</summary>
public sealed class TutorialSequence
{
    public string id = string.Empty;
    public TutorialData[] data = [];
}
