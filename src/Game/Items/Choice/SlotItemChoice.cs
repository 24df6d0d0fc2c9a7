using Engine.Scene;
using Game.Data.Tables;
using Game.UI.Items;
using Game.UI.Reuse;

namespace Game.Items.Choice;

/// <summary>One candidate cell of the choice list: the item, its chosen mark; an empty cell past the candidates.</summary>
public sealed partial class SlotItemChoice : UIReuseScrollViewCell
{
    public ReuseGenericItemSlot? slot;
    public PopItemChoice? cParent;
    public SceneObject? obj_check;
    public string? sName;
    public Action<SlotItemChoice, int>? action_on_update;
    public Func<string, bool>? func_selected;

    public void SetActionOnUpdate(Action<SlotItemChoice, int>? action) => action_on_update = action;

    public void SetFuncIsSelected(Func<string, bool>? func) => func_selected = func;

    public override void UpdateData(IReuseCellData CellData) => action_on_update?.Invoke(this, CellData.Index);

    public void SetData(PopItemChoice _Parent, ChoiceDB? cDB)
    {
        slot?.ResetSlot();
        sName = null;
        if (cDB is null)
        {
            obj_check?.SetActive(false);
            return;
        }

        cParent = _Parent;
        sName = cDB.rewrd_type + ":" + cDB.rewrd_id;
        slot?.SetSlot(sName, 0, ':');
        obj_check?.SetActive(func_selected?.Invoke(sName) ?? false);
    }

    /// <summary>The cell's button: the candidate chosen (an empty cell chooses nothing).</summary>
    public void OnClick()
    {
        if (sName is { } name)
        {
            cParent?.SetChoiceSlot(name);
        }
    }
}
