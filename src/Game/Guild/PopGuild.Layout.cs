using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Guild;

public sealed partial class PopGuild
{
    public const int Depth = UITemplates.PopupDepth;

    /// <summary>Width and height of a tab of the guild screens.</summary>
    public const float TabWidth = 200f, TabHeight = 54f;

    /// <summary>The content area under the lobby's top bar.</summary>
    public const float ContentY = -70f, ContentWidth = 1200f, ContentHeight = 560f;

    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, Game.Data.IMainScene lobby)
    {
        registry.cPopGuildChat = PopGuildChatting.Build(parent, lobby as IGuildLobby);
        var pop = Build(parent, lobby as IGuildLobby);
        pop.chat = registry.cPopGuildChat;
        return pop;
    }

    /// <summary>
    /// The hidden screen over the lobby's sky: no dim, so the sky shows, but a touch area over the
    /// whole screen; the guildless face's two tabs, the guild face (information panel, bottom
    /// buttons, the foldable management group), the list and the editor over both, the close button
    /// and the two questions.
    /// </summary>
    internal static PopGuild Build(Transform parent, IGuildLobby? lobby)
    {
        var top = UiKit.SeeThroughPopup(parent, nameof(PopGuild), Depth);
        var pop = top.AddComponent<PopGuild>();
        pop.lobby = lobby;
        pop.main = lobby as IPopLobby;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        pop.anim.tweenType = PopTweenType.AlphaFading;
        pop.anim.tweenSecondType = PopTweenOnCompleteType.None;
        top.AddComponent<PopGuildTitle>().cParent = pop;

        var none = UiKit.Object(top.Transform, "obj_none_guild_parent");
        pop.obj_none_guild_parent = none;
        float tabY = ContentY + (ContentHeight / 2f) + (TabHeight / 2f) + 4f;
        (pop.spr_category_guild_list, pop.lb_NoneGuild_Createlist) = Tab(none.Transform, "tab_list", -500f, tabY, pop, nameof(OnClickCategoryGuildList));
        (pop.spr_category_guild_create, pop.lb_NoneGuild_CreateGuild) = Tab(none.Transform, "tab_create", -290f, tabY, pop, nameof(OnClickCategoryCreateGuild));

        pop.objGuildAircraftController = GuildAircraftController.Build(top.Transform, 2);
        var face = UiKit.Object(top.Transform, "obj_guild_lobby_parent");
        face.SetActive(false);
        pop.obj_guild_lobby_parent = face;
        var content = UiKit.Object(face.Transform, "obj_guild_lobby");
        pop.obj_guild_lobby = content;
        pop.objGuildLobby = PopGuildLobby.Build(content.Transform, pop, -300f, -20f);
        BuildBottom(content.Transform, pop);
        pop.obj_btnAircraft = UiKit.Object(content.Transform, "btn_aircraft", 185f, -236f);
        pop.lb_btn_aircraft = UiKit.TextButton(pop.obj_btnAircraft.Transform, "button", "btn_server", 0f, 0f, 220f, pop, nameof(OnClickAircraft));
        pop.objGuildAircraft = PopGuildAircraft.Build(face.Transform, pop);

        pop.obj_guild_list_layer = PopGuildList.Build(top.Transform, pop, 0f, ContentY);
        pop.pop_guild_create = PopGuildCreate.Build(top.Transform, pop, 0f, ContentY);
        UiKit.IconButton(top.Transform, "btn_close", "btn_close", 596f, 236f, 64f, pop, nameof(OnClickClose));

        var store = ResourceStore.Of(top.World);
        pop.objGuildOutPopup = Question(store, top, "objGuildOutPopup", nameof(OnClickGuildOutYes), nameof(OnClickGuildOutNo));
        pop.objGuildDestroy = Question(store, top, "objGuildDestroy", nameof(OnClickGuildDestroyYes), nameof(OnClickGuildDestroyNo));
        pop.objGuildAsk = PopGuildAsk.Build(top.Transform);
        BuildSettings(top.Transform, pop);
        pop.objUserAircraftActivation = PopUserAircraftActivation.Build(top.Transform);
        pop.objUserAircraftUpgrade = PopGuildUserAircraftUpgrade.Build(top.Transform);
        BuildMembers(top, content.Transform, pop);
        // They rise in from left to right, whichever part of the face added them.
        pop.trBottomBtns = [.. pop.trBottomBtns.OrderBy(static b => b?.Parent?.LocalPosition.X ?? 0f)];
        return pop;
    }

    /// <summary>A tab of the guild screens: its face takes the tab colours, its caption is the child "Label".</summary>
    internal static (SpriteWidget Face, Label Caption) Tab(Transform parent, string name, float x, float y, Component target, string method)
    {
        // The plain tab face, light enough for the tab colours to show through it as in the shop.
        var face = UiKit.Sprite(parent, name, "tab_bg", x, y, TabWidth, TabHeight, 3);
        UiKit.OnClick(face, target, method);
        var caption = UiKit.Outlined(UiKit.Label(face.Transform, "Label", 0f, 0f, TabWidth - 16f, 36f, 22f, 4, Color.White));
        return (face, caption);
    }

    /// <summary>The light paper the guild screens' texts stand on, taking the touches over it.</summary>
    internal static SpriteWidget Sheet(Transform parent, float w, float h, string name = "bg")
    {
        var sheet = UiKit.Sprite(parent, name, "pop_frame", 0f, 0f, w, h, 2);
        sheet.Color = UiKit.Paper;
        sheet.RaycastTarget = true;
        return sheet;
    }

    // The bottom row, left to right: the guild list, the guild fight, members, chat, leave and the
    // management fold (its group above it); each button rests at its own origin, from where it rises
    // in when the guild face opens.
    private const float ManageX = 500f;

    private static void BuildBottom(Transform parent, PopGuild pop)
    {
        var row = UiKit.Object(parent, "bottom", 0f, -322f).Transform;
        var list = UiKit.Object(row, "btn_list", -500f, 0f);
        pop.lb_btn_2 = UiKit.TextButton(Holder(list), "button", "btn_server", 0f, 0f, 190f, pop, nameof(HaveGuildGetGuildList));
        var fight = UiKit.Object(row, "btn_fight", -300f, 0f);
        pop.lb_btn_Bottom_contents2 = UiKit.TextButton(Holder(fight), "button", "btn_server", 0f, 0f, 190f, pop, nameof(OnClickGuildPvp));
        var manage = UiKit.Object(row, "btn_manage", ManageX, 0f);
        pop.lb_btn_1 = UiKit.TextButton(Holder(manage), "button", "btn_server", 0f, 0f, 190f, pop, nameof(OnClickFoldButton));
        pop.obj_foldBtnNoti = UiKit.Sprite(manage.Transform.GetChild(0), "noti", "mark_red_dot", 84f, 22f, 18f, 18f, 8, SpriteDrawMode.Simple).SceneObject;
        pop.obj_foldBtnNoti.SetActive(false);
        var leave = UiKit.Object(row, "btn_leave", 300f, 0f);
        pop.label_GuildDstroy = UiKit.TextButton(Holder(leave), "button", "btn_no", 0f, 0f, 190f, pop, nameof(OnClickGuildOut));
        pop.trBottomBtns = [list.Transform.GetChild(0), fight.Transform.GetChild(0), manage.Transform.GetChild(0), leave.Transform.GetChild(0)];

        // The management group opens upwards from its button, at the right edge, clear of the aircraft.
        var group = UiKit.Object(row, "obj_guild_foldBtns", ManageX, 30f);
        group.SetActive(false);
        pop.obj_guild_foldBtns = group;
        pop.lb_btn_emblem = UiKit.TextButton(group.Transform, "btn_emblem", "btn_server", 0f, 36f, 190f, pop, nameof(OnClickEmblemModify));
    }

    private static Transform Holder(SceneObject place) => UiKit.Object(place.Transform, "slide").Transform;

    private static PopSubFunc Question(ResourceStore store, SceneObject top, string name, string yes, string no)
    {
        var question = store.Instantiate(PopSubFunc.TemplatePath, top.Transform)!.GetComponent<PopSubFunc>()!;
        question.SceneObject.Name = name;
        question.parent = top;
        question.resultFuncName = yes;
        question.noFuncName = no;
        return question;
    }
}
