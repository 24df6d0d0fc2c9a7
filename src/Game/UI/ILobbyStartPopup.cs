namespace Game.UI;

/// <summary>A main popup with a one-time set-up at every lobby start, run by <see cref="PopupManager.Init"/>.</summary>
public interface ILobbyStartPopup
{
    void Init();
}
