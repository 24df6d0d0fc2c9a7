namespace Game.Net.Records;

/// <summary>The reply of BHAccount/HeroNameChange. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_HERO_NAME_CHAGNGE
{
    public T_WEB_GOODS_DATA? goods_data;
}
