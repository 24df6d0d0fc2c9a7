using Engine.Diagnostics;

namespace Engine.Scene;

/// <summary>
/// The names of the 32 object layers, shared by the whole program like a project setting: casts and
/// cameras select layers by name. Layer 0 is "Default" and layer 5 "UI"; the game names the others.
/// </summary>
public static class Layers
{
    public const int Count = 32;

    private static readonly string?[] s_names = CreateDefaults();

    private static string?[] CreateDefaults()
    {
        var names = new string?[Count];
        names[0] = "Default";
        names[5] = "UI";
        return names;
    }

    /// <summary>Names a layer; a name already used by another layer moves to this one.</summary>
    public static void Define(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (s_names)
        {
            int old = Array.IndexOf(s_names, name);
            if (old >= 0)
            {
                s_names[old] = null;
            }

            s_names[layer] = name;
        }
    }

    /// <summary>The layer of this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        lock (s_names)
        {
            return Array.IndexOf(s_names, name);
        }
    }

    /// <summary>The name of a layer, or an empty text for an unnamed one.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? s_names[layer] ?? string.Empty : string.Empty;

    internal static int Require(string name)
    {
        int layer = NameToLayer(name);
        if (layer < 0)
        {
            Log.Once(LogLevel.Warning, "layer:" + name, $"Layer '{name}' is not defined; masks leave it out.");
        }

        return layer;
    }
}
