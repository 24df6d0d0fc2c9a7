using Desktop.Tests.Window;

namespace Desktop.Tests.Art;

/// <summary>The bosses with the built art: each is drawn as a creature standing on the field, not a bare head.</summary>
public sealed class MonsterArtTests
{
    [Theory]
    [InlineData("puppet_mon_202")] // The Pale Warden
    public void A_boss_stands_as_a_body_taller_than_it_is_wide(string sprite)
    {
        var bounds = ArtSample.OpaqueBounds(sprite);
        Assert.NotNull(bounds);
        Assert.True(bounds.Value.Height >= 1.1f * bounds.Value.Width, $"{sprite}: {bounds.Value.Width:0.00} wide, {bounds.Value.Height:0.00} high");
    }
}
