using System.Text;
using Game.Net;
using Game.Net.Records;

namespace Game.Startup;

// The account-swap command's handlers: a swap that went through asks for the account list again; a
// refused one opens the login-error popup with a report for support. No flow sends the swap yet.
public sealed partial class TitleScene
{
    public const string SwapReportRule = "==========================";

    public void CallbackSwapSocialAccount(T_WEB_ACCOUNT_SWAP_FACEBOOK_ACCOUNT rdata)
    {
        BHRecvManager.Instance.callback_account_get_account_list = CallbackGetAccountList;
        ZIRizoVozoror.Instance.BHAccountGetAccountList();
    }

    public void OnProtocolErrorSwapSocial(BHProtocolError err)
    {
        BHRecvManager.Instance.callback_error_swap_facebook = null;
        OnErrorSwapSocialAccount(err.error_index.ToString(System.Globalization.CultureInfo.InvariantCulture), string.Empty);
    }

    public void OnErrorSwapSocialAccount(string error_code, string param) =>
        popLoginError?.OpenUI(error_code, SwapFailureReport(error_code, param));

    /// <summary>The report of a failed swap: the device and the login, the error code when there is one, then the details.</summary>
    public static string SwapFailureReport(string? error_code, string param)
    {
        var report = new StringBuilder();
        report.Append("Facebook Swap Failed\n");
        report.Append("device id : ").Append(NetServices.DeviceUniqueIdentifier()).Append('\n');
        report.Append("login_id : ").Append(GX.pd.login_id).Append('\n');
        report.Append("model : ").Append(PopLoginError.DeviceModel).Append('\n');
        report.Append("os : ").Append(NetServices.OperatingSystem()).Append('\n');
        if (!string.IsNullOrEmpty(error_code))
        {
            report.Append("error_code : ").Append(error_code).Append('\n');
        }

        report.Append(SwapReportRule).Append('\n').Append(param);
        return report.ToString();
    }
}
