namespace Game.Account;

/// <summary>One drop of the current zone run: a goods type, its amount or random-item id, and its kind.</summary>
public sealed class DropData
{
    public string? reward_id;
    public int value;
    public E_RewardType RewardType = E_RewardType.NONE;
}
