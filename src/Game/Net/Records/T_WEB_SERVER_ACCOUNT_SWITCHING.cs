namespace Game.Net.Records;

/// <summary>The reply of BHServer/AccountSwitching; it has no fields.</summary>
public sealed class T_WEB_SERVER_ACCOUNT_SWITCHING
{
}
