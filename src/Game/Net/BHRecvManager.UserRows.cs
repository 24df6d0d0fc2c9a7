/*
 * Gathers the nullable reply delegates of several small command groups, each typed by its own
 * record and null until assigned.
 */
using Game.Net.Records;

namespace Game.Net;

// Callback fields of the speech, hero-skill, title, auto-lock, achievement, portrait and tutorial
// commands (the speech and party lists go on with the login chain instead).
public sealed partial class BHRecvManager
{
    public Action<T_WEB_SPEECH_INSERT_USER_SPEECH>? callback_speech_insert_user_speech;
    /// <summary>
    /// The record type ends in GET_HERO_SKILL_LIST while the field says get_user_hero_skill, so
    /// search by the type to find everything tied to this reply.
    /// </summary>
    public Action<T_WEB_HERO_SKILL_GET_HERO_SKILL_LIST>? callback_hero_skill_get_user_hero_skill;
    public Action<T_WEB_HERO_SKILL_BUY_HERO_SKILL>? callback_hero_skill_buy_hero_skill;
    public Action<T_WEB_TITLE_GET_USER_TITLE_LIST>? callback_title_get_user_title_list;
    /// <summary>
    /// Typed by an ACCOUNT record, unlike the title list above: equipping a title is answered in
    /// another command group.
    /// </summary>
    public Action<T_WEB_ACCOUNT_EQUIP_TITLE>? callback_account_equip_title;
    public Action<T_WEB_AUTO_LOCK_GET_USER_AUTO_LOCK>? callback_auto_lock_get_user_auto_lock;
    /// <summary>
    /// Setting the auto-lock has its own reply; a handler on the get field does not receive it.
    /// </summary>
    public Action<T_WEB_AUTO_LOCK_SET_USER_AUTO_LOCK>? callback_auto_lock_set_user_auto_lock;
    public Action<T_WEB_ACHIEVEMENT_GET_USER_ACHIEVEMENTLIST>? callback_achievement_get_user_achievement_list;
    public Action<T_WEB_ACHIEVEMENT_REWARD_ACHIEVEMENT>? callback_achievement_reward_achievement;
    public Action<T_WEB_PORTRAIT_GET_USER_PORTRAIT>? callback_portrait_get_user_portrait;
    public Action<T_WEB_PORTRAIT_EQUIP_USER_PORTRAIT>? callback_portrait_equip_user_portrait;
    public Action<T_WEB_TUTORIAL_GET_USER_TUTORIAL_LIST>? callback_tutorial_get_user_tutorial_list;
    public Action<T_WEB_TUTORIAL_SET_USER_TUTORIAL>? callback_tutorial_set_user_tutorial;
}
