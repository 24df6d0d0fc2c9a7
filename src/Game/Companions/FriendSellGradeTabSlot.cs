using Engine.Scene;

namespace Game.Companions;

/// <summary>A grade toggle of the selling panel; its owner decides what a click does.</summary>
public sealed class FriendSellGradeTabSlot : Component
{
    public Action<int>? action_click;
    public int ui_grade_tab_index;

    public void SetAction(Action<int> click) => action_click = click;

    public void OnClick() => action_click?.Invoke(ui_grade_tab_index);
}
