namespace Game.Battle.Units;

// What the bosses share at their death: the HUD lets go of them.
public partial class BaseUnit
{
    /// <summary>The HUD's monster gauge hides, its boss flag clears, and the unit's buff icons reset.</summary>
    protected void ClearBossHud()
    {
        if (gm?.um is { } hud)
        {
            hud.monHp?.SetActive(false);
            hud.buf_boss = false;
        }

        buffMgr?.ResetAllSlot();
    }
}
