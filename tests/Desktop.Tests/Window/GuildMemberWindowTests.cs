using Engine.UI;
using Game;
using Game.Guild;
using Game.Lobby;
using Game.UI;

namespace Desktop.Tests.Window;

/// <summary>
/// The guild's member tab in the real program (<c>--screen GUILD_MEMBERS</c>: the guest founds a
/// guild, two applicants are admitted, one waits), driven by real clicks: the requests sub-tab, the
/// waiting player accepted, back to the members, a member's grade button, the knight row, set and
/// yes, and the member tab back on its first page with the new grade. Each frame is checked where the
/// same screens, built headless on a local server of their own, put things.
/// </summary>
[Collection(ProgramCollections.Start)]
public sealed class GuildMemberWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("guild-member-window-").FullName;

    public GuildMemberWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_request_is_accepted_and_a_member_made_a_knight_by_clicks()
    {
        using var reference = HeadlessReference.Reach("guild-member-window-guest", Width, Height);
        var (peer, host, root, lobby) = (reference.Peer, reference.Host, reference.Root, reference.Lobby);
        Assert.Null(ScreenAlone.Open(new ScreenVisit(host.World, lobby, peer.State, (until, seconds) => host.RunUntil(until, seconds)), GuildMemberScreens.Members));
        host.RunFor(1, 1 / 60f);
        var pop = root.SceneObject.GetComponentInChildren<PopGuild>(includeInactive: true)!;
        var rows = pop.obj_guild_member_list_grid!.GetComponentsInChildren<GuildMemberListSlot>(includeInactive: true);
        var knightName = rows[1].labelMemberName!;
        string knight = knightName.Text;
        var memberTab = pop.spr_guild_lobby_sub_category_member_list!;
        var requestTab = pop.spr_guild_lobby_sub_category_request_join_list!;

        pop.OnClickSubCategoryGuildRequestJoinUser();
        Assert.True(host.RunUntil(() => !GX.gd.IsConnecting(), 10));
        host.RunFor(0.5, 1 / 60f);
        var request = pop.obj_guild_reuqest_join_user_grid!.GetComponentsInChildren<GuildRequestJoinMemberList>(includeInactive: true)[0];
        var applicantName = request.labelMemberName!;
        string applicant = applicantName.Text;
        var agree = request.btnAgree!.GetComponent<SpriteWidget>()!;
        var notice = request.label_notice!;
        string accepted = UIText.Get("#convert_name_201");

        pop.OnClickSubCategoryGuildMember();
        Assert.True(host.RunUntil(() => !GX.gd.IsConnecting(), 10));
        host.RunFor(0.5, 1 / 60f);
        var target = rows[2];
        var modify = target.objUserModify!.GetComponent<SpriteWidget>()!;
        var grade = target.labelMemberGrade!;
        target.OnClickUserModify();
        host.RunFor(0.5, 1 / 60f);
        var popup = pop.objGuildGradeChange!;
        var knightRow = popup.btnCheck[2]!.SceneObject.GetComponent<SpriteWidget>()!;
        var set = popup.lb_btn1!.SceneObject.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        popup.GradeChangeProcess(2);
        var check = popup.sprCheck[2]!.GetComponent<SpriteWidget>()!;
        popup.OpenConfirmPop();
        host.RunFor(0.5, 1 / 60f);
        var question = popup.cPopGuildMemberGradeChangeConfirm!.lb_description!;
        string asked = question.Text;
        var yes = popup.cPopGuildMemberGradeChangeConfirm.lb_btn_yes!.SceneObject.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        string elder = UIText.Get("#guild_grade_003");
        var captures = SteppedWindow.CaptureFolder;

        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), Width, Height, "--screen", GuildMemberScreens.Members);
        window.WaitFor("the knight in the member order", f => ProgramWindow.ShowsText(f, knightName, knight), f => ProgramWindow.DescribeText(f, knightName, knight));
        window.ClickUntil(requestTab.ScreenRect.Center, "the waiting player", f => ProgramWindow.ShowsText(f, applicantName, applicant), f => ProgramWindow.DescribeText(f, applicantName, applicant));
        window.ClickUntil(agree.ScreenRect.Center, "the accepted mark", f => ProgramWindow.ShowsText(f, notice, accepted), f => ProgramWindow.DescribeText(f, notice, accepted));
        window.ClickUntil(memberTab.ScreenRect.Center, "the member order again", f => ProgramWindow.ShowsText(f, knightName, knight), f => ProgramWindow.DescribeText(f, knightName, knight));
        var edge = new System.Numerics.Vector2(knightRow.ScreenRect.X + 30, knightRow.ScreenRect.Center.Y);
        var unchosen = window.ClickUntil(modify, "the grade popup", edge, knightRow);
        Assert.False(ProgramWindow.ShowsIn(unchosen, check.ScreenRect, check, 40), $"the check mark before the knight was chosen: {ProgramWindow.CountIn(unchosen, check.ScreenRect, check)} px");
        // Clicked until its check mark shows (counted over the mark, whose thin strokes give no steady
        // colour at one point): a click landing while the popup still opens is dropped, and a second
        // click on the chosen row keeps it chosen.
        window.ClickUntil(knightRow.ScreenRect.Center, "the knight's check mark", f => ProgramWindow.ShowsIn(f, check.ScreenRect, check, 40), f => $"{ProgramWindow.CountIn(f, check.ScreenRect, check)} px of the check mark");
        window.ClickUntil(set.ScreenRect.Center, "the question", f => ProgramWindow.ShowsText(f, question, asked), f => ProgramWindow.DescribeText(f, question, asked));
        Directory.CreateDirectory(captures);
        window.ClickUntil(yes.ScreenRect.Center, "the member made a knight", f => ProgramWindow.ShowsText(f, grade, elder), f => ProgramWindow.DescribeText(f, grade, elder))
            .Write(Path.Combine(captures, "guild-member-knight.png"));
    }
}
