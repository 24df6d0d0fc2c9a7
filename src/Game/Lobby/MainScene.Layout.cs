/*
 * Builds the lobby's widget tree in code and hands the pieces to the three components that run it:
 * MainScene, InterfaceAnim and UI_MenuButtons. Build is the entry point and calls the private
 * builders in a fixed order, because later ones read fields, or look up objects by name, that
 * earlier ones made. Clicks are bound as a target component plus a method name, and some anchors
 * and captions are stored by reflection, so names here are part of the wiring. The static tables
 * hold the rows for the counters and side columns, and their row order matters to the notice dots.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Startup;
using Game.UI;
using Game.UI.Widgets;
using Game.Visuals;

namespace Game.Lobby;

public sealed partial class MainScene
{
    public const string BgmClipPath = "Sounds/lobby_bgm";
    /// <summary>
    /// Higher depths draw in front, so the fade covers the lobby's widgets yet stays ten below the
    /// popups. The reward layer at FadeDepth + 5 falls between the two, at PopupDepth - 5.
    /// </summary>
    public const int FadeDepth = UITemplates.PopupDepth - 10;

    /// <summary>The shutters' depth while they close the lobby for another scene, over any popup still open.</summary>
    public const int LeavingFadeDepth = UITemplates.PopupDepth + 40;

    /// <summary>
    /// The hidden lobby over the whole root, its world map beside it: the frame's six groups (hero
    /// interface, etc, top bar, side columns, bottom bar), the guide panel, the reward layer, the
    /// fade, the ticker and the exit and restart popups. <paramref name="title"/> is what it hides.
    /// </summary>
    internal static MainScene Build(Transform root, SceneObject? title)
    {
        var world = root.SceneObject.World;
        var lobbyObj = new SceneObject(world, nameof(MainScene), root);
        // Switched off before any component or child is added, so the tree is put together unseen.
        // Nothing further down in this method switches it on again; that is left to the caller.
        lobbyObj.SetActive(false);
        var lobby = lobbyObj.AddComponent<MainScene>();
        lobby.title = title;
        var t = lobbyObj.Transform;
        lobby.backgroundMgr = BackgroundManager.Build(world);
        lobby.audioSource = lobbyObj.AddComponent<AudioSource>();
        lobby.audioSource.Loop = true;
        lobby.BGM = Assets.Load<AudioClip>(BgmClipPath);
        // Without a background camera there is no sky, and cLobbySky keeps its default value.
        if (lobby.backgroundMgr.camBg is { } camera)
        {
            lobby.cLobbySky = LobbySky.Build(camera.Transform, lobby); // day or night, and the lobby's tune with it
        }

        // Made before the groups, because the builders below store their group in it as they go.
        var anim = lobbyObj.AddComponent<InterfaceAnim>();
        lobby.interfaceAnim = anim;
        BuildHeroInterface(lobby, t, anim);
        BuildTop(lobby, t, anim);
        // The menu is the click target of the columns, the bottom bar and the etc group, so it has
        // to exist before they are built. BuildTop runs earlier and binds nothing to it.
        var menu = lobbyObj.AddComponent<UI_MenuButtons>();
        // Set before BuildTopButtons, which copies this reference into each counter's tooltip; set
        // later, the tooltips would be left without their lobby.
        menu.main = lobby;
        lobby.UIBtn_Interface = menu;
        // The null-forgiving mark relies on BuildTop having made the portrait. Its click is bound
        // here because the menu did not exist yet at that point.
        lobby.spr_portrait!.RaycastTarget = true; // the portrait is the info button: it shows and hides the hero profile
        UiKit.OnClick(lobby.spr_portrait, menu, nameof(UI_MenuButtons.OnClickInfo));
        // Finds the group by the name BuildTop gave it. Renaming that object breaks this lookup
        // and the version label's, and the compiler will not notice.
        BuildTopButtons(t.Find("top")!, menu);
        BuildLeft(lobby, t, anim, menu);
        BuildRight(lobby, t, anim, menu);
        BuildBottom(lobby, t, anim, menu);
        BuildEtc(lobby, t, anim, menu);
        var guide = UiKit.Object(t, "guidePanel", 0f, -250f);
        anim.guidePanel = guide.AddComponent<Panel>();
        // One above the etc group's panel, which has depth 1, so the guide line draws over those
        // buttons.
        anim.guidePanel.Depth = 2;
        menu.lb_main_hello = UiKit.Label(guide.Transform, "lb_main_hello", 0f, 0f, 700f, 32f, 22f, 1, Color.White);

        lobby.tr_rewardLayer = UiKit.Object(t, "tr_rewardLayer").Transform;
        // Gives the reward layer its own panel just in front of the fade, so rewards stay visible
        // while the shutters are closed, but still behind the popups.
        lobby.tr_rewardLayer.SceneObject.AddComponent<Panel>().Depth = FadeDepth + 5;
        lobby.tr_topPanel = UiKit.Object(t, "tr_topPanel").Transform;
        lobby.foregroundMgr = BuildFade(t);
        // The version rides in the top bar's corner, which full popups leave in sight.
        lobby.txt_ver = UiKit.Outlined(UiKit.Line(t.Find("top")!, "txt_ver", 580f, 292f, 14f, 4, 120f));
        // Must come before BuildPopups, which writes the tooltip and the shop popups into this
        // manager without a null check.
        lobby.pop = lobbyObj.AddComponent<PopupManager>();
        BuildPopups(lobby, root);
        PopupManager.BuildFor(lobby);
        lobby.cPopHeroInfo = Game.Companions.PopHeroInfo.Build(lobbyObj.Transform, lobby).SceneObject;
        // Runs after the groups, the guide panel and the version label, since it takes a snapshot
        // of those references. Moved earlier, it would silently miss whatever was not yet built.
        BuildCapture(lobby, anim, t);
        lobby.cWebView = Bridges.BHWebView.Build(t);
        MainRewardItem.RegisterTemplate();
        return lobby;
    }

    // The screenshot leaves out the interface frame, the guide line and the version; the share panel
    // stands over the popups that show it.
    private static void BuildCapture(MainScene lobby, InterfaceAnim anim, Transform t)
    {
        var capture = lobby.SceneObject.AddComponent<Bridges.BHCapture>();
        // OfType drops null entries as well as narrowing the type, so a missing part shortens the
        // list instead of throwing. The array is fixed here; a group replaced afterwards would not
        // be in it.
        capture.objs_toOff = new[] { anim.top, anim.left, anim.right, anim.bottom, anim.guidePanel?.Transform, lobby.txt_ver?.Transform }
            .OfType<Transform>().Select(static t => t.SceneObject).ToArray();
        lobby.cCapture = capture;
        lobby.cShare = Bridges.ShareObject.Build(t, capture);
        lobby.SceneObject.AddComponent<Bridges.ShareImage>();
    }

    // The hero's name beneath his main anchor, faded with the frame; the anchors stand outside the
    // frame, so the hero stays on the world map while a popup folds the frame away.
    private static void BuildHeroInterface(MainScene lobby, Transform t, InterfaceAnim anim)
    {
        // Only what hangs under this widget fades with the group. The name label is parented to
        // it, while the anchors below are parented to the lobby itself.
        var group = UiKit.Object(t, "heroInterface").AddComponent<Widget>();
        anim.heroInterface = group;
        var g = group.Transform;
        lobby.pos_hero_main = UiKit.Object(t, "pos_hero_main", 0f, -40f).Transform;
        lobby.pos_vehicle = UiKit.Object(t, "pos_vehicle", 0f, -40f).Transform;
        // Each name serves twice: as the scene object's name and as the name of the MainScene
        // field that receives the anchor. The numbers are its x and y within the lobby.
        foreach (var (name, x, y) in new[]
        {
            ("pos_hero_equip", -300f, 0f), ("pos_hero_collection", -175f, -150f), ("pos_hero_collectionAvatar", -175f, -150f), ("pos_hero_avatar", -300f, 0f),
            ("pos_hero_avatar_shop", -300f, 0f), ("pos_hero_random_box", 0f, -60f), ("pos_hero_event", 0f, 0f),
        })
        {
            var anchor = UiKit.Object(t, name, x, y).Transform;
            // GetField with only a name finds public fields. A misspelt, renamed or private field
            // gives null, and the call then throws while the lobby is being built, not at compile
            // time.
            typeof(MainScene).GetField(name)!.SetValue(lobby, anchor);
        }

        // The hero comes first because the costume component on the next line takes his rig.
        lobby.cHeroPlay = LobbyHero.Build(lobby.pos_hero_main, "cHeroPlay");
        lobby.cSetCostume = UI_SetCostume.BuildFor(lobby.SceneObject, lobby.cHeroPlay.rig);
        lobby.txt_nameSmall = UiKit.Label(g, "txt_nameSmall", 0f, -170f, 300f, 30f, 22f, 3, Color.White);
    }

    // The top bar: portrait, name, level and experience, chapter, page dots, and the three counters.
    private static void BuildTop(MainScene lobby, Transform t, InterfaceAnim anim)
    {
        var top = UiKit.Object(t, "top").Transform;
        anim.top = top;
        // Positive, toward the upper edge where the bar sits; the bottom group gets a negative
        // value and the side columns likewise carry the sign of their own edge.
        anim.topStartPosY = 160f;
        // The bar itself takes pointer hits, so a press between its buttons lands on the bar.
        UiKit.Sprite(top, "bar", "top_bar", 0f, 320f, 1280f, UiKit.TopBarHeight, 1).RaycastTarget = true;
        lobby.spr_portrait = UiKit.Sprite(top, "spr_portrait", "hero_portrait", -590f, 320f, 64f, 64f, 3, SpriteDrawMode.Simple);
        lobby.trf_edge = UiKit.Object(top, "trf_edge", -590f, 320f).Transform;
        lobby.txt_name = UiKit.Label(top, "txt_name", -440f, 338f, 220f, 30f, 24f, 3);
        lobby.txt_main_adv_level = UiKit.Label(top, "txt_main_adv_level", -515f, 302f, 40f, 24f, 20f, 3);
        UiKit.Sprite(top, "exp_bg", "skin_bar_track", -380f, 302f, 200f, 16f, 2);
        // Same place and size as the track, one depth in front of it. The filled draw mode lets a
        // part of the bar be shown for the experience gained, with the percentage label in front
        // of both.
        lobby.spr_main_adv_exp_fg = UiKit.Sprite(top, "spr_main_adv_exp_fg", "skin_bar_fill", -380f, 302f, 200f, 16f, 3, SpriteDrawMode.Filled);
        lobby.txt_main_adv_exp_per = UiKit.Outlined(UiKit.Label(top, "txt_main_adv_exp_per", -380f, 302f, 200f, 16f, 14f, 4, Color.White));
        lobby.m_transTitleParent = UiKit.Object(top, "m_transTitleParent", -250f, 338f).Transform;
        lobby.m_transTitleParent.LocalScale = new System.Numerics.Vector3(0.7f); // the badge fits between the name and the counters
        lobby.lbl_chapterNo = UiKit.Label(top, "lbl_chapterNo", -180f, 302f, 120f, 24f, 20f, 3);
        var dots = new List<SpriteWidget>();
        // Dots stand 24 apart from x -48, so five of them give -48, -24, 0, 24, 48, centred
        // between the arrows at -80 and 80. A sixth at 72 would run into the right arrow. All
        // start with the off picture.
        for (int i = 0; i < PageCount; i++)
        {
            dots.Add(UiKit.Sprite(top, "spr_circle_" + i, PageDotOff, -48f + (i * 24f), 300f, 18f, 18f, 3, SpriteDrawMode.Simple));
        }

        lobby.spr_circles = dots.ToArray();
        // Despite its name this is the lobby, not the button menu: the arrows call MainScene's own
        // page methods, which pass the click on to UIBtn_Interface once it is set.
        var menu = (Component)lobby;
        UiKit.Button(top, "btn_page_prev", "btn_arrow_left", -80f, 300f, 28f, 28f, 3, menu, nameof(OnClickPagePrev));
        UiKit.Button(top, "btn_page_next", "btn_arrow_right", 80f, 300f, 28f, 28f, 3, menu, nameof(OnClickPageNext));
        // The names given to these three counters are looked up again by BuildTopButtons through
        // s_counters, so both places must agree.
        lobby.txt_gold = Counter(top, "txt_gold", "icon_goods_gold", 170f);
        lobby.txt_oracle = Counter(top, "txt_oracle", "icon_goods_oracle", 350f);
        lobby.txt_TamblePoint = Counter(top, "txt_TamblePoint", "icon_goods_user_tamble_point", 530f);
    }

    // The top bar's title badge opens the titles, each counter the shop on its goods' tab.
    private static void BuildTopButtons(Transform top, UI_MenuButtons menu)
    {
        // A bare widget without a picture, placed on the same spot as the title badge's parent. It
        // gives the badge a click area of a fixed 150 by 36, whichever badge is shown there.
        var chip = UiKit.Object(top, "btn_title_chip", -250f, 338f).AddComponent<Widget>();
        chip.SetDimensions(150f, 36f);
        chip.Depth = 5;
        chip.RaycastTarget = true;
        UiKit.OnClick(chip, menu, nameof(UI_MenuButtons.OnClickTitlePop));
        foreach (var (name, method, goods, desc) in s_counters)
        {
            // Counter returns just its label, so the background is fetched by the name it was
            // given, such as "txt_gold_bg". A row without a matching counter throws here.
            var face = top.Find(name + "_bg")!.SceneObject.GetComponent<SpriteWidget>()!;
            face.RaycastTarget = true;
            UiKit.OnClick(face, menu, method);
            // Held, the counter says what its goods are: the panel opens to its left, so the last one stays on screen.
            var tip = face.SceneObject.AddComponent<OpenToolTip>();
            tip.Main = menu.main;
            tip.Viewtype = ToolTipSide.Left;
            // The tooltip gets no text at this point. It is stored on the menu together with its
            // goods and description keys, which keeps the three tied together for whoever fills it
            // in.
            menu.goodsTips.Add((tip, goods, desc));
        }
    }

    /// <summary>
    /// The first column repeats the names passed to Counter in BuildTop as plain strings, so the
    /// compiler checks the methods but not the counters.
    /// </summary>
    private static readonly (string Counter, string Method, string Goods, string Desc)[] s_counters =
    [
        ("txt_gold", nameof(UI_MenuButtons.OnClick_shop_gold), "gold", "#goods_desc_001"),
        ("txt_oracle", nameof(UI_MenuButtons.OnClick_shop_oracle), "oracle", "#goods_desc_002"),
        ("txt_TamblePoint", nameof(UI_MenuButtons.OnClick_shop_tamble_point), "user_tamble_point", "#mat_desc_008"),
    ];

    /// <summary>
    /// The x is the middle of a background 170 wide; icon and number are offset from it. For gold
    /// at 170 the icon stands at 100 and the number at 185. Counters placed 180 apart, as in
    /// BuildTop, leave a gap of 10.
    /// </summary>
    private static Label Counter(Transform top, string name, string icon, float x)
    {
        UiKit.Sprite(top, name + "_bg", "counter_bg", x, 320f, 170f, 40f, 2);
        UiKit.Sprite(top, name + "_icon", icon, x - 70f, 320f, 32f, 32f, 3, SpriteDrawMode.Simple);
        return UiKit.Label(top, name, x + 15f, 320f, 130f, 30f, 22f, 4);
    }

    // Each button with the content it leads to (-1: always open), whose lock it shows.
    private static readonly (string Name, string Method, string Caption, int Content)[] s_left =
    [
        ("btn_equip", nameof(UI_MenuButtons.OnClickEquip), nameof(UI_MenuButtons.lb_Btn_Equip), -1),
        ("btn_friend", nameof(UI_MenuButtons.OnClickFriend), nameof(UI_MenuButtons.lb_Btn_Friend), Game.Companions.PopFriend.FriendContent),
        ("btn_skill", nameof(UI_MenuButtons.OnClickSkill), nameof(UI_MenuButtons.lb_Btn_Skill), Game.Companions.PopSkill.SkillContent),
        ("btn_relic", nameof(UI_MenuButtons.OnClickRelic), nameof(UI_MenuButtons.lb_Btn_Relic), Game.Items.PopRelic.ContentIndex),
        ("btn_collect", nameof(UI_MenuButtons.OnClickCollect), nameof(UI_MenuButtons.lb_Btn_Collection), -1),
        ("btn_box", nameof(UI_MenuButtons.OnClickBox), nameof(UI_MenuButtons.lb_Btn_Box), -1),
    ];

    /// <summary>
    /// Row order is both the order on screen, top to bottom, and the index BuildRight uses for the
    /// notice dots. Inserting or moving a row means changing those indexes too.
    /// </summary>
    private static readonly (string Name, string Method, string Caption, int Content)[] s_right =
    [
        ("btn_shop", nameof(UI_MenuButtons.OnClickShop), nameof(UI_MenuButtons.lb_Btn_Shop), -1),
        ("btn_post", nameof(UI_MenuButtons.OnClickPost), nameof(UI_MenuButtons.lb_Btn_Post), -1),
        ("btn_month", nameof(UI_MenuButtons.OnClickMonth), nameof(UI_MenuButtons.lb_Btn_Month), -1),
        ("btn_guild", nameof(UI_MenuButtons.OnClickGuild), nameof(UI_MenuButtons.lb_Btn_Guild), Game.Guild.PopGuild.GuildOpenIndex),
        ("btn_ranking", nameof(UI_MenuButtons.OnClickRanking), nameof(UI_MenuButtons.lb_Btn_Ranking), Game.Events.Ranking.PopRanking.ContentIndex),
        ("btn_randombox", nameof(UI_MenuButtons.OnClickRandombox), nameof(UI_MenuButtons.lb_Btn_RandomBox), Game.Shop.RandomBox.PopRandomBox.MenuContent),
    ];

    private static void BuildLeft(MainScene lobby, Transform t, InterfaceAnim anim, UI_MenuButtons menu)
    {
        var (column, widget, hidden) = Column(t, "left", -570f, s_left, menu);
        anim.left = column;
        anim.widgetLeft = widget;
        // Holds all the column's buttons in table order, the first one included, so the same array
        // also serves to place the dots below.
        anim.arr_left_hide_obj = hidden;
        anim.leftStartPosX = -200f;
        anim.leftHidePosX = -70f;
        anim.trLeftArrow = UiKit.Button(column, "btn_hide_left", "btn_arrow_fold", -500f, -250f, 32f, 48f, 6, anim, nameof(InterfaceAnim.OnClickHideLeft)).Transform;
        // The fold arrow uses the same picture as the right column's; a scale of -1 on x mirrors
        // it to face the other way.
        anim.trLeftArrow.LocalScale = new Vector3(-1f, 1f, 1f);
        // The indexes follow s_left: 0 is equip, 1 friend, up to 5 for box. If a row moves without
        // its index, the dot appears on the wrong button and nothing fails.
        lobby.noti_equip = Dot(hidden[0].Transform);
        lobby.noti_friend = Dot(hidden[1].Transform);
        lobby.noti_skill = Dot(hidden[2].Transform);
        lobby.noti_relic = Dot(hidden[3].Transform);
        lobby.noti_collect = Dot(hidden[4].Transform);
        lobby.noti_box = Dot(hidden[5].Transform);
    }

    private static void BuildRight(MainScene lobby, Transform t, InterfaceAnim anim, UI_MenuButtons menu)
    {
        var (column, widget, hidden) = Column(t, "right", 570f, s_right, menu);
        anim.right = column;
        anim.widgetRight = widget;
        anim.arr_right_hide_obj = hidden;
        anim.rightStartPosX = 200f;
        anim.rightHidePosX = 70f;
        anim.trRightArrow = UiKit.Button(column, "btn_hide_right", "btn_arrow_fold", 500f, -250f, 32f, 48f, 6, anim, nameof(InterfaceAnim.OnClickHideRight)).Transform;
        // Indexes into s_right. Rows 0 and 4, the shop and the ranking, get no dot, which is why
        // the numbers skip.
        lobby.noti_post = Dot(hidden[1].Transform);
        lobby.noti_month = Dot(hidden[2].Transform);
        lobby.noti_guild = Dot(hidden[3].Transform);
        lobby.noti_randombox = Dot(hidden[5].Transform);
    }

    // A column of captioned buttons; folded, only its first button's picture stays.
    private static (Transform Column, Widget Widget, SceneObject[] Hidden) Column(Transform t, string name, float x, (string Name, string Method, string Caption, int Content)[] buttons, UI_MenuButtons menu)
    {
        var column = UiKit.Object(t, name).Transform;
        // This backing sprite is returned as the column's widget. It is 500 high around y 20, so
        // it reaches from -230 to 270.
        var widget = UiKit.Sprite(column, "back", "column_bg", x, 20f, 110f, 500f, 1);
        var hidden = new List<SceneObject>();
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            // The row's name is used for the object and for its picture. Buttons are 70 high and
            // step down by 80: six rows run from 220 to -180 and fit the backing with 15 to spare
            // at each end. A seventh, at -260, would fall below it.
            var button = UiKit.Button(column, b.Name, b.Name, x, 220f - (i * 80f), 90f, 70f, 3, menu, b.Method);
            // Light on the dark column, outlined where it crosses the button's rim.
            var caption = UiKit.Outlined(UiKit.Label(button.Transform, "caption", 0f, -30f, 100f, 20f, 15f, 4, Color.White));
            // Stores the label in the menu's public field of that name. The tables use nameof, so
            // a renamed field is caught by the compiler, but one made private would throw here.
            typeof(UI_MenuButtons).GetField(b.Caption)!.SetValue(menu, caption);
            // Rows that are always open get no observer. For the others it receives the content
            // index, the caption and the button's own size.
            if (b.Content != -1)
            {
                Account.OpenObserver.Attach(button.Transform, b.Content, caption, 90f, 70f);
            }

            hidden.Add(button.SceneObject);
        }

        return (column, widget, hidden.ToArray());
    }

    private static void BuildBottom(MainScene lobby, Transform t, InterfaceAnim anim, UI_MenuButtons menu)
    {
        var bottom = UiKit.Object(t, "bottom").Transform;
        anim.bottom = bottom;
        anim.bottomStartPosY = -200f;
        // Takes pointer hits like the top bar, so a press between the icons lands on the bar.
        UiKit.Sprite(bottom, "bar", "bottom_bar", 0f, -320f, 1280f, 80f, 1).RaycastTarget = true;
        var adventure = UiKit.Button(bottom, "btn_adventure", "btn_adventure", 420f, -300f, 200f, 90f, 3, menu, nameof(UI_MenuButtons.OnClickAdventure));
        menu.lb_Btn_Chapter = UiKit.Label(adventure.Transform, "caption", 0f, 0f, 180f, 30f, 24f, 4);
        // Seven icons, each with its name under it on the bar, so a newcomer knows what each opens.
        Transform Icon(string name, float x, string method, string caption, int content = -1)
        {
            // The name again doubles as the picture's name. The button is returned as a transform
            // so the caller can hang a notice dot on it; callers that need none ignore the result.
            var button = UiKit.Button(bottom, name, name, x, -312f, 50f, 50f, 3, menu, method);
            var label = UiKit.Label(button.Transform, "caption", 0f, -35f, 88f, 16f, 12f, 4, UiKit.Ink);
            // Icons stand 90 apart and the label box is 88 wide, so a long translated name has to
            // shrink to avoid running into its neighbour's.
            label.Overflow = LabelOverflow.ShrinkContent;
            typeof(UI_MenuButtons).GetField(caption)!.SetValue(menu, label);
            if (content != -1)
            {
                Account.OpenObserver.Attach(button.Transform, content, label, 50f, 50f);
            }

            return button.Transform;
        }

        // The row runs from x -590 to -50 in steps of 90, which leaves the right side of the bar
        // to the adventure button at 420.
        Icon("btn_option", -590f, nameof(UI_MenuButtons.OnClickOption), nameof(UI_MenuButtons.lb_Btn_Option));
        lobby.noti_chat = Dot(Icon("btn_guild_chat", -500f, nameof(UI_MenuButtons.OnClickGuildChat), nameof(UI_MenuButtons.lb_Btn_Chat)));
        lobby.noti_title = Dot(Icon("btn_title", -410f, nameof(UI_MenuButtons.OnClickTitlePop), nameof(UI_MenuButtons.lb_Btn_Title)));
        lobby.noti_material = Dot(Icon("btn_material", -320f, nameof(UI_MenuButtons.OnClickMaterial), nameof(UI_MenuButtons.lb_Btn_MatInfo), Game.Items.PopMaterial.ContentIndex));
        lobby.noti_extraction = Dot(Icon("btn_alchemy", -230f, nameof(UI_MenuButtons.OnClickExtraction), nameof(UI_MenuButtons.lb_Btn_Alchemy), Game.Items.PopAlchemy.ContentIndex));
        lobby.noti_vchieve = Dot(Icon("btn_vehicle", -140f, nameof(UI_MenuButtons.OnClickVehicle), nameof(UI_MenuButtons.lb_Btn_Vehicle), Game.Items.Vehicles.PopVehicle.ContentIndex));
        Icon("btn_vip", -50f, nameof(UI_MenuButtons.OnClickVip), nameof(UI_MenuButtons.lb_Btn_Vip));
    }

    // The etc group: the beginner benefit with its countdown, the refund button, the guild emblem and the guild buff.
    private static void BuildEtc(MainScene lobby, Transform t, InterfaceAnim anim, UI_MenuButtons menu)
    {
        var etc = UiKit.Object(t, "etc").AddComponent<Widget>();
        anim.etc = etc;
        // Its own layer, so the frame's fade reaches every button in it (under the guide panel).
        etc.SceneObject.AddComponent<Panel>().Depth = 1;
        var benefit = UiKit.Button(etc.Transform, "btn_beginnerBenefit", "btn_benefit", -430f, 200f, 80f, 80f, 3, menu, nameof(UI_MenuButtons.OnClick_BeginnerBenefit));
        // The lobby keeps the object itself, not just the caption, so the whole button can be
        // shown or hidden along with its time label and dot.
        lobby.obj_btn_beginnerBenefit = benefit.SceneObject;
        // The caption under the gift's icon, the time left under the caption.
        menu.lb_Btn_BeginnerBenefit = UiKit.Outlined(UiKit.Label(benefit.Transform, "caption", 0f, -48f, 110f, 20f, 14f, 4, Color.White));
        lobby.lb_beginnerBenefit_remainTime = UiKit.Outlined(UiKit.Label(benefit.Transform, "lb_time", 0f, -68f, 120f, 20f, 15f, 4, Color.White));
        lobby.noti_benefit = Dot(benefit.Transform);
        var refund = UiKit.Button(etc.Transform, "btn_refund", "btn_refund", -430f, 100f, 80f, 80f, 3, menu, nameof(UI_MenuButtons.OnClickRefund));
        lobby.obj_btn_refund = refund.SceneObject;
        menu.lb_Btn_Refund = UiKit.Label(refund.Transform, "caption", 0f, 0f, 80f, 22f, 14f, 4);
        // Starts hidden, its caption already assigned. Its slot at y 100 stays empty meanwhile, as
        // the buttons of this group have fixed places and do not close up.
        refund.SceneObject.SetActive(false);
        var package = UiKit.Button(etc.Transform, "btn_adPackage", "btn_yellow", -430f, 0f, 80f, 80f, 3, menu, nameof(UI_MenuButtons.OnClickAdPackage));
        menu.lb_Btn_Package = UiKit.Outlined(UiKit.Label(package.Transform, "caption", 0f, 0f, 76f, 22f, 14f, 4, Color.White));
        lobby.m_objGuildEmblem = GuildEmblemController.Build(etc.Transform, "m_objGuildEmblem", 430f, 200f, 64f, 3);
        lobby.objGuildBuffView = GuildBuffView.Build(etc.Transform, "objGuildBuffView", 430f, 120f, 3, hideIcon: true);
        // Last of the four buttons at x -430, which stand 100 apart at y 200, 100, 0 and -100.
        var events = UiKit.Button(etc.Transform, "btn_event", "btn_event", -430f, -100f, 80f, 80f, 3, menu, nameof(UI_MenuButtons.OnClick_Event));
        menu.lb_Btn_Event = UiKit.Outlined(UiKit.Label(events.Transform, "caption", 0f, -48f, 110f, 20f, 14f, 4, Color.White));
        lobby.cEventView = Game.Events.EventView.Build(etc.Transform, "EventView", 400f, 40f, 3);
    }

    private static SceneObject Dot(Transform button)
    {
        // The offset is fixed, measured from the button's middle, and does not follow its size. On
        // a 90 by 70 column button the dot's centre lies inside the upper right corner; on a 50 by
        // 50 icon it lies just outside it.
        var dot = UiKit.Sprite(button, "noti", "mark_red_dot", 34f, 28f, 18f, 18f, 8, SpriteDrawMode.Simple);
        // Hidden from the start; the returned object is what the lobby's noti fields switch on
        // when there is something to show.
        dot.SceneObject.SetActive(false);
        return dot.SceneObject;
    }

    // The fade: two shutters of the fade rig over the lobby's widgets.
    private static ForegroundManager BuildFade(Transform t)
    {
        var holder = UiKit.Object(t, "ForegroundManager");
        var fg = holder.AddComponent<ForegroundManager>();
        fg.snd_effect = GameSounds.Clip("snd_coin");
        // The rig starts at the ordinary depth, behind popups. The manager also receives the
        // higher leaving depth, PopupDepth + 40, for closing the lobby over popups that are still
        // open.
        var rig = FadeRig.Build(holder.Transform, "obj_fade", FadeDepth);
        fg.obj_fade = rig.SceneObject;
        fg.Fade_Animation = rig;
        fg.leavingDepth = LeavingFadeDepth;
        return fg;
    }

    private static void BuildPopups(MainScene lobby, Transform root)
    {
        // The root is needed only to reach its world's resource store; the popups themselves are
        // parented to the lobby.
        var store = ResourceStore.Of(root.SceneObject.World);
        // This is the lobby's own transform, not the top bar group. Popups made under it are
        // hidden and shown together with the lobby.
        var top = lobby.Transform;
        lobby.cLineMsg = store.Instantiate(LineMsg.TemplatePath, top)!.GetComponent<LineMsg>();
        lobby.cPushMsg = PushMsg.Make(store, top);
        var exit = store.Instantiate(PopSubFunc.TemplatePath, top)!.GetComponent<PopSubFunc>()!;
        // The exit popup is given an object and a method name to answer to, so OnExit must stay on
        // a component of the lobby's object.
        exit.parent = lobby.SceneObject;
        exit.resultFuncName = nameof(OnExit);
        lobby.popExit = exit;
        lobby.popReboot = PopReboot.Build(top);
        // Needs the PopupManager that Build adds just before calling this method; without it this
        // line throws.
        lobby.pop!._cToolTip = store.Instantiate(GenericToolTip.TemplatePath, top)!.GetComponent<GenericToolTip>();
        lobby.cPopGetReward = Game.Events.PopGetReward.Build(top, lobby);
        lobby.cPopMultiMatResult = Game.Events.PopMultiMatResult.Build(top, lobby);
        lobby.pop!.cPopNewShopBuyItem = Game.Shop.PopNewShopBuyItem.Build(top, lobby);
        lobby.pop.cPopBuyAsk = Game.Shop.PopBuyAsk.Build(top);
    }

    /// <summary>
    /// Bound by name to the left arrow in BuildTop. The page arrows step through the equipment
    /// sets, and a click does nothing while the menu is unset.
    /// </summary>
    public void OnClickPagePrev() => UIBtn_Interface?.OnClickEquipSetPrev();

    public void OnClickPageNext() => UIBtn_Interface?.OnClickEquipSetNext();
}
