using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>One part of a guild emblem (front, line or back layer). Table "GuildEmblemData", keyed by <see cref="guildemblem_id"/>.</summary>
[Table("GuildEmblemData", Key = "guildemblem_id")]
public sealed class GuildEmblemDB
{
    public int guildemblem_id;
    public string res_id = null!;
    public string type = null!;
    public int enable_flag;
    public string activecode = null!;
    public string param1 = null!;
    [RefersTo("LanguageDB")]
    public string active_desc = null!;
}
