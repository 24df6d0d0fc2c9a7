namespace Game.Net.Records;

/// <summary>The reply of BHHeroSkill/BuyHeroSkill. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_HERO_SKILL_BUY_HERO_SKILL
{
    public T_WEB_USER_HERO_SKILL[]? tbl_user_hero_skill_list;
    public T_WEB_GOODS_DATA? goods_data;
}
