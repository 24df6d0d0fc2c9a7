namespace Game.Net.Records;

/// <summary>The reply of BHAccount/Rebirth. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_REBIRTH
{
    public int rebirth_stage;
    public T_WEB_PRE_REBIRTH_DATA? pre_rebirth_data;
    public T_WEB_GOODS_DATA? goods_data;
}
