using System.Text.Json.Nodes;

namespace LocalServer.Events;

/// <summary>
/// The server-wide goods bonuses ("hot time") on the peer's clock: gold +50% from 12:00 to 14:00 UTC
/// and experience +100% from 20:00 to 22:00 UTC every day, and gold and experience +50% until
/// <see cref="ServerState.HotTimeUntil"/> when one was started; the daily ones only while
/// <see cref="ServerState.HotTimeOn"/>.
/// </summary>
public static class ServerHotTime
{
    public static readonly IReadOnlyList<(int Index, string Type, int Rate, int FromHour, int ToHour)> Daily =
    [
        (1, "gold", 50, 12, 14),
        (2, "user_exp", 100, 20, 22),
    ];

    /// <summary>The bonuses running now, as the lobby and zone replies carry them.</summary>
    public static JsonArray Running(ServerState state)
    {
        var now = state.Now();
        long seconds = now.ToUnixTimeSeconds();
        long dayStart = ServerAttendance.ServerDay(now) * 86400;
        var list = new JsonArray();
        foreach (var (index, type, rate, from, to) in state.HotTimeOn ? Daily : [])
        {
            if (seconds >= dayStart + (from * 3600) && seconds < dayStart + (to * 3600))
            {
                list.Add(Row(index, type, rate, dayStart + (to * 3600)));
            }
        }

        if (state.HotTimeUntil is { } until && until > now && list.Count == 0)
        {
            list.Add(Row(10, "gold", 50, until.ToUnixTimeSeconds()));
            list.Add(Row(11, "user_exp", 50, until.ToUnixTimeSeconds()));
        }

        return list;
    }

    /// <summary>The bonus percent running now for a goods type; 0 without one.</summary>
    public static int Rate(ServerState state, string type) =>
        Running(state).OfType<JsonObject>().Where(r => (string?)r["goods_type"] == type).Select(static r => (int)r["goods_add_rate"]!).DefaultIfEmpty(0).Max();

    private static JsonObject Row(int index, string type, int rate, long end) => new()
    {
        ["event_index"] = index,
        ["goods_type"] = type,
        ["goods_add_rate"] = rate,
        ["end_datetime"] = end,
    };
}
