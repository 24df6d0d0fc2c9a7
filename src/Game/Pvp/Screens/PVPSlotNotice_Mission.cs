/*
 * Splits the row's joined achievement ids over the page's entries. InitLink must have collected
 * the entries from the grid before SetData is called, or the ids reach none of them.
 */
using Engine.Scene;
using Engine.UI;
using Game.Pvp.Scene;

namespace Game.Pvp.Screens;

/// <summary>A mission page of the notice board: one or two achievements, by the row's "/"-joined ids.</summary>
public sealed partial class PVPSlotNotice_Mission : PvpSceneChild
{
    public const int MAX_SUB_SLOT_COUNT = 2;

    public Grid? grid_slot;
    public readonly PVPSubSlotNotice_Mission?[] array_subSlot = new PVPSubSlotNotice_Mission?[MAX_SUB_SLOT_COUNT];
    public string? achievement_id;

    public override void InitLink()
    {
        GX.gd.Set_Link(Transform, "Grid", out grid_slot);
        if (grid_slot is null)
        {
            return;
        }

        // Works on a copy of the child list, as surplus children are destroyed inside the loop.
        var children = grid_slot.Transform.Children.ToArray();
        for (int i = 0; i < children.Length; i++)
        {
            if (i < MAX_SUB_SLOT_COUNT)
            {
                array_subSlot[i] = children[i].SceneObject.GetComponent<PVPSubSlotNotice_Mission>();
                array_subSlot[i]?.Init(cUIManager);
            }
            else
            {
                SceneObject.Destroy(children[i].SceneObject);
            }
        }
    }

    public void SetData(string? achv_id)
    {
        achievement_id = achv_id;
        RefreshUI();
    }

    public void RefreshUI()
    {
        // "12/15" fills both entries, "12/" only the first, and null neither; ids past the second
        // are not shown.
        var ids = (achievement_id ?? string.Empty).Split('/', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < array_subSlot.Length; i++)
        {
            // An entry without an id is given null, so it does not keep an earlier achievement.
            array_subSlot[i]?.SetData(i < ids.Length ? ids[i] : null);
        }

        grid_slot?.Reposition();
    }
}
