using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;

namespace Game.Battle.View;

/// <summary>
/// A strip of buff icons: the hero's on the battle screen, and each unit's own on its bar. The icons
/// are kept in a list in strip order (a removed icon re-lays the strip by closing the gap); drawing
/// them is the HUD's. Timed icons count down from when they were added or last refreshed.
/// </summary>
public sealed class BuffIconManager : Component
{
    /// <summary>One shown icon.</summary>
    public sealed class BuffIcon
    {
        public string id = string.Empty;
        public string? icon;

        /// <summary>The fading sprite of a timed icon; none for an untimed one.</summary>
        public string? icon_alpha;

        public string stack = string.Empty;

        /// <summary>Seconds of the countdown; -1 for an untimed icon.</summary>
        public float time = -1f;

        /// <summary>Scaled game time the countdown (re)started at.</summary>
        public double startedAt;

        public bool IsTimed => time >= 0f;

        /// <summary>The countdown's fill: 1 when (re)started, 0 when over; 1 for an untimed icon.</summary>
        public float Fill(double now)
        {
            if (!IsTimed)
            {
                return 1f;
            }

            return time <= 0f ? 0f : (float)Math.Clamp(1.0 - ((now - startedAt) / time), 0.0, 1.0);
        }
    }

    private List<BuffIcon> _icons = new();

    /// <summary>The icons shown, in strip order.</summary>
    public IReadOnlyList<BuffIcon> icons => _icons;

    /// <summary>The icon with that id, or none.</summary>
    public BuffIcon? Find(string? id)
    {
        foreach (var icon in _icons)
        {
            if (string.Equals(icon.id, id, StringComparison.Ordinal))
            {
                return icon;
            }
        }

        return null;
    }

    /// <summary>An untimed icon in the next free slot; when the id is shown already, only its stack text changes. Nothing for no id.</summary>
    public void AddBuffIcon(string? id, string? icon, string? stack)
    {
        if (string.IsNullOrEmpty(id))
        {
            return;
        }

        if (Find(id) is { } shown)
        {
            shown.stack = stack ?? string.Empty;
            return;
        }

        _icons.Add(new BuffIcon { id = id, icon = icon, stack = stack ?? string.Empty });
    }

    /// <summary>A countdown icon of <paramref name="time"/> seconds; when the id is shown already its countdown restarts (fill back to full) with the new stack text. Nothing for no id.</summary>
    public void AddBuffIcon(string? id, string? icon, float time, string? icon_alpha, string? stack)
    {
        if (string.IsNullOrEmpty(id))
        {
            return;
        }

        var shown = Find(id);
        if (shown is null)
        {
            shown = new BuffIcon { id = id, icon = icon, icon_alpha = icon_alpha };
            _icons.Add(shown);
        }

        shown.time = MathF.Max(0f, time);
        shown.startedAt = Now;
        shown.stack = stack ?? string.Empty;
    }

    /// <summary>Hides every icon with that id and closes the gaps; a none id is logged and ignored.</summary>
    public void RemoveBuffIcon(string? id)
    {
        if (id is null)
        {
            Log.Warning("BuffIconManager.RemoveBuffIcon: no id.");
            return;
        }

        _icons.RemoveAll(icon => string.Equals(icon.id, id, StringComparison.Ordinal));
    }

    /// <summary>Hides every slot; the next icon takes the first slot.</summary>
    public void ResetAllSlot() => _icons.Clear();

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        _icons = new List<BuffIcon>();
    }

    private static double Now => World.CurrentOrNull?.Clock.Seconds ?? 0.0;
}
