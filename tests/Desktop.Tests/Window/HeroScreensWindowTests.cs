using Engine.Raylib;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Lobby;
using Game.Companions;
using LocalServer.Hosting;
using LocalServer.Zones;

namespace Desktop.Tests.Window;

/// <summary>
/// The hero's own screens in a real window, the game's scenes in the test process, a guest on an
/// in-process peer, every step an XTest click: the skill button, the ranger tab, the active tab, a
/// cell and the close (the peer stores the grid); the lobby portrait, the edge tab, an edge and the
/// close (the lobby's edge redrawn); a rename. Frames are checked where the widgets lie.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HeroScreensWindowTests
{
    private readonly DisplayFixture _display;

    public HeroScreensWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void The_skill_screen_and_the_profile_answer_clicks_and_the_peer_keeps_their_changes()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "hero-screens-window", stepsPerFrame: 8, width: 1280, height: 720);
        var (host, world) = (window.Host, window.World);
        bool Run(Func<bool> until, int frames)
        {
            for (int i = 0; i < frames && !until(); i++)
            {
                host.RunFrame();
            }

            return until();
        }

        InProcessLobby.Reach(world, host.Show, peer, limit => Run(limit.Until, limit.Steps), "hero-screens-guest");
        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;
        lobby.SceneObject.GetComponentInParent<UIRoot>()!.LongPressSeconds = 0f;
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the lobby's opening");
        var character = peer.State.Accounts.Chosen("hero-screens-guest") ?? peer.State.Accounts.Chosen(GX.pd.login_id) ?? throw new InvalidOperationException("no character chosen on the peer");
        void Click(Widget w, Func<bool> done) => XClick.Until(_display, host, w, done);
        Widget At(Component screen, string path) => screen.Transform.Find(path)!.SceneObject.GetComponent<Widget>()!;

        // The skill screen: the ranger's normal attack is taken on the tab; the active tab's first skill opens later.
        var skills = (PopSkill)lobby.pop!.cPopSkill!;
        var button = lobby.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.SceneObject.Name == "btn_skill");
        Click(button.SceneObject.GetComponent<Widget>()!, () => skills.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the skill screen's opening");
        Click(At(skills, "Frame/classTabs/" + PopSkill.ClassTabNames[1]), () => skills.currentClass == 2);
        Click(At(skills, "Frame/typeTabs/list_btn_active/btn_active"), () => skills.currentSkillType == PopSkill.TypeActive);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600));
        var cell = skills.listSlotHeroSkills[0];
        string unlock = string.Format(System.Globalization.CultureInfo.InvariantCulture, Game.UI.UIText.Get("TXT_UNLOCK_SKILL_LEVEL"), 3);
        lobby.cLineMsg!.txt_msg!.Text = string.Empty; // the tab's own choice already told it once
        Click(cell.GetComponent<Widget>()!, () => lobby.cLineMsg.txt_msg.Text == unlock); // HS_202 opens at level 3
        var frame = XClick.Shot(host, "hero-skills.png");
        Assert.True(ProgramWindow.Shows(frame, At(skills, "Frame/btn_close").ScreenRect.Center, (SpriteWidget)At(skills, "Frame/btn_close")), "the close button");
        XClick.AssertInk(frame, skills.lb_title!, "the title");
        Assert.Equal("HS_201", GX.pd.equippedHeroSkills[1, 0]);
        Click(At(skills, "Frame/btn_close"), () => !skills.SceneObject.ActiveSelf);
        Assert.StartsWith("HS_101/~/~/~/~/HS_201/", character.Hero.Profile.HeroSkillList, StringComparison.Ordinal);

        // The profile from the lobby portrait: the edge tab, the one owned edge beyond the first, close.
        lock (peer.State.Gate)
        {
            peer.State.Accounts.UpdateProgress(character, h => h.Zones.Add(new ServerZone("ZA_003", TotalClearCount: 1)));
        }

        GX.pd.listPortraitData.Add("PT_102"); // as the portrait list of the next login would give it
        var profile = lobby.cPopHeroInfo!.GetComponent<PopHeroInfo>()!;
        Click(lobby.spr_portrait!, () => profile.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the profile's opening");
        Click(At(profile, "Frame/tabs/tab_edge"), () => profile.eTabPort == PopHeroInfo.E_TabPort.PORTRAIT_EDGE);
        var edgeCell = profile.grid_portraitEdge!.CellListData!.Select(c => (SlotPortrait)c!).First(c => c.index == 1 && c.SceneObject.ActiveSelf);
        Click(edgeCell.Transform.Find("spr_bg")!.SceneObject.GetComponent<Widget>()!, () => profile.portrait_edge_id == "PT_102");
        frame = XClick.Shot(host, "hero-profile.png");
        XClick.AssertInk(frame, profile.lb_heroName!, "the hero's name");
        Click(At(profile, "Frame/btn_close"), () => !profile.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600));
        Assert.Equal("PT_102", character.Hero.Profile.Edge);
        Assert.Equal("PT_102", lobby.obj_edge!.Name);

        // A rename typed into the field and sent with OK.
        Click(lobby.spr_portrait!, () => profile.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600));
        var rename = profile.cPopChangeName!;
        Click(At(profile, "Frame/hero/btn_changeName"), () => rename.SceneObject.ActiveSelf);
        rename.input_name!.Value = "Renamed";
        Click(At(rename, "Frame/btn_ok"), () => !rename.SceneObject.ActiveSelf);
        Assert.Equal("Renamed", character.HeroName);
        Assert.Equal("Renamed", lobby.txt_name!.Text);
    }
}
