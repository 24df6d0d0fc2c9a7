/*
 * Places rectangles with AtlasPacker and checks each position against the page's edges and all
 * earlier placements, then checks the size limit on an empty packer.
 */
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class AtlasPackerTests
{
    [Theory]
    [InlineData(256)]
    [InlineData(128)] // later pages smaller than the first
    public void Rectangles_NeverOverlapWithTheirPadding_AndNewPagesOpenWhenFull(int laterPageSize)
    {
        var packer = new AtlasPacker(256, padding: 1, laterPageSize);
        // The fixed seed repeats the same sizes, so a failure can be reproduced.
        var random = new Engine.Randomness.SeededRandom(7);
        var placed = new List<(int Page, Rect Rect)>();
        for (int i = 0; i < 400; i++)
        {
            int w = random.Range(1, 60), h = random.Range(1, 60);
            Assert.True(packer.TryPlace(w, h, out int page, out int x, out int y));
            var r = new Rect(x, y, w, h);
            int side = packer.SizeOf(page);
            Assert.True(x >= 1 && y >= 1 && r.Right <= side - 1 && r.Bottom <= side - 1, $"{r} leaves page {page} ({side}) with its padding");
            // Only the new rectangle is widened, so neighbours may share one pixel of padding:
            // after one that spans 1 to 11, the next may start at 12.
            var padded = new Rect(x - 1, y - 1, w + 2, h + 2);
            Assert.DoesNotContain(placed, p => p.Page == page && !p.Rect.Intersect(padded).IsEmpty);
            placed.Add((page, r));
        }

        Assert.True(packer.PageCount > 1, "400 rectangles of up to 60 x 60 need more than one 256 page");
    }

    [Theory]
    [InlineData(254, 254, true)]
    [InlineData(255, 10, false)] // with padding it would leave the page
    [InlineData(0, 10, false)]
    public void Fits_AccountsForPadding(int w, int h, bool fits)
    {
        // A side of 254 plus one pixel at each end fills 256 exactly, and 255 would need 257.
        var packer = new AtlasPacker(256, padding: 1);
        Assert.Equal(fits, packer.Fits(w, h));
        Assert.Equal(fits, packer.TryPlace(w, h, out _, out _, out _));
    }
}
