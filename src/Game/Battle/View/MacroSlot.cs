using System.Globalization;
using Engine.Scene;
using Engine.UI;

namespace Game.Battle.View;

/// <summary>A number key of the anti-macro pad: it shows its digit and hands it to its callback when clicked.</summary>
public sealed class MacroSlot : Component
{
    /// <summary>The key's digit; -1 until set.</summary>
    public int index = -1;

    public Label? lb_num;

    public Action<int>? action_onClick;

    public void SetData(int num)
    {
        index = num;
        if (lb_num is not null)
        {
            lb_num.Text = num.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetAction_OnClick(Action<int>? callback) => action_onClick = callback;

    /// <summary>The toolkit's click message.</summary>
    public void OnClick() => action_onClick?.Invoke(index);
}
