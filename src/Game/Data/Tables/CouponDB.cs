using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A coupon's mail and reward; stored by its serializer but held by no table file.</summary>
[Table]
public sealed class CouponDB
{
    public int coupon_id;
    public string mail_title = null!;
    public string mail_content = null!;
    public int mail_expire;
    public string reward_id = null!;
    public int reward_amount;
}
