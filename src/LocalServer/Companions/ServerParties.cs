using LocalServer.Account;
using LocalServer.Equipment;

namespace LocalServer.Companions;

/// <summary>
/// A character's companion parties: five pages of six places (each the uid placed there, 0 for
/// none), the PVP party of six places, the page chosen (1..5) and the companion slots opened.
/// </summary>
public sealed class ServerParties
{
    /// <summary>Places of a party page.</summary>
    public const int Places = 6;

    public const int PageCount = 5;

    /// <summary>The wire index of the PVP party.</summary>
    public const int PvpPage = 99;

    /// <summary>Slots one extension opens, and the most a character may buy.</summary>
    public const int ExtensionSlots = 100, MostSlots = 300;

    /// <summary>How many of a new character's first companions stand on its first page.</summary>
    public const int StartingPartySize = 2;

    public int CurrentPage { get; set; } = 1;

    public int OpenSlots { get; set; } = ServerHero.StartingCompanionSlots;

    /// <summary>Pages 1..5 at indices 0..4.</summary>
    public long[][] Pages { get; init; } = [.. Enumerable.Range(0, PageCount).Select(_ => new long[Places])];

    /// <summary>The party the PVP fights send as this character's side.</summary>
    public long[] Pvp { get; init; } = new long[Places];

    /// <summary>The page of a wire index (1..5, or 99 for the PVP party); null for any other.</summary>
    public long[]? Page(int page) => page is >= 1 and <= PageCount ? Pages[page - 1] : page == PvpPage ? Pvp : null;

    /// <summary>The parties of a character that never changed them: its first companions on the first page and in the PVP party.</summary>
    public static ServerParties Starting(IReadOnlyList<ServerCompanion> companions)
    {
        var parties = new ServerParties();
        for (int p = 0; p < StartingPartySize && p < companions.Count; p++)
        {
            parties.Pages[0][p] = companions[p].Uid;
            parties.Pvp[p] = companions[p].Uid;
        }

        return parties;
    }

    /// <summary>A page as the option row writes it: "uid/" or "~/" per place.</summary>
    public static string Text(long[] page) => ServerEquipSets.Text(page);

    /// <summary>A page read back from <see cref="Text"/>; unreadable entries are empty.</summary>
    public static long[] Parse(string text) => ServerEquipSets.Parse(text, Places);

    public ServerParties Copy() => new()
    {
        CurrentPage = CurrentPage,
        OpenSlots = OpenSlots,
        Pages = [.. Pages.Select(p => (long[])p.Clone())],
        Pvp = (long[])Pvp.Clone(),
    };
}
