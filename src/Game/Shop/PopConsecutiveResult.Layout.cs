/*
 * Builds the result popup of a multiple purchase under the shop: the tinted backgrounds, five
 * groups of box cells and the buttons. Build makes all of it up front and leaves it hidden; later
 * code only switches groups and backgrounds on and off and fills the cells with data. Layout
 * places the cells of one group in rows, and Cell makes a single box and ties its callbacks to the
 * popup, which counts the opened boxes. The order of the cells, looks and backgrounds matters,
 * because other code picks them by index.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Equipment;
using Game.UI;
using Game.Visuals;

namespace Game.Shop;

public sealed partial class PopConsecutiveResult
{
    /// <summary>Over the shop, under the purchase confirmation.</summary>
    public const int Depth = PopNewShopBuyItem.Depth - 5;

    /// <summary>
    /// The side of a square box. Cells stand 20 apart, so their centres are 150 from each other.
    /// </summary>
    public const float CellSize = 130f;

    /// <summary>
    /// The widest row, six boxes, takes 6 * 130 + 5 * 20 = 880 and so fits both the frame and the
    /// 960-wide backgrounds.
    /// </summary>
    private const float W = 1000f, H = 560f;

    /// <summary>The closed-box looks by <see cref="ShopBoxItem"/>'s look index.</summary>
    public static readonly IReadOnlyList<string> BoxLooks = ["icon_box_normal", "icon_box_devil", "icon_box_equip", "icon_box_equip2", "icon_box_divine", "icon_box_hell", "icon_box_jem"];

    /// <summary>The backgrounds' tints: two of equipment, then the jewel kinds.</summary>
    public static readonly IReadOnlyList<Color> Backgrounds =
    [
        new(0.18f, 0.22f, 0.35f), new(0.30f, 0.18f, 0.32f), new(0.16f, 0.30f, 0.28f), new(0.12f, 0.28f, 0.42f), new(0.36f, 0.18f, 0.16f), new(0.34f, 0.30f, 0.12f),
    ];

    /// <summary>The hidden result: the backgrounds, the five layouts of closed boxes, open-all, retry and OK.</summary>
    internal static PopConsecutiveResult Build(Transform parent, PopShop? shop)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopConsecutiveResult)), Depth);
        var pop = top.AddComponent<PopConsecutiveResult>();
        pop.cParent = shop;
        var frame = UiKit.PlainFrame(top.Transform, W, H);
        var backgrounds = new SceneObject?[Backgrounds.Count];
        // The backgrounds share one place and size, so they start hidden and SetData switches on
        // the one it needs by its index in Backgrounds.
        for (int i = 0; i < backgrounds.Length; i++)
        {
            var bg = UiKit.Sprite(frame, "background_" + i, "box_dark", 0f, 30f, W - 40f, H - 140f, 2);
            bg.Color = Backgrounds[i];
            backgrounds[i] = bg.SceneObject;
            bg.SceneObject.SetActive(false);
        }

        pop.background = backgrounds;
        (pop.obj_box1_0, var one) = Layout(frame, "obj_box1_0", pop, [1]);
        // A lone box is kept in a field of its own instead of a list.
        pop.item_box1_0 = one[0];
        (pop.obj_box4_0, pop.item_box4_0List) = Layout(frame, "obj_box4_0", pop, [4]);
        (pop.obj_box4_1, pop.item_box4_1List) = Layout(frame, "obj_box4_1", pop, [1, 4]);
        (pop.obj_box5_1, pop.item_box5_1List) = Layout(frame, "obj_box5_1", pop, [1, 5]);
        (pop.obj_box10_1, pop.item_box10_1List) = Layout(frame, "obj_box10_1", pop, [5, 6]);

        var all = UiKit.TextButton(frame, "btnAll", "btn_yellow", 0f, -220f, 240f, pop, nameof(OnClickOpenAll));
        UIText.SetKey(all, "#ui_box_001");
        // TextButton returns the caption, so its parent is the button to show or hide. Open-all
        // and OK sit at the same spot, which is why OK starts hidden.
        pop.btnAll = all.Transform.Parent!.SceneObject;
        var ok = UiKit.TextButton(frame, "btnOk", "btn_yes", 0f, -220f, 240f, pop, nameof(OnClickOk));
        UIText.SetKey(ok, "#ui_common_001");
        pop.btnOk = ok.Transform.Parent!.SceneObject;
        pop.btnOk.SetActive(false);
        pop.snd_open_box = GameSounds.Clip("snd_box_open");
        top.SetActive(false);
        return pop;
    }

    // A hidden group of box cells, in rows of the given lengths, centred.
    private static (SceneObject Group, ShopBoxItem[] Cells) Layout(Transform frame, string name, PopConsecutiveResult pop, int[] rows)
    {
        var group = UiKit.Object(frame, name, 0f, 30f);
        var cells = new List<ShopBoxItem>();
        // Centres the rows on the group: one row gives 0, two rows give 75 and then -75.
        float y = (rows.Length - 1) * (CellSize + 20f) / 2f;
        foreach (int count in rows)
        {
            for (int i = 0; i < count; i++)
            {
                // Centres the row on 0: four boxes stand at -225, -75, 75 and 225.
                float x = (i - ((count - 1) / 2f)) * (CellSize + 20f);
                // Cells are numbered left to right from the top row down, and that number is also
                // the index of the result a cell shows. With rows of 1 and 4, the first result
                // stands alone on top.
                cells.Add(Cell(group.Transform, "item_" + cells.Count, x, y, pop));
            }

            y -= CellSize + 20f;
        }

        group.SetActive(false);
        return (group, [.. cells]);
    }

    // One box: the closed looks over the button, the equipment face and the jewel face.
    private static ShopBoxItem Cell(Transform parent, string name, float x, float y, PopConsecutiveResult pop)
    {
        var obj = UiKit.Object(parent, name, x, y);
        var item = obj.AddComponent<ShopBoxItem>();
        var face = UiKit.Button(obj.Transform, "btn", "slot_account", 0f, 0f, CellSize, CellSize, 3, item, nameof(ShopBoxItem.OnClick));
        item.box = UiKit.Object(obj.Transform, "box");
        // One sprite for each look, in the order of BoxLooks, so a look index finds its sprite in
        // this list.
        item.boxTypeList = [.. BoxLooks.Select((look, i) => (SceneObject?)UiKit.Sprite(item.box.Transform, "look_" + i, look, 0f, 0f, CellSize - 20f, CellSize - 20f, 4, SpriteDrawMode.Simple).SceneObject)];
        var equip = UiKit.Object(obj.Transform, "equip");
        item.equip = equip;
        item.equipIcon = EquipItem.IconBlock(equip, 4, CellSize - 14f);
        item.jewel = UiKit.Sprite(obj.Transform, "jewel", "icon_box_jem", 0f, 0f, CellSize - 30f, CellSize - 30f, 4, SpriteDrawMode.Simple).SceneObject;
        // A cell reports its opening to the popup, which compares the count with the number of
        // boxes.
        item.onOpened = pop.OpenBox;
        item.onOpenSound = pop.SndOpenBox;
        _ = face;
        return item;
    }
}
