namespace Game.Net.Records;

/// <summary>The reply of BHShop/CheckReceipt. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SHOP_CHECK_RECEIPT
{
    /// <summary>1: the order may be granted; any other value: it may not, and the pending purchase is dropped.</summary>
    public int reward_flag;
}
