using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Guild;
using LocalServer.Hosting;

namespace Game.Tests.Server.Guild;

/// <summary>The guild tests' characters and guild: a founder and a second character, a founded guild with a member.</summary>
internal static class GuildRig
{
    internal const string Login = "guilder";

    internal const string Second = "second";

    /// <summary>The login's character; a new one is at <paramref name="level"/> with <paramref name="oracle"/> more oracle.</summary>
    internal static ServerCharacter SignIn(InProcessServer peer, string login = Login, bool create = true, int level = 12, long oracle = 2000) =>
        create ? ServerRig.SignIn(peer, login, "Hero" + login, level, ("oracle", oracle)) : ServerRig.SignIn(peer, login, "Hero" + login, create: false);

    internal static JsonNode Run(InProcessServer peer, string path, string json, string login = Login) => ServerRig.Run(peer, login, path, json);

    internal static string Founding(string name) =>
        $$"""{"guild_name": "{{name}}", "guild_mark_front": "1", "guild_mark_line": "3", "guild_mark_back": "5", "guild_mark_front_color": "100", "guild_mark_line_color": "100", "guild_mark_back_color": "100"}""";

    internal static int Refusal(Action send) => ServerRig.Refusal(send);

    // A founded guild (the first login its master) and a second character who joined it as a plain member.
    internal static (ServerGuild Guild, ServerCharacter Master, ServerCharacter Member) WithMember(InProcessServer peer)
    {
        var master = SignIn(peer);
        var member = SignIn(peer, Second);
        int uid = (int)Run(peer, "BHGuild/GuildCreate", Founding("LanternFolk"))["tbl_global_guild_list"]![0]!["guild_uid"]!;
        Run(peer, "BHGuild/ModifyGuildJoinType", """{"join_type": "0"}""");
        Run(peer, "BHGuild/RequestJoinGuild", $$"""{"guild_uid": "{{uid}}"}""", Second);
        return (peer.State.Guilds.Find(uid)!, master, member);
    }
}
