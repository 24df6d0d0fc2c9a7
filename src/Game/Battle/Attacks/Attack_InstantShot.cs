namespace Game.Battle.Attacks;

/// <summary>A strike at the target's place: after the hit delay the impact there, with the camera quake.</summary>
public class Attack_InstantShot : SingleTypeShot
{
    public override E_ShotType GetShotType() => E_ShotType.ATTACK_INSTANT;

    public override int ShotCount() => shotCount;

    public override float ShotDelay() => shotCountDelay;

    public override bool IsRandomTarget() => isRandomTarget;

    public override void PlayShot()
    {
        AimAtTargetOrReach();
        CompleteAfterHitDelay();
    }

    public override void OnComplete()
    {
        PlayHitEffect(targetUnitPos, 1f);
        Transform.Position = targetUnitPos;
        ImpactByHitType();
        CheckOptionQuake();
        Free();
    }
}
