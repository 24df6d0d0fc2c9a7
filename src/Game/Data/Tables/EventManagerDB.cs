using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>One event and the keys of its mini-game rows. Table "EventManagerDB", keyed by <see cref="id"/>.</summary>
[Table("EventManagerDB", Key = "id")]
public sealed class EventManagerDB
{
    public string id = null!;
    [RefersTo("LanguageDB")]
    public string name = null!;
    public bool active_flag;
    public string point_icon = null!;
    public string event_type = null!;
    public List<string> event_key = [];
    [RefersTo(RefersToAttribute.Goods)]
    public string refresh_cost_type = null!;
    public int refresh_cost_value;
    public int free_count;
    [RefersTo(RefersToAttribute.Goods)]
    public string own_mat_ui = null!;
}
