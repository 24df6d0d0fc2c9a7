namespace Game.UI;

/// <summary>
/// Marks a static method taking the template's top object as the builder of the template at a
/// resource path; <see cref="UITemplates.Register"/> finds every marked builder of the game.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class UITemplateAttribute : Attribute
{
    public UITemplateAttribute(string path)
    {
        Path = path;
    }

    public string Path { get; }
}
