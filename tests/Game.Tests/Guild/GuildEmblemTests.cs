/*
 * Checks how emblem rows turn into what a sprite shows, and when an editor cell is unlocked,
 * without a lobby or a peer. A small test world supplies the game data, and its tables hold one
 * mark and two colours, so ids such as 42 or 99 stand for missing rows. Marks and colours are
 * applied through SetGuildEmblem or the emblem controller, and the results are read from the
 * sprite and its colour tween.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Guild;
using Game.Net.Records;
using Game.UI;
using Game.UI.Widgets;
using TestKit;

namespace Game.Tests.Guild;

/// <summary>The emblem colour rule, one layer's mark and colour each on its own, and the unlock rule of the editor's cells.</summary>
public sealed class GuildEmblemTests : IDisposable
{
    private readonly TestWorld _world = new();

    /// <summary>
    /// The test framework builds a new instance for each test, so the tables start afresh. Colour 1
    /// has effect 1 and is animated by a tween; colour 2 has effect 0 and is a still gradient.
    /// </summary>
    public GuildEmblemTests()
    {
        Gd.dicGuildEmblemDB.Add(1, new GuildEmblemDB { guildemblem_id = 1, res_id = "mark_1", type = "front" });
        Gd.dicGuildEmblemColorDB.Add(1, Colour(1, "FF0000", "0000FF", 1));
        Gd.dicGuildEmblemColorDB.Add(2, Colour(2, "00FF00", "000000", 0));
    }

    private GameData Gd => _world.gd;

    public void Dispose() => _world.Dispose();

    private static GuildEmblemColorDB Colour(int id, string top, string bottom, int effect) =>
        new() { guildemblem_id = id, top_color_code = top, bottom_color_code = bottom, effect = effect, activecode = "open", param1 = "~", active_desc = "~" };

    /// <summary>
    /// The tween sits on the sprite's own object, because SetGuildEmblem is handed only the sprite
    /// and still has to switch the tween.
    /// </summary>
    private static (SpriteWidget Sprite, TweenColor Tween) Layer()
    {
        var sprite = new SceneObject("s").AddComponent<SpriteWidget>();
        return (sprite, sprite.SceneObject.AddComponent<TweenColor>());
    }

    [Fact]
    public void A_gradient_colour_sets_the_sprites_top_and_bottom_and_an_animated_one_on_the_same_sprite_turns_it_off()
    {
        var (sprite, tween) = Layer();
        // Starts red so that the white expected below proves the tint is reset; a leftover tint
        // would colour the gradient.
        sprite.Color = Color.Red;
        Gd.SetGuildEmblem(sprite, 1, 2);
        Assert.Equal("mark_1", sprite.SpriteName);
        Assert.True(sprite.Gradient);
        Assert.False(tween.Enabled);
        Assert.Equal((Color.Green, Color.Black), (sprite.GradientTop, sprite.GradientBottom));
        Assert.Equal(Color.White, sprite.Color);

        Gd.SetGuildEmblem(sprite, 1, 1);
        Assert.False(sprite.Gradient);
        Assert.True(tween.Enabled);
        Assert.Equal((Color.Red, Color.Blue), (tween.From, tween.To));

        // Going back to the still colour must undo the animated one. Gradient and tween exclude
        // each other, so each change sets both.
        Gd.SetGuildEmblem(sprite, 1, 2);
        Assert.True(sprite.Gradient);
        Assert.False(tween.Enabled);
    }

    [Theory]
    [InlineData(1, 99, "mark_1", false)] // a colour without a row: the mark alone, the old colour kept
    [InlineData(99, 2, "old", true)]    // a mark without a row: the colour alone, the old sprite kept
    public void A_layers_mark_and_colour_apply_each_alone(int mark, int colour, string sprite, bool gradient)
    {
        var (layer, _) = Layer();
        layer.SpriteName = "old";
        Gd.SetGuildEmblem(layer, mark, colour);
        Assert.Equal(sprite, layer.SpriteName);
        Assert.Equal(gradient, layer.Gradient);
    }

    [Theory]
    [InlineData("#3264C8")]
    [InlineData("0x3264C8")]
    [InlineData("3264C8")]
    public void A_colour_code_reads_alike_with_a_hash_a_0x_or_bare(string code)
    {
        var (sprite, _) = Layer();
        // A null tween is accepted for a layer that has none. One code for both ends gives an even
        // colour, so top and bottom must match.
        GameData.SetGuildEmblemColor(sprite, null, Colour(5, code, code, 0));
        Assert.Equal(Color.FromBytes(0x32, 0x64, 0xC8), sprite.GradientTop);
        Assert.Equal(sprite.GradientTop, sprite.GradientBottom);
    }

    [Fact]
    public void The_controller_keeps_a_layer_whose_row_is_missing_and_hides_for_no_guild()
    {
        var obj = new SceneObject("emblem");
        var emblem = obj.AddComponent<GuildEmblemController>();
        (emblem.o_sprFront, emblem.o_tweencolorFront) = Layer();
        (emblem.o_sprLine, emblem.o_tweencolorLine) = Layer();
        emblem.o_sprLine.SpriteName = "line_before";
        // The front has rows for its mark and colour, while 42 has neither, so the line keeps its
        // old sprite name and gets no gradient.
        emblem.InitGuildEmblem(new T_WEB_GUILD_INFO { guild_mark_front = 1, guild_mark_front_color = 1, guild_mark_line = 42, guild_mark_line_color = 42 });
        Assert.True(obj.ActiveSelf);
        Assert.Equal("mark_1", emblem.o_sprFront.SpriteName);
        Assert.True(emblem.o_tweencolorFront!.Enabled);
        Assert.Equal("line_before", emblem.o_sprLine.SpriteName);
        Assert.False(emblem.o_sprLine.Gradient);
        emblem.InitGuildEmblem(null);
        Assert.False(obj.ActiveSelf);
    }

    /// <summary>
    /// A level of -1 means no guild. The level in param1 is inclusive, so 3 unlocks at 3 and not at
    /// 2, while an unreadable ~ asks only that a guild exists. The event code stays locked even at
    /// level 9.
    /// </summary>
    [Theory]
    [InlineData("open", "~", -1, true)]
    [InlineData("guild_level", "~", -1, false)] // during creation
    [InlineData("guild_level", "~", 1, true)]
    [InlineData("guild_level", "3", 2, false)]
    [InlineData("guild_level", "3", 3, true)]
    [InlineData("event", "~", 9, false)]
    public void The_unlock_rule(string code, string param1, int guildLevel, bool unlocked)
    {
        var guild = guildLevel < 0 ? null : new T_WEB_GUILD_INFO { guild_level = guildLevel };
        Assert.Equal(unlocked, GuildEmblemUnlock.IsUnlocked(code, param1, guild));
    }
}
