/*
 * Tests four small pieces of item UI against a shared UIBed whose clock the tests advance by hand.
 * The fade tests open and close a GenericView and sample its panel's alpha between runs. The icon
 * tests build the widgets themselves, hand over equipment data and read the widgets back, ending
 * with null data, which must hide the icon. The help-line test follows the loaded icon object
 * through replacement and disabling, since the line has to destroy what it loaded.
 */
using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Items;

namespace Game.Tests.UI.Items;

/// <summary>The adventure views' fade, the owned-piece icon, the weapon-class mark and help lines.</summary>
public sealed class ItemViewTests : IDisposable
{
    private readonly UIBed _ui = new();

    public void Dispose() => _ui.Dispose();

    private GenericView View()
    {
        var obj = new SceneObject("View", _ui.Root.Transform);
        obj.AddComponent<Panel>();
        var view = obj.AddComponent<GenericView>();
        // The view starts inactive, so a test that finds it active knows that OpenView switched it
        // on.
        obj.SetActive(false);
        return view;
    }

    [Fact]
    public void Opening_twice_fades_in_once_from_transparent_to_opaque()
    {
        var view = View();
        view.OpenView();
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Equal(0f, view.mPanel!.Alpha);
        _ui.Run(0.15);
        float half = view.mPanel.Alpha;
        // The range is wide because the test needs only a point in mid-fade, not an exact curve.
        Assert.InRange(half, 0.3f, 0.95f);
        view.OpenView();
        // A second opening must not restart the fade: alpha may not drop below the value just
        // sampled. The next 0.2 seconds bring the total to 0.35, by which time the first fade must
        // be complete.
        Assert.True(view.mPanel.Alpha >= half);
        _ui.Run(0.2);
        Assert.Equal(1f, view.mPanel.Alpha);
    }

    [Fact]
    public void Closing_fades_out_and_hides_the_view_unless_it_was_opened_again_meanwhile()
    {
        var view = View();
        view.OpenView();
        _ui.Run(0.4);
        view.CloseView();
        _ui.Run(0.1);
        Assert.InRange(view.mPanel!.Alpha, 0.05f, 0.95f);
        _ui.Run(0.25);
        // The object is switched off once the fade has ended, 0.35 seconds after closing; at 0.1
        // seconds it was still partly visible.
        Assert.Equal((false, 0f), (view.SceneObject.ActiveSelf, view.mPanel.Alpha));

        view.OpenView();
        _ui.Run(0.4);
        view.CloseView();
        // Reopening before any time has passed has to cancel the pending close. The 0.5 seconds
        // that follow outlast a fade-out, so a close still running would have hidden the view by
        // then.
        view.OpenView();
        _ui.Run(0.5);
        Assert.Equal((true, true, 1f), (view.SceneObject.ActiveSelf, view.isOpened, view.mPanel.Alpha));
        view.CloseView();
        view.CloseView();
        // isOpened turns false at once, without waiting for the fade, and a second close changes
        // nothing.
        Assert.False(view.isOpened);
    }

    [Fact]
    public void An_equipment_icon_draws_an_owned_piece_and_keeps_it_for_the_cell()
    {
        _ui.World.gd.dicEquipDB.Add("E1", new EquipDB { equip_id = "E1", icon_id = "icon_sword_05", common_grade = 5 });
        var top = new SceneObject("Icon", _ui.Root.Transform);
        var icon = new EquipIcon
        {
            obj_info = top,
            spr_icon = UiKit.Sprite(top.Transform, "spr_icon", string.Empty, 0, 0, 96, 96, 1),
            spr_icon_grade = UiKit.Sprite(top.Transform, "spr_grade", string.Empty, 0, 0, 30, 30, 2),
            spr_rarity = [.. Enumerable.Range(0, 5).Select(i => UiKit.Sprite(top.Transform, "star" + i, string.Empty, i * 10, 0, 20, 20, 2))],
            lb_level = UiKit.Label(top.Transform, "lb_level", 0, 0, 60, 20, 18, 3),
            lb_stat_type = UiKit.Label(top.Transform, "lb_stat_type", 0, 0, 60, 20, 18, 3),
            lb_stat_value = UiKit.Label(top.Transform, "lb_stat_value", 0, 0, 60, 20, 18, 3),
            lb_grade = UiKit.Label(top.Transform, "lb_grade", 0, 0, 60, 20, 18, 3),
            obj_equipped = new SceneObject("Equipped", top.Transform),
            obj_lock = new SceneObject("Lock", top.Transform),
        };
        // The values are chosen to be told apart on the icon: grade 5 becomes GRADE_8, level 12
        // becomes +12, rarity 2 lights two of the five stars, and 4321 is written without a
        // thousands separator.
        var piece = new EquipData { equip_uid = 5, EquipId = "E1", Grade = 5, item_rarity = 2, Level = 12, nMain_option_index = 100, nExpansionValue = 4321, IsLock = true };
        icon.SetData(piece);
        // The icon keeps the very piece and table row it drew, not copies, so a cell can later ask
        // it which piece it stands for.
        Assert.Same(piece, icon.equipData);
        Assert.Same(_ui.World.gd.GetEquipDB("E1"), icon.equipDB);
        Assert.Equal(("icon_sword_05", "GRADE_8", "+12", "4321"), (icon.spr_icon.SpriteName, icon.spr_icon_grade.SpriteName, icon.lb_level.Text, icon.lb_stat_value.Text));
        Assert.Equal(2, icon.spr_rarity.Count(s => s.SceneObject.ActiveSelf));
        Assert.Equal((false, true), (icon.obj_equipped.ActiveSelf, icon.obj_lock.ActiveSelf));
        Assert.NotEqual(string.Empty, icon.lb_stat_type.Text);

        // This piece has level 0 and no lock, so the same icon must drop the +12 and the lock left
        // by the piece before it.
        icon.SetData(new EquipData { EquipId = "E1", Grade = 2 });
        Assert.Equal((string.Empty, false), (icon.lb_level.Text, icon.obj_lock.ActiveSelf));
        icon.AllClose();
        Assert.False(icon.spr_icon.SceneObject.ActiveSelf || icon.lb_grade.SceneObject.ActiveSelf || icon.spr_rarity.Any(s => s.SceneObject.ActiveSelf));
        // AllClose hides the single widgets, whereas null data hides the object that holds them.
        icon.SetData(null);
        Assert.False(top.ActiveSelf);
    }

    /// <summary>
    /// Pair types 1, 2 and 3 show the sword, ranger and wizard marks. A weapon with the unlisted
    /// type 5 keeps its holder visible with no mark in it, while a helmet hides the holder whatever
    /// its pair type.
    /// </summary>
    [Theory]
    [InlineData(E_EquipType.WEAPON, 1, true, "spr_sword")]
    [InlineData(E_EquipType.SUB, 3, true, "spr_wizard")]
    [InlineData(E_EquipType.WEAPON, 2, true, "spr_ranger")]
    [InlineData(E_EquipType.WEAPON, 5, true, "")]
    [InlineData(E_EquipType.HELM, 1, false, "")]
    public void The_weapon_class_mark_shows_for_weapons_and_sub_weapons_only(E_EquipType type, int pair, bool shown, string mark)
    {
        var top = new SceneObject("Pair", _ui.Root.Transform);
        foreach (string name in new[] { "spr_sword", "spr_ranger", "spr_wizard" })
        {
            UiKit.Sprite(top.Transform, name, name, 0, 0, 20, 20, 1);
        }

        var icon = new PairTypeIcon(top.Transform);
        icon.SetData(new EquipData { Type = type, PairType = pair });
        Assert.Equal(shown, top.ActiveSelf);
        if (shown)
        {
            // Joining the names of the visible marks also proves that the other two were switched
            // off, since all three start active.
            Assert.Equal(mark, string.Join(",", top.Transform.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name)));
        }

        icon.SetData(null);
        Assert.False(top.ActiveSelf);
        // An icon made without a transform has to accept data without throwing, and its obj_info
        // stays null.
        var none = new PairTypeIcon(null);
        none.SetData(new EquipData());
        Assert.Null(none.obj_info);
    }

    [Fact]
    public void A_help_line_shows_a_sprite_or_a_loaded_icon_in_its_place_and_drops_the_icon_when_disabled()
    {
        // The template is registered under the folder plus the icon name, the path by which the
        // line loads it when the last argument of SetElements is true.
        ResourceStore.Of(_ui.Host.World).RegisterTemplate(HelpSlotItem.IconFolder + "icon_help_boss", top => top.AddComponent<SpriteWidget>());
        var line = new SceneObject("Line", _ui.Root.Transform);
        var help = line.AddComponent<HelpSlotItem>();
        help.sprite = UiKit.Sprite(line.Transform, "Icon", "x", -200, 5, 60, 60, 1);
        help.txt_ElementName = UiKit.Label(line.Transform, "Name", 0, 10, 200, 30, 20, 1);
        help.txt_ElementDesc = UiKit.Label(line.Transform, "Desc", 0, -10, 200, 30, 20, 1);

        help.SetElements(null, "Boss", null, false);
        // With no icon name the default sprite is used, and a null description becomes an empty
        // text.
        Assert.Equal((true, HelpSlotItem.DefaultSprite, "Boss", string.Empty), (help.sprite.Enabled, help.sprite.SpriteName, help.txt_ElementName.Text, help.txt_ElementDesc.Text));

        help.SetElements("icon_help_boss", "Boss", "Hits hard", true);
        var loaded = help.iconGo!;
        Assert.False(help.sprite.Enabled);
        Assert.Same(line.Transform, loaded.Transform.Parent);
        // The loaded icon takes over the place of the sprite it stands in for, (-200, 5), at a
        // scale of 0.6.
        Assert.Equal((new Vector3(-200, 5, 0), new Vector3(0.6f)), (loaded.Transform.LocalPosition, loaded.Transform.LocalScale));
        help.SetElements("icon_help_boss", "Boss", "Again", true);
        // Setting the elements again destroys the earlier icon even when the name is the same, so
        // icons do not pile up under the line.
        Assert.False(loaded.IsAlive);

        var second = help.iconGo!;
        // Disabling the line is enough to destroy its icon and clear the reference.
        line.SetActive(false);
        Assert.Null(help.iconGo);
        Assert.False(second.IsAlive);
    }

    [Theory]
    [InlineData(-1, "")]
    [InlineData(0, "")]
    [InlineData(1, "+1")]
    [InlineData(99, "+99")]
    [InlineData(100, "+100")] // past the made ones: still drawn, made anew
    public void An_equipment_icons_level_text_is_made_once_per_level(int level, string text)
    {
        Assert.Equal(text, EquipIcon.LevelText(level));
        // Below CachedLevels two calls must return the same string object, which spares an
        // allocation per redraw; from there on each call makes a new one. Levels of 0 and less
        // share the empty string.
        Assert.Equal(level < EquipIcon.CachedLevels, ReferenceEquals(EquipIcon.LevelText(level), EquipIcon.LevelText(level)));
    }
}
