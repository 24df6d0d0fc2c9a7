using Game.Battle.Flow.Status;
using Game.Battle.Flow;

namespace Game.Battle.Units;

/// <summary>The unit rushes in: <see cref="speed_rate"/> times its move speed is added for <see cref="time"/> seconds.</summary>
public sealed class MoveApear : BaseApear
{
    public const string BuffId = "MoveAppear";

    /// <summary>Duration of the speed-up.</summary>
    public float time = 0.5f;

    /// <summary>Added speed as a multiple of the move speed at the start.</summary>
    public float speed_rate = 3f;

    public override void Play()
    {
        if (!Begin())
        {
            return;
        }

        var stats = owner!.statData;
        stats.AddStat(new BuffStat().AddMoveSpeed(stats.MoveSpeed * speed_rate).SetUid(BuffId));
        PlayEffect(prefab_startEffect);
        Invoke(nameof(Stop), time);
    }

    public override void Stop()
    {
        if (!Engine.Scene.Component.Exists(owner))
        {
            return;
        }

        bStoped = true;
        owner!.statData.RemoveStat(BuffId);
        PlayEffect(prefab_endEffect);
        owner.ApearComplete();
    }
}
