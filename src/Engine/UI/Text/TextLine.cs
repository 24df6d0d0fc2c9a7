namespace Engine.UI.Text;

/// <summary>One printed line of a label: its runs in order and its width.</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width)
{
    /// <summary>The line's text without styles.</summary>
    public string Text => string.Concat(Runs.Select(r => r.Text));
}
