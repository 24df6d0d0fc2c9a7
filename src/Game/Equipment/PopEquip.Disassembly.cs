using Game.Account;
using Game.UI;

namespace Game.Equipment;

// The hub's side of disassembly: the panel opened with a piece toggled in its deck, and the ticks
// of the inventory cells that follow the deck.
public sealed partial class PopEquip
{
    public PopDisassemble? Disassemble => cPopDisassemble as PopDisassemble;

    public void AddDisassembleEquipData(long uid)
    {
        if (Disassemble is not { } panel)
        {
            return;
        }

        if (!panel.SceneObject.ActiveSelf)
        {
            panel.SceneObject.SetActive(true);
        }

        panel.SetDisassembleEquipDataUid(uid);
        cSelect_EquipData = null;
        RefreshUI();
    }

    // The disassembly panel goes with the equipment popups, the jewel panel in either case.
    private void CloseBuiltSubPops(bool equipState)
    {
        if (!equipState && Disassemble is { SceneObject.ActiveSelf: true } panel)
        {
            PopStack.CloseAt(panel);
        }

        if (JewelInfo is { SceneObject.ActiveSelf: true } jewel)
        {
            PopStack.CloseAt(jewel);
        }
    }

    public bool IsDisassembleListItem(EquipData? item) => item is not null && Disassemble is { } panel && panel.IsDisassembleListItem(item.equip_uid);
}
