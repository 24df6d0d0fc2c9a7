/*
 * Checks how the draws of two frames are compared to find which areas must be drawn again. Each
 * test builds a before and an after record with Of and hands both to DrawnRecord.Differences, with
 * an area that is redrawn anyway. Two results count: the rectangles left in the caller's list, and
 * the returned bool, which is false once the changes pass the rectangle or area limit.
 */
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class DrawnRecordTests
{
    /// <summary>
    /// Spans x 500 to 700 and y 200 to 500, so both places of the first test's second draw lie
    /// inside it.
    /// </summary>
    private static readonly Rect Hero = new(500, 200, 200, 300);

    private static DrawnRecord Of(params (int Hash, Rect Bounds)[] draws)
    {
        var record = new DrawnRecord();
        foreach (var (hash, bounds) in draws)
        {
            record.Add(hash, bounds);
        }

        return record;
    }

    [Fact]
    public void A_changed_draw_outside_the_redrawn_area_is_where_both_its_pictures_stood()
    {
        var before = Of((1, new Rect(0, 0, 1280, 720)), (2, new Rect(520, 220, 50, 50)), (3, new Rect(10, 10, 100, 20)));
        var after = Of((1, new Rect(0, 0, 1280, 720)), (9, new Rect(525, 221, 50, 50)), (4, new Rect(10, 10, 120, 20)));
        var changed = new List<Rect>();
        Assert.True(DrawnRecord.Differences(before, after, Hero, changed, 8, 1e6f));
        Assert.Equal([new Rect(10, 10, 120, 20)], changed); // the text's old place inside its new one; the hero's own change is redrawn anyway
    }

    [Fact]
    public void Same_draws_differ_nowhere_and_overlapping_changes_merge()
    {
        var changed = new List<Rect>();
        var same = Of((1, new Rect(0, 0, 10, 10)), (2, new Rect(5, 5, 10, 10)));
        Assert.True(DrawnRecord.Differences(same, Of((1, new Rect(0, 0, 10, 10)), (2, new Rect(5, 5, 10, 10))), Hero, changed, 8, 1e6f));
        Assert.Empty(changed);

        // Draws 7 and 8 overlap and come back as one bounding box, 0 to 15 each way.
        Assert.True(DrawnRecord.Differences(same, Of((7, new Rect(0, 0, 10, 10)), (8, new Rect(5, 5, 10, 10)), (9, new Rect(40, 40, 5, 5))), Hero, changed, 8, 1e6f));
        // Sorted by X so that the test does not depend on the order in which rectangles are
        // reported.
        Assert.Equal([new Rect(0, 0, 15, 15), new Rect(40, 40, 5, 5)], changed.OrderBy(r => r.X));
    }

    [Theory]
    [InlineData(2, 1e6f, true)]
    [InlineData(1, 1e6f, false)] // more rectangles than allowed
    [InlineData(8, 150f, false)] // more area than allowed
    public void Too_many_changes_ask_for_the_whole_frame(int maxRects, float maxArea, bool inPart)
    {
        var changed = new List<Rect>();
        var before = Of((1, new Rect(0, 0, 10, 10)));
        // Two separate 10 by 10 areas, 200 in total: a limit of exactly 2 rectangles still passes,
        // while 1 rectangle or an area of 150 does not.
        var after = Of((2, new Rect(0, 0, 10, 10)), (3, new Rect(100, 100, 10, 10))); // one changed, one new
        Assert.Equal(inPart, DrawnRecord.Differences(before, after, Hero, changed, maxRects, maxArea));
    }
}
