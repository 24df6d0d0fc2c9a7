/*
 * Checks the geometry for drawing a sprite sliced, tiled, or filled in part as a bar or a radial
 * sweep. The first three give pieces that pair a source rectangle in the texture with a
 * destination rectangle, and the tests compare both sides or the area covered. The radial fill
 * gives the corners of a polygon in a unit square instead, so its test measures the polygon's
 * area.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class SpriteGeometryTests
{
    private static readonly Rect Source = new(100, 200, 64, 64);

    [Fact]
    public void Sliced_KeepsCornersAtSourceSize_AndCoversTheDestinationExactly()
    {
        Span<SpritePiece> pieces = stackalloc SpritePiece[9];
        var dest = new Rect(10, 20, 300, 100);
        // The borders are left 8, top 12, right 16, bottom 4. The last piece's source therefore
        // starts at 100 + 64 - 16 = 148 and 200 + 64 - 4 = 260, its destination at 294 and 116.
        int n = SpriteGeometry.Sliced(Source, dest, new Vector4(8, 12, 16, 4), pieces);
        Assert.Equal(9, n);
        Assert.Equal(new SpritePiece(new Rect(100, 200, 8, 12), new Rect(10, 20, 8, 12)), pieces[0]);
        Assert.Equal(new SpritePiece(new Rect(148, 260, 16, 4), new Rect(294, 116, 16, 4)), pieces[8]);

        float area = 0;
        foreach (var p in pieces[..n])
        {
            area += p.Destination.Width * p.Destination.Height;
        }

        Assert.Equal(300 * 100, area, 2);
    }

    [Fact]
    public void Sliced_BordersWiderThanTheDestination_Shrink()
    {
        Span<SpritePiece> pieces = stackalloc SpritePiece[9];
        // Borders of 20 + 20 must fit a width of 20, so each is halved to 10.
        int n = SpriteGeometry.Sliced(Source, new Rect(0, 0, 20, 64), new Vector4(20, 0, 20, 0), pieces);
        Assert.Equal(2, n); // no middle column is left; rows without height are dropped
        Assert.Equal(new Rect(0, 0, 10, 64), pieces[0].Destination);
        Assert.Equal(new Rect(10, 0, 10, 64), pieces[1].Destination);
    }

    [Fact]
    public void Tiled_RepeatsAtSourceSize_AndCutsTheLastTile()
    {
        var pieces = new List<SpritePiece>();
        // 150 is 64 + 64 + 22: the third tile starts at 128 and its source is cut to 22 as well,
        // so it is not squeezed.
        SpriteGeometry.Tiled(Source, new Rect(0, 0, 150, 64), Vector4.Zero, pieces);
        Assert.Equal(3, pieces.Count);
        Assert.Equal(new SpritePiece(new Rect(100, 200, 22, 64), new Rect(128, 0, 22, 64)), pieces[2]);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0, 0, 16, 64)]
    [InlineData(FillMethod.Horizontal, true, 48, 0, 16, 64)]
    [InlineData(FillMethod.Vertical, false, 0, 48, 64, 16)]
    [InlineData(FillMethod.Vertical, true, 0, 0, 64, 16)]
    public void Bar_ShowsTheFilledShareFromItsStartEdge(FillMethod method, bool invert, float x, float y, float w, float h)
    {
        // A quarter of 64 is 16. Y runs downwards, so a vertical bar fills from the bottom (y = 64
        // - 16 = 48) unless inverted.
        var piece = SpriteGeometry.Bar(Source, new Rect(0, 0, 64, 64), method, 0.25f, invert);
        Assert.Equal(new Rect(x, y, w, h), piece.Destination);
        Assert.Equal(new Rect(Source.X + x, Source.Y + y, w, h), piece.Source);
    }

    [Theory]
    [InlineData(FillMethod.Radial360, 0.25f, false, 0.25f)] // the top-right quarter
    [InlineData(FillMethod.Radial360, 0.25f, true, 0.25f)] // the top-left quarter
    [InlineData(FillMethod.Radial360, 1f, false, 1f)]
    [InlineData(FillMethod.Radial180, 0.5f, false, 0.5f)] // the left half
    [InlineData(FillMethod.Radial90, 0.5f, false, 0.5f)] // the upper-left triangle
    [InlineData(FillMethod.Radial360, 0f, false, 0f)]
    public void Radial_CoversTheSweptShareOfTheSquare(FillMethod method, float amount, bool invert, float expectedShare)
    {
        Span<Vector2> points = stackalloc Vector2[8];
        int n = SpriteGeometry.Radial(method, amount, invert, points);
        // Sums twice the signed area, which needs the points in order round the outline. With no
        // points the loop is skipped and the share is 0.
        float shoelace = 0;
        for (int i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            shoelace += (a.X * b.Y) - (b.X * a.Y);
        }

        // The sign depends only on the direction round the outline, so it is dropped.
        Assert.Equal(expectedShare, MathF.Abs(shoelace) / 2f, 3);
        // Both quarter sweeps cover 0.25, so area alone cannot tell the inverted one from the
        // other; the side of x = 0.5 does.
        if (method == FillMethod.Radial360 && amount == 0.25f)
        {
            // Which quarter: every point lies on the sweep's side of the vertical centre line.
            foreach (var p in points[..n])
            {
                Assert.True(invert ? p.X <= 0.5f + 1e-4f : p.X >= 0.5f - 1e-4f, $"{p}");
            }
        }
    }
}
