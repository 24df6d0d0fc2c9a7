/*
 * Registers builder callbacks with the resource store, so a pooled drop's scene object is
 * assembled in code when its template is built. Register binds the drop layer and then maps each
 * path to a Build method, which adds the behaviour component and fills the public fields that
 * DropItem, DropBox, DropSoul or DropPiece read later. Coins and boxes go through OnDropLayer for
 * their collider, while Sprite makes the child renderers. Looks that a drop chooses between at run
 * time are built inactive.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.View;
using Game.Data;
using Game.Visuals;

namespace Game.Battle.Flow.Drops;

/// <summary>
/// The drop templates under "Prefabs/Drop", built in code: a coin of each money type, the reward box
/// with a look and a glow per grade, the abyss soul and a debris piece, each on the drop layer with a
/// collider, so a tap finds it. Registered before the object pool caches the folder.
/// </summary>
public static class DropTemplates
{
    public const string Folder = "Prefabs/Drop";

    /// <summary>
    /// Lies outside Folder; BuildBox loads it by this path and hands it to the box.
    /// </summary>
    public const string FinishEffectPath = "Prefabs/Effect/DropBoxFinish";

    public const string PieceTemplate = "PIECE";

    /// <summary>The physics layer of drops, which the battle's taps probe.</summary>
    public const string DropLayer = "DropLayer";

    public const int DropLayerIndex = 10;

    /// <summary>The sorting order of drops: above the units, below their bars.</summary>
    public const int DropOrder = 5;

    /// <summary>The box looks by grade: the plain box for none, then equipment boxes up the grades.</summary>
    public static readonly IReadOnlyList<string> BoxLooks =
        ["icon_box_normal", "icon_box_normal", "icon_box_equip", "icon_box_equip2", "icon_box_divine", "icon_box_hell", "icon_box_devil"];

    /// <summary>
    /// Runs parallel to BoxLooks: BuildBox indexes both by grade, so a look added there without a
    /// colour here throws out of range.
    /// </summary>
    public static readonly IReadOnlyList<Color> GlowColors =
    [
        new(1f, 1f, 1f, 0.5f), new(1f, 1f, 1f, 0.5f), new(0.35f, 0.6f, 1f, 0.6f), new(0.7f, 0.35f, 1f, 0.6f),
        new(1f, 0.8f, 0.2f, 0.6f), new(1f, 0.3f, 0.2f, 0.6f), new(1f, 0.2f, 0.6f, 0.6f),
    ];

    public static void Register(World world)
    {
        // Comes before the templates because OnDropLayer resolves the layer by name while a coin
        // or box is being built.
        Layers.Define(DropLayerIndex, DropLayer);
        var store = ResourceStore.Of(world);
        foreach (var (money, template) in GameData.MoneyResourceNames)
        {
            // The key picks the icon and the value names the template, which BuildCoin also parses
            // as the coin's type.
            string icon = "icon_goods_" + money;
            store.RegisterTemplate($"{Folder}/{template}", root => BuildCoin(root, icon, template));
        }

        store.RegisterTemplate(FinishEffectPath, BuildFinishEffect);
        store.RegisterTemplate($"{Folder}/{GameManager.BoxTemplate}", BuildBox);
        store.RegisterTemplate($"{Folder}/{GameManager.SoulTemplate}", BuildSoul);
        store.RegisterTemplate($"{Folder}/{PieceTemplate}", BuildPiece);
    }

    public static void BuildCoin(SceneObject root, string icon, string template)
    {
        OnDropLayer(root, 0.45f);
        var coin = root.AddComponent<DropItem>();
        coin.snd_obtain = GameSounds.Clip("snd_coin");
        // The parse is case-sensitive: "ORACLE" gives ORACLE, and a name that doesn't parse
        // becomes GOLD. DropItem uses the type to choose between the oracle and the gold label.
        coin.itemType = Enum.TryParse<E_DropType>(template, out var kind) ? kind : E_DropType.GOLD;
        coin.spr_icon = Sprite(root, "spr_icon", icon, 0.4f, Color.White, DropOrder);
    }

    public static void BuildBox(SceneObject root)
    {
        OnDropLayer(root, 0.7f);
        var box = root.AddComponent<DropBox>();
        for (int grade = 0; grade < BoxLooks.Count; grade++)
        {
            // Both lists grow by one per pass, so list index equals grade; the glow sorts at 4,
            // behind its look at 5.
            var glow = Sprite(root, "glow_" + grade, "icon_box_normal", 1f, GlowColors[grade], DropOrder - 1);
            glow.SceneObject.SetActive(false);
            box.summon_effList.Add(glow.SceneObject);
            var look = Sprite(root, "box_" + grade, BoxLooks[grade], 0.6f, Color.White, DropOrder);
            look.SceneObject.SetActive(false);
            box.equipBoxList.Add(look.SceneObject);
        }

        // The jewel look and its glow are kept apart from the grade lists, so adding a grade
        // doesn't shift them.
        var jewelGlow = Sprite(root, "glow_jewel", "icon_box_normal", 1f, new Color(0.3f, 1f, 0.6f, 0.6f), DropOrder - 1);
        jewelGlow.SceneObject.SetActive(false);
        box.summon_effJemList.Add(jewelGlow.SceneObject);
        box.jwBox = Sprite(root, "box_jewel", "icon_box_hell2", 0.6f, Color.White, DropOrder).SceneObject;
        box.jwBox.SetActive(false);
        box.finishEff = ResourceStore.Of(root.World).LoadTemplate(FinishEffectPath);
    }

    public static void BuildFinishEffect(SceneObject root)
    {
        root.AddComponent<ObjectEffectBase>();
        Sprite(root, "flash", "icon_box_normal", 1.2f, new Color(1f, 1f, 0.8f, 0.7f), DropOrder + 1);
    }

    /// <summary>
    /// The soul gets neither drop layer nor collider here. With anim_eff left unset, CompleteDrain
    /// returns it to the pool on arrival without a burst.
    /// </summary>
    public static void BuildSoul(SceneObject root)
    {
        var soul = root.AddComponent<DropSoul>();
        soul.obj_body = Sprite(root, "body", "icon_goods_abyss_stone", 0.3f, new Color(0.6f, 0.8f, 1f, 0.9f), DropOrder + 1).SceneObject;
    }

    public static void BuildPiece(SceneObject root)
    {
        var piece = root.AddComponent<DropPiece>();
        for (int i = 0; i < 3; i++)
        {
            // One sprite at three sizes, 0.15, 0.2 and 0.25; DropPiece.Show turns on a random one,
            // and OnComplete hides them all before pooling.
            var sprite = Sprite(root, "piece_" + i, "icon_goods_piece_equip", 0.15f + (0.05f * i), Color.White, DropOrder);
            sprite.SceneObject.SetActive(false);
            piece.sprites.Add(sprite);
        }
    }

    /// <summary>
    /// The collider is a square set apart from the icon's size: 0.45 around a 0.4 coin, 0.7 around
    /// a 0.6 box.
    /// </summary>
    private static void OnDropLayer(SceneObject root, float size)
    {
        root.Layer = Layers.NameToLayer(DropLayer);
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(size, size);
    }

    private static SpriteRenderer2D Sprite(SceneObject parent, string name, string sprite, float size, Color color, int order)
    {
        var child = new SceneObject(parent.World, name, parent.Transform);
        var renderer = child.AddComponent<SpriteRenderer2D>();
        renderer.Texture = "Battle";
        renderer.Sprite = sprite;
        renderer.Size = new Vector2(size, size);
        renderer.Color = color;
        renderer.SortingOrder = order;
        return renderer;
    }
}
