namespace Game.Battle.Units;

// What the bosses share at their death (the HUD lets go of them), and the part sprites of a sprite body.
public partial class BaseUnit
{
    /// <summary>The part sprites hung on the sprite body, found with the animator.</summary>
    public PartsUnit? cPartsUnit;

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
