namespace Game.Platform;

/// <summary>What the player answered to a permission prompt.</summary>
public enum PermissionAnswer
{
    Allow,
    Deny,
    DenyAndNeverAskAgain,
}
