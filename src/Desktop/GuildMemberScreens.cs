/*
 * Opens one named view of the guild screen on an account that has just founded a guild, answering
 * null on success or a text naming the failed step. Open first runs Found, which raises the hero
 * on the local server, sends the founding through the client's own request and then admits
 * applicants directly in the server's state. Only then does it press the buttons that lead to the
 * view asked for. Server state is touched under its Gate, and the lock is released before the pump
 * runs the game on.
 */
using Game.Guild;
using Game.Lobby;
using Game.Net;
using Game.UI;
using Game;
using LocalServer;

namespace Desktop;

/// <summary>
/// The guild's member tab opened alone: the guest founds a guild, two of its applicants are admitted
/// (one made a knight) and one still waits; then the member order, the contribution ranking, the
/// requests, the grade popup with its question, or the guild's history.
/// </summary>
internal sealed class GuildMemberScreens : IScreenRoad
{
    public const string Members = "GUILD_MEMBERS", Contribution = "GUILD_CONTRIBUTION", Requests = "GUILD_REQUESTS";
    public const string Grade = "GUILD_GRADE", GradeQuestion = "GUILD_GRADE_QUESTION", History = "GUILD_HISTORY";

    /// <summary>The guild the guest founds.</summary>
    public const string GuildName = "LanternFolk";

    public static readonly IReadOnlyList<(string Name, string What)> Named =
    [
        (Members, "the guild's member tab in member order, as its founder sees it"),
        (Contribution, "the member tab's contribution ranking"),
        (Requests, "the member tab's join requests, one waiting"),
        (Grade, "the grade popup of a member, the knight row chosen"),
        (GradeQuestion, "the question before a member is made a knight"),
        (History, "the guild's history: the founding, the joins and a grade change"),
    ];

    public IReadOnlyList<(string Name, string What)> Screens => Named;

    public string? Open(ScreenVisit visit, string name)
    {
        var (lobby, peer, pump) = (visit.Lobby, visit.Server, visit.Pump);
        if (Found(lobby, peer, pump) is { } failed)
        {
            return failed;
        }

        // Found answers null only after it has matched this popup as a PopGuild, so the cast and
        // the null-forgiving marks rest on its success.
        var pop = (PopGuild)lobby.pop!.cPopGuild!;
        if (name == History)
        {
            pop.OnClickGuildHistory();
            return pump(() => pop.objGuildHistory is { SceneObject.ActiveSelf: true } && !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10) ? null : "the history did not open";
        }

        pop.OnClickGuildMemberButton();
        if (!pump(() => pop.obj_guild_member is { SceneObject.ActiveSelf: true } && !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10))
        {
            return "the member tab did not open";
        }

        // Members has no case, because the tab as opened above is already that view; it only goes
        // through the last wait.
        switch (name)
        {
            case Contribution:
                pop.OnClickSubCategoryGuildContributionRank();
                break;
            case Requests:
                pop.OnClickSubCategoryGuildRequestJoinUser();
                break;
            case Grade or GradeQuestion:
                // Takes the first visible row whose modify object is active. First throws when
                // there is none, so this road needs at least one admitted member whom the founder
                // may modify.
                var row = pop.obj_guild_member_list_grid!.GetComponentsInChildren<GuildMemberListSlot>(includeInactive: false)
                    .First(r => r.objUserModify is { ActiveSelf: true });
                row.OnClickUserModify();
                pop.objGuildGradeChange!.GradeChangeProcess(2);
                if (name == GradeQuestion)
                {
                    pop.objGuildGradeChange.OpenConfirmPop();
                }

                break;
        }

        return pump(() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10) ? null : $"{name} did not settle";
    }

    // The guild screen opened guildless, the founding sent (the hero given the level and the price),
    // two applicants admitted and the first of them made a knight on the server.
    private static string? Found(MainScene lobby, ServerState peer, Func<Func<bool>, double, bool> pump)
    {
        lobby.OpenPopup(E_PopupState.POP_GUILD);
        // The popup object must exist as soon as OpenPopup returns, since the pattern is tested
        // once, before the pump; only its activation and the open requests are waited for.
        if (lobby.pop?.cPopGuild is not PopGuild pop || !pump(() => pop.SceneObject.ActiveInHierarchy && !GX.gd.IsConnecting(), 10))
        {
            return "the guild screen did not open";
        }

        int level;
        lock (peer.Gate)
        {
            var c = peer.Accounts.All.First(o => o.UserIndex == GX.pd.user_index);
            var info = peer.Tables.Data?.dicGuildInfoDB;
            var cost = info?.GetValueOrDefault("guild_create_cost");
            // A missing or unreadable entry gives level 1. The hero is only ever raised: with a
            // needed level of 10, a hero at 7 goes to 10 and one at 12 stays at 12.
            level = int.TryParse(info?.GetValueOrDefault("guild_create_level")?.param1, System.Globalization.CultureInfo.InvariantCulture, out int need) ? need : 1;
            peer.Accounts.UpdateProgress(c, h =>
            {
                h.Level = Math.Max(h.Level, level);
                if (cost is not null)
                {
                    h.AddGoods(cost.param1, cost.param2);
                }
            });
        }

        ScreenAlone.RaisedAtSignIn(level);
        ZIRizoVozoror.Instance.BHGuildGuildCreate(GuildName, 1, 3, 5, 100, 100, 100);
        if (!pump(() => pop.IsGuildFace && !GX.gd.IsConnecting(), 10))
        {
            return "the guild was not founded";
        }

        lock (peer.Gate)
        {
            var guilds = peer.Guilds;
            var g = guilds.GuildOf(GX.pd.user_index)!;
            var waiting = guilds.Applicants(g.Uid);
            // Admits at most two, or as many as have applied: of three applicants the first two
            // join, the first also gets the grade change that the history shows, and the third is
            // left for the requests view.
            for (int i = 0; i < 2 && i < waiting.Count; i++)
            {
                var applicant = guilds.Generated(waiting[i])!;
                var member = guilds.Admit(g, applicant.UserIndex, applicant.HeroName, applicant.Level);
                if (i == 0)
                {
                    guilds.SetGrade(member, 3);
                }
            }
        }

        // The server's state was changed without a request from the client, so the client's own
        // flag is set by hand before the notice check runs.
        GX.pd.bguild_request_user = true;
        pop.RequestListNotiCheck();
        return null;
    }
}
