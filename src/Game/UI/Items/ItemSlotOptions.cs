namespace Game.UI.Items;

/// <summary>
/// Where a list cell draws differently from a plain slot. Everything else is the same drawing
/// (<see cref="ItemSlotDrawing"/>).
/// </summary>
internal sealed record ItemSlotOptions
{
    /// <summary>A plain slot on a screen.</summary>
    public static readonly ItemSlotOptions Slot = new();

    /// <summary>A cell of a recycling list.</summary>
    public static readonly ItemSlotOptions ListCell = new()
    {
        FriendFromTable = true,
        RandomBoxCount = false,
        JewelBoxCount = false,
        RewardBoxAndHeroExp = false,
        OwnedUserItem = false,
        EmptyGoodsSpriteDraws = true,
    };

    /// <summary>A companion id draws the companion row's portrait and names its grade badge, rather than a sprite of the id's own name.</summary>
    public bool FriendFromTable { get; init; }

    /// <summary>A random equipment box shows its count above 1 (else its label is always empty).</summary>
    public bool RandomBoxCount { get; init; } = true;

    /// <summary>A random jewel box shows its count beside its jewel level.</summary>
    public bool JewelBoxCount { get; init; } = true;

    /// <summary>Reward boxes and the hero's experience have their own drawing (else they draw as goods).</summary>
    public bool RewardBoxAndHeroExp { get; init; } = true;

    /// <summary>An owned piece in a goods triple is drawn from the account's item with its level (else from its table row alone, unlabelled).</summary>
    public bool OwnedUserItem { get; init; } = true;

    /// <summary>Goods whose row names an empty sprite are drawn (else only goods with a named sprite are).</summary>
    public bool EmptyGoodsSpriteDraws { get; init; }
}
