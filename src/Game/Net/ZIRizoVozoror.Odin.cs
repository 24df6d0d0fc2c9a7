using Game.Net.Records;

namespace Game.Net;

// The odin jewel and odin power commands; Shard and Create have no caller.
public sealed partial class ZIRizoVozoror
{
    /// <summary>Never sent.</summary>
    public static readonly WebCommand<T_WEB_ODIN_SHARD> OdinShard = new(
        2401, "BHOdin/Shard", WebKeys.SessionHead, "WebOdinShard", static r => ref r.callback_odin_shard,
        WebKey.Int("shard_group"), WebKey.Int("common_grade"));

    /// <summary>"jewel_count" is the recipe count times the chosen number.</summary>
    public static readonly WebCommand<T_WEB_ODIN_JEWEL_MAKE> OdinJewelMake = new(
        2402, "BHOdin/JewelMake", WebKeys.SessionHead, "WebOdinJewelMake", static r => ref r.callback_odin_jewel_make,
        WebKey.Text("jewel_id"), WebKey.Int("jewel_count"));

    public static readonly WebCommand<T_WEB_ODIN_POWER> OdinPower = new(
        2403, "BHOdin/Power", WebKeys.SessionHead, "WebOdinPower", static r => ref r.callback_odin_power,
        WebKey.Long("source_uid"), WebKey.Long("target_uid"));

    /// <summary>Never sent.</summary>
    public static readonly WebCommand<T_WEB_ODIN_CREATE> OdinCreate = new(
        2404, "BHOdin/Create", WebKeys.SessionHead, "WebOdinCreate", static r => ref r.callback_odin_create,
        WebKey.Text("recipe_id"), WebKey.Text("uid_list"), WebKey.Text("create_count"));

    public void BHOdinShard(int shard_group, int common_grade) => OdinShard.Send(this, shard_group, common_grade);

    public void BHOdinJewelMake(string jewel_id, int jewel_count) => OdinJewelMake.Send(this, jewel_id, jewel_count);

    public void BHOdinPower(long source_uid, long target_uid) => OdinPower.Send(this, source_uid, target_uid);

    public void BHOdinCreate(string recipe_id, string uid_list, string create_count) => OdinCreate.Send(this, recipe_id, uid_list, create_count);
}
