namespace Game.Battle.Flow;

/// <summary>
/// What differs between the four kinds of run (zone, dungeon, ranking dungeon, abyss): which requests
/// enter, clear, lose and leave, how often boss and elite waves come, when the limit timer runs and
/// what the result screen offers by default. The battle holds the one of the current zone type.
/// </summary>
public interface IGameStat
{
    /// <summary>Reports the cleared run.</summary>
    void SendClear();

    /// <summary>Opens the result screen after a clear.</summary>
    void OpenClearResult();

    /// <summary>Reports the lost run.</summary>
    void SendDefeat();

    /// <summary>Opens the result screen after a defeat.</summary>
    void OpenDefeatResult();

    /// <summary>Enters the account's current zone: a new run in the same scene.</summary>
    void EnterZone();

    bool IsNextWaveBoss();

    bool IsNextWaveElite();

    /// <summary>Closes the run on the server before the return to the lobby.</summary>
    void GoMainSendClear();

    /// <summary>Switches the limit timer for the wave being made.</summary>
    void MakeWaveSetLimitTime();
}
