namespace Engine.Scene;

/// <summary>
/// A field value that each instantiated copy gets its own copy of, instead of sharing the
/// template's, with the scene references inside it pointed at the copy.
/// </summary>
internal interface ITemplateCopy
{
    /// <param name="remap">Gives the copy's counterpart of a template object, or the object itself when it lies outside the template.</param>
    object CopyForTemplate(Func<object, object> remap);
}
