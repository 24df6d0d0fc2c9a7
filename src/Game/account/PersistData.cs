namespace Game.account;

/// <summary>
/// The working copy of the signed-in account: one for the process, filled by server replies and
/// never stored on the device as a whole. Its contents arrive with the account state.
/// </summary>
public sealed class PersistData
{
    private static readonly PersistData instance = new();

    private PersistData()
    {
    }

    public static PersistData GetInstance() => instance;
}
