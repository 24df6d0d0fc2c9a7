/*
 * Checks the helpers that set, shift or reapply the drawing order of sprites, particles and rigs,
 * and the costume effects and basic weapons that the game data hands out. Most tests build a small
 * object tree, call a helper and compare the resulting numbers, often after a second call, because
 * the helpers differ in whether they set an order or add to the present one. The sample tables are
 * loaded for the lookups made through the world's gd.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Visuals;
using TestKit;

namespace Game.Tests.Visuals;

/// <summary>The sorting-order helpers on headless objects.</summary>
public sealed class SortingOrderTests : IDisposable
{
    private readonly TestWorld _world = new(sampleTables: true);

    public void Dispose() => _world.Dispose();

    private SceneObject Obj(string name, Transform? parent = null) => new(_world.World, name, parent);

    private SpriteRenderer2D SpriteOn(string name, Transform? parent, int order)
    {
        var sprite = Obj(name, parent).AddComponent<SpriteRenderer2D>();
        sprite.SortingOrder = order;
        return sprite;
    }

    [Fact]
    public void A_particle_order_keeps_the_particles_of_its_first_use_so_a_later_child_is_not_resorted()
    {
        var root = Obj("fx");
        var first = Obj("p1", root.Transform).AddComponent<ParticleEmitter>();
        var late = Obj("p2", root.Transform);
        // Inactive during the first SetOrder, so its emitter is not among those gathered then. The
        // second call reuses that first set, which is why this one stays at 0 although it is
        // active by now.
        late.SetActive(false);
        var lateParticles = late.AddComponent<ParticleEmitter>();
        var order = root.AddComponent<FlexibleParticleOrder>();
        order.SetOrder(7);
        late.SetActive(true);
        order.SetOrder(9);
        Assert.Equal((9, 0), (first.SortingOrder, lateParticles.SortingOrder));
    }

    [Fact]
    public void A_sprite_offset_called_twice_adds_twice()
    {
        var sprite = SpriteOn("s", null, 3);
        var offset = sprite.SceneObject.AddComponent<FlexibleSpriteOrder>();
        offset.addOrder = 2;
        offset.SetOrder();
        // The offset is added to the current order and not to a remembered base: 3 + 2 + 2 = 7. A
        // caller that wants it once must set the base order again first.
        offset.SetOrder();
        Assert.Equal(7, sprite.SortingOrder);
    }

    [Fact]
    public void Front_objects_go_down_inner_first_and_a_front_inside_a_front_twice()
    {
        var root = Obj("root");
        var down = root.AddComponent<AllSpriteOrderDown>();
        var front = SpriteOn(AllSpriteOrderDown.FrontName, root.Transform, 10);
        var inner = SpriteOn(AllSpriteOrderDown.FrontName, front.Transform, 10);
        var other = SpriteOn("Back", root.Transform, 10);
        // Each front object lowers itself and the fronts below it by 5. The inner one is reached
        // twice, 10 - 5 - 5 = 0, the outer once, and Back not at all. SetOrderMinus then takes 5
        // from all three just once.
        down.SetOrderFrontOnlyRoot();
        Assert.Equal((5, 0, 10), (front.SortingOrder, inner.SortingOrder, other.SortingOrder));
        down.SetOrderMinus();
        Assert.Equal((0, -5, 5), (front.SortingOrder, inner.SortingOrder, other.SortingOrder));
    }

    [Fact]
    public void A_mesh_order_sets_the_rig_and_its_interface_depth_and_without_a_rig_only_stores_the_order()
    {
        var bare = Obj("bare").AddComponent<SkinnedMeshSortingOrder>();
        bare.SetOrder(4);
        Assert.Equal(4, bare.sortingOrder);

        var obj = Obj("rig");
        obj.SetActive(false);
        var rig = obj.AddComponent<SkeletonAnimation>();
        rig.SortingLayerName = "UI";
        var widget = obj.AddComponent<SkeletonWidget>();
        var order = obj.AddComponent<SkinnedMeshSortingOrder>();
        // Set while the object is inactive, so activation has to pass the 3 on to the rig and the
        // widget without a call to SetOrder. The layer name must survive it.
        order.sortingOrder = 3;
        obj.SetActive(true);
        Assert.Equal(("UI", 3, 3), (rig.SortingLayerName, rig.SortingOrder, widget.Depth));
        order.SetOrder(6);
        Assert.Equal((6, 6), (rig.SortingOrder, widget.Depth));
    }

    [Fact]
    public void A_render_order_is_applied_again_each_time_the_object_is_shown()
    {
        var obj = Obj("o");
        obj.SetActive(false);
        var sprite = obj.AddComponent<SpriteRenderer2D>();
        obj.AddComponent<RenderOrder>().order = 4;
        obj.SetActive(true);
        Assert.Equal(4, sprite.SortingOrder);
        // Overwrites the order so that the 4 seen after the next activation can only come from a
        // second application.
        sprite.SortingOrder = 0;
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(4, sprite.SortingOrder);
    }

    [Fact]
    public void A_render_queue_goes_to_the_renderers_own_copy_of_its_material_at_start()
    {
        var obj = Obj("o");
        var shared = new Material("shared");
        var sprite = obj.AddComponent<SpriteRenderer2D>();
        sprite.Material = shared;
        obj.AddComponent<RenderQueue>().queueNum = 3100;
        // The queue number is applied in the first frame. By then the sprite must hold a material
        // of its own, or the 3100 would reach everything else that uses the shared one.
        _world.Host.Step();
        Assert.Equal((3000, 3100), (shared.RenderQueue, sprite.Material.RenderQueue));
    }

    [Fact]
    public void A_costume_effect_sprite_with_an_offset_of_two_stays_two_above_after_attach_and_resort()
    {
        Engine.Resources.ResourceStore.Of(_world.World).RegisterTemplate("Prefabs/EquipEffect/Helm/fx_test", root =>
        {
            var g = new SceneObject(root.World, "glow", root.Transform).AddComponent<SpriteRenderer2D>();
            g.SceneObject.AddComponent<FlexibleSpriteOrder>().addOrder = 2;
            new SceneObject(root.World, "plain", root.Transform).AddComponent<SpriteRenderer2D>();
        });
        var bone = Obj("bone_helm");
        var attached = _world.gd.AttachCostumeEffect(bone.Transform, Game.Account.E_EquipType.HELM, "fx_test", 5)!;
        int Order(string name) => attached.Transform.Find(name)!.SceneObject.GetComponent<SpriteRenderer2D>()!.SortingOrder;
        Assert.Equal((7, 5), (Order("glow"), Order("plain")));
        // Sorting again at the same base must give 5 + 2 = 7 and not 9. As the offset adds to
        // whatever order it finds, the base has to be written to the sprites before the offset is
        // applied.
        _world.gd.SetOrderCostumeEffect(attached, 5);
        Assert.Equal((7, 5), (Order("glow"), Order("plain")));
    }

    [Theory]
    [InlineData("fx_missing", Game.Account.E_EquipType.HELM)]
    [InlineData("fx_grade_04", Game.Account.E_EquipType.SUB)]
    [InlineData("", Game.Account.E_EquipType.WEAPON)]
    [InlineData("~", Game.Account.E_EquipType.WING)]
    public void A_costume_effect_that_does_not_exist_or_of_another_slot_gives_nothing(string id, Game.Account.E_EquipType slot)
    {
        var bone = Obj("bone");
        Assert.Null(_world.gd.AttachCostumeEffect(bone.Transform, slot, id, 2));
        // A null result is not enough: the bone must also be left without a half-built child.
        Assert.Equal(0, bone.Transform.ChildCount);
    }

    [Fact]
    public void A_missing_costume_effect_is_reported_once_per_id_however_often_it_is_asked_for()
    {
        using var log = new LogCapture();
        var bone = Obj("bone");
        for (int i = 0; i < 3; i++)
        {
            Assert.Null(_world.gd.AttachCostumeEffect(bone.Transform, Game.Account.E_EquipType.ARMOR, "fx_gone", 2));
        }

        // The same id in another slot has another path and so earns its own warning, while the
        // three requests for the armor path share one.
        Assert.Null(_world.gd.AttachCostumeEffect(bone.Transform, Game.Account.E_EquipType.HELM, "fx_gone", 2));
        Assert.Equal(1, log.Count(Engine.Diagnostics.LogLevel.Warning, "Prefabs/EquipEffect/Armor/fx_gone"));
        Assert.Equal(1, log.Count(Engine.Diagnostics.LogLevel.Warning, "Prefabs/EquipEffect/Helm/fx_gone"));
    }

    [Theory]
    // weapon type, basic weapon id
    [InlineData(0, "W_2_0")]
    [InlineData(3, "W_2_1")]
    [InlineData(5, "W_1_4")]
    [InlineData(7, "W_2_3")]
    [InlineData(8, "W_BASE")]
    [InlineData(-1, "W_BASE")]
    public void The_basic_weapon_follows_the_weapon_type(int weaponType, string id)
    {
        var gd = _world.gd;
        // Works on a copy, so the rows added below do not end up in the dictionary that was
        // loaded. Each row needs only its id, since that is what the lookup result is compared by.
        gd.dicEquipDB = new OrderedDictionary<string, Game.Data.Tables.EquipDB>(gd.dicEquipDB);
        foreach (var basic in Game.Data.GameData.BasicWeaponIds.Append(Game.Data.GameData.BaseWeaponId))
        {
            gd.dicEquipDB[basic] = new Game.Data.Tables.EquipDB { equip_id = basic };
        }

        // Types 8 and -1 have no basic weapon of their own and fall back to the base one. A null
        // result would fail as a mismatch instead of throwing.
        Assert.Equal(id, gd.GetBasicWeaponDB(new Game.Data.Tables.EquipDB { weapon_type = weaponType })?.equip_id);
    }
}
