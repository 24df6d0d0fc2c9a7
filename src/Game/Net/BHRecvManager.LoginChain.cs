/*
 * Loads the account after login as a relay in which one reply triggers the next request. From the
 * item list to the vehicle list, the reply handlers store and send on their own; from the lobby
 * data on, one-shot callbacks do it, each installed by the step before. ChainStep fixes the order
 * within a step: store, send, move the indicator. State passes between steps through the callback
 * fields and the account data in GX.pd. The offline reward ends the relay by initializing the game
 * and setting bnextScene; a step that throws before sending stops it there.
 */
using Game.Startup;
using Game.Net.Records;

namespace Game.Net;

// The login chain after the login reply: each reply stores its part of the account and sends the
// next request, one at a time. The steps whose commands screens also send run through a callback the
// step before installs; each such callback takes itself out of its field when it fires, so a later
// request of the same command from a screen does not run the rest of the chain again. Installing
// assigns the field (the last writer wins, as for screens): a chain cut off by a server error leaves
// its callback behind, and the next login's chain must replace it, not fire beside it.
public sealed partial class BHRecvManager
{
    /// <summary>
    /// The chain step is passed as Handle's before argument, so the items are stored and the avatar
    /// request is sent before Handle looks for a callback. Nothing here is one-shot: another reply
    /// to this command would start the relay again from this point.
    /// </summary>
    [ReplyHandler(nameof(ZIRizoVozoror.ItemGetUserItemList))]
    public void BHItemGetUserItemList(string strJson) =>
        Handle(ZIRizoVozoror.ItemGetUserItemList, strJson, r =>
            ChainStep(() => GX.pd.SetUserItemList_at_first(r.tbl_user_item_list), ZIRizoVozoror.Instance.BHAvatarGetUserAvatarList));

    [ReplyHandler(nameof(ZIRizoVozoror.AvatarGetUserAvatarList))]
    public void BHAvatarGetUserAvatarList(string strJson) =>
        Handle(ZIRizoVozoror.AvatarGetUserAvatarList, strJson, r =>
            ChainStep(() => GX.pd.SetUserAvatarList_at_first(r.tbl_user_avatar_list), ZIRizoVozoror.Instance.BHFriendGetUserFriendList));

    [ReplyHandler(nameof(ZIRizoVozoror.FriendGetUserFriendList))]
    public void BHFriendGetUserFriendList(string strJson) =>
        Handle(ZIRizoVozoror.FriendGetUserFriendList, strJson, r =>
            ChainStep(() => GX.pd.SetUserFriendList_at_first(r.tbl_user_friend_list), ZIRizoVozoror.Instance.BHRelicGetUserRelicList));

    [ReplyHandler(nameof(ZIRizoVozoror.RelicGetUserRelicList))]
    public void BHRelicGetUserRelicList(string strJson) =>
        Handle(ZIRizoVozoror.RelicGetUserRelicList, strJson, r =>
            ChainStep(
                () =>
                {
                    // Emptied before the refresh, so relics held from an earlier login that are
                    // missing from this reply do not stay behind.
                    GX.pd.dicRelicData.Clear();
                    GX.pd.RefreshRelicData(r.tbl_user_relic_list, false);
                    // Cleared after the refresh, so the list of new relics is empty when the next
                    // request leaves, whatever the refresh put into it.
                    GX.gd.newRelicList.Clear();
                },
                ZIRizoVozoror.Instance.BHUserOptionGetUserOption));

    [ReplyHandler(nameof(ZIRizoVozoror.UserOptionGetUserOption))]
    public void BHUserOptionGetUserOption(string strJson) =>
        Handle(ZIRizoVozoror.UserOptionGetUserOption, strJson, r =>
            ChainStep(
                () =>
                {
                    // This reply carries the goods as well as the options, and both are stored
                    // before the speech list is requested.
                    GX.pd.SetUserGoodsData(r.goods_data);
                    GX.pd.SetUserOption(r.tbl_user_option);
                },
                ZIRizoVozoror.Instance.BHSpeechGetUserSpeechList));

    [ReplyHandler(nameof(ZIRizoVozoror.SpeechGetUserSpeechList))]
    public void BHSpeechGetUserSpeechList(string strJson) =>
        Handle(ZIRizoVozoror.SpeechGetUserSpeechList, strJson, r =>
            ChainStep(() => GX.pd.SetUserSpeechList_at_first(r.tbl_user_speech_list), ZIRizoVozoror.Instance.BHPartyGetUserPartyList));

    [ReplyHandler(nameof(ZIRizoVozoror.PartyGetUserPartyList))]
    public void BHPartyGetUserPartyList(string strJson) =>
        Handle(ZIRizoVozoror.PartyGetUserPartyList, strJson, r =>
            ChainStep(() => GX.pd.SetUserPartyList(r.tbl_user_party_list), ZIRizoVozoror.Instance.BHCollectionGetUserCollectionList));

    [ReplyHandler(nameof(ZIRizoVozoror.CollectionGetUserCollectionList))]
    public void BHCollectionGetUserCollectionList(string strJson) =>
        Handle(ZIRizoVozoror.CollectionGetUserCollectionList, strJson, r =>
            ChainStep(() => GX.pd.SetUserCollectionList_at_first(r.tbl_user_collection_list), ZIRizoVozoror.Instance.BHBoxGetUserBoxList));

    [ReplyHandler(nameof(ZIRizoVozoror.BoxGetUserBoxList))]
    public void BHBoxGetUserBoxList(string strJson) =>
        Handle(ZIRizoVozoror.BoxGetUserBoxList, strJson, r =>
            ChainStep(() => GX.pd.SetUserBoxList_at_first(r.tbl_user_box_list), ZIRizoVozoror.Instance.BHJewelGetUserJewelList));

    [ReplyHandler(nameof(ZIRizoVozoror.JewelGetUserJewelList))]
    public void BHJewelGetUserJewelList(string strJson) =>
        Handle(ZIRizoVozoror.JewelGetUserJewelList, strJson, r =>
            ChainStep(() => GX.pd.SetUserJewelList(r.tbl_user_jewel), ZIRizoVozoror.Instance.BHAvatarGetUserAvatarOptionList));

    [ReplyHandler(nameof(ZIRizoVozoror.AvatarGetUserAvatarOptionList))]
    public void BHAvatarGetUserAvatarOptionList(string strJson) =>
        Handle(ZIRizoVozoror.AvatarGetUserAvatarOptionList, strJson, r =>
            ChainStep(() => GX.pd.SetUserAvatarOptionList_at_first(r.tbl_user_avatar_option_list), ZIRizoVozoror.Instance.BHAlchemyGetUserAlchemy));

    [ReplyHandler(nameof(ZIRizoVozoror.AlchemyGetUserAlchemy))]
    public void BHAlchemyGetUserAlchemy(string strJson) =>
        Handle(ZIRizoVozoror.AlchemyGetUserAlchemy, strJson, r =>
            ChainStep(() => GX.pd.SetUserAlchemyList_at_first(r.tbl_user_alchemy_list), ZIRizoVozoror.Instance.BHVehicleGetUserVehicleList));

    [ReplyHandler(nameof(ZIRizoVozoror.VehicleGetUserVehicleList))]
    public void BHVehicleGetUserVehicleList(string strJson) =>
        Handle(ZIRizoVozoror.VehicleGetUserVehicleList, strJson, r =>
            ChainStep(
                () =>
                {
                    GX.pd.SetUserVehicleList_at_first(r.tbl_user_vehicle_list);
                    // The hand-over from handlers to callbacks. The field is set inside the store
                    // action because ChainStep runs that before sending, so the callback is in
                    // place before the lobby reply can arrive.
                    callback_account_init_lobby = CallbackInitLobbyDataFirst;
                },
                ZIRizoVozoror.Instance.BHAccountInitLobbyData));

    public void CallbackInitLobbyDataFirst(T_WEB_ACCOUNT_INIT_LOBBY RDATA)
    {
        // Removal comes first, so the callback is gone even if the store below throws. The
        // operator takes out just this method: a field holding only it becomes null, while a
        // method someone else has assigned since stays. Changing the field during the call is
        // harmless, as delegates are immutable.
        callback_account_init_lobby -= CallbackInitLobbyDataFirst;
        ChainStep(
            () =>
            {
                GX.pd.SetLobbyDataFirst(RDATA);
                // Installed before the guild lobby request goes out. That request takes an
                // argument, hence the lambda below, where other steps pass the method itself.
                callback_guild_lobby = CallbackGuildLobbyData;
            },
            () => ZIRizoVozoror.Instance.BHGuildGuildLobby(30));
    }

    public void CallbackGuildLobbyData(T_WEB_GUILD_LOBBY RDATA)
    {
        callback_guild_lobby -= CallbackGuildLobbyData;
        ChainStep(
            () =>
            {
                // The aircraft list is the one part of the guild lobby record this step stores.
                GX.pd.SetMyGuildAircraftData(RDATA.tbl_global_guild_aircraft_list);
                callback_shop_get_monthly_product_list = CallbackCheckMonth;
            },
            ZIRizoVozoror.Instance.BHShopGetMonthlyProductList);
    }

    public void CallbackCheckMonth(T_WEB_SHOP_GET_MONTHLY_PRODUCT_LIST RDATA)
    {
        callback_shop_get_monthly_product_list -= CallbackCheckMonth;
        ChainStep(
            () =>
            {
                // Stored before the hero skill callback is installed; if this throws, neither that
                // callback nor its request follows.
                GX.pd.SetShopMonthlyList_entire(RDATA.tbl_user_monthly_product_list);
                callback_hero_skill_get_user_hero_skill = CallbackCheckHeroSkill;
            },
            ZIRizoVozoror.Instance.BHHeroSkillGetHeroSkillList);
    }

    public void CallbackCheckHeroSkill(T_WEB_HERO_SKILL_GET_HERO_SKILL_LIST RDATA)
    {
        callback_hero_skill_get_user_hero_skill -= CallbackCheckHeroSkill;
        ChainStep(
            () =>
            {
                // Old skills go first, as with the relics, so that a skill absent from the reply
                // is not kept from an earlier login.
                GX.pd.dicHeroSkills.Clear();
                GX.pd.RefreshHeroSkill(RDATA.tbl_user_hero_skill_list, false);
                callback_shop_get_adverisement = CallbackCheckShopAdsCool;
            },
            ZIRizoVozoror.Instance.BHShopGetAdvertisement);
    }

    public void CallbackCheckShopAdsCool(T_WEB_SHOP_GET_ADVERISEMENT RDATA)
    {
        callback_shop_get_adverisement -= CallbackCheckShopAdsCool;
        ChainStep(
            () =>
            {
                // The advertisement rows are in place before the zone list is requested; the zone
                // callback is installed in between.
                GX.pd.SetShopAdsCoolData(RDATA.tbl_user_advertisement_list);
                callback_zone_get_user_zone_list = CallbackCheckHeroZone;
            },
            ZIRizoVozoror.Instance.BHZoneGetUserZoneList);
    }

    public void CallbackCheckHeroZone(T_WEB_ZONE_GET_USER_ZONE_LIST RDATA)
    {
        callback_zone_get_user_zone_list -= CallbackCheckHeroZone;
        ChainStep(
            () =>
            {
                GX.pd.InitHeroZone(RDATA.tbl_user_zone_list);
                // The list of new titles is emptied here, before the title request is sent, and
                // not in the title handler. A later title request from a screen therefore leaves
                // that list alone.
                GX.gd.newTitleItemList.Clear();
                callback_title_get_user_title_list = CallbackTitleGetUserTitleList;
            },
            ZIRizoVozoror.Instance.BHTitleGetUserTitle);
    }

    /// <summary>The title list replaces the held titles before any callback sees it.</summary>
    [ReplyHandler(nameof(ZIRizoVozoror.TitleGetUserTitle))]
    public void BHTitleGetUserTitle(string strJson) =>
        Handle(ZIRizoVozoror.TitleGetUserTitle, strJson, r =>
        {
            // Clearing and refilling belong to the handler, so they happen for a screen's request
            // too, not just during login.
            GX.pd.titleList.Clear();
            GX.pd.SetUserTitleList(r.tbl_user_title_list);
        });

    public void CallbackTitleGetUserTitleList(T_WEB_TITLE_GET_USER_TITLE_LIST RDATA)
    {
        callback_title_get_user_title_list -= CallbackTitleGetUserTitleList;
        // Only the next callback is installed here, since BHTitleGetUserTitle has already stored
        // the titles by the time this runs.
        ChainStep(() => callback_auto_lock_get_user_auto_lock = CallbackAutoLockGetUserAutoLock, ZIRizoVozoror.Instance.BHAutoLockGetUserAutoLock);
    }

    /// <summary>
    /// A reply without the auto-lock row is accepted: the null-conditional access then passes null
    /// to SetUserAutoLock. The store is Handle's before argument, so it precedes the callback that
    /// continues the chain.
    /// </summary>
    [ReplyHandler(nameof(ZIRizoVozoror.AutoLockGetUserAutoLock))]
    public void BHAutoLockGetUserAutoLock(string strJson) =>
        Handle(ZIRizoVozoror.AutoLockGetUserAutoLock, strJson, r => GX.pd.SetUserAutoLock(r.tbl_user_auto_lock?.lock_item_string));

    public void CallbackAutoLockGetUserAutoLock(T_WEB_AUTO_LOCK_GET_USER_AUTO_LOCK RDATA)
    {
        callback_auto_lock_get_user_auto_lock -= CallbackAutoLockGetUserAutoLock;
        // The lock setting is already stored by the handler above, so the step just arms the
        // achievement callback and sends the request.
        ChainStep(
            () => callback_achievement_get_user_achievement_list = CallbackAchievementGetUserAchievementList,
            ZIRizoVozoror.Instance.BHAchievementGetUserAchievementList);
    }

    /// <summary>The achievement list replaces the held progress.</summary>
    [ReplyHandler(nameof(ZIRizoVozoror.AchievementGetUserAchievementList))]
    public void BHAchievementGetUserAchievementList(string strJson) =>
        Handle(ZIRizoVozoror.AchievementGetUserAchievementList, strJson, r =>
        {
            // Without this, achievements missing from the reply would keep their earlier progress,
            // because the refresh receives only the rows that came.
            GX.pd.dicAchieveData.Clear();
            GX.pd.RefreshAchieveData(r.tbl_user_achievement_list);
        });

    public void CallbackAchievementGetUserAchievementList(T_WEB_ACHIEVEMENT_GET_USER_ACHIEVEMENTLIST RDATA)
    {
        callback_achievement_get_user_achievement_list -= CallbackAchievementGetUserAchievementList;
        // Achievements were stored before this callback ran, so RDATA is not needed and only the
        // portrait step is prepared.
        ChainStep(() => callback_portrait_get_user_portrait = CallbackPortraitGetUserPortrait, ZIRizoVozoror.Instance.BHPortraitGetUserPortrait);
    }

    /// <summary>The portraits are replaced before the callback; the list of new ones is emptied after it, whatever the callback did with it.</summary>
    [ReplyHandler(nameof(ZIRizoVozoror.PortraitGetUserPortrait))]
    public void BHPortraitGetUserPortrait(string strJson) =>
        Handle(
            ZIRizoVozoror.PortraitGetUserPortrait,
            strJson,
            r =>
            {
                // Replaced in the before action, so a callback already sees the new portraits. The
                // list of new ones is cleared in the after action, which in the login chain means
                // after the tutorial request has been sent.
                GX.pd.listPortraitData.Clear();
                GX.pd.RefreshPortraitData(r.tbl_user_portrait_list, false);
            },
            _ => GX.gd.newEdgeorPortraitList.Clear());

    public void CallbackPortraitGetUserPortrait(T_WEB_PORTRAIT_GET_USER_PORTRAIT RDATA)
    {
        callback_portrait_get_user_portrait -= CallbackPortraitGetUserPortrait;
        // Again nothing to store; the tutorial callback has to be in its field before the request
        // leaves.
        ChainStep(() => callback_tutorial_get_user_tutorial_list = CallbackGetUserTutorial, ZIRizoVozoror.Instance.BHTutorialGetUserTutorial);
    }

    /// <summary>The tutorial rows are stored after the callback: the offline reward request leaves first.</summary>
    [ReplyHandler(nameof(ZIRizoVozoror.TutorialGetUserTutorial))]
    public void BHTutorialGetUserTutorial(string strJson) =>
        Handle(ZIRizoVozoror.TutorialGetUserTutorial, strJson, after: r => GX.pd.SetTutorial(r.tbl_user_tutorial_list, true));

    public void CallbackGetUserTutorial(T_WEB_TUTORIAL_GET_USER_TUTORIAL_LIST RDATA)
    {
        // Runs before BHTutorialGetUserTutorial stores the rows, so code added here must not rely
        // on GX.pd holding the new tutorial state; the rows are in RDATA.
        callback_tutorial_get_user_tutorial_list -= CallbackGetUserTutorial;
        // Set by hand before sending, because this step does not go through ChainStep, which would
        // also move the indicator.
        callback_account_offline_reward = CallbackAccountOfflineReward;

        // This step alone leaves the loading indicator where it is.
        ZIRizoVozoror.Instance.BHAccountOfflineReward(0);
    }

    public void CallbackAccountOfflineReward(T_WEB_ACCOUNT_ACCOUNT_OFFLINE_REWARD RDATA)
    {
        // The last link, with no request to send, so it calls the stores and the indicator
        // directly.
        callback_account_offline_reward -= CallbackAccountOfflineReward;
        GX.pd.SetUserGoodsData(RDATA.goods_data);
        // Goods data may be missing from the reply: the box list is then passed as null, and the
        // call above receives null as well.
        GX.pd.SetOfflineReward(RDATA.offline_data, RDATA.vip_add_goods, RDATA.goods_data?.tbl_user_box_list);
        // Must follow the two stores above, so that initialization finds the goods and the offline
        // reward in place.
        GX.gd.SetReceivedAllInfoAndInitialize();
        SetUI_logoscene_message();
        // Raised last, after the stores and the initialization. BHServerAccountSwitching sets the
        // same flag back to false when the account is switched.
        bnextScene = true;
    }

    /// <summary>One step of the chain: store, send the next request, move the loading indicator.</summary>
    private void ChainStep(Action store, Action sendNext)
    {
        // Store has to come before send, as many steps install the next reply's callback in it. If
        // store throws, nothing is sent and the chain halts; if sending throws, the data is kept
        // but the indicator does not move.
        store();
        sendNext();
        SetUI_logoscene_message();
    }
}
