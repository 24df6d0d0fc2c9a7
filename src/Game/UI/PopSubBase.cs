namespace Game.UI;

/// <summary>A smaller stacked popup or dialog: it stands on the stack while active.</summary>
public class PopSubBase : PopStackBase
{
    protected override void OnEnable() => PopStack.Push(this);

    public virtual void Close() => PopStack.Close();
}
