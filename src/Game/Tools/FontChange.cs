using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;

namespace Game.Tools;

/// <summary>A developer's font swap: every label under <see cref="parent"/> (inactive ones too) drawn with <see cref="oldFont"/> takes <see cref="newFont"/>.</summary>
public sealed class FontChange : Component
{
    /// <summary>The font to put in; nothing is swapped while it is unset.</summary>
    public string? newFont;

    /// <summary>The font to take out; null for the default font.</summary>
    public string? oldFont;

    public Transform? parent;

    /// <summary>How many labels the last swap changed.</summary>
    public int Replaced { get; private set; }

    public void ReplaceFont()
    {
        if (newFont is null || parent is null)
        {
            return;
        }

        Replaced = Swap(parent, oldFont, newFont);
        LogReplaced(Replaced);
    }

    private static void LogReplaced(int count) => Log.Info("Replaced " + count + "fonts");

    private static int Swap(Transform parent, string? oldFont, string newFont)
    {
        int count = 0;
        foreach (var label in parent.SceneObject.GetComponentsInChildren<Label>(includeInactive: true))
        {
            if (label.Font == oldFont)
            {
                label.Font = newFont;
                count++;
            }
        }

        return count;
    }

    /// <summary>Swaps the fonts of every scene's objects once the scene is built (<c>--font-swap</c>), one log line a scene.</summary>
    public static void Install(World world, string? oldFont, string newFont) =>
        world.Scenes.SceneLoaded += scene =>
        {
            LogReplaced(scene.Roots.ToArray().Sum(root => Swap(root.Transform, oldFont, newFont)));
        };
}
