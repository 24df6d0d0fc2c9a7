namespace LocalServer.Account;

/// <summary>
/// What the hero screens change of a character: the skills opened, the two skill grids, the
/// portrait, its edge and the nation. A character without stored rows has the starting profile.
/// </summary>
public sealed class ServerHeroProfile
{
    /// <summary>The portrait and the edge every hero owns from the start.</summary>
    public const string FreePortrait = "PT_001", FreeEdge = "PT_101";

    /// <summary>Cells of a skill grid: three classes of five slots.</summary>
    public const int GridCells = 15;

    public static string EmptyGrid => string.Concat(Enumerable.Repeat("~/", GridCells));

    public string HeroSkillList { get; set; } = EmptyGrid;

    public string PvpSkillList { get; set; } = EmptyGrid;

    public string Portrait { get; set; } = FreePortrait;

    public string Edge { get; set; } = FreeEdge;

    /// <summary>A nation id, or "~" before the player chose one.</summary>
    public string Country { get; set; } = "~";

    /// <summary>Skills opened by a buy, by skill id, with their level (1 = activated).</summary>
    public Dictionary<string, int> Skills { get; } = new(StringComparer.Ordinal);

    /// <summary>The title worn; one the character owns.</summary>
    public int Title { get; set; } = ServerHero.DefaultTitle;

    /// <summary>Relics activated, by relic id, with their level (1 once activated).</summary>
    public Dictionary<string, int> Relics { get; } = new(StringComparer.Ordinal);

    internal ServerHeroProfile Copy()
    {
        var copy = new ServerHeroProfile { HeroSkillList = HeroSkillList, PvpSkillList = PvpSkillList, Portrait = Portrait, Edge = Edge, Country = Country, Title = Title };
        foreach (var (id, level) in Skills)
        {
            copy.Skills[id] = level;
        }

        foreach (var (id, level) in Relics)
        {
            copy.Relics[id] = level;
        }

        return copy;
    }
}
