/*
 * A recycled list cell that draws one option and reports taps through delegates set from outside.
 * UpdateData only records the index and passes the cell to action_on_update; the drawing happens
 * in SetData, which that handler is expected to call.
 */
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Equipment;

/// <summary>One loose magic option: the mark of the part it is for and the selection; the hub answers and takes the click.</summary>
public sealed partial class AvatarOptionItem : UIReuseScrollViewCell
{
    public SpriteWidget? spr_icon;
    public SceneObject? obj_info, obj_selected;

    public Action<AvatarOptionItem, int>? action_on_update;
    public Action<AvatarAddingOption?>? action_onClick;
    public Func<AvatarAddingOption?, bool>? func_selected;

    /// <summary>
    /// Stays -1 until the first UpdateData.
    /// </summary>
    private int _index = -1;

    public override int Index => _index;

    public AvatarAddingOption? option { get; private set; }

    public void SetAction_OnUpdate(Action<AvatarOptionItem, int> a) => action_on_update = a;

    public void SetAction_OnClick(Action<AvatarAddingOption?> a) => action_onClick = a;

    public void SetFunc_Selected(Func<AvatarAddingOption?, bool> f) => func_selected = f;

    public override void UpdateData(IReuseCellData CellData)
    {
        _index = CellData.Index;
        action_on_update?.Invoke(this, CellData.Index);
    }

    public void SetData(AvatarAddingOption? data)
    {
        option = data;
        obj_info?.SetActive(data is not null);
        // Selection is asked only here, so a change shows after the next SetData; with no
        // func_selected the cell counts as unselected.
        obj_selected?.SetActive(data is not null && (func_selected?.Invoke(data) ?? false));
        if (data is not null)
        {
            UiKit.SetSprite(spr_icon, GameData.GetEquipTypeMark_SpriteName(data.type));
        }
    }

    /// <summary>
    /// Passes the option as it is, so a tap on an empty cell reports null.
    /// </summary>
    public void OnClick() => action_onClick?.Invoke(option);
}
