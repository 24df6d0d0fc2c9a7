/*
 * Drives the adventure popup through a signed-in lobby and judges it by the draw commands of a
 * frame, so faint or folded-away widgets are told apart by what is drawn. A test settles a
 * LobbyRig, opens the popup through the menu's handler, runs the scene on, then renders one frame
 * with Draw and filters the commands by kind. How long the scene runs decides whether that frame
 * falls inside the opening fold or after it.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Data;
using Game.Lobby.Stages;
using Game.Lobby;
using LocalServer.Zones;

namespace Game.Tests.Lobby;

/// <summary>What the adventure popup draws over the real lobby's world map after a real sign-in.</summary>
public sealed class AdventureMapTests
{
    /// <summary>
    /// Presses the menu's own handler instead of activating the popup, so the lobby's fold and the
    /// hero's shrink run as well.
    /// </summary>
    private static PopAdventure Open(LobbyRig rig)
    {
        rig.Settle();
        rig.Main.UIBtn_Interface!.OnClickAdventure();
        rig.Run.RunFor(2.2); // past the frame's fold and the hero's shrink
        return Assert.IsType<PopAdventure>(rig.Main.pop!.cPopAdventure);
    }

    /// <summary>
    /// Renders the UI tree into a recorder without running a step, so the commands show the state
    /// the caller's last run left.
    /// </summary>
    private static List<DrawCommand> Draw(LobbyRig rig)
    {
        var root = rig.Run.World.World.Scenes.FindObjectOfType<UIRoot>()!;
        var renderer = new RecordingRenderer();
        renderer.BeginFrame(1280, 720, Color.Black);
        root.Render(renderer);
        renderer.EndFrame();
        return renderer.Commands;
    }

    [Fact]
    public void The_hero_stands_on_the_map_while_the_popup_folds_the_frame_away()
    {
        using var rig = new LobbyRig();
        Open(rig);
        Assert.False(rig.Main.interfaceAnim!.top!.SceneObject.ActiveSelf); // the frame is folded
        Assert.True(rig.Main.cHeroPlay!.SceneObject.ActiveInHierarchy);
        var puppet = Draw(rig).Where(c => c.Kind == DrawKind.Sprite && c.Sprite!.Value.Sprite?.StartsWith("puppet_", StringComparison.Ordinal) == true).ToList();
        // Assert.All passes on an empty list, so this check is what fails when no puppet sprite is
        // drawn.
        Assert.NotEmpty(puppet);
        Assert.All(puppet, c => Assert.True(c.Sprite!.Value.Tint.A > 0.9f));
    }

    // The lobby's gift, package and event buttons fade away with the rest of its frame, not all at
    // once at the fold's end.
    [Fact]
    public void The_lobbys_side_buttons_fade_with_the_frame_and_are_not_drawn_over_the_map()
    {
        using var rig = new LobbyRig();
        rig.Settle();
        var menu = rig.Main.UIBtn_Interface!;
        string?[] captions = [menu.lb_Btn_BeginnerBenefit!.Text, menu.lb_Btn_Package!.Text, menu.lb_Btn_Event!.Text];
        Assert.All(captions, c => Assert.False(string.IsNullOrEmpty(c)));
        List<TextDraw> Captions() => [.. Draw(rig).Where(c => c.Kind == DrawKind.Text && captions.Contains(c.Text!.Value.Text)).Select(c => c.Text!.Value)];

        menu.OnClickAdventure();
        rig.Run.RunFor(1.5);
        var halfway = Captions();
        // Fewer draws here would mean that a caption was cut off at once instead of fading.
        Assert.Equal(captions.Length, halfway.Count);
        Assert.All(halfway, t => Assert.True(t.Color.A < 0.5f, $"\"{t.Text}\" drawn at alpha {t.Color.A} three quarters into the fold"));

        rig.Run.RunFor(0.7);
        Assert.Empty(Captions());
        Assert.False(rig.Main.interfaceAnim!.etc!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Open_and_locked_rows_of_the_zone_list_are_drawn_in_their_own_colours()
    {
        // One clear of ZN_001 meets the condition of ZN_002 and leaves ZN_003 locked, which gives
        // one row of each colour.
        using var rig = new LobbyRig(hero: h => h.Zones.Add(new ServerZone("ZN_001", TotalClearCount: 1)));
        var pop = Open(rig);
        pop.Zone!.OnClickTitle();
        rig.Run.Step(2);
        var texts = Draw(rig).Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!.Value).ToList();
        // Only text with a gradient counts as a row, so a plain label with the same zone name is
        // passed over.
        TextDraw Row(string zone) => texts.First(t => t.Text == GX.gd.GetUI_ZoneName(zone) && t.GradientBottom is not null);

        Assert.Equal(GameData.ToColor(SlotZone.OpenTop), Row("ZN_002").Color); // past the first boss
        Assert.Equal(GameData.ToColor(SlotZone.OpenBottom), Row("ZN_002").GradientBottom);
        Assert.Equal(GameData.ToColor(SlotZone.LockedTop), Row("ZN_003").Color);
        Assert.Equal(GameData.ToColor(SlotZone.LockedBottom), Row("ZN_003").GradientBottom);
    }
}
