namespace Game.UI;

/// <summary>
/// Every sprite name the shared look rules write (grade, star, box, part, slot-mark and avatar
/// icons), in one list, so the interface atlases can be checked to cover them.
/// </summary>
public static class UISpriteNames
{
    public static IReadOnlyList<string> LookRules { get; } =
    [
        // grade badges, stars and boxes
        "GRADE_5", "GRADE_6", "GRADE_7", "GRADE_8", "GRADE_EX",
        "icon_star_2", "icon_star_4", "icon_star_5", "icon_star_6", "icon_star_7", "icon_star_8", "ui_13",
        "icon_box_normal", "icon_box_devil", "icon_box_divine", "icon_box_hell2", "icon_box_hell",
        // equipment part icons ("ava_icon_" + type + 2 beyond the ring, the wing's 12 among them)
        "ava_icon_2", "ava_icon_3", "ava_icon_4", "ava_icon_5", "ava_icon_7", "ava_icon_12", "ava_icon_13", "ava_icon_15", "ava_icon_16", "ava_icon_17",
        // equipment slot marks
        "icon_weapon", "icon_shield", "icon_helm", "icon_armor", "icon_belt", "icon_earing", "icon_necklace", "icon_shoes", "icon_ring", "icon_wing",
        // a bundle of several rewards
        "GiftBox_2",
    ];

    /// <summary>The fixed pictures of item slots and help lines: boxes, the VIP mark, experience, stars, frames and a help line's default icon.</summary>
    public static IReadOnlyList<string> ItemSlots { get; } =
    [
        Items.ItemSlotDrawing.SpriteJewelBox, Items.ItemSlotDrawing.SpriteBlueprintBox, Items.ItemSlotDrawing.SpriteVip, Items.ItemSlotDrawing.SpriteHeroExp,
        Items.ItemSlotLayout.BoxStarSprite, Items.ItemSlotLayout.AvatarEdgeSprite, Items.ItemSlotLayout.ExpGlowSprite, Items.HelpSlotItem.DefaultSprite,
    ];

    /// <summary>Magic textures by part, under "Textures/Magic/" with a suffix.</summary>
    public static IReadOnlyList<string> MagicTextures { get; } = ["icon_ar_weapon", "icon_ar_sub", "icon_ar_helmet", "icon_ar_armor"];
}
