using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Hosting;
using LocalServer.Store;

namespace LocalServer.Events;

/// <summary>
/// Coupons: a known code, once a character, sends its goods by mail and answers flag 1; an unknown,
/// used or empty code answers flag 0. The codes are rows of the database (two sample ones, more by
/// <c>--coupon CODE=GOODS</c>).
/// </summary>
public sealed class CouponCommands : ICommandSet
{
    public const string Title = "#mail_title_coupon", Content = "#mail_desc_coupon";

    public void Register(CommandTable commands, ServerState state)
    {
        var used = state.Store.LoadCouponsUsed();
        commands.Add(new ServerCommand("BHCoupon/CouponReward", 3001, RequiresSession: true, request =>
        {
            var c = MailCommands.Character(state, request);
            string code = request.GetString("coupon_uid");
            int flag = 0;
            if (code.Length > 0 && state.Store.LoadCoupons().TryGetValue(code, out string? goods) && !used.Contains((c.UserIndex, code)))
            {
                // The mark and the mail in one transaction: a code is never used up without its reward.
                var (item, amount) = Goods(goods);
                var mail = state.Mail.Compose(item, amount, state.Now(), Title, Content);
                state.Store.Apply([ServerStore.CouponUsed(c.UserIndex, code), ServerStore.MailSent(c.UserIndex, mail)]);
                used.Add((c.UserIndex, code));
                state.Mail.Keep(c, mail);
                flag = 1;
            }

            return new ServerReply(new JsonObject { ["success_flag"] = flag });
        }));
    }

    /// <summary>A goods text of the options: "type:amount" (an amount that is a number), else the whole text once.</summary>
    public static (string Item, long Amount) Goods(string text)
    {
        int colon = text.LastIndexOf(':');
        return colon > 0 && long.TryParse(text[(colon + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out long amount)
            ? (text[..colon], amount)
            : (text, 1);
    }
}
