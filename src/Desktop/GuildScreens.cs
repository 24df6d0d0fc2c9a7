using Game.Guild;
using Game.Lobby;
using Game.Net;
using Game.UI;
using Game;
using LocalServer.Guild;
using LocalServer;

namespace Desktop;

/// <summary>
/// The guild face's small screens opened alone: the guest founds a guild through the guild screen,
/// then the chat (with lines of the guest and of an officer), the join setting, the rename, the
/// notice or the day's attendance reward opens from the guild screen's own buttons (or the guild
/// screen stays, for a walk from there).
/// </summary>
internal sealed class GuildScreens : IScreenRoad
{
    public const string Face = "GUILD_FACE", Chat = "GUILD_CHAT", JoinSetting = "GUILD_JOIN_SETTING", Rename = "GUILD_RENAME", Notice = "GUILD_NOTICE", Attend = "GUILD_ATTEND", Emblem = "GUILD_EMBLEM";

    public const string SampleGuild = "Lanternfolk";

    public static readonly IReadOnlyList<(string Name, string What)> Named =
    [
        (Face, "the guild screen of a guild the guest founded"), (Chat, "the guild chat from the guild screen, lines of the player and of an officer"), (JoinSetting, "the join policy of a founded guild"),
        (Rename, "the guild rename with its price"), (Notice, "the guild notice editor"), (Attend, "the day's guild attendance reward"), (Emblem, "the emblem editor of a founded guild"),
    ];

    public IReadOnlyList<(string Name, string What)> Screens => Named;

    public string? Open(ScreenVisit visit, string name)
    {
        var (lobby, state, pump) = (visit.Lobby, visit.Server, visit.Pump);
        visit.EachHero(static h =>
        {
            h.Level = Math.Max(h.Level, 12);
            h.AddGoods("oracle", 2000 - h.GoodsOf("oracle"));
        });

        GX.pd.oracle = 2000;
        ScreenAlone.RaisedAtSignIn(12);
        lobby.OpenPopup(E_PopupState.POP_GUILD);
        if (!pump(() => lobby.pop?.cPopGuild is PopGuild { SceneObject.ActiveInHierarchy: true } && !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10)
            || lobby.pop!.cPopGuild is not PopGuild guild)
        {
            return "the guild screen did not open";
        }

        ZIRizoVozoror.Instance.BHGuildGuildCreate(SampleGuild, 1, 3, 5, 100, 100, 100);
        if (!pump(() => guild.IsGuildFace && !GX.gd.IsConnecting(), 10))
        {
            return "the guild was not founded";
        }

        switch (name)
        {
            case Face:
                return null;
            case Chat:
                SampleLines(state);
                guild.OnClickGuildChat();
                return pump(() => guild.chat is { SceneObject.ActiveSelf: true } && !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10) ? null : "the chat did not open";
            case JoinSetting:
                guild.OnClickJoinSetting();
                return pump(() => guild.objGuildJoinSetting is { SceneObject.ActiveSelf: true } && !PopAnimCtrl.isAnimLock, 10) ? null : "the join setting did not open";
            case Rename:
                guild.OnClickGuildNameModify();
                return pump(() => guild.objGuildNameChange is { SceneObject.ActiveSelf: true } && !PopAnimCtrl.isAnimLock, 10) ? null : "the rename did not open";
            case Notice:
                guild.OnClickGuildNoticeModify();
                return pump(() => guild.objGuildNoticeModify is { SceneObject.ActiveSelf: true } && !PopAnimCtrl.isAnimLock, 10) ? null : "the notice did not open";
            case Emblem:
                guild.OnClickEmblemModify();
                return pump(() => guild.pop_guild_create is { SceneObject.ActiveSelf: true } && !PopAnimCtrl.isAnimLock, 10) ? null : "the emblem editor did not open";
            default:
                guild.OnClickAttend();
                return pump(() => guild.objGuildAttendReward is { SceneObject.ActiveSelf: true } && !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10) ? null : "the attendance reward did not open";
        }
    }

    // A few lines of the guild: the guest's own and an officer's, as the chat would hold them.
    private static void SampleLines(ServerState state)
    {
        lock (state.Gate)
        {
            var guilds = state.Guilds;
            var c = state.Accounts.All.First(a => guilds.MemberOf(a.UserIndex) is not null);
            var me = guilds.MemberOf(c.UserIndex)!;
            var officer = new ServerGuildMember(-9001, me.GuildUid, "Brin", 31, 4);
            var now = state.Now();
            string[] lines = ["Welcome to the guild!", "Thanks, glad to be here.", "We clear the abyss at nine tonight.", "I'll bring potions."];
            for (int i = 0; i < lines.Length; i++)
            {
                var who = i % 2 == 0 ? officer : me;
                // After the founding second: a line not after the reader's join never shows.
                state.GuildChat.Add(who, who == me ? c.Hero.Profile.Portrait : "~", who == me ? c.Hero.Profile.Edge : "~", lines[i], now.AddSeconds(1 + i));
            }
        }
    }
}
