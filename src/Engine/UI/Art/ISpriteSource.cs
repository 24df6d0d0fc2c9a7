namespace Engine.UI.Art;

/// <summary>
/// Which pictures exist. A sprite or texture it does not know is drawn by the stand-in of its name
/// (<see cref="StandInArt"/>), so art dropped in later under the same name replaces the stand-in.
/// </summary>
public interface ISpriteSource
{
    /// <summary>A sprite of an atlas; <paramref name="atlas"/> may be null for "whichever atlas holds it".</summary>
    bool TryGetSprite(string? atlas, string sprite, out SpriteInfo info);

    /// <summary>A whole texture by resource path.</summary>
    bool TryGetTexture(string path, out SpriteInfo info);
}
