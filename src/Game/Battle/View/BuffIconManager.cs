using Engine.Hosting;
using Engine.Scene;
using Engine.UI;

namespace Game.Battle.View;

/// <summary>
/// A strip of buff and debuff icons keyed by an identifier: the HUD's three (the hero's, the
/// monster panel's copy, the boss's) and one on every unit's floating bar. Icons fill the slot at
/// the cursor, which wraps at the last slot but one, so a strip of N slots shows at most N - 1 icons
/// and a new icon then overwrites the slot at the cursor. Timed icons count down every
/// <see cref="updateIndex"/> frames; their owners remove them.
/// </summary>
public sealed partial class BuffIconManager : Component
{
    public const float DefaultHidePosX = 5000f;

    /// <summary>Icons of this strip may count down.</summary>
    public bool dynamicTimer;

    public BuffIconSlot[] slots = [];

    /// <summary>Re-lays the shown slots; optional.</summary>
    public Grid? grid;

    public float iconHidePosX = DefaultHidePosX;

    /// <summary>The next slot to fill.</summary>
    public int index;

    /// <summary>Countdown refresh period in frames (at least 1).</summary>
    public int updateIndex = 10;

    public int currIndex;

    /// <summary>The first slot with that identifier, shown or not; none for an empty one.</summary>
    public BuffIconSlot? Find(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }

        EnsureSlots();
        foreach (var slot in slots)
        {
            if (string.Equals(slot.id, id, StringComparison.Ordinal))
            {
                return slot;
            }
        }

        return null;
    }

    /// <summary>The shown slots in strip order (a new list).</summary>
    public List<BuffIconSlot> ShownSlots()
    {
        EnsureSlots();
        return slots.Where(static s => s.IsShown).ToList();
    }

    /// <summary>An untimed icon, or only the stack text of the icon already shown with that identifier.</summary>
    public void AddBuffIcon(string? id, string? icon, string? stack)
    {
        if (string.IsNullOrEmpty(id))
        {
            return;
        }

        if (Scan(id) is { } shown)
        {
            shown.SetLabel(stack);
            return;
        }

        if (Cursor() is { } slot)
        {
            NewBuffIcon(slot, id, icon, stack);
            Advance();
        }
    }

    /// <summary>A countdown icon of <paramref name="time"/> seconds; an icon already shown with that identifier restarts its countdown.</summary>
    public void AddBuffIcon(string? id, string? icon, float time, string? icon_alpha, string? stack)
    {
        if (string.IsNullOrEmpty(id))
        {
            return;
        }

        if (Scan(id) is { } shown)
        {
            shown.SetLabel(stack);
            shown.currTime = shown.totalTime = time;
            shown.SetFill(1f);
            return;
        }

        if (Cursor() is { } slot)
        {
            NewBuffIcon(slot, id, icon, time, icon_alpha, stack);
            Advance();
        }
    }

    public void NewBuffIcon(BuffIconSlot slot, string id, string? icon, string? stack)
    {
        Fill(slot, id, icon, stack);
        if (dynamicTimer)
        {
            slot.timer = false;
            UiKitSprite(slot.icon_alpha, string.Empty);
        }

        slot.Show(true);
    }

    public void NewBuffIcon(BuffIconSlot slot, string id, string? icon, float time, string? icon_alpha, string? stack)
    {
        Fill(slot, id, icon, stack);
        if (dynamicTimer)
        {
            slot.totalTime = slot.currTime = time;
            slot.timer = true;
            if (slot.icon_alpha is { } faint)
            {
                faint.SpriteName = icon_alpha ?? string.Empty;
                faint.Alpha = 0.5f;
            }
        }

        slot.Show(true);
    }

    /// <summary>Hides every slot with that identifier and parks it; a missing identifier is only logged.</summary>
    public void RemoveBuffIcon(string? id)
    {
        if (id is null)
        {
            Game.PLogger.Log("RemoveBuffIcon id null");
            return;
        }

        EnsureSlots();
        foreach (var slot in slots)
        {
            if (string.Equals(slot.id, id, StringComparison.Ordinal))
            {
                slot.id = string.Empty;
                slot.Show(false);
                slot.MoveX(iconHidePosX);
            }
        }

        Relay();
    }

    /// <summary>
    /// Hides every slot and rewinds the cursor. The hidden slots also give up their identifiers: a
    /// strip reset without removals (the hero's defeat, a boss's death) would otherwise keep them,
    /// and an icon added again later would find its hidden slot and stay invisible.
    /// </summary>
    public void ResetAllSlot()
    {
        EnsureSlots();
        index = 0;
        foreach (var slot in slots)
        {
            slot.Show(false);
            slot.id = string.Empty;
        }
    }

    /// <summary>Makes this strip a picture of another: sprites, shown flags and stack texts by slot position; identifiers and timers stay.</summary>
    public void CopySlots(BuffIconManager? otherBuffIconMgr)
    {
        ResetAllSlot();
        if (otherBuffIconMgr is null)
        {
            return;
        }

        otherBuffIconMgr.EnsureSlots();
        int count = Math.Min(slots.Length, otherBuffIconMgr.slots.Length);
        for (int i = 0; i < count; i++)
        {
            var mine = slots[i];
            var other = otherBuffIconMgr.slots[i];
            mine.SetSprite(other.GetSprite());
            mine.Show(other.IsShown);
            if (mine.label is not null)
            {
                mine.label.Text = other.label?.Text ?? string.Empty;
            }
        }
    }

    /// <summary>One countdown step: every <see cref="updateIndex"/>-th frame the timed icons lose that many frames of game time.</summary>
    public void Update_ElapseTime()
    {
        currIndex++;
        int period = Math.Max(1, updateIndex);
        if (currIndex % period != 0 || !dynamicTimer)
        {
            return;
        }

        float step = Engine.Timing.Time.DeltaTime * period;
        foreach (var slot in slots)
        {
            if (slot.timer && slot.IsShown)
            {
                slot.currTime -= step;
                slot.SetFill(slot.totalTime > 0f ? slot.currTime / slot.totalTime : 0f);
            }
        }
    }

    protected override void Update() => Update_ElapseTime();

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        slots = BindClonedSlots((BuffIconManager)template);
    }

    // Scans every slot: a hidden one below the cursor pulls the cursor down; answers the slot already showing the id.
    private BuffIconSlot? Scan(string id)
    {
        EnsureSlots();
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (!slot.IsShown && i < index)
            {
                index = i;
            }

            if (slot.id.Length > 0 && string.Equals(slot.id, id, StringComparison.Ordinal))
            {
                return slot;
            }
        }

        return null;
    }

    private BuffIconSlot? Cursor() => index >= 0 && index < slots.Length ? slots[index] : null;

    private void Advance()
    {
        index++;
        if (index >= slots.Length - 1)
        {
            index = 0;
        }

        Relay();
    }

    private static void Fill(BuffIconSlot slot, string id, string? icon, string? stack)
    {
        slot.id = id;
        slot.SetSprite(icon);
        slot.SetFill(1f);
        slot.SetLabel(stack);
    }

    private static void UiKitSprite(SpriteWidget? sprite, string name)
    {
        if (sprite is not null)
        {
            sprite.SpriteName = name;
        }
    }

    private void Relay()
    {
        if (grid is not null)
        {
            grid.RepositionNow = true;
        }
    }
}
