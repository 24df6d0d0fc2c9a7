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

    /// <summary>The lobby's music source; null until the lobby has one.</summary>
    Engine.Audio.AudioSource? audioSource => null;

    /// <summary>Plays the music source's clip at the music volume; nothing at volume 0 or without a source.</summary>
    void PlayBGM()
    {
        if (audioSource is { } source && GX.pd.bgmVolume > 0f)
        {
            source.Volume = GX.pd.bgmVolume;
            source.Loop = true;
            source.Play();
        }
    }

    /// <summary>The lobby's heads-up frame, which popups slide away and back; null until the lobby has one.</summary>
    Game.Visuals.InterfaceAnim? interfaceAnim => null;

    /// <summary>Takes the vehicle hero out of the lobby; nothing until the lobby shows one.</summary>
    void RemoveVehicleHero()
    {
    }

    /// <summary>The lobby's ticker; null until the lobby has one.</summary>
    ILineMsg? Ticker => null;

    /// <summary>Shows the network-wait overlay in its purchase (reload) form; nothing until the lobby has one.</summary>
    void ShowPurchaseWait()
    {
    }

    /// <summary>Hides the network-wait overlay and cancels its time-out; nothing until the lobby has one.</summary>
    void HideWait()
    {
    }
}
