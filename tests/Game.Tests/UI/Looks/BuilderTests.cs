/*
 * Tests the GameData methods that put portraits, edges, titles, guild emblems and point icons on
 * widgets. The constructor loads the portrait and zone rows, caches one atlas and registers an
 * edge template that counts how often it is built; tests add further rows of their own. Much of
 * what is checked is what happens on a repeat or a bad id: whether an object is kept, replaced or
 * destroyed, and whether a widget falls back, empties or keeps its old value. Several tests
 * therefore call in a set order, each step starting from what the last one left on the widget.
 */
using System.Numerics;
using Engine.Resources;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;
using TestKit;

namespace Game.Tests.UI.Looks;

/// <summary>Portraits, edges, titles, emblems and point icons.</summary>
public sealed class BuilderTests : IDisposable
{
    private readonly TestWorld _world = new();
    /// <summary>
    /// Raised each time the edge template is built, so a test can tell a reused edge from a new
    /// one.
    /// </summary>
    private int _edgesMade;

    public BuilderTests()
    {
        // This row is the fallback for unknown portrait ids. Its type is "portrait", so the edge
        // methods refuse it, and its description "~" stands for no text.
        Gd.dicPortraitDB.Add("p_0001", new PortraitDB { portrait_id = "p_0001", data_name = "Default", portrait_type = "portrait", atlas_id = "ui_icon", icon_id = "face_1", portrait_data_desc = "~" });
        // The target of 7200 is in seconds, and {0:hour} turns it into 7200 / 3600 = 2.
        Gd.dicPortraitDB.Add("e_gold", new PortraitDB { portrait_id = "e_gold", data_name = "Gold edge", portrait_type = "outline", icon_id = "edge_gold", portrait_data_desc = "Play {0:hour} hours", target_count = 7200 });
        Gd.dicPortraitDB.Add("e_zone", new PortraitDB { portrait_id = "e_zone", portrait_type = "outline", icon_id = "edge_gold", portrait_data_desc = "Clear {zone_name} {0} times", target_count = 3, target_value_ex = "Z3" });
        Gd.dicZoneDB.Add("Z3", new ZoneDB { zone_id = "Z3", zone_type = 1, chapter = "1", zone_name = "Forest" });
        ModelAtlas.Register(_world.World);
        // Portrait icons are taken only from a cached atlas, so without this load the fallback
        // icon could not be set.
        Gd.cModelAtlas.LoadAtlas("ui_icon");
        ResourceStore.Of(_world.World).RegisterTemplate("Prefabs/UI/Line/edge_gold", top =>
        {
            _edgesMade++;
            top.AddComponent<SpriteWidget>();
        });
    }

    private GameData Gd => _world.gd;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_same_edge_twice_is_one_object()
    {
        var parent = new SceneObject("parent").Transform;
        var first = Gd.CreatePortraitEdge("e_gold", parent, new Vector3(2f, 2f, 1f), null);
        Assert.NotNull(first);
        Assert.Equal("e_gold", first!.Name);
        Assert.Same(parent, first.Transform.Parent);
        Assert.Equal(new Vector3(2f, 2f, 1f), first.Transform.LocalScale);
        // The count is compared with its value before the second call, not with 1, so the test
        // does not rely on how often a first creation runs the template.
        int made = _edgesMade;
        var second = Gd.CreatePortraitEdge("e_gold", parent, Vector3.One, first);
        // The existing edge is handed in as the last argument and comes back because its id
        // matches; nothing new is built.
        Assert.Same(first, second);
        Assert.Equal(made, _edgesMade);
    }

    [Fact]
    public void No_id_looks_up_none_and_a_portrait_id_destroys_the_edge()
    {
        var parent = new SceneObject("parent").Transform;
        Assert.Null(Gd.CreatePortraitEdge(null, parent, Vector3.One, null));
        var edge = Gd.CreatePortraitEdge("e_gold", parent, Vector3.One, null)!;
        // A row that is not an outline yields no edge, and the edge passed in is destroyed, not
        // left showing the earlier choice.
        Assert.Null(Gd.CreatePortraitEdge("p_0001", parent, Vector3.One, edge));
        Assert.False(edge.IsAlive);
        Assert.Null(Gd.CreateEdge("p_0001", parent, Vector3.One));
        Assert.NotNull(Gd.CreateEdge("e_gold", parent, Vector3.One));
    }

    [Fact]
    public void Goal_descriptions_count_hours_and_name_zones()
    {
        var label = new SceneObject("l").AddComponent<Label>();
        Gd.SetUIPortrait_DataDesc(label, "e_gold");
        Assert.Equal("Play 2 hours", label.Text);
        Gd.SetUIPortrait_DataDesc(label, "e_zone");
        // The zone placeholder is looked up through target_value_ex, Z3, and gives "Forest 1"; {0}
        // then gives the plain target count, 3.
        Assert.Equal("Clear Forest 1 3 times", label.Text);
        label.Text = "kept";
        Gd.SetUIPortrait_DataDesc(label, "p_0001"); // "~": the label keeps its text
        Assert.Equal("kept", label.Text);
        Gd.SetUIPortrait_DataDesc(label, "none");
        // An unknown id empties the description, unlike the "~" row above, which leaves it alone.
        Assert.Equal(string.Empty, label.Text);
        Gd.SetUIPortrait_DataName(label, "unknown");
        // Unknown names differ by kind: a portrait takes the default row's name, an edge gets an
        // empty text. The label holds "Default" before the edge call, so the empty result shows
        // that it was cleared.
        Assert.Equal("Default", label.Text);
        Gd.SetUIPortraitEdge_DataName(label, "unknown");
        Assert.Equal(string.Empty, label.Text);
    }

    [Fact]
    public void Portrait_icons_come_from_their_atlas_and_fall_back_to_the_default()
    {
        var sprite = new SceneObject("s").AddComponent<SpriteWidget>();
        Gd.SetUIPortrait_AtlasAndSpriteName(sprite, "missing");
        Assert.Equal(("ui_icon", "face_1"), (sprite.Atlas, sprite.SpriteName));
        Gd.dicPortraitDB.Add("p_x", new PortraitDB { portrait_id = "p_x", atlas_id = "unknown_atlas", icon_id = "face_x" });
        Gd.SetUIPortrait_AtlasAndSpriteName(sprite, "p_x");
        Assert.Equal("face_1", sprite.SpriteName); // an atlas not cached changes nothing
    }

    /// <summary>
    /// Empty pieces are dropped before counting, so "ui_icon//gold" still has two. Any other count,
    /// and null, hides the icon and leaves its atlas and sprite name untouched.
    /// </summary>
    [Theory]
    [InlineData("ui_icon/gold", true, "ui_icon", "gold")]
    [InlineData("ui_icon//gold", true, "ui_icon", "gold")]
    [InlineData("a/b/c", false, null, "old")]
    [InlineData("~", false, null, "old")]
    [InlineData("", false, null, "old")]
    [InlineData(null, false, null, "old")]
    public void Point_icons_need_exactly_two_pieces(string? text, bool shown, string? atlas, string sprite)
    {
        var icon = new SceneObject("s").AddComponent<SpriteWidget>();
        icon.SpriteName = "old";
        GameData.SetUI_PointIcon(icon, text);
        Assert.Equal(shown, icon.SceneObject.ActiveSelf);
        Assert.Equal(atlas, icon.Atlas);
        Assert.Equal(sprite, icon.SpriteName);
    }

    /// <summary>
    /// Stands in for a title's own component: it remembers the row it was given and counts its
    /// refreshes, so the test can tell a kept title from a rebuilt one.
    /// </summary>
    private sealed class TitleCell : Component, ITitleSlot
    {
        public TitleDB? TitleRow { get; set; }

        public int Refreshed { get; set; }

        public void RefreshUI() => Refreshed++;

        public void Init(TitleDB? title) => TitleRow = title;
    }

    [Fact]
    public void A_title_already_shown_is_kept_and_another_replaces_it()
    {
        Gd.dicTitleDB.Add(1, new TitleDB { title_id = 1, title_res = "banner" });
        // Both titles use the same resource, so a replacement must be decided by the title's id
        // and not by its prefab.
        Gd.dicTitleDB.Add(2, new TitleDB { title_id = 2, title_res = "banner" });
        ResourceStore.Of(_world.World).RegisterTemplate("Prefabs/UI/Title/banner", top => top.AddComponent<TitleCell>());
        var target = new SceneObject("target").Transform;
        Gd.RefreshUI_UserTitle(target, 1);
        var shown = target.GetChild(0).SceneObject;
        Assert.Equal(1, shown.GetComponent<TitleCell>()!.TitleRow!.title_id);
        Gd.RefreshUI_UserTitle(target, 1);
        Assert.Same(shown, target.GetChild(0).SceneObject);
        // One refresh after two calls shows that the second call refreshed the kept title, while
        // creating it did not count as a refresh.
        Assert.Equal(1, shown.GetComponent<TitleCell>()!.Refreshed);
        Gd.RefreshUI_UserTitle(target, 2);
        Assert.False(shown.IsAlive);
        // Title 9 has no row, so nothing is created and null comes back.
        Assert.Null(Gd.CreateTitlePrefab(9, target, Vector3.One));
    }

    [Fact]
    public void Emblems_are_white_over_their_gradient_or_colour_cycle()
    {
        Gd.dicGuildEmblemDB.Add(1, new GuildEmblemDB { guildemblem_id = 1, res_id = "mark_1" });
        Gd.dicGuildEmblemColorDB.Add(1, new GuildEmblemColorDB { guildemblem_id = 1, top_color_code = "FF0000", bottom_color_code = "0000FF", effect = 1 });
        Gd.dicGuildEmblemColorDB.Add(2, new GuildEmblemColorDB { guildemblem_id = 2, top_color_code = "zz", bottom_color_code = "00FF00", effect = 0 });
        var sprite = new SceneObject("s").AddComponent<SpriteWidget>();
        var tween = sprite.SceneObject.AddComponent<TweenColor>();
        Gd.SetGuildEmblem(sprite, 1, 1);
        Assert.Equal("mark_1", sprite.SpriteName);
        // Effect 1 runs the colour tween from the top colour to the bottom one, with the gradient
        // off; effect 0 does the reverse.
        Assert.False(sprite.Gradient);
        Assert.True(tween.Enabled);
        Assert.Equal((Color.Red, Color.Blue), (tween.From, tween.To));
        Gd.SetGuildEmblem(sprite, 1, 2); // a code that does not read sets nothing
        Assert.True(sprite.Gradient);
        Assert.False(tween.Enabled);
        // The top code "zz" cannot be read, so From keeps the red of the call before, while To
        // takes the new green. The result depends on that earlier call.
        Assert.Equal((Color.Red, Color.Green), (tween.From, tween.To));
        Assert.True(Gd.IsGuildEmblem(1, 2));
        // Mark 1 exists but colour 3 does not: both ids must have a row.
        Assert.False(Gd.IsGuildEmblem(1, 3));
    }
}
