using Engine.Scene;
using Game.Data.Rules;

namespace Game.Items.Collection;

/// <summary>A grade tab of the book's equipment tab: dimmed unless its grade is the current one.</summary>
public sealed class PopCollectionEquipGradeSlot : Component
{
    public E_GRADE eGrade = E_GRADE.LEGEND;
    public SceneObject? obj_disable;
    public Action<E_GRADE>? action_click;

    public void SetAction(Action<E_GRADE> action) => action_click = action;

    public void RefreshUI(E_GRADE current) => obj_disable?.SetActive(eGrade != current);

    public void OnClick() => action_click?.Invoke(eGrade);
}
