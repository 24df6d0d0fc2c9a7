/*
 * Builds a title with a made-up server list, pumps it to server selection and checks the rows it
 * shows. Servers makes the JSON list, and AtServerList seeds the stored settings and returns a rig
 * ready for clicks. The tests then open the list with OnClickSelectServer or tap a row with
 * OnClickServerSlot, and read labels, visibility, panel positions or push topics. Rows are found
 * by position in objServerListGrid, in the order of the list.
 */
using System.Text.Json.Nodes;
using Game.Bridges;
using Game.Startup;
using Game.UI;

namespace Game.Tests.Startup;

/// <summary>The title's server rows: load labels, servers that are not open, and the push topics a tapped row moves.</summary>
public sealed class ServerListTests
{
    /// <summary>
    /// Stores the language choice beforehand, so the title reaches server selection with no input
    /// from the test.
    /// </summary>
    private static void LanguageChosen(KeyValueStoreSeed s) => s.Text(PopChoiceLanguage.ChosenKey, PopChoiceLanguage.ChosenKey);

    /// <summary>
    /// Starts from the rig's standard entries and overwrites only the user count and the state, so
    /// server_index and the other fields keep the rig's values.
    /// </summary>
    private static JsonArray Servers(params (int Users, string Stats)[] servers)
    {
        var list = TitleRig.Servers(servers.Length);
        for (int i = 0; i < servers.Length; i++)
        {
            list[i]!["user_count"] = servers[i].Users;
            list[i]!["server_stats"] = servers[i].Stats;
        }

        return list;
    }

    /// <summary>
    /// The language is seeded first and the test's own values after it. The caller owns the
    /// returned rig and disposes it.
    /// </summary>
    private static TitleRig AtServerList(JsonArray servers, Action<KeyValueStoreSeed>? seed = null)
    {
        var rig = new TitleRig(s => { LanguageChosen(s); seed?.Invoke(s); }, servers: servers);
        rig.PumpUntil(() => rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        return rig;
    }

    /// <summary>
    /// The counts sit on both sides of each border: 10 is still easy and 11 normal, 2000 is still
    /// normal and 2001 the highest load.
    /// </summary>
    [Fact]
    public void Each_row_names_its_load_by_the_users_on_the_server()
    {
        (int Users, string Key)[] loads = [(0, "TXT_SERVER_STATE_EASY"), (10, "TXT_SERVER_STATE_EASY"), (11, "TXT_SERVER_STATE_NORMAL"), (2000, "TXT_SERVER_STATE_NORMAL"), (2001, "TXT_SERVER_STATE_HELL")];
        using var rig = AtServerList(Servers([.. loads.Select(l => (l.Users, "open"))]));
        Assert.True(rig.Title.objPopServerSelect!.ActiveSelf);
        Assert.Equal(
            loads.Select(l => UIText.Get("TXT_SERVER_STATE") + ": " + UIText.Get(l.Key)),
            rig.Title.objServerListGrid.Take(loads.Length).Select(r => r.labelServerState!.Text));
        Assert.Equal(3, loads.Select(l => UIText.Get(l.Key)).Distinct().Count()); // three texts, not three keys shown raw
    }

    [Fact]
    public void A_server_that_is_not_open_has_no_row_and_as_the_stored_server_hides_the_current_row()
    {
        // The stored number 2 points at the server in state "check", so the title knows its server
        // but must not show it.
        using var rig = AtServerList(Servers((5, "open"), (5, "check"), (5, "open")), s => s.Int(TitleScene.ServerNumberKey, 2));
        var title = rig.Title;
        var rows = title.objServerListGrid;
        Assert.False(title.bCheckNotPickServer);
        Assert.Equal(2, title.currentMyServerSlot!.GetServerData()!.server_index);
        Assert.False(title.currentMyServerSlot.SceneObject.ActiveSelf);
        // A row without a select button passes as well as one whose button is hidden.
        Assert.False(title.currentMyServerSlot.btnSelectServer?.ActiveSelf ?? false);

        title.OnClickSelectServer();
        Assert.True(title.objPopServerSelect!.ActiveSelf);
        // The closed server's row is hidden in its place; the third server does not move up into
        // it.
        Assert.Equal([true, false, true], rows.Take(3).Select(r => r.SceneObject.ActiveSelf));
        Assert.All(rows.Skip(3), r => Assert.False(r.SceneObject.ActiveSelf));
    }

    // The list's panel ends a little under its last row, and only the title's own row asks to choose a server.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_list_fits_its_rows_and_its_rows_do_not_ask_to_choose_a_server(int count)
    {
        using var rig = AtServerList(Servers([.. Enumerable.Repeat((5, "open"), count)]));
        var title = rig.Title;
        title.OnClickSelectServer();
        Assert.True(title.objPopServerSelect!.ActiveSelf);
        var shown = title.objServerListGrid.Where(r => r.SceneObject.ActiveSelf).ToList();
        Assert.Equal(count, shown.Count);
        Assert.All(shown, r => Assert.False(r.lb_server_join!.SceneObject.ActiveInHierarchy, "a row under the list's rows asks to choose a server"));
        Assert.True(title.currentMyServerSlot!.lb_server_join!.SceneObject.ActiveSelf);

        var back = title.objPopServerSelect.Transform.Find("Back")!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!;
        // Positions are centres, so half the height is taken off to get the lower edge, here and
        // for the last row. Their difference is the margin under the list.
        float panelBottom = back.Transform.LocalPosition.Y - (back.Height / 2f);
        var last = shown[^1];
        float rowBottom = last.Transform.LocalPosition.Y - (last.GetComponent<Engine.UI.SpriteWidget>()!.Height / 2f);
        Assert.InRange(rowBottom - panelBottom, 10f, 60f);
    }

    // A list that fits under the title's wordmark stands there, so the logo stays whole; a full one
    // keeps to the screen.
    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(30)]
    public void The_list_stands_under_the_logo_when_it_fits_and_inside_the_screen_always(int count)
    {
        using var rig = AtServerList(Servers([.. Enumerable.Repeat((5, "open"), count)]));
        var title = rig.Title;
        title.OnClickSelectServer();
        var back = title.objPopServerSelect!.Transform.Find("Back")!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!;
        // Measured from the popup's parent, whose origin is taken as the middle of the screen, so
        // the lower border lies at minus half the design height.
        float y = back.Transform.Position.Y - title.objPopServerSelect.Transform.Parent!.Position.Y;
        float top = y + (back.Height / 2f), bottom = y - (back.Height / 2f);
        Assert.True(bottom >= -Engine.UI.UIRoot.DesignHeight / 2f, $"the panel ends at {bottom}, under the screen");
        // The room is the distance from the logo's lower edge to the bottom of the screen, less
        // 20. Only a panel no taller than that has to stay clear of the logo; a taller one may
        // cover it.
        if (back.Height <= TitleScene.LogoBottom + (Engine.UI.UIRoot.DesignHeight / 2f) - 20f)
        {
            Assert.True(top <= TitleScene.LogoBottom + 0.01f, $"the panel's top at {top} covers the logo, which ends at {TitleScene.LogoBottom}");
        }

        // Opened again, it stays where it was.
        title.OnClickSelectServer();
        // Compared to three decimals, so a panel that shifted a little at each opening would fail.
        Assert.Equal(y, back.Transform.Position.Y - title.objPopServerSelect.Transform.Parent!.Position.Y, 3);
    }

    [Fact]
    public void A_row_shows_its_servers_mark_and_none_for_a_server_without_one()
    {
        var servers = Servers((5, "open"), (5, "open"));
        // Only the first server is given an icon, so the second row shows what happens without
        // one.
        servers[0]!["ui_icon"] = "icon_server_new";
        using var rig = AtServerList(servers);
        var rows = rig.Title.objServerListGrid;
        Assert.Equal(("icon_server_new", true), (rows[0].spr_serverMark!.SpriteName, rows[0].spr_serverMark!.SceneObject.ActiveSelf));
        Assert.False(rows[1].spr_serverMark!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tapped_row_becomes_the_current_server_and_the_push_topics_move_to_it()
    {
        using var rig = AtServerList(Servers((5, "open"), (5, "open")));
        var title = rig.Title;
        var push = (Game.Platform.DesktopPushService)Game.Platform.PlatformServices.Push;
        // A topic with a region is put in place first, so that the tap has something to remove.
        BHPush.SubscribeAsync("/topics/android-KOR-US");

        title.objServerListGrid[1].OnClickServerSlot();
        Assert.Equal(2, title.currentMyServerSlot!.GetServerData()!.server_index);
        // Exactly one topic is left: the tap dropped the one ending in US and added the row's own,
        // which has nothing after the last dash.
        Assert.Equal(["/topics/android-KOR-"], push.Topics);

        // A topic of no region is not among the ones left, so the device keeps it beside the new one.
        title.OnClickSelectServer();
        title.objServerListGrid[0].OnClickServerSlot();
        Assert.Equal(["/topics/android-KOR-", "/topics/android-KOR-TEST"], push.Topics);
        Assert.False(title.objPopServerSelect!.ActiveSelf);
    }
}
