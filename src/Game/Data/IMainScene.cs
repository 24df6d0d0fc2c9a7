namespace Game.Data;

/// <summary>The lobby's scene component, as the game data's scene lookups find it.</summary>
public interface IMainScene
{
    /// <summary>The lobby's reward popup is open; the unlock popup waits behind it.</summary>
    bool IsPopGetRewardOpen => false;

    /// <summary>The lobby's attendance popup is open; the unlock popup waits behind it.</summary>
    bool IsPopAttendanceOpen => false;

    /// <summary>The lobby's unlock popup, or null when the lobby has none.</summary>
    IPopUnlock? cPopUnlock => null;

    /// <summary>Shows the next popup of the lobby's automatic queue; nothing until the lobby has one.</summary>
    void ShowStuffs()
    {
    }
}
