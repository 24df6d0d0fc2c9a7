using System.Globalization;
using System.Text;

namespace Game.Account;

// Timers the client holds and sends back with the zone-clear and option requests: the mystery-box
// buff timers and the potion timers, whose entry 0 counts the goblin-hunter uses left. The strings
// come from the server; a piece that does not read is skipped and the other pieces still apply.
public sealed partial class PersistData
{
    public const int BuffTimers = 17;
    public const int PotionTimers = 3;

    /// <summary>Buff timers by index; index 0 is never used.</summary>
    public int[] mysterybox_bufftime = new int[BuffTimers];

    /// <summary>Potion timers; entry 0 is the number of goblin-hunter uses left.</summary>
    public float[] potionTime = new float[PotionTimers];

    /// <summary>Entries 1 to 16 as "index=value/", always ending with "/".</summary>
    public string GetBuffTimeServer()
    {
        var text = new StringBuilder();
        for (int i = 1; i < BuffTimers; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"{i}={mysterybox_bufftime[i]}/");
        }

        return text.ToString();
    }

    /// <summary>Sets the entries the "index=value/" pieces name; entries not named keep their values.</summary>
    public void LoadBuffTimeServer(string? server_buff_time)
    {
        // A last entry without its closing "/" is still a whole entry, so it is read like the others.
        foreach (string piece in AccountText.Pieces(server_buff_time, '/'))
        {
            string[] parts = piece.Split('=');
            if (parts.Length == 2 &&
                AccountText.TryInt(parts[0], out int index) &&
                AccountText.TryInt(parts[1], out int value) &&
                index >= 0 && index < BuffTimers)
            {
                mysterybox_bufftime[index] = value;
            }
        }
    }

    /// <summary>The three potion timers as whole numbers joined by "/".</summary>
    public string GetPotionTime() =>
        string.Join('/', potionTime.Select(static t => AccountText.Decimal((long)t)));

    /// <summary>The empty string zeroes every timer; otherwise piece i sets timer i, and a timer without a readable piece keeps its value.</summary>
    public void LoadPotionTime(string? strTime)
    {
        if (strTime is null)
        {
            return;
        }

        if (strTime.Length == 0)
        {
            Array.Clear(potionTime);
            return;
        }

        string[] pieces = strTime.Split('/');
        for (int i = 0; i < PotionTimers && i < pieces.Length; i++)
        {
            if (AccountText.TryInt(pieces[i], out int value))
            {
                potionTime[i] = value;
            }
        }
    }

    /// <summary>Loads both timer strings; the amplifier time is not kept.</summary>
    public void SetBuffTime(string? buffTime, float ampliTime, string? potionTime)
    {
        LoadBuffTimeServer(buffTime);
        LoadPotionTime(potionTime);
    }

    /// <summary>Goblin-hunter uses left: the whole part of potion timer 0.</summary>
    public long GetCount_goblin_hunter_total() => (long)potionTime[0];

    public void Submit_goblin_hunter() => potionTime[0] -= 1f;

    /// <summary>The goblin hunter catches gold goblins while its monthly product runs or uses remain.</summary>
    public bool IsGoblinHunterOn(long currentTime) =>
        GetRemainSeconds_goblin_hunter_month(currentTime) >= 1 || GetCount_goblin_hunter_total() > 0;

    /// <summary>Whether the beginner-gift button shows its red dot: the gift event still runs and some gift is not yet received.</summary>
    public bool IsBeginnerBenefitNotiOn(long currentTime)
    {
        if (gift_event_end_datetime < currentTime || string.IsNullOrEmpty(gift_event_string))
        {
            return false;
        }

        foreach (string piece in AccountText.Pieces(gift_event_string, '/'))
        {
            string[] parts = AccountText.Pieces(piece, '=');
            if (parts.Length != 2)
            {
                return false;
            }

            // A state that is not a number says nothing about the gift; the scan goes on.
            if (AccountText.TryInt(parts[1], out int state) && state != 1)
            {
                return true;
            }
        }

        return false;
    }
}
