/*
 * Compares Rect.Turned with bounds worked out independently, by turning the four corners one at a
 * time and taking the smallest and largest coordinates.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RectTurnedTests
{
    // The bounds of a turned rectangle are those of its four corners turned as a sprite turns them
    // (about its pivot, clockwise on screen), and no larger.
    [Theory]
    [InlineData(0f, 0.5f, 0.5f)]
    [InlineData(30f, 0.5f, 0.5f)]
    [InlineData(-75f, 0.5f, 1f)]
    [InlineData(90f, 0f, 0f)]
    [InlineData(200f, 0.2f, 0.9f)]
    public void Turned_bounds_are_the_turned_corners_bounds(float degrees, float pivotX, float pivotY)
    {
        var rect = new Rect(10, 20, 40, 100);
        var pivot = new Vector2(pivotX, pivotY);
        // The pivot is a fraction of the rectangle: (0.5, 0.5) gives the point (30, 70).
        var p = new Vector2(rect.X + (pivotX * rect.Width), rect.Y + (pivotY * rect.Height));
        float rad = degrees * MathF.PI / 180f;
        // Starting at the opposite extremes lets the first corner replace all four values.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in new[] { new Vector2(rect.X, rect.Y), new Vector2(rect.Right, rect.Y), new Vector2(rect.X, rect.Bottom), new Vector2(rect.Right, rect.Bottom) })
        {
            var d = c - p;
            // At 90 degrees about pivot (0, 0), the corner (50, 20) has offset (40, 0), which
            // turns to (0, 40) and lands on (10, 60).
            var turned = p + new Vector2((d.X * MathF.Cos(rad)) - (d.Y * MathF.Sin(rad)), (d.X * MathF.Sin(rad)) + (d.Y * MathF.Cos(rad)));
            (minX, minY, maxX, maxY) = (MathF.Min(minX, turned.X), MathF.Min(minY, turned.Y), MathF.Max(maxX, turned.X), MathF.Max(maxY, turned.Y));
        }

        var bounds = rect.Turned(pivot, degrees);
        Assert.Equal(minX, bounds.X, 3);
        Assert.Equal(minY, bounds.Y, 3);
        Assert.Equal(maxX, bounds.Right, 3);
        Assert.Equal(maxY, bounds.Bottom, 3);
    }
}
