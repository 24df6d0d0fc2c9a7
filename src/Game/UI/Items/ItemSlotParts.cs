using Engine.Scene;
using Engine.UI;

namespace Game.UI.Items;

/// <summary>
/// The widgets one item slot draws into, as its component holds them (any may be absent): the
/// icon widgets of each kind, the grade badge, the avatar frame, both star rows and the labels.
/// </summary>
internal readonly record struct ItemSlotParts(
    SpriteWidget? Icon,
    SpriteWidget? Grade,
    Transform? AvatarRank,
    SpriteWidget? Friend,
    SpriteWidget? MoneyBox,
    SpriteWidget? VehicleJewel,
    SpriteWidget? Exp,
    Label? Value,
    Label? JewelLevel,
    SceneObject?[]? BoxStars,
    SpriteWidget[]? EquipStars,
    SpriteWidget? DupeAvatar);
