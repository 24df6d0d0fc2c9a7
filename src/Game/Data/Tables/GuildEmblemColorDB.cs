using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A colour set of guild emblems. Table "GuildEmblemColorData", keyed by <see cref="guildemblem_id"/>.</summary>
[Table("GuildEmblemColorData", Key = "guildemblem_id")]
public sealed class GuildEmblemColorDB
{
    public int guildemblem_id;
    public string top_color_code = null!;
    public string bottom_color_code = null!;
    public int effect;
    public string activecode = null!;
    public string param1 = null!;
    [RefersTo("LanguageDB")]
    public string active_desc = null!;
}
