namespace Game.Pvp.Scene;

/// <summary>The open PVP popups, last opened on top; the back key closes from the top.</summary>
public static class PVPPopStack
{
    public static List<PVPPopupBase> xStack => GameContext.Current.pvpPopList;

    public static void Push(PVPPopupBase popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        xStack.Add(popup);
    }

    public static PVPPopupBase? Pop()
    {
        var stack = xStack;
        if (stack.Count == 0)
        {
            return null;
        }

        var top = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return top;
    }

    public static PVPPopupBase? Peek() => xStack.Count == 0 ? null : xStack[^1];

    /// <summary>The back key: the top's close callback when set, else its own close; nothing for an empty stack or a destroyed top.</summary>
    public static void Close()
    {
        if (Peek() is not { IsAlive: true } top)
        {
            return;
        }

        if (top.Callback_close is { } close)
        {
            close();
        }
        else
        {
            top.OnClick_Close();
        }
    }

    /// <summary>Closes every popup, top first, then empties the stack.</summary>
    public static void Reset()
    {
        int count = xStack.Count;
        for (int i = 0; i < count; i++)
        {
            if (Peek() is { IsAlive: true } top)
            {
                top.Close();
            }
            else
            {
                Pop();
            }
        }

        xStack.Clear();
    }

    public static bool IsNotEmpty() => xStack.Count > 0;
}
