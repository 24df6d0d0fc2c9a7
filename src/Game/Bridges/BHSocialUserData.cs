namespace Game.Bridges;

/// <summary>One business id of the user, with the app it belongs to.</summary>
public sealed class BHSocialUserData
{
    public string? id;
    public BHSocialUserAppData? app;
}
