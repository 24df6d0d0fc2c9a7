namespace LocalServer.Store;

// The alchemy sub-slots of each character.
public sealed partial class ServerStore
{
    /// <summary>A character's opened sub-slots as stored, by alchemy id then sub id; empty when it has none stored.</summary>
    internal List<ServerAlchemy> LoadAlchemy(int userIndex)
    {
        var rows = new List<ServerAlchemy>();
        Query("SELECT alchemy_id, alchemy_sub_id, status, set_number, collection_id, option_type, option_value FROM alchemy WHERE user_index = $i ORDER BY alchemy_id, alchemy_sub_id", userIndex, r =>
            rows.Add(new ServerAlchemy(r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3), r.GetString(4), r.GetInt32(5), r.GetString(6))));
        return rows;
    }

    internal static ServerStatement Alchemy(int userIndex, ServerAlchemy a) =>
        new(
            "INSERT INTO alchemy (user_index, alchemy_id, alchemy_sub_id, status, set_number, collection_id, option_type, option_value) VALUES ($i, $id, $sub, $status, $set, $collection, $type, $value) ON CONFLICT (user_index, alchemy_id, alchemy_sub_id) DO UPDATE SET status = $status, set_number = $set, collection_id = $collection, option_type = $type, option_value = $value",
            [("$i", userIndex), ("$id", a.AlchemyId), ("$sub", a.SubId), ("$status", a.Status), ("$set", a.SetNumber), ("$collection", a.CollectionId), ("$type", a.OptionType), ("$value", a.OptionValue)]);
}

/// <summary>One opened alchemy sub-slot; <see cref="OptionType"/> -1 is an empty one.</summary>
internal sealed record ServerAlchemy(int AlchemyId, int SubId, int Status, int SetNumber, string CollectionId, int OptionType, string OptionValue)
{
    public const int NoOption = -1;

    public static ServerAlchemy Empty(int alchemyId, int subId, int status) => new(alchemyId, subId, status, 0, "~", NoOption, "~");
}
