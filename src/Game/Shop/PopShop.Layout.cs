using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;
using Game.UI.Reuse;
using Game.Visuals;

namespace Game.Shop;

public sealed partial class PopShop
{
    public const int Depth = UITemplates.PopupDepth;

    public const int Columns = 4, VisibleRows = 2;

    private const float W = 1180f, H = 640f;

    // The tab buttons in order, each with its click handler.
    private static readonly (string Name, string Method)[] s_tabs =
    [
        ("tab_package", nameof(OnClickTab_package)), ("tab_random_pick", nameof(OnClickTab_random_pick)), ("tab_premium", nameof(OnClickTab_premium)),
        ("tab_etc", nameof(OnClickTab_etc)), ("tab_jewel", nameof(OnClickTab_jewel)), ("tab_oracle", nameof(OnClickTab_oracle)),
        ("tab_vip", nameof(OnClickTab_vip)), ("tab_resmelting", nameof(OnClickTab_RESMELTING)), ("tab_guild", nameof(OnClickGuild)),
    ];

    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, IMainScene lobby)
    {
        var pop = Build(parent, lobby as IPopLobby);
        if (lobby is Game.Lobby.MainScene main && pop.cPopAvatarShop?.HeroStand is { } stand)
        {
            main.pos_hero_avatar_shop = stand; // the hero stands beside the costume view to wear its products
        }

        return pop;
    }

    /// <summary>The hidden shop: the title, nine tabs, the grid of product cells, the two point lines, the guild refresh and close.</summary>
    internal static PopShop Build(Transform parent, IPopLobby? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopShop)), Depth);
        var pop = top.AddComponent<PopShop>();
        pop.snd_buy = GameSounds.Clip("snd_buy");
        pop.main = main;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.FullFrame(top.Transform, W, H);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", (W / 2f) - 40f, (H / 2f) - 30f, 56f, pop, nameof(OnClickClose));

        var body = UiKit.Object(frame, "obj_body");
        pop.obj_body = body;
        var b = body.Transform;
        float tabW = (W - 60f) / s_tabs.Length;
        for (int i = 0; i < s_tabs.Length; i++)
        {
            var (name, method) = s_tabs[i];
            var tab = UiKit.Button(b, name, "tab_bg", (-W / 2f) + 30f + (tabW * (i + 0.5f)), 235f, tabW - 6f, 52f, 4, pop, method);
            var face = tab.SceneObject.GetComponent<SpriteWidget>()!;
            face.Gradient = true;
            pop.spr_tabList.Add(face);
            pop.lb_Btn_Name.Add(UiKit.Outlined(UiKit.Label(tab.Transform, "lb_name", 0f, 0f, tabW - 14f, 34f, 18f, 5, Color.White)));
        }

        float gridW = Columns * ShopSlot.Width, gridH = VisibleRows * ShopSlot.Height;
        pop.grid_contents = UiKit.ReuseList(b, "sview_contents", 0f, -25f, gridW, gridH, ShopSlot.Width, ShopSlot.Height, Columns, ScrollMovement.Vertical, Depth + 1);

        pop.lb_vip_point = PointLine(b, "lb_vip_point", "VIP", -420f);
        pop.lb_tamble_point = PointLine(b, "lb_tamble_point", "icon_goods_user_tamble_point", -120f);
        var refresh = UiKit.Object(b, "obj_refresh_guild", 400f, -280f);
        pop.obj_refresh_guild = refresh;
        UIText.SetKey(UiKit.TextButton(refresh.Transform, "btn_refresh_guild", "btn_yes", 0f, 0f, 220f, pop, nameof(OnClickRefreshGuildShop)), "TXT_REFRESH");
        pop.cBanner = Banner(b, pop);
        pop.cPopConsecutiveResult = PopConsecutiveResult.Build(top.Transform, pop);
        pop.cPopAvatarShop = Game.Items.AvatarShop.PopAvatarShop.Build(frame, pop, Depth + 1);
        pop.cPopBuyAvatar = Game.Items.AvatarShop.PopBuyAvatar.Build(top.Transform, pop, Depth + 20);
        return pop;
    }

    // A goods line of the bottom bar: its icon, or a caption, then the amount.
    private static Label PointLine(Transform t, string name, string icon, float x)
    {
        if (icon == "VIP")
        {
            UiKit.Label(t, name + "_caption", x - 60f, -280f, 80f, 30f, 22f, 3, UiKit.Ink).Text = "VIP";
        }
        else
        {
            UiKit.Sprite(t, name + "_icon", icon, x - 60f, -280f, 36f, 36f, 3, SpriteDrawMode.Simple);
        }

        var label = UiKit.Label(t, name, x + 50f, -280f, 140f, 30f, 22f, 3, UiKit.Ink);
        label.Alignment = HorizontalAlignment.Left;
        return label;
    }

    // A grid cell: its row and click go to this shop.
    private SceneObject MakeCell()
    {
        var cell = ShopSlot.Build(null, Depth + 2);
        cell._cParent = this;
        cell.onUpdate = OnUpdateCell;
        cells.Add(cell);
        return cell.SceneObject;
    }

    // The costume banner of the bottom line: two pictures sliding in a clipped strip, a tap leading to the banner's product.
    private static BannerSlider Banner(Transform t, PopShop pop)
    {
        // Clear of the grid above and of the lobby's bottom bar, which takes touches below -280.
        const float w = 260f, h = 32f;
        var strip = UiKit.Object(t, "banner", 150f, -262f);
        var panel = strip.AddComponent<Panel>();
        panel.Depth = Depth + 1;
        panel.Clipping = PanelClipping.SoftClip;
        panel.ClipRegion = new System.Numerics.Vector4(0f, 0f, w, h);
        var slider = strip.AddComponent<BannerSlider>();
        slider.avatarShop = pop;
        slider.moveX = w;
        var pictures = new TextureWidget[2];
        for (int i = 0; i < pictures.Length; i++)
        {
            var picture = UiKit.Object(strip.Transform, "tex_banner" + i, i * w, 0f).AddComponent<TextureWidget>();
            picture.SetDimensions(w, h);
            picture.Depth = 2;
            picture.RaycastTarget = true;
            UiKit.OnClick(picture, pop, nameof(OnClickBanner));
            pictures[i] = picture;
        }

        slider.tex_banners = pictures;
        slider.banners = [new BannerPointer(string.Empty, E_AvatarShopTab.PACKAGE, 0), new BannerPointer(string.Empty, E_AvatarShopTab.ALL, 5)];
        slider.currentPointer = slider.banners[0]; // a tap before the slider's first frame leads somewhere too

        // Without a picture of the language: a dark strip and the caption written over it.
        var plain = UiKit.Object(strip.Transform, "plain");
        UiKit.Sprite(plain.Transform, "back", "box_dark", 0f, 0f, w, h, 1);
        var caption = UiKit.Sprite(plain.Transform, "caption", "box_dark", 0f, 0f, 180f, 26f, 3);
        UIText.SetKey(UiKit.Label(caption.Transform, "lb_caption", 0f, 0f, 170f, 24f, 17f, 4, Color.White), "#ui_avatarshop_001");
        pop.obj_bannerPlain = plain;
        pop.ShowBannerPicture();
        return slider;
    }
}
