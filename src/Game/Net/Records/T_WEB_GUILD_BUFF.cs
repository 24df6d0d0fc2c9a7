namespace Game.Net.Records;

/// <summary>The guild buffs in force, carried by the entry replies of zones, dungeons and the abyss. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_BUFF
{
    /// <summary>The active buff: a single record despite the name.</summary>
    public T_WEB_GUILD_ACTIVE_BUFF? a_buff_array;

    /// <summary>The passive buffs of the guild's aircraft.</summary>
    public T_WEB_GUILD_PASSIVE_BUFF?[]? p_buff_array;
}
