using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Game.Companions;

/// <summary>A grade tab of the companion inventory: its face white when shown, grey otherwise.</summary>
public sealed class FriendGradeTabSlot : Component
{
    public static readonly Color Selected = Color.FromBytes(255, 255, 255), NotSelected = Color.FromBytes(169, 169, 169);

    public Func<int, bool>? func_selected;
    public Action<int>? action_click;
    public int grade_tab_index;
    public SpriteWidget? spr_bg;
    public Label? lb_name;
    public SceneObject? obj_selectTexture;

    public void SetAction(Action<int> click) => action_click = click;

    public void SetFuncSelected(Func<int, bool> selected) => func_selected = selected;

    public void RefreshUI()
    {
        if (func_selected is null)
        {
            return;
        }

        bool on = func_selected(grade_tab_index);
        var color = on ? Selected : NotSelected;
        if (spr_bg is not null)
        {
            spr_bg.Color = color;
        }

        if (lb_name is not null)
        {
            // Grey on the greyed face does not read: the caption stays white, the face and the frame tell the choice.
            lb_name.Color = Selected;
        }

        obj_selectTexture?.SetActive(on);
    }

    public void OnClick() => action_click?.Invoke(grade_tab_index);
}
