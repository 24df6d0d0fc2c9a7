/*
 * Checks the shop's small views on scene objects built by hand, with no server and no full shop
 * screen. The Part, Box and Banner helpers create a view and attach the widgets it expects, then
 * each test feeds in data and reads which objects are active and what they show. The goods,
 * button, box and package views answer at once. The banner slides over time, so its tests run
 * frames through the shared test world.
 */
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Shop;
using Game.UI;
using TestKit;

namespace Game.Tests.Shop;

/// <summary>The shop's small views: the goods view, the buy button, the box of a run of boxes, a package's row and the avatar shop's banner.</summary>
public sealed class ShopCellTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own world with the sample
    /// tables, ready before the test builds its first object.
    /// </summary>
    private readonly TestWorld _world = new(sampleTables: true);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Gives each widget an object of its own, so that a view can switch one on or off without
    /// touching the others.
    /// </summary>
    private static T Part<T>(string name, Transform? parent = null)
        where T : Component, new() => new SceneObject(name, parent).AddComponent<T>();

    [Theory]
    [InlineData("BOX:VIP1", 0L, "box", "")]
    [InlineData("gold", 1200L, "icon", "1,200")]
    [InlineData("gold", 0L, "icon", "")]
    [InlineData("JW_ruby_1", 3L, "jewel", "3")]
    public void The_goods_view_shows_one_icon_and_the_count_above_zero(string name, long count, string shown, string text)
    {
        var view = new SceneObject("money").AddComponent<MoneyView>();
        view.spr_icon = Part<SpriteWidget>("icon", view.Transform);
        view.spr_boxIcon = Part<SpriteWidget>("box", view.Transform);
        view.spr_jewel = Part<SpriteWidget>("jewel", view.Transform);
        view.lb_moneyCount = Part<Label>("count", view.Transform);

        view.SetData(name, count);

        // The stored name is lower-cased, but the jewel's sprite below is still looked up with the
        // name as given.
        Assert.Equal(name.ToLowerInvariant(), view._moneyName);
        var icons = new[] { view.spr_icon, view.spr_boxIcon, view.spr_jewel };
        Assert.Equal([shown], icons.Where(i => i.SceneObject.ActiveSelf).Select(i => i.SceneObject.Name));
        Assert.Equal(text, view.lb_moneyCount.Text);
        if (shown == "icon")
        {
            Assert.Equal("icon_goods_gold", view.spr_icon.SpriteName);
        }
        else if (shown == "jewel")
        {
            Assert.Equal(name, view.spr_jewel.SpriteName);
        }
    }

    [Fact]
    public void The_buy_button_finds_its_parts_by_name_switches_on_and_off_and_shows_the_icon_only_with_a_sprite()
    {
        var top = new SceneObject("btn_buy");
        var on = new SceneObject("On", top.Transform);
        var table = Part<Table>("table_cost", on.Transform);
        Part<SpriteWidget>("spr_cost_icon", table.Transform);
        Part<Label>("lb_cost_value", table.Transform);
        Part<Label>("lb_buy_name", on.Transform);
        var off = new SceneObject("Off", top.Transform);

        var button = new ShopBuyButton(top.Transform);
        Assert.Same(table, button.table_cost);
        // This label is filled from the object called lb_buy_name, so the field and the object in
        // the layout differ in name.
        Assert.NotNull(button.lb_cost_name);
        Assert.Null(button.lb_off_name); // "Off" has no name label here

        button.SetActive_Off();
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));
        button.SetActive_On();
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));

        button.SetCost("icon_goods_oracle", "1,200");
        Assert.True(button.spr_cost_icon!.SceneObject.ActiveSelf);
        Assert.Equal(("icon_goods_oracle", "1,200"), (button.spr_cost_icon.SpriteName, button.lb_cost_value!.Text));
        // The two arguments act differently on null: no sprite hides the icon, while no text
        // leaves the former value standing.
        button.SetCost(null, null);
        Assert.False(button.spr_cost_icon.SceneObject.ActiveSelf);
        Assert.Equal("1,200", button.lb_cost_value.Text);

        button.SetActive(false);
        Assert.False(top.ActiveSelf);
        // A button without a root must accept calls quietly. There is nothing to assert, as an
        // exception would fail the test.
        var none = new ShopBuyButton(null);
        none.SetActive_On();
        none.SetCost("x", "1");
    }

    private static ShopBoxItem Box()
    {
        var box = new SceneObject("box_item").AddComponent<ShopBoxItem>();
        box.box = new SceneObject("box", box.Transform);
        box.equip = new SceneObject("equip", box.Transform);
        // Seven looks are made so that the look constants can serve as indexes into this list.
        box.boxTypeList = [.. Enumerable.Range(0, 7).Select(i => new SceneObject("look" + i, box.Transform))];
        return box;
    }

    [Theory]
    [InlineData(1, ShopBoxItem.NormalLook)]
    [InlineData(2, ShopBoxItem.LegendLook)]
    [InlineData(3, ShopBoxItem.DivineLook)]
    [InlineData(4, ShopBoxItem.HellLook)]
    [InlineData(6, ShopBoxItem.NormalLook)]
    [InlineData(null, ShopBoxItem.JewelLook)]
    public void A_box_shows_the_look_of_what_it_holds_opens_once_and_a_jewel_box_shows_no_equipment(int? grade, int look)
    {
        var box = Box();
        int sounds = 0, opened = 0;
        box.onOpenSound = () => sounds++;
        box.onOpened = _ => opened++;
        if (grade is { } g)
        {
            box.SetData(new EquipData { EquipId = "EQ_1", Grade = g });
        }
        else
        {
            box.SetData("JW_ruby_1");
        }

        Assert.Equal([look], box.boxTypeList.Select((o, i) => (o, i)).Where(p => p.o!.ActiveSelf).Select(p => p.i));
        // The equipment is hidden beforehand, so if it is visible after the clicks, the opening
        // must have shown it.
        box.equip!.SetActive(false);
        box.OnClick();
        // The second click must do nothing, which is why both counters are expected to stay at
        // one.
        box.OnClick();

        Assert.True(box.isOpened);
        Assert.Equal((1, 1), (sounds, opened));
        Assert.False(box.box!.ActiveSelf);
        Assert.Equal(grade is not null, box.equip.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "", true)]
    [InlineData(false, "#goods_name_001", false)]
    public void A_package_row_shows_a_box_or_the_goods_with_the_count(bool isBox, string nameKey, bool boxShown)
    {
        var row = new SceneObject("row").AddComponent<ShopBuyPackageItem>();
        row.lb_name = Part<Label>("lb_name", row.Transform);
        row.lb_count = Part<Label>("lb_count", row.Transform);
        row.lb_money = Part<SpriteWidget>("lb_money", row.Transform);
        row.lb_box = Part<SpriteWidget>("lb_box", row.Transform);

        row.SetData("gold", 12000, isBox, 0);

        Assert.Equal("12,000", row.lb_count.Text);
        Assert.Equal((boxShown, !boxShown), (row.lb_box.SceneObject.ActiveSelf, row.lb_money.SceneObject.ActiveSelf));
        Assert.Equal(isBox ? ShopBuyPackageItem.BoxSprite : "icon_goods_gold", isBox ? row.lb_box.SpriteName : row.lb_money.SpriteName);
        Assert.Equal(nameKey.Length == 0 ? string.Empty : UIText.Get(nameKey), row.lb_name.Text);
    }

    private BannerSlider Banner(int entries)
    {
        var slider = new SceneObject("banner").AddComponent<BannerSlider>();
        // Two pictures serve any number of entries: one in view at 0 and one waiting at moveX,
        // which take turns as the banner slides.
        slider.tex_banners = [Part<TextureWidget>("tex_0", slider.Transform), Part<TextureWidget>("tex_1", slider.Transform)];
        slider.tex_banners[1].Transform.LocalPosition = slider.tex_banners[1].Transform.LocalPosition with { X = slider.moveX };
        slider.banners = [.. Enumerable.Range(0, entries).Select(i => new BannerPointer("banner_" + i, E_AvatarShopTab.WING, i))];
        return slider;
    }

    [Fact]
    public void Three_banners_show_one_two_zero_one_and_the_shown_picture_is_always_the_current_one()
    {
        var slider = Banner(3);
        var current = new List<int>();
        for (int slide = 0; slide < 4; slide++)
        {
            // One round covers a wait, a slide and 0.2 seconds to spare. The spare time adds up to
            // 0.8 seconds by the fourth round, so waitTime must stay longer than that or a further
            // slide would already have begun.
            _world.Host.RunFor(slider.waitTime + slider.moveTime + 0.2);
            current.Add(slider.currentPointer!.slotIndex);
            // Either picture may be the front one after a slide, so it is found by its position,
            // with a tolerance below one unit.
            var front = slider.tex_banners.Single(t => Math.Abs(t.Transform.LocalPosition.X) < 1f);
            Assert.Equal(slider.currentPointer.texture, front.TexturePath);
        }

        Assert.Equal([1, 2, 0, 1], current);
    }

    [Fact]
    public void One_banner_fills_both_pictures_and_never_slides()
    {
        var slider = Banner(1);
        // Three waits would have started a slide if there were more than one entry. The unchanged
        // positions show that none began.
        _world.Host.RunFor(3 * slider.waitTime);

        Assert.Equal(["banner_0", "banner_0"], slider.tex_banners.Select(t => t.TexturePath));
        Assert.Equal([0f, slider.moveX], slider.tex_banners.Select(t => t.Transform.LocalPosition.X));
        Assert.Equal(0, slider.currentPointer!.slotIndex);
    }

    /// <summary>
    /// Records the calls in order and keeps the join callback, so the test itself decides when the
    /// fade has finished.
    /// </summary>
    private sealed class AvatarShop : IBannerShop
    {
        public E_AvatarShopOpenState OpenState { get; set; }

        public Action? onJoinAvatarShop { get; set; }

        public List<string> Calls { get; } = [];

        public void OnClickTab(E_AvatarShopTab tab) => Calls.Add("tab " + tab);

        public void ShowSlot(int slotIndex) => Calls.Add("slot " + slotIndex);

        public void PlayFade() => Calls.Add("fade");
    }

    [Fact]
    public void A_banner_click_fades_into_the_avatar_shop_at_the_banners_tab_and_item()
    {
        var slider = Banner(2);
        var shop = new AvatarShop();
        slider.avatarShop = shop;
        slider.OnClickBanner();
        Assert.Empty(shop.Calls); // nothing shows before the banner's first frame

        _world.Host.Step();
        slider.OnClickBanner();
        Assert.Equal(E_AvatarShopOpenState.OPENFROMBANNER, shop.OpenState);
        // Fires by hand what the shop would call once it is entered. The fade was already
        // requested by the click, so tab and slot come after it, both taken from the first entry.
        shop.onJoinAvatarShop!();
        Assert.Equal(["fade", "tab WING", "slot 0"], shop.Calls);
    }
}
