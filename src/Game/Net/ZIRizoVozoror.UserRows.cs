using Game.Net.Records;

namespace Game.Net;

// The smaller per-account areas: speech keys, the party list, hero skills, titles, auto-lock,
// achievements, portraits and the tutorial. Their reads are sent once each by the login chain.
public sealed partial class ZIRizoVozoror
{
    /// <summary>The reply goes on with the login chain through its own handler.</summary>
    public static readonly WebCommand<T_WEB_SPEECH_GET_USER_SPEECHLIST> SpeechGetUserSpeechList = new(
        1601, "BHSpeech/GetUserSpeechList", WebKeys.SessionHead, "WebSpeechGetUserSpeechList", null);

    public static readonly WebCommand<T_WEB_SPEECH_INSERT_USER_SPEECH> SpeechInsertUserSpeech = new(
        1602, "BHSpeech/InsertUserSpeech", WebKeys.SessionHead, "WebSpeechInsertUserSpeech", static r => ref r.callback_speech_insert_user_speech,
        WebKey.Text("key_string"));

    /// <summary>The reply goes on with the login chain through its own handler.</summary>
    public static readonly WebCommand<T_WEB_PARTY_GET_USER_PARTYLIST> PartyGetUserPartyList = new(
        1701, "BHParty/GetUserPartyList", WebKeys.SessionHead, "WebPartyGetUserPartyList", null);

    public static readonly WebCommand<T_WEB_HERO_SKILL_GET_HERO_SKILL_LIST> HeroSkillGetHeroSkillList = new(
        3401, "BHHeroSkill/GetHeroSkillList", WebKeys.SessionHead, "WebHeroSkillGetHeroSkillList", static r => ref r.callback_hero_skill_get_user_hero_skill);

    public static readonly WebCommand<T_WEB_HERO_SKILL_BUY_HERO_SKILL> HeroSkillBuyHeroSkill = new(
        3402, "BHHeroSkill/BuyHeroSkill", WebKeys.SessionHead, "WebHeroSkillBuyHeroSkill", static r => ref r.callback_hero_skill_buy_hero_skill,
        WebKey.Text("skill_id"), WebKey.IntAsText("instant_flag"));

    public static readonly WebCommand<T_WEB_TITLE_GET_USER_TITLE_LIST> TitleGetUserTitle = new(
        3801, "BHTitle/GetUserTitle", WebKeys.SessionHead, "WebTitleGetUserTitleList", static r => ref r.callback_title_get_user_title_list);

    /// <summary>Named with the account area by its builder and record; the path and id are the title area's.</summary>
    public static readonly WebCommand<T_WEB_ACCOUNT_EQUIP_TITLE> AccountEquipUserTitle = new(
        3802, "BHTitle/EquipUserTitle", WebKeys.SessionHead, "WebAccountEquipUserTitle", static r => ref r.callback_account_equip_title,
        WebKey.IntAsText("spec_title_id"));

    public static readonly WebCommand<T_WEB_AUTO_LOCK_GET_USER_AUTO_LOCK> AutoLockGetUserAutoLock = new(
        3901, "BHAutoLock/GetUserAutoLock", WebKeys.SessionHead, "WebAutoLockGetUserAutoLock", static r => ref r.callback_auto_lock_get_user_auto_lock);

    /// <summary>"lock_item_string" is the whole new auto-lock string.</summary>
    public static readonly WebCommand<T_WEB_AUTO_LOCK_SET_USER_AUTO_LOCK> AutoLockSetUserAutoLock = new(
        3902, "BHAutoLock/SetUserAutoLock", WebKeys.SessionHead, "WebAutoLockSetUserAutoLock", static r => ref r.callback_auto_lock_set_user_auto_lock,
        WebKey.Text("lock_item_string"));

    public static readonly WebCommand<T_WEB_ACHIEVEMENT_GET_USER_ACHIEVEMENTLIST> AchievementGetUserAchievementList = new(
        4001, "BHAchievement/GetUserAchievement", WebKeys.SessionHead, "WebAchievementGetUserAchievementList", static r => ref r.callback_achievement_get_user_achievement_list);

    public static readonly WebCommand<T_WEB_ACHIEVEMENT_REWARD_ACHIEVEMENT> AchievementRewardAchievement = new(
        4002, "BHAchievement/RewardAchievement", WebKeys.SessionHead, "WebAchievementRewardAchievement", static r => ref r.callback_achievement_reward_achievement,
        WebKey.Text("achievement_id"));

    public static readonly WebCommand<T_WEB_PORTRAIT_GET_USER_PORTRAIT> PortraitGetUserPortrait = new(
        4101, "BHPortrait/GetUserPortrait", WebKeys.SessionHead, "WebPortraitGetUserPortrait", static r => ref r.callback_portrait_get_user_portrait);

    /// <summary>A portrait or a frame id: the hero popup sends the frame from the portrait's reply when both changed.</summary>
    public static readonly WebCommand<T_WEB_PORTRAIT_EQUIP_USER_PORTRAIT> PortraitEquipUserPortrait = new(
        4102, "BHPortrait/EquipUserPortrait", WebKeys.SessionHead, "WebPortraitEquipUserPortrait", static r => ref r.callback_portrait_equip_user_portrait,
        WebKey.Text("portrait_id"));

    public static readonly WebCommand<T_WEB_TUTORIAL_GET_USER_TUTORIAL_LIST> TutorialGetUserTutorial = new(
        4301, "BHTutorial/GetUserTutorial", WebKeys.SessionHead, "WebTutorialGetUserTutorialList", static r => ref r.callback_tutorial_get_user_tutorial_list);

    /// <summary>"set_flag" 0 when a tutorial starts, 1 when it ends.</summary>
    public static readonly WebCommand<T_WEB_TUTORIAL_SET_USER_TUTORIAL> TutorialSetUserTutorial = new(
        4302, "BHTutorial/SetUserTutorial", WebKeys.SessionHead, "WebTutorialSetUserTutorial", static r => ref r.callback_tutorial_set_user_tutorial,
        WebKey.Text("tutorial_id"), WebKey.IntAsText("set_flag"));

    public void BHSpeechGetUserSpeechList() => SpeechGetUserSpeechList.Send(this);

    public void BHSpeechInsertUserSpeech(string key_string) => SpeechInsertUserSpeech.Send(this, key_string);

    public void BHPartyGetUserPartyList() => PartyGetUserPartyList.Send(this);

    public void BHHeroSkillGetHeroSkillList() => HeroSkillGetHeroSkillList.Send(this);

    public void BHHeroSkillBuyHeroSkill(string strSkillID, int nInstantFlag) => HeroSkillBuyHeroSkill.Send(this, strSkillID, nInstantFlag);

    public void BHTitleGetUserTitle() => TitleGetUserTitle.Send(this);

    public void BHAccountEquipUserTitle(int nTitleID) => AccountEquipUserTitle.Send(this, nTitleID);

    public void BHAutoLockGetUserAutoLock() => AutoLockGetUserAutoLock.Send(this);

    public void BHAutoLockSetUserAutoLock(string strLockItem) => AutoLockSetUserAutoLock.Send(this, strLockItem);

    public void BHAchievementGetUserAchievementList() => AchievementGetUserAchievementList.Send(this);

    public void BHAchievementRewardAchievement(string achievement_id) => AchievementRewardAchievement.Send(this, achievement_id);

    public void BHPortraitGetUserPortrait() => PortraitGetUserPortrait.Send(this);

    public void BHPortraitEquipUserPortrait(string strPortraitID) => PortraitEquipUserPortrait.Send(this, strPortraitID);

    public void BHTutorialGetUserTutorial() => TutorialGetUserTutorial.Send(this);

    public void BHTutorialSetUserTutorial(string tutorial_id, int set_flag) => TutorialSetUserTutorial.Send(this, tutorial_id, set_flag);
}
