namespace Engine.UI.Text;

/// <summary>Fonts by resource path, as the labels of a root find them.</summary>
public interface IFontSource
{
    /// <summary>The font used when a label names none, or names one that does not exist.</summary>
    IFontMetrics Default { get; }

    /// <summary>The font at this resource path, or null when there is none.</summary>
    IFontMetrics? Find(string path);
}
