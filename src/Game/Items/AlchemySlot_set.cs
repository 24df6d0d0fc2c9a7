/*
 * Shows one set with its icon, grade and name, and tells the popup when it is picked. SetData
 * stores both references, and a click before that does nothing.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Items;

/// <summary>One set the sub-slot may take: lit when the account holds a usable piece for each place.</summary>
public sealed class AlchemySlot_set : AlchemyIconCell
{
    public PopAlchemyExtraction? parent;
    public CollectionDB? set;
    public SceneObject? obj_ready;
    public Label? lb_name;

    public void SetData(PopAlchemyExtraction parent, CollectionDB set)
    {
        this.parent = parent;
        this.set = set;
        SceneObject.SetActive(true);
        ShowEquip(set.icon_id, set.common_grade);
        UIText.SetKey(lb_name, set.data_name);
        UIText.Set(lb_count, string.Empty);
        // The mark shows the chosen set and obj_ready shows whether it can be filled. The two are
        // independent, and both keep their state until SetData runs again.
        obj_mark?.SetActive(parent.collectionDB == set);
        obj_ready?.SetActive(PopAlchemyExtraction.IsReady(set));
    }

    public void OnClickSelect()
    {
        if (parent is not null && set is not null)
        {
            parent.SelectSet(set);
        }
    }
}
