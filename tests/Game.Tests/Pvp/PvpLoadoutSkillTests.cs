/*
 * Drives the PVP skill popup through its own click handlers over a loopback peer and checks what
 * the player would see, plus what is stored. The constructor opens the PVP scene and waits until
 * it is idle, and xUnit makes a new instance, so a new rig, for each test case. A test usually
 * prepares GX.pd first, calls Open, then taps slots, tabs or page arrows. Choices land in the grid
 * pd.equipped_pvp_skill, indexed by class and slot type, and go to the server when the popup
 * closes. The order matters, because the popup picks its class, page and selection while opening.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Pvp.Loadout;
using Game.Pvp.Scene;
using Game;
using Game.Account;
using Game.Data.Tables;
using Game.Net.Records;
using Game.Pvp;
using Game.UI;
using TestKit;
using Xunit;
using Class = Game.Pvp.Loadout.PVPPopSkill.E_UI_Class_Type;
using Slot = Game.Pvp.Loadout.PVPPopSkill.E_UI_Skill_Type;

namespace Game.Tests.Pvp;

/// <summary>The PVP skill screen, opened by the main screen's button in the PVP scene of a character of the loopback peer.</summary>
public sealed class PvpLoadoutSkillTests : IDisposable
{
    private readonly PvpRig _rig = new();

    public PvpLoadoutSkillTests()
    {
        _rig.Open();
        // The popup is opened from the main screen's player panel, so the screen must have started
        // and its first requests must have ended before a test clicks. A wait that hits the limit
        // of 10 fails here and not later in a test.
        Assert.True(_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10));
    }

    public void Dispose() => _rig.Dispose();

    private static PersistData pd => GX.pd;

    /// <summary>
    /// A popup that was not made yet gives null, which passes the cast and fails only where it is
    /// first used.
    /// </summary>
    private PVPPopSkill Screen => (PVPPopSkill)_rig.Ui.GetPopupBase(E_PVP_POP.SKILL)!;

    /// <summary>
    /// Gives null if the ticker line or its label does not exist, so a comparison with an expected
    /// text fails cleanly instead of throwing.
    /// </summary>
    private string? Ticker => _rig.Ui.cLineMsg?.txt_msg?.Text;

    /// <summary>
    /// Both conditions are needed: a reply may arrive while the popup still slides, and the slide
    /// may end while a request is still out.
    /// </summary>
    private bool Settled() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock;

    /// <summary>
    /// The level is written before the click because locks are worked out from it while the screen
    /// opens. The default of 60 lies above the unlock levels of the skills that the tests choose,
    /// so only a missing activation can lock those.
    /// </summary>
    private PVPPopSkill Open(int level = 60)
    {
        pd.heroData.Level = level;
        _rig.Ui.cMainUI!.cMainUI_PlayerInfo!.OnClick_Pop(E_PVP_POP.SKILL);
        Assert.True(_rig.Harness.RunUntil(() => Screen.SceneObject.ActiveSelf && Settled(), 10));
        return Screen;
    }

    /// <summary>
    /// A skill counts as activated when it has an entry in dicHeroSkills, so adding one at level 1
    /// is enough. An existing entry is replaced. It does not lift the hero's level lock, which is a
    /// separate condition.
    /// </summary>
    private static void Activate(params string[] ids)
    {
        foreach (string id in ids)
        {
            pd.dicHeroSkills[id] = new T_WEB_USER_HERO_SKILL { skill_id = id, skill_level = 1 };
        }
    }

    private static void ActivateAll() => Activate([.. GX.gd.dicHeroSkillDB.Keys]);

    /// <summary>
    /// The enum values serve directly as the row and column of the grid. An empty choice reads as
    /// "~", not as null.
    /// </summary>
    private static string? Chosen(Class c, Slot t) => pd.equipped_pvp_skill[(int)c, (int)t];

    /// <summary>
    /// Writes the grid behind the screen's back, so call it before Open for the screen to start
    /// from this choice.
    /// </summary>
    private static void Choose(Class c, Slot t, string id) => pd.equipped_pvp_skill[(int)c, (int)t] = id;

    [Fact]
    public void The_grid_has_twelve_lists_with_one_active_list_and_special_lists_by_unlock_level()
    {
        var screen = Open();
        // ACTIVE and ACTIVE2 share one list instance, so a skill added for one slot is offered in
        // the other too.
        Assert.Same(screen.heroSkills[0, 1], screen.heroSkills[0, 2]);
        Assert.Same(screen.list_RS, screen.heroSkills[1, 3]);
        Assert.All([screen.list_WS, screen.list_RS, screen.list_MS], list => Assert.Contains(list, db => db.skill_id == "HS_001"));
        Assert.Equal(10, screen.list_WS.Count);
        // OrderBy is stable, so skills with equal unlock levels keep their list order and the
        // comparison fails only if a level really goes down.
        Assert.Equal(screen.list_WS.OrderBy(db => db.unlock_level).Select(db => db.skill_id), screen.list_WS.Select(db => db.skill_id));
        Assert.Equal(["HS_102", "HS_103"], screen.list_WA.Select(db => db.skill_id));
        Assert.Equal(8, screen.list_skill_slot.Count);
        Assert.Equal("PVP " + UIText.Get("#ui_skill_001"), screen.lb_language_title!.Text);
    }

    [Theory]
    [InlineData(2, Class.LONG)]
    [InlineData(3, Class.WAND)]
    [InlineData(0, Class.NEAR)]
    [InlineData(-1, Class.NEAR)] // no PVP weapon
    public void The_class_opened_is_the_PVP_weapons_and_its_tab_alone_is_bright(int pair, Class opened)
    {
        // Cell 0 holds the PVP weapon, and its PairType decides the class: 2 opens LONG, 3 opens
        // WAND and 0 opens NEAR. No weapon at all also falls back to NEAR. It has to be in place
        // before Open, which makes the choice.
        pd.equipped_pvp_equip[0] = pair < 0 ? null : new EquipData { EquipId = "EQ_bow_01", Type = E_EquipType.WEAPON, PairType = pair, equip_uid = 77_001 };
        var screen = Open();
        Assert.Equal(opened, screen.e_ui_class_type);
        Assert.Equal(Slot.NORMAL, screen.e_ui_skill_type);
        for (int c = 0; c < 3; c++)
        {
            var tab = screen.button_class_tab[c]!;
            // The opened tab is fully opaque and the other two are dimmed to 120/255, about 0.47.
            Assert.Equal(c == (int)opened ? 1f : 120f / 255f, tab.spr_icon!.Alpha);
            Assert.Equal(c == (int)opened, tab.obj_Choice_Texture!.ActiveSelf);
        }

        Assert.Equal(screen.weaponSpriteName[(int)opened], screen.spr_selected_icon!.SpriteName);
    }

    [Theory]
    [InlineData(0, -1, 1)]
    [InlineData(0, +1, 1)]
    [InlineData(1, +1, 0)]
    [InlineData(1, -1, 0)]
    public void Ten_skills_on_eight_cells_make_two_pages_that_wrap(int from, int step, int to)
    {
        var screen = Open();
        screen.OnClick_SkillType(Slot.SPECIAL);
        if (from == 1)
        {
            // With nothing chosen the special list starts on page 0, so one step forward reaches
            // page 1.
            screen.OnClickSkillNextPage();
        }

        Assert.Equal(from, screen.idx_current_skill_page);
        if (step > 0)
        {
            screen.OnClickSkillNextPage();
        }
        else
        {
            screen.OnClickSkillPrevPage();
        }

        Assert.Equal(to, screen.idx_current_skill_page);
        Assert.True(screen.obj_skill_page!.ActiveSelf);
        Assert.Equal((to + 1).ToString(CultureInfo.InvariantCulture), screen.lb_skill_page!.Text);
        // Ten skills fill the eight cells of page 0 and leave 10 - 8 = 2 for page 1. The six cells
        // left over are checked below as locked and opaque.
        int shown = to == 0 ? 8 : 2;
        Assert.Equal(shown, screen.list_skill_slot.Count(s => s.skillDB is not null));
        Assert.All(screen.list_skill_slot.Skip(shown), s => Assert.True(s.isLocked && s.spr_lockBg!.Alpha == 1f));
    }

    [Fact]
    public void Sixteen_skills_on_eight_cells_end_on_a_third_page_of_empty_locked_cells()
    {
        var screen = Open();
        screen.OnClick_SkillType(Slot.SPECIAL);
        // Six copies bring the list from 10 to 16. The "_x" suffix keeps their ids distinct from
        // the real skills, and level 90 at the end keeps the list ordered by unlock level.
        var extra = screen.list_WS.Take(6).Select(db => new HeroSkillDB { skill_id = db.skill_id + "_x", skill_type = db.skill_type, unlock_level = 90, icon_id = db.icon_id }).ToList();
        screen.list_WS.AddRange(extra);
        screen.OnClickSkillNextPage();
        screen.OnClickSkillNextPage();
        // The page count is 16 / 8 + 1 = 3, so an exact multiple of eight still gets a last page
        // without skills. By the same sum ten skills give 10 / 8 + 1 = 2 pages.
        Assert.Equal(2, screen.idx_current_skill_page);
        Assert.All(screen.list_skill_slot, s => Assert.True(s.skillDB is null && s.isLocked && s.spr_lockBg!.Alpha == 1f));
        screen.OnClickSkillNextPage();
        Assert.Equal(0, screen.idx_current_skill_page);
    }

    /// <summary>
    /// HS_104 unlocks at 15, and the hero's level must be greater than that, not equal. A lock by
    /// level is drawn with alpha 1, a lock by missing activation with 0.8. The alpha in the free
    /// row is not compared, since the check runs only for a locked cell.
    /// </summary>
    [Theory]
    [InlineData(15, true, true, 1f)]   // at the unlock level: still locked, by the level
    [InlineData(16, true, false, 0f)]  // one level above: free
    [InlineData(16, false, true, 0.8f)] // above it but not activated
    public void A_skill_opens_only_above_its_unlock_level_and_a_locked_tap_only_tells(int level, bool activated, bool locked, float lockAlpha)
    {
        if (activated)
        {
            Activate("HS_104");
        }

        var screen = Open(level);
        screen.OnClick_SkillType(Slot.SPECIAL);
        // Single throws unless exactly one cell of the page shown holds HS_104, so the test also
        // relies on the skill being on page 0.
        var cell = screen.list_skill_slot.Single(s => s.skillDB?.skill_id == "HS_104");
        Assert.Equal(locked, cell.isLocked);
        if (locked)
        {
            Assert.Equal(lockAlpha, cell.spr_lockBg!.Alpha);
        }

        screen.OnClick_Slot(cell);
        // A tap on a locked cell must leave the grid at "~", select nothing and keep the marker
        // hidden; its only effect is the ticker text checked last.
        Assert.Equal(locked ? "~" : "HS_104", Chosen(Class.NEAR, Slot.SPECIAL));
        Assert.Equal(locked ? null : "HS_104", screen.cHeroSkillDB_Select?.skill_id);
        Assert.Equal(!locked, screen.obj_selected_slot!.ActiveSelf);
        if (locked)
        {
            Assert.Equal(UIText.Get("#convert_name_209"), Ticker);
        }
    }

    [Fact]
    public void The_other_active_slots_skill_is_refused_in_one_class_and_allowed_in_another()
    {
        ActivateAll();
        var screen = Open();
        // A skill of every class in both active lists, on the screen's own lists.
        var shared = new HeroSkillDB { skill_id = "HS_0A", skill_type = "active", equip_type = 0, icon_id = "icon_HS_001", skill_name = "#hero_skill_name_001", desc = "#hero_skill_desc_001" };
        // NEAR's active list already holds HS_102 and HS_103, so the shared skill takes index 2,
        // which is the cell tapped below.
        screen.list_WA.Add(shared);
        screen.list_RA.Add(shared);
        // ActivateAll walks the skill table, which lacks this made-up id, so it needs its own
        // activation or the tap would be refused as locked.
        Activate("HS_0A");
        screen.OnClick_SkillType(Slot.ACTIVE);
        screen.OnClick_Slot(screen.list_skill_slot[2]);
        Assert.Equal("HS_0A", Chosen(Class.NEAR, Slot.ACTIVE));
        Assert.Equal("icon_HS_001", screen.button_skill_icon[(int)Slot.ACTIVE]!.spr_skill!.SpriteName);
        Assert.True(screen.button_skill_icon[(int)Slot.ACTIVE]!.obj_skill!.ActiveSelf);

        screen.OnClick_SkillType(Slot.ACTIVE2);
        Assert.Null(screen.cHeroSkillDB_Select);
        // HS_0A already sits in NEAR's ACTIVE slot, so ACTIVE2 of the same class refuses it and
        // keeps "~". The next tap, on HS_103, shows that the slot itself still accepts a skill.
        screen.OnClick_Slot(screen.list_skill_slot[2]);
        Assert.Equal(UIText.Get("TXT_ALREADY_EQUIPPED_ACTIVE_SKILL"), Ticker);
        Assert.Equal("~", Chosen(Class.NEAR, Slot.ACTIVE2));
        screen.OnClick_Slot(screen.list_skill_slot[1]);
        Assert.Equal("HS_103", Chosen(Class.NEAR, Slot.ACTIVE2));

        // Changing the class keeps the slot type. LONG's own ACTIVE slot is empty, so HS_0A is
        // allowed here although NEAR uses it: the duplicate check looks inside one class only.
        screen.OnClick_ClassTab(Class.LONG);
        Assert.Equal(Slot.ACTIVE2, screen.e_ui_skill_type);
        screen.OnClick_Slot(screen.list_skill_slot[2]);
        Assert.Equal("HS_0A", Chosen(Class.LONG, Slot.ACTIVE2));
    }

    [Fact]
    public void Paging_away_from_the_chosen_skill_clears_the_selection_and_paging_back_restores_it()
    {
        ActivateAll();
        Choose(Class.NEAR, Slot.SPECIAL, "HS_113"); // the last of the ten: page 1, cell 1
        var screen = Open();
        screen.OnClick_SkillType(Slot.SPECIAL);
        // The slot opens on the page of its chosen skill and not on the first: HS_113 has index 9,
        // so page 9 / 8 = 1 and cell 9 % 8 = 1.
        Assert.Equal(1, screen.idx_current_skill_page);
        Assert.Equal("HS_113", screen.cHeroSkillDB_Select!.skill_id);
        // The marker is not a child of the cell but lies beside the slots' parent, so its position
        // is the parent's plus the cell's.
        Assert.Equal(screen.trf_skill_slot!.LocalPosition + screen.list_skill_slot[1].Transform.LocalPosition, screen.obj_selected_slot!.Transform.LocalPosition);
        Assert.True(screen.lb_skill_name!.SceneObject.ActiveSelf);

        // From the last of two pages the step wraps to page 0, where HS_113 has no cell. Only the
        // selection is cleared; the grid keeps the choice, which is why paging back can restore
        // it.
        screen.OnClickSkillNextPage();
        Assert.Null(screen.cHeroSkillDB_Select);
        Assert.False(screen.obj_selected_slot.ActiveSelf);
        Assert.False(screen.obj_skill_desc!.ActiveSelf);
        Assert.False(screen.lb_skill_name.SceneObject.ActiveSelf);

        screen.OnClickSkillPrevPage();
        Assert.Equal("HS_113", screen.cHeroSkillDB_Select!.skill_id);
        Assert.True(screen.obj_skill_desc.ActiveSelf);
        Assert.Equal(UIText.Get(screen.cHeroSkillDB_Select.desc), screen.lb_skill_desc!.Text);
    }

    [Fact]
    public void A_chosen_skill_locked_at_opening_shows_the_ticker_and_is_not_selected()
    {
        Choose(Class.NEAR, Slot.NORMAL, "HS_101");
        // Without a weapon the screen opens on NEAR and NORMAL, the very slot whose chosen skill
        // has just lost its activation.
        pd.equipped_pvp_equip[0] = null;
        pd.dicHeroSkills.Remove("HS_101");
        var screen = Open();
        Assert.Equal(UIText.Get("#convert_name_209"), Ticker);
        Assert.Null(screen.cHeroSkillDB_Select);
        Assert.True(screen.button_skill_icon[(int)Slot.NORMAL]!.obj_skill!.ActiveSelf); // still the choice
    }

    [Fact]
    public void A_slot_type_whose_list_has_no_such_page_shows_its_first()
    {
        var screen = Open();
        screen.OnClick_SkillType(Slot.SPECIAL);
        // SPECIAL is left on page 1, which the shorter BUFF list does not have, so the page must
        // fall back to 0 instead of showing empty cells.
        screen.OnClickSkillNextPage();
        screen.OnClick_SkillType(Slot.BUFF);
        Assert.Equal(0, screen.idx_current_skill_page);
        Assert.Equal("HS_105", screen.list_skill_slot[0].skillDB!.skill_id);
    }

    /// <summary>
    /// The reduction is the smaller of the hero's cooldown value and 50 plus the added maximum, in
    /// percent of the base 8 sec. So 60 against 50 gives 8 * 0.50 = 4, 60 against 55 gives 8 * 0.45
    /// = 3.6, and 20 stays under the cap and gives 8 * 0.80 = 6.4.
    /// </summary>
    [Theory]
    [InlineData(Slot.NORMAL, "HS_101", 0f, 0f, null)]         // the row's own cooldown, none: no "0 sec" line
    [InlineData(Slot.ACTIVE, "HS_102", 60f, 0f, "4 sec")]     // 8 s less the cap of 50 %
    [InlineData(Slot.ACTIVE, "HS_102", 60f, 5f, "3.6 sec")]   // the cap raised by 5
    [InlineData(Slot.ACTIVE, "HS_102", 20f, 5f, "6.4 sec")]
    [InlineData(Slot.SPECIAL, "HS_001", 20f, 0f, null)]       // no skill pack: no cooldown line
    public void The_description_shows_the_name_the_cooldown_under_the_cap_and_the_text(Slot type, string id, float cooldown, float addMax, string? line)
    {
        ActivateAll();
        var screen = Open();
        // Set after opening and before the tap, so the line must be worked out from the hero's
        // values at the time of selection.
        pd.heroData.SkillCoolDown = cooldown;
        pd.heroData.SkillCooldownAddMax = addMax;
        screen.OnClick_SkillType(type);
        screen.OnClick_Slot(screen.list_skill_slot.First(s => s.skillDB?.skill_id == id));
        var db = GX.gd.dicHeroSkillDB[id];
        Assert.Equal(UIText.Get(db.skill_name), screen.lb_skill_name!.Text);
        Assert.Equal(line is not null, screen.lb_skill_cool_time!.SceneObject.ActiveSelf);
        if (line is not null)
        {
            Assert.Equal(line, screen.lb_skill_cool_time.Text);
        }

        Assert.Equal(UIText.Get(db.desc), screen.lb_skill_desc!.Text);
    }

    [Fact]
    public void A_class_tab_resets_the_page_and_the_type_buttons_rise_one_after_another()
    {
        var screen = Open();
        screen.OnClick_SkillType(Slot.SPECIAL);
        screen.OnClickSkillNextPage();
        screen.OnClick_ClassTab(Class.WAND);
        Assert.Equal(0, screen.idx_current_skill_page);
        // A lazy query that Assert.All runs at once, before any frame passes, so it sees the
        // buttons at their start height.
        var ys = screen.button_skill_icon.Select(b => b!.trThis!.LocalPosition.Y);
        Assert.All(ys, y => Assert.Equal(PVPPopSkill.SlideFromY, y));
        _rig.Harness.RunFor(0.1);
        var mid = screen.button_skill_icon.Select(b => b!.trThis!.LocalPosition.Y).ToArray();
        // Part of the way through, an earlier button stands higher than a later one, which proves
        // the staggered start. The positions travel with the failure message.
        Assert.True(mid[0] > mid[1] && mid[1] > mid[4], string.Join(",", mid));
        _rig.Harness.RunFor(0.6);
        Assert.All(screen.button_skill_icon, b => Assert.Equal(0f, b!.trThis!.LocalPosition.Y, 3));
    }

    [Fact]
    public void The_passive_tab_only_tells_it_is_coming()
    {
        var screen = Open();
        screen.OnClick_PassiveSkillTab();
        Assert.Equal(UIText.Get("TXT_UPDATING"), Ticker);
    }

    [Fact]
    public void Closing_saves_the_PVP_grid_alone_and_a_fight_carries_it()
    {
        ActivateAll();
        var peer = _rig.Harness.Character;
        // Taken before the popup opens, to prove at the end that saving the PVP grid left the
        // normal skill list alone.
        string normal = peer.Hero.Profile.HeroSkillList;
        var screen = Open();
        screen.OnClick_Slot(screen.list_skill_slot[0]);
        screen.OnClick_ClassTab(Class.LONG);
        screen.OnClick_Slot(screen.list_skill_slot[0]);
        screen.OnClick_Close();
        Assert.True(_rig.Harness.RunUntil(() => !screen.SceneObject.ActiveSelf && Settled(), 10));

        var sent = JsonDocument.Parse(_rig.Harness.Transport.Requests.Last(r => r.Path.EndsWith("BHUserOption/SetUserSkill", StringComparison.Ordinal)).Json).RootElement;
        // The request carries an empty normal list, and the peer's stored one is still unchanged
        // below, so empty here means "leave as is".
        Assert.Equal(string.Empty, sent.GetProperty("hero_skill_list").GetString());
        string grid = sent.GetProperty("pvp_skill_list").GetString()!;
        Assert.EndsWith("/", grid, StringComparison.Ordinal);
        // Three classes of five slots, with a slash after every entry: 15 slashes split the text
        // into 16 pieces, hence the minus one.
        Assert.Equal(15, grid.Split('/').Length - 1);
        // The grid is written class by class: NEAR's five slots come first, so LONG's NORMAL
        // choice is the sixth entry.
        Assert.StartsWith("HS_101/~/~/~/~/HS_201/", grid, StringComparison.Ordinal);
        Assert.Equal(grid, peer.Hero.Profile.PvpSkillList);
        Assert.Equal(normal, peer.Hero.Profile.HeroSkillList);
        Assert.Equal(grid, pd.GetHeroPvpSkillList());

        Assert.True(_rig.Start());
        // The fight's start reply must hold the same text as the save, which shows that the server
        // side hands the stored grid to the battle.
        var mine = JsonNode.Parse(_rig.RecordedReply!)!["my_pvp_total_data"]!;
        Assert.Equal(grid, (string?)mine["tbl_user_option_other_info"]!["pvp_skill_list"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the back key closes the top popup
    public void A_second_close_while_the_save_is_out_sends_nothing_more(bool backKey)
    {
        var screen = Open();
        Assert.Same(screen, PVPPopStack.Peek());
        // The back key goes through the popup stack and the button through the screen, yet both
        // must end in the same single save.
        Action close = backKey ? PVPPopStack.Close : screen.OnClick_Close;
        close();
        close();
        // The first close only sends the save, and the popup stays up until the reply. The second
        // close falls into that gap and must not send again.
        Assert.True(screen.SceneObject.ActiveSelf); // until the server confirms
        Assert.True(_rig.Harness.RunUntil(() => !screen.SceneObject.ActiveSelf && Settled(), 10));
        Assert.Single(_rig.Harness.Transport.Requests, r => r.Path.EndsWith("BHUserOption/SetUserSkill", StringComparison.Ordinal));
        Assert.False(PVPPopStack.IsNotEmpty());
    }
}
