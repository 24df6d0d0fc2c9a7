using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.UI;
using Game.UI.Items;
using Game.UI.Reuse;

namespace Desktop.Tests.Window;

/// <summary>
/// A 1,000-row, two-column recycling list of item cells in a real window with the built art,
/// scrolled by pointer drags and a wheel turn sent through the display: after each, every cell
/// shown draws the row of its place (as a cell given that row headless draws it) and shows its
/// picture there; the list fades out over its soft lower edge and draws nothing beyond it; no
/// picture is a stand-in.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ReuseListWindowTests : IDisposable
{
    private const int Pitch = 110;
    private const float ViewHeight = 380;
    private const float Softness = 24;

    private static readonly string[] s_rewards =
    [
        "equip:EQ_sword_01:7&5&2", "equip:EQ_bow_01", "avatar:AV_001", "vehicle:VH_001", "equip:EQ_helm_02", "gold",
        "ERand:5:3", "BPRand:2", "JWRand:4", "vip:1", "box:1",
    ];

    private readonly DisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("reuse-list-").FullName;

    public ReuseListWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static (string Id, int Count) Row(int row) => (s_rewards[row % s_rewards.Length], row + 1);

    [WindowFact]
    public void Item_cells_show_the_rows_of_their_places_as_drags_and_the_wheel_scroll_the_list()
    {
        using var host = new DesktopHost(new DesktopHostOptions { FixedStep = 1f / 60f, StepsPerFrame = 1, WindowWidth = 1280, WindowHeight = 720, ResourceRoot = ArtSample.ResourceFolder, Audio = false, Resizable = false });
        var world = host.World;
        world.MakeCurrent();
        GameContext.Of(world).gd.ShareTablesOf(TestWorld.Sample);
        UITemplates.Register(world);
        var root = new SceneObject(world, "UI Root").AddComponent<UIRoot>();
        host.Show(root);

        var grid = UiKit.ReuseList(root.Transform, "List", 0, 0, 2 * Pitch, ViewHeight, Pitch, Pitch, 2, ScrollMovement.Vertical, 1);
        var view = grid.m_ReuseScrollView!;
        view.Panel.ClipSoftness = new Vector2(0, Softness);
        grid.InitData(() =>
        {
            var cell = Assets.Instantiate(ReuseGenericItemSlot.TemplatePath)!.GetComponent<ReuseGenericItemSlot>()!;
            cell.OnUpdateData(row => Draw(cell, row));
            return cell.SceneObject;
        });
        grid.ClearItem(false);
        for (int i = 0; i < 1000; i++)
        {
            grid.AddItem(new ReuseCellData(), false);
        }

        grid.UpdateAllCellData();
        var holder = new SceneObject(world, "Reference");
        holder.SetActive(false);
        var reference = Assets.Instantiate(ReuseGenericItemSlot.TemplatePath, holder.Transform)!.GetComponent<ReuseGenericItemSlot>()!;

        var frame = Settle(host, view, "start");
        CheckRows(frame, grid, reference, "at the start");
        CheckSoftLowerEdge(frame, grid, root);

        // A slow drag up by two and a half lines, then a quick flick: the list moves on to later rows.
        Drag(host, grid, by: 275, steps: 12);
        frame = Settle(host, view, "drag");
        float afterDrag = view.Transform.LocalPosition.Y;
        Assert.True(afterDrag > 150, $"the drag scrolled to {afterDrag}");
        CheckRows(frame, grid, reference, "after a drag");

        Drag(host, grid, by: 160, steps: 3);
        frame = Settle(host, view, "flick");
        float afterFlick = view.Transform.LocalPosition.Y;
        Assert.True(afterFlick > afterDrag + 100, $"the flick scrolled from {afterDrag} to {afterFlick}");
        CheckRows(frame, grid, reference, "after a flick");

        // Wheel up (towards the start), over a cell.
        MoveTo(host, ClipOnScreen(view).Center + new Vector2(-30, 0));
        _display.Input.Click(4);
        _display.Input.Click(4);
        Assert.True(RunUntil(host, () => view.Momentum != Vector2.Zero || view.PendingWheel != 0), "the wheel never reached the list");
        frame = Settle(host, view, "wheel");
        float afterWheel = view.Transform.LocalPosition.Y;
        Assert.True(afterWheel < afterFlick - 10, $"the wheel moved the list from {afterFlick} to {afterWheel}");
        CheckRows(frame, grid, reference, "after the wheel");
    }

    private static void Draw(ReuseGenericItemSlot cell, int row)
    {
        var (id, count) = Row(row);
        cell.ResetSlot();
        cell.SetSlot(id, count, ':');
    }

    private static IEnumerable<ReuseGenericItemSlot> Shown(UIReuseGrid grid) =>
        grid.CellListData!.Cast<ReuseGenericItemSlot>().Where(c => c.SceneObject.ActiveSelf);

    private static SpriteWidget?[] Pictures(ReuseGenericItemSlot c) => [c.spr_equip_avatar, c.spr_friend, c.spr_money_box, c.spr_vehicle_jewel];

    /// <summary>What a cell shows, as names: each picture's sprite (or "-" when hidden), the grade badge, the count and the stars.</summary>
    private static string Looks(ReuseGenericItemSlot c)
    {
        static string Name(SpriteWidget? w) => w is { SceneObject.ActiveSelf: true } ? w.SpriteName ?? string.Empty : "-";
        return string.Join(" | ", Pictures(c).Append(c.spr_equip_avatar_grade).Select(Name))
            + $" | '{c.lbl_value!.Text}' | stars {c.obj_stars!.Count(s => s!.ActiveSelf)}+{c.spr_equip_stars!.Count(s => s.SceneObject.ActiveSelf)}";
    }

    /// <summary>The one picture a cell shows.</summary>
    private static SpriteWidget Picture(ReuseGenericItemSlot c) => Pictures(c).Single(w => w is { SceneObject.ActiveSelf: true, SpriteName.Length: > 0 })!;

    private static Vector2 Centre(ReuseGenericItemSlot c) => c.GetComponent<Widget>()!.ScreenRect.Center;

    private void CheckRows(Capture frame, UIReuseGrid grid, ReuseGenericItemSlot reference, string when)
    {
        var view = grid.m_ReuseScrollView!;
        var clip = ClipOnScreen(view);
        int pictured = 0;
        foreach (var cell in Shown(grid))
        {
            var p = cell.Transform.LocalPosition;
            int line = (int)MathF.Round(-p.Y / Pitch), column = (int)MathF.Round(p.X / Pitch);
            Assert.Equal(new Vector2(column * Pitch, -line * Pitch), new Vector2(p.X, p.Y));
            int row = (line * 2) + column;
            Draw(reference, row);
            Assert.True(Looks(reference) == Looks(cell), $"{when}: the cell at line {line}, column {column} shows {Looks(cell)}, row {row} is {Looks(reference)}");

            // Where the cell's picture lies wholly inside the view (beyond the soft edges), the frame shows it.
            var picture = Picture(cell);
            var rect = picture.ScreenRect;
            if (rect.Y >= clip.Y + Softness && rect.Bottom <= clip.Bottom - Softness)
            {
                var middle = new Rect(rect.Center.X - 20, rect.Center.Y - 20, 40, 40);
                int shown = ProgramWindow.CountIn(frame, middle, picture);
                if (shown < 400)
                {
                    frame.Write(Path.Combine(_folder, "failed.png"));
                }

                Assert.True(shown >= 400, $"{when}: row {row}'s picture {picture.SpriteName} shows in {shown} of 1600 pixels of its middle");
                pictured++;
            }
        }

        Assert.True(pictured >= 4, $"{when}: only {pictured} cells lie wholly inside the view");
    }

    // The lower edge cuts through the second line at the start: above the soft band the picture shows
    // fully, inside it fades towards the edge, and below the edge nothing of the list is drawn.
    private static void CheckSoftLowerEdge(Capture frame, UIReuseGrid grid, UIRoot root)
    {
        var clip = ClipOnScreen(grid.m_ReuseScrollView!);
        var cut = Shown(grid).Select(Picture)
            .First(w => w.ScreenRect.Y < clip.Bottom - Softness - 10 && w.ScreenRect.Bottom > clip.Bottom + 10);
        var rect = cut.ScreenRect;
        var background = frame.At(20, 20);

        var below = new Rect(clip.X, clip.Bottom + 1, clip.Width, Math.Min(40, rect.Bottom - clip.Bottom - 2));
        Assert.Equal(0, frame.CountOther(below, background, 10));

        var full = new Rect(rect.X, clip.Bottom - Softness - 10, rect.Width, 8);
        var faint = new Rect(rect.X, clip.Bottom - 6, rect.Width, 5);
        int fullShown = ProgramWindow.CountIn(frame, full, cut);
        int faintShown = ProgramWindow.CountIn(frame, faint, cut);
        Assert.True(fullShown > rect.Width * 2, $"above the soft band the picture shows in {fullShown} pixels");
        Assert.True(faintShown * 4 < fullShown, $"at the edge the picture still shows fully in {faintShown} pixels (against {fullShown} above the band)");
        Assert.True(frame.CountOther(faint, background, 10) > 0, "nothing is drawn in the soft band at all");
        Assert.Equal(1f, root.Scale);
    }

    private static Rect ClipOnScreen(UIReuseScrollView view)
    {
        var b = view.Panel.FinalClipBounds;
        var root = view.SceneObject.GetComponentInParent<UIRoot>()!;
        var toScreen = root.ToScreen(view.Transform);
        var a = Vector2.Transform(new Vector2(b.Min.X, b.Max.Y), toScreen);
        var c = Vector2.Transform(new Vector2(b.Max.X, b.Min.Y), toScreen);
        return Rect.FromMinMax(a.X, a.Y, c.X, c.Y);
    }

    private void MoveTo(DesktopHost host, Vector2 at)
    {
        var window = Raylib_cs.Raylib.GetWindowPosition();
        _display.Input.MoveTo((int)(window.X + at.X), (int)(window.Y + at.Y));
        host.RunFrame();
    }

    /// <summary>Presses on the lowest whole cell and drags up by this many pixels, a frame per step.</summary>
    private void Drag(DesktopHost host, UIReuseGrid grid, float by, int steps)
    {
        var clip = ClipOnScreen(grid.m_ReuseScrollView!);
        var start = Shown(grid).Select(Centre).Where(c => c.Y < clip.Bottom - Softness - 40).Max(c => c.Y);
        var from = new Vector2(clip.Center.X - 30, start);
        MoveTo(host, from);
        _display.Input.Button(1, down: true);
        Assert.True(RunUntil(host, () => host.Input.PointerHeld), "the press never arrived");
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(host, from - new Vector2(0, by * i / steps));
        }

        _display.Input.Button(1, down: false);
        Assert.True(RunUntil(host, () => !host.Input.PointerHeld), "the release never arrived");
    }

    /// <summary>Runs until the list is still, then captures a frame; no picture of it is a stand-in.</summary>
    private Capture Settle(DesktopHost host, UIReuseScrollView view, string name)
    {
        bool still = RunUntil(host, () => !view.IsDragging && view.Momentum == Vector2.Zero && view.PendingWheel == 0
            && view.GetComponent<SpringPanel>() is not { Enabled: true }, frames: 600);
        Assert.True(still, $"{name}: the list never came to rest");
        host.RunFrame();
        string shot = Path.Combine(_folder, name + ".png");
        host.CaptureNextFrame(shot);
        host.RunFrame();
        Assert.True(host.Renderer.LastStandIns.Count == 0, $"{name}: stand-ins drawn: {string.Join(", ", host.Renderer.LastStandIns)}");
        return Capture.Read(shot);
    }

    private static bool RunUntil(DesktopHost host, Func<bool> condition, int frames = 60)
    {
        for (int i = 0; i < frames && !condition(); i++)
        {
            host.RunFrame();
        }

        return condition();
    }
}
