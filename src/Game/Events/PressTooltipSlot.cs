using Game.UI.Items;

namespace Game.Events;

/// <summary>An item cell whose press shows its reward's tooltip and whose release, or a drag out of it, hides the tooltip.</summary>
public abstract class PressTooltipSlot : GenericItemSlot
{
    public Action? callBackShowOffDesc;

    /// <summary>Shows the tooltip of the cell's row, when it has one.</summary>
    protected abstract void ShowDesc();

    public void OnPress(bool state)
    {
        if (state)
        {
            ShowDesc();
        }
        else
        {
            callBackShowOffDesc?.Invoke();
        }
    }

    public void OnDragOut() => callBackShowOffDesc?.Invoke();

    /// <summary>The toolkit's hover message: leaving the cell while pressed is a drag out.</summary>
    public void OnHover(bool over)
    {
        if (!over)
        {
            OnDragOut();
        }
    }
}
