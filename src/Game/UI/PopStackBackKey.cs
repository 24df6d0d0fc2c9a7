using Engine.Scene;
using Engine.UI;

namespace Game.UI;

/// <summary>The back key of a screen whose popups stand on the stack: it closes the top popup while there is one.</summary>
public sealed class PopStackBackKey : Component, IBackKeyHandler
{
    public bool OnBackKey()
    {
        if (PopStack.IsEmpty())
        {
            return false;
        }

        PopStack.Close();
        return true;
    }
}
