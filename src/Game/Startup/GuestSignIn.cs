using Game.Net;
using Game.Net.Records;

namespace Game.Startup;

/// <summary>
/// A guest's way from nothing to a chosen character without the title's screens, for runs with no
/// window: the account list of the login id, a character made when the list is empty, the character
/// chosen, and the title's login chain, which ends with <see cref="BHRecvManager.bnextScene"/> set.
/// The caller steps the world until <see cref="Done"/> or <see cref="Failed"/>.
/// </summary>
public sealed class GuestSignIn
{
    public const string HeroName = "Runner", HeroSex = "m";

    public bool Done => BHRecvManager.Instance.bnextScene && GX.gd.bReceivedAllInfo;

    public string? Failed { get; private set; }

    /// <summary>The server's refusal number when a request of the sign-in was refused.</summary>
    public int? RefusedWith { get; private set; }

    /// <summary>The login kind stored as the title's buttons store it ("GUEST" for its guest button), so the server and the account page know it; none leaves the stored kind.</summary>
    public string? LoginKind { get; init; }

    /// <summary>Starts the sign-in of <paramref name="loginId"/> against the server the protocol points at.</summary>
    public void Start(string loginId)
    {
        var send = ZIRizoVozoror.Instance;
        var recv = BHRecvManager.Instance;
        send.RequestFailed += f =>
        {
            RefusedWith ??= f.Error?.error_index;
            Failed ??= $"{f.Kind} {f.Error?.error_index}";
        };
        GX.pd.login_id = loginId;
        if (LoginKind is { } kind)
        {
            Engine.Hosting.World.CurrentOrNull?.Settings?.SetString(NetWiring.LoginPlatformKey, kind);
        }

        recv.bnextScene = false;
        recv.callback_account_get_account_list = r =>
        {
            GX.pd.tAccount_list = r;
            GX.pd.account_otp = r.account_otp ?? string.Empty;
            MgrTime.Instance.SetServerTime(r.server_tick);
            if (r.tbl_global_user_account_info_list is { Length: > 0 } rows)
            {
                Choose(rows[0]);
                return;
            }

            recv.callback_account_create_account = made =>
            {
                if (made.tbl_global_user_account_info_list is { Length: > 0 } list)
                {
                    Choose(list[^1]);
                }
                else
                {
                    Failed ??= "no character was made";
                }
            };
            send.BHAccountCreateAccount(HeroName, HeroSex);
        };
        send.BHAccountGetAccountList();
    }

    private static void Choose(T_WEB_ACCOUNT_DATA character)
    {
        GX.pd.ChoiceCharacters = character;
        GX.gd.bReceivedAllInfo = false;
        BHRecvManager.Instance.index = 0;
        ZIRizoVozoror.Instance.BHServerGetServerNotice();
    }
}
