using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A recipe of the crafting event. Table "EventMakeDB", keyed by <see cref="event_key"/> + "/" + <see cref="make_id"/>.</summary>
// The one table whose key parts are joined by "/", not "_"; the event screen looks recipes up so.
[Table("EventMakeDB", Key = "{event_key}/{make_id}")]
public sealed class EventMakeDB
{
    public string event_key = null!;
    public string make_id = null!;
    public bool multiple_flag;
    [RefersTo("LanguageDB")]
    public string name = null!;
    [RefersTo("LanguageDB")]
    public string desc = null!;
    // A reward string of any shape (equipment, avatar, goods), so not only a goods key.
    public string reward_type = null!;
    public long reward_value;
    [Numbered("cost_type", 2)]
    [RefersTo(RefersToAttribute.Goods)]
    public string[] cost_type = new string[2];
    [Numbered("cost_value", 2)]
    public long[] cost_value = new long[2];
}
