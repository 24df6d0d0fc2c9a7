namespace Game.Net;

/// <summary>The server-error popup of a scene: shows resolved texts and obeys its level when closed.</summary>
public interface IRebootPopup
{
    void SetAndOpenPopUp(string strTitle, string strContent, BHDEFINE.EWebErrorLevel eError);
}
