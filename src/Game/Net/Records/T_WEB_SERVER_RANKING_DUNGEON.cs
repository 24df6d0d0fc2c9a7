namespace Game.Net.Records;

/// <summary>One ranking dungeon of the season. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SERVER_RANKING_DUNGEON
{
    public string? season_index;

    /// <summary>Dungeon (zone) table key.</summary>
    public string? dungeon_id;

    /// <summary>Season buffs 1 to 3.</summary>
    public string? buff_id_1;

    public string? buff_id_2;
    public string? buff_id_3;

    /// <summary>Season end.</summary>
    public long end_datetime;
}
