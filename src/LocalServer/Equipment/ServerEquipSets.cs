using System.Globalization;
using LocalServer.Account;

namespace LocalServer.Equipment;

/// <summary>
/// A character's equipment sets: the five preset pages and the PVP set (each the uids worn in the
/// eleven positions, "~" where none), the page chosen (1..5) and the inventory slots opened.
/// </summary>
public sealed class ServerEquipSets
{
    /// <summary>Equipped positions of a set (weapon 0 to wing 10).</summary>
    public const int Positions = 11;

    /// <summary>Preset pages of the account; the PVP set is page 99 on the wire.</summary>
    public const int PageCount = 5, PvpPage = 99;

    /// <summary>Slots one extension opens, and the most a character may open.</summary>
    public const int ExtensionSlots = 100, MostSlots = 300;

    public int CurrentPage { get; set; } = 1;

    public int OpenSlots { get; set; } = ServerHero.StartingEquipSlots;

    /// <summary>Pages 1..5 at indices 0..4; each holds <see cref="Positions"/> uids (0 for none).</summary>
    public long[][] Pages { get; init; } = [.. Enumerable.Range(0, PageCount).Select(_ => new long[Positions])];

    public long[] Pvp { get; init; } = new long[Positions];

    /// <summary>The set of a wire page (1..5 or 99); null for any other.</summary>
    public long[]? Set(int page) => page == PvpPage ? Pvp : page is >= 1 and <= PageCount ? Pages[page - 1] : null;

    /// <summary>A set as the option row writes it: "uid/" or "~/" per position.</summary>
    public static string Text(long[] set) =>
        string.Concat(set.Select(uid => (uid == 0 ? ServerItem.None : uid.ToString(CultureInfo.InvariantCulture)) + "/"));

    /// <summary>A set read back from <see cref="Text"/>; unreadable entries are empty.</summary>
    public static long[] Parse(string text) => Parse(text, Positions);

    /// <summary>A list of <paramref name="places"/> uids read back from <see cref="Text"/>; unreadable entries are empty.</summary>
    public static long[] Parse(string text, int places)
    {
        var set = new long[places];
        string[] parts = text.Split('/');
        for (int p = 0; p < places && p < parts.Length; p++)
        {
            set[p] = long.TryParse(parts[p], NumberStyles.Integer, CultureInfo.InvariantCulture, out long uid) ? uid : 0;
        }

        return set;
    }

    public ServerEquipSets Copy() => new()
    {
        CurrentPage = CurrentPage,
        OpenSlots = OpenSlots,
        Pages = [.. Pages.Select(p => (long[])p.Clone())],
        Pvp = (long[])Pvp.Clone(),
    };
}
