/*
 * Draws one page tab from its owner's answers: the tab keeps only its index and the callbacks, and
 * RefreshUI asks whether that page is selected or locked. It does not notice changes itself, so
 * the owner calls RefreshUI again after one. OnClick passes the index on even for a locked page,
 * which leaves the decision to the owner.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Game.Companions;

/// <summary>A page tab of the companion inventory: turned over and coloured when shown, locked past the opened pages.</summary>
public sealed class FriendInvenTabSlot : Component
{
    public static readonly Color SelectedBg = Color.FromBytes(201, 201, 201), SelectedIndex = Color.FromBytes(94, 255, 30);

    public Func<int, bool>? func_locked, func_selected;
    public Action<int>? action_click;
    public int inven_index;
    public SpriteWidget? spr_bg;
    public Label? lb_index;
    public SceneObject? obj_lock;

    public void SetAction(Action<int> click) => action_click = click;

    public void SetFuncSelected(Func<int, bool> selected) => func_selected = selected;

    public void SetFuncLocked(Func<int, bool> locked) => func_locked = locked;

    public void RefreshUI()
    {
        if (func_selected is not null)
        {
            bool on = func_selected(inven_index);
            if (spr_bg is not null)
            {
                // Both states are written out, so a tab that loses the selection turns back to 0
                // degrees and white.
                spr_bg.Transform.LocalEulerAngles = new Vector3(0f, 0f, on ? 180f : 0f);
                spr_bg.Color = on ? SelectedBg : Color.White;
            }

            if (lb_index is not null)
            {
                lb_index.Color = on ? SelectedIndex : Color.White;
            }
        }

        if (func_locked is not null)
        {
            obj_lock?.SetActive(func_locked(inven_index));
        }
    }

    public void OnClick() => action_click?.Invoke(inven_index);
}
