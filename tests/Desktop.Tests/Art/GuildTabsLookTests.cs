/*
 * Opens the guild popup in a headless lobby backed by an in-process server, then compares the
 * drawn colours of its tabs. The no-guild row is judged in the state the lobby leaves it in, while
 * the other rows are first set through PopGuild.SetTab. Drawn works out each tab's colour and
 * AssertToldApart requires a minimum distance between the shown tab and the rest.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game;
using Game.Guild;
using Game.Lobby;
using Desktop.Tests.Window;
using LocalServer.Hosting;

namespace Desktop.Tests.Art;

/// <summary>The guild screens' tabs as drawn with the built art: the shown tab stands out from the others of its row.</summary>
public sealed class GuildTabsLookTests
{
    [Fact]
    public void Every_guild_tab_row_tells_the_shown_tab_from_the_others_in_its_drawn_colour()
    {
        using var peer = InProcessServer.Open();
        using var host = new HeadlessHost();
        InProcessLobby.Reach(host.World, null, peer, limit => host.RunUntil(limit.Until, limit.Steps / 60.0), "guild-tabs-guest");
        var lobby = host.World.Scenes.FindObjectOfType<MainScene>()!;
        lobby.OpenPopup(Game.UI.E_PopupState.POP_GUILD);
        var pop = lobby.SceneObject.GetComponentInChildren<PopGuild>(includeInactive: true)!;
        // The popup must be active and the connection idle before the tabs are read, since the
        // reply sets their state.
        Assert.True(host.RunUntil(() => pop.SceneObject.ActiveInHierarchy && !GX.gd.IsConnecting(), 10));

        // The no-guild face as the lobby reply left it: the list shown, creation not.
        AssertToldApart("the no-guild face", pop.spr_category_guild_list!, pop.spr_category_guild_create!);

        var create = pop.pop_guild_create!;
        var aircraft = pop.objGuildAircraft!;
        var rows = new (string Row, SpriteWidget?[] Tabs)[]
        {
            ("the member sub-tabs", [pop.spr_guild_lobby_sub_category_member_list, pop.spr_guild_lobby_sub_category_contribution_list, pop.spr_guild_lobby_sub_category_request_join_list]),
            ("the emblem tabs", [create.spr_guild_crate_sub_category_emblem_front, create.spr_guild_crate_sub_category_emblem_line, create.spr_guild_crate_sub_category_emblem_back]),
            ("the airship tabs", [aircraft.spr_tab_guild, aircraft.spr_tab_user]),
        };
        foreach (var (row, tabs) in rows)
        {
            for (int i = 0; i < tabs.Length; i++)
            {
                // The first tab of each row is made the shown one, so it is the one compared with
                // the rest below.
                PopGuild.SetTab(tabs[i], i == 0);
            }

            AssertToldApart(row, tabs[0]!, [.. tabs.Skip(1).Select(t => t!)]);
        }
    }

    private static void AssertToldApart(string row, SpriteWidget shown, params SpriteWidget[] others)
    {
        var a = Drawn(shown);
        foreach (var other in others)
        {
            var b = Drawn(other);
            // Straight-line distance over red, green and blue, leaving alpha out: a gap of 0.15 in
            // all three gives about 0.26 and passes, 0.14 gives about 0.24 and fails.
            float distance = MathF.Sqrt(((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B)));
            Assert.True(distance >= 0.25f, $"{row}: the shown tab #{a.ToHex()} is hardly told from {other.SceneObject.Name} #{b.ToHex()}");
        }
    }

    // The colour the player sees: the face's art under its tint and the middle of its gradient.
    private static Color Drawn(SpriteWidget tab)
    {
        Assert.True(ArtSample.Index.TryGet(tab.SpriteName!, out var art), $"{tab.SpriteName} has no art");
        // White stands in when the gradient is off, so the multiplication below leaves the colour
        // unchanged.
        var (top, bottom) = tab.Gradient ? (tab.GradientTop, tab.GradientBottom) : (Color.White, Color.White);
        return art.Mean * tab.Color * new Color((top.R + bottom.R) / 2f, (top.G + bottom.G) / 2f, (top.B + bottom.B) / 2f, (top.A + bottom.A) / 2f);
    }
}
