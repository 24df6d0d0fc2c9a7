using Engine.Hosting;
using Game.Account;
using Game.Data;
using Game.Net;

namespace Game.Startup;

/// <summary>
/// Joins the protocol and the game data's rules to the game once at start-up: texts through the
/// language manager, the account and identity through the account copy, the login kind from the
/// stored setting, the input gate closed while a request that shows the overlay is in flight, and
/// the steps of the game's reset.
/// </summary>
public static class NetWiring
{
    /// <summary>The stored login kind chosen at the title.</summary>
    public const string LoginPlatformKey = "login_platform";

    public static void Wire() => Wire(GX.gd, GX.pd);

    public static void Wire(GameData gd, PersistData pd)
    {
        NetServices.GetLanguage = static key => LanguageManager.Instance.GetLanguage(key);
        NetServices.LoginType = static () => World.CurrentOrNull?.Settings is { } settings && settings.HasKey(LoginPlatformKey)
            ? settings.GetString(LoginPlatformKey)
            : null;
        gd.Hooks.IsRequestConnecting = static () => World.CurrentOrNull is not null && ZIRizoVozoror.Instance.IsConnecting();

        // The game data's rules and its reset reach the account, the clock, the pools and the requests here.
        gd.Hooks.Account = new PersistDataAccountView(pd, gd);
        gd.Hooks.Today = static () => MgrTime.Instance.GetDateTimeDays();
        gd.Hooks.ResetAccountRunInfo = () =>
        {
            pd.pvpRankingInfo = null;
            pd.refund_info = null;
        };
        gd.Hooks.IsLobbyCameraMoving = static () => World.CurrentOrNull is not null && Game.Visuals.BackgroundManager.isCamLock;
        gd.Hooks.ResetObjectPools = static () => ObjectPool.Instance.ResetPool();
        gd.Hooks.ClearRequestList = static () => ZIRizoVozoror.Instance.ClearListWWW();
    }
}
