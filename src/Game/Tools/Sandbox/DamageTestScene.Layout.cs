/*
 * Builds the sandbox battle in code: the hero, the dummy, the controls over the field and the
 * sliding side menu with its pages. Build fills the scene component's fields from the battle root
 * and the templates, then calls Controls, which leads through Menu to the page builders. These
 * keep their widgets in the component's fields and bind clicks and submitted values by method name
 * to its handlers. Order matters: the battle root, hero, dummy and clipboard must be set before
 * Controls, because the wave page and its meters read them, and the object is activated last.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;
using Game.UI;

namespace Game.Tools.Sandbox;

public sealed partial class DamageTestScene
{
    /// <summary>The side menu's width, its place when closed (off the left edge) and when open.</summary>
    public const float MenuWidth = 600f, MenuClosedX = -640f - MenuWidth / 2f, MenuOpenX = -640f + MenuWidth / 2f;

    // The wave tester's panel: right of the closed menu's arrow, narrow enough to leave the hero in sight.
    private const float TesterLeft = 80f, TesterWidth = 340f, TesterCell = 150f, TesterColumn = 80f;

    /// <summary>
    /// Base for the panels' depths: the top row uses 60, the side menu 65 and the scrolling lists
    /// inside the menu 66, so a new panel has to be fitted into that order.
    /// </summary>
    public const int MenuDepth = 60;

    /// <summary>The pages of the side menu, one per tab.</summary>
    public static readonly IReadOnlyList<string> MenuPages = ["Stats", "Skills", "Avatars", "Equipment", "WaveTester", "View", "Units", "Effects"];

    /// <summary>
    /// Runs parallel to MenuPages: Menu takes the caption at the same index as the page, so a page
    /// added there needs one here, or the tab loop runs past the end.
    /// </summary>
    private static readonly IReadOnlyList<string> s_pageCaptions = ["스탯", "스킬", "아바타", "장비", "웨이브", "뷰", "유닛", "효과"];

    /// <summary>The dummy's health: enough that it never falls in a session.</summary>
    public const long DummyHealth = 1_000_000_000_000L;

    /// <summary>
    /// "DamageTestScene": the battle root in the sandbox kind (camera, map, label layer, plain backdrop,
    /// HUD with its skill buttons), the hero and the dummy, the sandbox's own ticker, the total, the
    /// buttons along the top and the side menu with its arrow. The tables load first.
    /// </summary>
    public static DamageTestScene Build(World world, UIRoot root, DevClipboard clipboard)
    {
        new SceneObject(world, nameof(DataConnectorManager)).AddComponent<DataConnectorManager>(); // the tables, before the battle reads them
        var obj = new SceneObject(world, SceneName);
        // Holds Awake back until the fields are filled. Awake skips whatever is null, so running
        // it early would fail quietly: no hit would reach the total, the inputs would stay blank
        // and the menu's closed place would be recorded as x = 0.
        obj.SetActive(false);
        var dts = obj.AddComponent<DamageTestScene>();
        dts.clipboard = clipboard;
        var gm = GameManager.Build(world, root, E_SceneType.TEST);
        dts.gm = gm;
        dts.um = gm.um;
        dts.cam = gm.cBattleMgrCamera?.GetComponent<OrthographicCamera>();
        var store = ResourceStore.Of(world);
        var unitParent = gm.unitCamp?.Transform ?? gm.Transform;
        // The hero goes under the unit camp, or under the battle root if there is none. SetVehicle
        // later reuses this same parent for the unit that replaces it.
        dts.cHero = store.Instantiate(PartyTemplates.KnightPath, unitParent)?.GetComponent<HeroUnit>();
        // These numbers have to agree with the defaults Awake types into the inputs, such as 0.3
        // for the attack delay and 100 for health. The stat handlers run on submit, so until then
        // the hero fights with what is written here.
        if (dts.cHero is { } hero)
        {
            hero.Transform.Position = new Vector3(-3f, 0f, 0f);
            // The hero starts with what the stat inputs show.
            var stats = hero.statData;
            (stats.Level, stats.AttackPoint, stats.DefensePoint, stats.AttackSpeed, stats.AttackDelay) = (1, 1, 1, 1f, 0.3f);
            (stats.MaxHealthPoint, stats.HealthPoint, stats.CriticalPoint, stats.MoveSpeed) = (100, 100, 50f, 1f);
        }

        // If no dummy comes back the scene still builds: Awake skips the hit callback, and the fix
        // button and the position strip return at once.
        dts.woodDummy = store.Instantiate(BossTemplates.FixedPath(BossTemplates.DummyId), gm.monsterLayer ?? gm.Transform)?.GetComponent<DummyUnit>();
        if (dts.woodDummy is { } dummy)
        {
            // Only the start place. SliderWoodDummyTarget later rewrites x alone, to between -2.4
            // * 3 = -7.2 and 3 * 3 = 9 from the camera's x with the default clamps, and keeps y
            // and z.
            dummy.Transform.Position = new Vector3(2f, 0f, 0f);
            (dummy.statData.MaxHealthPoint, dummy.statData.HealthPoint) = (DummyHealth, DummyHealth);
        }

        // The scene component sits on its own object, not under that interface, so its Update
        // still sees the Space key that brings the interface back.
        Controls(dts, gm.um?.Transform ?? root.Transform); // under the battle interface: interface off hides them too
        obj.SetActive(true);
        return dts;
    }

    private static void Controls(DamageTestScene dts, Transform root)
    {
        var top = UiKit.Object(root, "DamageTestUI");
        top.AddComponent<Panel>().Depth = MenuDepth;
        var t = top.Transform;
        dts.lineMsg = ResourceStore.Of(t.SceneObject.World).Instantiate(LineMsg.TemplatePath, t)?.GetComponent<LineMsg>();

        var total = UiKit.Sprite(t, "Total", "popup_panel", 245f, 150f, 340f, 64f, 1);
        total.Color = new Color(0.08f, 0.09f, 0.13f, 0.8f);
        dts.dmgTxt = UiKit.Outlined(UiKit.Label(total.Transform, "Label", 0f, 0f, 320f, 52f, 40f, 2, Color.White));
        // The label is otherwise written only by OnAttackDummy, so without this it would not show
        // 0 before the first hit.
        dts.dmgTxt.Text = "0";

        // The top row of switches, from the right edge.
        var buttons = UiKit.Object(t, "Buttons", 0f, 226f).Transform;
        var super = Switch(buttons, "DummySuper", "허수아비 고정", -280f, dts, nameof(OnClickDummySuper));
        // Starts lit, while each click sets the mark anew from the dummy's unitType2; the two
        // agree from the start only if the dummy comes as FIXED_UNIT.
        dts.obj_dummySuperOn = Mark(super, true);
        var stop = Switch(buttons, "HeroStop", "영웅 정지", -140f, dts, nameof(OnClickHeroStop));
        // Must start unlit because val starts false: OnClickHeroStop flips the mark and val
        // separately and never compares them.
        dts.obj_auto = Mark(stop, false);
        var auto = Switch(buttons, "AutoSkill", "자동 스킬", 0f, dts, nameof(OnClickHeroAutoSkill));
        // The mark itself holds the state here: a click flips it and then writes its active flag
        // to the game data, so it has to start from the stored setting.
        dts.obj_auto_real = Mark(auto, dts.gd.IsSkillAuto());
        var follow = UiKit.Button(buttons, "CamFollow", "btn_toggle", 260f, 0f, 56f, 56f, 3, dts, nameof(OnClickCamFollow));
        dts.spr_cam = UiKit.Sprite(follow.Transform, "Icon", "camera_icon", 0f, 0f, 44f, 44f, 4, SpriteDrawMode.Simple);
        // The click shows a message first and hides the interface one second later, through
        // InvokeUIAndDummyOff, so that the hint about the Space key can be read.
        Switch(buttons, "UIOff", "UI 끄기", 140f, dts, nameof(OnClickUIOff));

        // The dummy control: a strip along the bottom; where it is touched, the dummy goes.
        var strip = UiKit.Button(t, "DummyControl", "skin_bar_track", 0f, -342f, 1000f, 32f, 1, dts, nameof(SliderWoodDummyTarget));
        UiKit.Outlined(UiKit.Label(strip.Transform, "Label", 0f, 0f, 600f, 32f, 20f, 2, Color.White)).Text = "허수아비 위치";

        Menu(dts, t);
    }

    private static void Menu(DamageTestScene dts, Transform t)
    {
        // Must be created at its closed place, as Awake records this x (-940) and CloseLeftMenu
        // slides back to it. Opening goes to -340, a travel of exactly the menu's width.
        var menu = UiKit.Object(t, "LeftMenu", MenuClosedX, 0f);
        menu.AddComponent<Panel>().Depth = MenuDepth + 5;
        dts.leftMenuTr = menu.Transform;
        dts.leftTweenValue = MenuOpenX;
        var back = UiKit.Sprite(menu.Transform, "Bg", "popup_panel", 0f, 0f, MenuWidth, 720f, 0);
        back.RaycastTarget = true;
        // A child of the menu, so it travels along. At 340 from the menu's centre it lies at x =
        // -600 when the menu is closed, just inside the left edge at -640, and at 0 when open.
        var arrow = UiKit.Button(menu.Transform, "Arrow", "btn_arrow_right", MenuWidth / 2f + 40f, 0f, 64f, 64f, 1, dts, nameof(OnClickLeftBtn));
        dts.leftMenuBtnTr = arrow.Transform;
        var close = UiKit.IconButton(menu.Transform, "Close", "btn_close", MenuWidth / 2f - 34f, 326f, 52f, dts, nameof(CloseMenu));
        // Bound again to pass the menu's number, since CloseMenu slides the menu away only for 1;
        // another number would just reset currMenu and leave the menu standing open.
        close.Clicked.Set(dts, nameof(CloseMenu), 1, typeof(int));

        int n = MenuPages.Count;
        // Tabs and pages share one index: OpenLeftToggle shows page i exactly when toggle i is on,
        // so both arrays must be filled in the same order.
        dts.left_toggleGroups = new Toggle?[n];
        dts.left_toggleObjects = new SceneObject?[n];
        // The 90 held back is 20 at the left and 70 at the right for the close button. Eight tabs
        // get 510 / 8 = 63.75 each and end at x = 230, while the button begins at 240.
        float tabWidth = (MenuWidth - 90f) / n;
        for (int i = 0; i < n; i++)
        {
            var tab = UiKit.Sprite(menu.Transform, "Tab" + i, "skin_tab", -MenuWidth / 2f + 20f + tabWidth * (i + 0.5f), 326f, tabWidth - 6f, 52f, 1);
            UiKit.Label(tab.Transform, "Label", 0f, 0f, tabWidth - 6f, 40f, 18f, 2, Color.White).Text = s_pageCaptions[i];
            var toggle = tab.SceneObject.AddComponent<Toggle>();
            // Each row of tabs has its own group number: 97 here, 98 to 100 for the rows inside
            // the pages. A shared number would tie the choice in one row to another.
            toggle.Group = 97;
            toggle.Checkmark = UiKit.Sprite(tab.Transform, "On", "skin_tab_on", 0f, -24f, tabWidth - 16f, 6f, 3, SpriteDrawMode.Simple);
            // The toggle passes itself along because OpenLeftToggle ignores the one being switched
            // off and refreshes the pages only for the one switched on.
            toggle.Changed.Set(dts, nameof(OpenLeftToggle), toggle, typeof(Toggle));
            dts.left_toggleGroups[i] = toggle;
            var page = UiKit.Object(menu.Transform, MenuPages[i], 0f, -30f);
            dts.left_toggleObjects[i] = page;
            page.SetActive(i == 0);
        }

        // Set without notifying, because the loop has already made page 0 the only active one and
        // no handler needs to run while the menu is still being built.
        dts.left_toggleGroups[0]!.Set(true, notify: false);
        StatsPage(dts, dts.left_toggleObjects[0]!.Transform);
        CataloguePages(dts);
    }

    private static void StatsPage(DamageTestScene dts, Transform page)
    {
        (string Caption, string Handler)[] rows =
        [
            ("레벨", nameof(SetLvl)), ("공격력", nameof(SetAtt)), ("방어력", nameof(SetDef)), ("공격 속도", nameof(SetAttSpd)), ("공격 딜레이", nameof(SetAttDelay)),
            ("체력", nameof(SetHp)), ("회피율", nameof(SetAvoid)), ("치명타율", nameof(SetCriRate)), ("치명타 피해", nameof(SetCriDmg)), ("이동 속도", nameof(SetMoveSpeed)),
            ("스킬 쿨타임", nameof(SetSkillCool)), ("관통", nameof(SetPierce)), ("정예/보스 피해", nameof(SetEliteBossDmg)),
        ];
        // Row i lies at 268 - 41 * i, so the thirteenth is at -224. The fields are 36 high, which
        // leaves a gap of 5.
        const float top = 268f, step = 41f;
        var inputs = new TextInput[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            float y = top - i * step;
            UiKit.Label(page, "Caption" + i, -190f, y, 190f, 36f, 22f, 2, Color.White).Text = rows[i].Caption;
            inputs[i] = StatInput(page, "Input" + i, 100f, y, 360f, 16);
            // The handler gets no argument and reads its own field, for example SetAvoid reads
            // avoidInput. The fields are dealt out by row index below, so a row inserted or moved
            // here must be matched there, or a handler would read another row's input.
            inputs[i].Submitted.Set(dts, rows[i].Handler);
        }

        (dts.lvlInput, dts.attInput, dts.defInput, dts.atkSpdInput, dts.atkDelayInput, dts.hpInput, dts.avoidInput) = (inputs[0], inputs[1], inputs[2], inputs[3], inputs[4], inputs[5], inputs[6]);
        (dts.criRateInput, dts.criDmgInput, dts.moveSpdInput, dts.skillCoolInput, dts.pierceInput, dts.eliteBossDmgInput) = (inputs[7], inputs[8], inputs[9], inputs[10], inputs[11], inputs[12]);
        // Continues the same spacing one row below the stats, at 268 - 13 * 41 = -265, and so
        // moves down by itself when a stat is added.
        float vehicleY = top - rows.Length * step;
        UiKit.Label(page, "VehicleCaption", -190f, vehicleY, 190f, 36f, 22f, 2, Color.White).Text = "탈것";
        // No submit handler: the swap happens only on the button. SetVehicle uses the text as both
        // folder and template name, and an unknown one ends in a logged warning with the hero
        // kept.
        dts.vehicleInput = StatInput(page, "VehicleInput", 40f, vehicleY, 240f, 24);
        UiKit.TextButton(page, "VehicleSwap", "btn_yes", 220f, vehicleY, 110f, dts, nameof(SetVehicle)).Text = "교체";
    }

    // A slim input: its text's box inside the field's frame.
    private static TextInput StatInput(Transform page, string name, float x, float y, float width, int limit)
    {
        var input = UiKit.Input(page, name, x, y, limit);
        input.SceneObject.GetComponent<SpriteWidget>()!.SetDimensions(width, 36f);
        input.Label!.SetDimensions(width - 20f, 28f);
        input.Label.FontSize = 22f;
        return input;
    }

    private static Label Switch(Transform parent, string name, string caption, float x, DamageTestScene dts, string method)
    {
        // Returns the caption, not the button, and Mark relies on that: it takes the caption's
        // parent as the face to draw on.
        var label = UiKit.LightCaption(UiKit.TextButton(parent, name, "btn_yes", x, 0f, 130f, dts, method)); // small text on the blue face
        label.Text = caption;
        label.FontSize = 20f;
        return label;
    }

    // The lit corner of a switch that shows its state: on the face's top right corner, clear of the caption.
    private static SceneObject Mark(Label caption, bool on)
    {
        var face = caption.Transform.Parent!;
        // Measured from the face's own width, so the mark keeps to the corner at other sizes: a
        // face 130 wide puts it at 65 - 6 = 59.
        float right = face.SceneObject.GetComponent<SpriteWidget>()!.Width / 2f;
        var mark = UiKit.Sprite(face, "On", "icon_check", right - 6f, 32f, 24f, 24f, 6, SpriteDrawMode.Simple).SceneObject;
        mark.SetActive(on);
        return mark;
    }

    /// <summary>
    /// A caption's index is its tab's index in skill_toggleGroups. The "-" holds index 0 without
    /// drawing a tab, so removing it would shift every later one.
    /// </summary>
    private static readonly IReadOnlyList<string> s_skillTabs = ["-", "전체", "전사 공격", "전사 스킬", "궁수 공격", "궁수 스킬", "법사 공격", "법사 스킬", "공용"];
    private static readonly IReadOnlyList<string> s_avatarTabs = ["근접", "원거리", "완드", "공용"];

    /// <summary>The meters' panels, top left, and the wave tester's node in its page.</summary>
    public WaveTester? waveTester;

    /// <summary>The map view panel's page.</summary>
    public TestViewPanel? viewPanel;

    /// <summary>The unit spawn tester's page.</summary>
    public MonsterSpawnTester? spawnTester;

    /// <summary>The costume effect preview's page.</summary>
    public EquipEffectChecker? effectChecker;

    private static void CataloguePages(DamageTestScene dts)
    {
        // Everything set here is in place before SetUp fills the catalogues, since SetUp runs from
        // Start and waits a frame first.
        var store = ResourceStore.Of(dts.SceneObject.World);
        dts.skillPrefab = store.LoadTemplate(SandboxTemplates.SkillSlotPath);
        dts.itemPrefab = store.LoadTemplate(SandboxTemplates.EquipItemPath);

        // The pages are picked by their fixed position in MenuPages, from 1 here to 7 for the
        // effects, so reordering that list means changing these indices too.
        var skills = dts.left_toggleObjects[1]!.Transform;
        // The first tab is given by caption index, not by place on screen: 1 is the first one
        // drawn, as index 0 is skipped. The avatar and equipment rows pass -1 and start with none
        // on.
        dts.skill_toggleGroups = Tabs(skills, s_skillTabs, 3, 98, dts, nameof(OpenSKillToggle), first: 1);
        (dts.viewContents_skills, dts.grid_skills, dts.scroll_skills) = View(skills, "Skills", 150f, 3);

        var avatars = dts.left_toggleObjects[2]!.Transform;
        dts.avatar_toggleGroups = Tabs(avatars, s_avatarTabs, 4, 99, dts, nameof(OpenAvatarToggle), first: -1);
        (dts.viewContents_avatar, dts.grid_avatar, dts.scroll_avatar) = View(avatars, "Avatars", 220f, 2);

        var equips = dts.left_toggleObjects[3]!.Transform;
        dts.equip_toggleGroups = Tabs(equips, ["무기", "보조", "투구", "갑옷"], 4, 100, dts, nameof(OpenEquipToggle), first: -1);
        // Unlike the skills and avatars, this is a plain node with a grid, without a clipping
        // panel or a scroll view.
        dts.viewContents_equip = UiKit.Object(equips, "Equips", 0f, 150f).Transform;
        dts.grid_equip = UiKit.Grid(dts.viewContents_equip, "Grid", -190f, 0f, 180f, 70f, 3);
        UiKit.Label(equips, "Empty", 0f, 0f, 500f, 40f, 22f, 2).Text = "장비 목록이 비어 있습니다.";

        WavePage(dts, dts.left_toggleObjects[4]!.Transform);
        dts.viewPanel = TestViewPanel.Build(dts.left_toggleObjects[5]!.Transform, dts.gm);
        dts.spawnTester = MonsterSpawnTester.Build(dts.left_toggleObjects[6]!.Transform, dts);
        dts.effectChecker = EquipEffectChecker.Build(dts.left_toggleObjects[7]!.Transform, dts);
    }

    /// <summary>
    /// Returns an array as long as the captions, with null where a caption is "-", so callers keep
    /// the caption's index but must allow for empty places.
    /// </summary>
    private static Toggle?[] Tabs(Transform page, IReadOnlyList<string> captions, int perLine, int group, DamageTestScene dts, string handler, int first)
    {
        var tabs = new Toggle?[captions.Count];
        float w = (MenuWidth - 40f) / perLine;
        // Counts the tabs drawn, apart from i, so that a skipped caption leaves no hole in the
        // rows.
        int shown = 0;
        for (int i = 0; i < captions.Count; i++)
        {
            if (captions[i] == "-")
            {
                continue; // group 0 has no cells and no tab
            }

            var face = UiKit.Sprite(page, "Tab" + i, "skin_tab", -MenuWidth / 2f + 20f + w * (shown % perLine + 0.5f), 270f - shown / perLine * 46f, w - 6f, 42f, 1);
            UiKit.Label(face.Transform, "Label", 0f, 0f, w - 12f, 34f, 18f, 2, Color.White).Text = captions[i];
            var toggle = face.SceneObject.AddComponent<Toggle>();
            toggle.Group = group;
            toggle.Checkmark = UiKit.Sprite(face.Transform, "On", "skin_tab_on", 0f, -19f, w - 16f, 5f, 3, SpriteDrawMode.Simple);
            toggle.Changed.Set(dts, handler, toggle, typeof(Toggle));
            toggle.Set(i == first, notify: false);
            tabs[i] = toggle;
            shown++;
        }

        return tabs;
    }

    /// <summary>
    /// The caller sets top to suit its tabs: the skills' three lines reach down to y = 178, so
    /// their grid starts at 150 - 60 = 90 on the page, while the avatars' single line lets theirs
    /// start at 160.
    /// </summary>
    private static (Transform Contents, Grid Grid, ScrollView Scroll) View(Transform page, string name, float top, int perLine)
    {
        var view = UiKit.Object(page, name + "View", 0f, -60f);
        var panel = view.AddComponent<Panel>();
        panel.Depth = MenuDepth + 6;
        panel.Clipping = PanelClipping.SoftClip;
        panel.ClipRegion = new Vector4(0f, 0f, MenuWidth - 30f, 480f);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Movement = ScrollMovement.Vertical;
        // The cells keep clear of the left edge, where the battle interface's own arrow lies under the menu.
        float cell = (MenuWidth - 60f) / perLine;
        // The grid's origin is the middle of its first column: three columns give cells of 540 / 3
        // = 180 and x = -300 + 10 + 90 = -200.
        var grid = UiKit.Grid(view.Transform, name, -MenuWidth / 2f + 10f + cell / 2f, top, cell, 62f, perLine);
        return (grid.Transform, grid, scroll);
    }

    private static void WavePage(DamageTestScene dts, Transform page)
    {
        // The tester's panel stays on the field while the menu is closed: the fight is watched with it,
        // and the closed menu's arrow, at the left edge, stays free to open the menu again.
        var testerNode = UiKit.Object(dts.leftMenuTr!.Parent!, "WaveTester", -640f + TesterLeft + TesterWidth / 2f, -135f);
        // Left inactive when the page is done, which agrees with the unlit mark on its button.
        // That button sits on the menu page, so it can be reached while the tester is hidden.
        testerNode.SetActive(false);
        var paper = UiKit.Sprite(testerNode.Transform, "Bg", "popup_panel", 0f, 0f, TesterWidth, 380f, 0);
        paper.RaycastTarget = true;
        var tester = testerNode.AddComponent<WaveTester>();
        dts.waveTester = tester;
        (tester.dts, tester.spawnMgr, tester.spawnLayer) = (dts, dts.gm?.cMonsterSpawnMgr, dts.gm?.monsterLayer);
        tester.obj_woodDummy = dts.woodDummy?.SceneObject;
        var on = UiKit.TextButton(page, "TesterOn", "btn_yes", -150f, 270f, 240f, tester, nameof(WaveTester.OnClickWaveTester));
        on.Text = "웨이브 테스터";
        tester.obj_btnOn = Mark(on, false);
        UiKit.TextButton(testerNode.Transform, "Minimize", "btn_yes", 0f, 150f, 180f, tester, nameof(WaveTester.OnClickMinimize)).Text = "접기";

        // The minimize button is a sibling of this node, not a child, so hiding the body leaves
        // the button in sight to bring it back.
        var body = UiKit.Object(testerNode.Transform, "Body", 0f, -20f);
        tester.obj_onMinimize = body;
        (string Caption, string Default)[] rows = [("스폰 엔트리", "mon_201"), ("공격 배율", "1"), ("방어 배율", "1"), ("체력 배율", "1"), ("보스 공격 배율", "1"), ("보스 방어 배율", "1"), ("보스 체력 배율", "1")];
        // Filled in row order and handed to the tester's fields by index below, so the rows and
        // that assignment must change together.
        var inputs = new TextInput[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            float y = 120f - i * 40f;
            UiKit.Label(body.Transform, "Caption" + i, -TesterColumn, y, TesterCell, 40f, 20f, 2, Color.White).Text = rows[i].Caption;
            inputs[i] = UiKit.Input(body.Transform, "Input" + i, TesterColumn, y, 24);
            inputs[i].SceneObject.GetComponent<SpriteWidget>()!.SetDimensions(TesterCell, 36f);
            inputs[i].Label!.SetDimensions(TesterCell - 10f, 40f);
            inputs[i].Value = rows[i].Default;
        }

        (tester.input_entry, tester.input_att, tester.input_def, tester.input_hp, tester.input_att_boss, tester.input_def_boss, tester.input_hp_boss) =
            (inputs[0], inputs[1], inputs[2], inputs[3], inputs[4], inputs[5], inputs[6]);
        // Shares a line with the spawn button directly under the inputs, at 120 - 7 * 40 = -160,
        // and follows when rows are added.
        var boss = UiKit.Sprite(body.Transform, "BossStage", "skin_tab", -TesterColumn, 120f - rows.Length * 40f, TesterCell, 46f, 1);
        UiKit.Label(boss.Transform, "Label", 0f, 0f, TesterCell - 10f, 36f, 20f, 2, Color.White).Text = "보스 스테이지";
        tester.toggle_boss = boss.SceneObject.AddComponent<Toggle>();
        tester.toggle_boss.Checkmark = UiKit.Sprite(boss.Transform, "On", "skin_tab_on", 0f, -21f, TesterCell - 20f, 5f, 3, SpriteDrawMode.Simple);
        UiKit.TextButton(body.Transform, "Spawn", "btn_yes", TesterColumn, 120f - rows.Length * 40f, TesterCell, tester, nameof(WaveTester.OnClickSpawn)).Text = "소환";

        // Hung beside the menu and the tester rather than inside them, so the meters do not vanish
        // when either is hidden. At 160 to each side and 300 wide, they stand 20 apart.
        var meters = UiKit.Object(dts.leftMenuTr!.Parent!, "Meters", -310f, 150f).Transform;
        tester.dpsTool = Meter(meters, "DpsTool", -160f, dts.clipboard);
        tester.tpsTool = Meter(meters, "TpsTool", 160f, dts.clipboard);
        tester.tpsTool.target_unit.Add(dts.cHero);
        tester.on_test_disbaleObject = [];
    }

    private static DPSTool Meter(Transform parent, string name, float x, DevClipboard clipboard)
    {
        var obj = UiKit.Object(parent, name, x, 0f);
        // Inactive until its clipboard, panel and labels are assigned, so the tool does not become
        // active with empty fields.
        obj.SetActive(false);
        var tool = obj.AddComponent<DPSTool>();
        tool.clipboard = clipboard;
        var panel = UiKit.Sprite(obj.Transform, "Panel", "popup_panel", 0f, 0f, 300f, 120f, 1);
        panel.Color = new Color(0.08f, 0.09f, 0.13f, 0.85f);
        // The tool is given the inner panel, not its own node, so switching the panel off leaves
        // the node that carries the tool active.
        tool.obj_dps = panel.SceneObject;
        tool.lb_timer = UiKit.Label(panel.Transform, "Timer", 0f, 36f, 280f, 30f, 20f, 2, Color.White);
        tool.lb_totalDmg = UiKit.Label(panel.Transform, "Total", 0f, 0f, 280f, 30f, 20f, 2, Color.White);
        tool.lb_dps = UiKit.Label(panel.Transform, "Rate", 0f, -36f, 280f, 30f, 20f, 2, Color.White);
        obj.SetActive(true);
        return tool;
    }
}
