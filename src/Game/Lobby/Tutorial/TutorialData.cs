namespace Game.Lobby.Tutorial;

/// <summary>
/// One step: what the overlay shows (message box, dim, spotlight), whether a touch anywhere or only
/// the spotlight's next button advances it, and the step actions called by name when it starts and
/// when it is left. A new step dims and shows nothing else.
/// </summary>
public sealed class TutorialData
{
    public bool openMsgBox;
    public TutorialMessageBoxSetting msgBoxSetting = new();
    public bool openSpotLight;
    public TutorialSpotLightSetting spotLightSetting = new();
    public bool isSkipTouchAnyWhere;
    public bool dim = true;
    public string onStartMethod = string.Empty;
    public string onNextMethod = string.Empty;
}
