using Game.Battle.Flow;

namespace Game.Account;

// The run being played and what its last clear or defeat gave: both live with the account, so a
// reply applies to them whichever screen is up.
public sealed partial class PersistData
{
    /// <summary>The zone run the enter replies fill and the clear requests report.</summary>
    public EnterZoneData enterZoneData { get; } = new();

    /// <summary>The goods of the run's last clear or defeat reply, for the result screen.</summary>
    public ZoneRewardData cZoneRewardData { get; } = new();
}
