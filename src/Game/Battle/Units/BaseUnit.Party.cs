namespace Game.Battle.Units;

// What the hero and its companions share beyond the unit core: a hit without the flash, and telling
// the monster side of a unit its enemies prefer.
public partial class BaseUnit
{
    /// <summary>A hit as the base takes it, without the hit flash the hero's side never shows.</summary>
    protected void HitedWithoutFlash(Engine.Scene.SceneObject? shot)
    {
        if (isIgnore || shot?.GetComponent<Attacks.ShotBase>() is not { } shotBase || shotBase.IsAvoidShot(this))
        {
            return;
        }

        shotBase.ActionHited(this, 0);
        shotBase.ActionHitOption(this, false);
    }

    /// <summary>A unit its enemies prefer tells the monster side, whose targeting then looks for it.</summary>
    public void SetAggressive()
    {
        if (aggressiveToMe && gm?.monCamp is { } monsters)
        {
            monsters.bIsThereAggressiveUnit = true;
        }
    }
}
