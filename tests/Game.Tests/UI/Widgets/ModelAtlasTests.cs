/*
 * Tests ModelAtlas against resources registered in a fresh TestWorld. Each test registers the icon
 * atlases in the world first and then loads them into a new ModelAtlas, since loading looks them
 * up in that world's store. The first test follows the cache through failed and repeated loads,
 * and the second checks which atlas and sprite name the setters leave on a sprite.
 */
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;

namespace Game.Tests.UI.Widgets;

/// <summary>The icon atlases: loaded once by key from the resources, a missing one kept as missing, and the setters that need them.</summary>
public sealed class ModelAtlasTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_registered_icon_atlases_load_once_and_anything_else_is_kept_as_missing()
    {
        var store = ResourceStore.Of(_world.World);
        ModelAtlas.Register(_world.World);
        // This key has a resource of the wrong type, while "nowhere" has none at all. Both must
        // end up as null entries in the dictionary.
        store.Register(ModelAtlas.AtlasFolder + "not_an_atlas", "plain text");
        var atlases = new ModelAtlas();
        atlases.LoadAtlases();
        atlases.LoadAtlas("not_an_atlas");
        atlases.LoadAtlas("nowhere");
        Assert.All(ModelAtlas.IconAtlasKeys, key => Assert.IsType<SpriteAtlas>(atlases.GetAtlas(key)));
        Assert.Equal([.. ModelAtlas.IconAtlasKeys, "not_an_atlas", "nowhere"], atlases.dicAtlases.Keys);
        Assert.Null(atlases.GetAtlas("not_an_atlas"));
        Assert.Null(atlases.GetAtlas("nowhere"));

        // The resource is swapped after the first load, so a second LoadAtlas that read the store
        // again would return the other instance.
        var first = atlases.GetAtlas("ui_icon");
        store.Register(ModelAtlas.AtlasFolder + "ui_icon", new SpriteAtlas("other", "other", []));
        atlases.LoadAtlas("ui_icon");
        Assert.Same(first, atlases.GetAtlas("ui_icon"));
    }

    [Fact]
    public void The_setters_dress_a_sprite_from_a_cached_atlas_and_leave_it_for_a_missing_one()
    {
        ModelAtlas.Register(_world.World);
        // The icon id pairs numbers with sprite names. The call below passes 6, which is past the
        // 5, so relic_b is chosen over relic_a.
        _world.gd.dicRelicDB.Add("r1", new RelicDB { relic_id = "r1", atlas_id = "ui_icon_relic", icon_id = "1:relic_a/5:relic_b" });
        var atlases = new ModelAtlas();
        atlases.LoadAtlases();
        atlases.LoadAtlas("nowhere");
        var sprite = new SceneObject("icon").AddComponent<SpriteWidget>();
        atlases.SetUIAtlasAndSpriteName(sprite, _world.gd.GetRelicDB("r1"), 6);
        Assert.Equal(("ui_icon_relic", "relic_b"), (sprite.Atlas, sprite.SpriteName));
        // Neither the portrait nor the relic setter may write half a result: with a null atlas,
        // both the atlas and the sprite name stay as they were.
        atlases.SetUIAtlasAndSpriteName(sprite, new PortraitDB { atlas_id = "nowhere", icon_id = "face" });
        atlases.SetUIAtlasAndSpriteName(sprite, new RelicDB { relic_id = "r2", atlas_id = "nowhere", icon_id = "x" }, 1);
        Assert.Equal(("ui_icon_relic", "relic_b"), (sprite.Atlas, sprite.SpriteName));
        atlases.SetUIAtlasAndSpriteName(sprite, new PortraitDB { atlas_id = "ui_icon", icon_id = "face" });
        Assert.Equal(("ui_icon", "face"), (sprite.Atlas, sprite.SpriteName));
    }
}
