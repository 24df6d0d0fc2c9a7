using Game.Net.Records;

namespace Game.Account;

// The goods delta that most replies carry after a change, and the lists it shares with the login
// chain. Every part is optional; a missing part leaves its area alone.
public sealed partial class PersistData
{
    /// <summary>Handed the whole title list of a refresh (the unlock popup shows the new ones).</summary>
    public Action<T_WEB_USER_TITLE[]?>? onTitlesObtained;

    partial void ApplyPvpGoodsData(T_WEB_GOODS_DATA? goods_data) => SetUserGoodsData(goods_data);

    /// <summary>
    /// Applies every part present, in a fixed order: the user record comes after the stage-clear
    /// record, so a delta carrying both ends with the user record's gold, kills, play time and level.
    /// The add and minus lists are for the screens that show what was gained or spent; the counters
    /// arrive whole in the user record.
    /// </summary>
    public void SetUserGoodsData(T_WEB_GOODS_DATA? goods_data)
    {
        if (goods_data is not { } g)
        {
            return;
        }

        if (g.tbl_user_box_list is not null)
        {
            SetUserBoxList(g.tbl_user_box_list);
        }

        SetUserStageClear(g.tbl_user_stage_clear);
        SetUserOptionStageClear(g.tbl_user_option_stage_clear);
        SetUser(g.tbl_user);
        SetUserOption(g.tbl_user_option);
        if (g.tbl_user_friend_list is not null)
        {
            SetUserFriendList(g.tbl_user_friend_list);
        }

        if (g.tbl_user_jewel is not null)
        {
            SetUserJewelList(g.tbl_user_jewel);
        }

        if (g.tbl_user_item_list is not null)
        {
            SetUserItemList(g.tbl_user_item_list);
        }

        if (g.tbl_user_avatar_list is not null)
        {
            SetUserAvatarList_Web(g.tbl_user_avatar_list);
        }

        if (g.tbl_user_collection_list is not null)
        {
            SetUserCollectionList(g.tbl_user_collection_list);
        }

        if (g.tbl_global_guild_list is { Length: > 0 } guilds)
        {
            SetMyGuildInfoData(guilds[0]);
        }

        if (g.tbl_global_guild_member_list is { Length: > 0 } members)
        {
            m_tMyGuildMemberData = members[0];
        }

        if (g.tbl_user_vehicle_list is not null)
        {
            SetUserVehicle(g.tbl_user_vehicle_list);
        }

        if (g.tbl_user_alchemy_list is not null)
        {
            SetUserAlchemyList_update(g.tbl_user_alchemy_list);
        }

        if (g.client_goods_data?.del_goods is { } deleted)
        {
            RemoveUserGoods(deleted);
        }

        if (g.tbl_user_title_list is not null)
        {
            SetUserTitleList(g.tbl_user_title_list);
        }

        if (g.tbl_user_monthly_product_list is not null)
        {
            SetShopMonthlyList(g.tbl_user_monthly_product_list);
        }

        if (g.tbl_user_advertisement_list is not null)
        {
            SetShopAdsCoolData(g.tbl_user_advertisement_list);
        }
    }

    /// <summary>Removes the equipment, companions and boxes the delete strings name; what the account does not hold is skipped.</summary>
    public void RemoveUserGoods(string?[]? del_list)
    {
        foreach (string? goods in del_list ?? [])
        {
            if (!AccountText.TryLong(GetGoodsValue(goods), out long uid))
            {
                continue;
            }

            switch (GetGoodsType(goods))
            {
                case "user_item":
                    if (GetEquipData(uid) is { } equip)
                    {
                        RemoveEquipItem(equip);
                    }

                    break;
                case "friend":
                    if (GetFriendData(uid) is { } companion)
                    {
                        RemoveFriendItem(companion);
                    }

                    break;
                case "box":
                    if (GetBoxData(uid) is { } box)
                    {
                        RemoveBoxItem(box);
                    }

                    break;
            }
        }
    }

    /// <summary>Which companions the account has ever collected, rebuilt whole.</summary>
    public void SetUserPartyList(T_WEB_USER_PARTY?[]? list)
    {
        collectFriendDataList.Clear();
        foreach (var row in list ?? [])
        {
            if (row?.key_string is { } key)
            {
                SetFriendCollected(key);
            }
        }
    }

    public void SetUserJewelList(T_WEB_USER_JEWEL? r) => SetServerStringToJewelDic(r?.jewel_string);

    /// <summary>Adds the titles not yet held, in order of arrival, then hands the whole list on for the new-title notices.</summary>
    public void SetUserTitleList(T_WEB_USER_TITLE[]? list)
    {
        foreach (var row in list ?? [])
        {
            if (row is not null && !titleList.Contains(row.title_spec_id))
            {
                titleList.Add(row.title_spec_id);
            }
        }

        onTitlesObtained?.Invoke(list);
    }

    public void SetUserSpeechList_at_first(T_WEB_USER_SPEECH[]? list)
    {
    }

    /// <summary>Replaces the purchase limits; a missing list keeps the old ones.</summary>
    public void SetShopPackageList_at_first(T_WEB_SERVER_SHOP_LIMIT[]? list)
    {
        if (list is null)
        {
            return;
        }

        dicShopLimit.Clear();
        SetShopPackageList_update(list);
    }

    public void SetShopMonthlyList_one(T_WEB_SERVER_USER_MONTHLY_PRODUCT[]? list) => SetShopMonthlyList(list);

    /// <summary>Replaces the eight ad cool-downs; the daily view counts are not kept.</summary>
    public void SetShopAdsCoolData(T_WEB_USER_ADVERTISEMENT? RDATA)
    {
        if (RDATA is null)
        {
            return;
        }

        dicAdsCoolData.Clear();
        dicAdsCoolData[E_Ads_TYPE.GOBLIN] = RDATA.ad_goblin_hunter_next_able_view_datetime;
        dicAdsCoolData[E_Ads_TYPE.ORACLE] = RDATA.ad_oracle_next_able_view_datetime;
        dicAdsCoolData[E_Ads_TYPE.GOLD] = RDATA.ad_gold_next_able_view_datetime;
        dicAdsCoolData[E_Ads_TYPE.EQUIPPIECE] = RDATA.ad_equip_piece_next_able_view_datetime;
        dicAdsCoolData[E_Ads_TYPE.SOULSTONE] = RDATA.ad_soul_stone_next_able_view_datetime;
        dicAdsCoolData[E_Ads_TYPE.AVATARPIECE] = RDATA.ad_avatar_piece_next_able_view_datetime;
        dicAdsCoolData[E_Ads_TYPE.REFORGETICKET] = RDATA.ad_reforge_ticket_next_able_view_datetime;
        dicAdsCoolData[E_Ads_TYPE.ABYSSSTONE] = RDATA.ad_abyss_stone_next_able_view_datetime;
    }
}
