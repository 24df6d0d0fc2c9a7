using System.Text.Json;

namespace Game.Bridges;

/// <summary>The business-id lookup's answer.</summary>
public sealed class BHSocialBusinessIds
{
    public List<BHSocialUserData>? data;

    /// <summary>Kept as it came; nothing reads it.</summary>
    public JsonElement? paging;
}
