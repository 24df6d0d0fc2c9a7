using Engine.UI;
using Game.Pvp.Loadout;
using Game.Pvp.Scene;
using Game;
using Game.Net.Records;
using Game.Pvp;
using LocalServer.Account;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The PVP skill screen in a real window, by XTest: from the PVP main screen the skill button, the
/// WAND tab, the active slot type and its first skill, then the close (the peer stores the PVP grid
/// and keeps the normal one); opened again, the WAND active slot shows the saved skill, selected.
/// Frames are checked where the headless layout puts the widgets.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PvpSkillWindowTests
{
    private readonly DisplayFixture _display;

    public PvpSkillWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void A_skill_picked_on_the_wand_tab_is_saved_on_close_and_shown_again_on_the_next_opening()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "pvp-skill-window", stepsPerFrame: 2);
        var (host, world) = (window.Host, window.World);
        var road = new PvpWindowRoad(_display, host);
        bool Run(Func<bool> until, int frames) => road.Run(until, frames);
        void Click(Widget widget, Func<bool> done) => road.Click(widget, done);
        Widget At(Engine.Scene.Component root, string path) => PvpWindowRoad.At(root, path);
        const string Skill = "HS_302";

        ServerCharacter character = null!;
        var ui = road.Enter(world, peer, "pvp-skill-guest", () =>
        {
            character = peer.State.Accounts.All.Single();
            lock (peer.State.Gate)
            {
                character.Hero.Profile.Skills[Skill] = 1; // bought, on a hero past its unlock level
                character.Hero.Level = 10;
            }

            GX.pd.heroData.Level = 10; // as the next login would give them
            GX.pd.dicHeroSkills[Skill] = new T_WEB_USER_HERO_SKILL { skill_id = Skill, skill_level = 1 };
        });
        string normal = character.Hero.Profile.HeroSkillList;
        var info = ui.cMainUI!.cMainUI_PlayerInfo!;
        var screen = (PVPPopSkill)ui.GetPopupBase(E_PVP_POP.SKILL)!;
        bool Settled() => !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock;

        Click(At(info, "PvpSetting/BtnSkill"), () => screen.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 120), "the screen's fade");
        Assert.False(ui.ui_set_costume!.cHeroPlay!.SceneObject.ActiveInHierarchy); // the lobby's figure hides behind it
        Click(At(screen, "ClassTab/WAND"), () => screen.e_ui_class_type == PVPPopSkill.E_UI_Class_Type.WAND);
        Click(At(screen, "SkillType/ACTIVE"), () => screen.e_ui_skill_type == PVPPopSkill.E_UI_Skill_Type.ACTIVE);
        Assert.True(Run(() => screen.seqSlotAnim is null || !screen.seqSlotAnim.IsActive, 120), "the buttons' entry");
        Click(screen.list_skill_slot[0].GetComponent<Widget>()!, () => screen.cHeroSkillDB_Select?.skill_id == Skill);
        host.RunFrame();

        var shown = XClick.Shot(host, "pvp-skill.png");
        XClick.AssertInk(shown, screen.lb_language_title!, "the title");
        XClick.AssertInk(shown, screen.lb_skill_name!, "the skill's name");
        XClick.AssertInk(shown, screen.lb_skill_cool_time!, "the cooldown");
        XClick.AssertInk(shown, screen.lb_selected_name!, "the slot type's name");
        Assert.Equal(Skill, GX.pd.equipped_pvp_skill[2, 1]);

        Click(At(screen, "BtnClose"), () => !screen.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 120), "the close");
        Assert.Equal(Skill, character.Hero.Profile.PvpSkillList.Split('/')[11]);
        Assert.Equal(normal, character.Hero.Profile.HeroSkillList);
        Assert.True(ui.ui_set_costume.cHeroPlay.SceneObject.ActiveInHierarchy);

        GX.pd.equipped_pvp_skill[2, 1] = "~"; // what the screen shows next comes from the server's copy
        GX.pd.SetEquippedPvp_skill(character.Hero.Profile.PvpSkillList);
        Click(At(info, "PvpSetting/BtnSkill"), () => screen.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 120), "the screen's fade");
        Click(At(screen, "ClassTab/WAND"), () => screen.e_ui_class_type == PVPPopSkill.E_UI_Class_Type.WAND);
        Click(At(screen, "SkillType/ACTIVE"), () => screen.e_ui_skill_type == PVPPopSkill.E_UI_Skill_Type.ACTIVE);
        Assert.True(Run(() => screen.cHeroSkillDB_Select?.skill_id == Skill, 60), "the saved skill selected");
        Assert.True(Run(() => screen.seqSlotAnim is null || !screen.seqSlotAnim.IsActive, 120), "the buttons' entry");
        host.RunFrame();
        shown = XClick.Shot(host, "pvp-skill-again.png");
        var icon = screen.button_skill_icon[(int)PVPPopSkill.E_UI_Skill_Type.ACTIVE]!.spr_skill!;
        Assert.True(icon.SceneObject.ActiveInHierarchy);
        Assert.Equal("icon_HS_302", icon.SpriteName);
        Assert.True(ProgramWindow.Shows(shown, icon.ScreenRect.Center, icon), "the saved skill's icon on its slot type");
        XClick.AssertInk(shown, screen.lb_skill_name!, "the saved skill's name");
    }
}
