namespace Game.Net.Records;

/// <summary>The reply of BHAccount/MyRefundList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_MYREFUNDLIST
{
    public T_WEB_USER_GOODS_REFUND[]? refund_list;
}
