using Game.Net.Records;

namespace Game.Net;

// The smaller per-account areas: speech keys, the party list, hero skills, titles, auto-lock,
// achievements, portraits and the tutorial. Their reads are sent once each by the login chain.
public sealed partial class ZIRizoVozoror
{
    /// <summary>The reply goes on with the login chain through its own handler.</summary>
    [WebCommand(1601, "BHSpeech/GetUserSpeechList", "WebSpeechGetUserSpeechList", typeof(T_WEB_SPEECH_GET_USER_SPEECHLIST))]
    public partial void BHSpeechGetUserSpeechList();

    [WebCommand(1602, "BHSpeech/InsertUserSpeech", "WebSpeechInsertUserSpeech", typeof(T_WEB_SPEECH_INSERT_USER_SPEECH),
        Callback = "callback_speech_insert_user_speech", Keys = "key_string:Text")]
    public partial void BHSpeechInsertUserSpeech(string key_string);

    /// <summary>The reply goes on with the login chain through its own handler.</summary>
    [WebCommand(1701, "BHParty/GetUserPartyList", "WebPartyGetUserPartyList", typeof(T_WEB_PARTY_GET_USER_PARTYLIST))]
    public partial void BHPartyGetUserPartyList();

    [WebCommand(3401, "BHHeroSkill/GetHeroSkillList", "WebHeroSkillGetHeroSkillList", typeof(T_WEB_HERO_SKILL_GET_HERO_SKILL_LIST),
        Callback = "callback_hero_skill_get_user_hero_skill")]
    public partial void BHHeroSkillGetHeroSkillList();

    [WebCommand(3402, "BHHeroSkill/BuyHeroSkill", "WebHeroSkillBuyHeroSkill", typeof(T_WEB_HERO_SKILL_BUY_HERO_SKILL),
        Callback = "callback_hero_skill_buy_hero_skill", Keys = "skill_id:Text instant_flag:IntAsText")]
    public partial void BHHeroSkillBuyHeroSkill(string strSkillID, int nInstantFlag);

    [WebCommand(3801, "BHTitle/GetUserTitle", "WebTitleGetUserTitleList", typeof(T_WEB_TITLE_GET_USER_TITLE_LIST),
        Callback = "callback_title_get_user_title_list")]
    public partial void BHTitleGetUserTitle();

    /// <summary>Named with the account area by its builder and record; the path and id are the title area's.</summary>
    [WebCommand(3802, "BHTitle/EquipUserTitle", "WebAccountEquipUserTitle", typeof(T_WEB_ACCOUNT_EQUIP_TITLE),
        Callback = "callback_account_equip_title", Keys = "spec_title_id:IntAsText")]
    public partial void BHAccountEquipUserTitle(int nTitleID);

    [WebCommand(3901, "BHAutoLock/GetUserAutoLock", "WebAutoLockGetUserAutoLock", typeof(T_WEB_AUTO_LOCK_GET_USER_AUTO_LOCK),
        Callback = "callback_auto_lock_get_user_auto_lock")]
    public partial void BHAutoLockGetUserAutoLock();

    /// <summary>"lock_item_string" is the whole new auto-lock string.</summary>
    [WebCommand(3902, "BHAutoLock/SetUserAutoLock", "WebAutoLockSetUserAutoLock", typeof(T_WEB_AUTO_LOCK_SET_USER_AUTO_LOCK),
        Callback = "callback_auto_lock_set_user_auto_lock", Keys = "lock_item_string:Text")]
    public partial void BHAutoLockSetUserAutoLock(string strLockItem);

    [WebCommand(4001, "BHAchievement/GetUserAchievement", "WebAchievementGetUserAchievementList", typeof(T_WEB_ACHIEVEMENT_GET_USER_ACHIEVEMENTLIST),
        Callback = "callback_achievement_get_user_achievement_list")]
    public partial void BHAchievementGetUserAchievementList();

    [WebCommand(4002, "BHAchievement/RewardAchievement", "WebAchievementRewardAchievement", typeof(T_WEB_ACHIEVEMENT_REWARD_ACHIEVEMENT),
        Callback = "callback_achievement_reward_achievement", Keys = "achievement_id:Text")]
    public partial void BHAchievementRewardAchievement(string achievement_id);

    [WebCommand(4101, "BHPortrait/GetUserPortrait", "WebPortraitGetUserPortrait", typeof(T_WEB_PORTRAIT_GET_USER_PORTRAIT),
        Callback = "callback_portrait_get_user_portrait")]
    public partial void BHPortraitGetUserPortrait();

    /// <summary>A portrait or a frame id: the hero popup sends the frame from the portrait's reply when both changed.</summary>
    [WebCommand(4102, "BHPortrait/EquipUserPortrait", "WebPortraitEquipUserPortrait", typeof(T_WEB_PORTRAIT_EQUIP_USER_PORTRAIT),
        Callback = "callback_portrait_equip_user_portrait", Keys = "portrait_id:Text")]
    public partial void BHPortraitEquipUserPortrait(string strPortraitID);

    [WebCommand(4301, "BHTutorial/GetUserTutorial", "WebTutorialGetUserTutorialList", typeof(T_WEB_TUTORIAL_GET_USER_TUTORIAL_LIST),
        Callback = "callback_tutorial_get_user_tutorial_list")]
    public partial void BHTutorialGetUserTutorial();

    /// <summary>"set_flag" 0 when a tutorial starts, 1 when it ends.</summary>
    [WebCommand(4302, "BHTutorial/SetUserTutorial", "WebTutorialSetUserTutorial", typeof(T_WEB_TUTORIAL_SET_USER_TUTORIAL),
        Callback = "callback_tutorial_set_user_tutorial", Keys = "tutorial_id:Text set_flag:IntAsText")]
    public partial void BHTutorialSetUserTutorial(string tutorial_id, int set_flag);
}
