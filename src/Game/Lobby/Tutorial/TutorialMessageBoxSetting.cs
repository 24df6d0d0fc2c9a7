namespace Game.Lobby.Tutorial;

/// <summary>
/// A step's message box: the speaker's name and the message as text keys, and where the box stands.
/// <see cref="spriteName"/> names the portrait for whoever writes the steps; the overlay shows its own.
/// </summary>
public sealed class TutorialMessageBoxSetting
{
    public string spriteName = "F_8_Goddess";
    public string name = string.Empty;
    public string text = string.Empty;
    public TutorialUIController.MsgBoxPos pos = TutorialUIController.MsgBoxPos.BOTTOM;
}
