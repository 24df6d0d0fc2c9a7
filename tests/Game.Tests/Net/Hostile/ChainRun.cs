using System.Text.Json.Nodes;
using Game.Account;
using Game.Net;
using LocalServer.Account;
using LocalServer.Hosting;

namespace Game.Tests.Net.Hostile;

/// <summary>
/// One login chain of a fresh world against the local peer's own protocol, answered in-process:
/// every request gets the peer's reply, but the reply to <see cref="Target"/> goes through
/// <see cref="Spoil"/> first. The run stops at the chain's end or at the first failure.
/// </summary>
public sealed class ChainRun : IDisposable
{
    /// <summary>The chain's requests in order, from the server notice to the offline reward.</summary>
    public static readonly string[] Steps =
    [
        "BHServer/GetServerNotice", "BHAccount/Login", "BHItem/GetUserItemList", "BHAvatar/GetUserAvatarList",
        "BHFriend/GetUserFriendList", "BHRelic/GetUserRelicList", "BHUserOption/GetUserOption", "BHSpeech/GetUserSpeechList",
        "BHParty/GetUserPartyList", "BHCollection/GetUserCollectionList", "BHBox/GetUserBoxList", "BHJewel/GetUserJewelList",
        "BHAvatar/GetUserAvatarOptionList", "BHAlchemy/GetUserAlchemy", "BHVehicle/GetUserVehicleList", "BHAccount/InitLobbyData",
        "BHGuild/GuildLobby", "BHShop/GetMonthlyProductList", "BHHeroSkill/GetHeroSkillList", "BHShop/GetAdvertisement",
        "BHZone/GetUserZoneList", "BHTitle/GetUserTitle", "BHAutoLock/GetUserAutoLock", "BHAchievement/GetUserAchievement",
        "BHPortrait/GetUserPortrait", "BHTutorial/GetUserTutorial", "BHAccount/OfflineReward",
    ];

    private static int s_logins;

    private readonly LocalGameServer _peer;
    private readonly RecordingTransport _transport = new();

    public ChainRun(LocalGameServer peer, string target, Func<string, string> spoil)
    {
        _peer = peer;
        Target = target;
        Spoil = spoil;
        Rig = new NetRig(_transport, sampleTables: true);
        SignIn(peer, Rig);
    }

    /// <summary>A new account with one character on the peer, chosen in the rig's world as the character list leaves it.</summary>
    public static void SignIn(LocalGameServer peer, NetRig rig)
    {
        string login = "hostile-" + Interlocked.Increment(ref s_logins);
        lock (peer.State.Gate)
        {
            var (otp, characters) = peer.State.Accounts.IssueOtp(login);
            int userIndex = peer.State.Accounts.Create((List<ServerCharacter>)characters, ServerNames.NoName, "M").UserIndex;
            rig.Account.strRefreshSession = peer.State.Sessions.Open(login);
            GX.pd.account_otp = otp;
            GX.pd.ChoiceCharacters = new Game.Net.Records.T_WEB_ACCOUNT_DATA { user_index = userIndex };
        }

        GX.gd.bReceivedAllInfo = false;
    }

    public NetRig Rig { get; }

    public string Target { get; }

    /// <summary>Turns the peer's enciphered reply to the target into what the client gets.</summary>
    public Func<string, string> Spoil { get; }

    /// <summary>The chain's requests as they left, client logs left out.</summary>
    public List<string> Sent { get; } = new();

    /// <summary>The account as printed just before the target's reply arrived.</summary>
    public string? AccountBefore { get; private set; }

    /// <summary>Runs the chain; false when it neither ended nor failed within the frames given.</summary>
    public bool Run(int maxReplies = 64)
    {
        Rig.Send.BHServerGetServerNotice();
        int answered = 0;
        for (int replies = 0; replies < maxReplies; replies++)
        {
            var posts = _transport.Posts.Where(p => !p.Url.EndsWith(ZIRizoVozoror.CLIENT_LOG_PATH, StringComparison.Ordinal)).ToList();
            if (Rig.Failures.Count > 0 || Rig.Recv.bnextScene || posts.Count == answered)
            {
                return Rig.Failures.Count > 0 || Rig.Recv.bnextScene;
            }

            var post = posts[answered++];
            string path = post.Url[NetRig.Server.Length..];
            Sent.Add(path);
            string reply = _peer.Protocol.Handle(path, post.Value);
            if (path == Target)
            {
                AccountBefore = Print(Rig.Account);
                reply = Spoil(reply);
            }

            post.Reply(reply);
        }

        return false;
    }

    /// <summary>Every field of the account copy, deep, as one text to compare.</summary>
    public static string Print(PersistData account)
    {
        var text = new System.Text.StringBuilder();
        PrintValue(text, account, new HashSet<object>(ReferenceEqualityComparer.Instance), 0);
        return text.ToString();
    }

    private static void PrintValue(System.Text.StringBuilder text, object? value, HashSet<object> seen, int depth)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                return;
            case string or bool or char or Enum or IFormattable:
                text.Append(System.Globalization.CultureInfo.InvariantCulture, $"{value}");
                return;
            case Delegate:
                text.Append("delegate");
                return;
        }

        if (depth > 32 || !seen.Add(value))
        {
            text.Append('^');
            return;
        }

        if (value is System.Collections.IEnumerable items)
        {
            text.Append('[');
            foreach (object? item in items)
            {
                PrintValue(text, item, seen, depth + 1);
                text.Append(',');
            }

            text.Append(']');
            return;
        }

        text.Append('{');
        for (var type = value.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
            {
                text.Append(field.Name).Append('=');
                PrintValue(text, field.GetValue(value), seen, depth + 1);
                text.Append(';');
            }
        }

        text.Append('}');
    }

    /// <summary>An enciphered reply deciphered, changed as JSON and enciphered again.</summary>
    public static string Edit(string reply, Action<JsonObject> change)
    {
        var envelope = JsonNode.Parse(BHDEFINE.Decrypt256(reply, 1, TestKeys.Protocol))!.AsObject();
        change(envelope);
        return BHDEFINE.AESEncrypt256(envelope.ToJsonString(), 1, TestKeys.Protocol);
    }

    public void Dispose() => Rig.Dispose();
}
