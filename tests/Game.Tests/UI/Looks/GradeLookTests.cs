/*
 * Checks the GameData helpers that turn a grade, rank, price or stat change into a widget's
 * sprite, text, colour and visibility. A typical test builds widgets on new scene objects, gives
 * them a marker value such as "before" or "old", calls a helper and reads the widgets back, so an
 * untouched widget can be told from a written one. Helpers reached through Gd look rows up in the
 * world's tables, so those rows have to be added before the call; the static ones work from their
 * arguments, apart from the price check, which reads the gold held by the test world.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using TestKit;

namespace Game.Tests.UI.Looks;

/// <summary>Grade colours, names and icons, avatar ranks and prices, as tables of cases.</summary>
public sealed class GradeLookTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each case has its own world. That
    /// is why the five avatar rank cases can each add a row under the same key "AV".
    /// </summary>
    private readonly TestWorld _world = new();

    private GameData Gd => _world.gd;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The "is var s" pattern matches any value and only gives the new component a name inside the
    /// expression, so the null branch is never taken. The default "before" is the marker that shows
    /// whether a helper wrote the sprite name.
    /// </summary>
    private static SpriteWidget NewSprite(string name = "icon", string? sprite = "before") =>
        new SceneObject(name).AddComponent<SpriteWidget>() is var s ? Set(s, sprite) : null!;

    /// <summary>
    /// Hands back the widget it was given, so that NewSprite can set the name and return the widget
    /// in one expression.
    /// </summary>
    private static SpriteWidget Set(SpriteWidget s, string? sprite)
    {
        s.SpriteName = sprite;
        return s;
    }

    private static Label NewLabel() => new SceneObject("label").AddComponent<Label>();

    /// <summary>
    /// With unique 0, grades up to 1 hide the badge and leave its sprite alone, while 2 to 5 use a
    /// number three higher than the grade: 2 gives GRADE_5 and 5 gives GRADE_8. A unique flag of 1
    /// is decided before the grade, so even grade 0 is shown with GRADE_EX.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, "before")]
    [InlineData(1, 0, false, "before")]
    [InlineData(-3, 0, false, "before")]
    [InlineData(2, 0, true, "GRADE_5")]
    [InlineData(3, 0, true, "GRADE_6")]
    [InlineData(4, 0, true, "GRADE_7")]
    [InlineData(5, 0, true, "GRADE_8")]
    [InlineData(6, 0, true, "GRADE_EX")]
    [InlineData(7, 0, true, "before")] // above the scale: shown with the sprite it had
    [InlineData(0, 1, true, "GRADE_EX")]
    [InlineData(1, 1, true, "GRADE_EX")]
    [InlineData(9, 1, true, "GRADE_EX")]
    public void The_grade_badge_follows_grade_and_unique_flag(int grade, int unique, bool shown, string sprite)
    {
        var icon = NewSprite();
        GameData.SetUIIconGrade(icon, grade, unique);
        Assert.Equal(shown, icon.SceneObject.ActiveSelf);
        Assert.Equal(sprite, icon.SpriteName);
        GameData.SetUIIconGrade(null, grade, unique); // an absent badge is no fault
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    [InlineData(9, 5)]
    public void Stars_show_at_most_five_and_all_carry_the_grade_picture(int rarity, int shown)
    {
        // Six stars are one more than may be lit. For rarity 9 the count of 5 therefore comes from
        // the limit in the helper and not from the list running out.
        var stars = Enumerable.Range(0, 6).Select(i => NewSprite("star" + i)).ToList();
        GameData.SetUIIconRarity_Equip(stars, 3, rarity);
        Assert.Equal(shown, stars.Count(s => s.SceneObject.ActiveSelf));
        // These two checks cover the hidden stars as well: picture and width are written on all
        // six, whatever the rarity.
        Assert.All(stars, s => Assert.Equal("icon_star_6", s.SpriteName));
        Assert.All(stars, s => Assert.Equal(20f, s.Width));
        // The count alone would also pass if the wrong stars were lit; this pins them to the front
        // of the list.
        Assert.True(stars.Take(shown).All(s => s.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Grade 6 is the one case with a wider star, 45 instead of 20. Grade 8 has no picture, so the
    /// star keeps "before" but is still shown and sized.
    /// </summary>
    [Theory]
    [InlineData(1, "icon_star_2", 20f)]
    [InlineData(2, "icon_star_5", 20f)]
    [InlineData(4, "icon_star_4", 20f)]
    [InlineData(5, "icon_star_8", 20f)]
    [InlineData(6, "ui_13", 45f)]
    [InlineData(8, "before", 20f)]
    public void Each_grade_has_its_star(int grade, string sprite, float size)
    {
        var node = new SceneObject("stars").Transform;
        var star = NewSprite();
        // The overload under test is given only the parent node, so the star has to be its child
        // before the call.
        star.Transform.SetParent(node);
        GameData.SetUIIconRarity_Equip(node, grade, 1);
        Assert.Equal(sprite, star.SpriteName);
        Assert.Equal(size, star.Width);
        Assert.True(star.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Outside 1 to 6 the three lookups fall back differently: the name becomes that of grade 1,
    /// the box is null and the set text is empty. Grades 5 and 6 share one box picture.
    /// </summary>
    [Theory]
    [InlineData(0, "#convert_name_105", null, "")]
    [InlineData(1, "#convert_name_105", "icon_box_normal", "TXT_NORMAL_SET")]
    [InlineData(2, "#convert_name_144", "icon_box_devil", "TXT_LEGEND_SET")]
    [InlineData(3, "#convert_name_146", "icon_box_divine", "TXT_DIVINE_SET")]
    [InlineData(4, "#convert_name_148", "icon_box_hell2", "TXT_HELL_SET")]
    [InlineData(5, "#convert_name_149", "icon_box_hell", "TXT_IMMORTAL_SET")]
    [InlineData(6, "TXT_MYTHIC", "icon_box_hell", "TXT_MYTHIC_SET")]
    [InlineData(7, "#convert_name_105", null, "")]
    public void Grade_names_boxes_and_set_grades(int grade, string nameKey, string? box, string setKey)
    {
        Assert.Equal(Game.UI.UIText.Get(nameKey), GameData.GetUIGradeName(grade)); // the auto-equip and disassemble buttons' names
        Assert.Equal(box, GameData.GetUISpriteName_box(grade));
        var label = NewLabel();
        // The old text shows that grades 0 and 7 clear the label and do not merely skip it.
        label.Text = "old";
        GameData.SetUIGradeWithSet(label, grade);
        Assert.Equal(setKey, label.Text);
    }

    /// <summary>
    /// The unique word follows the grade name after one space, and without the flag no space is
    /// left behind. The expected texts are the keys themselves.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "#convert_name_105")]
    [InlineData(2, 0, "#convert_name_144")]
    [InlineData(6, 0, "TXT_MYTHIC")]
    [InlineData(3, 1, "#convert_name_146 #convert_name_157")]
    public void Grade_names_with_the_unique_word(int grade, int unique, string text)
    {
        var label = NewLabel();
        Gd.SetUIGrade(label, grade, unique);
        Assert.Equal(text, label.Text);
    }

    /// <summary>
    /// 0 and 7 lie just past the two ends of the six rows. The flag is 1 in each case, so the test
    /// also shows that the unique word is not written on its own when the grade has no name.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_grade_outside_the_scale_leaves_the_grade_name_as_it_was(int grade)
    {
        // The name table has six rows; reading past it would throw.
        var label = NewLabel();
        label.Text = "kept";
        Gd.SetUIGrade(label, grade, 1);
        Assert.Equal("kept", label.Text);
    }

    /// <summary>
    /// After grade and flag, the numbers are three red, green and blue triples: gradient top,
    /// gradient bottom and effect colour. Grade 0 takes the colours of grade 1, and a unique piece
    /// of grade 2 takes those of grade 5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 255, 255, 255, 178, 178, 178, 86, 86, 86)]
    [InlineData(0, 0, 255, 255, 255, 178, 178, 178, 86, 86, 86)]
    [InlineData(2, 0, 113, 255, 101, 72, 201, 73, 36, 99, 70)]
    [InlineData(3, 0, 255, 237, 133, 255, 154, 45, 124, 54, 0)]
    [InlineData(4, 0, 255, 132, 77, 255, 38, 38, 124, 0, 0)]
    [InlineData(5, 0, 255, 246, 197, 255, 139, 228, 114, 0, 255)]
    [InlineData(6, 0, 255, 136, 53, 250, 220, 86, 159, 27, 0)]
    [InlineData(2, 1, 255, 246, 197, 255, 139, 228, 114, 0, 255)]
    public void Name_colours_by_grade(int grade, int unique, int tr, int tg, int tb, int br, int bg, int bb, int er, int eg, int eb)
    {
        var label = NewLabel();
        // Starting from red proves that the helper resets the base colour to white as well as
        // setting the gradient.
        label.Color = Color.Red;
        GameData.SetNameColorGrade(label, grade, unique);
        Assert.Equal(Color.White, label.Color);
        Assert.True(label.Gradient);
        Assert.Equal(Color.FromBytes((byte)tr, (byte)tg, (byte)tb), label.GradientTop);
        Assert.Equal(Color.FromBytes((byte)br, (byte)bg, (byte)bb), label.GradientBottom);
        Assert.Equal(Color.FromBytes((byte)er, (byte)eg, (byte)eb), label.EffectColor);
    }

    /// <summary>
    /// A missing set name is null from the lookup but must reach the label as empty text, replacing
    /// "old". The colours are applied all the same.
    /// </summary>
    [Fact]
    public void Grade_one_has_no_set_name_but_takes_the_grey_name_colours()
    {
        Assert.Null(Gd.GetUISetName(1));
        Assert.Equal("#convert_name_144", Gd.GetUISetName(2));
        var label = NewLabel();
        label.Text = "old";
        Gd.SetUINameAndGrade(label, 1);
        Assert.Equal(string.Empty, label.Text);
        Assert.Equal(Color.FromBytes(178, 178, 178), label.GradientBottom);
    }

    [Fact]
    public void To_color_splits_rrggbbaa()
    {
        // The bytes run red, green, blue, alpha from the high end: FF, 00, 00, 80 gives 255, 0, 0
        // and 128.
        var c = GameData.ToColor(0xFF000080);
        Assert.Equal((255, 0, 0, 128), (c.R8, c.G8, c.B8, c.A8));
        var sprite = NewSprite();
        GameData.SetUISpriteGradient(sprite, 0x00FF00FF, 0x0000FFFF);
        Assert.Equal(Color.Green, sprite.GradientTop);
        Assert.Equal(Color.Blue, sprite.GradientBottom);
        // Setting the two end colours does not switch the gradient on; the flag stays as it was on
        // the new sprite.
        Assert.False(sprite.Gradient);
    }

    [Theory]
    [InlineData(100, 99, false)]
    [InlineData(100, 100, false)] // equal to the amount: white
    [InlineData(100, 101, true)]
    public void A_price_turns_red_only_above_what_the_account_holds(long held, long cost, bool red)
    {
        // The account amount has to be set before the call, since the helper compares the cost
        // with what is held under the name "gold".
        _world.pd.gold = held;
        var label = NewLabel();
        GameData.SetUICost_color(label, "gold", cost);
        // The invariant culture keeps the comma as group separator on any machine, matching the
        // literal "1,234,567" below.
        Assert.Equal(cost.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), label.Text);
        Assert.Equal(red ? Color.Red : Color.White, label.Color);
        GameData.SetUICost(label, 1234567);
        Assert.Equal("1,234,567", label.Text);
    }

    /// <summary>
    /// Higher is better unless reverse is set, when lower is: 2 to 1 is green only with reverse.
    /// Equal values stay white both ways.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, false, true)]
    [InlineData(2f, 1f, false, false)]
    [InlineData(2f, 1f, true, true)]
    [InlineData(1f, 1f, false, false)]
    [InlineData(1f, 1f, true, false)]
    public void Reforge_values_turn_green_when_they_improve(float before, float after, bool reverse, bool green)
    {
        var label = NewLabel();
        GameData.SetReforgeValueColor(label, before, after, reverse);
        Assert.Equal(green ? Color.FromBytes(79, 255, 182) : Color.White, label.Color);
    }

    /// <summary>
    /// Rank 1 hides the star, ranks 2 to 4 share frame 1, and rank 5 alone uses frame 2.
    /// </summary>
    [Theory]
    [InlineData(1, "#convert_name_105", false, null, 0)]
    [InlineData(2, "#convert_name_143", true, "icon_star_5", 1)]
    [InlineData(3, "#randombox_desc_025", true, "icon_star_7", 1)]
    [InlineData(4, "#randombox_desc_026", true, "icon_star_6", 1)]
    [InlineData(5, "#randombox_desc_027", true, "icon_star_4", 2)]
    public void Avatar_ranks_give_word_star_and_frame(int rank, string word, bool starShown, string? star, int frame)
    {
        Gd.dicAvatarDB.Add("AV", new AvatarDB { avatar_id = "AV", avatar_rank = rank });
        Assert.Equal(word, Gd.GetUIAvatarRank("AV"));
        // Starting without a sprite name lets the rank 1 case show that hiding the star writes no
        // picture.
        var sprite = NewSprite(sprite: null);
        Gd.SetUIAvatarStar(sprite, "AV");
        Assert.Equal(starShown, sprite.SceneObject.ActiveSelf);
        Assert.Equal(star, sprite.SpriteName);

        var edge = new SceneObject("edge").Transform;
        // The frame number is the child's position under the edge, so the order of creation
        // matters here.
        var frames = new[] { new SceneObject("f0", edge), new SceneObject("f1", edge), new SceneObject("f2", edge) };
        frames[1].AddComponent<TextureWidget>();
        // The last frame starts red so that the rank 5 case can show it being set to white.
        frames[2].AddComponent<TextureWidget>().Color = Color.Red;
        Gd.SetUIAvatarEdge(edge, "AV");
        // Comparing the whole row proves that the wanted frame is on and that the other two are
        // off.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == frame), frames.Select(f => f.ActiveSelf));
        if (frame == 2)
        {
            Assert.Equal(Color.White, frames[2].GetComponent<TextureWidget>()!.Color);
        }

        var name = NewLabel();
        Gd.GetUIAvatarName(name, "AV", "Knight");
        Assert.Equal("Knight", name.Text);
        Assert.Equal(rank == 5, name.Gradient);
    }

    /// <summary>
    /// "BAD" has a row with a rank outside 1 to 5, while "none" has no row at all; both give an
    /// empty rank word. For "BAD" the passed name is dropped too, although the label still gets a
    /// colour.
    /// </summary>
    [Fact]
    public void Unknown_avatars_and_ranks_change_nothing_or_empty_the_text()
    {
        Gd.dicAvatarDB.Add("BAD", new AvatarDB { avatar_id = "BAD", avatar_rank = 9 });
        Assert.Equal(string.Empty, Gd.GetUIAvatarRank("BAD"));
        Assert.Equal(string.Empty, Gd.GetUIAvatarRank("none"));
        var name = NewLabel();
        Gd.GetUIAvatarName(name, "BAD", "Knight");
        Assert.Equal(string.Empty, name.Text);
        Assert.Equal(Color.FromBytes(191, 217, 216), name.Color);
        var edge = new SceneObject("edge").Transform;
        var frame = new SceneObject("f0", edge);
        Gd.SetUIAvatarEdge(edge, "BAD");
        Assert.False(frame.ActiveSelf);
        // The input holds a backslash followed by the letter n, two characters and not a line
        // break, and the pair becomes one space.
        Assert.Equal("Set A Set B", GameData.GetReplaceAvatarName("Set A\\nSet B"));
    }

    /// <summary>
    /// Grade 2 wraps the name in a colour tag, grade 1 leaves it bare and an unknown id gives empty
    /// text. GetGrade falls back to NORMAL for 7, which lies above the scale.
    /// </summary>
    [Fact]
    public void Equipment_names_wear_their_grade_tag()
    {
        Gd.dicEquipDB.Add("E2", new EquipDB { equip_id = "E2", data_name = "Sword", common_grade = 2 });
        Gd.dicEquipDB.Add("E1", new EquipDB { equip_id = "E1", data_name = "Stick", common_grade = 1 });
        Assert.Equal("[5CFFB5FF]Sword[-]", Gd.GetUI_EquipColorName("E2"));
        Assert.Equal("Stick", Gd.GetUI_EquipColorName("E1"));
        Assert.Equal(string.Empty, Gd.GetUI_EquipColorName("none"));
        Assert.Equal(Game.Data.Rules.E_GRADE.LEGEND, GameData.GetGrade(new EquipData { Grade = 2 }));
        Assert.Equal(Game.Data.Rules.E_GRADE.NORMAL, GameData.GetGrade(new EquipData { Grade = 7 }));
    }

    /// <summary>
    /// The rank counts from one, so 2 lights the child at index 1. Rank 4 has no child among the
    /// three and must also put out the mark lit by the call before.
    /// </summary>
    [Fact]
    public void Companion_rank_marks_tabs_and_difficulty()
    {
        var node = new SceneObject("rank").Transform;
        var marks = Enumerable.Range(0, 3).Select(i => new SceneObject("r" + i, node)).ToArray();
        GameData.SetUIFriendRank(node, 2);
        Assert.Equal([false, true, false], marks.Select(m => m.ActiveSelf));
        GameData.SetUIFriendRank(node, 4);
        Assert.All(marks, m => Assert.False(m.ActiveSelf));
        // Tab 3 takes grade 6 as well as its own grade, but not the lower grade 2.
        Assert.True(GameData.IsSameFriendGradeTab(6, 3));
        Assert.True(GameData.IsSameFriendGradeTab(3, 3));
        Assert.False(GameData.IsSameFriendGradeTab(2, 3));
        var label = NewLabel();
        GameData.SetColorDifficulty(label, 3);
        Assert.Equal(Color.FromBytes(255, 111, 111), label.Color);
        GameData.SetColorDifficulty(label, 1);
        Assert.Equal(Color.FromBytes(111, 255, 195), label.Color);
    }
}
