using Game.Net.Records;

namespace Game.Net;

// The odin jewel and odin power commands; Shard and Create have no caller.
public sealed partial class ZIRizoVozoror
{
    /// <summary>Never sent.</summary>
    [WebCommand(2401, "BHOdin/Shard", "WebOdinShard", typeof(T_WEB_ODIN_SHARD),
        Callback = "callback_odin_shard", Keys = "shard_group:Int common_grade:Int")]
    public partial void BHOdinShard(int shard_group, int common_grade);

    /// <summary>"jewel_count" is the recipe count times the chosen number.</summary>
    [WebCommand(2402, "BHOdin/JewelMake", "WebOdinJewelMake", typeof(T_WEB_ODIN_JEWEL_MAKE),
        Callback = "callback_odin_jewel_make", Keys = "jewel_id:Text jewel_count:Int")]
    public partial void BHOdinJewelMake(string jewel_id, int jewel_count);

    [WebCommand(2403, "BHOdin/Power", "WebOdinPower", typeof(T_WEB_ODIN_POWER),
        Callback = "callback_odin_power", Keys = "source_uid:Long target_uid:Long")]
    public partial void BHOdinPower(long source_uid, long target_uid);

    /// <summary>Never sent.</summary>
    [WebCommand(2404, "BHOdin/Create", "WebOdinCreate", typeof(T_WEB_ODIN_CREATE),
        Callback = "callback_odin_create", Keys = "recipe_id:Text uid_list:Text create_count:Text")]
    public partial void BHOdinCreate(string recipe_id, string uid_list, string create_count);
}
