/*
 * States a store transaction's stage; DesktopStore marks redelivered plug-in orders Restored, not
 * Purchased.
 */
namespace Game.Platform;

public enum E_TransactionState
{
    Purchasing = 0,
    Purchased = 1,
    Failed = 2,
    Restored = 3,
    Deferred = 4,
}
