namespace Game.Net;

/// <summary>
/// The keys the commands share: the head every command starts with and the identity keys the
/// commands without a session send instead. Each reads its source when the request is built.
/// </summary>
public static class WebKeys
{
    /// <summary>What the login kinds' commands send as "country"; the server takes the nation from the account.</summary>
    public const string NoCountry = "~";

    public static readonly WebKey Version = WebKey.Provided("version", WebValue.Text, static () => NetServices.ClientVersion());

    public static readonly WebKey SessionId = WebKey.Provided("session_id", WebValue.Text, static () => GX.pd.strRefreshSession);

    public static readonly WebKey AccountOtp = WebKey.Provided("account_otp", WebValue.Text, static () => GX.pd.account_otp);

    public static readonly WebKey LoginType = WebKey.Provided("login_type", WebValue.Text, static () => NetServices.LoginType());

    /// <summary>The test login's "login_type": the platform name.</summary>
    public static readonly WebKey PlatformAsLoginType = WebKey.Provided("login_type", WebValue.Text, static () => NetServices.PlatformName());

    public static readonly WebKey OsVersion = WebKey.Provided("os_version", WebValue.Text, static () => NetServices.OperatingSystem());

    public static readonly WebKey OsType = WebKey.Provided("os_type", WebValue.Text, static () => NetServices.PlatformName());

    public static readonly WebKey Platform = WebKey.Provided("platform", WebValue.Text, static () => NetServices.PlatformName());

    public static readonly WebKey LoginId = WebKey.Provided("login_id", WebValue.Text, static () => GX.pd.login_id);

    /// <summary>The chosen character's index, left out while none is chosen.</summary>
    public static readonly WebKey ChosenUserIndex = WebKey.Provided("user_index", WebValue.Int, static () => GX.pd.ChoiceCharacters?.user_index, omitWhenAbsent: true);

    /// <summary>The chosen character's index for a command that is only sent with a character chosen.</summary>
    public static readonly WebKey RequiredUserIndex = WebKey.Provided("user_index", WebValue.Int, static () => GX.pd.ChoiceCharacters?.user_index
        ?? throw new InvalidOperationException("The request needs a chosen character, and none is chosen."));

    public static readonly WebKey DeviceId = WebKey.Provided("device_id", WebValue.Text, static () => NetServices.DeviceUniqueIdentifier());

    public static readonly WebKey Country = WebKey.Fixed("country", NoCountry);

    /// <summary>The test login's "country": the account's nation.</summary>
    public static readonly WebKey UserNation = WebKey.Provided("country", WebValue.Text, static () => GX.pd.user_nation);

    /// <summary>The push token; the empty text until one has arrived.</summary>
    public static readonly WebKey FcmToken = WebKey.Provided("fcm_token", WebValue.Text, static () => NetServices.PushToken() ?? string.Empty);

    /// <summary>"user_kingdom": the client only ever sends one kingdom.</summary>
    public static readonly WebKey Kingdom = WebKey.Fixed("user_kingdom", "griffon");

    /// <summary>The head of most commands: the client version, then the session.</summary>
    public static readonly IReadOnlyList<WebKey> SessionHead = [Version, SessionId];

    /// <summary>The head of the server commands: the client version only.</summary>
    public static readonly IReadOnlyList<WebKey> VersionHead = [Version];

    /// <summary>For commands that list every key themselves.</summary>
    public static readonly IReadOnlyList<WebKey> NoHead = [];

    /// <summary>The identity keys of the character list, in its order; the login and creation put "account_otp" first.</summary>
    public static readonly IReadOnlyList<WebKey> Identity = [LoginType, OsVersion, OsType, Platform, LoginId, DeviceId, Country, Version, FcmToken];
}
