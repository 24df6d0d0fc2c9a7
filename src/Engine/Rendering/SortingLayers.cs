using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>
/// A world's sorting layers in drawing order, a setting of the world like its physics layers: a renderer
/// on a later layer draws over every renderer on an earlier one. "Default" is the first.
/// </summary>
public sealed class SortingLayers
{
    private readonly List<string> _layers = new() { "Default" };

    private SortingLayers()
    {
    }

    public static SortingLayers Of(World world) => world.GetService(static _ => new SortingLayers());

    /// <summary>Sets the layers in drawing order; "Default" is kept first when not named.</summary>
    public void Define(params string[] namesInOrder)
    {
        _layers.Clear();
        if (Array.IndexOf(namesInOrder, "Default") < 0)
        {
            _layers.Add("Default");
        }

        foreach (var name in namesInOrder)
        {
            if (!_layers.Contains(name))
            {
                _layers.Add(name);
            }
        }
    }

    public IReadOnlyList<string> Names => _layers.ToArray();

    /// <summary>The drawing rank of a layer; an unknown name is logged once and draws as "Default".</summary>
    public int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return IndexOf("Default");
        }

        int i = _layers.IndexOf(name);
        if (i >= 0)
        {
            return i;
        }

        Log.Once(LogLevel.Warning, "sorting-layer:" + name, $"Sorting layer '{name}' is not defined; it draws as Default.");
        return IndexOf("Default");
    }
}
