using System.Numerics;
using Engine.Hosting;
using Engine.Resources;
using Engine.UI;
using Game.Lobby;
using Game.Lobby.Tutorial;

namespace Desktop.Tests.Window;

/// <summary>
/// The first tutorial's overlay laid out headless over the lobby, one step at a time, from the
/// sequence file the program reads: where its message box, spotlight and arrow lie and what a
/// frame shows there.
/// </summary>
internal sealed class TutorialLayout
{
    public const string FirstTutorial = "T_001_Adventure";

    /// <summary>The arrow's own colour, inside its outline.</summary>
    private static readonly (byte R, byte G, byte B) s_arrowInk = (0xFF, 0xD7, 0x5A);

    private readonly HeadlessHost _host;
    private readonly TutorialUIController _ui;
    private readonly TutorialData[] _steps;

    private TutorialLayout(HeadlessHost host, TutorialUIController ui, TutorialData[] steps)
    {
        _host = host;
        _ui = ui;
        _steps = steps;
    }

    /// <summary>The overlay made from its template under the lobby's top layer, as the tutorial manager makes it.</summary>
    public static TutorialLayout Of(HeadlessHost host, MainScene lobby)
    {
        string file = Path.Combine(AppContext.BaseDirectory, "Resources", TutorialManager.DIR_TUTORIAL_BUNDLES, FirstTutorial + ".json");
        var bundle = TutorialSequenceFile.Read(File.ReadAllText(file), out string? error);
        Assert.True(bundle is not null, error);
        host.World.MakeCurrent();
        var made = ResourceStore.Of(host.World).Instantiate(TutorialManager.DIR_TUTORIAL_OBJECT, lobby.tr_topPanel)!;
        made.Transform.LocalPosition = Vector3.Zero;
        made.SetActive(true);
        return new TutorialLayout(host, made.GetComponent<TutorialUIController>()!, bundle.seqs.data);
    }

    /// <summary>A colour under the open dim.</summary>
    public static (byte R, byte G, byte B) Dimmed((byte R, byte G, byte B) c)
    {
        const float keep = 1f - TutorialUIController.DimOpenAlpha;
        return ((byte)Math.Round(c.R * keep), (byte)Math.Round(c.G * keep), (byte)Math.Round(c.B * keep));
    }

    /// <summary>Places step <paramref name="index"/>'s box and spotlight and reads where they lie.</summary>
    public Look Step(int index)
    {
        var step = _steps[index];
        _host.World.MakeCurrent();
        _ui.CloseSpotLight();
        var box = step.msgBoxSetting;
        _ui.OpenMessageBox_EditMode(box.spriteName, box.name, box.text, box.pos);
        var spot = step.spotLightSetting;
        if (step.openSpotLight)
        {
            _ui.OpenSpotLight_EditMode(spot.localPos.X, spot.localPos.Y, spot.localPos.Z, spot.width, spot.height, spot.arrowPos, spot.arrowLength, spot.arrowText);
        }

        _host.Step();
        var back = _ui.obj_messageBox!.Transform.Find("Box/Back")!.SceneObject.GetComponent<SpriteWidget>()!;
        var onBox = new Vector2(back.ScreenRect.Right - 30f, back.ScreenRect.Center.Y);
        if (!step.openSpotLight)
        {
            return new Look(onBox, ProgramWindow.Expected(back, onBox), null, [], default);
        }

        // The hole's ring: the opaque points of its picture along its top edge.
        var hole = _ui.tex_spotLight!;
        var r = hole.ScreenRect;
        var ring = new List<(Vector2, (byte, byte, byte))>();
        for (float y = r.Y + 2f; y < r.Y + 16f; y++)
        {
            for (float x = r.X + (r.Width / 3f); x < r.Right - (r.Width / 3f); x += 2f)
            {
                var at = new Vector2(x + 0.5f, y + 0.5f);
                if (ArtSample.At(hole, at) is { } colour)
                {
                    ring.Add((at, colour));
                }
            }
        }

        Assert.NotEmpty(ring);

        // The arrow stands above the hole pointing down at it, the length of the step's arrow.
        float side = _ui.spr_arrow!.Height;
        var arrowCentre = new Vector2(r.Center.X, r.Y - 8f - (spot.arrowLength / 2f));
        var arrow = new Engine.Rendering.Rect(arrowCentre.X - (side / 2f), arrowCentre.Y - (spot.arrowLength / 2f), side, spot.arrowLength);
        Assert.Equal(TutorialUIController.SpotLightArrowPos.TOP, spot.arrowPos);
        return new Look(onBox, ProgramWindow.Expected(back, onBox), r, ring, arrow);
    }

    /// <summary>One step as laid out headless: a point of the box and its colour, the hole with its ring's points, the arrow's area.</summary>
    public sealed record Look(Vector2 OnBox, (byte R, byte G, byte B) BoxColour, Engine.Rendering.Rect? Hole, List<(Vector2 At, (byte R, byte G, byte B) Colour)> Ring, Engine.Rendering.Rect Arrow)
    {
        public Engine.Rendering.Rect Spot => Hole ?? throw new InvalidOperationException("a step without a spotlight");

        public bool ShowsBox(Capture f) => ProgramWindow.Shows(f, OnBox, BoxColour);

        public string DescribeBox(Capture? f) => "message box " + ProgramWindow.Describe(f, OnBox) + $" against #{BoxColour.R:X2}{BoxColour.G:X2}{BoxColour.B:X2}";

        private int RingShown(Capture f) => Ring.Count(p => ProgramWindow.Shows(f, p.At, p.Colour));

        private int ArrowShown(Capture f) => f.Count(Arrow, s_arrowInk, 40);

        /// <summary>The box, most of the hole's ring and the arrow's ink where the layout puts them.</summary>
        public bool ShowsSpot(Capture f) => ShowsBox(f) && RingShown(f) * 10 >= Ring.Count * 6 && ArrowShown(f) >= 300;

        public string DescribeSpot(Capture? f) =>
            f is null ? "no frame" : $"{DescribeBox(f)}; {RingShown(f)} of {Ring.Count} ring points of the spotlight at {Spot}; {ArrowShown(f)} arrow pixels in {Arrow}";
    }
}
