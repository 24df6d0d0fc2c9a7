namespace Engine.UI.Text;

/// <summary>
/// One printed line of a label: its runs in order and its width. A label's layout keeps its lines
/// and fills them again when the text changes, so a line read earlier shows the label's latest layout.
/// </summary>
public sealed class TextLine
{
    private readonly List<TextRun> _runs = [];

    public IReadOnlyList<TextRun> Runs => _runs;

    public float Width { get; private set; }

    /// <summary>The line's text without styles.</summary>
    public string Text => string.Concat(_runs.Select(r => r.Text));

    internal List<TextRun> RunList => _runs;

    internal void Finish(float width) => Width = width;
}
