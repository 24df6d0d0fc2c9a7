namespace Game.Net.Records;

/// <summary>The reply of BHCoupon/CouponReward. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_COUPON_REWARD
{
    /// <summary>1: accepted, its reward goes to the mailbox; any other value: no such coupon.</summary>
    public int success_flag;
}
