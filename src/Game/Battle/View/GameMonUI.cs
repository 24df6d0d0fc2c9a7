/*
 * Writes the monster's name over its gauge, but only after Init has run; null counts as empty
 * text, and a name equal to the one shown is not written again.
 */
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;

namespace Game.Battle.View;

/// <summary>The name over the monster panel's gauge.</summary>
public sealed class GameMonUI : Component
{
    public bool isInit;
    public Label? lb_monName;

    public void Init(GameManager? gm)
    {
        isInit = true;
        InitFunc();
    }

    public void InitFunc()
    {
    }

    public void RefreshUI_MonName(string? name)
    {
        if (isInit && lb_monName is not null && !string.Equals(lb_monName.Text, name ?? string.Empty, StringComparison.Ordinal))
        {
            lb_monName.Text = name ?? string.Empty;
        }
    }
}
