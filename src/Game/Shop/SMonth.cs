namespace Game.Shop;

/// <summary>The account's state of one monthly product.</summary>
public sealed class SMonth
{
    public int nRemainDays { get; set; }

    public bool bReceivedToday { get; set; }

    /// <summary>When the product ends, in epoch seconds.</summary>
    public long expire_data { get; set; }
}
