namespace Game.Net.Records;

/// <summary>The reply of BHHeroSkill/GetHeroSkillList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_HERO_SKILL_GET_HERO_SKILL_LIST
{
    public T_WEB_USER_HERO_SKILL[]? tbl_user_hero_skill_list;
}
