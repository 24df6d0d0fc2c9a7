namespace Game.Account;

// The server's text form of rolled options: entries of "code=value" (unique options
// "code=value=id"), each followed by "/". Entries fill the slots in order. An entry with the wrong
// number of parts or a part that is not a number is skipped on its own, and entries beyond the
// last slot are left out, so no option string can fail a build.
internal static class OptionStrings
{
    /// <summary>Empties every slot (code <paramref name="emptyCode"/>, value 0), then fills slots from "code=value" entries.</summary>
    public static void ReadPairs(string? list, int[] codes, float[] values, int emptyCode)
    {
        Array.Fill(codes, emptyCode);
        Array.Clear(values);
        int slot = 0;
        foreach (string[] parts in Entries(list, 2))
        {
            if (slot == codes.Length)
            {
                break;
            }

            if (AccountText.TryInt(parts[0], out int code) && AccountText.TryFloat(parts[1], out float value))
            {
                codes[slot] = code;
                values[slot] = value;
                slot++;
            }
        }
    }

    /// <summary>Empties every slot (id -1, code -1, value 0), then fills slots from "code=value=id" entries.</summary>
    public static void ReadUniques(string? list, int[] ids, int[] codes, float[] values)
    {
        Array.Fill(ids, -1);
        Array.Fill(codes, -1);
        Array.Clear(values);
        int slot = 0;
        foreach (string[] parts in Entries(list, 3))
        {
            if (slot == codes.Length)
            {
                break;
            }

            if (AccountText.TryInt(parts[0], out int code) &&
                AccountText.TryFloat(parts[1], out float value) &&
                AccountText.TryInt(parts[2], out int id))
            {
                codes[slot] = code;
                values[slot] = value;
                ids[slot] = id;
                slot++;
            }
        }
    }

    private static IEnumerable<string[]> Entries(string? list, int partCount)
    {
        foreach (string piece in AccountText.Pieces(list, '/'))
        {
            string[] parts = AccountText.Pieces(piece, '=');
            if (parts.Length == partCount)
            {
                yield return parts;
            }
        }
    }
}
