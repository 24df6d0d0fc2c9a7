namespace Game.UI;

/// <summary>What a battle popup needs of the battle it pauses.</summary>
public interface IBattlePause
{
    /// <summary>The battle is already on its way back to the lobby.</summary>
    bool isGoMainCorRunning { get; }

    void SetPause(bool pause);

    void SetZeroTimeScale();

    /// <summary>Back to the account's battle speed.</summary>
    void ResetTimeScale();

    /// <summary>Time scale 1.3.</summary>
    void SetDefaultTimeScale();
}
