using Engine.Rendering;
using Game.UI.Widgets;

namespace Game.Pvp.Loadout;

/// <summary>The inventory page tabs of the PVP loadout screens: the current one turned over and tinted, those past the capacity locked.</summary>
public static class PvpPageTabs
{
    public static void Draw(RadioButton?[] tabs, int current, int openPages)
    {
        for (int i = 0; i < tabs.Length; i++)
        {
            if (tabs[i] is not { } b)
            {
                continue;
            }

            bool chosen = i == current;
            if (b.spr_bg is not null)
            {
                b.spr_bg.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, chosen ? 180f : 0f);
            }

            b.SetBg_Color(chosen ? PVPPopEquip.PageTabOnBg : Color.White);
            if (b.lb_name is not null)
            {
                b.lb_name.Color = chosen ? PVPPopEquip.PageTabOnLabel : Color.White;
            }

            b.SetLock_Active(i >= openPages, true);
        }
    }
}
