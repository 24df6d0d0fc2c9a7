/*
 * Overwrites account fields with the server's values. SetUser and SetUserOption take the whole
 * records, and both end in CheckStatusOpenAfterLogin; the stage-clear and skill methods take short
 * records, touch just the fields those carry and run no unlock check. A null record is ignored
 * throughout. Fields such as gold, level and the best stage are written from both a whole and a
 * short record, so the last call wins.
 */
using Game.Net.Records;

namespace Game.Account;

// The whole user and option records, and the short records of a stage clear, copied into the
// account. The unlock checks run only once the login chain has delivered the whole account, so
// they never look at a half-built one.
public sealed partial class PersistData
{
    /// <summary>
    /// SetLobbyDataFirst puts this in place of a title of -1; SetUser itself stores the title as it
    /// comes.
    /// </summary>
    public const int DefaultUserTitle = 1101;

    public void SetUser(T_WEB_USER? tbl_user)
    {
        if (tbl_user is not { } r)
        {
            return;
        }

        // CheckActivateMyGuildMemberAircraftData finds the account's own row by this index and
        // names a new row with heroName.
        user_index = r.user_index;
        heroName = r.hero_name;
        herokingdom = r.user_kingdom;
        heroSex = r.user_sex;
        intro = r.intro_flag;
        platform = r.platform;
        user_portrait = r.user_portrait;
        portrait_edge = r.portrait_edge;
        gift_event_end_datetime = r.gift_event_end_datetime;
        gift_event_string = r.gift_event_string;
        // Only 1 turns it on; any other number reads as off.
        goblinHunter = r.goblin_hunter_flag == 1;

        // The amounts are totals, not changes: with 500 gold held, a record saying 300 leaves 300.
        // Adding a gain locally after this call would count it twice if the record already
        // includes it.
        gold = r.user_gold;
        oracle = r.user_oracle;
        piece_equip = r.user_equip_piece;
        soul_stone = r.user_soul_stone;
        immortal_coin = r.user_immortal_coin;
        infinity_stone = r.user_infinity_stone;
        avatar_piece = r.user_avatar_piece;
        MonsterKilledCount = r.kill_count;
        playTime = r.play_time;
        user_tamble_point = r.user_tamble_point;
        reforge_ticket = r.user_reforge_ticket;
        vipPoint = r.vip_point;
        vipUsePoint = r.vip_use_point;
        heroNameChange = r.user_namechange;

        // The level goes to both heroes, the experience to heroData alone.
        heroData.Level = r.user_level;
        heroData.Exp = r.user_exp;
        pvpHeroData.Level = r.user_level;

        guildHonorCoin = r.guild_honor_coin;
        user_ether = r.user_ether;
        user_choice_equip_grade_4 = r.user_choice_equip_grade_4;
        user_choice_equip_grade_5 = r.user_choice_equip_grade_5;
        user_choice_equip_grade_6 = r.user_choice_equip_grade_6;
        user_choice_equip_grade_7 = r.user_choice_equip_grade_7;
        user_choice_equip_grade_8 = r.user_choice_equip_grade_8;
        user_nation = r.country;
        // gamePlayInfo is filled by position from two records: slot 5 here, slots 0 to 3 in
        // SetUserOption. A changed number would overwrite another counter without any error.
        gamePlayInfo[5] = r.relic_total_level;
        user_title = r.user_title;
        user_macro_flag = r.user_macro_flag;
        free_dungeon_count = r.free_dungeon_count;
        next_reset_dungeon_time = r.next_reset_dungeon_time;
        next_refill_dungeon_time = r.next_refill_dungeon_time;
        pvp_ticket = r.user_pvp_ticket;
        pvp_ticket_time = r.pvp_ticket_datetime;
        pvp_high_tier_id = r.pvp_high_tier_id;
        user_demon_sealstone = r.user_demon_sealstone;
        user_event_coin_1 = r.user_event_coin_1;
        user_event_coin_2 = r.user_event_coin_2;
        user_event_coin_3 = r.user_event_coin_3;
        user_event_coin_4 = r.user_event_coin_4;
        user_event_coin_5 = r.user_event_coin_5;
        user_event_coin_6 = r.user_event_coin_6;
        user_event_coin_7 = r.user_event_coin_7;
        user_event_coin_8 = r.user_event_coin_8;
        rune_red = r.rune_red;
        rune_blue = r.rune_blue;
        rune_yellow = r.rune_yellow;
        rune_green = r.rune_green;
        pvp_medal = r.pvp_medal;
        abyss_stone = r.abyss_stone;
        immortal_piece = r.user_immortal_piece;
        rank_dungeon_freeticket = r.rank_dungeon_freeticket;
        max_ranking_dungeon_level = r.max_ranking_dungeon_level;

        // Needs the vipPoint assigned above; called earlier it would be handed the old points.
        gd.CheckVipRank_inven(vipPoint);
        // Last, so that the unlock checks see every field of the new record.
        CheckStatusOpenAfterLogin();
    }

    public void SetUserOption(T_WEB_USER_OPTION? tbl_user_option)
    {
        if (tbl_user_option is not { } o)
        {
            return;
        }

        // The server counts pages from 1.
        current_ui_slot_page_equip = o.current_equip_slot_index - 1;
        current_ui_slot_page_friend = o.currrent_friend_slot_Index - 1;
        openEquipInvenNum = o.open_equip_inven_index;
        openBoxInvenNum = o.open_box_inven_index;
        openFriendInvenNum = o.open_friend_inven_index;

        LoadHeroSkill(o.hero_skill_list);

        gamePlayInfo[3] = o.boss_kill_count;
        gamePlayInfo[1] = o.counter_count;
        gamePlayInfo[0] = o.ticket_used_count;
        // SetUserOptionStageClear writes this same slot after a stage, so both must keep to index
        // 2.
        gamePlayInfo[2] = o.max_stage;

        LoadBuffTimeServer(o.buff_time);
        LoadPotionTime(o.potion_time);

        guild_shop_list = o.guild_shop_list;
        // Arrives as text; what does not parse as a whole number is stored as 0.
        guild_shop_datetime = AccountText.TryLong(o.guild_shop_datetime, out long shopTime) ? shopTime : 0;

        next_reset_free_equip_randombox = o.next_reset_free_equip_randombox;
        next_reset_free_equip_randombox_2 = o.next_reset_free_equip_randombox_2;
        next_reset_free_friend_randombox = o.next_reset_free_friend_randombox;
        next_reset_free_friend_randombox_2 = o.next_reset_free_friend_randombox_2;
        next_reset_free_avatar_randombox = o.next_reset_free_avatar_randombox;
        tutorial_data = o.tutorial_data;
        nGamespeed_ads_remain_time = o.ad_gamespeed_time;
        VehicleEquipSlot = o.equip_vehicle;

        // The numbered fields become pages counted from 0: equip_item_list_1 is page 0 and
        // equip_item_list_5 is page 4. The arrays have five entries and the loops run to
        // EquipPages, so raising that constant alone would index past their end.
        string?[] equipPages = [o.equip_item_list_1, o.equip_item_list_2, o.equip_item_list_3, o.equip_item_list_4, o.equip_item_list_5];
        string?[] avatarPages = [o.equip_avatar_list_1, o.equip_avatar_list_2, o.equip_avatar_list_3, o.equip_avatar_list_4, o.equip_avatar_list_5];
        string?[] friendPages = [o.equip_friend_list_1, o.equip_friend_list_2, o.equip_friend_list_3, o.equip_friend_list_4, o.equip_friend_list_5];
        // Every page is rewritten, not just the current one, and a null string empties its page.
        // Pieces are matched against goods held now, so the order in which goods and this record
        // are applied decides which slots fill.
        for (int page = 0; page < EquipPages; page++)
        {
            SetEquippedSlot_equip(equipPages[page], page);
        }

        for (int page = 0; page < EquipPages; page++)
        {
            SetEquippedSlot_avatar(avatarPages[page], page);
        }

        for (int page = 0; page < EquipPages; page++)
        {
            SetEquippedSlot_freind(friendPages[page], page);
        }

        // PVP has a single set of each kind, without pages, and a null string empties it as well.
        SetEquippedPvp_equip(o.pvp_item_list);
        SetEquippedPvp_avatar(o.pvp_avatar_list);
        SetEquippedPvp_freind(o.pvp_friend_list);
        SetEquippedPvp_skill(o.pvp_skill_list);

        // Follows the pages and skills, so that whatever it reads of them is already the new
        // state.
        CalcPveStatOption();

        attendGroup = o.attend_group;
        attendDay = o.attend_day;
        isAttendReward = o.attend_reward == 1;
        attendAccumulate = o.attend_accumulate;
        attendAccumulateReward = o.attend_accumulate_reward;

        // Truncating remainder: a negative grade stays negative.
        nGradeEquipFilter = o.box_lock_grade % 5;

        CheckStatusOpenAfterLogin();
    }

    public void SetUserStageClear(T_WEB_USER_STAGE_CLEAR? r)
    {
        if (r is null)
        {
            return;
        }

        // Of the two user records, this one alone carries the stage code; SetUser leaves stage_otp
        // as it is.
        stage_otp = r.current_stage_otp;
        gold = r.user_gold;
        MonsterKilledCount = r.kill_count;
        playTime = r.play_time;
        heroData.Level = r.user_level;
        heroData.Exp = r.user_exp;
    }

    public void SetUserOptionStageClear(T_WEB_USER_OPTION_STAGE_CLEAR? r)
    {
        if (r is null)
        {
            return;
        }

        // Assigned as sent, without comparing, so a lower stage in the record would lower the held
        // one.
        gamePlayInfo[2] = r.max_stage;
        LoadBuffTimeServer(r.buff_time);
        LoadPotionTime(r.potion_time);
    }

    public void SetUserOptionSetUserSkill(T_WEB_USER_OPTION_SKILL? r)
    {
        if (r is null)
        {
            return;
        }

        // One record carries both skill lists, and both are loaded, so the normal and PVP skills
        // change together.
        LoadHeroSkill(r.hero_skill_list);
        SetEquippedPvp_skill(r.pvp_skill_list);
    }

    private void CheckStatusOpenAfterLogin()
    {
        // While the flag is off the call does nothing and is not remembered; the next whole record
        // applied after it turns on runs the check. Without a hook set, nothing happens either.
        if (gd.bReceivedAllInfo)
        {
            gd.Hooks.CheckContentUnlocks?.Invoke();
        }
    }
}
