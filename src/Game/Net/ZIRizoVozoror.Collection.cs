using Game.Net.Records;

namespace Game.Net;

// The collection book commands. The list belongs to the login chain and has no callback.
public sealed partial class ZIRizoVozoror
{
    public static readonly WebCommand<T_WEB_COLLECTION_GET_USER_COLLECTIONLIST> CollectionGetUserCollectionList = new(
        1801, "BHCollection/GetUserCollectionList", WebKeys.SessionHead, "WebCollectionGetUserCollectionList", null);

    /// <summary>The screen always sends "all_flag" 1.</summary>
    public static readonly WebCommand<T_WEB_COLLECTION_REWARD_COLLECTION> CollectionRewardCollection = new(
        1802, "BHCollection/RewardCollection", WebKeys.SessionHead, "WebCollectionRewardCollection", static r => ref r.callback_item_reward_collection,
        WebKey.Text("collection_id"), WebKey.Int("all_flag"));

    /// <summary>"collection_id_array" is a JSON array of the ids as texts.</summary>
    public static readonly WebCommand<T_WEB_COLLECTION_MULTI_REWARD_COLLECTION> CollectionMultiRewardCollection = new(
        1803, "BHCollection/MultiRewardCollection", WebKeys.SessionHead, "WebCollectionMultiRewardCollection", static r => ref r.callback_collection_multi_reward_collection,
        WebKey.Records("collection_id_array"));

    public void BHCollectionGetUserCollectionList() => CollectionGetUserCollectionList.Send(this);

    public void BHCollectionRewardCollection(string collection_id, int all_flag) => CollectionRewardCollection.Send(this, collection_id, all_flag);

    /// <summary>Sends nothing when no id is given: there is nothing to collect.</summary>
    public void BHCollectionMultiRewardCollection(List<string> collection_id_array)
    {
        if (collection_id_array.Count == 0)
        {
            return;
        }

        CollectionMultiRewardCollection.Send(this, collection_id_array);
    }
}
