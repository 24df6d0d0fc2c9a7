using Game.Account;

namespace Game.Shop;

/// <summary>
/// One box of the account's box inventory. The account fills it from the server's box rows; the
/// box screens write what an opened box gave.
/// </summary>
public sealed class BoxData
{
    public E_BoxType BoxType;

    /// <summary>NONE until the box is opened; then the kind of what came out.</summary>
    public E_RewardType RewardType;

    public int BoxLevel;

    /// <summary>The equipment that came out of an opened box.</summary>
    public EquipData? Data;

    public bool isOpened;

    public string? RewardId;

    public string? openedGoodsType;
    public string? openedGoodsMiddleId;
    public string? openedGoodsValue;

    /// <summary>How a closed box is drawn: 0 a reward-list box, 1 a box of the reward table, 2 a goods string.</summary>
    public int reward_type;

    /// <summary>The server's id of the box, the key of the box inventory.</summary>
    public long box_uid;
}
