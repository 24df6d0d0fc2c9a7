using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI.Art;
using Engine.UI.Text;

namespace Engine.UI;

/// <summary>
/// The top of a widget tree. It lays the tree out in the frame's layout step, draws it in the draw
/// step (when it has a renderer) and routes pointer, key and text events to its widgets: those of
/// the world's input service in the Input stage, and any given to it by hand. Its design
/// size is 1280 x 720 UI units, scaled uniformly to fit the screen; the visible area grows along
/// the longer axis, and anchors follow the visible area's edges. UI units have their origin at the
/// screen centre with y upwards.
/// </summary>
public sealed partial class UIRoot : Component
{
    public const float DesignWidth = 1280f;
    public const float DesignHeight = 720f;

    private Vector2 _screenSize = new(DesignWidth, DesignHeight);
    private Action? _layoutHook;
    private Action? _drawHook;

    /// <summary>The screen (window) size in pixels.</summary>
    public Vector2 ScreenSize => _screenSize;

    /// <summary>Sets the screen size in pixels; sizes below one pixel count as one.</summary>
    public void SetScreenSize(float width, float height)
    {
        _screenSize = new Vector2(float.IsNaN(width) ? DesignWidth : MathF.Max(1f, width), float.IsNaN(height) ? DesignHeight : MathF.Max(1f, height));
    }

    /// <summary>Screen pixels per UI unit: the design size fitted into the screen.</summary>
    public float Scale => MathF.Min(_screenSize.X / DesignWidth, _screenSize.Y / DesignHeight);

    /// <summary>The visible area in UI units; at least the design size on both axes.</summary>
    public Vector2 VisibleSize => _screenSize / Scale;

    /// <summary>The visible area as a box in UI units around the origin.</summary>
    public UIBounds VisibleBounds => UIBounds.FromCenter(Vector2.Zero, VisibleSize);

    /// <summary>From UI units (y up) to screen pixels (y down).</summary>
    public Matrix3x2 RootToScreen
    {
        get
        {
            float s = Scale;
            return new Matrix3x2(s, 0f, 0f, -s, _screenSize.X / 2f, _screenSize.Y / 2f);
        }
    }

    public Vector2 ScreenToRoot(Vector2 screen)
    {
        float s = Scale;
        return new Vector2((screen.X - (_screenSize.X / 2f)) / s, ((_screenSize.Y / 2f) - screen.Y) / s);
    }

    public Vector2 RootToScreenPoint(Vector2 root) => Vector2.Transform(root, RootToScreen);

    /// <summary>From a transform's own plane under this root to screen pixels.</summary>
    public Matrix3x2 ToScreen(Transform t) => UIMath.ToAncestor(t, Transform) * RootToScreen;

    /// <summary>From a transform's own plane to UI units of this root.</summary>
    public Matrix3x2 ToRoot(Transform t) => UIMath.ToAncestor(t, Transform);

    /// <summary>Fonts by path for the labels of this root.</summary>
    public IFontSource Fonts { get; set; } = new StandInFonts();

    /// <summary>Which sprites and textures exist; the others are drawn by their stand-ins.</summary>
    public ISpriteSource Sprites { get; set; } = new StandInSprites();

    /// <summary>When set, the frame's draw step draws this root into it (between the host's begin and end of frame).</summary>
    public IRenderer? Renderer { get; set; }

    protected internal override void Awake()
    {
        if (SceneObject.GetComponent<Panel>() is null)
        {
            SceneObject.AddComponent<Panel>();
        }
    }

    protected internal override void OnEnable()
    {
        var world = SceneObject.World;
        _layoutHook = LayoutNow;
        _drawHook = DrawStep;
        _inputHook = RouteInputState;
        _pointerWasHeld = false;
        Input.InputState.Of(world); // made first, so it reads its source before this root routes what it read
        world.AddStageHook(FrameStage.Input, _inputHook);
        world.AddStageHook(FrameStage.Layout, _layoutHook);
        world.AddStageHook(FrameStage.Draw, _drawHook);
    }

    /// <summary>Draws this root after every root drawn so far (an overlay over roots made after it).</summary>
    public void BringToFront()
    {
        if (_drawHook is not null)
        {
            var world = SceneObject.World;
            world.RemoveStageHook(FrameStage.Draw, _drawHook);
            world.AddStageHook(FrameStage.Draw, _drawHook);
        }
    }

    protected internal override void OnDisable()
    {
        var world = SceneObject.World;
        if (_inputHook is not null)
        {
            world.RemoveStageHook(FrameStage.Input, _inputHook);
        }

        if (_layoutHook is not null)
        {
            world.RemoveStageHook(FrameStage.Layout, _layoutHook);
        }

        if (_drawHook is not null)
        {
            world.RemoveStageHook(FrameStage.Draw, _drawHook);
        }

        CancelAllPointers();
    }

    protected internal override void Update() => CheckLongPresses();

    protected internal override void OnCloned(Component template)
    {
        _layoutHook = null;
        _drawHook = null;
        _inputHook = null;
        _pointers = new Dictionary<int, PointerTrack>();
        _hovered = null;
        _selected = null;
        ResetScratch();
        ResetLayoutScratch();
    }

    private void DrawStep()
    {
        if (Renderer is { } renderer)
        {
            Render(renderer);
        }
    }
}
