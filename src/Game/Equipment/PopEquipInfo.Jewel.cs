namespace Game.Equipment;

public sealed partial class PopEquipInfo
{
    public JewelHallItem[] jewelHalls = [];

    /// <summary>The piece's sockets redrawn: its jewels, open holes and the one chosen.</summary>
    public void RefreshJewelSockets()
    {
        if (equipData is not { } item)
        {
            return;
        }

        for (int i = 0; i < jewelHalls.Length; i++)
        {
            jewelHalls[i].SetData(this, item, i);
        }
    }
}
