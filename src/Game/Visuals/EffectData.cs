using System.Collections;
using System.Numerics;
using Engine.Scene;
using Engine.Scheduling;
using Game.Battle.Units;

namespace Game.Visuals;

/// <summary>
/// The effect record of a skill effect template: played on a struck unit or at a point, it copies
/// its effect under the given layer after its delay and removes the copy after its destroy time (a
/// time of 0 or less keeps it). The template itself never runs: each play makes a live holder
/// under the layer that waits, shows the copy and goes.
/// </summary>
public sealed class EffectData : Component
{
    /// <summary>The effect that is copied.</summary>
    public SceneObject? effectPrefab;

    /// <summary>Seconds of game time before the copy appears.</summary>
    public float delayTime;

    /// <summary>Seconds the copy lasts.</summary>
    public float destroyTime = 1f;

    /// <summary>The struck unit of the last play on a unit.</summary>
    public BaseUnit? target;

    /// <summary>The point of the last play at a point (zero when playing on a unit).</summary>
    public Vector3 targetPos;

    /// <summary>The layer that took the last copy.</summary>
    public Transform? layer;

    /// <summary>Plays on a living unit; nothing in the idle overlay, without an effect or a layer, or for a missing or dead unit.</summary>
    public void Play(BaseUnit? targetUnit, Transform? layerTr)
    {
        if (GX.pd.IsSleepMode() || effectPrefab is null || layerTr is null)
        {
            return;
        }

        target = targetUnit;
        targetPos = Vector3.Zero;
        layer = layerTr;
        if (targetUnit is null || targetUnit.isDead)
        {
            return;
        }

        Begin(targetUnit.Transform.Position);
    }

    /// <summary>Plays at a point; nothing without an effect or a layer. This form plays in the idle overlay too.</summary>
    public void Play(Vector3 pos, Transform? layerTr)
    {
        if (effectPrefab is null || layerTr is null)
        {
            return;
        }

        target = null;
        targetPos = pos;
        layer = layerTr;
        Begin(pos);
    }

    private void Begin(Vector3 at)
    {
        var holder = new SceneObject(layer!.SceneObject.World, effectPrefab!.Name, layer);
        holder.Transform.Position = at;
        holder.AddComponent<Playing>().Run(effectPrefab, delayTime, destroyTime);
    }

    /// <summary>The live holder of one play.</summary>
    public sealed class Playing : Component
    {
        /// <summary>The copy, once it appeared.</summary>
        public SceneObject? copy;

        public void Run(SceneObject prefab, float delay, float lifetime) => StartRoutine(Show(prefab, delay, lifetime));

        private IEnumerator Show(SceneObject prefab, float delay, float lifetime)
        {
            if (delay > 0f)
            {
                yield return new WaitForSeconds(delay);
            }

            copy = SceneObject.Instantiate(prefab, Transform);
            copy.Transform.LocalPosition = Vector3.Zero;
            if (lifetime <= 0f)
            {
                yield break;
            }

            yield return new WaitForSeconds(lifetime);
            SceneObject.Destroy(SceneObject);
        }
    }
}
