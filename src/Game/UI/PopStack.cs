using Engine.Scene;

namespace Game.UI;

/// <summary>
/// The one record of which popups are open and in which order, bottom first. The scene owns the popup
/// objects; the stack only refers to them, so an entry may outlive its object.
/// </summary>
public static class PopStack
{
    public static List<PopStackBase> popList => GameContext.Current.popList;

    public static void Push(PopStackBase popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        popList.Add(popup);
        PopAnimCtrl.isAnimLock = false;
    }

    /// <summary>Removes the top entry and answers it; nothing when empty. The popup's object is not touched.</summary>
    public static PopStackBase? Pop()
    {
        if (popList.Count == 0)
        {
            return null;
        }

        var top = popList[^1];
        popList.RemoveAt(popList.Count - 1);
        return top;
    }

    public static PopStackBase? Peek() => popList.Count == 0 ? null : popList[^1];

    public static bool IsEmpty() => popList.Count == 0;

    /// <summary>
    /// Closes the top popup through its own close routine, or at once when it has none. Entries whose
    /// object was destroyed are dropped first, so a popup that died with its scene cannot leave the
    /// back key and every close button stuck on it.
    /// </summary>
    public static void Close()
    {
        DropDestroyedTop();
        var top = Peek();
        if (top is null)
        {
            return;
        }

        if (top.closeCallBack is { } close)
        {
            close();
            return;
        }

        CloseAt(top);
    }

    /// <summary>
    /// Closes the popups above <paramref name="popup"/>, top first, each through its own close; false when
    /// one is still on top after its close (it shrinks shut over time, or refuses now), so a screen's
    /// close waits for the next press instead of asking it again and again within one frame.
    /// </summary>
    public static bool CloseAbove(PopStackBase popup)
    {
        while (Peek() is { } top && top != popup)
        {
            Close();
            if (Peek() == top)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Removes the first entry of the popup, if any, and makes the popup inactive.</summary>
    public static void CloseAt(PopStackBase popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        Remove(popup);
        if (popup.IsAlive)
        {
            popup.SceneObject.SetActive(false);
        }
    }

    /// <summary>Closes a popup through its closing animation, or at once when it has none.</summary>
    public static void CloseAnimated(PopStackBase popup, PopAnimCtrl? anim)
    {
        if (anim is not null)
        {
            anim.Close();
        }
        else
        {
            CloseAt(popup);
        }
    }

    /// <summary>Removes the first entry of the popup without touching its object; false when it had none.</summary>
    public static bool Remove(PopStackBase popup) => popList.Remove(popup);

    /// <summary>Runs the close path once per entry there was, then empties the list.</summary>
    public static void Init()
    {
        int count = popList.Count;
        for (int i = 0; i < count; i++)
        {
            Close();
        }

        popList.Clear();
    }

    private static void DropDestroyedTop()
    {
        while (popList.Count > 0 && !Component.Exists(popList[^1]))
        {
            popList.RemoveAt(popList.Count - 1);
        }
    }
}
