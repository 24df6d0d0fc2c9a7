namespace Game.Net.Records;

/// <summary>One monthly product the account holds. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SERVER_USER_MONTHLY_PRODUCT
{
    /// <summary>Product key.</summary>
    public string? product_id;

    /// <summary>Today's reward taken.</summary>
    public int reward_flag;

    public int remain_reward_second;
    public int expire_second;
    public long expire_date;
}
