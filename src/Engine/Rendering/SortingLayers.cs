using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>
/// The sorting layers in drawing order, shared by the whole program like a project setting: a renderer
/// on a later layer draws over every renderer on an earlier one. "Default" is the first.
/// </summary>
public static class SortingLayers
{
    private static readonly List<string> s_layers = new() { "Default" };

    /// <summary>Sets the layers in drawing order; "Default" is kept first when not named.</summary>
    public static void Define(params string[] namesInOrder)
    {
        lock (s_layers)
        {
            s_layers.Clear();
            if (Array.IndexOf(namesInOrder, "Default") < 0)
            {
                s_layers.Add("Default");
            }

            foreach (var name in namesInOrder)
            {
                if (!s_layers.Contains(name))
                {
                    s_layers.Add(name);
                }
            }
        }
    }

    public static IReadOnlyList<string> Names
    {
        get
        {
            lock (s_layers)
            {
                return s_layers.ToArray();
            }
        }
    }

    /// <summary>The drawing rank of a layer; an unknown name is logged once and draws as "Default".</summary>
    public static int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return IndexOf("Default");
        }

        lock (s_layers)
        {
            int i = s_layers.IndexOf(name);
            if (i >= 0)
            {
                return i;
            }
        }

        Log.Once(LogLevel.Warning, "sorting-layer:" + name, $"Sorting layer '{name}' is not defined; it draws as Default.");
        return IndexOf("Default");
    }
}
