namespace Game.Account;

// The PVP tickets as the client shows them: the held count grows by one free ticket per period
// since the period's start, up to the maximum. The server keeps the real count; this is
// recomputed on every call. Times are the server clock's epoch seconds.
public sealed partial class PersistData
{
    public const int PvpMaxFreeTicketRow = 122;
    public const int PvpTicketPeriodRow = 125;

    public int GetPvpMaxFreeTicket() => gd.GetGlobalInt(PvpMaxFreeTicketRow, 0);

    /// <summary>The tickets shown now, on the server clock.</summary>
    public int GetPvpTicket() => GetPvpTicket(GetCurrentTime());

    public int GetPvpTicket(long currentTime)
    {
        int held = pvp_ticket;
        int max = GetPvpMaxFreeTicket();
        if (held >= max)
        {
            return held;
        }

        float period = gd.GetGlobalFloat(PvpTicketPeriodRow, 0f);
        // A period that is not positive grants nothing rather than dividing by it.
        long gained = period > 0f ? (long)MathF.Floor(PvpTicketElapsed(currentTime) / period) : 0;
        long total = Math.Min(held + Math.Max(gained, 0), max);
        return (int)Math.Max(total, held);
    }

    public long GetPvpTicketRefreshTime() => GetPvpTicketRefreshTime(GetCurrentTime());

    /// <summary>Seconds until the next free ticket; 0 while a ticket is held.</summary>
    public long GetPvpTicketRefreshTime(long currentTime)
    {
        if (GetPvpTicket(currentTime) > 0)
        {
            return 0;
        }

        long period = gd.GetGlobalLong(PvpTicketPeriodRow, 0);
        return period > 0 ? period - PvpTicketElapsed(currentTime) % period : 0;
    }

    public long GetPvpSeasonRemainTime() => GetPvpSeasonRemainTime(GetCurrentTime());

    /// <summary>Seconds to the season's end; negative after it.</summary>
    public long GetPvpSeasonRemainTime(long currentTime) => pvp_season_end_time - currentTime;

    // A start in the future counts as no time passed.
    private long PvpTicketElapsed(long currentTime) => Math.Max(currentTime - pvp_ticket_time, 0);
}
