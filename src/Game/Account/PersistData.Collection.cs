using Game.Data;
using Game.Data.Tables;
using Game.Shop;

namespace Game.Account;

// The collection book: which pieces count, whether a reward step is waiting and what the waiting
// steps will bring, so box space and goods caps can be tested before a claim. The server decides
// the rewards; these are estimates.
public sealed partial class PersistData
{
    public const int CollectionSteps = 10;

    public bool IsCollected_equip(string? collection_id, int part, int collection_count) =>
        CollectionRecord(collection_id) is { } record && Count(record, part) >= collection_count;

    public int GetCollectedCount_equip(string? collection_id, int part) =>
        CollectionRecord(collection_id) is { } record ? Count(record, part) : 0;

    public bool IsCollectedOverOne(CollectionDB? row) => row is not null && AnyPieceReachedFirstStep(row, null);

    public bool IsCollectedGetOne(CollectionDB? row, string? equipid) => row is not null && AnyPieceReachedFirstStep(row, equipid);

    /// <summary>The target of the next step; 0 without a record or after the last step.</summary>
    public int GetTargetCollectionCount_equip(string? collection_id)
    {
        if (CollectionRecord(collection_id) is not { } record || record.received_reward_count > CollectionSteps - 1 ||
            gd.GetCollectionDB(collection_id) is not { } row || record.received_reward_count >= row.collection_count.Length)
        {
            return 0;
        }

        return row.collection_count[record.received_reward_count];
    }

    public bool IsDoneGetReward(string? collection_id) => CollectionRecord(collection_id)?.received_reward_count > CollectionSteps - 1;

    /// <summary>Every listed piece has reached the target; true for a row without pieces.</summary>
    public bool IsExistReward(CollectionDB row, int target_collection_count)
    {
        var record = CollectionRecord(row.collection_id);
        for (int i = 0; i < row.equip_id.Length; i++)
        {
            if (row.equip_id[i] != GameData.TableNone && (record is null ? 0 : Count(record, i)) < target_collection_count)
            {
                return false;
            }
        }

        return true;
    }

    public bool IsExistReward(CollectionDB? row) =>
        row is not null && !IsDoneGetReward(row.collection_id) && IsExistReward(row, GetTargetCollectionCount_equip(row.collection_id));

    public bool IsExistRewardCollection(CollectionDB? row) =>
        row is not null && CollectionRecord(row.collection_id) is { received_reward_count: <= CollectionSteps - 1 } &&
        IsExistReward(row, GetTargetCollectionCount_equip(row.collection_id));

    /// <summary>
    /// The last step the estimate covers: the first step whose target is not reached. When every
    /// remaining step is reached it is the last step, so the space checks cover them all.
    /// </summary>
    public int GetReceiveRewardCount(CollectionDB row)
    {
        if (IsDoneGetReward(row.collection_id))
        {
            return 0;
        }

        int i = CollectionRecord(row.collection_id)?.received_reward_count ?? 0;
        while (i < row.collection_count.Length && IsExistReward(row, row.collection_count[i]))
        {
            i++;
        }

        return Math.Min(i, row.collection_count.Length - 1);
    }

    public int GetReceiveBoxCount(CollectionDB row)
    {
        int boxes = 0;
        ForWaitingSteps(row, (type, count) =>
        {
            if (GameData.IsRewardType_box(type))
            {
                boxes += count;
            }
        });
        return boxes;
    }

    public MoneyTogether GetReceiveMoneyTogether(CollectionDB row)
    {
        var bag = new MoneyTogether();
        AddWaitingMoney(bag, row);
        return bag;
    }

    public MoneyTogether? GetReceiveMoneyTogether(List<CollectionDB>? rows)
    {
        if (rows is null)
        {
            return null;
        }

        var bag = new MoneyTogether();
        foreach (var row in rows)
        {
            AddWaitingMoney(bag, row);
        }

        return bag;
    }

    /// <summary>Collected pieces over the held collections that the table knows.</summary>
    public int GetCollectedTotalCount_equip()
    {
        int total = 0;
        foreach (var (id, record) in collectEquipDataList)
        {
            if (gd.GetCollectionDB(id) is not null)
            {
                total += record.nCollected.Count(static n => n > 0);
            }
        }

        return total;
    }

    public int GetCollectionMaxCount_equip() =>
        gd.dicCollectionDB.Values.Sum(static row => row.equip_id.Count(static id => id != GameData.TableNone));

    public bool IsFriendCollected(string? uid) => uid is not null && collectFriendDataList.ContainsKey(uid);

    public void SetFriendCollected(string uid) => collectFriendDataList[uid] = 1;

    private void AddWaitingMoney(MoneyTogether bag, CollectionDB row) => ForWaitingSteps(row, (type, count) =>
    {
        if (!GameData.IsRewardType_box(type))
        {
            AddMoneyTogether(bag, type, count);
        }
    });

    // The steps from the next one to take through the bound, skipping steps without a reward.
    private void ForWaitingSteps(CollectionDB row, Action<string, int> step)
    {
        int from = CollectionRecord(row.collection_id)?.received_reward_count ?? 0;
        int to = GetReceiveRewardCount(row);
        for (int i = from; i <= to && i < row.reward_type.Length && i < row.reward_count.Length; i++)
        {
            if (row.reward_type[i] is { } type && type != GameData.TableNone)
            {
                step(type, row.reward_count[i]);
            }
        }
    }

    private bool AnyPieceReachedFirstStep(CollectionDB row, string? equipid)
    {
        if (row.collection_count.Length == 0 || CollectionRecord(row.collection_id) is not { } record)
        {
            return false;
        }

        for (int i = 0; i < row.equip_id.Length && i < CollectEquiptData.Pieces; i++)
        {
            string id = row.equip_id[i];
            if (id != GameData.TableNone && (equipid is null || id == equipid) && Count(record, i) >= row.collection_count[0])
            {
                return true;
            }
        }

        return false;
    }

    private CollectEquiptData? CollectionRecord(string? collection_id) =>
        collection_id is null ? null : collectEquipDataList.GetValueOrDefault(collection_id);

    private static int Count(CollectEquiptData record, int part) =>
        part >= 0 && part < record.nCollected.Length ? record.nCollected[part] : 0;
}
