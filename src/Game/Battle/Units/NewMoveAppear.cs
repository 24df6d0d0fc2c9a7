using Engine.Scene;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;

namespace Game.Battle.Units;

/// <summary>A unit's first seconds at <see cref="speed_rate"/> times its move speed, with a visual object shown meanwhile.</summary>
public sealed class NewMoveAppear : Component
{
    public const string BuffId = "NewMoveAppear";

    /// <summary>Duration of the speed-up, counted by the stat timer.</summary>
    public float time = 1f;

    /// <summary>Total speed as a multiple of the move speed at the start.</summary>
    public float speed_rate = 4f;

    public SceneObject? appearObject;

    protected override void Start()
    {
        appearObject?.SetActive(true);
        if (GetComponent<BaseUnit>() is not { } unit)
        {
            return;
        }

        var stats = unit.statData;
        var buff = new BuffStat().AddMoveSpeed(stats.MoveSpeed * (speed_rate - 1f)).SetUid(BuffId).SetBuffTime(time).OnComplete(OnCompleteAppear);
        stats.AddTimeStat(buff, unit);
    }

    public void OnCompleteAppear() => appearObject?.SetActive(false);
}
