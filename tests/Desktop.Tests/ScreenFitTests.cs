using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;

namespace Desktop.Tests;

public sealed class ScreenFitTests
{
    [Theory]
    [InlineData(1280, 720, 1.0f, 0, 0)] // same size
    [InlineData(1920, 1080, 1.5f, 0, 0)] // same aspect, larger
    [InlineData(1600, 720, 1.0f, 160, 0)] // wider: bars left and right
    [InlineData(1280, 1024, 1.0f, 0, 152)] // taller: bars top and bottom
    [InlineData(640, 720, 0.5f, 0, 180)] // narrow and small
    public void DesignArea_IsScaledWithTheAspectKeptAndCentred(int windowW, int windowH, float scale, float offsetX, float offsetY)
    {
        var fit = ScreenFit.Compute(new Vector2(1280, 720), new Vector2(windowW, windowH));
        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(new Vector2(offsetX, offsetY), fit.Offset);

        // Window and design coordinates map back and forth; the design corners land on the viewport's.
        var corner = fit.ToWindow(new Vector2(1280, 720));
        Assert.Equal(fit.Viewport.Right, corner.X, 3);
        Assert.Equal(fit.Viewport.Bottom, corner.Y, 3);
        var point = new Vector2(offsetX + 100, offsetY + 50);
        Assert.Equal(point, fit.ToWindow(fit.ToDesign(point)));
    }

    [Fact]
    public void WindowPixels_RoundToWholeEdges_AndAnEmptyWindowDoesNotDivideByZero()
    {
        var fit = ScreenFit.Compute(new Vector2(1280, 720), new Vector2(1920, 1080));
        Assert.Equal((15, 30, 150, 75), fit.ToWindowPixels(new Rect(10, 20, 100, 50)));
        Assert.Equal((0, 0, 0, 0), fit.ToWindowPixels(new Rect(0, 0, 0, -5)));

        var minimised = ScreenFit.Compute(new Vector2(1280, 720), Vector2.Zero);
        Assert.Equal(1f, minimised.Scale);
    }
}
