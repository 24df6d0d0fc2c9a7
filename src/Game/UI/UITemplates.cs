using System.Numerics;
using Engine.Hosting;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;

namespace Game.UI;

/// <summary>The templates of the shared popups, the ticker, the banner, the overlay and the tooltip, under their resource paths.</summary>
public static class UITemplates
{
    public const string Folder = "Prefabs/UI/Common/";
    public const string PopSubFuncPath = Folder + "PopSubFunc";
    public const string PopSubOkPath = Folder + "PopSubOk";
    public const string PopCheckPath = Folder + "PopCheck";
    public const string PopConfirmFuncPath = Folder + "PopConfirmFunc";
    public const string PopAskConfirmPath = Folder + "PopAskConfirm";
    public const string LineMsgPath = Folder + "LineMsg";
    public const string PushMsgPath = Folder + "PushMsg";
    public const string ConnectingPath = Folder + "obj_connecting";
    public const string ToolTipPath = Folder + "GenericToolTip";
    public const string PopGalleryPath = Folder + "PopGallery";

    /// <summary>Panel depths: popups over the screens, the banner and ticker over popups, the overlay over all.</summary>
    public const int PopupDepth = 100;
    public const int TickerDepth = 300;
    public const int OverlayDepth = 400;

    public static void Register(World world)
    {
        var store = ResourceStore.Of(world);
        store.RegisterTemplate(PopSubFuncPath, BuildSubFunc);
        store.RegisterTemplate(PopSubOkPath, BuildSubOk);
        store.RegisterTemplate(PopCheckPath, BuildCheck);
        store.RegisterTemplate(PopConfirmFuncPath, BuildConfirm);
        store.RegisterTemplate(PopAskConfirmPath, BuildAskConfirm);
        store.RegisterTemplate(LineMsgPath, BuildLineMsg);
        store.RegisterTemplate(PushMsgPath, BuildPushMsg);
        store.RegisterTemplate(ConnectingPath, BuildConnecting);
        store.RegisterTemplate(ToolTipPath, BuildToolTip);
        store.RegisterTemplate(PopGalleryPath, BuildGallery);
    }

    private static void BuildSubFunc(SceneObject top)
    {
        PopupArt.Root(top, PopupDepth + 20);
        var anim = top.AddComponent<PopAnimCtrl>();
        var pop = top.AddComponent<PopSubFunc>();
        pop.anim = anim;
        var (frame, title) = PopupArt.Frame(top.Transform, 600, 340);
        pop.lb_language_title = title;
        pop.lb_language_desc1 = PopupArt.Text(frame, "Desc1", 0, 50, 540, 40, 24, 3);
        pop.lb_language_desc2 = PopupArt.Text(frame, "Desc2", 0, 5, 540, 40, 20, 3);
        pop.lb_language_yes_button = PopupArt.Button(frame, "Yes", "btn_yes", -120, -110, 200, pop, nameof(PopSubFunc.OnClickYes));
        pop.lb_language_no_button = PopupArt.Button(frame, "No", "btn_no", 120, -110, 200, pop, nameof(PopSubFunc.OnClickNo));
    }

    private static void BuildSubOk(SceneObject top)
    {
        PopupArt.Root(top, PopupDepth + 20);
        var pop = top.AddComponent<PopSubOk>();
        var (frame, title) = PopupArt.Frame(top.Transform, 520, 280);
        title.Text = string.Empty;
        PopupArt.Text(frame, "Desc", 0, 20, 460, 80, 22, 3);
        PopupArt.Button(frame, "Ok", "btn_yes", 0, -90, 200, pop, nameof(PopSubOk.OnClickOk)).Text = UIText.Get(UIText.Yes);
    }

    private static void BuildCheck(SceneObject top)
    {
        PopupArt.Root(top, PopupDepth + 30);
        var pop = top.AddComponent<PopCheck>();
        var (frame, _) = PopupArt.Frame(top.Transform, 560, 320);
        pop.spr_icon = PopupArt.Sprite(frame, "Icon", "icon_notice", 0, 55, 80, 80, 3, sliced: false);
        pop.lb_desc = PopupArt.Text(frame, "Desc", 0, -20, 500, 50, 22, 3);
        pop.lb_btn_Ok = PopupArt.Button(frame, "Ok", "btn_yes", -120, -105, 200, pop, nameof(PopCheck.OnClickYes));
        pop.lb_btn_No = PopupArt.Button(frame, "No", "btn_no", 120, -105, 200, pop, nameof(PopCheck.OnClickNo));
    }

    private static void BuildConfirm(SceneObject top)
    {
        PopupArt.Root(top, PopupDepth + 40);
        var anim = top.AddComponent<PopAnimCtrl>();
        var pop = top.AddComponent<PopConfirmFunc>();
        pop.anim = anim;
        var (frame, title) = PopupArt.Frame(top.Transform, 620, 400);
        pop.txt_title = title;
        pop.spr_icon = PopupArt.Sprite(frame, "Icon", "icon_item", 0, 80, 96, 96, 3, sliced: false);
        pop.txt_desc = PopupArt.Text(frame, "Desc", 0, 0, 560, 50, 22, 3);
        var grid = PopupArt.Object(frame, "CostGrid", -90, -60).AddComponent<Grid>();
        grid.CellWidth = 180;
        grid.CellHeight = 44;
        grid.MaxPerLine = 2;
        grid.HideInactive = true;
        (pop.spr_cost_icon, pop.txt_cost_num) = CostCell(grid.Transform, "Cost0");
        (pop.spr_cost_icon2, pop.txt_cost_num2) = CostCell(grid.Transform, "Cost1");
        pop.tr_costgrid = grid;
        pop.lb_language_yes = PopupArt.Button(frame, "Yes", "btn_yes", -130, -145, 200, pop, nameof(PopConfirmFunc.OnClickYes));
        pop.lb_language_no = PopupArt.Button(frame, "No", "btn_no", 130, -145, 200, pop, nameof(PopConfirmFunc.OnClickNo));
    }

    private static (SpriteWidget Icon, Label Amount) CostCell(Transform grid, string name)
    {
        var cell = PopupArt.Object(grid, name);
        var icon = PopupArt.Sprite(cell.Transform, "Icon", "icon_gold", -60, 0, 36, 36, 3, sliced: false);
        var amount = PopupArt.Text(cell.Transform, "Num", 20, 0, 120, 36, 22, 3);
        amount.Alignment = HorizontalAlignment.Left;
        return (icon, amount);
    }

    private static void BuildAskConfirm(SceneObject top)
    {
        PopupArt.Root(top, PopupDepth + 50);
        var pop = top.AddComponent<PopAskConfirm>();
        var (frame, _) = PopupArt.Frame(top.Transform, 560, 320);
        frame.Find("TitleBar")!.SceneObject.SetActive(false);
        pop.lb_title = PopupArt.Text(frame, "Title", 0, 61, 500, 40, 24, 3);
        var money = PopupArt.Object(frame, "Money", 0, 5);
        pop.obj_money = money;
        pop.spr_money = PopupArt.Sprite(money.Transform, "Icon", "icon_gem", -50, 0, 40, 40, 3, sliced: false);
        pop.lb_money = PopupArt.Text(money.Transform, "Num", 30, 0, 140, 36, 24, 3);
        pop.lb_language_yes = PopupArt.Button(frame, "Yes", "btn_yes", -120, -100, 200, pop, nameof(PopAskConfirm.OnClickYes));
        pop.lb_language_no = PopupArt.Button(frame, "No", "btn_no", 120, -100, 200, pop, nameof(PopAskConfirm.Close));
    }

    private static void BuildLineMsg(SceneObject top)
    {
        top.AddComponent<Panel>().Depth = TickerDepth;
        var msg = top.AddComponent<LineMsg>();
        msg.spr_bg = PopupArt.Sprite(top.Transform, "Bg", "line_msg_bg", 0, 0, 760, 46, 0);
        msg.spr_bg.Color = new Engine.Rendering.Color(0.05f, 0.06f, 0.1f, 0.7f);
        msg.txt_msg = PopupArt.Text(top.Transform, "Msg", 0, 0, 720, 36, 24, 1, Engine.Rendering.Color.White);
        top.SetActive(false);
    }

    private static void BuildPushMsg(SceneObject top)
    {
        top.AddComponent<Panel>().Depth = TickerDepth + 10;
        top.Transform.LocalPosition = new Vector3(0, 300, 0);
        var banner = PopupArt.Object(top.Transform, "Banner");
        var push = banner.AddComponent<PushMsg>();
        var bg = PopupArt.Sprite(banner.Transform, "Bg", "push_bg", 0, 0, 720, 80, 0);
        bg.Color = PopupArt.Paper;
        bg.RaycastTarget = true;
        var drag = banner.AddComponent<DragObject>();
        drag.Movement = new Vector2(1, 0);
        drag.DragEffect = DragEffect.None;
        push.dragObj = drag;
        push.lb_pushMsg = PopupArt.Text(banner.Transform, "Msg", -20, 0, 620, 60, 22, 1);
        PopupArt.Button(banner.Transform, "Close", "btn_close", 320, 0, 56, push, nameof(PushMsg.OnClickClose)).Text = "X";
        banner.SetActive(false);
    }

    private static void BuildConnecting(SceneObject top)
    {
        top.Name = "obj_connecting";
        top.AddComponent<Panel>().Depth = OverlayDepth;
        var block = PopupArt.Sprite(top.Transform, "block_touch", "pop_dim", 0, 0, 1280, 720, 0, sliced: false);
        block.Color = new Engine.Rendering.Color(0, 0, 0, 0.01f);
        block.RaycastTarget = true;
        block.StretchToRoot();
        block.SceneObject.SetActive(false);
        var spinner = PopupArt.Sprite(top.Transform, "saw_tooth", "icon_saw_tooth", 0, 0, 96, 96, 1, sliced: false);
        spinner.SceneObject.SetActive(false);
    }

    private static void BuildToolTip(SceneObject top)
    {
        top.AddComponent<Panel>().Depth = PopupDepth + 80;
        var tip = top.AddComponent<GenericToolTip>();
        var bg = PopupArt.Sprite(top.Transform, "Bg", "tooltip_bg", 0, 0, 320, 130, 0);
        bg.Pivot = WidgetPivot.Left;
        tip.spr_bg = bg;
        tip.lb_Title = PopupArt.Text(top.Transform, "Title", 160, 35, 290, 34, 22, 1);
        tip.lb_Info = PopupArt.Text(top.Transform, "Info", 160, -15, 290, 60, 18, 1);
        tip.lb_Info.Overflow = LabelOverflow.ShrinkContent;
        top.SetActive(false);
    }

    private static void BuildGallery(SceneObject top)
    {
        PopupArt.Root(top, PopupDepth);
        var pop = top.AddComponent<PopGallery>();
        var (frame, title) = PopupArt.Frame(top.Transform, 1000, 640);
        title.Text = "Gallery";
        var picture = PopupArt.Object(frame, "Picture", 0, 10).AddComponent<TextureWidget>();
        picture.SetDimensions(800, 450);
        picture.Depth = 3;
        pop.pictureTexture = picture;
        pop.name = PopupArt.Text(frame, "Name", 0, -250, 600, 34, 22, 4);
        PopupArt.Button(frame, "Left", "btn_arrow_left", -450, 10, 70, pop, nameof(PopGallery.OnClickLeft)).Text = "<";
        PopupArt.Button(frame, "Right", "btn_arrow_right", 450, 10, 70, pop, nameof(PopGallery.OnClickRight)).Text = ">";
        PopupArt.Button(frame, "Reset", "btn_no", 300, -250, 140, pop, nameof(PopGallery.OnClickReset)).Text = "Reset";
        PopupArt.Button(frame, "Skip", "btn_close", 440, 280, 60, pop, nameof(PopGallery.OnClickSkip)).Text = "X";
    }
}
