using Engine.Rendering;

namespace Desktop.Tests.Screens;

/// <summary>
/// The screen check over a frame the real program drew in a window test (its draw record, with who
/// drew what and the frame's pixels), and over what the program wrote: a resource it did not find. A
/// window test's frame passes with none.
/// </summary>
public static class WindowLook
{
    /// <summary>The faults of a recorded frame, as the screen check reads a headless screen.</summary>
    public static List<ScreenLook.Fault> Read(DrawRecord.Frame record)
    {
        var frame = new RecordingRenderer();
        frame.Commands.AddRange(record.Commands.Select(static c => new DrawCommand(c.Kind, c.Clip)
        {
            Rect = c.Rect,
            Color = c.Color,
            Sprite = c.Kind == DrawKind.Sprite
                ? new SpriteDraw { Texture = c.Texture ?? string.Empty, Sprite = c.Sprite, Destination = c.Rect, Rotation = c.Rotation, Grey = c.Grey, Tint = c.Color, Mode = c.Mode }
                : null,
            Text = c.Kind == DrawKind.Text
                ? new TextDraw { Text = c.Text ?? string.Empty, Font = c.Font, Size = c.Size, Position = new System.Numerics.Vector2(c.X, c.Y), Color = c.Color, Outline = c.Outline, OutlineWidth = c.OutlineWidth }
                : null,
        }));
        frame.StandIns.AddRange(record.StandIns);
        DrawRecord.Shown? labelOf(TextDraw run, Rect box) => record.Labels.LastOrDefault(l => Inflated(l.Box).Contains(box.Center) && l.Lines.Any(line => line.Contains(run.Text.Trim(), StringComparison.Ordinal)));
        return ScreenLook.Read(
            frame,
            (i, _) => record.Commands[i].Box,
            record.Scale,
            (run, box) => labelOf(run, box) is { } label ? (label.Path, label.Box) : (ScreenLook.Quote(run.Text), null),
            (run, box) => labelOf(run, box) is { Toast: true },
            new ScreenLook.Sight(
                i => record.Commands[i] is { Owner: { } path, Layer: { } layer } ? (path, layer) : null,
                i => record.Commands[i].Ink,
                record.Picture is { } picture && File.Exists(picture) ? Window.Capture.Read(picture) : null));
    }

    /// <summary>The faults of a recorded frame and of the program's output so far, each once, as lines.</summary>
    public static List<string> Faults(DrawRecord.Frame? record, string output) =>
        [.. (record is null ? [] : Read(record)).Concat(ScreenLook.MissingResources(output))
            .Select(static f => f.ToString())
            .Distinct(StringComparer.Ordinal)];

    /// <summary>
    /// The screen check over a frame a window of the test process drew (<paramref name="what"/> names it);
    /// a frame without a record (no widget root drew in it) has nothing to read.
    /// </summary>
    public static void Check(string what, DrawRecord.Frame? record)
    {
        var faults = (record is null ? [] : Read(record)).Where(static f => !ScreenLook.Known(f, stepped: true)).Select(static f => f.ToString()).Distinct(StringComparer.Ordinal).ToList();
        Assert.True(faults.Count == 0, $"{what}: the screen check found {faults.Count} faults (frame: {record?.Picture}):\n" + string.Join("\n", faults));
    }

    private static Rect Inflated(Rect r) => new(r.X - 2f, r.Y - 2f, r.Width + 4f, r.Height + 4f);
}
