/*
 * Stores one coupon in field order: its id, the mail's texts and expiry, then the reward id and
 * amount.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class CouponDBSerializer : RecordSerializer<CouponDB>
{
    protected override void Fields(RecordFields f, CouponDB r)
    {
        f.Int32(ref r.coupon_id);
        f.String(ref r.mail_title);
        f.String(ref r.mail_content);
        f.Int32(ref r.mail_expire);
        f.String(ref r.reward_id);
        f.Int32(ref r.reward_amount);
    }
}
