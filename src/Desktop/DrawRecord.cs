using System.Text.Json;
using Engine.Cameras;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Text;

namespace Desktop;

/// <summary>
/// What a frame of the window draws, written on request for the window tests' screen check: when a
/// file named as the record with ".ask" added appears, the next frame is drawn into a recorder as
/// well, the world under the widget roots as the window draws it, and the record replaces the ask.
/// The next frame, not a later one: a test reads the screen it waited for before the game moves on.
/// </summary>
public sealed class DrawRecord : Component
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    private DesktopHost? _host;
    private string _path = string.Empty;
    private RecordingRenderer? _frame;
    private List<UIRoot> _teed = [], _roots = [];
    private string? _picture;

    // A test of the same process asks for the next frame's record here, and where its pixels go.
    private string? _asked;
    private Frame? _taken;

    // The roots draw into the window alone again.
    private void Untee()
    {
        foreach (var root in _teed.Where(static r => r.IsAlive))
        {
            root.Renderer = _host!.Renderer;
        }

        _teed = [];
    }

    /// <summary>The record's suffix of the file a test writes to ask for one.</summary>
    public const string AskSuffix = ".ask";

    /// <summary>
    /// One drawn command as the check reads it: a text run carries its line's box as the window's fonts
    /// measure it and where its glyphs put ink (none for a run of no ink); a widget's draw carries the
    /// widget's path and its layer (see <see cref="Place"/>).
    /// </summary>
    public sealed record Command(DrawKind Kind, Rect Clip, Rect Rect, Color Color, string? Texture, string? Sprite, SpriteDrawMode Mode, float Rotation, bool Grey, string? Text, string? Font, float Size, float X, float Y, Color? Outline, float OutlineWidth, Rect Box, Rect? Ink = null, string? Owner = null, string? Layer = null);

    /// <summary>A label shown in the frame: its path in the tree, its box, its lines, and whether it is a toast, which nothing may cover.</summary>
    public sealed record Shown(string Path, Rect Box, string[] Lines, bool Toast);

    /// <summary>A whole record: the frame's size and the roots' scale, its commands in drawing order, the pictures drawn by their stand-ins, its labels, and the PNG of the frame's pixels (null where it could not be written).</summary>
    public sealed record Frame(int Width, int Height, float Scale, List<Command> Commands, List<string> StandIns, List<Shown> Labels, string? Picture = null);

    /// <summary>The file the recorded frame's pixels go to, beside the record.</summary>
    public static string PictureOf(string path) => path + ".png";

    /// <summary>
    /// A widget's path in the tree, and its layer: the paths of the panels it stands in under the root
    /// (a popup's, a list's), one a line, outermost first. A widget standing in a panel a label is not
    /// in (a popup over a screen) is drawn over it by design; within one panel they are laid out together.
    /// </summary>
    public static (string Path, string Layer)? Place(object? owner)
    {
        if (owner is not Component { IsAlive: true } c)
        {
            return null;
        }

        var panels = new List<string>();
        for (var t = c.Transform; t.Parent is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Panel>() is { IsActiveAndEnabled: true })
            {
                panels.Insert(0, PathOf(t));
            }
        }

        return (PathOf(c.Transform), string.Join('\n', panels));
    }

    public static DrawRecord Install(DesktopHost host, string path)
    {
        var obj = new SceneObject(host.World, nameof(DrawRecord));
        SceneObject.DontDestroyOnLoad(obj);
        var record = obj.AddComponent<DrawRecord>();
        record._host = host;
        record._path = Path.GetFullPath(path);
        host.DrawingAgain += record.Untee; // a frame drawn again before it shows is recorded once
        return record;
    }

    /// <summary>
    /// A record for a window of this process, asked for frame by frame (<see cref="Ask"/>, <see cref="Take"/>)
    /// rather than through files: the window's own, installed on first use.
    /// </summary>
    public static DrawRecord Of(DesktopHost host)
    {
        if (host.World.Scenes.FindObjectOfType<DrawRecord>() is { } found && found._host == host)
        {
            return found;
        }

        var obj = new SceneObject(host.World, nameof(DrawRecord));
        SceneObject.DontDestroyOnLoad(obj);
        var record = obj.AddComponent<DrawRecord>();
        record._host = host;
        host.DrawingAgain += record.Untee;
        return record;
    }

    /// <summary>
    /// The next frame recorded, its pixels captured to <paramref name="picture"/> (the capture this asks
    /// for replaces one already asked for the same frame, so ask for the picture here only).
    /// </summary>
    public void Ask(string picture)
    {
        _asked = Path.GetFullPath(picture);
        _taken = null;
    }

    /// <summary>The record of the frame last run after <see cref="Ask"/>, or null when that frame drew none.</summary>
    public Frame? Take()
    {
        if (_frame is not null)
        {
            Write();
        }

        var taken = _taken;
        _taken = null;
        return taken;
    }

    public static Frame Read(string path) => JsonSerializer.Deserialize<Frame>(File.ReadAllText(path), s_json) ?? throw new InvalidDataException($"{path} holds no draw record.");

    protected override void Update()
    {
        // A window of this process may step the world more than once a frame: its test takes the record once the frame is shown.
        if (_frame is not null && _path.Length > 0)
        {
            Write();
        }
    }

    // The picture a recorded frame's pixels go to: the one a test of this process asked for, else beside the record.
    private string? Asked()
    {
        if (_asked is { } asked)
        {
            _asked = null;
            return asked;
        }

        return _path.Length > 0 && File.Exists(_path + AskSuffix) ? PictureOf(_path) : null;
    }

    protected override void LateUpdate()
    {
        if (_host is null || _frame is not null)
        {
            return;
        }

        if (Asked() is not { } picture)
        {
            return;
        }

        var size = new System.Numerics.Vector2(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        _frame = new RecordingRenderer();
        _picture = null;
        File.Delete(picture);
        _host.CaptureNextFrame(picture, error => _picture = error.Length == 0 ? picture : null); // this frame's pixels, as the window shows them
        _frame.BeginFrame((int)size.X, (int)size.Y, Color.Black);
        if (RenderList.Of(SceneObject.World).Count > 0 && SceneObject.World.Scenes.FindObjectOfType<OrthographicCamera>() is { IsActiveAndEnabled: true } camera)
        {
            camera.ScreenSize = size;
            RenderList.Of(SceneObject.World).Draw(_frame, camera);
        }

        // The roots draw in this frame's draw step into the window and the recorder alike.
        _teed = [.. SceneObject.World.Scenes.FindObjectsOfType<UIRoot>().Where(r => r.Renderer == _host.Renderer)];
        _roots = [.. _teed];
        foreach (var root in _teed)
        {
            root.Renderer = new TeeRenderer(_host.Renderer, _frame);
        }
    }

    private void Write()
    {
        var frame = _frame!;
        _frame = null;
        frame.EndFrame();
        Untee();
        var roots = _roots.Where(static r => r.IsAlive).ToList();
        _roots = [];
        var fonts = roots.FirstOrDefault()?.Fonts;
        var standIns = new List<string>(frame.StandIns);
        var commands = new List<Command>(frame.Commands.Count);
        var window = _host!.Renderer;
        for (int i = 0; i < frame.Commands.Count; i++)
        {
            var c = frame.Commands[i];
            if (c.Sprite is { } s && (s.Sprite ?? s.Texture) is { Length: > 0 } && !_host!.Renderer.TryGetPicture(s.Texture, s.Sprite, out _, out _))
            {
                standIns.Add(s.Sprite ?? s.Texture);
            }

            var t = c.Text;
            var box = default(Rect);
            if (t is { } run && fonts is not null)
            {
                var font = (run.Font is { } f ? fonts.Find(f) : null) ?? fonts.Default;
                box = new Rect(run.Position.X, run.Position.Y, font.RunWidth(run.Text.AsSpan().TrimEnd(), run.Size), font.LineHeight(run.Size));
            }

            var place = Place(frame.OwnerOf(i));
            commands.Add(new Command(
                c.Kind, c.Clip, c.Rect, c.Color, c.Sprite?.Texture, c.Sprite?.Sprite, c.Sprite?.Mode ?? default, c.Sprite?.Rotation ?? 0f, c.Sprite?.Grey ?? false,
                t?.Text, t?.Font, t?.Size ?? 0f, t?.Position.X ?? 0f, t?.Position.Y ?? 0f, t?.Outline, t?.OutlineWidth ?? 0f, box,
                t is { } drawn ? window.InkBox(drawn) : null, place?.Path, place?.Layer));
        }

        var toasts = roots.SelectMany(static r => r.SceneObject.GetComponentsInChildren<Game.UI.LineMsg>()).Select(static m => m.txt_msg).OfType<Label>().ToHashSet();
        var labels = roots.SelectMany(static r => r.SceneObject.GetComponentsInChildren<Label>()).Where(static l => l.SceneObject.ActiveInHierarchy)
            .Select(l => new Shown(PathOf(l.Transform), l.ScreenRect, [.. l.PrintedText], toasts.Contains(l))).ToList();
        var record = new Frame(frame.Width, frame.Height, roots.FirstOrDefault()?.Scale ?? 1f, commands, standIns, labels, _picture);
        if (_path.Length == 0)
        {
            _taken = record;
            return;
        }

        string written = _path + ".part";
        File.WriteAllText(written, JsonSerializer.Serialize(record, s_json));
        File.Move(written, _path, overwrite: true);
        File.Delete(_path + AskSuffix);
    }

    private static string PathOf(Transform t) => t.Parent is null ? t.SceneObject.Name : PathOf(t.Parent) + "/" + t.SceneObject.Name;
}
