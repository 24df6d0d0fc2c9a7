/*
 * Builds a fixed sample screen in code and keeps references to the widgets in its properties, so
 * callers need not search the tree. Build makes the top object first, then the backdrop and title,
 * then runs one builder for each of four columns. Each builder receives its column's transform and
 * places widgets relative to it, through the shared helpers Sprite, Text, MakeToggle and Filled.
 * The properties are null until their builder has run, and Build returns only after the last one.
 * Object names form the lookup paths, so renaming an object changes its path.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI.Text;

namespace Engine.UI.Gallery;

/// <summary>
/// One of each widget on one 1280 x 720 screen, built headless under a root: labels (markup,
/// overflow modes, effects, gradient, escaped text), sprites (simple, sliced, tiled, filled three
/// ways, flipped, rotated, grey, gradient), a texture, a button, radio tabs, a check box, a slider,
/// a progress bar, a text input, a faded panel, a soft-clipped scroll view with a grid and a scroll
/// bar, and a table. Tests check its draw commands; the desktop program shows it in a window.
/// Objects are found by path under "Gallery" (for example "Gallery/Controls/Button").
/// </summary>
public sealed class WidgetGallery
{
    private static readonly Color s_backdrop = new(0.16f, 0.18f, 0.24f);
    /// <summary>
    /// Text gives every label this colour; callers that need another one overwrite it on the
    /// returned label.
    /// </summary>
    private static readonly Color s_ink = new(0.93f, 0.94f, 0.97f);

    /// <summary>
    /// Sets only the root and the top object; the widget properties stay null until Build has
    /// filled them.
    /// </summary>
    private WidgetGallery(UIRoot root, SceneObject top)
    {
        Root = root;
        Top = top;
    }

    public UIRoot Root { get; }

    /// <summary>The gallery's own object under the root.</summary>
    public SceneObject Top { get; }

    public SpriteWidget Background { get; private set; } = null!;

    public Label Title { get; private set; } = null!;

    public Label MarkupLabel { get; private set; } = null!;

    public Label ShrinkLabel { get; private set; } = null!;

    public Label ClampLabel { get; private set; } = null!;

    public Label ResizeLabel { get; private set; } = null!;

    public Label GradientLabel { get; private set; } = null!;

    public Label EscapedLabel { get; private set; } = null!;

    public TextInput Input { get; private set; } = null!;

    /// <summary>The sprites by the way they are drawn: simple, sliced, tiled, filled (horizontal, vertical, radial), flipped, rotated, grey, gradient.</summary>
    public IReadOnlyDictionary<string, SpriteWidget> Sprites { get; private set; } = null!;

    public TextureWidget Texture { get; private set; } = null!;

    public Button Button { get; private set; } = null!;

    public IReadOnlyList<Toggle> Tabs { get; private set; } = null!;

    public Toggle Checkbox { get; private set; } = null!;

    public Slider Slider { get; private set; } = null!;

    public ProgressBar ProgressBar { get; private set; } = null!;

    public Panel FadedPanel { get; private set; } = null!;

    public ScrollView List { get; private set; } = null!;

    public Grid ListGrid { get; private set; } = null!;

    public ScrollBar ListScrollBar { get; private set; } = null!;

    public Table Table { get; private set; } = null!;

    /// <summary>Builds the gallery under the root; it is laid out by the next layout step.</summary>
    public static WidgetGallery Build(UIRoot root)
    {
        var top = new SceneObject(root.SceneObject.World, "Gallery", root.Transform);
        var g = new WidgetGallery(root, top);
        g.Background = Sprite(top.Transform, "Background", "gallery_bg", 0, 0, UIRoot.DesignWidth, UIRoot.DesignHeight);
        g.Background.Type = SpriteDrawMode.Sliced;
        g.Background.Color = s_backdrop;
        // Negative, to keep the backdrop behind the labels, which Text puts at depth 1.
        g.Background.Depth = -10;
        g.Background.StretchToRoot();
        g.Title = Text(top.Transform, "Title", "Widget gallery", 0, 322, 600, 44, 32);
        g.Title.Effect = LabelEffect.Outline;
        g.Title.EffectColor = new Color(0.05f, 0.06f, 0.09f);
        g.Title.EffectDistance = new Vector2(2, 2);

        // Four columns of 320 units share the 1280 width, so their centres lie at -640 + 160 =
        // -480, then -160, 160 and 480.
        g.BuildLabels(Section(top, "Labels", -480));
        g.BuildSprites(Section(top, "Sprites", -160));
        g.BuildControls(Section(top, "Controls", 160));
        g.BuildLists(Section(top, "Lists", 480));
        return g;
    }

    /// <summary>
    /// Returns the column's transform as the parent for its content, so x = 0 in a builder is the
    /// column's centre. The header at y 275 reaches down to 260, and content has to stay below
    /// that.
    /// </summary>
    private static Transform Section(SceneObject top, string name, float x)
    {
        var section = new SceneObject(top.World, name, top.Transform);
        section.Transform.LocalPosition = new Vector3(x, 0, 0);
        var header = Text(section.Transform, "Header", name, 0, 275, 300, 30, 24);
        header.Color = new Color(1f, 0.85f, 0.24f);
        return section.Transform;
    }

    private void BuildLabels(Transform s)
    {
        // Covers a six-digit colour, an eight-digit colour with alpha, the closing tag and a
        // subscript in one line.
        MarkupLabel = Text(s, "Markup", "[FFD93C]Gold[-], [5CFFB5FF]green[-] and H[sub]2[/sub]O", 0, 230, 280, 30, 22);
        // Sets no overflow mode, so this label shows what the default does with a text too long
        // for 280 units.
        ShrinkLabel = Text(s, "Shrink", "This sentence is too long for its box and shrinks", 0, 185, 280, 28, 22);
        ClampLabel = Text(s, "Clamp", "Clamped text keeps the lines that fit and drops the rest of them", 0, 128, 280, 48, 20);
        ClampLabel.Overflow = LabelOverflow.ClampContent;
        ClampLabel.Effect = LabelEffect.Shadow;
        ResizeLabel = Text(s, "Resize", "Resize height\ngrows with\nits lines", 0, 92, 280, 20, 20);
        ResizeLabel.Overflow = LabelOverflow.ResizeHeight;
        // With the pivot at the top the added height goes downward. Three lines at size 20 need
        // about 60 units instead of the 20 given, and growing upward would run into the Clamp
        // label, whose lower edge is at 104.
        ResizeLabel.Pivot = WidgetPivot.Top;
        ResizeLabel.VerticalAlignment = VerticalAlignment.Top;
        ResizeLabel.Effect = LabelEffect.Outline;
        ResizeLabel.EffectColor = new Color(0.1f, 0.2f, 0.5f);
        GradientLabel = Text(s, "Gradient", "Gradient", 0, -40, 280, 40, 34);
        GradientLabel.Gradient = true;
        GradientLabel.GradientTop = new Color(1f, 0.96f, 0.77f);
        GradientLabel.GradientBottom = new Color(1f, 0.55f, 0.89f);
        // Escaping makes the brackets of the name appear as typed; without it the name would turn
        // red and lose its tags.
        EscapedLabel = Text(s, "Escaped", "Name: " + Markup.Escape("[FF0000]Bob[-]"), 0, -95, 280, 28, 20);

        // The input is built from a box sprite, a child label for the text and a TextInput on the
        // box's own object. The label is 240 wide in a box of 260, which leaves 10 units on each
        // side.
        var box = Sprite(s, "Input", "input_box", 0, -160, 260, 44);
        box.Type = SpriteDrawMode.Sliced;
        var text = Text(box.Transform, "Text", string.Empty, 0, 0, 240, 30, 20);
        text.Alignment = HorizontalAlignment.Left;
        Input = box.SceneObject.AddComponent<TextInput>();
        Input.Label = text;
        Input.Placeholder = "Type a name";
        Input.CharacterLimit = 12;
        Input.Validation = InputValidation.Name;
    }

    private void BuildSprites(Transform s)
    {
        var sprites = new Dictionary<string, SpriteWidget>();
        // Places an 80 x 80 sprite on a grid with a pitch of 95, leaving gaps of 15. Column 0 is
        // at x -95 and row 0 at y 210, so column 0, row 3 lands at (-95, -75). The key serves as
        // both object name and dictionary key, so it must be unique: a repeated key would replace
        // the earlier entry.
        SpriteWidget Cell(string key, string sprite, int column, int row)
        {
            var w = Sprite(s, key, sprite, -95 + (column * 95), 210 - (row * 95), 80, 80);
            sprites[key] = w;
            return w;
        }

        Cell("Simple", "icon_star_5", 0, 0);
        Cell("Sliced", "frame_window", 1, 0).Type = SpriteDrawMode.Sliced;
        Cell("Tiled", "pattern_tile", 2, 0).Type = SpriteDrawMode.Tiled;
        Filled(Cell("FilledHorizontal", "bar_hp", 0, 1), FillMethod.Horizontal, 0.3f);
        Filled(Cell("FilledVertical", "potion_red", 1, 1), FillMethod.Vertical, 0.6f);
        Filled(Cell("FilledRadial", "skill_fire", 2, 1), FillMethod.Radial360, 0.3f);
        Cell("Flipped", "arrow_next", 0, 2).Flip = SpriteFlip.Horizontally;
        // Turned 30 degrees about its centre, the square reaches 54.6 units sideways, just short
        // of the next cell's edge at 55; a larger size or an angle nearer 45 would overlap it.
        Cell("Rotated", "saw_tooth", 1, 2).Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        Cell("Grey", "icon_lock", 2, 2).Grey = true;
        var gradient = Cell("Gradient", "tab_bg", 0, 3);
        gradient.Gradient = true;
        gradient.GradientTop = Color.FromBytes(0x7F, 0xBE, 0xCE);
        gradient.GradientBottom = Color.FromBytes(0x3F, 0xB0, 0xE8);
        Sprites = sprites;

        var texture = new SceneObject(s.SceneObject.World, "Texture", s);
        // Fills the two cells left free in row 3: 48 is about midway between columns 1 and 2 (0
        // and 95), and the width 175 is one pitch of 95 plus one cell of 80.
        texture.Transform.LocalPosition = new Vector3(48, 210 - (3 * 95), 0);
        Texture = texture.AddComponent<TextureWidget>();
        Texture.TexturePath = "Textures/Illust/illust_01";
        Texture.SetDimensions(175, 80);
        Texture.MakePixelPerfect();
    }

    private void BuildControls(Transform s)
    {
        var face = Sprite(s, "Button", "btn_ok", 0, 220, 200, 50);
        face.Type = SpriteDrawMode.Sliced;
        Text(face.Transform, "Caption", "OK", 0, 0, 180, 30, 24).Color = new Color(0.1f, 0.12f, 0.16f);
        // The button sits on the face sprite's object because a root sends its messages to the
        // object under the pointer.
        Button = face.SceneObject.AddComponent<Button>();

        var tabs = new List<Toggle>();
        for (int i = 0; i < 3; i++)
        {
            // Tabs are centred at -100, 0 and 100, and their width of 92 leaves gaps of 8. Object
            // names count from 0 but captions from 1, so "Tab0" reads "Tab 1".
            tabs.Add(MakeToggle(s, "Tab" + i, "Tab " + (i + 1), -100 + (i * 100), 150, 92, 40, group: 1));
        }

        // Turning a tab on turns off the other toggles of group 1 under the whole root, not just
        // these three, so a screen sharing the root should use another group number.
        tabs[0].Value = true;
        Tabs = tabs;
        Checkbox = MakeToggle(s, "Checkbox", "Sound", -100, 90, 40, 40, group: 0);
        Checkbox.Value = true;

        var track = Sprite(s, "Slider", "slider_bg", 0, 30, 240, 16);
        var fill = Sprite(track.Transform, "Fill", "slider_fg", 0, 0, 240, 16);
        fill.Type = SpriteDrawMode.Filled;
        var thumb = Sprite(track.Transform, "Thumb", "slider_thumb", 0, 0, 32, 32);
        Slider = track.SceneObject.AddComponent<Slider>();
        Slider.Background = track;
        Slider.Foreground = fill;
        Slider.Thumb = thumb.Transform;
        // Set after the parts are assigned, so the fill and thumb are known when the value
        // arrives; 0.4 of the 240-wide track is 96 units.
        Slider.SetValue(0.4f, notify: false);

        var back = Sprite(s, "Progress", "bar_bg", 0, -30, 240, 20);
        var front = Sprite(back.Transform, "Fill", "bar_mp", 0, 0, 240, 20);
        front.Type = SpriteDrawMode.Filled;
        ProgressBar = back.SceneObject.AddComponent<ProgressBar>();
        ProgressBar.Foreground = front;
        ProgressBar.SetValue(0.65f, notify: false);

        var faded = new SceneObject(s.SceneObject.World, "Faded", s);
        faded.Transform.LocalPosition = new Vector3(0, -150, 0);
        // The half alpha is set on the panel alone; the card and caption below it keep their own
        // colours and fade through it.
        FadedPanel = faded.AddComponent<Panel>();
        FadedPanel.Depth = 2;
        FadedPanel.Alpha = 0.5f;
        Sprite(faded.Transform, "Card", "card_back", 0, 0, 240, 90).Type = SpriteDrawMode.Sliced;
        Text(faded.Transform, "Caption", "Half alpha panel", 0, 0, 220, 30, 22).Color = new Color(0.1f, 0.12f, 0.16f);
    }

    private void BuildLists(Transform s)
    {
        var view = new SceneObject(s.SceneObject.World, "List", s);
        view.Transform.LocalPosition = new Vector3(0, 90, 0);
        var panel = view.AddComponent<Panel>();
        panel.Depth = 1;
        panel.Clipping = PanelClipping.SoftClip;
        // Centre and size of the clip: the width 264 is three cells of 88, and the height 270
        // spans -135 to 135 around the view.
        panel.ClipRegion = new Vector4(0, 0, 264, 270);
        panel.ClipSoftness = new Vector2(0, 8);
        List = view.AddComponent<ScrollView>();

        var grid = new SceneObject(s.SceneObject.World, "Grid", view.Transform);
        // With the first cell centred on the grid's origin, its 88-wide slot starts at -88 - 44 =
        // -132, the clip's left edge, and the 80-high sprite tops out at 95 + 40 = 135, the clip's
        // upper edge.
        grid.Transform.LocalPosition = new Vector3(-88, 95, 0);
        ListGrid = grid.AddComponent<Grid>();
        ListGrid.CellWidth = 88;
        ListGrid.CellHeight = 88;
        ListGrid.MaxPerLine = 3;
        // Twelve items at three a line make four lines, 352 units high against a clip of 270, so
        // there is something to scroll. That holds with the inactive item left out too.
        for (int i = 0; i < 12; i++)
        {
            var cell = Sprite(grid.Transform, "Item" + i, "item_" + (i + 1), 0, 0, 80, 80);
            // A drag lands on the cell under the pointer and not on the view, so each cell carries
            // its own DragScrollView.
            cell.SceneObject.AddComponent<DragScrollView>();
            if (i == 4)
            {
                cell.SceneObject.SetActive(false);
            }
        }

        // Parented to the column and not to the view, which keeps the bar out of the clipped
        // panel. Its left edge at 135 lies just outside the clip's 132, and its y and height match
        // the view's.
        var track = Sprite(s, "ScrollBar", "scroll_bg", 140, 90, 10, 270);
        var window = Sprite(track.Transform, "Window", "scroll_fg", 0, 0, 10, 270);
        ListScrollBar = track.SceneObject.AddComponent<ScrollBar>();
        ListScrollBar.Background = track;
        ListScrollBar.Foreground = window;
        List.VerticalScrollBar = ListScrollBar;
        List.ShowScrollBars = ScrollBarVisibility.Always;

        var table = new SceneObject(s.SceneObject.World, "Table", s);
        table.Transform.LocalPosition = new Vector3(-140, -80, 0);
        Table = table.AddComponent<Table>();
        Table.Columns = 2;
        Table.Padding = new Vector2(6, 4);
        // Read in pairs, name then value, to suit the table's two columns; an added entry needs
        // its partner.
        string[] words = ["HP", "12,000", "Attack", "1.5[FFD93CFF]k[-]", "Critical", "25%"];
        foreach (var word in words)
        {
            // Starts at zero size because the width is measured by the label itself, once Text has
            // set its font size; the height is left to the resize mode. All cells share one name,
            // so a path cannot tell them apart.
            var cell = Text(table.Transform, "Cell", word, 0, 0, 0, 0, 22);
            cell.Overflow = LabelOverflow.ResizeHeight;
            cell.SetDimensions(cell.MeasureWidth(word), 0);
        }

        // Requested after the loop, when all the cells exist and have their widths.
        Table.RepositionNow = true;
    }

    /// <summary>
    /// Group 0 makes a check box with its caption to the right; any other group makes a tab with
    /// the caption centred on it. For a 40-wide box the caption's centre is at 40 + 50 = 90, so its
    /// 90-wide label starts at 45, clear of the box's edge at 20. The mark is 8 smaller than the
    /// background, a margin of 4 all round. Assigning Checkmark does not update it: the mark of a
    /// toggle left off is hidden only when Toggle.Start runs.
    /// </summary>
    private static Toggle MakeToggle(Transform parent, string name, string caption, float x, float y, float w, float h, int group)
    {
        var bg = Sprite(parent, name, group == 0 ? "check_box" : "tab_bg", x, y, w, h);
        var mark = Sprite(bg.Transform, "Mark", group == 0 ? "check_mark" : "tab_on", 0, 0, w - 8, h - 8);
        var toggle = bg.SceneObject.AddComponent<Toggle>();
        toggle.Group = group;
        toggle.Checkmark = mark;
        var label = Text(bg.Transform, "Caption", caption, group == 0 ? w + 50 : 0, 0, 90, 28, 20);
        label.Color = group == 0 ? s_ink : new Color(0.1f, 0.12f, 0.16f);
        label.Depth = 1;
        return toggle;
    }

    /// <summary>
    /// The amount is the fraction drawn: 0.3 horizontally shows 24 of 80 units, and 0.3 radially
    /// shows 108 of 360 degrees.
    /// </summary>
    private static void Filled(SpriteWidget sprite, FillMethod method, float amount)
    {
        sprite.Type = SpriteDrawMode.Filled;
        sprite.FillDirection = method;
        sprite.FillAmount = amount;
    }

    /// <summary>
    /// The position is local to the parent, so a child at (0, 0) sits on its parent's origin.
    /// </summary>
    private static SpriteWidget Sprite(Transform parent, string name, string sprite, float x, float y, float w, float h)
    {
        var obj = new SceneObject(parent.SceneObject.World, name, parent);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        var widget = obj.AddComponent<SpriteWidget>();
        widget.SpriteName = sprite;
        widget.SetDimensions(w, h);
        return widget;
    }

    /// <summary>
    /// Font size, colour and depth are set here, so callers change them, or measure text, only on
    /// the returned label.
    /// </summary>
    private static Label Text(Transform parent, string name, string text, float x, float y, float w, float h, float size)
    {
        var obj = new SceneObject(parent.SceneObject.World, name, parent);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        var label = obj.AddComponent<Label>();
        label.SetDimensions(w, h);
        label.FontSize = size;
        label.Text = text;
        label.Color = s_ink;
        label.Depth = 1;
        return label;
    }
}
