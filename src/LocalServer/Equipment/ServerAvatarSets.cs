using LocalServer.Account;

namespace LocalServer.Equipment;

/// <summary>
/// The avatars a character wears: the five preset pages and the PVP set, each an avatar id or "~"
/// per equipment position, and the loose magic options it keeps apart from its avatars.
/// </summary>
public sealed class ServerAvatarSets
{
    public string[][] Pages { get; init; } = [.. Enumerable.Range(0, ServerEquipSets.PageCount).Select(_ => Empty())];

    public string[] Pvp { get; init; } = Empty();

    /// <summary>The set of a wire page (1..5 or 99); null for any other.</summary>
    public string[]? Set(int page) => page == ServerEquipSets.PvpPage ? Pvp : page is >= 1 and <= ServerEquipSets.PageCount ? Pages[page - 1] : null;

    /// <summary>A set as the option row writes it: "id/" or "~/" per position.</summary>
    public static string Text(string[] set) => string.Concat(set.Select(id => id + "/"));

    /// <summary>A set read back from <see cref="Text"/>; a missing entry is empty.</summary>
    public static string[] Parse(string text)
    {
        var set = Empty();
        string[] parts = text.Split('/');
        for (int p = 0; p < set.Length && p < parts.Length; p++)
        {
            set[p] = parts[p].Length > 0 ? parts[p] : ServerRows.None;
        }

        return set;
    }

    public ServerAvatarSets Copy() => new() { Pages = [.. Pages.Select(p => (string[])p.Clone())], Pvp = (string[])Pvp.Clone() };

    private static string[] Empty() => [.. Enumerable.Repeat(ServerRows.None, ServerEquipSets.Positions)];
}
