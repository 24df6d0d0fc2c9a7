using Game.Net.Records;

namespace Game.Net;

// The collection book commands. The list belongs to the login chain and has no callback.
public sealed partial class ZIRizoVozoror
{
    /// <summary>"collection_id_array" is a JSON array of the ids as texts.</summary>
    [WebCommand(1803, "BHCollection/MultiRewardCollection", "WebCollectionMultiRewardCollection", typeof(T_WEB_COLLECTION_MULTI_REWARD_COLLECTION),
        Callback = "callback_collection_multi_reward_collection", Keys = "collection_id_array:Records")]
    private partial void SendCollectionMultiRewardCollection(System.Collections.IEnumerable collection_id_array);

    [WebCommand(1801, "BHCollection/GetUserCollectionList", "WebCollectionGetUserCollectionList", typeof(T_WEB_COLLECTION_GET_USER_COLLECTIONLIST))]
    public partial void BHCollectionGetUserCollectionList();

    /// <summary>The screen always sends "all_flag" 1.</summary>
    [WebCommand(1802, "BHCollection/RewardCollection", "WebCollectionRewardCollection", typeof(T_WEB_COLLECTION_REWARD_COLLECTION),
        Callback = "callback_item_reward_collection", Keys = "collection_id:Text all_flag:Int")]
    public partial void BHCollectionRewardCollection(string collection_id, int all_flag);

    /// <summary>Sends nothing when no id is given: there is nothing to collect.</summary>
    public void BHCollectionMultiRewardCollection(List<string> collection_id_array)
    {
        if (collection_id_array.Count == 0)
        {
            return;
        }

        SendCollectionMultiRewardCollection(collection_id_array);
    }
}
