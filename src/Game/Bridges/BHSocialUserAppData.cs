namespace Game.Bridges;

/// <summary>The app of a business id.</summary>
public sealed class BHSocialUserAppData
{
    public string? category;
    public string? link;
    public string? name;
    public string? id;
}
