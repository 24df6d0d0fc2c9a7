using Engine.Diagnostics;
using Game.Net.Records;
using Game.Shop;

namespace Game.Account;

// The inventories. Equipment, companions, avatars and loose options are kept twice, as a list
// (display order, order of arrival) and a map by key, and every add and removal touches both, so
// each list entry is in its map and each map entry in its list. Updates rebuild held records in
// place, so the equip pages and open screens holding them see the new values.
public sealed partial class PersistData
{
    public List<EquipData> equipItemList = new();
    public Dictionary<long, EquipData> dicServerEquipList = new();

    /// <summary>Opened equipment slots.</summary>
    public int openEquipInvenNum { get; set; }

    public List<FriendData> friendItemList = new();
    public Dictionary<long, FriendData> dicServerFriendList = new();

    /// <summary>Opened companion slots.</summary>
    public int openFriendInvenNum { get; set; }

    /// <summary>Companion unit ids ever collected (value 1).</summary>
    public Dictionary<string, int> collectFriendDataList = new(StringComparer.Ordinal);

    public Dictionary<long, BoxData> dicServerBoxList = new();
    public List<BoxData> obtainedStageBoxList = new();

    /// <summary>Opened box slots.</summary>
    public int openBoxInvenNum { get; set; }

    public List<AvatarData> avatarItemList = new();

    /// <summary>Avatars by the avatar table's id.</summary>
    public Dictionary<string, AvatarData> avatarItemOwnDic = new(StringComparer.Ordinal);

    public List<AvatarAddingOption> avatarOptionList = new();
    public Dictionary<long, AvatarAddingOption> dicServerAvatarOptionList = new();

    /// <summary>Collection-book progress by collection id.</summary>
    public Dictionary<string, CollectEquiptData> collectEquipDataList = new(StringComparer.Ordinal);

    /// <summary>Alchemy slots by alchemy id, "_" and slot index, in order of arrival.</summary>
    public OrderedDictionary<string, AlchemyData> dicAlchemy = new(StringComparer.Ordinal);

    public Dictionary<string, VehicleData> vehicleInvenData = new(StringComparer.Ordinal);

    public List<int> titleList = new();

    /// <summary>
    /// Sends the request that extracts the options of two copies of one avatar (the kept copy's id
    /// first). The login rebuild calls it when both copies carry options; the protocol layer sets it.
    /// </summary>
    public Action<string?, string?>? sendAvatarOptionExtract;

    public EquipData? GetEquipData(long equip_uid) => dicServerEquipList.GetValueOrDefault(equip_uid);

    public FriendData? GetFriendData(long unit_uid) => dicServerFriendList.GetValueOrDefault(unit_uid);

    public BoxData? GetBoxData(long box_uid) => dicServerBoxList.GetValueOrDefault(box_uid);

    /// <summary>The owned avatar of a table id; null when the table lacks the id or it is not owned.</summary>
    public AvatarData? GetAvatarData(string? avatar_id) =>
        gd.GetAvatarDB(avatar_id) is { } row ? avatarItemOwnDic.GetValueOrDefault(row.avatar_id) : null;

    public CollectEquiptData? GetCollectEquipData(string? index_key) =>
        index_key is null ? null : collectEquipDataList.GetValueOrDefault(index_key);

    /// <summary>
    /// Adds an item; with <paramref name="bCheckSpace"/> only while there is room for one more.
    /// Answers whether it was added. Items the server granted are added without the room test.
    /// </summary>
    public bool AddEquipItem(EquipData data, bool bCheckSpace)
    {
        if (bCheckSpace && !IsEnoughEquipmentSpace(1))
        {
            return false;
        }

        InventoryPair.Add(equipItemList, dicServerEquipList, data.equip_uid, data);
        return true;
    }

    public void RemoveEquipItem(EquipData data) => InventoryPair.Remove(equipItemList, dicServerEquipList, data.equip_uid, data);

    public void AddFriendItem(FriendData data) => InventoryPair.Add(friendItemList, dicServerFriendList, data.unit_uid, data);

    public void RemoveFriendItem(FriendData data) => InventoryPair.Remove(friendItemList, dicServerFriendList, data.unit_uid, data);

    /// <summary>Removes the companions held under these uids; uids not held are skipped.</summary>
    public void RemoveFriendList(long[]? delete_friend_uid_array)
    {
        foreach (long uid in delete_friend_uid_array ?? [])
        {
            if (GetFriendData(uid) is { } friend)
            {
                RemoveFriendItem(friend);
            }
        }
    }

    public void AddBoxItem(BoxData data) => dicServerBoxList[data.box_uid] = data;

    public void RemoveBoxItem(BoxData data) => dicServerBoxList.Remove(data.box_uid);

    /// <summary>Adds an avatar under its table id, in place of an earlier one of that id; an avatar the table lacks is never added.</summary>
    public void AddAvatarItem(AvatarData data)
    {
        if (gd.GetAvatarDB(data.AvatarId) is { } row)
        {
            InventoryPair.Add(avatarItemList, avatarItemOwnDic, row.avatar_id, data);
        }
    }

    public void RemoveAvatarItem(AvatarData data)
    {
        if (gd.GetAvatarDB(data.AvatarId) is { } row)
        {
            InventoryPair.Remove(avatarItemList, avatarItemOwnDic, row.avatar_id, data);
        }
    }

    /// <summary>Adds the loose options taken out of avatars.</summary>
    public void AddUserAvatarOptionToInven(T_WEB_USER_AVATAR_OPTION?[]? optionList)
    {
        foreach (var row in Rows(optionList))
        {
            var option = new AvatarAddingOption();
            SetUserAvatarOptionToOption(row, option);
            InventoryPair.Add(avatarOptionList, dicServerAvatarOptionList, option.option_uid, option);
        }
    }

    public void RemoveUserAvatarOption(long option_uid)
    {
        if (dicServerAvatarOptionList.TryGetValue(option_uid, out var option))
        {
            InventoryPair.Remove(avatarOptionList, dicServerAvatarOptionList, option_uid, option);
        }
    }

    // Rebuilds of the login chain: each empties its inventory and adds one record per row, in order.

    public void SetUserItemList_at_first(T_WEB_USER_ITEM?[]? rows)
    {
        equipItemList.Clear();
        dicServerEquipList.Clear();
        foreach (var row in Rows(rows))
        {
            AddEquipItem(NewEquipData(row), bCheckSpace: false);
        }
    }

    public void SetUserFriendList_at_first(T_WEB_USER_FRIEND?[]? rows)
    {
        friendItemList.Clear();
        dicServerFriendList.Clear();
        foreach (var row in Rows(rows))
        {
            AddFriendItem(NewFriendData(row));
        }
    }

    public void SetUserBoxList_at_first(T_WEB_USER_BOX?[]? rows)
    {
        dicServerBoxList.Clear();
        foreach (var row in Rows(rows))
        {
            AddBoxItem(NewBoxData(row));
        }
    }

    /// <summary>
    /// At most one avatar of each id survives, preferring one with a first option. Two copies that
    /// both carry options are cleared here and sent to the server for extraction; the first is kept.
    /// </summary>
    public void SetUserAvatarList_at_first(T_WEB_USER_AVATAR?[]? rows)
    {
        avatarItemOwnDic.Clear();
        avatarItemList.Clear();
        foreach (var row in Rows(rows))
        {
            var avatar = NewAvatarData(row);
            var held = GetAvatarData(row.avatar_id);
            if (held is null)
            {
                AddAvatarItem(avatar);
            }
            else if (held.OptionValue[0] > 0f && avatar.OptionValue[0] > 0f)
            {
                ClearOptions(held);
                ClearOptions(avatar);
                if (sendAvatarOptionExtract is null)
                {
                    Log.Warning("Two copies of avatar " + held.AvatarId + " carry options and no one sends their extraction.");
                }

                sendAvatarOptionExtract?.Invoke(held.AvatarId, avatar.AvatarId);
            }
            else if (avatar.OptionValue[0] > 0f)
            {
                RemoveAvatarItem(held);
                AddAvatarItem(avatar);
            }
        }
    }

    public void SetUserAvatarOptionList_at_first(T_WEB_USER_AVATAR_OPTION?[]? rows)
    {
        avatarOptionList.Clear();
        dicServerAvatarOptionList.Clear();
        AddUserAvatarOptionToInven(rows);
    }

    /// <summary>The first row of each collection id wins.</summary>
    public void SetUserCollectionList_at_first(T_WEB_USER_COLLECTION?[]? rows)
    {
        collectEquipDataList.Clear();
        foreach (var row in Rows(rows))
        {
            if (row.index_key is { } key && !collectEquipDataList.ContainsKey(key))
            {
                collectEquipDataList.Add(key, NewCollectData(row));
            }
        }
    }

    /// <summary>A later row of the same alchemy slot replaces an earlier one.</summary>
    public void SetUserAlchemyList_at_first(T_WEB_USER_ALCHEMY?[]? rows)
    {
        dicAlchemy.Clear();
        SetUserAlchemyList_update(rows);
    }

    public void SetUserVehicleList_at_first(T_WEB_USER_VEHICLE?[]? rows)
    {
        vehicleInvenData.Clear();
        SetUserVehicle(rows);
    }

    // Updates from goods deltas and screen replies: held records are rebuilt in place, new ones added.
    // Nothing here removes an item.

    /// <summary>
    /// Held items are rebuilt in place; new ones join the inventory and the run's new equipment.
    /// The server has granted them, so they are added even when the room count says full: room
    /// only decides whether a screen may ask for more.
    /// </summary>
    public void SetUserItemList(T_WEB_USER_ITEM?[]? rows)
    {
        foreach (var row in Rows(rows))
        {
            if (!RefreshEquipData(row))
            {
                var item = NewEquipData(row);
                AddEquipItem(item, bCheckSpace: false);
                gd.SetNewEquip(item);
            }
        }
    }

    public void SetUserFriendList(T_WEB_USER_FRIEND?[]? rows)
    {
        foreach (var row in Rows(rows))
        {
            if (!RefreshFriendData(row))
            {
                var friend = NewFriendData(row);
                AddFriendItem(friend);
                gd.SetNewFriend(friend, this);
            }
        }
    }

    public void SetUserBoxList(T_WEB_USER_BOX?[]? rows)
    {
        foreach (var row in Rows(rows))
        {
            if (GetBoxData(row.box_uid) is { } held)
            {
                SetUserBoxToBoxData(row, held);
            }
            else
            {
                AddBoxItem(NewBoxData(row));
                // A box won while the lobby is up lights the box storage's dot at once.
                if (gd.GetMainSceneComponent() is not null)
                {
                    Game.UI.NoticeManager.Instance.RefreshNoti(Game.UI.NoticeDot.Box);
                }
            }
        }
    }

    public void SetUserAvatarList_Web(T_WEB_USER_AVATAR?[]? rows)
    {
        foreach (var row in Rows(rows))
        {
            if (!RefreshAvatarData(row))
            {
                var avatar = NewAvatarData(row);
                AddAvatarItem(avatar);
                gd.SetNewAvatar(avatar);
            }
        }
    }

    /// <summary>A later row of the same collection is applied last and wins.</summary>
    public void SetUserCollectionList(T_WEB_USER_COLLECTION?[]? rows)
    {
        foreach (var row in Rows(rows))
        {
            if (!RefreshCollectData(row) && row.index_key is { } key)
            {
                collectEquipDataList[key] = NewCollectData(row);
            }
        }
    }

    /// <summary>Adds the vehicles not held; a held vehicle keeps its record.</summary>
    public void SetUserVehicle(T_WEB_USER_VEHICLE?[]? rows)
    {
        foreach (var row in Rows(rows))
        {
            if (row.vehicle_id is { } id && !vehicleInvenData.ContainsKey(id))
            {
                vehicleInvenData.Add(id, new VehicleData { vehicle_id = id });
            }
        }
    }

    public void SetUserAlchemyList_update(T_WEB_USER_ALCHEMY?[]? rows)
    {
        foreach (var row in Rows(rows))
        {
            SetUserAlchemy(row);
        }
    }

    // Refresh-only updates: rows of records not held are skipped.

    public void SetUserItemListToEquipData(T_WEB_USER_ITEM?[]? rows) => RefreshAll(rows, RefreshEquipData);

    public void SetUserFriendListToFriendData(T_WEB_USER_FRIEND?[]? rows) => RefreshAll(rows, RefreshFriendData);

    public void SetUserAvatarListToAvatarData(T_WEB_USER_AVATAR?[]? rows) => RefreshAll(rows, RefreshAvatarData);

    public void SetUserCollectionListToCollectData(T_WEB_USER_COLLECTION?[]? rows) => RefreshAll(rows, RefreshCollectData);

    private static IEnumerable<T> Rows<T>(T?[]? rows)
        where T : class =>
        (rows ?? []).OfType<T>();

    private static void RefreshAll<T>(T?[]? rows, Func<T, bool> refresh)
        where T : class
    {
        foreach (var row in Rows(rows))
        {
            refresh(row);
        }
    }

    private static void ClearOptions(AvatarData avatar)
    {
        Array.Clear(avatar.OptionIdx);
        Array.Clear(avatar.OptionValue);
    }

    private bool RefreshEquipData(T_WEB_USER_ITEM row)
    {
        if (GetEquipData(row.item_uid) is not { } held)
        {
            return false;
        }

        SetUserItemToEquipData(row, held);
        gd.SetEquipDBToEquipData(held);
        return true;
    }

    private bool RefreshFriendData(T_WEB_USER_FRIEND row)
    {
        if (GetFriendData(row.unit_uid) is not { } held)
        {
            return false;
        }

        SetUserFriendToFriendData(row, held);
        gd.SetFriendDBToFriendData(held);
        return true;
    }

    private bool RefreshAvatarData(T_WEB_USER_AVATAR row)
    {
        if (GetAvatarData(row.avatar_id) is not { } held)
        {
            return false;
        }

        SetUserAvatar_Web(row, held);
        gd.SetAvatarDBToAvatarData(held);
        return true;
    }

    private bool RefreshCollectData(T_WEB_USER_COLLECTION row)
    {
        if (GetCollectEquipData(row.index_key) is not { } held)
        {
            return false;
        }

        SetUserCollectionToCollectEquipData(row, held);
        return true;
    }

    private EquipData NewEquipData(T_WEB_USER_ITEM row)
    {
        var item = new EquipData();
        SetUserItemToEquipData(row, item);
        gd.SetEquipDBToEquipData(item);
        return item;
    }

    private FriendData NewFriendData(T_WEB_USER_FRIEND row)
    {
        var friend = new FriendData();
        SetUserFriendToFriendData(row, friend);
        gd.SetFriendDBToFriendData(friend);
        return friend;
    }

    private AvatarData NewAvatarData(T_WEB_USER_AVATAR row)
    {
        var avatar = new AvatarData();
        SetUserAvatar_Web(row, avatar);
        gd.SetAvatarDBToAvatarData(avatar);
        return avatar;
    }

    private BoxData NewBoxData(T_WEB_USER_BOX row)
    {
        var box = new BoxData();
        SetUserBoxToBoxData(row, box);
        return box;
    }

    private CollectEquiptData NewCollectData(T_WEB_USER_COLLECTION row)
    {
        var collection = new CollectEquiptData();
        SetUserCollectionToCollectEquipData(row, collection);
        return collection;
    }
}
