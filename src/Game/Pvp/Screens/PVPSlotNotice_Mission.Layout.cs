/*
 * Builds a mission page with a one-column grid of MAX_SUB_SLOT_COUNT entries, which InitLink later
 * picks up in child order.
 */
using System.Globalization;
using Engine.Scene;
using Game.UI;

namespace Game.Pvp.Screens;

// Two achievement entries stacked in the page's grid.
public sealed partial class PVPSlotNotice_Mission
{
    internal static PVPSlotNotice_Mission Build(Transform parent, string name)
    {
        var obj = PVPMainUI_Notice.Page(parent, name);
        var page = obj.AddComponent<PVPSlotNotice_Mission>();
        // Starting half an entry above the middle puts the two entries at plus and minus half a
        // height, centred on the page.
        var grid = UiKit.Grid(obj.Transform, "Grid", 0f, PVPSubSlotNotice_Mission.Height / 2f, PVPMainUI_Notice.PageW, PVPSubSlotNotice_Mission.Height, 1);
        for (int i = 0; i < MAX_SUB_SLOT_COUNT; i++)
        {
            PVPSubSlotNotice_Mission.Build(grid.Transform, "Entry_" + i.ToString(CultureInfo.InvariantCulture));
        }

        return page;
    }
}
